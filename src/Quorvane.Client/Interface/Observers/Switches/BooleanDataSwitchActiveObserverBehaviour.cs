namespace Quorvane.Client.Interface;

/// <summary>Shows some objects while its value is true, and others while it is false.</summary>
public class BooleanDataSwitchActiveObserverBehaviour : BaseDataTypeObserverBehaviour<bool>
{
    internal SceneObject[] _listenObjects = [];
    internal SceneObject[] _disabledObjects = [];

    public override void DataHasChanged(string key, bool data)
    {
        _listenObjects.SetAllActive(data);
        _disabledObjects.SetAllActive(!data);
    }
}
