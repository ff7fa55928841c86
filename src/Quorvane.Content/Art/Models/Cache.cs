namespace Quorvane.Content;

/// <summary>Makes a value when its key is first asked for and keeps it, as meshes are slow to draw.</summary>
public sealed class Cache<TKey, TValue>(Func<TKey, TValue> make)
    where TKey : notnull
{
    readonly Dictionary<TKey, TValue> _made = [];

    public TValue this[TKey key] => _made.TryGetValue(key, out var value) ? value : _made[key] = make(key);
}
