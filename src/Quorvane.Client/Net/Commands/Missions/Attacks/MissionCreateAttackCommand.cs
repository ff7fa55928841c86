using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>
/// Sends generals against another player's base, to rob it or to take it. The player chooses whether his allies
/// see the mission; a retreat is never asked for.
/// </summary>
public abstract class MissionCreateAttackCommand(
    ServerCommand code,
    MissionType kind,
    long baseId,
    bool accelerated,
    MissionDestinationBaseInfo destination,
    List<long> lordIds,
    int summConsumption,
    bool visibleForAllies
) : MissionCreateWithConsumptionCommand(code, kind, baseId, accelerated, lordIds, summConsumption)
{
    public MissionDestinationBaseInfo destination { get; } = destination;
    public bool visibleForAllies { get; } = visibleForAllies;

    /// <summary>The player type that the destination names.</summary>
    protected abstract PlayerType DestinationPlayerType { get; }

    protected override void WriteKeys(CommandData request) =>
        request
            .With("destination", Destination(destination, DestinationPlayerType))
            .With("retreatPercentage", 0)
            .With("lords", lordIds)
            .With("visible", visibleForAllies);
}
