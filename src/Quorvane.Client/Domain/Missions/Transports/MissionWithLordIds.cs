using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A flight of the owner's generals that lists them by id only, so that they are shown as they are now.</summary>
public abstract class MissionWithLordIds(CommandData? data) : MissionWithBaseDestination(data)
{
    public List<long> lordIds { get; private set; } = [];

    public override List<LordInfo> Lords => GetCapsFromIds(lordIds, userName);
    public override bool CapsStateSaved => false;
    public override bool UpdatesGenerals => true;
    public override MissionResultStatus resultStatus =>
        isMovingToDestination || isReturning ? MissionResultStatus.IN_PROGRESS : MissionResultStatus.RESULT_SUCCESS;

    public override void ApplyCommandData(CommandData data)
    {
        base.ApplyCommandData(data);
        lordIds = data.GetLongs("lords");
    }
}
