/*
 * Reads the destination and ship types of an arrival aim, and tests whether a given ship counts
 * towards it.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The aim of bringing ships of certain types to a point.</summary>
public class BattleAimGoToDestination(CommandData data) : BattleAim(data)
{
    public const string ConstName = "ARRIVE_TO_DESTINATION";

    public Vector2 Destination { get; } = data.GetVector2("coords");

    public IReadOnlyList<ShipType> ShipTypes { get; } =
        data.ContainsKey("shipTypes")
            ? [.. data.GetArray("shipTypes").Cast<string>().Select(name => EnumUtils.parse<ShipType>(name))]
            : [];

    /// <summary>
    /// Both the team and the type must match. Without "shipTypes" the list is empty, so no ship
    /// fits.
    /// </summary>
    public bool ShipFits(IBattleShip ship) => ship.UserTeam == Team && ShipTypes.Contains(ship.TypeOnServer);
}
