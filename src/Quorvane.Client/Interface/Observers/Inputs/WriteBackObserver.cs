using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>An observer of an input control, which writes the player's change into the record of another observer.</summary>
public abstract class WriteBackObserver : BaseDataObserverBehaviour
{
    [Wired(Optional = true)]
    internal BaseObserverBehaviour? _dataReference;

    protected object? Record => _dataReference?.Data;

    /// <summary>Sets a member; a failure is only logged, so that the old value is still shown again.</summary>
    protected void Write(object? record, string path, object? value)
    {
        try
        {
            ClassUtils.setValueByKeys(record, path.WithoutLeadingDot(), value);
        }
        catch (Exception failure)
        {
            LogFailure(failure);
        }
    }

    protected void DeliverThroughReference(object? value) => _dataReference?.DataChanged(_dataReference.Key, value);

    protected void LogFailure(Exception failure) =>
        DebugLog.Error($"{SceneObjectUtils.globalChildName(SceneObject)}: {failure}");
}
