using System.Collections.Concurrent;

namespace Quorvane.Content;

/// <summary>
/// Makes a value when its key is first asked for and keeps it, as meshes are slow to draw. Any thread may ask: a
/// value is made once, and whoever asks while it is being made waits for it, so that work begun ahead is never done
/// twice.
/// </summary>
public sealed class Cache<TKey, TValue>
    where TKey : notnull
{
    readonly ConcurrentDictionary<TKey, Lazy<TValue>> _made = [];
    readonly Func<TKey, Lazy<TValue>> _promise;

    public Cache(Func<TKey, TValue> make) => _promise = key => new(() => make(key));

    public TValue this[TKey key] => (_made.TryGetValue(key, out var made) ? made : _made.GetOrAdd(key, _promise)).Value;
}
