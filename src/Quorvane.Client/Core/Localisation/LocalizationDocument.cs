/*
 * Turns a JSON document into a flat map of texts. Flatten handles the top level and hands nested
 * objects to AddGroup and lists to AddNamedElements, which calls Flatten again for each named
 * element. With an empty prefix, {"shop":{"buy":"Buy"}} becomes SHOP_BUY. A FormatException leaves
 * Read without a result, so callers never get a partly filled map.
 */
using System.Collections;
using System.Globalization;
using Quorvane.Client.Net;

namespace Quorvane.Client.Core;

/// <summary>Flattens a JSON document of nested texts into upper-case keys whose parts are joined by "_".</summary>
internal static class LocalizationDocument
{
    /// <exception cref="FormatException">The document is not sound.</exception>
    public static Dictionary<string, string> Read(string json, string documentName, string keyPrefix) =>
        Flatten(
            CommandDataConverter.FromWholeJsonString(json, documentName)
                ?? throw new FormatException($"{documentName} is not a JSON object"),
            keyPrefix
        );

    static Dictionary<string, string> Flatten(CommandData document, string prefix)
    {
        var texts = new Dictionary<string, string>();
        foreach (var name in document.GetKeys())
        {
            var key = (prefix + name).ToUpperInvariant();
            switch (document.GetRawValue(name))
            {
                // The guard itself adds the text; the case is entered only when the key is already
                // taken. Numbers and nulls at this level match no case and are skipped.
                case string text when !texts.TryAdd(key, text):
                    throw new FormatException($"duplicated localization key: {key}");
                case CommandData group:
                    AddGroup(texts, group, key);
                    break;
                case IList list:
                    AddNamedElements(texts, list, key);
                    break;
            }
        }
        return texts;
    }

    // Inside a group the first text of a key wins.
    static void AddGroup(Dictionary<string, string> texts, CommandData group, string groupKey)
    {
        foreach (var name in group.GetKeys())
        {
            var key = $"{groupKey}_{name.ToUpperInvariant()}";
            // Looks at the whole map, so a top-level text A_B read earlier also wins over b inside
            // group a. In the other order, the top-level text meets a taken key and Flatten
            // throws.
            if (texts.ContainsKey(key))
                continue;
            // A null is an error here, unlike at the top level, but only if its key is still free.
            var value = group.GetRawValue(name) ?? throw new FormatException($"localization key without text: {key}");
            if (value is CommandData inner)
                AddGroup(texts, inner, key);
            else
                texts[key] = Convert.ToString(value, CultureInfo.InvariantCulture)!;
        }
    }

    static void AddNamedElements(Dictionary<string, string> texts, IList list, string listKey)
    {
        foreach (var item in list)
        {
            var element =
                item as CommandData
                ?? throw new FormatException($"localization list holds other than objects: {listKey}");
            // In a list under ITEMS, an element with NAME "sword" and title "Blade" gives
            // ITEMS_SWORD_TITLE, as Flatten puts prefix and name into upper case together.
            // Elements without a NAME are skipped.
            if (element.GetRawValue("NAME") is { } name)
                DictionaryUtils.mergeData(texts, Flatten(element, $"{listKey}_{name}_"));
        }
    }
}
