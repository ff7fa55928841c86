/*
 * Counts down in Update while the link is up, and sends and restarts once the time falls below
 * zero. An update without a link restores the full interval.
 */
namespace Quorvane.Client.Net;

/// <summary>Sends a heartbeat after every 179 seconds of connected time.</summary>
public class HeartbeatController(NetworkCommands commands)
{
    public const float HeartbeatInterval = 179;

    readonly NetworkCommands _commands = commands;

    public float RemainingTime { get; private set; } = HeartbeatInterval;

    public void Update()
    {
        if (!_commands.IsConnected)
        {
            Reset();
            return;
        }

        RemainingTime -= Clock.UnscaledDelta;
        if (RemainingTime < 0)
        {
            Reset();
            _commands.Send(new CommandData(ServerCommand.Heartbeat));
        }
    }

    public void Reset() => RemainingTime = HeartbeatInterval;

    public void ForceSend()
    {
        // Already below zero, so Update sends at once, or only resets when not connected.
        RemainingTime = -1;
        Update();
    }
}
