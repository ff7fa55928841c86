namespace Quorvane.Tests;

/// <summary>The map's actions: how the base filters follow a checkbox, and what a hex's made-up exploration describes.</summary>
public class OortUiControllerTests
{
    [IsolatedFact]
    public void Unchecking_a_filter_out_of_all_keeps_every_other_base_flag_and_drops_the_grid()
    {
        using var rig = new EngineRig();
        _ = new DomainRig();
        var controller = new SceneObject().Add<OortController>(added => added._sunParent = new SceneObject().Transform);
        controller.Init();
        var (actions, model) = (controller.uiController!, controller.model!);
        var allies = new SceneObject().Add<OortFilterObserver>(added =>
            added._listenFlags = [FilterOortBasesFlags.Ally, FilterOortBasesFlags.Clan]
        );

        model.filterFlag = FilterOortBasesFlags.All;
        actions.OnFilterChange(allies);
        Assert.Equal((FilterOortBasesFlags)(1535 & ~(4 | 16)), model.filterFlag);

        allies.isChecked = true;
        actions.OnFilterChange(allies);
        Assert.Equal((FilterOortBasesFlags)1535, model.filterFlag);
        Assert.False(actions.tryToZoomInAiOrEmptyBase());

        model.selectedSector = new RadarSectorInfo(FleetRules.Parse("""{"id": 5000000007, "index": 7}"""));
        var described = Assert.IsType<ExplorationMissionInfo>(
            Assert.Single(actions.getMissionBySelectedSector(new SectorEntity(OortEntityType.SHIP_FRAGMENTS)))
        );
        Assert.Equal(
            (5_000_000_007L, 7, OortEntityType.SHIP_FRAGMENTS),
            (described.destination!.id, described.destination.index, described.result!.type)
        );
    }
}
