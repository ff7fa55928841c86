/*
 * Adds an end time, a pause and an auto-prolong flag to an owned service, and works out from the
 * server's clock, at each read, whether it is active. Nothing here tells observers when the clock
 * passes the end time.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A service that runs until a set time, and can be paused or prolonged.</summary>
public class DurablePremiumService(CommandData? data = null) : PremiumService(data), IDurablePremiumServiceControllable
{
    public long EndTime { get; private set; }
    public bool IsSuspended { get; private set; }
    public bool IsAutoProlong { get; private set; }
    /// <summary>
    /// The end tick itself still counts: an EndTime of 1000 has not expired at 1000 but has at
    /// 1001.
    /// </summary>
    public bool Expired => EndTime < AppGlobalVariables.ServerTick;
    public override bool Active => !Expired && !IsSuspended;

    public override void ApplyCommandData(CommandData data)
    {
        EndTime = data.GetLong("endTime");
        IsAutoProlong = data.GetBool("autoprolong");
        IsSuspended = data.GetBool("suspend");
        base.ApplyCommandData(data);
    }

    public void SetSuspendedPrivate(bool suspended) => IsSuspended = suspended;

    void IDurablePremiumServiceControllable.Prolong(string intervalName, long serverTime)
    {
        // Time left is kept: an end of 1000 prolonged by 300 at 900 gives 1300. A lapsed service
        // counts from now, so at 1500 it gives 1800. An unknown interval leaves the end unchanged.
        if (PremiumServicesConfig.Instance.Intervals.TryGetValue(intervalName, out long duration))
            EndTime = Math.Max(EndTime, serverTime) + duration;
        NotifyObservers();
    }

    void IDurablePremiumServiceControllable.SetAutoProlong(bool enabled)
    {
        IsAutoProlong = enabled;
        NotifyObservers();
    }

    void IDurablePremiumServiceControllable.SetSuspended(bool suspended)
    {
        SetSuspendedPrivate(suspended);
        NotifyObservers();
    }
}

/// <summary>The writes of a durable service, which only the model makes.</summary>
public interface IDurablePremiumServiceControllable
{
    void Prolong(string intervalName, long serverTime);
    void SetAutoProlong(bool enabled);
    void SetSuspended(bool suspended);
}
