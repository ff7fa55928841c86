/*
 * Wraps one EntityContainer and derives both totals from it on each read, so amounts that
 * RobberyMissionResult adds later are counted.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The shells and minibots spent in a battle.</summary>
public class SpentResult(CommandData? data = null) : BaseMissionResult
{
    public EntityContainer SpentContainer { get; } = new(data, false, false);
    public int minibots => SpentContainer.GetQuantityInEntityType(EntityType.Minibot);
    public int shells => SpentContainer.GetQuantityByCategory(EntityCategory.Shell);
}
