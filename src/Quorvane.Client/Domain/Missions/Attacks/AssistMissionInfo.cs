using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The player's generals joining another player's robbery or capture.</summary>
public class AssistMissionInfo(CommandData? data = null) : RobberyMissionInfo(data)
{
    /// <summary>The robbery or capture that is assisted.</summary>
    public string? assistMissionId { get; private set; }

    /// <summary>The generals sent; the missions model turns them into <see cref="RobberyMissionInfo.getLords"/>.</summary>
    public List<long> lordIds { get; private set; } = [];

    public override MissionResultStatus resultStatus =>
        canceled ? MissionResultStatus.CANCELED
        : status < RobberyMissionStatus.FINISHED ? MissionResultStatus.IN_PROGRESS
        : Judgement;

    public override void ApplyCommandData(CommandData data)
    {
        base.ApplyCommandData(data);
        assistMissionId = data.GetString("missionId", assistMissionId);
        ParseLords(data);
    }

    public override void ParseLords(CommandData data) => lordIds = data.GetLongs("lords");
}
