using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A raid with spies, which runs like an espionage.</summary>
public class PirateMissionInfo(CommandData? data = null) : EspionageMissionInfo(data)
{
    public override FilterMissionFlags filterType => handleFilter(FilterMissionFlags.PirateRaid);
    public override MissionResultStatus resultStatus =>
        canceled && isReturning ? MissionResultStatus.IN_PROGRESS : base.resultStatus;
}
