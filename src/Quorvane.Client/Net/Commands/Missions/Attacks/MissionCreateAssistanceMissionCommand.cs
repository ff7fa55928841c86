using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Sends generals to join an ally's robbery or capture on its way; such a flight can't be hurried.</summary>
public class MissionCreateAssistanceMissionCommand(
    long baseId,
    string assistanceMissionId,
    List<long> lordIds,
    int summConsumption
)
    : MissionCreateWithConsumptionCommand(
        ServerCommand.MissionCreateAssistance,
        MissionType.ATTACK_ASSISTANCE,
        baseId,
        false,
        lordIds,
        summConsumption
    )
{
    public string assistanceMissionId { get; } = assistanceMissionId;

    protected override void WriteKeys(CommandData request) =>
        request
            .With("baseId", baseId)
            .With("lords", lordIds)
            .With("missionId", assistanceMissionId)
            .With("retreatPercentage", 0);
}
