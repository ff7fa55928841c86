using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Moves resources between two of the player's bases; an ordinary transport loses the share <c>tax</c> on the way.</summary>
public class BaseTransportResourcesCommand(
    long sourceBaseId,
    long destinationBaseId,
    List<ResourceInfo> resources,
    bool improved,
    float tax
) : TimeoutCommand(ServerCommand.BaseTransportResources)
{
    public long sourceBaseId = sourceBaseId;
    public long destinationBaseId = destinationBaseId;
    public List<ResourceInfo> resources = resources;
    public bool improved = improved;
    public float tax = tax;
    public CommandData? commandData;

    /// <summary>What reaches the destination of a quantity that was sent.</summary>
    public int Delivered(int quantity) => improved ? quantity : quantity - (int)MathF.Ceiling(quantity * tax);

    protected override void DoPrepareRequest(CommandData data) =>
        data.With("sourceBaseId", sourceBaseId)
            .With("destinationBaseId", destinationBaseId)
            .With("improved", improved)
            .With(
                "resources",
                resources.ConvertAll(sent =>
                    new CommandData().With("type", (int)sent.type).With("quantity", sent.quantity)
                )
            );

    protected override Response DoProcessResponse(CommandData data)
    {
        commandData = data;
        return base.DoProcessResponse(data);
    }
}
