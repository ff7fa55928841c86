using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>
/// Carries cyborgs from one of the player's bases to another. It names its two bases itself and is never hurried, so
/// it writes neither the start base nor the hurry; it declares the cyborgs it takes from the source base.
/// </summary>
public class MissionCreateCyborgsTransportationCommand(
    long sourceBaseId,
    long destinationBaseId,
    List<ResourceInfo> cyborgs,
    bool improved
)
    : MissionCreateCommand(ServerCommand.MissionCreateCyborgsTransportation, sourceBaseId, false),
        IChangedResourcesOnBaseCommand
{
    public long sourceBaseId { get; } = sourceBaseId;
    public long destinationBaseId { get; } = destinationBaseId;
    public List<ResourceInfo> cyborgs { get; } = [.. cyborgs];
    public bool improved { get; } = improved;

    public long getBaseId => sourceBaseId;

    public List<ResourceInfo> getChangedResources =>
        [.. cyborgs.Select(cyborg => new ResourceInfo(cyborg.type, cyborg.quantity))];

    protected override void DoPrepareRequest(CommandData request) => WriteKeys(request);

    protected override void WriteKeys(CommandData request) =>
        request
            .With("sourceBaseId", sourceBaseId)
            .With("destinationBaseId", destinationBaseId)
            .With("improved", improved)
            .With(
                "cyborgs",
                cyborgs.ConvertAll(cyborg =>
                    new CommandData().With("type", (int)cyborg.type).With("quantity", cyborg.quantity)
                )
            );
}
