namespace Quorvane.Toolkit;

/// <summary>Tweens an object's local scale.</summary>
public class ScaleTween : WidgetTween
{
    public Vector3 From { get; set; } = Vector3.One;
    public Vector3 To { get; set; } = Vector3.One;

    /// <summary>Whether the nearest table above lays itself out at every step.</summary>
    public bool UpdatesTable { get; set; }

    /// <summary>Tweens from the present state to another.</summary>
    public static ScaleTween Begin(SceneObject target, float duration, Vector3 to)
    {
        var tween = Begin<ScaleTween>(target, duration);
        (tween.From, tween.To) = (target.Transform.LocalScale, to);
        tween.FinishIfInstant();
        return tween;
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        Transform.LocalScale = Vector3.Lerp(From, To, factor);
        if (UpdatesTable && SceneObject.GetInParents<TableLayout>() is { } table)
            table.NeedsReposition = true;
    }
}
