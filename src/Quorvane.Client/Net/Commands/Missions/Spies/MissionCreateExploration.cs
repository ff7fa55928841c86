using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Sends pilots from a base to explore a sector of its radar.</summary>
public class MissionCreateExploration(long baseId, int pilots, bool accelerated, long sectorId)
    : MissionCreateCommand(ServerCommand.MissionCreateExploration, baseId, accelerated)
{
    public override MissionType missionType => MissionType.EXPLORATION;

    public int pilots { get; } = pilots;
    public long sectorId { get; } = sectorId;

    protected override void WriteKeys(CommandData request) => request.With("pilots", pilots).With("sectorId", sectorId);
}
