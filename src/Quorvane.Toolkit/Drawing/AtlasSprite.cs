using SkiaSharp;

namespace Quorvane.Toolkit;

/// <summary>
/// A picture of an atlas: painted at whatever pixel density it is shown with, a texture of its own, or a region of
/// the atlas's texture.
/// </summary>
public sealed class AtlasSprite
{
    /// <summary>A sprite that paints itself on a canvas of its size in units, y down.</summary>
    public AtlasSprite(string name, float width, float height, Action<SKCanvas> painter)
        : this(name, new Rect(0, 0, width, height)) => Painter = painter;

    /// <summary>A sprite that shows a whole texture, which has <paramref name="density"/> pixels to the unit.</summary>
    public AtlasSprite(string name, Texture picture, float density = 1)
        : this(name, new Rect(0, 0, picture.Width / density, picture.Height / density)) => Picture = picture;

    /// <summary>A sprite that shows a region of the atlas's texture, given in pixels from its top left corner.</summary>
    public AtlasSprite(string name, Rect region)
    {
        Name = name;
        Outer = region;
    }

    /// <summary>Plain white, for bars, lines and carets of any size.</summary>
    public static AtlasSprite Solid { get; } =
        new("solid", 4, 4, canvas => canvas.DrawColor(SKColors.White)) { Border = new Edges(1) };

    public string Name { get; }
    public Rect Outer { get; }

    /// <summary>The rim that keeps its size when the sprite is sliced.</summary>
    public Edges Border { get; init; }

    /// <summary>Whether a sliced sprite leaves its middle out, as frames and shadows do.</summary>
    public bool IsHollow { get; init; }

    /// <summary>
    /// For a sliced sprite whose middle is an even blend from one colour at its top edge to another at its bottom edge,
    /// the same all across (as a panel's fill is), those two colours: a large middle is then drawn in them alone.
    /// </summary>
    public (Color Top, Color Bottom)? PlainMiddle { get; init; }

    public Vector2 Size => new(Outer.Width, Outer.Height);
    public bool HasBorder => Border != default;

    public Rect Inner =>
        new(Outer.X + Border.Left, Outer.Y + Border.Top, Outer.Width - Border.Sum.X, Outer.Height - Border.Sum.Y);

    public Action<SKCanvas>? Painter { get; }
    public Texture? Picture { get; }
}
