namespace Quorvane.Client.Interface;

/// <summary>Shows some objects while there is a value.</summary>
public class DataEnabledObserverBehaviour : BaseDataObserverBehaviour
{
    internal SceneObject[] _listenObjects = [];

    public override void DataHasChanged(string key, object? data) => _listenObjects.SetAllActive(data != null);
}
