using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Missions;

/// <summary>The notification that a robbery of the player is over.</summary>
public class IncomingRobberyResultInfo : BaseIncomingMission
{
    public override void ApplyCommandData(CommandData data)
    {
        base.ApplyCommandData(data);
        accessory = MissionAccessory.INCOMING_ATTACK;
    }
}
