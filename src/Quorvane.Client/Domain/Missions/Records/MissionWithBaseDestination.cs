using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A mission whose destination is a plain base, without an owner of its own.</summary>
public abstract class MissionWithBaseDestination(CommandData? data) : MissionWithAsteroidDestination(data)
{
    public new BaseInfo? destination { get; set; }

    public override BaseInfo? DestinationAsteroid => destination;
    public override string FlightDestinationUsername => OriginalUsername ?? "";

    public override void ApplyCommandData(CommandData data)
    {
        base.ApplyCommandData(data);
        var held = destination;
        destination = CommandDataUtils.getTypeOrNull<BaseInfo>(data, "destination") ?? destination;
        KeepNebulaMarker(destination, held);
    }
}
