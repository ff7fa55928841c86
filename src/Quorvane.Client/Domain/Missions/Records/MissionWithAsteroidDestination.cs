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

    public override string LocalizedDestinationCoo => DestinationAsteroid?.ShownLocationInfo?.getFormatedLocation ?? "";
}
