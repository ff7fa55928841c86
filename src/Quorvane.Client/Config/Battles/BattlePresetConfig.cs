/*
 * Reads the rules of one battle preset together with its aims and team sizes. ShipEntersPortal
 * combines them: a ship leaves through a marker of its own team if at least one arrival aim
 * accepts it.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The rules of one battle preset.</summary>
public class BattlePresetConfig(CommandData data)
{
    public bool IsRespawn { get; } = data.GetBool("respawn");
    public bool CantRetreat { get; } = data.GetBool("cantRetreat", false);
    public bool OnlyAutopilot { get; } = data.GetBool("onlyAutopilot", false);
    public int MinTeamMembersForReady { get; } = data.GetInt("minTeamMembersForReady", 1);
    /// <summary>
    /// ParseAim yields the specific subclasses, which ShipEntersPortal needs to pick out the
    /// arrival aims by type.
    /// </summary>
    public List<BattleAim> AimsList { get; } =
    [.. data.GetArray("aims").Cast<CommandData>().Select(BattleAim.ParseAim)];
    /// <summary>
    /// The initiator's team should also be a key of "teamForming", since its player count is read
    /// under that name.
    /// </summary>
    public BattlePresetTeamForming TeamForming { get; } =
        new(data.GetCommandData("teamForming"), data.GetString("initiatorTeam"));

    /// <summary>Whether a ship that reaches a team's destination marker leaves through it.</summary>
    public bool ShipEntersPortal(IBattleShip ship, UserTeam markerTeam) =>
        ship.UserTeam == markerTeam && AimsList.OfType<BattleAimGoToDestination>().Any(aim => aim.ShipFits(ship));
}
