/*
 * Requests a spy flight to an ally's base against a named third player's spies. WriteKeys adds the
 * keys of this kind before the base class adds baseId and accelerated, and getBaseId with
 * getChangedResources tells which base pays and how much.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Sends spies to an ally's base to drive out another player's spies there; the base pays spies and deuterium.</summary>
public class MissionCreateUnionCounterEspionageCommand(
    long baseId,
    int spies,
    bool accelerated,
    string banishingUserName,
    string unionName,
    long unionBaseId
)
    : MissionCreateCommand(ServerCommand.MissionCreateUnionCounterEspionage, baseId, accelerated),
        IChangedResourcesOnBaseCommand
{
    public override MissionType missionType => MissionType.COUNTER_ESPIONAGE_ON_ALLY;

    public int spies { get; } = spies;
    public string banishingUserName { get; } = banishingUserName;
    public string unionName { get; } = unionName;
    public long unionBaseId { get; } = unionBaseId;

    public long getBaseId => baseId;

    /// <summary>
    /// Built anew at each read. A hurried flight priced 5 with 3 spies gives Deuterium 5 and Spy 3;
    /// unhurried, or with a negative price, the deuterium entry stays with quantity 0.
    /// </summary>
    public List<ResourceInfo> getChangedResources =>
        [
            new(
                EntityType.Deuterium,
                accelerated ? Math.Max(MissionConfig.GetAcceleratePrice(MissionType.COUNTER_ESPIONAGE_ON_ALLY), 0) : 0
            ),
            new(EntityType.Spy, spies),
        ];

    protected override void WriteKeys(CommandData request) =>
        request
            .With("spies", spies)
            .With("banishingUserName", banishingUserName)
            .With("destination", new CommandData().With("username", unionName).With("baseId", unionBaseId));
}
