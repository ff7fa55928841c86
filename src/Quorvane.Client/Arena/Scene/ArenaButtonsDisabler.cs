namespace Quorvane.Client.Arena;

/// <summary>
/// Shrinks an arena icon back when the pointer leaves it: its tween grows the icon on the way in only, and a quick
/// pass over several icons would otherwise leave them grown.
/// </summary>
public class ArenaButtonsDisabler : Behaviour
{
    public void OnHover(bool isOver)
    {
        if (isOver || SceneObject.Get<ButtonTween>() is not { } tween)
            return;
        var target = tween.Target.OrNull() ?? SceneObject;
        foreach (var played in target.GetAll<WidgetTween>())
        {
            played.Enabled = true;
            played.Play(false);
        }
    }
}
