/*
 * Wraps the loot record in one container and asks it for the amounts at each access, so loot added
 * later shows in them.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The loot of a robbery.</summary>
public class RobbedResult(CommandData? data)
{
    public RobbedResult()
        : this(null) { }

    /// <summary>
    /// RobberyMissionAttackerInfo.SummarizeRobbed adds loot straight into the total's container,
    /// changing that total in place.
    /// </summary>
    public EntityContainer Container { get; } = new(data, true, false);
    public CardsHolder? Identifiables => Container.Identifiables;
    public int minerals => Container.GetQuantityInEntityType(EntityType.Minerals);
    public int shells => Container.GetQuantityByCategory(EntityCategory.Shell);
    public int microchips => Container.GetQuantityInEntityType(EntityType.Microchip);
    public int minibots => Container.GetQuantityInEntityType(EntityType.Minibot);
    public int tritiy => Container.GetQuantityInEntityType(EntityType.Tritium);
}
