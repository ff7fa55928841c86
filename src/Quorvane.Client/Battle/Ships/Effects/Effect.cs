using Quorvane.Client.Config;

namespace Quorvane.Client.Battle;

/// <summary>A timed effect on a ship, which ends on the smoothed server clock.</summary>
public abstract class Effect(ShipBase ship, long endTime)
{
    protected readonly ShipBase _ship = ship;

    /// <summary>Smoothed server milliseconds.</summary>
    public long endTime = endTime;

    public ShipBase Ship => _ship;

    public long RemainingTime => endTime - AppGlobalVariables.SmoothServerTick;

    public bool Ended => AppGlobalVariables.SmoothServerTick >= endTime;

    public abstract void Begin();

    public abstract void Stop();

    public virtual void Tick() { }

    public abstract bool IsNegative { get; }
}
