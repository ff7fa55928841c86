namespace Quorvane.Client.Domain;

/// <summary>What the windows of the base and of the market ask of the starbase's controller.</summary>
public interface IStarbaseControl
{
    /// <summary>
    /// Asks the server to switch the base's starbase on or off; whether it agreed goes to the callback, and the
    /// starbase starts switching at the server's time.
    /// </summary>
    void SendSwitchState(long baseId, long playerId, bool enable, Action<bool>? onResponse);
}
