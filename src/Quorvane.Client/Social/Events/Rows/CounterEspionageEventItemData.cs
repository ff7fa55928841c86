/*
 * Turns a counter-espionage record into its localized title and description. The constructor
 * gathers one list of arguments, and its call to GetLocalizationInfo reaches the override below,
 * which picks the success or failure texts and fills both with that same list, so the order of
 * arguments must match the placeholders of all four texts.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Social;

/// <summary>A counter-espionage, which tells apart success and failure by the spies that survived.</summary>
public class CounterEspionageEventItemData : BaseEventItemData
{
    public CounterEspionageEventItemData(BaseEventInfo info)
        : base(info)
    {
        var counter = (CounterEspionageEventInfo)info;
        var log = counter.battleLog;
        // With 10 spies and 4 lost, 6 remain and both closing arguments are filled; with 3 and 3
        // none remain and both stay empty.
        bool remaining = log.spies - log.lostedSpies >= 1;
        localizationInfo = GetLocalizationInfo(
            parseArray(counter.bases),
            counter.sourceBaseName,
            info.username,
            counter.union == null ? getLocalizedValue("ENEMY") : getLocalizedValue("UNION") + counter.union,
            counter.isConnected ? "" : getLocalizedValue("CONNECTION_LOST"),
            log.spies,
            log.enemySpies,
            log.lostedSpies,
            log.enemyLostedSpies,
            remaining ? Format(getLocalizedValue("SPIES_REMAINING"), log.spies - log.lostedSpies) : "",
            remaining ? getLocalizedValue("NEED_TO_ESPIONAGE") : ""
        );
    }

    public override QuestViewConfig? GetLocalizationInfo(params object?[] arguments)
    {
        // The verdict rests on survivedSpies, not on the difference computed in the constructor.
        bool failed = ((CounterEspionageEventInfo)eventInfo).battleLog.survivedSpies < 1;
        var entry = Config.GetEventSettings(eventInfo.typeNumber);
        return Localized(
            entry,
            Format(getLocalizedValue(failed ? "FAIL_TITLE" : "SUCCESS_TITLE"), arguments),
            Format(getLocalizedValue(failed ? "FAIL_DESCRIPTION" : "SUCCESS_DESCRIPTION"), arguments)
        );
    }
}
