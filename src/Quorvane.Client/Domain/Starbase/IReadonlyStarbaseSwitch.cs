using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>Whether a starbase is on, and the switch that is under way; times are server milliseconds.</summary>
public interface IReadonlyStarbaseSwitch : IObservable
{
    /// <summary>While a switch runs, the state before it.</summary>
    bool Enabled { get; }
    bool Switching { get; }
    bool Accelerated { get; }
    long SwitchingEndTime { get; }
    long SwitchingStartTime { get; }
    long SwitchingDuration { get; }
}
