/*
 * Calls the map's action controller directly and reads the results from the model it shares with
 * OortController. Init has to run first, because the tests take both the actions and the model
 * from the controller afterwards.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Oort;

namespace Quorvane.Tests;

/// <summary>The map's actions: how the base filters follow a checkbox, and what a hex's made-up exploration describes.</summary>
public class OortUiControllerTests
{
    [Fact]
    public void Unchecking_a_filter_out_of_all_keeps_every_other_base_flag_and_drops_the_grid()
    {
        using var rig = new EngineRig();
        _ = new DomainRig();
        // The sun's parent is set in the Add callback, so it is in place before Init runs.
        var controller = new SceneObject().Add<OortController>(added => added._sunParent = new SceneObject().Transform);
        controller.Init();
        var (actions, model) = (controller.uiController!, controller.model!);
        var box = new SceneObject();
        var toggle = box.Add<ToggleWidget>();
        var allies = box.Add<OortFilterObserver>(added =>
            added._listenFlags = [FilterOortBasesFlags.Ally, FilterOortBasesFlags.Clan]
        );

        model.filterFlag = FilterOortBasesFlags.All;
        actions.OnFilterChange(allies);
        // The flags 4 and 16 belong to the two filters listened to. Starting from All, the result
        // is 1535 - 20 = 1515; checking the box again brings both bits back and gives 1535.
        Assert.Equal((FilterOortBasesFlags)(1535 & ~(4 | 16)), model.filterFlag);

        toggle.IsChecked = true;
        actions.OnFilterChange(allies);
        Assert.Equal((FilterOortBasesFlags)1535, model.filterFlag);
        Assert.False(actions.tryToZoomInAiOrEmptyBase());

        // The model sets the box by all of its flags, or by All, and the player's handler hears none of it.
        allies.Init();
        // 20 is 4 + 16, both flags of the box, and checks it; 4 alone is only half of them and
        // does not. 512 checks it without containing either flag.
        foreach (var (flags, expected) in new[] { (20, true), (512, true), (4, false), (0, false) })
        {
            allies.DataHasChanged(nameof(OortModel.filterFlag), (FilterOortBasesFlags)flags);
            Assert.Equal(expected, toggle.IsChecked);
        }
        Assert.Equal((FilterOortBasesFlags)1535, model.filterFlag);
        Assert.Equal((box, nameof(OortFilterObserver.OnFilterChange)), (toggle.Receiver, toggle.Handler));

        // The id is beyond the range of a 32-bit integer, so a narrowing anywhere on its way into
        // the mission's destination would show.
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
