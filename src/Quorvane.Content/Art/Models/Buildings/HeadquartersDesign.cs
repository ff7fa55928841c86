/*
 * Builds the headquarters from the hub outwards. Draw sets the wings, the landing pad, the
 * greenhouse and the dish mast around the centre, then tops the pen returned by DrawHub with a
 * glass dome at stage 0 or a tower at later stages. DrawHub therefore has to run before either
 * top. The greenhouse and the glass dome share Ribs for their frames.
 */
namespace Quorvane.Content;

/// <summary>The main building: a domed hub with wings, which sprouts a command tower as it grows.</summary>
static class HeadquartersDesign
{
    public static void Draw(BuildingSketch site)
    {
        var pen = site.Pen;
        pen.In(site.Glow).Halo(2.14f, 0.03f, 36);
        var roof = DrawHub(pen, site);
        // The wings stand at 60, 180 and 300 degrees, between the mast at 0, the pad at 120 and
        // the greenhouse at 240. Turning one group alone would make it run into its neighbours.
        pen.Turned(0, 60, 0).Around(3, 1.45f, wing => DrawWing(wing, site));
        DrawLandingPad(pen.Turned(0, 120, 0).At(0, 0, 1.6f), site);
        DrawGreenhouse(pen.Turned(0, 240, 0).At(0, 0, 1.6f), site);
        var mast = pen.At(0, 0, 1.6f).Storeys(0.34f, 2 + site.Stage, 0.3f).In(site.Trim).Prism(8, 0.38f, 0.1f);
        site.Moving(
            mast.In(Paints.Dark).Rod(0.08f, 0.22f).In(Paints.Hull),
            Motion.Spin(12),
            dish => dish.Turned(-52, 0, 0).Dish(site.Grown(0.45f, 0.6f))
        );
        // DrawTower asks for as many neck storeys as the stage number, so stage 0 would have none
        // and takes the dome instead.
        if (site.Stage == 0)
            GlassDome(roof, 0.8f).Aerial(0.6f);
        else
            DrawTower(roof, site);
    }

    static MeshPen DrawHub(MeshPen pen, BuildingSketch site)
    {
        var floors = site.Stage < 2 ? 2 : 3;
        var plinth = pen.In(Paints.Dark).Prism(12, 1.26f, 0.16f);
        // The windows sit at 1.112 because the flat sides of a twelve-sided prism of radius 1.15
        // lie at 1.15 × cos 15° ≈ 1.111. A smaller offset would bury them in the wall.
        for (var floor = 0; floor < floors; floor++)
            plinth.Up(0.17f + 0.27f * floor).Around(12, 1.112f, wall => wall.Windows(3, 0.46f, 0.1f));
        // The wall height follows the same 0.27 floor step as the windows: two floors give 0.68
        // and three give 0.95.
        return plinth.In(Paints.Hull).Prism(12, 1.15f, 0.27f * floors + 0.14f).In(site.Trim).Prism(12, 1.04f, 0.09f);
    }

    static void DrawWing(MeshPen wing, BuildingSketch site)
    {
        var roof = wing.Block(0.86f, site.Grown(0.42f, 0.72f), 1.1f, 1 + site.Stage / 2);
        roof.At(0, 0, 0.38f).In(site.Trim).Cuboid(0.78f, 0.03f, 0.16f);
        roof.At(0, 0, 0.02f).In(Paints.Steel).Vent(0.42f, 0.3f);
        wing.At(0, 0, 0.6f).In(site.Trim).Box(0.4f, 0.32f, 0.24f);
        // The porch is centred on z = 0.6 and is 0.24 deep, so its front, where this window goes,
        // is at 0.72.
        wing.At(0, 0.15f, 0.72f).Windows(1, 0.26f, 0.19f);
        if (site.Stage == 3)
            roof.Mirrored(side => side.At(0.34f, 0, 0.2f).Aerial(0.55f));
    }

    static void DrawLandingPad(MeshPen pen, BuildingSketch site)
    {
        var top = pen.In(Paints.Dark).Prism(8, 0.54f, 0.14f);
        top.In(Paints.Window).Halo(0.45f, 0.035f);
        // The empty pad is marked with one crossbar and two side bars, which form an H. From stage
        // 1 a drone covers that spot, in orange whatever the site's livery.
        if (site.Stage == 0)
            top.In(Paints.Hull).Marking(0.3f, 0.06f).Mirrored(side => side.At(0.15f, 0, 0).Marking(0.06f, 0.4f));
        else
            ShipModels.DrawDrone(top.Up(0.1f).Scaled(0.38f), Livery.Orange);
    }

    static void DrawGreenhouse(MeshPen pen, BuildingSketch site)
    {
        var radius = site.Grown(0.38f, 0.52f);
        var sill = pen.Cylinder(radius + 0.04f, 0.16f);
        // The dome and its ribs must get the same radius and height, or the frame would leave the
        // surface.
        sill.In(TownDesigns.Foliage).Dome(radius, radius * 0.9f);
        Ribs(sill, radius, radius * 0.9f);
    }

    static void DrawTower(MeshPen roof, BuildingSketch site)
    {
        var shoulder = roof.In(Paints.Glass).Lathe([(0.9f, 0), (0.78f, 0.2f), (0.5f, 0.36f)], 12);
        // The pipe's points follow the glass profile slightly further out: at a height of 0.24 the
        // glass has a radius of 0.71 and the rib lies at 0.76.
        roof.In(Paints.Hull)
            .Around(6, 0, rib => rib.Pipe(0.03f, new(0, 0, 0.9f), new(0, 0.24f, 0.76f), new(0, 0.38f, 0.45f)));
        var neck = shoulder.Storeys(0.4f, site.Stage, 0.3f);
        var crown = neck.In(Paints.Steel)
            .Lathe([(0.36f, 0), (0.66f, 0.16f)])
            .In(Paints.Window)
            .Rod(0.62f, 0.13f, 16)
            .In(site.Trim)
            .Cylinder(0.7f, 0.07f, 0.9f);
        // The mullions start 0.16 above the neck, the height of the flare, and are 0.13 tall like
        // the window band, so these numbers belong together.
        neck.Up(0.16f).In(Paints.Dark).Around(12, 0.615f, mullion => mullion.Cuboid(0.035f, 0.13f, 0.03f));
        crown.In(Paints.Hull).Dome(0.52f, 0.2f).In(Paints.Steel).Mast(site.Grown(0.4f, 0.9f));
        if (site.Stage == 3)
            neck.Up(-0.35f).In(site.Glow).Hoop(0.72f, 0.035f, 24);
    }

    /// <summary>
    /// Returns the pen on the small cap at the top, where Draw plants the aerial.
    /// </summary>
    static MeshPen GlassDome(MeshPen roof, float radius)
    {
        var sill = roof.In(Paints.Window).Rod(radius, 0.08f, 16).In(Paints.Hull).Rod(radius + 0.05f, 0.05f, 16);
        Ribs(sill, radius, radius * 0.72f);
        return sill.In(Paints.Glass).Dome(radius, radius * 0.72f).In(Paints.Hull).Rod(0.14f, 0.04f);
    }

    static void Ribs(MeshPen pen, float radius, float height) => pen.In(Paints.Hull).DomeRibs(radius, height, 6);
}
