namespace Quorvane.Toolkit;

/// <summary>Fades and clips the widgets below it. Nested panels multiply their alphas and intersect their clips.</summary>
public sealed class WidgetPanel : Behaviour
{
    public float Alpha { get; set; } = 1;
    public bool Clips { get; set; }

    /// <summary>The clip rectangle in the panel's own space: centre x, centre y, width, height.</summary>
    public Vector4 ClipRange { get; set; }

    /// <summary>How far inside the clip the content fades out.</summary>
    public Vector2 ClipSoftness { get; set; }

    /// <summary>Lets the content out of the clips of the panels above, as the list of a drop-down needs.</summary>
    public bool IgnoresOuterClip { get; set; }

    public Vector2 ClipCenter => ClipRange.AsVector2();
    public Vector2 ClipSize => new(ClipRange.Z, ClipRange.W);

    /// <summary>Whether a world point is inside the clip of every panel on and above a node.</summary>
    public static bool AllShow(Transform node, Vector3 worldPoint)
    {
        for (var above = node; above != null; above = above.Parent)
        {
            if (above.SceneObject.Get<WidgetPanel>() is not { Enabled: true } panel)
                continue;
            if (!panel.Shows(worldPoint))
                return false;
            if (panel.IgnoresOuterClip)
                break;
        }
        return true;
    }

    public bool Shows(Vector3 worldPoint)
    {
        if (!Clips)
            return true;
        var away = Vector2.Abs(Transform.PointToLocal(worldPoint).AsVector2() - ClipCenter);
        return Vector2.LessThanOrEqualAll(away, ClipSize / 2);
    }

    /// <summary>
    /// The move that brings content, given in the panel's space, within bounds: large content covers the clip and
    /// small content lies inside it.
    /// </summary>
    public Vector2 MoveIntoView(Bounds content)
    {
        var toFirstEdge = ClipCenter - ClipSize / 2 - content.Min.AsVector2();
        var toLastEdge = ClipCenter + ClipSize / 2 - content.Max.AsVector2();
        return Vector2.Clamp(Vector2.Zero, Vector2.Min(toFirstEdge, toLastEdge), Vector2.Max(toFirstEdge, toLastEdge));
    }

    /// <summary>Moves a node below the panel so that its widgets are within bounds.</summary>
    public void Constrain(Transform content)
    {
        if (!Clips)
            return;
        var move = MoveIntoView(WidgetTools.RelativeBounds(Transform, content));
        content.Position += Vector3.TransformNormal(new Vector3(move, 0), Transform.LocalToWorld);
    }

    /// <summary>Moves the panel with its content while the clip stays where it is on the screen.</summary>
    public void Slide(Vector2 move)
    {
        Transform.LocalPosition += new Vector3(move, 0);
        ClipRange -= new Vector4(move, 0, 0);
    }

    internal QuadClip? Narrow(QuadClip? outer)
    {
        if (IgnoresOuterClip)
            outer = null;
        if (!Clips)
            return outer;
        var matrix = Transform.LocalToWorld;
        var scale = Vector2.Abs(new Vector2(matrix.M11, matrix.M22));
        var (center, reach) = (Vector2.Transform(ClipCenter, matrix), ClipSize * scale / 2);
        var own = new QuadClip(center - reach, center + reach, ClipSoftness * scale);
        return outer is { } other
            ? own with
            {
                Min = Vector2.Max(own.Min, other.Min),
                Max = Vector2.Min(own.Max, other.Max),
            }
            : own;
    }
}
