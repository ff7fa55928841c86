/*
 * Builds a row for each conveyor whose product a subclass accepts, so a factory with several
 * matching conveyors gets several rows. Load drives the work: Lists selects, RateOf gives the
 * hourly rate, LargestOrder gives the order limit and AddRow draws. The subclasses change only
 * these steps and publish Total under their own names. Total is meaningful only after Load has
 * run.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>Lists the conveyors of some products with their hourly output, one row for each factory.</summary>
public abstract class FilteredConveyorsPanel : FilteredPanel
{
    protected float Total { get; private set; }

    protected abstract bool Lists(EntityType product);

    protected virtual float RateOf(IReadonlyConveyorModel conveyor) => ProductionRates.WhileActive(conveyor);

    protected virtual int LargestOrder(IReadonlyConveyorModel conveyor) => conveyor.MaxOrderCount;

    /// <summary>
    /// Receives the order text and the rate ready-made from Load; an override changes what is
    /// displayed but not what is summed.
    /// </summary>
    protected virtual void AddRow(
        IReadonlyBuildingModel factory,
        IReadonlyConveyorModel conveyor,
        string order,
        float rate
    )
    {
        var product = QuorvaneLocalization.getFormat("weapons_{0}_TITLE", Entity.EntityTypeToName(conveyor.ResultType));
        SpawnPanel(SourceOf(factory), $"{TitleOf(factory)}, {product}", order, $"{rate:0.#} / {ProductionRates.Hour}");
    }

    protected override void Load()
    {
        ClearItems();
        // Load can run again on the same panel, so the sum restarts with the rows; otherwise it
        // would grow with each load.
        Total = 0;
        foreach (var (factory, conveyor) in ProductionRates.Conveyors().Where(line => Lists(line.Conveyor.ResultType)))
        {
            var rate = RateOf(conveyor);
            Total += rate;
            // The rate also decides the order text: an order of one at rate 0 shows as 0, while
            // three ordered of at most ten shows as "3/10".
            AddRow(factory, conveyor, $"{ProductionRates.Ordered(conveyor, rate)}/{LargestOrder(conveyor)}", rate);
        }
    }
}

/// <summary>The conveyors that make workers, pilots and spies.</summary>
public class FilteredCyborgsProductionPanel : FilteredConveyorsPanel
{
    public float TotalCyborgsProduction => Total;

    protected override bool Lists(EntityType product) =>
        product is EntityType.Worker or EntityType.Pilot or EntityType.Spy;

    /// <summary>
    /// Rounds only the displayed rate; Total has already taken the unrounded one.
    /// </summary>
    protected override void AddRow(
        IReadonlyBuildingModel factory,
        IReadonlyConveyorModel conveyor,
        string order,
        float rate
    ) => base.AddRow(factory, conveyor, order, MathF.Round(rate));
}

/// <summary>The conveyors that make minibots and microchips.</summary>
public class FilteredNanoProductionPanel : FilteredConveyorsPanel
{
    public float TotalNanoProduction => Total;

    protected override bool Lists(EntityType product) =>
        Entity.EntityTypeToCategory(product) is EntityCategory.Minibot or EntityCategory.Microchip;

    /// <summary>
    /// Derived from order progress instead of the duration per product: 0.001 points a second on an
    /// order of 5 gives 0.001 * 3600 * 5 = 18 an hour.
    /// </summary>
    protected override float RateOf(IReadonlyConveyorModel conveyor) => ProductionRates.FromProgress(conveyor);

    protected override int LargestOrder(IReadonlyConveyorModel conveyor) => conveyor.MaxOrderSizeByPrice;
}

/// <summary>The conveyors that make shells.</summary>
public class FilteredWeaponProductionPanel : FilteredConveyorsPanel
{
    public float TotalWeaponProduction => Total;

    protected override bool Lists(EntityType product) => Entity.EntityTypeToCategory(product) == EntityCategory.Shell;

    protected override float RateOf(IReadonlyConveyorModel conveyor) => ProductionRates.FromProgress(conveyor);
}
