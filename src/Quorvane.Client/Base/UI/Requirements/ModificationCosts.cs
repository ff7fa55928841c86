using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>What work on a building of the shown player takes once the player's buffs are counted.</summary>
public static class ModificationCosts
{
    /// <summary>Stands for the id of a building that doesn't exist yet.</summary>
    public const long NoBuilding = -1;

    public static (int Workers, int Energy) Consumption(
        ProductConfig product,
        long baseId,
        long buildingId,
        EntityType type,
        ProcessType process
    )
    {
        ConveyorModel.GetConsumptionBuffables(
            product.WorkersConsumption,
            product.EnergyConsumption,
            Shown.Player.Id,
            baseId,
            buildingId,
            type,
            type,
            process,
            out var workers,
            out var energy
        );
        return (BuffableInt.ReadOnce(workers), BuffableInt.ReadOnce(energy));
    }

    /// <summary>In milliseconds; 0 for a base that can't build at all.</summary>
    public static long Duration(ProductConfig product, long baseId, long buildingId, EntityType type, int level)
    {
        var performance = ConveyorModel.GetConstractionPerformanceBuffable(
            Shown.Player.Id,
            baseId,
            buildingId,
            EntityType.MainBuilding,
            level,
            type
        );
        performance.Destroy();
        return performance.Value == 0 ? 0 : product.Points / performance.Value;
    }
}
