/*
 * Passes a value on to observers in a listener's subtree, inactive ones included, when they take
 * data from a parent and the value contains their path.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>An observer that hands values down to the observers below it that receive from their parent.</summary>
public class BaseRecursiveDataTypeObserverBehaviour<T> : BaseDataTypeObserverBehaviour<T>
{
    public override void SetValueToListener(object? newValue, SceneObject listener)
    {
        base.SetValueToListener(newValue, listener);
        foreach (var observer in listener.GetAllInChildren<BaseObserverBehaviour>(includeInactive: true))
        {
            if (observer.IsReceiveDataFromParent)
                tryConvertedValueToObserver(newValue, observer);
        }
    }

    protected void tryConvertedValueToObserver(object? newValue, BaseObserverBehaviour observer)
    {
        // The search may return this observer itself, and serving it again could recurse without
        // end.
        if (observer == this || observer.Key.Length == 0)
            return;

        // The child gets the whole value with this observer's key and walks the rest itself.
        var rest = PathBelow(Key, observer.Key);
        if (rest.Length == 0 || ClassUtils.isExistFieldsOrPropertiesByKey([.. rest.Split('.')], newValue))
            observer.DataChanged(Key, newValue);
    }
}
