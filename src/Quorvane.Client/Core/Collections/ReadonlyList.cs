/*
 * Wraps the given list without copying it, so a change made by the list's owner shows here at once
 * and makes a running enumeration throw.
 */
using System.Collections;

namespace Quorvane.Client.Core;

/// <summary>A live view of a list through which it can't be changed.</summary>
public class ReadonlyList<T>(List<T> list) : IReadOnlyList<T>
{
    readonly List<T> _list = list;

    public int Count => _list.Count;

    public T this[int ind] => _list[ind];

    public T GetValue(int i) => _list[i];

    public bool Contains(T item) => _list.Contains(item);

    public int IndexOf(T item) => _list.IndexOf(item);

    /// <summary>
    /// Returns the list's struct enumerator, so a foreach over this type needs no allocation; the
    /// interface versions box it.
    /// </summary>
    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
