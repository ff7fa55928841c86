/*
 * Loads the event texts of a language and keeps the view settings of events by event number. The
 * base class receives the JSON first; the constructor then parses it again to walk the "events"
 * list, storing a QuestViewConfig for entries with a usable number and passing their description
 * texts to QuorvaneLocalization. GetEventSettings reads the stored settings, normally on the
 * record that ConfigController holds.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The texts of the events, and how each type of event is presented.</summary>
public class EventsLocalizationConfig : LocalizationConfig
{
    readonly Dictionary<int, QuestViewConfig> _eventsViewSettings = [];

    public EventsLocalizationConfig(ConfigAssetStruct assetStruct, string jsonData)
        : base(assetStruct, jsonData)
    {
        var document = CommandData.FromString(jsonData, assetStruct.ConfigName) ?? new CommandData();
        foreach (var entry in document.RecordList("events"))
        {
            var name = entry.GetString("name", "");
            var view = ReadView(name, entry);
            // Skips names that give no number and those that give -1. Add throws on a repeated
            // number, for example when one entry uses the enumeration name and another the same
            // value in digits.
            if (EventNumber(name) is { } number and not -1)
                _eventsViewSettings.Add(number, view);
            // Runs even for an entry whose settings were skipped above, so its texts are still
            // registered.
            if (entry.GetCommandDataOrNull("descriptionKeys") is { } texts)
                QuorvaneLocalization.addLanguage(
                    assetStruct.Language,
                    texts.ToJson(),
                    assetStruct.ConfigName,
                    name + "_"
                );
        }
    }

    public static EventsLocalizationConfig Instance => ConfigController.Instance.getConfig<EventsLocalizationConfig>();

    public QuestViewConfig GetEventSettings(int eventTypeInd) =>
        _eventsViewSettings.GetValueOrDefault(eventTypeInd) ?? QuestViewConfig.Missing(visible: true);

    /// <summary>
    /// Tries the enumeration name first, then digits, so "17" can carry settings without a member
    /// of its own; other text gives null.
    /// </summary>
    static int? EventNumber(string name) =>
        (int?)MemberNames.Find<EventsType>(name)
        ?? (int.TryParse(name, CultureInfo.InvariantCulture, out var number) ? number : null);

    static QuestViewConfig ReadView(string name, CommandData entry) =>
        new(
            name,
            entry.GetString("title", ""),
            entry.GetString("description", ""),
            entry.TryGetString("iconFromServerURL"),
            PointerToScience.Of(entry),
            PointerToBuilding.Of(entry),
            PointerToBullet.Of(entry),
            entry.ContainsKey("type") ? entry.MemberAt<Advisors>("type") : Advisors.MAIN,
            entry.GetString("iconFromClientPicName", ""),
            entry.GetString("iconFromClientAtlas", ""),
            true,
            FieldsAt(entry, "StringFieldsForSubstitution"),
            FieldsAt(entry, "EntityTypeFieldsForSubstitution")
        );

    /// <summary>
    /// Null tells a missing key apart from a list that is present but empty.
    /// </summary>
    static List<string>? FieldsAt(CommandData entry, string key) => entry.ContainsKey(key) ? entry.TextList(key) : null;
}
