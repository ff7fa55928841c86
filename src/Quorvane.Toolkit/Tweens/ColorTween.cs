namespace Quorvane.Toolkit;

/// <summary>Tweens the colour of the first widget on or below an object.</summary>
public class ColorTween : WidgetTween
{
    public Color From { get; set; } = Color.White;
    public Color To { get; set; } = Color.White;

    Widget? Target => field = field.OrNull() ?? SceneObject.GetInChildren<Widget>(true);

    /// <summary>Tweens from the present state to another.</summary>
    public static ColorTween Begin(SceneObject target, float duration, Color to)
    {
        var tween = Begin<ColorTween>(target, duration);
        (tween.From, tween.To) = (tween.Target?.Color ?? to, to);
        tween.FinishIfInstant();
        return tween;
    }

    protected override void OnUpdate(float factor, bool isFinished) => Target?.Color = Color.Blend(From, To, factor);
}
