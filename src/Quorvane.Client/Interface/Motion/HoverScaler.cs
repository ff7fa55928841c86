/*
 * Multiplies the current scale by scaleTo when the pointer enters, and on leaving or pressing
 * restores the scale recorded at the first frame.
 */
namespace Quorvane.Client.Interface;

/// <summary>Enlarges its object under the pointer.</summary>
public class HoverScaler : Behaviour
{
    public float scaleTo = 1.3f;
    Vector3 startScale = Vector3.One;

    public void OnHover(bool over) => Transform.LocalScale = over ? Transform.LocalScale * scaleTo : startScale;

    public void OnPress() => Transform.LocalScale = startScale;

    protected override void FirstFrameHook() => startScale = Transform.LocalScale;
}
