namespace Quorvane.Client.Interface;

/// <summary>A label of several keys that logs its values and takes its place in a delivery from the template's key.</summary>
public class ExtendedMultyLabelObserverBehaviour : MultyLabelObserverBehaviour
{
    protected override bool TakesDepthFromFirstKey => false;

    public override void DataHasChanged(string key, object? data)
    {
        DebugLog.Info($"DataHasChanged {key} {data}");
        base.DataHasChanged(key, data);
    }
}
