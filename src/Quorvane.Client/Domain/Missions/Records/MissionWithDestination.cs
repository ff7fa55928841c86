/*
 * Reads the destination base together with its owner, and hands that base to the parent class,
 * which builds the shown name and coordinates from it.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A mission that flies to another player's base.</summary>
public abstract class MissionWithDestination(CommandData? data) : MissionWithAsteroidDestination(data)
{
    public override BaseInfo? DestinationAsteroid => destination?.destinationBase;
    public override string FlightDestinationUsername => destination?.originalUserName ?? "";

    public override void ApplyCommandData(CommandData data)
    {
        base.ApplyCommandData(data);
        // The old base is taken before destination is overwritten, or its marker could not pass to
        // the new one.
        var held = destination?.destinationBase;
        destination = CommandDataUtils.getTypeOrNull<MissionDestinationBaseInfo>(data, "destination");
        KeepNebulaMarker(destination?.destinationBase, held);
    }
}
