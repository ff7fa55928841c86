using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The notification that one of the player's bases was spied on; the event it tells of is read by the missions.</summary>
public class IncomingEspionageResultInfo : BaseIncomingMission
{
    public override void ApplyCommandData(CommandData data)
    {
        base.ApplyCommandData(data);
        accessory = MissionAccessory.INCOMING_ATTACK;
    }
}
