using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>The server has switched the autopilot on for a ship, for instance after the player was idle too long.</summary>
public class EventAutopilotEnabled(CommandData data, long time) : BattleEvent(time)
{
    readonly long _shipId = data.GetLong("shipId");

    public override void Execute()
    {
        if (BattleInstance.CurrentShip is { } current && current.Id == _shipId)
            AutoPilotController.OnAutopilotEnabledResponse(true);
    }
}
