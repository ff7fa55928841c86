/*
 * An insertion-ordered map kept in one array, with a dictionary from key to position added once it
 * is large. Lookups go through IndexOf, which uses the index if there is one and scans otherwise,
 * and new members enter through Append. Changes must keep the array, the count and the index in
 * step and raise the version, which the enumerator checks. There is no locking.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Client.Net;

/// <summary>
/// The members of a record read from JSON, in their order. Most records have a handful of members and a large answer
/// has tens of thousands of records, so a small one is searched from end to end and only a large one keeps an index.
/// </summary>
internal sealed class RecordMap : IDictionary<string, object?>
{
    /// <summary>
    /// Up to 16 members are scanned; appending the 17th builds the index, and a removal that leaves
    /// 16 drops it again.
    /// </summary>
    const int IndexedFrom = 17;

    /// <summary>
    /// Slots from _count onwards are spare and hold default values.
    /// </summary>
    KeyValuePair<string, object?>[] _members;
    /// <summary>
    /// When not null it must cover every member, because IndexOf trusts it and does not fall back
    /// to a scan.
    /// </summary>
    Dictionary<string, int>? _index;
    int _count;
    int _version;

    public RecordMap(int capacity) => _members = capacity > 0 ? new KeyValuePair<string, object?>[capacity] : [];

    public int Count => _count;

    public bool IsReadOnly => false;

    public ICollection<string> Keys => [.. _members.Take(_count).Select(member => member.Key)];

    public ICollection<object?> Values => [.. _members.Take(_count).Select(member => member.Value)];

    /// <summary>
    /// Take this span afresh after an Append, which may have replaced the array.
    /// </summary>
    Span<KeyValuePair<string, object?>> Members => _members.AsSpan(0, _count);

    public object? this[string key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"'{key}' is not a member.");
        set
        {
            int at = IndexOf(key);
            if (at < 0)
                Append(key, value);
            else
                _members[at] = new(key, value);
            // Replacing a value also counts as a change, so assigning to a member inside a foreach
            // over the map makes the next step throw.
            _version++;
        }
    }

    /// <summary>Adds the member unless the key is already there.</summary>
    public bool TryAdd(string key, object? value)
    {
        if (IndexOf(key) >= 0)
            return false;
        Append(key, value);
        _version++;
        return true;
    }

    /// <summary>Adds a member whose key is known not to be there yet.</summary>
    public void AddNew(string key, object? value)
    {
        Append(key, value);
        _version++;
    }

    public void Add(string key, object? value)
    {
        if (!TryAdd(key, value))
            throw new ArgumentException($"The key '{key}' is already a member.", nameof(key));
    }

    public void Add(KeyValuePair<string, object?> item) => Add(item.Key, item.Value);

    public bool ContainsKey(string key) => IndexOf(key) >= 0;

    /// <summary>
    /// Values are compared with Equals, so a boxed int 1 does not match a boxed long 1.
    /// </summary>
    public bool Contains(KeyValuePair<string, object?> item) =>
        IndexOf(item.Key) is var at and >= 0
        && EqualityComparer<object?>.Default.Equals(_members[at].Value, item.Value);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out object? value)
    {
        int at = IndexOf(key);
        value = at < 0 ? null : _members[at].Value;
        return at >= 0;
    }

    public bool Remove(string key)
    {
        int at = IndexOf(key);
        if (at < 0)
            return false;
        // Closes the gap to keep the order: removing b from a, b, c, d moves c and d down one
        // place and clears the fourth slot, so the array no longer holds on to its value.
        Members[(at + 1)..].CopyTo(_members.AsSpan(at));
        _members[--_count] = default;
        // Positions after the gap are now out of date. The index must be null before Reindex,
        // which returns at once if one exists.
        _index = null;
        Reindex();
        _version++;
        return true;
    }

    public bool Remove(KeyValuePair<string, object?> item) => Contains(item) && Remove(item.Key);

    public void Clear()
    {
        // Has to come before the count is reset, because Members covers just the first _count
        // slots. The array keeps its size for reuse.
        Members.Clear();
        (_count, _index) = (0, null);
        _version++;
    }

    public void CopyTo(KeyValuePair<string, object?>[] array, int arrayIndex) =>
        Members.CopyTo(array.AsSpan(arrayIndex));

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator()
    {
        // Taken at the first step of the loop, not when the enumerator is created. The check runs
        // when the next member is asked for, so a change followed by a break goes unnoticed, but
        // one made at the last member still throws.
        int version = _version;
        for (int at = 0; at < _count; at++)
        {
            yield return _members[at];
            if (version != _version)
                throw new InvalidOperationException("The record was changed while its members were listed.");
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    int IndexOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // The -1 is essential: the usual default of 0 would point at the first member.
        if (_index is not null)
            return _index.GetValueOrDefault(key, -1);
        var members = Members;
        for (int at = 0; at < members.Length; at++)
        {
            if (string.Equals(members[at].Key, key))
                return at;
        }
        return -1;
    }

    void Append(string key, object? value)
    {
        // Capacity doubles, from 0 to 2, 4, 8 and so on; the minimum of 2 lets an empty array grow
        // at all.
        if (_count == _members.Length)
            Array.Resize(ref _members, Math.Max(2, _count * 2));
        _members[_count++] = new(key, value);
        if (_index is not null)
            _index[key] = _count - 1;
        else if (_count >= IndexedFrom)
            Reindex();
    }

    void Reindex()
    {
        if (_count < IndexedFrom || _index is not null)
            return;
        // Room for twice the members lets the index take further appends before it has to grow.
        _index = new(_count * 2);
        for (int at = 0; at < _count; at++)
            _index[_members[at].Key] = at;
    }
}
