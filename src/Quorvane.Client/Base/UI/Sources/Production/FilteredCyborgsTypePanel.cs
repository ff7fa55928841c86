/*
 * Fills a fixed table of labels for workers, pilots and spies, with four figures for each kind.
 * Load refreshes them in three steps: free, in use, then orders and speed. The free and in-use
 * figures come from a different source for each kind, while orders and speed share one method that
 * reads the conveyors of the shown base. The labels are overwritten in place, so no rows need
 * clearing first.
 */
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>How many workers, pilots and spies are free, in use and on order, and how fast they are made.</summary>
public class FilteredCyborgsTypePanel : FilteredPanel
{
    [Wired]
    internal LabelWidget _availableWorkers = null!;

    [Wired]
    internal LabelWidget _inuseWorkers = null!;

    [Wired]
    internal LabelWidget _orderedWorkers = null!;

    [Wired]
    internal LabelWidget _prodSpeedWorkers = null!;

    [Wired]
    internal LabelWidget _availablePilots = null!;

    [Wired]
    internal LabelWidget _inusePilots = null!;

    [Wired]
    internal LabelWidget _orderedPilots = null!;

    [Wired]
    internal LabelWidget _prodSpeedPilots = null!;

    [Wired]
    internal LabelWidget _availableSpies = null!;

    [Wired]
    internal LabelWidget _inuseSpies = null!;

    [Wired]
    internal LabelWidget _orderedSpies = null!;

    [Wired]
    internal LabelWidget _prodSpeedSpies = null!;

    protected override void Load()
    {
        FillAvailable();
        FillInUse();
        FillProduction(EntityType.Worker, _orderedWorkers, _prodSpeedWorkers);
        FillProduction(EntityType.Pilot, _orderedPilots, _prodSpeedPilots);
        FillProduction(EntityType.Spy, _orderedSpies, _prodSpeedSpies);
    }

    /// <summary>
    /// Gathers the conveyors that make this kind in the shown base's factories; when there are
    /// none, both sums are zero.
    /// </summary>
    static void FillProduction(EntityType kind, LabelWidget ordered, LabelWidget speed)
    {
        var conveyors = ProductionRates
            .Conveyors()
            .Select(line => line.Conveyor)
            .Where(conveyor => conveyor.ResultType == kind)
            .ToList();
        // Ordered needs the active rate to recognise an idle conveyor: an active one with 4
        // ordered and a paused one reporting 1 add up to 4, not 5.
        ordered.Text =
            $"{conveyors.Sum(conveyor => ProductionRates.Ordered(conveyor, ProductionRates.WhileActive(conveyor)))}";
        // Rounds the sum and not each rate, so small fractions from several conveyors aren't lost:
        // 10.4 and 10.4 make 20.8, shown as 21 and not 20.
        speed.Text = $"{Maths.Round(conveyors.Sum(ProductionRates.WhileActive))}/{ProductionRates.Hour}";
    }

    /// <summary>
    /// Workers use the base's free count, whereas pilots and spies use the number of such entities
    /// on the base.
    /// </summary>
    void FillAvailable()
    {
        _availableWorkers.Text = $"{Shown.FreeWorkers}";
        _availablePilots.Text = $"{Shown.EntitiesCountOnBase(EntityType.Pilot)}";
        _availableSpies.Text = $"{Shown.EntitiesCountOnBase(EntityType.Spy)}";
    }

    void FillInUse()
    {
        // A player without a missions object yields an empty list, so the pilots in use read 0.
        var explorations = BaseView2.ShownPlayer!.Missions?.getMissions.OfType<ExplorationMissionInfo>() ?? [];
        _inuseWorkers.Text = $"{Shown.Buildings.Sum(building => building.WorkerConsumption)}";
        // Missions that aren't in progress are skipped, so their pilots don't count as in use.
        _inusePilots.Text = $"{explorations.Where(mission => mission.isInProgress).Sum(mission => mission.pilots)}";
        _inuseSpies.Text = $"{DiplomacyService.instance.getMyTotalSpiesFromBase(Shown.Id)}";
    }
}
