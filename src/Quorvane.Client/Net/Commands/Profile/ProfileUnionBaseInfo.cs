/*
 * Reads an ally's base from a record: BaseInfo takes its part first, then this constructor fills
 * the counts, which the two text properties join for display.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>An ally's base as the ally's profile shows it: how busy it is, rather than what it holds.</summary>
public class ProfileUnionBaseInfo : BaseInfo
{
    public int spiesQuantity;
    public int spiesCapacity;
    public int productionsQuantity;
    public int productionsCapacity;
    public int processedBuildingsNumber;
    public int lordsNumber;
    public int inputAttacksNumber;

    public ProfileUnionBaseInfo(CommandData data)
        : base(data)
    {
        // Without a "spies" record both numbers keep their default 0, so the text reads "0/0"; the
        // productions below work the same way.
        if (data.GetCommandDataOrNull("spies") is { } spies)
            (spiesQuantity, spiesCapacity) = (spies.GetInt("quantity"), spies.GetInt("capacity"));
        if (data.GetCommandDataOrNull("processedProductions") is { } productions)
            (productionsQuantity, productionsCapacity) = (
                productions.GetInt("quantity"),
                productions.GetInt("capacity")
            );
        processedBuildingsNumber = data.GetInt("processedBuildings");
        lordsNumber = data.GetInt("lords");
        inputAttacksNumber = data.GetInt("inputAttacks");
    }

    /// <summary>
    /// Formatted at each read from the public fields, so a later change to them shows: 3 spies of
    /// 10 give "3/10".
    /// </summary>
    public string GetSpiesCurrentAndLimit => $"{spiesQuantity}/{spiesCapacity}";
    public string GetProductionCurrentAndLimit => $"{productionsQuantity}/{productionsCapacity}";
}
