namespace Quorvane.Content;

/// <summary>
/// The opaque body of a window, inside its cut corners and rim: while the window is drawn whole and unfaded, the
/// scene under its body is left out.
/// </summary>
internal sealed class WindowCover : SceneCover
{
    /// <summary>How far in from the sprite's edge its body is opaque: the cut corners and the rim lie outside.</summary>
    internal const float Inset = Chrome.WindowCut + 2;

    SpriteWidget? _body;

    public override bool Hides(Camera camera, out Rect pixels)
    {
        pixels = default;
        _body ??= SceneObject.Get<SpriteWidget>();
        if (
            _body is not { Enabled: true, IsHidden: false, SpriteName: Chrome.Window }
            || !camera.Sees(SceneObject.Layer)
            || !IsUnfadedAndUnclipped(_body)
        )
            return false;
        var box = _body.LocalBox;
        var toWorld = Transform.LocalToWorld;
        var topLeft = camera.ToScreen(Vector3.Transform(new Vector3(box.Left, box.Top, 0), toWorld));
        var bottomRight = camera.ToScreen(Vector3.Transform(new Vector3(box.Right, box.Bottom, 0), toWorld));
        var topRight = camera.ToScreen(Vector3.Transform(new Vector3(box.Right, box.Top, 0), toWorld));
        // A turned window hides no upright rectangle that is worth finding.
        if (MathF.Abs(topRight.Y - topLeft.Y) > 0.5f || MathF.Abs(topRight.X - bottomRight.X) > 0.5f)
            return false;
        var (min, max) = (
            Vector2.Min(topLeft.AsVector2(), bottomRight.AsVector2()),
            Vector2.Max(topLeft.AsVector2(), bottomRight.AsVector2())
        );
        var inset = Inset * (max.Y - min.Y) / MathF.Max(_body.Size.Y, 1);
        (min, max) = (min + new Vector2(inset), max - new Vector2(inset));
        if (max.X <= min.X || max.Y <= min.Y)
            return false;
        pixels = Rect.Spanning(min, max);
        return true;
    }

    /// <summary>Whether the body is drawn at its full strength, as every panel above it gives it, and whole.</summary>
    static bool IsUnfadedAndUnclipped(SpriteWidget body)
    {
        var alpha = body.Color.A * body.Shade.A;
        for (var node = body.Transform; node is not null && alpha >= 1; node = node.Parent)
        {
            if (node.SceneObject.Get<WidgetPanel>() is { Enabled: true } panel)
            {
                if (panel.Clips)
                    return false;
                alpha *= panel.Alpha;
            }
        }
        return alpha >= 1;
    }
}
