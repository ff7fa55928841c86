namespace Quorvane.Client.Battle;

/// <summary>
/// Marks a part of the battle's interface that hides the field behind it, so that the camera can tell when the
/// player's ship stands under the interface rather than in the open.
/// </summary>
public class FieldCover : Behaviour
{
    static readonly SessionLocal<List<FieldCover>> _shown = new(() => []);

    /// <summary>Whether a point of the screen, in fractions of it, lies under a shown cover or within a margin of one.</summary>
    public static bool Covers(Vector2 viewportPoint, Vector2 margin)
    {
        for (var i = 0; i < _shown.Value.Count; i++)
            if (_shown.Value[i].Area() is { } area && area.Contains(viewportPoint, margin))
                return true;
        return false;
    }

    /// <summary>The screen's share that the cover's shown widgets take, or none while it shows nothing.</summary>
    ViewportArea? Area()
    {
        if (
            !WidgetTools.TryMeasure(null, Transform, out var bounds)
            || WidgetTools.CameraFor(SceneObject.Layer) is not { } camera
        )
            return null;
        var (min, max) = (camera.ToViewport(bounds.Min), camera.ToViewport(bounds.Max));
        return new ViewportArea(Vector2.Min(min.XY, max.XY), Vector2.Max(min.XY, max.XY));
    }

    protected override void EnableHook() => _shown.Value.Add(this);

    protected override void DisableHook() => _shown.Value.Remove(this);

    readonly record struct ViewportArea(Vector2 Min, Vector2 Max)
    {
        public bool Contains(Vector2 point, Vector2 margin) =>
            point.X > Min.X - margin.X
            && point.X < Max.X + margin.X
            && point.Y > Min.Y - margin.Y
            && point.Y < Max.Y + margin.Y;
    }
}
