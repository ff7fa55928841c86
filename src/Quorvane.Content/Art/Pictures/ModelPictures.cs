/*
 * Supplies icons by name, painted from the same models that the scene uses. Register hands Find to
 * the icon lookup; Find turns away names of other families and lists the pictures at the first
 * name that fits. Each entry holds only a delegate that makes its mesh, so listing draws no model.
 * When a sprite is painted, Paint lays down the plate and halo, has Rasteriser draw the mesh at
 * the exact pixel size, and copies the result on top.
 */
using Quorvane.Client.Domain;
using SkiaSharp;

namespace Quorvane.Content;

/// <summary>The icons of buildings, asteroids and ships, each drawn from its model when it is first shown.</summary>
static class ModelPictures
{
    const float Inset = 3;

    /// <summary>How the names of these pictures begin, so that a search for another icon leaves the models unread.</summary>
    static readonly string[] Families = ["building_", "asteroid_", "ship_", "boss_ico", "GC_1", "pyramid_1"];

    /// <summary>
    /// Listed when the first of them is asked for: the list reads every model kit, which the login screen has no need
    /// of, and a start should not wait for it.
    /// </summary>
    static Dictionary<string, AtlasSprite>? _pictures;

    static readonly Vector3 BuildingView = new(22, -18, 0);
    static readonly Vector3 AsteroidView = new(34, 0, 0);
    static readonly Vector3 ShipView = new(32, 138, 0);
    static readonly Color Plate = Color.FromHex(0x3F78B4);
    /// <summary>
    /// Indexed by stage, so it needs an entry for each stage below BuildingModels.Stages. The plain
    /// starbase icon uses stage 1 and so shows 3 cannons.
    /// </summary>
    static readonly int[] CannonsByStage = [2, 3, 5, 6];

    public static string NameOf(EntityType kind) => $"building_{Entity.EntityTypeToName(kind)}".ToLowerInvariant();

    public static string NameOf(BaseType kind) => $"asteroid_{kind}".ToLowerInvariant();

    [AssetSource]
    static void Register() => Icons.AddSource(Find);

    static AtlasSprite? Find(string name)
    {
        // The match is by case, and it comes before the list is read: a picture added under a new
        // kind of name stays unseen until its beginning is in Families too.
        if (!Families.Any(family => name.StartsWith(family, StringComparison.Ordinal)))
            return null;
        if (_pictures is null)
        {
            // Must be set before the calls below, as Add writes straight into it.
            _pictures = [];
            AddBuildings();
            AddShips();
            foreach (var kind in Enum.GetValues<BaseType>())
                Add(NameOf(kind), () => AsteroidModels.SmallFigure(kind).Body, AsteroidView, Plate);
        }
        return _pictures.GetValueOrDefault(name);
    }

    static void AddBuildings()
    {
        foreach (var kind in BuildingModels.Kinds)
            AddStages(kind, stage => Building(kind, stage));
        AddStages(EntityType.Starbase, stage => StarbaseModels.ArmedFigure(CannonsByStage[stage]).Merged());
        AddStages(
            EntityType.StarbasePremium,
            stage => StarbaseModels.ArmedFigure(CannonsByStage[stage], premium: true).Merged()
        );
        // These two names don't follow the pattern of NameOf, which is why Families holds each of
        // them whole.
        Add("GC_1", () => Building(EntityType.MainBuilding, 2), BuildingView, Plate);
        Add("pyramid_1", () => Building(EntityType.MainBuilding, 2, premium: true), BuildingView, Plate);
    }

    static void AddShips()
    {
        foreach (var name in ShipModels.ClassNames)
        {
            Add($"ship_{name}", () => ShipModels.MeshOf(name, Livery.Blue), ShipView, Plate);
            Add($"ship_premium_{name}", () => ShipModels.MeshOf(name, Livery.Gold), ShipView, Livery.Gold.Trim.Color);
            Add($"ship_alien_{name}", () => ShipModels.MeshOf(name, Livery.Alien), ShipView, Livery.Green.Trim.Color);
        }
        Add(
            "ship_premium_starbase",
            () => StarbaseModels.ArmedFigure(5, premium: true).Merged(),
            BuildingView,
            Livery.Gold.Trim.Color
        );
        // Index counts from 0 and the names from 1, so boss_ico1 is the destroyer and boss_ico3
        // the atlantis.
        foreach (var (index, name) in new[] { "destroyer", "dreadnought", "atlantis" }.Index())
            Add($"boss_ico{index + 1}", () => ShipModels.MeshOf(name, Livery.Red), ShipView, Livery.Red.Trim.Color);
        Add("ship_starbase", () => StarbaseModels.ArmedFigure(5).Merged(), BuildingView, Plate);
        Add(
            "ship_alien_starbase",
            () => StarbaseModels.ArmedFigure(5, alien: true).Merged(),
            BuildingView,
            Livery.Green.Trim.Color
        );
    }

    static void AddStages(EntityType kind, Func<int, Mesh> modelAt)
    {
        // A kind gets its plain name, which shows stage 1, and one name per stage with the suffix
        // _stage0, _stage1 and so on.
        var name = NameOf(kind);
        Add(name, () => modelAt(1), BuildingView, Plate);
        foreach (var stage in Enumerable.Range(0, BuildingModels.Stages))
            Add($"{name}_stage{stage}", () => modelAt(stage), BuildingView, Plate);
    }

    // The foundation is cut to a thin, narrow plinth, so that the building fills the picture.
    static Mesh Building(EntityType kind, int stage, bool premium = false)
    {
        var mesh = MeshPen.Draw(BuildingModels.FigureOf(kind, stage, premium: premium).DrawWith);
        // Rasteriser scales a mesh by its widest extent, so a broad foundation would make the
        // building small. Points up to just above the deck move in to 88% and are lifted to at
        // least 0.02: (1, -0.3, 0) becomes (0.88, 0.02, 0). WithY puts back the height that the
        // factor would have shrunk.
        mesh.Positions =
        [
            .. mesh.Positions.Select(point =>
                point.Y > Footprint.Deck + 0.005f ? point : (point * 0.88f).WithY(MathF.Max(point.Y, 0.02f))
            ),
        ];
        return mesh;
    }

    /// <summary>
    /// The model is called inside the paint delegate, not here, which keeps the listing cheap. A
    /// second picture of the same name replaces the first.
    /// </summary>
    static void Add(string name, Func<Mesh> model, Vector3 view, Color plate) =>
        _pictures![name] = Sketching.Sprite(name, canvas => Paint(canvas, model(), view, plate));

    static void Paint(SKCanvas canvas, Mesh mesh, Vector3 view, Color plate)
    {
        const float Side = IconPainter.Side;
        IconPainter.PaintPlate(canvas, plate);
        canvas.Halo(Side / 2, Side / 2, Side * 0.3f, plate.WithAlpha(0.3f));
        // The inset square in device pixels: on a canvas scaled by 2 it starts at pixel 6, not 3.
        // The mesh is drawn at that very width, and at least 1 wide, since a picture of no size
        // can't be drawn.
        var pixels = SKRectI.Round(canvas.TotalMatrix.MapRect(new SKRect(Inset, Inset, Side - Inset, Side - Inset)));
        var picture = Rasteriser.Draw(mesh, view, Math.Max(pixels.Width, 1));
        var format = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(format, picture.Pixels);
        // Pixel on pixel, as any resampling would blur the windows away.
        using var restore = new SKAutoCanvasRestore(canvas);
        // The rectangle is in device pixels already, so the canvas scale would otherwise count
        // twice. The restore above brings the matrix back when the method ends.
        canvas.ResetMatrix();
        canvas.DrawImage(image, pixels, new SKSamplingOptions(SKFilterMode.Nearest));
    }
}
