/*
 * Composes the report of an attack from optional sentences, each reduced to an empty string when
 * it has nothing to tell, so that the placeholders keep their positions. The constructor prepares
 * the longer parts first and then passes everything to GetLocalizationInfo in one fixed order.
 */
using Quorvane.Client.Diplomacy;

namespace Quorvane.Client.Social;

/// <summary>An attack on one of the player's bases: who came, who helped, what was lost and what broke.</summary>
public class IncomingRobberyEventItemData : BaseEventItemData
{
    public IncomingRobberyEventItemData(BaseEventInfo info)
        : base(info)
    {
        var attack = (IncomingRobberyEventInfo)info;
        var starbase = attack.starbase;
        // The pattern rejects both a missing bag and an empty one; the win flag only chooses the
        // word before the resources.
        string robbed = attack.robbed is { IsEmpty: false } bag
            ? getLocalizedValue(attack.isWin ? "CAPTURED" : "ROBBED") + parseResources(bag) + "."
            : "";
        string spent = starbase.spent.IsEmpty
            ? ""
            : getLocalizedValue("STARBASE_SPENT") + parseResources(starbase.spent) + ".";
        // Radars and cannons add their parts independently, so 2 radars and 0 cannons give the
        // radar part alone. The result reaches the text only through the destroyed-starbase
        // sentence below.
        string broken =
            (
                starbase.destroyedRadarCount > 0
                    ? Format(getLocalizedValue("BROKEN_RADAR"), starbase.destroyedRadarCount)
                    : ""
            )
            + (
                starbase.destroyedCannonCount > 0
                    ? Format(getLocalizedValue("BROKEN_CANNON"), starbase.destroyedCannonCount)
                    : ""
            );
        // Names go through the player type first, since the attacker's base and username are
        // worded by it.
        localizationInfo = GetLocalizationInfo(
            attack.baseName,
            info.GetBaseNameByPlayerType(attack.sourceBaseName ?? ""),
            DiplomacyService.GetLocalizedUsername(info.username ?? "", info.playerType),
            attack.assistantUserNames.Count > 0
                ? getLocalizedValue("ASSISTANCE_LORDS") + parseArray(attack.assistantUserNames)
                : "",
            attack.assistantBaseNames.Count > 0
                ? getLocalizedValue("ASSISTANCE_BASES") + parseArray(attack.assistantBaseNames)
                : "",
            getLocalizedValue(attack.isWin ? "BATTLE_WIN" : "BATTLE_LOSE"),
            robbed,
            spent,
            starbase.isStarbaseDestroyed ? getLocalizedValue("DESTROYED_STARBASE") + broken + "." : "",
            starbase.isStarbaseDisabled ? getLocalizedValue("DISABLED_STARBASE") + "." : ""
        );
    }
}
