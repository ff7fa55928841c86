namespace Quorvane.Client.Interface;

/// <summary>Plays tweens forwards on a swipe to the right and backwards on one to the left.</summary>
public class UISwipeTween : Behaviour
{
    public float minSwipeLenght = 20;
    public List<WidgetTween> tweeners = [];
    public bool forward;

    public void OnDrag(Vector2 delta)
    {
        if (delta.X != 0)
            forward = delta.X > 0;
        if (MathF.Abs(delta.X) <= minSwipeLenght)
            return;
        foreach (var tween in tweeners)
        {
            tween.SceneObject.SetActive(true);
            tween.Play(forward);
        }
    }
}
