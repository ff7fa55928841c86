namespace Quorvane.Toolkit;

/// <summary>Tweens an object's local Euler angles, in degrees.</summary>
public class RotationTween : WidgetTween
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    /// <summary>Tweens from the present state to another.</summary>
    public static RotationTween Begin(SceneObject target, float duration, Vector3 to)
    {
        var tween = Begin<RotationTween>(target, duration);
        (tween.From, tween.To) = (target.Transform.LocalEuler, to);
        tween.FinishIfInstant();
        return tween;
    }

    protected override void OnUpdate(float factor, bool isFinished) =>
        Transform.LocalEuler = Vector3.Lerp(From, To, factor);
}
