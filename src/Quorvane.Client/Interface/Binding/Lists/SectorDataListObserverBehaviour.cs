namespace Quorvane.Client.Interface;

/// <summary>A list that gives each element to the observer on its item's own object, instead of passing it down.</summary>
public class SectorDataListObserverBehaviour : DataListObserverBehaviour
{
    public override void DataHasChanged(string key, object? data)
    {
        ShowItems(data);
        RepositionLayouts();
    }

    protected override void FillItem(SceneObject item, object? element)
    {
        if (item.Get<BaseObserverBehaviour>() is { } observer)
            observer.DataChanged(observer.Key, element);
    }
}
