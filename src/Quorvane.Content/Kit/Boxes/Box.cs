using System.Runtime.CompilerServices;

namespace Quorvane.Content;

/// <summary>
/// The layout side of a node: what size it asks for and how it shares out what it gets. Boxes count y downwards from
/// their top left corner, and exist only while a template is built.
/// </summary>
internal abstract class Box
{
    static readonly ConditionalWeakTable<object, Box> Owners = [];

    bool _isBuilt;

    static Box() => Templates.Built += root => (Owners.TryGetValue(root, out var box) ? box : null)?.Build(Theme.Layer);

    protected Box(string name)
    {
        SceneObject = SceneObject.Dormant(name);
        Claim(SceneObject);
        Claim(SceneObject.Transform);
    }

    /// <summary>Raised with the box's size once it and its children have their places.</summary>
    public event Action<Vector2>? Arranged;

    /// <summary>Raised when the whole tree is arranged, so that a node can look at its ancestors.</summary>
    public event Action? Finished;

    public SceneObject SceneObject { get; }
    public List<Box> Children { get; } = [];
    public float? Width { get; set; }
    public float? Height { get; set; }
    public float WidthWeight { get; set; }
    public float HeightWeight { get; set; }

    /// <summary>Whether it is as wide as the column it stands in, without asking for more room.</summary>
    public bool Widens { get; set; }

    /// <summary>Whether it is as high as the row it stands in, without asking for more room.</summary>
    public bool Heightens { get; set; }

    /// <summary>The width below which it doesn't shrink to its content.</summary>
    public float SmallestWidth { get; set; }

    public Edges Padding { get; set; }
    public float Gap { get; set; } = Theme.Gap;
    public Pivot? Alignment { get; set; }
    public Pivot? Placement { get; set; }
    public Vector2 Shift { get; set; }
    public Pivot? Origin { get; set; }
    public float Z { get; set; }

    public virtual Widget? MainWidget => null;

    /// <summary>Its claim on spare width: its own, or that of a child which it passes on.</summary>
    public float Across => Width != null ? 0 : OwnOrPassedOn(WidthWeight, child => child.Across);

    public float Down => Height != null ? 0 : OwnOrPassedOn(HeightWeight, child => child.Down);

    public float NaturalWidth => Width ?? MathF.Max(ContentWidth + Padding.Sum.X, SmallestWidth);

    /// <summary>The width that it can be squeezed to by wrapping and shrinking its texts.</summary>
    public float LeastWidth => Width ?? LeastContentWidth + Padding.Sum.X;

    protected virtual bool FillsForChildren => true;
    protected abstract float ContentWidth { get; }
    protected virtual float LeastContentWidth => ContentWidth;
    protected virtual Pivot DefaultAlignment => Pivot.Center;
    protected Pivot ContentAlignment => Alignment ?? DefaultAlignment;

    public static Box Of(object part) =>
        Owners.TryGetValue(part, out var box) ? box
        : part is Component component ? Of(component.SceneObject)
        : throw new InvalidOperationException($"{part} was not made by the kit, so it has no place in a layout.");

    /// <summary>Makes this the box that a component stands for in a layout.</summary>
    public void Claim(object part) => Owners.AddOrUpdate(part, this);

    public TBox Require<TBox>(string purpose)
        where TBox : Box =>
        this as TBox ?? throw new InvalidOperationException($"{purpose} doesn't apply to {SceneObject.Name}.");

    public float HeightAt(float width) => Height ?? ContentHeight(width - Padding.Sum.X) + Padding.Sum.Y;

    /// <summary>Aligns the content from left to right like a point, and leaves its vertical alignment.</summary>
    public void AlignAcross(Pivot like) => Alignment = (Pivot)((int)ContentAlignment / 3 * 3 + (int)like % 3);

    public void AddCollider()
    {
        if (SceneObject.Get<BoxCollider>() != null)
            return;
        var collider = SceneObject.Add<BoxCollider>();
        Arranged += size =>
        {
            var scale = SceneObject.Transform.LocalScale.AsVector2();
            collider.Center = new Vector3(ToLocal(size / 2, size) / scale, 0);
            collider.Size = new Vector3(size / scale, 0);
        };
    }

    public void Build(int layer)
    {
        if (_isBuilt)
            return;
        Arrange(new Vector2(NaturalWidth, HeightAt(NaturalWidth)));
        SceneObject.Transform.LocalPosition = SceneObject.Transform.LocalPosition with { Z = Z };
        WidgetTools.SetLayer(SceneObject, layer);
        Finish();
    }

    public void Arrange(Vector2 size)
    {
        _isBuilt = true;
        var inner = Vector2.Max(size - Padding.Sum, Vector2.Zero);
        ArrangeContent(new Rect(Padding.Left, Padding.Top, inner.X, inner.Y), size);
        Arranged?.Invoke(size);
    }

    /// <summary>A point of the box in the space of its object.</summary>
    public Vector2 ToLocal(Vector2 point, Vector2 size) => (point - OriginIn(size)) * new Vector2(1, -1);

    protected abstract float ContentHeight(float width);

    protected abstract void ArrangeContent(Rect inner, Vector2 size);

    protected virtual Vector2 OriginIn(Vector2 size) => (Origin ?? Pivot.Center).Share() * size;

    protected void Adopt(Box child, SceneObject parent)
    {
        if (child.SceneObject.Transform.Parent != null)
            throw new InvalidOperationException($"{child.SceneObject.Name} stands in a layout twice.");
        Children.Add(child);
        child.SceneObject.Transform.SetParent(parent.Transform, keepWorldPose: false);
    }

    /// <summary>Arranges a child in a slot, at the side that it or else this box prefers.</summary>
    protected void Place(Box child, Rect slot, Vector2 childSize, Vector2 size, Pivot side)
    {
        child.Arrange(childSize);
        var corner = Vector2.Round(slot.Min + (slot.Size - childSize) * (child.Placement ?? side).Share());
        var place = ToLocal(corner + child.OriginIn(childSize), size) + child.Shift;
        child.SceneObject.Transform.LocalPosition = new Vector3(place, child.Z);
    }

    /// <summary>The width of a child that stands alone between the sides of a slot.</summary>
    protected static float WidthIn(Box child, float room) =>
        child.Across > 0 || child is { Widens: true, Width: null, Placement: null }
            ? room
            : MathF.Max(MathF.Min(child.NaturalWidth, room), child.LeastWidth);

    protected static float HeightIn(Box child, float width, float room) =>
        child.Down > 0 || child is { Heightens: true, Height: null, Placement: null } ? room : child.HeightAt(width);

    float OwnOrPassedOn(float weight, Func<Box, float> claimOf) =>
        weight > 0 ? weight
        : FillsForChildren && Children.Any(child => claimOf(child) > 0) ? 1
        : 0;

    void Finish()
    {
        Children.ForEach(child => child.Finish());
        Finished?.Invoke();
    }
}
