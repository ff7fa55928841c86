namespace Quorvane.Client.Domain;

/// <summary>A consumer of energy and workers that a base pauses when it runs short of either.</summary>
public interface IAutoPausable
{
    int EnergyConsumption { get; }
    int WorkerConsumption { get; }
    bool AutoPaused { get; set; }
    bool ManualPaused { get; }

    /// <summary>The workers it needs to run, whether or not it runs now.</summary>
    int AutoPausableWorkersConsumption { get; }

    /// <summary>The energy it needs to run, whether or not it runs now.</summary>
    int AutoPausableEnergyConsumption { get; }
    long BaseId { get; }
    long PlayerId { get; }
}
