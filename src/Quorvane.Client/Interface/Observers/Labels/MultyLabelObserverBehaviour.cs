using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Formats the values of several key paths into one label.</summary>
public class MultyLabelObserverBehaviour : BaseDataTypeObserverBehaviour<object>
{
    internal string[] _events = [];

    /// <summary>Its arguments are the values of <see cref="_events"/>, in their order.</summary>
    internal string _format = "";
    object?[] _datas = [];
    string? _receivingKey;
    string? _heldKey;

    /// <summary>The key whose value is being received; otherwise the first.</summary>
    public override string Key => _receivingKey ?? _events.FirstOrDefault("");

    protected virtual bool TakesDepthFromFirstKey => true;

    IEnumerable<string> BoundKeys => _events.TakeWhile(key => key.Length > 1);

    public override void Init()
    {
        if (TakesDepthFromFirstKey)
            EventName = Key;
        Array.Resize(ref _datas, _events.Length);
        base.Init();
    }

    public override void AddListener(bool isReceiveData)
    {
        if (!IsReceiveDataFromParent)
            BoundKeys.ForEach(key => DataBindingController.instance.addListener(key, this, isReceiveData));
    }

    public override void RemoveListener() =>
        BoundKeys.ForEach(key => DataBindingController.instance.removeListener(key, this));

    public override void DataChanged(string key, object? data)
    {
        if (!isInited)
            Init();
        foreach (var own in _events.Where(own => IsAtOrBelow(own, key)))
        {
            _receivingKey = _heldKey = own;
            try
            {
                base.DataChanged(key, data);
            }
            finally
            {
                _receivingKey = null;
            }

            // Kept even while inactive, or the label would come back with only its last value fresh.
            _datas[Array.IndexOf(_events, own)] = _data;
        }
    }

    public override void UpdateData() => DataChanged(_heldKey ?? Key, _data);

    public override void DataHasChanged(string key, object? data)
    {
        _datas[Array.IndexOf(_events, key)] = data;
        WidgetUtils.setText(SceneObject, string.Format(QuorvaneLocalization.insertFormattedText(_format), _datas));
    }

    /// <summary>A path with a leading dot lies below whatever record a parent hands down.</summary>
    static bool IsAtOrBelow(string path, string key) =>
        $"{path}.".StartsWith($"{key.TrimEnd('.')}.", StringComparison.Ordinal)
        || (path.StartsWith('.') && !key.StartsWith('.'))
        || key.Length == 0;
}
