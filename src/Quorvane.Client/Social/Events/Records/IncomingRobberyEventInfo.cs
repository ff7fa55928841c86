/*
 * Reads the result of an attack on one of the player's bases, with the helpers, the starbase and
 * the loot, and merges the separately sent microchips into the loot after a win.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>The outcome of a robbery or a capture aimed at the player.</summary>
public class IncomingRobberyEventInfo : EventWithBaseInfo
{
    /// <summary>True when the player's side won.</summary>
    public bool isWin;
    public int microchips;
    public EntityContainer? robbed;
    public List<string> assistantUserNames;
    public List<string> assistantBaseNames;
    public MissionResultStarbaseInfo starbase;
    public string? battleId;

    public IncomingRobberyEventInfo(CommandData data)
        : base(data)
    {
        isWin = data.GetBool("isWin");
        microchips = data.GetInt("microchips");
        robbed = data.OptionalPriceAt("robbed");
        assistantUserNames = data.GetStrings("assistantUserNames");
        assistantBaseNames = data.GetStrings("assistantBaseNames");
        starbase = new MissionResultStarbaseInfo(data.GetCommandData("starbase"));
        battleId = data.TryGetString("battleId");
        // The microchips come under their own key, so they are written into the container for
        // anything that lists it. A record without "robbed" leaves it null and the step is
        // skipped.
        if (isWin)
            robbed?.SetQuantityInEntityType(EntityType.Microchip, microchips);
    }
}
