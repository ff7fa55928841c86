/*
 * Sorts buffs into named categories by way of two session-held lookups. Building a category from
 * data files it by name, and Init turns those categories into a second lookup from buff name to
 * category. The first buff search runs Init if that has not happened yet. Categories built
 * afterwards stay out of the buff lookup until Init runs again, and Reset empties both before a
 * new set is read.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>A category under which the interface groups buffs, filed under its own name.</summary>
public class StatisticsConfigInfo : BaseConfigInfo
{
    const string FallbackName = "OTHER";

    public StatisticsConfigInfo() { }

    /// <summary>
    /// The first category of a name keeps its place; a later one with the same name is built but
    /// not filed.
    /// </summary>
    public StatisticsConfigInfo(CommandData data)
    {
        name = data.GetString("name");
        // A trailing slash survives here and is cut in Init, so "/a/b/" is held as "a/b/" but
        // looked up as "a/b".
        predicates = [.. data.TextList("predicates").Select(TrimLeadingSlash)];
        (BuffTypeNameToType ??= []).TryAdd(name, this);
    }

    static readonly SessionLocal<OrderedDictionary<string, StatisticsConfigInfo>?> BuffTypeNameToTypeHeld = new();
    public static OrderedDictionary<string, StatisticsConfigInfo>? BuffTypeNameToType
    {
        get => BuffTypeNameToTypeHeld.Value;
        private set => BuffTypeNameToTypeHeld.Value = value;
    }
    static readonly SessionLocal<Dictionary<string, StatisticsConfigInfo>?> BuffNameToTypeHeld = new();
    public static Dictionary<string, StatisticsConfigInfo>? BuffNameToType
    {
        get => BuffNameToTypeHeld.Value;
        private set => BuffNameToTypeHeld.Value = value;
    }

    public string name { get; private init; } = "";

    /// <summary>The short names of the category's buffs.</summary>
    public string[] predicates { get; private init; } = [];

    public string LocalizedName => QuorvaneLocalization.getFormat("statistics_{0}_title", name);
    public string? icon => QuorvaneLocalization.getImageFormat("statistics_{0}_icon", name);
    public string? picture => QuorvaneLocalization.getImageFormat("statistics_{0}_picture", name);

    public override object key => name;

    /// <summary>
    /// ToDictionary throws when two categories list the same buff. With no categories the result is
    /// null, so the next search tries again.
    /// </summary>
    public static void Init() =>
        BuffNameToType = BuffTypeNameToType
            ?.Values.SelectMany(category => category.predicates.Select(buffName => (TrimSlashes(buffName), category)))
            .ToDictionary();

    public static void Reset()
    {
        BuffTypeNameToType = null;
        BuffNameToType = null;
    }

    /// <summary>The category that lists the buff, else "OTHER"; none while no category has been built.</summary>
    public static StatisticsConfigInfo? statisticsCategoryByBuffName(string buffName)
    {
        if (BuffNameToType is null)
            Init();
        // The name is matched as given, without trimming. Once categories exist, an unlisted buff
        // needs one named "OTHER", or the indexer throws.
        return BuffNameToType?.GetValueOrDefault(buffName) ?? BuffTypeNameToType?[FallbackName];
    }

    public static List<StatisticsConfigInfo> generateStatConfigsByBuffs(IEnumerable<BuffConfig> buffs) =>
        [.. buffs.Select(buff => buff.statisticsCategory).OfType<StatisticsConfigInfo>().Distinct()];

    public static string TrimSlashes(string buffName)
    {
        var rest = TrimLeadingSlash(buffName);
        return rest.EndsWith('/') ? rest[..^1] : rest;
    }

    /// <summary>
    /// An empty list accepts any name; otherwise containing one entry is enough, so "a/b" accepts
    /// "x/a/bc".
    /// </summary>
    public bool isContainsBuffName(string buffName) => predicates.Length == 0 || predicates.Any(buffName.Contains);

    /// <summary>A copy that no lookup knows of.</summary>
    public StatisticsConfigInfo Clone() => new() { name = name, predicates = [.. predicates] };

    static string TrimLeadingSlash(string text) => text.StartsWith('/') ? text[1..] : text;
}
