/*
 * Flattens a nested repair record into five read-only numbers in the constructor: points from the
 * record itself, energy and workers from its consumption part, credits and minerals from its
 * price.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The work, upkeep and price of repairing one cannon or radar.</summary>
public class EquipmentRepairRequirementInfo
{
    public EquipmentRepairRequirementInfo(CommandData data)
    {
        var consumption = data.GetCommandData("consumption");
        // The amounts sit two levels down, under price and then countables.
        var price = data.GetCommandData("price").GetCommandData("countables");
        points = data.GetLong("points");
        energy = consumption.GetInt("energy");
        workers = consumption.GetInt("workers");
        credits = price.GetInt("CREDITS");
        minerals = price.GetInt("MINERALS");
    }

    public long points { get; }
    public int energy { get; }
    public int workers { get; }
    public int credits { get; }
    public int minerals { get; }
}
