using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>The conveyors of the shown base's factories, and what they make in an hour.</summary>
static class ProductionRates
{
    const float MillisecondsPerHour = 3_600_000;

    public static string Hour => QuorvaneLocalization.getValue("CURRENTBUILDING_HOUR");

    public static IEnumerable<(IReadonlyProducingBuildingModel Factory, IReadonlyConveyorModel Conveyor)> Conveyors() =>
        from factory in BaseView2.ShownBase!.Buildings.OfType<IReadonlyProducingBuildingModel>()
        from conveyor in factory.Conveyors
        select (factory, conveyor);

    public static bool IsActive(IReadonlyConveyorModel conveyor) => conveyor is { IsPaused: false, IsAssigned: true };

    /// <summary>The rate at which the conveyor runs or would run.</summary>
    public static float PerHour(IReadonlyConveyorModel conveyor) =>
        conveyor.DurationPerOneProduct > 0 ? MillisecondsPerHour / conveyor.DurationPerOneProduct : 0;

    public static float WhileActive(IReadonlyConveyorModel conveyor) => IsActive(conveyor) ? PerHour(conveyor) : 0;

    /// <summary>
    /// The products an hour of a running conveyor, from its progress a second; that progress is of the whole order,
    /// so it is scaled by the order's size.
    /// </summary>
    public static float FromProgress(IReadonlyConveyorModel conveyor) =>
        IsActive(conveyor) ? conveyor.PointsPerSecond * 3600 * conveyor.OrderedCount : 0;

    /// <summary>A conveyor that makes nothing reports an order of one, which is no order.</summary>
    public static int Ordered(IReadonlyConveyorModel conveyor, float perHour) =>
        conveyor.OrderedCount == 1 && perHour == 0 ? 0 : conveyor.OrderedCount;
}
