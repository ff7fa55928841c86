namespace Quorvane.Client.Domain;

/// <summary>
/// Sums over the models' tables and lists for what is asked often, as while a sync is applied: they walk without an
/// enumerator object, and a part given as a static lambda makes no closure.
/// </summary>
static class Sums
{
    public static int Of<TKey, TValue>(
        OrderedDictionary<TKey, TValue>.ValueCollection values,
        Func<TValue, int> part,
        int start = 0
    )
        where TKey : notnull
    {
        foreach (var value in values)
            start += part(value);
        return start;
    }

    public static int Of<T>(List<T> items, Func<T, int> part, int start = 0)
    {
        foreach (var item in items)
            start += part(item);
        return start;
    }
}
