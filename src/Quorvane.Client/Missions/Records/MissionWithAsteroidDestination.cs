/*
 * Supplies the place and texts of a flight's two ends from one DestinationAsteroid that each
 * subclass provides. With no asteroid, the destination's name and coordinates come out as empty
 * strings.
 */
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Missions;

/// <summary>A mission that flies to an asteroid.</summary>
public abstract class MissionWithAsteroidDestination(CommandData? data) : MissionInfo(data)
{
    public abstract BaseInfo? DestinationAsteroid { get; }

    public override IReadonlyOortLocationModel? DestinationLocation => LocationOf(DestinationAsteroid);

    /// <summary>
    /// A source whose owner is not a USER gets the alien title before its base name; a USER's
    /// source, or none, keeps the inherited text.
    /// </summary>
    public override string LocalizedSourceName =>
        source is not null && DiplomacyService.GetPlayerTypeFromName(userName) != PlayerType.USER
            ? $"{DiplomacyService.AlienBaseTitle} {source.name}"
            : base.LocalizedSourceName;

    /// <summary>
    /// A null or empty name falls to the last arm, which shows the title with the destination's
    /// username.
    /// </summary>
    public override string LocalizedDestinationName =>
        DestinationAsteroid switch
        {
            null => "",
            { name: { Length: > 0 } name } => name,
            _ => $"{DiplomacyService.AlienBaseTitle} {FlightDestinationUsername}",
        };

    public override string LocalizedDestinationCoo => DestinationAsteroid?.ShownLocationInfo?.getFormatedLocation ?? "";
}
