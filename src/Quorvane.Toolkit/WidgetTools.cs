namespace Quorvane.Toolkit;

/// <summary>Building and measuring trees of widgets.</summary>
public static class WidgetTools
{
    /// <summary>Adds an empty child at the parent's origin, on the parent's layer.</summary>
    public static SceneObject AddChild(SceneObject? parent, string name = "Object") =>
        Adopt(parent, new SceneObject(name));

    /// <summary>Adds a copy of a template at the parent's origin, unscaled, on the parent's layer.</summary>
    public static SceneObject AddChild(SceneObject? parent, SceneObject template) =>
        Adopt(parent, template.Copy(parent?.Transform));

    /// <summary>Adds a child with a widget that is drawn over the parent's other widgets.</summary>
    public static T AddWidget<T>(SceneObject parent)
        where T : Widget, new()
    {
        var depth = NextDepth(parent);
        var widget = AddChild(parent, typeof(T).Name).Add<T>();
        widget.Depth = depth;
        widget.Size = new Vector2(100);
        return widget;
    }

    /// <summary>Gives an object a flat box collider that covers its widgets.</summary>
    public static BoxCollider FitCollider(SceneObject owner)
    {
        var bounds = RelativeBounds(owner.Transform);
        var box = owner.GetOrAdd<BoxCollider>();
        box.Center = bounds.Center with { Z = 0 };
        box.Size = bounds.Size with { Z = 0 };
        return box;
    }

    /// <summary>One more than the greatest depth of the widgets on and below an object.</summary>
    public static int NextDepth(SceneObject owner) =>
        owner.GetAllInChildren<Widget>().Select(widget => widget.Depth + 1).DefaultIfEmpty().Max();

    public static Bounds RelativeBounds(Transform content) => RelativeBounds(content, content);

    /// <summary>The bounds, in the space of one node, of the active widgets on and below another.</summary>
    public static Bounds RelativeBounds(Transform space, Transform content) =>
        TryMeasure(space, content, out var bounds) ? bounds : default;

    public static Bounds WorldBounds(Transform content) =>
        TryMeasure(null, content, out var bounds) ? bounds : new Bounds(content.Position, Vector3.Zero);

    /// <summary>Measures as <see cref="RelativeBounds(Transform, Transform)"/>; false when there is no widget.</summary>
    public static bool TryMeasure(Transform? space, Transform content, out Bounds bounds)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        var toSpace =
            space == content ? Matrix4x4.Identity
            : space == null ? content.LocalToWorld
            : content.LocalToWorld * space.WorldToLocal;
        Enclose(content, toSpace, ref min, ref max);
        bounds = min.X <= max.X ? new Bounds((min + max) / 2, max - min) : default;
        return min.X <= max.X;
    }

    /// <summary>The camera that draws a layer; an interface camera when there is one.</summary>
    public static Camera? CameraFor(int layer)
    {
        Camera? found = null;
        var cameras = Camera.All;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Sees(layer) && (found == null || cameras[i].SceneObject.Get<WidgetEvents>() != null))
                found = cameras[i];
        }
        return found;
    }

    /// <summary>Puts an object and everything below it on a layer.</summary>
    public static void SetLayer(SceneObject owner, int layer)
    {
        owner.Layer = layer;
        for (var i = 0; i < owner.Transform.ChildCount; i++)
            SetLayer(owner.Transform.GetChild(i).SceneObject, layer);
    }

    /// <summary>The names from the top of the hierarchy down to an object.</summary>
    public static string PathOf(SceneObject owner) =>
        owner.Transform.Parent is { } parent ? $"{PathOf(parent.SceneObject)}/{owner.Name}" : owner.Name;

    /// <summary>Sends a message when both a receiver and a handler's name are set.</summary>
    internal static void Notify(this SceneObject? receiver, string? handler, object? argument)
    {
        if (receiver.Exists() && !string.IsNullOrEmpty(handler))
            receiver.Send(handler, argument);
    }

    static SceneObject Adopt(SceneObject? parent, SceneObject child)
    {
        if (parent == null)
            return child;
        var node = child.Transform;
        node.SetParent(parent.Transform, keepWorldPose: false);
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        child.Layer = parent.Layer;
        return child;
    }

    // Local matrices are chained rather than world ones inverted, so that a tree scaled to nothing can be measured.
    static void Enclose(Transform node, in Matrix4x4 toSpace, ref Vector3 min, ref Vector3 max)
    {
        if (node.SceneObject.Get<Widget>() is { } widget)
            Enclose(widget.LocalBox, toSpace, ref min, ref max);
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            var panel = child.SceneObject.Get<WidgetPanel>();
            if (!child.SceneObject.IsActive || panel is { IgnoresOuterClip: true })
                continue;
            var childToSpace =
                Matrix4x4.CreateScale(child.LocalScale)
                * Matrix4x4.CreateFromQuaternion(child.LocalRotation)
                * Matrix4x4.CreateTranslation(child.LocalPosition)
                * toSpace;
            if (panel is { Clips: true })
                Enclose(BoxOf(panel), childToSpace, ref min, ref max);
            else
                Enclose(child, childToSpace, ref min, ref max);
        }
    }

    static Edges BoxOf(WidgetPanel panel)
    {
        var (low, high) = (panel.ClipCenter - panel.ClipSize / 2, panel.ClipCenter + panel.ClipSize / 2);
        return new Edges(low.X, high.Y, high.X, low.Y);
    }

    static void Enclose(Edges box, in Matrix4x4 toSpace, ref Vector3 min, ref Vector3 max)
    {
        for (var corner = 0; corner < 4; corner++)
        {
            var point = Vector3.Transform(new Vector3(box.At(corner & 1, corner >> 1), 0), toSpace);
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }
    }
}
