/*
 * Helpers that copy maps, turn their values into lists or change a given map in place. The copies
 * are shallow, so values of reference types stay shared with the source map.
 */
using System.Collections;
using System.Globalization;

namespace Quorvane.Client.Core;

/// <summary>Copies and merges of maps, their values as lists, and removal by value.</summary>
public static class DictionaryUtils
{
    /// <summary>
    /// The copy uses the default key comparer, even if the source map was built with another.
    /// </summary>
    public static Dictionary<K, V> clone<K, V>(IDictionary<K, V> dictionary)
        where K : notnull => new(dictionary);

    /// <summary>
    /// On a key present in both maps, the merged value wins.
    /// </summary>
    public static void mergeData<K, V>(IDictionary<K, V> dictionary, IDictionary<K, V> mergedData)
    {
        foreach (var (key, value) in mergedData)
            dictionary[key] = value;
    }

    public static List<V> convertToList<K, V>(IDictionary<K, V> dictionary) => [.. dictionary.Values];

    public static List<T> filterToListByType<T>(IDictionary dictionary) => ListUtils.filterByType<T>(dictionary.Values);

    public static List<T> convertFromDictToList<T, T1>(IEnumerable<T1> values)
        where T1 : T => ListUtils.convertListTo<T>(values);

    public static Dictionary<string, string> convertToStringDictionary<V>(IDictionary<string, V> dictionary) =>
        dictionary.ToDictionary(
            entry => entry.Key,
            entry => Convert.ToString(entry.Value, CultureInfo.InvariantCulture) ?? ""
        );

    public static void removeAllValues<K, V>(IDictionary<K, V> dictionary, V value)
    {
        // The matches are gathered into a list first, because removing entries while the map is
        // being enumerated can throw.
        foreach (var entry in dictionary.Where(entry => Equals(entry.Value, value)).ToList())
            dictionary.Remove(entry.Key);
    }
}
