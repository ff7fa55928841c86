namespace Quorvane.Client.Interface;

/// <summary>Gives its object one box collider that covers its widgets, hanging down from its parent's origin.</summary>
public class WidgetAccumColliderBehaviour : Behaviour
{
    const float LiftPerDepth = 0.25f;

    internal bool _isRuntimeUpdated = true;
    internal bool _isEnabledCollider = true;

    BoxCollider? _collider;

    public bool isRuntimeUpdated
    {
        set => _isRuntimeUpdated = value;
    }

    public bool isEnabledCollider
    {
        set
        {
            _isEnabledCollider = value;
            _collider?.Enabled = value;
        }
    }

    /// <summary>The greater centre and the greater size on each axis, which is not the box around both.</summary>
    public static Bounds maxBounds(Bounds first, Bounds second) =>
        new(Vector3.Max(first.Center, second.Center), Vector3.Max(first.Size, second.Size));

    public static Bounds getMaxBoundsSize(Transform node) =>
        node.Children.Select(getMaxBoundsSize).Aggregate(WidgetTools.RelativeBounds(node), maxBounds);

    public void calculateColliderSize()
    {
        var bounds = getMaxBoundsSize(Transform);
        var lift = LiftPerDepth * WidgetTools.NextDepth(SceneObject);
        _collider?.Center = new Vector3(
            bounds.Center.X,
            -bounds.Size.Y / 2 - Transform.LocalPosition.Y,
            bounds.Center.Z - lift
        );
        _collider?.Size = bounds.Size with { Z = 0 };
    }

    protected override void FirstFrameHook()
    {
        _collider = SceneObject.GetOrAdd<BoxCollider>();
        _collider.Enabled = _isEnabledCollider;
        calculateColliderSize();
    }

    protected override void FrameTick()
    {
        if (_isRuntimeUpdated)
            calculateColliderSize();
    }
}
