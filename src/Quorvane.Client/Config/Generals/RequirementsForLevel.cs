/*
 * Reads the experience, sciences and price that a level demands, given the total experience of the
 * level before it.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>What it takes a general to reach a level.</summary>
public class RequirementsForLevel(CommandData data, int expForPrevLevel)
{
    public int TotalExperience { get; } = data.GetInt("experience", 0);
    /// <summary>
    /// With a total of 250 and 100 for the level before, 150 remain to be earned.
    /// </summary>
    public int AdditionalExperience => TotalExperience - expForPrevLevel;
    public List<ScienceRequirements> ScienceRequirementsList { get; } = ScienceRequirements.ListedIn(data);
    public EntityContainer? PriceRequirement { get; } = data.OptionalPriceAt("price");
}
