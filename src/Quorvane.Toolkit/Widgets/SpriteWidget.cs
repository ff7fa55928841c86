namespace Quorvane.Toolkit;

/// <summary>How a sprite covers its widget.</summary>
public enum SpriteKind
{
    Simple,
    Sliced,
    Tiled,
    Filled,
}

/// <summary>The way in which a filled sprite grows.</summary>
public enum FillStyle
{
    Rightward,
    Leftward,
    Upward,
    Downward,
    Clockwise,
    Anticlockwise,
}

/// <summary>Shows a sprite of an atlas.</summary>
public class SpriteWidget : Widget
{
    public Atlas? Atlas
    {
        get;
        set
        {
            field = value;
            RetainAtlas();
        }
    }

    public string? SpriteName { get; set; }
    public SpriteKind Kind { get; set; }
    public FillStyle FillStyle { get; set; }

    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Whether a simple sprite keeps its proportions, centred in the widget.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>The room that the layout gave the sprite. When set, its natural size is the largest that fits there.</summary>
    public Vector2 Slot { get; set; }

    public AtlasSprite? Sprite => Atlas?.Find(SpriteName);

    /// <summary>Whether the widget names a sprite that its atlas lacks.</summary>
    public bool IsMissing => !string.IsNullOrEmpty(SpriteName) && Sprite == null;

    protected override Atlas? AtlasInUse => Atlas;

    public override void FitToPicture()
    {
        if (Kind is SpriteKind.Sliced or SpriteKind.Tiled || Sprite is not { } sprite)
        {
            base.FitToPicture();
            return;
        }
        var share = Slot == Vector2.Zero ? Vector2.One : Slot / sprite.Size;
        Size = sprite.Size * MathF.Min(share.X, share.Y);
    }

    internal override void Paint(WidgetCanvas canvas)
    {
        if (Sprite is { } sprite)
            new SpritePainter(canvas, this, sprite).Paint();
    }
}
