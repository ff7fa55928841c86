using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A drop-down over configured values, which hands the chosen one to its reference.</summary>
public class PopUpListObserverBehaviour : DropDownObserver
{
    /// <summary>The key of the text that lists the items with commas.</summary>
    internal string _localizationKey = "";

    /// <summary>The key of a configuration record, then the path to the values in it.</summary>
    internal string _configValuesKey = "";

    public override void Init()
    {
        var path = _configValuesKey.Split('.');
        _values = ValuesIn(GetObjectByKeys(AppFacade.ConfigController.findByKey(path[0]), path[1..]));
        SetItemsFromText(_localizationKey);
        Select(_selectedIndex);
        base.Init();
    }

    public override void DataHasChanged(string key, object? data) => SelectValue(data);

    protected override void OnChosen(object? value) => DeliverThroughReference(value);
}
