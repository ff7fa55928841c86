/*
 * Keeps lists of values by key and, separately, a set of changed keys. Add and Remove only queue
 * an edit, and the indexer, Get and ContainsKey apply the queue first, so a list being walked is
 * not altered until the next look-up. Marking a key as changed takes effect at once and does not
 * require the key to hold values.
 */
using System.Collections;

namespace Quorvane.Client.Interface;

/// <summary>Lists of values by key, whose edits wait until the next look-up, with a set of keys marked as changed.</summary>
public class DictionaryWithList<K, V> : IEnumerable<List<V>>
    where K : notnull
{
    readonly Dictionary<K, List<V>> _map = [];
    readonly Queue<(K Key, V Value, bool IsAddition)> _pendingEdits = [];
    readonly HashSet<K> _dataChangedMap = [];

    public IReadOnlySet<K> ChangedValues => _dataChangedMap;

    public List<V> this[K key] => Get(key);

    public void Add(K key, V value) => _pendingEdits.Enqueue((key, value, true));

    public void Remove(K key, V value) => _pendingEdits.Enqueue((key, value, false));

    /// <summary>
    /// A known key returns the live list, while an unknown one returns a new empty list that is not
    /// stored.
    /// </summary>
    public List<V> Get(K key) => ContainsKey(key) ? _map[key] : [];

    public bool ContainsKey(K key)
    {
        ApplyPendingEdits();
        return _map.ContainsKey(key);
    }

    public void Change(K key) => _dataChangedMap.Add(key);

    public void ClearChanged() => _dataChangedMap.Clear();

    public void Clear()
    {
        _map.Clear();
        _pendingEdits.Clear();
        _dataChangedMap.Clear();
    }

    public void Dealloc() => Clear();

    /// <summary>
    /// Does not apply pending edits, so it shows the state of the last look-up.
    /// </summary>
    public IEnumerator<List<V>> GetEnumerator() => _map.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void ApplyPendingEdits()
    {
        // Edits run in the order they were queued, so an add followed by its remove cancels out.
        while (_pendingEdits.TryDequeue(out var edit))
        {
            if (!_map.TryGetValue(edit.Key, out var values))
                _map[edit.Key] = values = [];

            if (edit.IsAddition)
                values.Add(edit.Value);
            else
                values.Remove(edit.Value);

            // Empty lists are dropped, so ContainsKey means that at least one value is held.
            if (values.Count == 0)
                _map.Remove(edit.Key);
        }
    }
}
