using System.Collections;

namespace Quorvane.Client.Interface;

/// <summary>Lists a bound collection in a drop-down, and writes the chosen element into the reference's record.</summary>
public class PopUpListDataObserverBehaviour : DropDownObserver
{
    /// <summary>The member of an element that its item shows.</summary>
    internal string _itemDataEventName = "";

    /// <summary>Where the reference's record keeps the chosen element.</summary>
    internal string _sourceDataEventName = "";
    internal string _formatItemValue = "";
    internal int _maxChars;
    bool _isInit;
    string? _lastKey;
    object? _lastData;
    bool _selectionIndexInited;

    public Action<object?>? OnSelectData { get; set; }

    public override void DataHasChanged(string key, object? data)
    {
        (_lastKey, _lastData) = (key, data);
        if (_isInit)
            Fill(data);
    }

    public virtual int GetInitialSelectedIndex(int prevSelectedIndex) => GetDefaultSelectedIndex(prevSelectedIndex);

    public int GetDefaultSelectedIndex(int prevSelectedIndex) =>
        prevSelectedIndex != -1 || _dataReference == null
            ? prevSelectedIndex
            : _values.IndexOf(GetObjectByKey(Record, _sourceDataEventName.WithoutLeadingDot()));

    public virtual string ConvertValue(object? value) => cutString(BoundTexts.Format(_formatItemValue, value));

    public virtual string cutString(string text) => BoundTexts.Cut(text, _maxChars);

    public override bool CheckIsDataEquals(object? data, object? receivedData) =>
        data is IList held && receivedData is IList received
            ? ValuesIn(held).SequenceEqual(ValuesIn(received))
            : Equals(data, receivedData);

    // What arrives while it is being enabled is only remembered, so that there is one fill, which asks the model.
    protected override void EnableHook()
    {
        _isInit = _selectionIndexInited = false;
        base.EnableHook();
        (_isInit, _selectedIndex) = (true, -1);
        if (_lastKey != null)
            DataHasChanged(_lastKey, _lastData);
    }

    protected override void OnChosen(object? value)
    {
        OnSelectData?.Invoke(value);
        if (_dataReference == null)
            return;
        Write(Record, _sourceDataEventName, value);
        DeliverThroughReference(Record);
    }

    void Fill(object? collection)
    {
        _values = ValuesIn((IEnumerable?)collection);
        var index = _selectedIndex;
        if (collection != null && !_selectionIndexInited)
        {
            index = GetInitialSelectedIndex(index) is >= 0 and var initial ? initial : List.SelectedIndex;
            _selectionIndexInited = true;
        }
        List.Items = _values.ConvertAll(item =>
            ConvertValue(GetObjectByKey(item, _itemDataEventName.WithoutLeadingDot()))
        );
        Select(Math.Min(Math.Max(index, 0), _values.Count - 1));
    }
}
