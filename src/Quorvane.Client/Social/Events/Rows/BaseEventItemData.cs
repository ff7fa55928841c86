/*
 * Turns an event into display texts by filling the patterns configured for its type number. A
 * derived class passes its own values to GetLocalizationInfo, or lets
 * GetConfigurableLocalizationInfo pick them out of the record, and keeps the result in
 * localizationInfo, as AuctionEventItemData does; the picture getters read from there. The static
 * parse helpers join names and quantities into text that can serve as such values.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>The texts and picture of one event, as every list, line and notice that shows the event takes them.</summary>
public abstract class BaseEventItemData(BaseEventInfo eventInfo)
{
    /// <summary>
    /// The closing brace at the end has no place in a pattern: string.Format rejects an unpaired
    /// one, and Format would then show the raw pattern. Repaired drops it beforehand.
    /// </summary>
    const string BrokenTemplateRepair = " tahliye edildi.}";
    static readonly SessionLocal<HashSet<string>> _reportedPatterns = new(() => []);

    public BaseEventInfo eventInfo = eventInfo;
    /// <summary>
    /// While this is null, the picture getters return empty strings.
    /// </summary>
    public QuestViewConfig? localizationInfo;

    protected static EventsLocalizationConfig Config => EventsLocalizationConfig.Instance;

    /// <summary>
    /// Title and description are filled from the same arguments, so a place number means the same
    /// value in both.
    /// </summary>
    public virtual QuestViewConfig? GetLocalizationInfo(params object?[] arguments)
    {
        var entry = Config.GetEventSettings(eventInfo.typeNumber);
        return Localized(entry, Format(entry.Title, arguments), Format(Repaired(entry.Description), arguments));
    }

    public virtual QuestViewConfig? GetConfigurableLocalizationInfo(CommandData record)
    {
        var entry = Config.GetEventSettings(eventInfo.typeNumber);
        // The order decides the place numbers: string paths first, then entity types. With two
        // paths and one entity key, {0} and {1} are the paths' values and {2} is the entity's
        // name.
        List<object?> values = [];
        foreach (string path in entry.StringFieldsForSubstitution ?? [])
            values.Add(ValueAt(record, path));
        foreach (string key in entry.EntityTypeFieldsForSubstitution ?? [])
            values.Add(Entity.EntityTypeToName((EntityType)record.GetInt(key)));
        return Localized(
            entry,
            QuorvaneLocalization.ApplySubstitutes(Format(entry.Title, [.. values])),
            QuorvaneLocalization.ApplySubstitutes(Format(Repaired(entry.Description), [.. values]))
        );
    }

    public virtual string GetAssociatedPicName() => localizationInfo?.AssociatedPicName ?? "";

    public virtual string GetAssociatedPicAtlas() => localizationInfo?.AssociatedPicAtlasName ?? "";

    /// <summary>
    /// The key is the kind's name, an underscore and the given name: "TITLE" on a MAIL event looks
    /// up "MAIL_TITLE".
    /// </summary>
    public string getLocalizedValue(string? name) =>
        string.IsNullOrEmpty(name) ? "" : QuorvaneLocalization.getValue(TypeName + "_" + name);

    public static string parseArray(IEnumerable<string> list) =>
        string.Join(", ", list.Select(element => QuorvaneLocalization.getValue(element)));

    public static string parseResource(string name, int quantity, bool isLast) =>
        quantity < 1 ? "" : QuorvaneLocalization.getValue(name) + " " + quantity + (isLast ? "" : ", ");

    /// <summary>
    /// Gives a localization key, not a text; parseResource does the lookup.
    /// </summary>
    public static string entityTypeName(EntityType type) => $"weapons_{Entity.EntityTypeToName(type)}_TITLE";

    public static string parseResources(EntityContainer bag)
    {
        var types = bag.Quantities.Keys.ToList();
        var text = string.Concat(
            types.Select(
                (type, index) => parseResource(entityTypeName(type), bag.Quantities[type], index == types.Count - 1)
            )
        );
        // Cards are listed one by one with a quantity of 1, after the counted resources.
        // Quantities of 5 and 3 with one card read as "X 5, Y 3, Z 1", the middle comma coming
        // from the join below.
        var cards = bag.Identifiables?.ToList() ?? [];
        if (text.Length > 0 && cards.Count > 0)
            text += ", ";
        return text
            + string.Concat(
                cards.Select(
                    (card, index) =>
                        parseResource(entityTypeName(card.EnhancementCardType), 1, index == cards.Count - 1)
                )
            );
    }

    /// <summary>A pattern with more places than values is shown as it stands, and said once in the log.</summary>
    public static string Format(string pattern, params object?[] arguments)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, arguments);
        }
        catch (FormatException)
        {
            // Add returns false for a pattern already in the set, which keeps a list that is
            // redrawn often from flooding the log.
            if (_reportedPatterns.Value.Add(pattern))
                DebugLog.Warning($"An event text has more places than values: \"{pattern}\"");
            return pattern;
        }
    }

    string TypeName =>
        Enum.IsDefined(eventInfo.type) ? eventInfo.type.ToString() : nameof(EventsType.CONFIGURABLE_EVENT);

    static string Repaired(string description) =>
        description.Replace(BrokenTemplateRepair, " tahliye edildi.", StringComparison.Ordinal);

    /// <summary>
    /// Builds a new entry, so the shared configured one keeps its unfilled patterns for the next
    /// event.
    /// </summary>
    protected static QuestViewConfig Localized(QuestViewConfig entry, string title, string description) =>
        new(
            entry.Name,
            title,
            description,
            entry.AssociatedPicURL,
            entry.AssociatedScience,
            entry.AssociatedBuilding,
            entry.AssociatedBullet,
            entry.Advisor,
            entry.AssociatedPicName,
            entry.AssociatedPicAtlasName,
            true,
            null,
            null
        );

    /// <summary>
    /// Follows a dotted path through nested records: "a.b.c" enters a, then b, and reads c. When a
    /// step is missing, the last part is looked up in the deepest record reached. A path without a
    /// dot skips the loop and reads the record itself.
    /// </summary>
    static string ValueAt(CommandData record, string path)
    {
        var parts = path.Split('.');
        var current = record;
        foreach (string part in parts[..^1])
        {
            if (current.GetCommandDataOrNull(part) is not { } next)
            {
                DebugLog.Info($"Not found key {path} in {record}");
                break;
            }
            current = next;
        }
        // A key that is present with a null value gives an empty text; an absent key gives the
        // fixed text below, so the pattern still gets a value for that place.
        if (current.ContainsKey(parts[^1]))
            return Convert.ToString(current.GetRawValue(parts[^1]), CultureInfo.InvariantCulture) ?? "";
        DebugLog.Info($"Not found key {path} in {record}");
        return "NO SERVER DATA";
    }
}
