/*
 * Describes a one-way flight home of spies who stayed at another player's base. Although its
 * running status is MOVING_TO_DESTINATION, it is reported as a return: isReturning follows
 * isInProgress, and isMovingToDestination is fixed at false. The flight's ends are named to match,
 * from sourceUsername to the mission's userName. ApplyCommandData fills the state that the
 * properties read.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Spies coming home from a base where they stayed; its only leg runs from the destination to the source.</summary>
public class EvacuationSpiesMissionInfo(CommandData? data = null) : MissionWithBaseDestination(data), ISpiesMission
{
    public EvacuationSpiesMissionStatus status { get; set; }
    public int spies { get; private set; }

    /// <summary>The player whose base the spies leave.</summary>
    public string sourceUsername { get; private set; } = "";

    /// <summary>The kind of that player, not of the mission's owner.</summary>
    public new PlayerType playerType { get; private set; }

    public override Enum customStatus => status;
    public override FilterMissionFlags filterType => handleFilter(FilterMissionFlags.SpyEvacuation);
    public override MissionResultStatus resultStatus =>
        isInProgress ? MissionResultStatus.IN_PROGRESS : MissionResultStatus.RESULT_SUCCESS;
    public override bool isInProgress => status == EvacuationSpiesMissionStatus.MOVING_TO_DESTINATION;
    public override bool isReturning => isInProgress;
    public override bool isMovingToDestination => false;
    public override string FlightSourceUsername => sourceUsername;
    public override string FlightDestinationUsername => userName;
    public override bool UpdatesGenerals => false;
    public override bool UpdatesDiplomacy => true;

    public string SourceUsernameShown =>
        playerType == PlayerType.ALIEN
            ? $"{QuorvaneLocalization.getValue("GAME_ALIEN")} {sourceUsername}"
            : sourceUsername;
    /// <summary>
    /// An alien's base is shown by its owner, another player's by the name of the source base, or
    /// as empty text when that is missing.
    /// </summary>
    public string SourceBaseNameShown => playerType == PlayerType.ALIEN ? SourceUsernameShown : source?.name ?? "";

    public override void ApplyCommandData(CommandData data)
    {
        base.ApplyCommandData(data);
        status = (EvacuationSpiesMissionStatus)data.GetInt("status");
        spies = data.GetInt("spies");
        sourceUsername = data.GetString("playerName").ToUpperInvariant();
        // Fills the property declared here, which hides the base class's; code that holds the
        // mission as a base type reads the other one.
        playerType = (PlayerType)data.GetInt("playerType");
    }
}
