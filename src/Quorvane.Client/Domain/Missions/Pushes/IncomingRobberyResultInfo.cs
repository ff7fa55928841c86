using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The notification that a robbery of the player is over.</summary>
public class IncomingRobberyResultInfo : BaseIncomingMission
{
    public override void ApplyCommandData(CommandData data)
    {
        base.ApplyCommandData(data);
        accessory = MissionAccessory.INCOMING_ATTACK;
    }
}
