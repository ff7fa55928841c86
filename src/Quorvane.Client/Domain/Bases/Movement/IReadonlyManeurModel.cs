using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>A manoeuvre as screens read it; the start and end values are those of its current phase.</summary>
public interface IReadonlyManeurModel : IObservable
{
    int StartBearing { get; }
    int StartSpeed { get; }
    bool Accelerated { get; }
    IReadonlyOortLocationModel? TargetLocation { get; }
    int EndBearing { get; }
    int EndSpeed { get; }
    int BearingShift { get; }
    int SpeedShift { get; }
    long EndPhaseTime { get; }
    int EnergyConsumption { get; }

    /// <summary>When the last phase ends.</summary>
    long EndTime { get; }

    void GetBearingSpeed(long time, out int speed, out int bearing);
}
