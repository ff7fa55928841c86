/*
 * Reports the player's own espionage, read from the same record type as an incoming one but with
 * the player's spies on the spies side of the log. The constructor collects the arguments and the
 * override chooses the texts by the access level gained.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Diplomacy;

namespace Quorvane.Client.Social;

/// <summary>The player's own espionage, which says so when it gained no access.</summary>
public class OutcomingEspionageEvetItemData : BaseEventItemData
{
    public OutcomingEspionageEvetItemData(BaseEventInfo info)
        : base(info)
    {
        var spying = (IncomingEspionageEventInfo)info;
        var log = spying.battleLog;
        // Survivors are passed twice, as fifth and tenth argument, and never fall below 0.
        localizationInfo = GetLocalizationInfo(
            spying.baseName,
            info.GetBaseNameByPlayerType(spying.baseInfo.name),
            DiplomacyService.GetLocalizedUsername(info.username ?? "", info.playerType),
            spying.accessLevelId,
            Math.Max(log.spies - log.lostedSpies, 0),
            log.spies,
            log.enemySpies,
            log.lostedSpies,
            log.enemyLostedSpies,
            Math.Max(log.spies - log.lostedSpies, 0),
            spying.evacuatedSpies
        );
    }

    public override QuestViewConfig? GetLocalizationInfo(params object?[] arguments)
    {
        // Any positive level takes the ordinary texts of the event type; 0 or less takes the pair
        // for no access, filled with the same arguments.
        if (((IncomingEspionageEventInfo)eventInfo).accessLevelId > 0)
            return base.GetLocalizationInfo(arguments);
        var entry = Config.GetEventSettings(eventInfo.typeNumber);
        return Localized(
            entry,
            Format(getLocalizedValue("NOT_ACCESSED_TITLE"), arguments),
            Format(getLocalizedValue("NOT_ACCESSED"), arguments)
        );
    }
}
