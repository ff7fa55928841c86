namespace Quorvane.Client.Domain;

/// <summary>A building that can be switched off, as screens read it.</summary>
public interface IReadonlySwitchableBuildingModel : IReadonlyBuildingModel
{
    bool AutoPaused { get; }
    bool ManualPaused { get; }
    bool Paused { get; }
    int WorkersConsumptionWhenNotPaused { get; }
    int EnergyConsumptionWhenNotPaused { get; }
}
