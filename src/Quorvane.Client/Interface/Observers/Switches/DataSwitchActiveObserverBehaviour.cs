namespace Quorvane.Client.Interface;

/// <summary>Shows some objects while there is a value, and others while there is none.</summary>
public class DataSwitchActiveObserverBehaviour : DataEnabledObserverBehaviour
{
    internal SceneObject[] _disabledObjects = [];

    public override void DataHasChanged(string key, object? data)
    {
        base.DataHasChanged(key, data);
        _disabledObjects.SetAllActive(data == null);
    }
}
