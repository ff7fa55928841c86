using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>
/// A request that sends generals from one of the player's bases. It declares what the flight costs that base: the
/// deuterium of a hurried flight and the microchips the generals eat on the way.
/// </summary>
public abstract class MissionCreateWithConsumptionCommand(
    ServerCommand code,
    MissionType kind,
    long baseId,
    bool accelerated,
    List<long> lordIds,
    int summConsumption
) : MissionCreateCommand(code, baseId, accelerated), IChangedResourcesOnBaseCommand
{
    public override MissionType missionType => kind;

    public MissionType kind { get; } = kind;
    public List<long> lordIds { get; } = [.. lordIds];

    /// <summary>The microchips that the generals sent eat on the trip.</summary>
    internal int _summConsumption { get; } = summConsumption;

    public long getBaseId => baseId;

    public List<ResourceInfo> getChangedResources =>
        [
            new(EntityType.Deuterium, accelerated ? Math.Max(MissionConfig.GetAcceleratePrice(kind), 0) : 0),
            new(EntityType.Microchip, _summConsumption),
        ];

    protected static CommandData Destination(MissionDestinationBaseInfo destination, PlayerType playerType) =>
        new CommandData()
            .With("username", destination.username)
            .With("baseId", destination.destinationBase?.id ?? -1)
            .With("playerType", (int)playerType);
}
