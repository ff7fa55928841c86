namespace Quorvane.Toolkit;

/// <summary>
/// Something that the toolkit draws. A widget's size is its local scale, so widgets are the leaves of a tree. They
/// are drawn from far to near, then by depth, then in the order of the hierarchy.
/// </summary>
public abstract class Widget : Behaviour
{
    Atlas? _retained;

    static Widget() => QuadList.Filling += WidgetRenderer.Fill;

    static readonly SessionLocal<HashSet<Widget>> LiveHeld = new(() => []);

    /// <summary>The widgets that are enabled and active.</summary>
    internal static HashSet<Widget> Live => LiveHeld.Value;

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>. Controls show their state with it and leave the colour to others.</summary>
    public Color Shade { get; set; } = Color.White;

    public int Depth { get; set; }
    public Pivot Pivot { get; set; } = Pivot.Center;

    /// <summary>Keeps an enabled widget from being drawn.</summary>
    public bool IsHidden { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The size in local units: 1 by 1, except for a label, which gives its printed size in lines.</summary>
    public virtual Vector2 RelativeSize => Vector2.One;

    /// <summary>The top left corner as a share of the size: (0, 0) for a top left pivot, (−0.5, 0.5) for a central one.</summary>
    public Vector2 PivotOffset => Pivot.Share() * new Vector2(-1, 1);

    /// <summary>The local scale in x and y.</summary>
    public Vector2 Size
    {
        get => Transform.LocalScale.AsVector2();
        set => Transform.LocalScale = new Vector3(value, 1);
    }

    /// <summary>The widget's rectangle in its own space.</summary>
    public Edges LocalBox
    {
        get
        {
            var size = RelativeSize;
            var corner = PivotOffset * size;
            return new Edges(corner.X, corner.Y, corner.X + size.X, corner.Y - size.Y);
        }
    }

    protected virtual Atlas? AtlasInUse => null;

    /// <summary>Gives the widget the natural size of what it shows.</summary>
    public virtual void FitToPicture() => Size = Vector2.Round(Size);

    internal abstract void Paint(WidgetCanvas canvas);

    protected override void EnableHook()
    {
        Live.Add(this);
        RetainAtlas();
    }

    protected override void DisableHook()
    {
        Live.Remove(this);
        RetainAtlas();
    }

    protected void RetainAtlas()
    {
        var previous = _retained;
        _retained = Live.Contains(this) ? AtlasInUse : null;
        if (previous != _retained)
            Atlas.HandOver(this, previous, _retained);
    }
}
