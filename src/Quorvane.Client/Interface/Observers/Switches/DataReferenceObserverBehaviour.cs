namespace Quorvane.Client.Interface;

/// <summary>Holds a record and hands it down to the observers on and below its object.</summary>
public class DataReferenceObserverBehaviour : BaseRecursiveDataTypeObserverBehaviour<object>
{
    public override void DataHasChanged(string key, object? data) => SetValueToListener(data, SceneObject);
}
