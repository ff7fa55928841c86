/*
 * Requests a robbery: the attack base class writes destination, generals and visibility, while
 * this class supplies the codes, the typed response and the player type.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Sends generals to rob another player's base.</summary>
public class MissionCreateRobberyCommand(
    long baseId,
    bool accelerated,
    MissionDestinationBaseInfo destination,
    List<long> lordIds,
    int summConsumption,
    bool visibleForAllies
)
    : MissionCreateAttackCommand(
        ServerCommand.MissionCreateRobbery,
        MissionType.ROBBERY,
        baseId,
        accelerated,
        destination,
        lordIds,
        summConsumption,
        visibleForAllies
    )
{
    protected override MissionCreateResponse MakeResponse(CommandData answer) =>
        new MissionCreateRobberyResponse(this, answer);

    /// <summary>
    /// Taken from the destination itself, where a capture always names USER.
    /// </summary>
    protected override PlayerType DestinationPlayerType => destination.playerType;
}
