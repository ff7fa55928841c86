namespace Quorvane.Toolkit;

/// <summary>Tweens the alpha of an object's panel, or else of the first widget on or below it.</summary>
public class AlphaTween : WidgetTween
{
    public float From { get; set; } = 1;
    public float To { get; set; } = 1;

    WidgetPanel? Panel => SceneObject.Get<WidgetPanel>();
    Widget? Target => field = field.OrNull() ?? SceneObject.GetInChildren<Widget>(true);

    /// <summary>Tweens from the present state to another.</summary>
    public static AlphaTween Begin(SceneObject target, float duration, float to)
    {
        var tween = Begin<AlphaTween>(target, duration);
        (tween.From, tween.To) = (tween.Panel?.Alpha ?? tween.Target?.Alpha ?? to, to);
        tween.FinishIfInstant();
        return tween;
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        var alpha = float.Lerp(From, To, factor);
        if (Panel is { } panel)
            panel.Alpha = alpha;
        else
            Target?.Alpha = alpha;
    }
}
