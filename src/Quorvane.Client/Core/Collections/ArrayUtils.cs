/*
 * Helpers for arrays and untyped lists that leave their source unchanged. Sorting and list
 * conversion are passed on to ListUtils, while random picks draw an index through MathUtil and
 * give the default value or null for an empty source.
 */
using System.Collections;

namespace Quorvane.Client.Core;

/// <summary>Typed arrays from untyped lists, ordered copies, slices and random picks.</summary>
public static class ArrayUtils
{
    public static T[] sortBy<T, K>(T[] array, Func<T, K> keySelector) => [.. ListUtils.sortBy(array, keySelector)];

    public static T[] sortByInt<T>(T[] array, Func<T, int> keySelector) => sortBy(array, keySelector);

    public static T[] sortByString<T>(T[] array, Func<T, string> keySelector) => sortBy(array, keySelector);

    /// <summary>
    /// Elements are cast, not widened: a boxed 32-bit integer asked for as long throws here, while
    /// convertArrayListTo accepts it.
    /// </summary>
    public static List<T> convertArrayListToList<T>(IList list) => ListUtils.convertListTo<T>(list);

    /// <summary>Small whole numbers arrive as 32-bit integers, so they are widened where longer ones are wanted.</summary>
    public static T[] convertArrayListTo<T>(IList list)
    {
        var result = new T[list.Count];
        // Array.SetValue widens primitives, so a boxed int 5 can enter a long[], where a plain
        // unboxing cast would throw. A null becomes the default of a value type.
        for (var i = 0; i < result.Length; i++)
            result.SetValue(list[i], i);
        return result;
    }

    public static T[] removeAt<T>(T[] source, int index)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (index < 0 || index >= source.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, "index is outside the bounds of source array");
        return [.. source[..index], .. source[(index + 1)..]];
    }

    public static T[] arrayFromIndex<T>(int index, T[] source) => source[index..];

    /// <summary>
    /// Only shortens: 5 elements cut to 3 give a new array, but a count of 9 returns the source
    /// itself, not a copy.
    /// </summary>
    public static T[] resizeArray<T>(T[] source, int count) => count >= source.Length ? source : source[..count];

    public static T? rndObjectInArray<T>(T[] array) =>
        array.Length == 0 ? default : array[MathUtil.random(0, array.Length - 1)];

    public static object? rndObjectInArray(IList list) => rndObjectInArray(list, 0, list.Count - 1);

    /// <summary>
    /// The bounds are indices and are clamped to the list: with 4 elements, 2 to 9 becomes 2 to 3.
    /// </summary>
    public static object? rndObjectInArray(IList list, int min, int max) =>
        list.Count == 0 ? null : list[MathUtil.random(Math.Max(min, 0), Math.Min(list.Count - 1, max))];

    public static T? rndObjectInArrayWithProbabilityTable<T>(T[] array, int[] probabilityTable) =>
        array.Length == 0 ? default : array[MathUtil.randomWithProbabilityTable(0, array.Length - 1, probabilityTable)];

    public static bool isExistElementInArray(IList? source, object element) =>
        source != null && source.Contains(element);
}
