/*
 * Shows a finished science by looking up its title and picture under keys made from its name. The
 * constructor passes the raw name, the level and an activation note to the override, which swaps
 * the name for the localized title and takes the remaining fields from the event settings.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Social;

/// <summary>A finished science: its title, level and picture.</summary>
public class ScienceEventItemData : BaseEventItemData
{
    const string AwaitsActivationKey = "SCIENCE_COMPLETED_AWAITS_ACTIVATION";

    public ScienceEventItemData(BaseEventInfo info)
        : base(info)
    {
        var science = ((ScienceEventInfo)info).scienceItem;
        // The note is worked out once, here, so a row built before the activation keeps it until a
        // new row data is made.
        localizationInfo = GetLocalizationInfo(science.name, science.level, ActivationNote(science));
    }

    /// <summary>A level that still waits for its deuterium says so, and where it is paid; once paid, the note goes.</summary>
    static string ActivationNote(ScienceEventItemInfo science) =>
        science.awaitedActivation && !Registered<IStudiedSciences>.Current.IsScienceStudied(science.name, science.level)
            ? QuorvaneLocalization.getValue(AwaitsActivationKey)
            : "";

    public override QuestViewConfig? GetLocalizationInfo(params object?[] arguments)
    {
        var entry = Config.GetEventSettings(eventInfo.typeNumber);
        // This must be the science's key, not its shown title, because the lookups below are built
        // from it.
        string name = (string)arguments[0]!;
        string title = QuorvaneLocalization.getValue($"sciences_{name}_title");
        // The note is read leniently, so a call with only name and level still works and leaves
        // its place empty.
        return new QuestViewConfig(
            entry.Name,
            Format(entry.Title, title),
            Format(entry.Description, title, arguments[1], arguments.ElementAtOrDefault(2) ?? ""),
            entry.AssociatedPicURL,
            entry.AssociatedScience,
            entry.AssociatedBuilding,
            entry.AssociatedBullet,
            entry.Advisor,
            QuorvaneLocalization.getValue($"sciences_{name}_picture"),
            entry.AssociatedPicAtlasName,
            true,
            null,
            null
        );
    }
}
