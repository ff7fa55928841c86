using System.Collections.Concurrent;

namespace Quorvane.Sandbox;

/// <summary>
/// Answers remembered for any thread, all forgotten at once when as many have been kept as the memo holds. It counts
/// what it keeps itself: a concurrent dictionary's own count takes every one of its locks, up to a thousand of them
/// once it is large, and asked at each answer not yet known it cost a hundred times the answer.
/// </summary>
internal sealed class BoundedMemo<TKey, TValue>(int capacity)
    where TKey : notnull
{
    readonly ConcurrentDictionary<TKey, TValue> _kept = new();
    int _keeps;

    public bool TryGetValue(TKey key, out TValue value) => _kept.TryGetValue(key, out value!);

    /// <summary>Keeps the answer and returns it; a memo that is full forgets the others first.</summary>
    public TValue Keep(TKey key, TValue value)
    {
        // Two threads may both find it full and both clear it: at worst a few answers are worked out again.
        if (Interlocked.Increment(ref _keeps) > capacity)
        {
            _kept.Clear();
            Volatile.Write(ref _keeps, 1);
        }
        return _kept[key] = value;
    }
}
