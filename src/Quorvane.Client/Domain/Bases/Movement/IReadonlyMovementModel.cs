using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>The drift of a base as screens read it.</summary>
public interface IReadonlyMovementModel : IObservable
{
    IReadonlyManeurModel? CurrManeur { get; }
    int CurrBearing { get; }
    int CurrSpeed { get; }
    int EnergyConsumption { get; }
}
