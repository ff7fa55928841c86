/*
 * Paints the kit's sprites in code and hands them out by name through one shared atlas. MakeAtlas
 * gathers Surfaces, Shapes and the button Faces, and takes Icons.Find as a further source. Each
 * sprite carries a paint callback that draws with Brushes, mostly through Surface or Circle, which
 * build the outline and leave its disposal to PaintShape. AddSprite, Dress and MakeResponsive then
 * connect widgets to the atlas by sprite name, so a name used there has to match one registered
 * here.
 */
using SkiaSharp;

namespace Quorvane.Content;

/// <summary>
/// The sprites that windows and controls are made of. They live, with all <see cref="Icons"/>, in an atlas of the
/// kit's own that is never unloaded. The white ones are meant to be tinted.
/// </summary>
public static class Chrome
{
    /// <summary>
    /// These names are the keys of the atlas. Button faces are named after Emphasis members
    /// instead, such as "Primary-hover", and their capitals keep them apart from these.
    /// </summary>
    public const string Solid = "solid";
    public const string Window = "window";
    public const string TitleBar = "title-bar";
    public const string Shadow = "shadow";
    public const string Panel = "panel";
    public const string Card = "card";
    public const string CardHover = "card-hover";
    public const string CardSelected = "card-selected";
    public const string Well = "well";
    public const string Focus = "focus";
    public const string Menu = "menu";
    public const string Highlight = "highlight";
    public const string Plate = "plate";
    public const string Frame = "frame";
    public const string Pill = "pill";
    public const string Bar = "bar";
    public const string Knob = "knob";
    public const string Disc = "disc";
    public const string Ring = "ring";
    public const string RoundWell = "round-well";
    public const string Glow = "glow";
    public const string Fade = "fade";
    public const string Rule = "rule";
    public const string ActiveTab = "active-tab";

    /// <summary>How far a window's shadow reaches beyond it.</summary>
    internal const float ShadowReach = 36;

    /// <summary>
    /// Shared by the window, its title bar and its shadow, whose cut corners have to line up.
    /// </summary>
    internal const float WindowCut = 18;

    /// <summary>
    /// The keys also decide which button faces are painted: an Emphasis without an entry here would
    /// have no sprites for Dress to name. This field has to stay above Atlas, because static
    /// initialisers run in textual order and MakeAtlas reads it.
    /// </summary>
    static readonly Dictionary<Emphasis, Color> FaceColors = new()
    {
        [Emphasis.Normal] = Color.FromHex(0x21496F),
        [Emphasis.Primary] = Theme.Action,
        [Emphasis.Positive] = Color.FromHex(0x27875A),
        [Emphasis.Danger] = Color.FromHex(0xB23841),
        [Emphasis.Quiet] = Color.FromHex(0x1B3A5A),
    };

    public static Atlas Atlas { get; } = MakeAtlas();

    /// <summary>Gives an object a sprite widget that draws from the kit's atlas.</summary>
    public static SpriteWidget AddSprite(SceneObject owner, string? name) =>
        owner.Add<SpriteWidget>(sprite =>
            (sprite.Atlas, sprite.SpriteName, sprite.Kind) = (Atlas, name, SpriteKind.Sliced)
        );

    /// <summary>Gives a button the four faces of an emphasis.</summary>
    public static void Dress(ButtonWidget button, Emphasis emphasis)
    {
        // The four names have to match those built in Faces; for Danger they are "Danger",
        // "Danger-hover", "Danger-pressed" and "Danger-disabled".
        button.Normal = new ButtonFace($"{emphasis}");
        button.Hover = new ButtonFace($"{emphasis}-hover");
        button.Pressed = new ButtonFace($"{emphasis}-pressed");
        button.Disabled = new ButtonFace($"{emphasis}-disabled");
        button.Refresh();
    }

    /// <summary>Lets any widget answer the pointer by growing brighter, whichever sprite and colour a view gives it.</summary>
    internal static void MakeResponsive(ButtonWidget button, Widget? face)
    {
        button.Face = face;
        // A card has a brighter sprite to change to. Anything else, a null face included, is
        // dimmed to 0.88 at rest, so that its undimmed hover state looks brighter. The sprite name
        // is read at this moment, so the face needs its sprite before this call.
        if (face is SpriteWidget { SpriteName: Card })
            (button.Normal, button.Hover) = (new ButtonFace(Card), new ButtonFace(CardHover));
        else
            button.Normal = new ButtonFace(null, new Color(0.88f, 0.88f, 0.88f));
    }

    static Atlas MakeAtlas()
    {
        // The icons are not listed here; the atlas gets Icons.Find to look them up by name.
        var atlas = new Atlas("KitAtlas").Add(AtlasSprite.Solid).AddSource(Icons.Find);
        foreach (var sprite in Surfaces().Concat(Shapes()).Concat(FaceColors.Keys.SelectMany(Faces)))
            atlas.Add(sprite);
        return atlas;
    }

    /// <summary>
    /// A clear fill or rim leaves that part of a surface out: Plate is all fill and Frame all rim,
    /// both white for tinting. The shadow's border of 76 on a side of 160 leaves a middle of 8 to
    /// stretch, and IsHollow goes with the hole that PaintShadow cuts. The title bar's first border
    /// value, 18 + 46 = 64, lies just past the end of its corner accent at 62.
    /// </summary>
    static IEnumerable<AtlasSprite> Surfaces() =>
        [
            Cut(Window, WindowCut, Theme.Panel.Lighter(0.012f), Theme.Panel.Darker(0.2f), Theme.Edge),
            Cut(Panel, 10, Theme.Panel.WithAlpha(0.92f), Theme.Panel.Darker(0.3f).WithAlpha(0.92f), Theme.Edge),
            Cut(Card, 6, Theme.Raised.Lighter(0.015f), Theme.Raised.Darker(0.08f), Color.FromHex(0x1F3A59)),
            Cut(CardHover, 6, Color.FromHex(0x203B5B), Color.FromHex(0x1A314D), Color.FromHex(0x3A73A3)),
            Cut(CardSelected, 6, Color.FromHex(0x1A4464), Color.FromHex(0x163450), Theme.Accent),
            Cut(Plate, 6, Color.White, Color.White, Color.Clear),
            Cut(Frame, 6, Color.Clear, Color.Clear, Color.White, rimWidth: 2),
            Round(Well, 3, Theme.Space.WithAlpha(0.8f), Theme.Space.WithAlpha(0.6f), Color.FromHex(0x1D3855)),
            Round(Focus, 3, Color.Clear, Color.Clear, Theme.Accent),
            Round(Menu, 3, Color.FromHex(0x122238), Theme.Panel, Color.FromHex(0x3A73A3)),
            Round(Highlight, 2, Theme.Accent.WithAlpha(0.2f), Theme.Accent.WithAlpha(0.2f), Color.Clear),
            Round(Bar, 2, Color.White, new Color(0.7f, 0.7f, 0.7f), Color.Clear),
            Round(Pill, 11, Color.White, new Color(0.85f, 0.85f, 0.85f), Color.Clear),
            new(TitleBar, 320, 56, PaintTitleBar) { Border = new Edges(WindowCut + 46, WindowCut + 2, 4, 4) },
            new(Shadow, 160, 160, PaintShadow) { Border = new Edges(76), IsHollow = true },
            new(ActiveTab, 32, 40, PaintActiveTab) { Border = new Edges(4) },
        ];

    /// <summary>
    /// The circles and the glow have no border, unlike the fade and the rule. The glow's core is a
    /// circle of radius 16 in the middle of 64 units, which leaves 16 on each side for its blur.
    /// </summary>
    static IEnumerable<AtlasSprite> Shapes() =>
        [
            Circle(Disc, (canvas, shape) => canvas.Fill(shape, Color.White)),
            Circle(Ring, (canvas, shape) => canvas.Rim(shape, Color.White, width: 6)),
            Circle(RoundWell, (canvas, shape) => PaintSurface(canvas, shape, Theme.Space, Theme.Space, Theme.Edge, 3)),
            Circle(
                Knob,
                (canvas, shape) => PaintSurface(canvas, shape, Color.White, Theme.Muted.Lighter(0.5f), Theme.Accent, 7)
            ),
            new(
                Glow,
                64,
                64,
                canvas =>
                    PaintShape(
                        Brushes.Rounded(new SKRect(16, 16, 48, 48), 16),
                        shape => canvas.Haze(shape, Color.White, 6)
                    )
            ),
            new(
                Fade,
                8,
                64,
                canvas =>
                    PaintShape(
                        Brushes.Rounded(new SKRect(0, 0, 8, 64), 0),
                        shape => canvas.Fill(shape, Color.White, Color.White.WithAlpha(0))
                    )
            )
            {
                Border = new Edges(1),
            },
            new(Rule, 128, 4, canvas => PaintStreak(canvas, new SKRect(0, 0, 128, 4), Color.White))
            {
                Border = new Edges(1),
            },
        ];

    static IEnumerable<AtlasSprite> Faces(Emphasis emphasis)
    {
        var color = FaceColors[emphasis];
        // Used as an alpha: 0 makes the resting and disabled faces of Quiet wholly transparent,
        // while its hover and pressed faces stay opaque.
        var resting = emphasis == Emphasis.Quiet ? 0 : 1;
        var idle = emphasis == Emphasis.Primary ? Color.FromHex(0x77705F) : Color.FromHex(0x1C2836);
        // Normal and Quiet share one blue rim, as their own colours are dark; the others get a
        // lighter shade of their face.
        var rim = emphasis is Emphasis.Normal or Emphasis.Quiet ? Color.FromHex(0x3F86BB) : color.Lighter(0.35f);
        return
        [
            Cut(
                $"{emphasis}",
                8,
                color.Lighter(0.06f).WithAlpha(resting),
                color.Darker(0.24f).WithAlpha(resting),
                rim.WithAlpha(resting)
            ),
            Cut($"{emphasis}-hover", 8, (color * 1.15f).Lighter(0.14f).WithAlpha(1), color, rim.Lighter(0.3f)),
            Cut($"{emphasis}-pressed", 8, color.Darker(0.42f), color.Darker(0.2f), rim.Darker(0.25f)),
            Cut(
                $"{emphasis}-disabled",
                8,
                idle.WithAlpha(resting),
                idle.Darker(0.15f).WithAlpha(resting),
                idle.Lighter(0.08f).WithAlpha(resting)
            ),
        ];
    }

    /// <summary>
    /// The border is 2 wider than the cut, so the slanted corner and its rim stay in the part that
    /// isn't stretched. A cut of 6 gives a border of 8 and a sprite of 2 * 8 + 24 = 40 units.
    /// </summary>
    static AtlasSprite Cut(string name, float cut, Color top, Color bottom, Color rim, float rimWidth = 1) =>
        Surface(
            name,
            cut + 2,
            box => Brushes.CutCorners(box, cut, cut),
            (canvas, shape) => PaintSurface(canvas, shape, top, bottom, rim, rimWidth),
            (top, bottom)
        );

    static AtlasSprite Round(string name, float radius, Color top, Color bottom, Color rim) =>
        Surface(
            name,
            radius + 1,
            box => Brushes.Rounded(box, radius),
            (canvas, shape) => PaintSurface(canvas, shape, top, bottom, rim, 1),
            (top, bottom)
        );

    /// <param name="middle">The fill's colours at its top and bottom edges, between which the middle blends evenly.</param>
    static AtlasSprite Surface(
        string name,
        float border,
        Func<SKRect, SKPath> outline,
        Action<SKCanvas, SKPath> paint,
        (Color Top, Color Bottom) middle
    )
    {
        // Two borders and a middle of 24 units. The outline fills this square exactly, since Rim
        // draws inside the edge and needs no margin.
        var side = 2 * border + 24;
        // The outline is made inside the callback, so each painting gets a fresh path; PaintShape
        // disposes of it, and a path shared between paintings would be dead the second time.
        return new AtlasSprite(
            name,
            side,
            side,
            canvas => PaintShape(outline(new SKRect(0, 0, side, side)), shape => paint(canvas, shape))
        )
        {
            Border = new Edges(border),
            PlainMiddle = middle,
        };
    }

    /// <summary>
    /// A square of 62 units with a corner radius of 31 is a circle. The margin of 1 unit keeps its
    /// smoothed edge off the sprite's border.
    /// </summary>
    static AtlasSprite Circle(string name, Action<SKCanvas, SKPath> paint) =>
        new(
            name,
            64,
            64,
            canvas => PaintShape(Brushes.Rounded(new SKRect(1, 1, 63, 63), 31), shape => paint(canvas, shape))
        );

    /// <summary>
    /// Takes ownership of the shape and disposes of it even when painting throws, so callers must
    /// not use it afterwards.
    /// </summary>
    static void PaintShape(SKPath shape, Action<SKPath> paint)
    {
        using (shape)
            paint(shape);
    }

    static void PaintSurface(SKCanvas canvas, SKPath shape, Color top, Color bottom, Color rim, float rimWidth)
    {
        // The fill comes first, because the rim lies over its outermost units and would be covered
        // otherwise.
        canvas.Fill(shape, top, bottom);
        canvas.Rim(shape, rim, rim.Darker(0.2f), rimWidth);
    }

    /// <summary>Fills a box with a colour that dies away to the right.</summary>
    static void PaintStreak(SKCanvas canvas, SKRect box, Color color)
    {
        // The far end keeps the same colour at alpha 0, so the streak fades without shifting
        // towards another hue.
        SKColor[] colors = [color.ToSkia(), color.WithAlpha(0).ToSkia()];
        using var shader = SKShader.CreateLinearGradient(
            new(box.Left, 0),
            new(box.Right, 0),
            colors,
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(box, paint);
    }

    static void PaintTitleBar(SKCanvas canvas)
    {
        var box = new SKRect(0, 0, 320, 56);
        using var shape = Brushes.CutCorners(box, WindowCut, 0);
        // A band about 3 units thick along the cut corner. The cut runs where x + y = 18 and the
        // band's inner edge where x + y = 22.2, and 4.2 divided by the square root of 2 is roughly
        // 3.
        using var corner = Brushes.Polygon(
            new(0, WindowCut),
            new(WindowCut, 0),
            new(62, 0),
            new(59, 3),
            new(WindowCut + 1.2f, 3),
            new(0, WindowCut + 4.2f)
        );
        // The streaks are plain rectangles, so without this clip they would paint over the cut
        // corner. The order below matters as well: the bright line in the last unit, from 55 to
        // 56, and the accent go over the rim.
        canvas.ClipPath(shape, antialias: true);
        canvas.Fill(shape, Color.FromHex(0x1A3350), Color.FromHex(0x122339));
        PaintStreak(canvas, box, Theme.Accent.WithAlpha(0.1f));
        canvas.Rim(shape, Theme.Edge.Lighter(0.08f), Theme.Edge);
        PaintStreak(canvas, box with { Top = 55 }, Theme.Accent.WithAlpha(0.8f));
        canvas.Fill(corner, Theme.Accent);
    }

    static void PaintShadow(SKCanvas canvas)
    {
        // The window's place within the shadow: 36 units in from each side, so from 36 to 124.
        var window = SKRect.Inflate(new SKRect(0, 0, 160, 160), -ShadowReach, -ShadowReach);
        using var shape = Brushes.CutCorners(window, WindowCut, WindowCut);
        // The hole is 1 unit smaller on each side than the window, so the shadow reaches slightly
        // under its edge and no gap shows between them.
        using var covered = Brushes.CutCorners(SKRect.Inflate(window, -1, -1), WindowCut, WindowCut);
        canvas.ClipPath(covered, SKClipOperation.Difference, antialias: true);
        // Moved after the clip is set, so the shadow drops by 4 while the hole stays where the
        // window is.
        canvas.Translate(0, 4);
        canvas.Haze(shape, Color.Black.WithAlpha(0.85f), 11);
    }

    static void PaintActiveTab(SKCanvas canvas)
    {
        using var glow = Brushes.Rounded(new SKRect(0, 0, 32, 40), 0);
        using var line = Brushes.Rounded(new SKRect(0, 38, 32, 40), 0);
        canvas.Fill(glow, Theme.Accent.WithAlpha(0.02f), Theme.Accent.WithAlpha(0.26f));
        canvas.Fill(line, Theme.Accent);
    }
}
