/*
 * Begin takes the object's present local position as From, and the base class's ticks then move it
 * to To through OnUpdate.
 */
namespace Quorvane.Toolkit;

/// <summary>Tweens an object's local position.</summary>
public class PositionTween : WidgetTween
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    /// <summary>Tweens from the present state to another.</summary>
    public static PositionTween Begin(SceneObject target, float duration, Vector3 to)
    {
        var tween = Begin<PositionTween>(target, duration);
        (tween.From, tween.To) = (target.Transform.LocalPosition, to);
        // Needs From and To set first: a duration of 0 writes To at once.
        tween.FinishIfInstant();
        return tween;
    }

    protected override void OnUpdate(float factor, bool isFinished) =>
        Transform.LocalPosition = Vector3.Lerp(From, To, factor);
}
