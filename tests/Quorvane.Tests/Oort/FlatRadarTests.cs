/*
 * Checks the flat radar's parts without a running game: the hexagon grid, the sector found under a
 * press, the markers of one hexagon, the scale of the radar panel and a second grid that builds
 * itself. Grid and Hexagon wire bare scene objects into the views, and Base makes an owned base to
 * put into a sector. Tests that need scene objects create an EngineRig first, then drive the view
 * through its build or data call and read which objects are active. The geometry and scale tests
 * call static methods with plain numbers.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Oort;

namespace Quorvane.Tests;

/// <summary>The flat radar of the sectors window: its grid, the sector under a press, and what a hexagon shows.</summary>
public class FlatRadarTests
{
    /// <summary>
    /// Wires the template, background and hexagon container that the grid works with. It does not
    /// build anything: the caller runs Init and then buildRadar.
    /// </summary>
    static RadarDataObserver Grid()
    {
        var root = new SceneObject("Grid");
        var template = root.AddChild("Template");
        template.Add<RadarSectorDataObserver>();
        return root.Add<RadarDataObserver>(grid =>
        {
            grid._template = template;
            grid._radarBack = root.AddChild("Back");
            grid._hexContainer = root.AddChild("Hexes").Transform;
        });
    }

    /// <summary>
    /// Filters on active objects because the container keeps its hexagons when the radius shrinks,
    /// so a plain child count would be too high.
    /// </summary>
    static List<SceneObject> Shown(RadarDataObserver grid) =>
        [.. grid._hexContainer.Children.Select(hex => hex.SceneObject).Where(hex => hex.IsActive)];

    [Fact]
    public void A_grid_holds_a_hexagon_for_every_sector_of_its_radius_and_keeps_the_outer_ones_for_later()
    {
        using var rig = new EngineRig();
        var grid = Grid();
        grid.Init();
        // A radius r needs 1 + 3r(r + 1) hexagons: 1 + 3 * 2 * 3 = 19 for two rings and 1 + 3 * 10
        // * 11 = 331 for ten. The radii rise, so the container has to grow at each step.
        foreach (var (radius, count) in new[] { (0, 1), (1, 7), (2, 19), (10, 331) })
        {
            grid.buildRadar(radius);
            Assert.Equal(count, Shown(grid).Count);
        }
        Assert.False(grid._template.IsActive);

        grid.buildRadar(1);
        // Names give the row before the column, so 1_-1 is row 1, column -1. Ordinal sorting puts
        // the minus sign before the digits whatever the culture.
        Assert.Equal(
            ["-1_-1", "-1_0", "0_-1", "0_0", "0_1", "1_-1", "1_0"],
            Shown(grid).Select(hex => hex.Name).Order(StringComparer.Ordinal)
        );
        // Odd rows lie half a hexagon to the side of the centre row.
        var size = OortConstants.kHexSize;
        var centre = grid.sectorsMap[OortUtils.keyBySector(0, 0)].Transform.LocalPosition;
        var below = grid.sectorsMap[OortUtils.keyBySector(0, -1)].Transform.LocalPosition;
        Assert.Equal(new Vector3(size.X / 2, -size.Y, 0), below - centre);
        // All 331 hexagons made for radius 10 are still there, 324 of them hidden, ready for a
        // larger radius.
        Assert.Equal(331, grid._hexContainer.ChildCount);
    }

    /// <summary>
    /// Cells are 44 wide and 38 high. In even rows the border between columns 0 and 1 is at 22, so
    /// 21 stays in column 0 and 23 falls in column 1. Odd rows are shifted right by 22, which moves
    /// a border to 0: there 10 gives column 0 and -10 gives column -1. The negative rows check that
    /// -1 counts as odd and -2 as even.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(44, 0, 1, 0)]
    [InlineData(-44, 0, -1, 0)]
    [InlineData(23, 0, 1, 0)]
    [InlineData(21, 0, 0, 0)]
    [InlineData(56, 38, 1, 1)]
    [InlineData(10, 38, 0, 1)]
    [InlineData(-10, 38, -1, 1)]
    [InlineData(10, -38, 0, -1)]
    [InlineData(-10, -38, -1, -1)]
    [InlineData(0, -76, 0, -2)]
    [InlineData(-23, -76, -1, -2)]
    public void A_press_finds_its_sector_with_odd_rows_shifted_on_both_sides_of_the_centre(
        float x,
        float y,
        int column,
        int row
    ) => Assert.Equal(new Vector2(column, row), RadarDataObserver.HexAt(new(x, y), Vector2.Zero, new(44, 38)));

    /// <summary>
    /// Gives the view a separate object for each marker, so a test can read them one by one. The
    /// event name must equal the one passed to DataChanged, and the arrow sits under the own
    /// marker, where the view looks for it.
    /// </summary>
    static (RadarSectorDataObserver View, SceneObject Arrow) Hexagon()
    {
        var root = new SceneObject("Sector");
        SceneObject Part(string name) => root.AddChild(name);
        var view = root.Add<RadarSectorDataObserver>(hex =>
        {
            hex._objChecked = Part("Checked");
            hex._objInspecting = Part("Inspecting");
            hex._objOwn = Part("Own");
            hex._objEnemy = Part("Enemy");
            hex._objAlly = Part("Ally");
            hex._objAi = Part("Ai");
            hex._objLabel = Part("Label");
            hex._objSmallCluster = Part("Small");
            hex._objLargeCluster = Part("Large");
            hex._objSelected = Part("Selected");
            hex._objExplored = Part("Explored");
            hex._objUnderExploration = Part("Under exploration");
            hex.EventName = ".";
        });
        return (view, view._objOwn.AddChild("Arrow"));
    }

    /// <summary>
    /// The base is applied to its owner's relation first and then fetched back by id, so the entity
    /// holds the base as the relation knows it. Leaving out the movement gives a base at rest.
    /// </summary>
    static SectorWithBaseEntity Base(DiplomacyRelationship relationship, long id, MovementType movement = default)
    {
        var relation = new DiplomacyRelationInfo("OWNER", PlayerType.USER, relationship) { userName = "OWNER" };
        relation.ApplyBase(new DiplomacyBaseInfo(id) { movementStorage = new MovementStorage(movement, 90, 5, null) });
        return new SectorWithBaseEntity(relation.baseById(id)!);
    }

    [Fact]
    public void A_hexagon_marks_its_owners_and_crowd_and_points_an_arrow_for_each_own_base_in_flight()
    {
        using var rig = new EngineRig();
        // Created for what its constructor sets up; the instance itself is not needed.
        _ = new DomainRig();
        var (view, arrow) = Hexagon();
        var sector = new RadarSectorInfo(5_000_000_001, 1) { inspected = true };
        sector.AddItem(new SectorEntity(OortEntityType.NEBULA));
        view.DataChanged(".", sector);
        Assert.Equal(
            (true, false, false, false),
            (view._objChecked.IsActive, view._objLabel.IsActive, view._objSmallCluster.IsActive, view._objOwn.IsActive)
        );

        sector.AddItem(Base(DiplomacyRelationship.ENEMY, 7));
        sector.AddItem(Base(DiplomacyRelationship.OWN, 8, MovementType.NORMAL));
        sector.AddItem(Base(DiplomacyRelationship.OWN, 9));
        // The view is told again because it draws on DataChanged. The sector now holds a nebula
        // and three bases, enough for the large cluster marker to replace the small one.
        view.DataChanged(".", sector);
        Assert.Equal(
            (true, true, true, false, true),
            (
                view._objOwn.IsActive,
                view._objEnemy.IsActive,
                view._objLargeCluster.IsActive,
                view._objSmallCluster.IsActive,
                view._objLabel.IsActive
            )
        );
        // The moving base has the template arrow; the base at rest got a copy, hidden.
        var arrows = SceneObjectUtils.recursiveChildsByName(view._objOwn, "arrow", findInactive: true);
        // The search includes inactive objects, or the hidden copy would be missed. It also finds
        // the child named Arrow when asked for arrow, so case does not matter.
        Assert.Equal([true, false], arrows.Select(shown => shown.IsActive));
        Assert.Same(arrow, arrows[0]);

        var errors = new List<string>();
        DebugLog.Written += line =>
        {
            if (line.Severity == Severity.Error)
                errors.Add(line.ToString());
        };
        // Renaming the arrows makes the view's search by name come back empty, which it must
        // report as an error and not throw.
        foreach (var found in arrows)
            found.Name = "gone";
        view.DataChanged(".", sector);
        Assert.Contains(errors, line => line.Contains("Not found Arrows for own sectors"));
    }

    /// <summary>
    /// From 20 to 30 the expected scale falls in a straight line, (30 - distance) / 5: 2 at 20, 1
    /// at 25 and 0 at 30. Below 20 it drops to 0 at once, as 19.9 shows.
    /// </summary>
    [Theory]
    [InlineData(19.9f, 0)]
    [InlineData(20, 2)]
    [InlineData(25, 1)]
    [InlineData(30, 0)]
    public void Close_to_a_radar_its_panel_grows_as_the_camera_comes_nearer(float distance, float scale)
    {
        var near = OortDistanceState.ShowRadar | OortDistanceState.IsCameraNearLocation;
        Assert.Equal(scale, RadarController.RadarPanelScale(near, distance), 3);
        // Either state without the camera being near the location gives 0, whatever the distance.
        Assert.Equal(0, RadarController.RadarPanelScale(OortDistanceState.ShowRadar, distance));
        Assert.Equal(0, RadarController.RadarPanelScale(OortDistanceState.ShowOort, distance));
    }

    [Fact]
    public void The_panel_never_grows_past_the_height_the_bottom_panel_leaves()
    {
        Assert.Equal(1, RadarController.FreeHeightScale(1, 720, 100, 3));
        // Half of 720 less 100 leaves 260. Ten rings need 36 * 10 + 18 = 378, so the scale is
        // about 0.688; three rings need 126, which fits, and the wanted scale of 1 stands.
        Assert.Equal((360 - 100) / (36 * 10 + 18f), RadarController.FreeHeightScale(1, 720, 100, 10), 4);
    }

    [Fact]
    public void The_self_filling_grid_makes_its_rows_around_an_own_centre_and_again_for_a_new_radius()
    {
        using var rig = new EngineRig();
        var root = new SceneObject("Builder");
        var template = root.AddChild("Hex");
        SceneObject Marker(string name) => template.AddChild(name);
        template.Add<UIHex>(hex =>
        {
            hex.allyMarker = Marker("Ally");
            hex.enemyMarker = Marker("Enemy");
            hex.checkedMarker = Marker("Checked");
            hex.smallClusterMarker = Marker("Small");
            hex.largeClusterMarker = Marker("Large");
            hex.ownMarker = Marker("Own");
        });
        template.SetActive(false);
        var builder = root.Add<UIRadarBuilder>(builder =>
        {
            builder.hexTemplate = template.Get<UIHex>()!;
            builder.radarBack = root.AddChild("Back").Transform;
            builder.radius = 2;
        });
        // No build method is called: the builder fills itself while frames run, so the frames must
        // pass before its list is read.
        rig.Frames(2);

        Assert.Equal(19, builder.radar.Count);
        Assert.Equal(
            ["0_-2", "0_-1", "0_0", "0_1", "0_2"],
            builder.radar.Where(hex => hex.yCoord == 0).Select(hex => hex.SceneObject.Name)
        );
        var own = builder.radar.Single(hex => hex.SceneObject.Name == "0_0");
        Assert.Equal((HexType.Own, true), (own.hexType, own.ownMarker.IsActive));

        // Changing the field is enough to trigger a rebuild. The list then holds the 7 hexagons of
        // the new radius and none of the former 19.
        builder.radius = 1;
        rig.Frames(2);
        Assert.Equal(7, builder.radar.Count);
    }
}
