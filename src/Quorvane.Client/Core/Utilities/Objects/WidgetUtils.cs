/*
 * Sets text, depth, colour and sprites on widgets, and measures or scales them to fit. The
 * single-object setters do nothing when the component is absent. The recursive setters and the
 * measuring share one helper that yields widgets only while the root is active in the scene.
 * Measuring turns each widget into four world corners, brings them into the space of the chosen
 * root and spans a box around them.
 */
namespace Quorvane.Client.Core;

/// <summary>Sets, measures and fits the widgets on scene objects, and names the two layers of the interface.</summary>
public static class WidgetUtils
{
    public static int WIDGET_LAYER => Layers.Named("GUI");
    public static int WIDGET_3D_LAYER => Layers.Named("3d GUI");

    public static void setText(SceneObject target, string text) => target.Get<LabelWidget>()?.Text = text;

    public static void setDepth(SceneObject target, int depth) => target.Get<Widget>()?.Depth = depth;

    public static void setAlpha(SceneObject? target, float alpha) => target.OrNull()?.Get<Widget>()?.Alpha = alpha;

    public static void setColor(SceneObject target, Color color) => target.Get<Widget>()?.Color = color;

    public static void setAlphaRecursively(SceneObject? root, float alpha) =>
        ShownWidgets(root).ForEach(widget => widget.Alpha = alpha);

    /// <summary>
    /// Adds to each depth, so the order among the widgets is kept and the opposite offset undoes
    /// the change.
    /// </summary>
    public static void offsetDepthRecursively(SceneObject? root, int depthOffset) =>
        ShownWidgets(root).ForEach(widget => widget.Depth += depthOffset);

    public static void setSpriteByName(SceneObject? target, string? name) =>
        target.OrNull()?.Get<SpriteWidget>()?.SpriteName = name;

    /// <summary>
    /// A null atlas leaves the sprite's present one in place.
    /// </summary>
    public static void setAtlas(SceneObject? target, Atlas? atlas)
    {
        if (atlas != null)
            target.OrNull()?.Get<SpriteWidget>()?.Atlas = atlas;
    }

    public static Bounds CalculateRelativeWidgetBounds(Transform trans) => CalculateRelativeWidgetBounds(trans, trans);

    /// <summary>The box around the shown widgets of <paramref name="child"/>, or else around its own, in the space of <paramref name="root"/>.</summary>
    public static Bounds CalculateRelativeWidgetBounds(Transform root, Transform child)
    {
        var widgets = ShownWidgets(child.SceneObject);
        // A hidden child yields no shown widgets, so the ones on the object itself are measured
        // instead.
        if (widgets.Count == 0)
            widgets = child.SceneObject.GetAll<Widget>();
        // Aggregate would throw on an empty list of corners, so this case ends here with a box of
        // zero size.
        if (widgets.Count == 0)
            return new Bounds(root.Position, Vector3.Zero);

        var corners = widgets.SelectMany(WorldCorners).Select(root.PointToLocal).ToList();
        return Bounds.Spanning(corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
    }

    /// <summary>Scales a sprite to fit a box, keeping its proportions.</summary>
    public static void ClampSpriteScaleRelatively(SpriteWidget sprite, float xScale, float yScale, bool scaleUp = false)
    {
        var scale = sprite.Transform.LocalScale;
        var (acrossRatio, upRatio) = (xScale / scale.X, yScale / scale.Y);
        // The smaller ratio makes both sides fit. A sprite of 200 by 100 in a box of 100 by 100
        // has ratios 0.5 and 1, and becomes 100 by 50. Without scaleUp the factor is held to 1, so
        // a smaller sprite keeps its size.
        var factor = acrossRatio < upRatio ? acrossRatio : upRatio;
        sprite.Transform.LocalScale = scale * (scaleUp ? factor : Maths.Clamp01(factor));
    }

    static List<Widget> ShownWidgets(SceneObject? root) =>
        root.Exists() && root.IsActiveInScene ? root.GetAllInChildren<Widget>() : [];

    static IEnumerable<Vector3> WorldCorners(Widget widget)
    {
        // The unit box runs right from 0 to 1 and down from 0 to -1; the pivot offset shifts it
        // before the size stretches it.
        Vector2[] unitCorners = [new(0, -1), new(0, 0), new(1, -1), new(1, 0)];
        return unitCorners.Select(corner =>
            widget.Transform.PointToWorld(new Vector3((widget.PivotOffset + corner) * widget.RelativeSize, 0))
        );
    }
}
