/*
 * Wraps System.Linq with results that are built at once and with its own rules for empty input,
 * duplicates and overflow. Calls written on a sequence inside this class, such as source.Where, go
 * to System.Linq, while bare calls such as Where(source, ...) stay here. Operators that go through
 * AsList accept only indexable lists; the forms with a predicate first filter into a new list and
 * so take any sequence.
 */
using System.Collections;

namespace QueryTools;

/// <summary>
/// Eager query operators: each builds its whole result at the call, and the empty cases of the folds have fixed values.
/// They are not extension methods, so that they never stand in for the lazy operators of the same names.
/// </summary>
public static class Enumerable
{
    const string NoElements = "No elements satisfying the predicate!";

    /// <summary>
    /// The fold starts from the default of R, so for a reference type the accumulator gets null on
    /// its first step.
    /// </summary>
    public static R? Aggregate<T, R>(IEnumerable<T> source, Func<R?, T, R?> accumulator) =>
        Aggregate(source, default, accumulator);

    public static R Aggregate<T, R>(IEnumerable<T> source, R seed, Func<R, T, R> accumulator) =>
        source.Aggregate(seed, accumulator);

    public static bool All<T>(IEnumerable<T> source, Func<T, bool> predicate) => source.All(predicate);

    public static bool Any<T>(IEnumerable<T> source, Func<T, bool> predicate) => source.Any(predicate);

    public static bool Any<T>(IEnumerable<T> source) => source.Any();

    public static float Average<T>(IEnumerable<T> source, Func<T, float> selector)
    {
        // Copied once, so that the sum and the count come from the same pass over the source. An
        // empty source gives 0f / 0, which is NaN, and no exception.
        var items = ToList(source);
        return Sum(items, selector) / items.Count;
    }

    public static List<R> Cast<R>(IEnumerable source) => [.. source.Cast<R>()];

    public static bool Contains<T>(IEnumerable<T> source, T element) => IndexOf(source, element) >= 0;

    public static int Count<T>(IEnumerable<T> source) => AsList(source).Count;

    public static int Count<T>(IEnumerable<T> source, Func<T, bool> predicate) => source.Count(predicate);

    public static T ElementAt<T>(IEnumerable<T> source, int index)
    {
        // Counts the index down to zero: for index 2 the third item is returned. An index past the
        // end, or a negative one, runs through the source and ends in the exception.
        foreach (var item in source)
        {
            if (index-- == 0)
                return item;
        }
        throw new InvalidOperationException("No such element!");
    }

    /// <summary>
    /// Duplicates in the first sequence survive, unlike in System.Linq: [1, 1, 2] without [2] gives
    /// [1, 1].
    /// </summary>
    public static List<T> Except<T>(IEnumerable<T> first, IEnumerable<T> second)
    {
        var excluded = AsList(second);
        return Where(first, item => !excluded.Contains(item));
    }

    public static T First<T>(IEnumerable<T> source) =>
        AsList(source) is [var first, ..] ? first : throw new InvalidOperationException(NoElements);

    public static T First<T>(IEnumerable<T> source, Func<T, bool> predicate) => First(Where(source, predicate));

    public static T? FirstOrDefault<T>(IEnumerable<T> source) => AsList(source) is [var first, ..] ? first : default;

    public static T? FirstOrDefault<T>(IEnumerable<T> source, Func<T, bool> predicate) =>
        FirstOrDefault(Where(source, predicate));

    public static int IndexOf<T>(IEnumerable<T> source, T element)
    {
        foreach (var (index, item) in source.Index())
        {
            if (EqualityComparer<T>.Default.Equals(item, element))
                return index;
        }
        return -1;
    }

    /// <summary>
    /// Filters the first sequence and keeps its order and duplicates: [1, 1, 2] with [1] gives [1,
    /// 1].
    /// </summary>
    public static List<T> Intersect<T>(IEnumerable<T> first, IEnumerable<T> second)
    {
        var shared = AsList(second);
        return Where(first, item => shared.Contains(item));
    }

    public static T Last<T>(IEnumerable<T> source) =>
        AsList(source) is [.., var last] ? last : throw new InvalidOperationException(NoElements);

    public static T Last<T>(IEnumerable<T> source, Func<T, bool> predicate) => Last(Where(source, predicate));

    /// <summary>
    /// An empty source gives int.MinValue instead of an exception, so callers must tell that apart
    /// from a real result.
    /// </summary>
    public static int Max(IEnumerable<int> source) => source.Aggregate(int.MinValue, Math.Max);

    /// <summary>
    /// MaxNumber passes over NaN, so [NaN, 2] gives 2. An empty source gives float.MinValue, the
    /// lowest finite value.
    /// </summary>
    public static float Max(IEnumerable<float> source) => source.Aggregate(float.MinValue, float.MaxNumber);

    public static int Max<T>(IEnumerable<T> source, Func<T, int> selector) => Max(source.Select(selector));

    public static float Max<T>(IEnumerable<T> source, Func<T, float> selector) => Max(source.Select(selector));

    public static int Min(IEnumerable<int> source) => source.Aggregate(int.MaxValue, Math.Min);

    /// <summary>
    /// An empty source gives positive infinity here, not float.MaxValue; NaN is passed over as in
    /// Max.
    /// </summary>
    public static float Min(IEnumerable<float> source) => source.Aggregate(float.PositiveInfinity, float.MinNumber);

    public static int Min<T>(IEnumerable<T> source, Func<T, int> selector) => Min(source.Select(selector));

    public static float Min<T>(IEnumerable<T> source, Func<T, float> selector) => Min(source.Select(selector));

    public static List<R> OfType<R>(IEnumerable source) => [.. source.OfType<R>()];

    /// <summary>
    /// The sort is stable, so items with equal keys keep their source order. The key type is
    /// checked before sorting, so an unsuitable one throws even for an empty source.
    /// </summary>
    public static List<T> OrderBy<T, R>(IEnumerable<T> source, Func<T, R> keySelector) =>
        [.. source.OrderBy(keySelector, NaturalOrder<R>(nameof(OrderBy)))];

    public static List<T> OrderByDescending<T, R>(IEnumerable<T> source, Func<T, R> keySelector) =>
        [.. source.OrderByDescending(keySelector, NaturalOrder<R>(nameof(OrderByDescending)))];

    public static List<R> Repeat<R>(R element, int count) =>
        count < 0
            ? throw new InvalidOperationException("Count < 0")
            : [.. System.Linq.Enumerable.Repeat(element, count)];

    public static List<R> Select<T, R>(IEnumerable<T> source, Func<T, R> selector) => [.. source.Select(selector)];

    public static List<R> SelectMany<T, R>(IEnumerable<T> source, Func<T, IEnumerable<R>> selector) =>
        [.. source.SelectMany(selector)];

    /// <summary>
    /// Empty gives the default and one item gives that item; two or more throw. The source must be
    /// an indexable list, as Count requires one.
    /// </summary>
    public static T? SingleOrDefault<T>(IEnumerable<T> source) =>
        Count(source) > 1 ? throw new InvalidOperationException("IList count > 1") : FirstOrDefault(source);

    public static T? SingleOrDefault<T>(IEnumerable<T> source, Func<T, bool> predicate) =>
        SingleOrDefault(Where(source, predicate));

    /// <summary>
    /// Overflow wraps round, where the Sum of System.Linq would throw: int.MaxValue plus 1 gives
    /// int.MinValue.
    /// </summary>
    public static int Sum<T>(IEnumerable<T> source, Func<T, int> selector) =>
        source.Aggregate(0, (sum, item) => unchecked(sum + selector(item)));

    public static float Sum<T>(IEnumerable<T> source, Func<T, float> selector) =>
        source.Aggregate(0f, (sum, item) => sum + selector(item));

    public static List<T> ToList<T>(IEnumerable<T> source) => [.. source];

    public static T[] ToArray<T>(IEnumerable<T> source) => [.. source];

    public static List<T> Union<T>(IEnumerable<T> first, IEnumerable<T> second)
    {
        var added = AsList(second);
        var result = ToList(first);
        foreach (var item in added)
        {
            // Checked against the growing result, so repeats within the second list are added
            // once, while those already in the first stay: [1, 1] with [2, 2] gives [1, 1, 2].
            if (!result.Contains(item))
                result.Add(item);
        }
        return result;
    }

    public static List<T> Where<T>(IEnumerable<T> source, Func<T, bool> predicate) => [.. source.Where(predicate)];

    /// <summary>
    /// Returns the source itself, not a copy. Null and sequences without an index, such as a
    /// HashSet or a lazy query, end in the same exception.
    /// </summary>
    static IReadOnlyList<T> AsList<T>(IEnumerable<T> source) =>
        source as IReadOnlyList<T> ?? throw new InvalidOperationException("IList == null!");

    /// <summary>
    /// Judges the key type, not its values. A nullable key such as int? implements neither
    /// interface and is refused.
    /// </summary>
    static Comparer<R> NaturalOrder<R>(string operation) =>
        typeof(R).IsAssignableTo(typeof(IComparable)) || typeof(R).IsAssignableTo(typeof(IComparable<R>))
            ? Comparer<R>.Default
            : throw new InvalidOperationException($"{operation} - order by non-comparable type");
}
