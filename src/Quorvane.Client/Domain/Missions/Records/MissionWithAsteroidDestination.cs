using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A mission that flies to an asteroid.</summary>
public abstract class MissionWithAsteroidDestination(CommandData? data) : MissionInfo(data)
{
    public abstract BaseInfo? DestinationAsteroid { get; }

    public override IReadonlyOortLocationModel? DestinationLocation => LocationOf(DestinationAsteroid);

    public override string LocalizedSourceName =>
        source is not null && Registered<IRelations>.Current.GetPlayerTypeFromName(userName) != PlayerType.USER
            ? $"{AlienBaseTitle} {source.name}"
            : base.LocalizedSourceName;

    public override string LocalizedDestinationName =>
        DestinationAsteroid switch
        {
            null => "",
            { name: { Length: > 0 } name } => name,
            _ => $"{AlienBaseTitle} {FlightDestinationUsername}",
        };

    static string AlienBaseTitle => QuorvaneLocalization.getValue("ALIEN_BASE");

    public override string LocalizedDestinationCoo => DestinationAsteroid?.locationInfo?.getFormatedLocation ?? "";

    /// <summary>
    /// A base read afresh draws a new marker in the home nebula; the same base at the same place keeps the one the
    /// mission showed, so that a mission doesn't seem to move each time its record comes again.
    /// </summary>
    protected static void KeepNebulaMarker(BaseInfo? fresh, BaseInfo? held)
    {
        if (
            fresh is not null
            && held is not null
            && fresh != held
            && fresh.id == held.id
            && fresh.longitude == held.longitude
            && fresh.latitude == held.latitude
        )
            fresh.SetLocation(held);
    }
}
