/*
 * Lists conveyors whose product falls in one of the chosen categories, using the row loop of
 * FilteredConveyorsPanel. It replaces the rate and the row layout, so conveyors that don't run
 * still show a speed.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>How fast the conveyors of some categories run, or, in grey, would run.</summary>
public class FactoriesConveyorsSpeedPanel : FilteredConveyorsPanel
{
    /// <summary>
    /// Has to be filled before loading; while it is empty no product is listed.
    /// </summary>
    internal List<EntityCategory> _shownCategories = [];

    protected override bool Lists(EntityType product) =>
        _shownCategories.Contains(Entity.EntityTypeToCategory(product));

    /// <summary>
    /// PerHour ignores whether the conveyor is active, so the inherited Total also includes the
    /// speed of paused and unassigned ones.
    /// </summary>
    protected override float RateOf(IReadonlyConveyorModel conveyor) => ProductionRates.PerHour(conveyor);

    protected override void AddRow(
        IReadonlyBuildingModel factory,
        IReadonlyConveyorModel conveyor,
        string order,
        float rate
    )
    {
        var value = $"{Maths.Round(rate)}\n{ProductionRates.Hour}";
        // The value of an inactive conveyor is wrapped in a grey colour tag; the number itself
        // stays the same.
        SpawnPanel(
            SourceOf(factory),
            TitleOf(factory),
            order,
            ProductionRates.IsActive(conveyor) ? value : $"[777777]{value}[-]",
            AtlasManager.GetEntityPicName(conveyor.ResultType),
            AtlasManager.GetEntityAtlas(conveyor.ResultType)
        );
    }
}
