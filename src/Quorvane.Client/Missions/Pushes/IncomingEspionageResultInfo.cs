using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Client.Social;

namespace Quorvane.Client.Missions;

/// <summary>The notification that one of the player's bases was spied on.</summary>
public class IncomingEspionageResultInfo : BaseIncomingMission
{
    /// <summary>The entry of the event list that tells of it; none when the notification carries another kind.</summary>
    public IncomingEspionageEventInfo? ContainedEvent { get; private set; }

    public override void ApplyCommandData(CommandData data)
    {
        base.ApplyCommandData(data);
        var told = EventService.CreateEventByCommandData(data.GetCommandData("data"));
        ContainedEvent =
            told?.GetType() == typeof(IncomingEspionageEventInfo) ? (IncomingEspionageEventInfo)told : null;
        accessory = MissionAccessory.INCOMING_ATTACK;
    }
}
