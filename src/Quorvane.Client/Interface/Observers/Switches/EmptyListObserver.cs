/*
 * A null value leaves the object as it was; any other value must be enumerable, or the cast
 * throws.
 */
using System.Collections;

namespace Quorvane.Client.Interface;

/// <summary>Shows an object while the bound collection is empty.</summary>
public class EmptyListObserver : BaseRecursiveDataTypeObserverBehaviour<object>
{
    [Wired(Optional = true)]
    internal SceneObject? _emptyListObject;

    public static int Count(IEnumerable collection) => collection.Cast<object>().Count();

    /// <summary>
    /// Needs at most the first element, so the length of the collection does not matter.
    /// </summary>
    public static bool IsEmpty(IEnumerable collection) => !collection.Cast<object>().Any();

    public override void DataHasChanged(string key, object? data)
    {
        if (data == null)
            return;
        var isEmpty = IsEmpty((IEnumerable)data);
        _emptyListObject?.SetActive(isEmpty);
    }
}
