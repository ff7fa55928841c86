namespace Quorvane.Client.Missions;

/// <summary>Sends workers, pilots and spies from one of the player's bases to another; the source pays the cyborgs.</summary>
public class MissionCreateCyborgsTransportationCommand(
    long sourceBaseId,
    long destinationBaseId,
    List<ResourceInfo> cyborgs,
    bool improved
)
    : MissionCreateCommand(ServerCommand.MissionCreateCyborgsTransportation, sourceBaseId, false),
        IChangedResourcesOnBaseCommand
{
    public long destinationBaseId { get; } = destinationBaseId;
    public List<ResourceInfo> cyborgs { get; } = cyborgs;
    public bool improved { get; } = improved;

    public long getBaseId => baseId;

    public List<ResourceInfo> getChangedResources => cyborgs;

    // This request alone goes without the common "baseId" and "accelerated".
    protected override void DoPrepareRequest(CommandData request) => WriteKeys(request);

    protected override void WriteKeys(CommandData request) =>
        request
            .With("sourceBaseId", baseId)
            .With("destinationBaseId", destinationBaseId)
            .With("improved", improved)
            .With(
                "cyborgs",
                cyborgs.ConvertAll(load =>
                    new CommandData().With("type", (int)load.type).With("quantity", load.quantity)
                )
            );
}
