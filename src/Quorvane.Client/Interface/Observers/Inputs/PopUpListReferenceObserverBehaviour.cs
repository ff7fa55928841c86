/*
 * Each delivery of the bound record renews the values, rebuilds the item texts if needed and then
 * selects the record's chosen member. A player's choice goes the other way: it is written into
 * that same record, which is then delivered through the reference.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A drop-down whose bound record holds the key of its items, the values behind them and the chosen one.</summary>
public class PopUpListReferenceObserverBehaviour : DropDownObserver
{
    internal string _dataEventName = "";
    internal string _localizationEventName = "";
    internal string _configValuesEventName = "";

    public override void Init()
    {
        List.Items = [];
        base.Init();
    }

    public override void DataHasChanged(string key, object? data)
    {
        _values = ValuesIn(GetObjectByKey(data, Member(_configValuesEventName)));
        // Init leaves the list empty, so the first delivery builds the items even when
        // IsDataChanged is false.
        if (IsDataChanged || List.Items.Count == 0)
        {
            SetItemsFromText(GetObjectByKey(data, Member(_localizationEventName)) as string);
            Select(0);
        }
        SelectValue(GetObjectByKey(data, Member(_dataEventName)));
    }

    protected override void OnChosen(object? value)
    {
        Write(_data, Member(_dataEventName), value);
        DeliverThroughReference(_data);
    }

    static string Member(string path) => StringUtils.removeFirstStringBySeparator(path, ".") ?? "";
}
