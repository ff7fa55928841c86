/*
 * Ties one observer to the value at a dotted key path of its screen's model. Init registers it
 * with DataBindingController, unless the value is to come from a parent observer, and Dealloc
 * removes it. Values arrive through DataChanged, which walks what is left of the path, stores the
 * result and, if the object is active, passes it to DataHasChanged, the method subclasses override
 * to display it. While the object is inactive IsDataChanged stays set, and EnableHook replays the
 * stored value later.
 */
using System.Collections;
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>An observer of the value at a key path, which keeps what it receives until it is active and can show it.</summary>
public class BaseDataTypeObserverBehaviour<T> : BaseObserverBehaviour
{
    /// <summary>The key path: member names of the model, joined by dots.</summary>
    public string EventName = "";

    /// <summary>
    /// Unknown means not resolved yet; the first read of IsReceiveDataFromParent fills it in.
    /// </summary>
    internal ObserverLinkType _observerLinkType;
    protected T? _data;
    int _depth;

    public bool IsDataChanged { get; protected set; }
    public override string Key => EventName;
    public override int Depth => _depth;
    public override object? Data => _data;
    public T? GetData => (T?)Data;
    public bool IsNullableType => !typeof(T).IsValueType;

    public override ObserverLinkType observerLinkType
    {
        get => _observerLinkType;
        set => _observerLinkType = value;
    }

    public override bool IsReceiveDataFromParent
    {
        get
        {
            // The link type is looked up once and kept, so a later change of model or hierarchy
            // does not alter it unless observerLinkType is set.
            if (_observerLinkType == ObserverLinkType.Unknown)
                _observerLinkType = DataBindingController.instance.getLinkTypeForListener(Key, this);
            return _observerLinkType == ObserverLinkType.ReceiveFromParent;
        }
    }

    public override void Init()
    {
        base.Init();
        // Counts path segments: "a.b.c" gives 3 and an empty key 0. The controller serves smaller
        // depths first. It is set before AddListener, which may deliver a value at once.
        _depth = EventName.Length == 0 ? 0 : EventName.Split('.').Length;
        AddListener(true);
    }

    public override void Dealloc()
    {
        RemoveListener();
        base.Dealloc();
    }

    public override void DataChanged(string key, object? data)
    {
        // A value can arrive before Init has run, for instance from a parent observer.
        if (!isInited)
            Init();

        // The key may be a prefix of this observer's own. With key "player" and Key "player.name",
        // "name" is left to be walked from the data; with equal keys the data is taken as it is.
        var value = GetObjectByKey(data, PathBelow(key, Key));
        // A value type cannot hold null or a foreign type, so the old value stays and nothing is
        // shown. Nullable value types such as int? count as value types here, so null is refused
        // for them too.
        if (!IsNullableType && value is not T)
        {
            IsDataChanged = true;
            return;
        }

        // The comparison must come before Store overwrites the old value. An earlier change stays
        // marked, so one that arrived while inactive is not lost when an equal value follows.
        IsDataChanged = IsDataChanged || CheckIsDataChanged(_data, value);
        Store(value);
        if (!SceneObject.Exists() || !SceneObject.IsActiveInScene)
            return;

        // An active observer is shown each stored value, even an equal one. The flag is cleared
        // afterwards, so an override of DataHasChanged can still read it.
        DataHasChanged(Key, _data);
        IsDataChanged = false;
    }

    /// <summary>Shows the held value again.</summary>
    public virtual void UpdateData() => DataChanged(Key, _data);

    public virtual bool CheckIsDataEquals(object? data, object? receivedData) => Equals(data, receivedData);

    /// <summary>A collection always counts as changed, since its content may have.</summary>
    public bool CheckIsDataChanged(object? data, object? receivedData) =>
        data is null || receivedData is null or IList or IDictionary || !data.Equals(receivedData);

    /// <summary>Shows the value; called only while the object is active.</summary>
    public virtual void DataHasChanged(string key, T? data) { }

    public virtual void SetValueToListener(object? newValue, SceneObject listener) { }

    public virtual void AddListener(bool isReceiveData)
    {
        // Keys of fewer than two characters, such as ".", are not registered.
        if (!IsReceiveDataFromParent && EventName.Length > 1)
            DataBindingController.instance.addListener(EventName, this, isReceiveData);
    }

    /// <summary>
    /// The link type is not checked, because removing an observer that was never registered has no
    /// effect.
    /// </summary>
    public virtual void RemoveListener()
    {
        if (EventName.Length > 1)
            DataBindingController.instance.removeListener(EventName, this);
    }

    public object? GetObjectByKey(object? parent, string? key) =>
        string.IsNullOrEmpty(key) ? parent : GetObjectByKeys(parent, key.Split('.'));

    public object? GetObjectByKeys(object? parent, IEnumerable<string> keys) =>
        ClassUtils.getValueByKeys(parent, [.. keys]);

    /// <summary>The binding model of this observer's screen.</summary>
    public T1? getModel<T1>()
        where T1 : class
    {
        var model = DataBindingController.instance.GetModelByChildTransform(Transform);
        // A missing model is reported in the same way as one of the wrong type, and both return
        // null.
        if (model is not T1)
            DebugLog.Error($"{model} Can`t cast to {typeof(T1).Name}");
        return model as T1;
    }

    /// <summary>What is left of <paramref name="key"/> once <paramref name="parentKey"/> has been walked.</summary>
    protected static string PathBelow(string parentKey, string key)
    {
        // "player.ship.name" below "player" first leaves ".ship.name"; the leading dot is then
        // dropped to give "ship.name".
        var rest = StringUtils.replaceFirst(key, parentKey, "");
        return rest.StartsWith('.') ? rest[1..] : rest;
    }

    protected override void EnableHook()
    {
        base.EnableHook();
        if (isInited && IsDataChanged)
            UpdateData();
    }

    void Store(object? value)
    {
        // A failed cast is logged and leaves the previous value in place.
        try
        {
            _data = (T?)value;
        }
        catch (InvalidCastException failure)
        {
            DebugLog.Error($"Cant cast {value} to {_data} for {SceneObjectUtils.globalChildName(SceneObject)}");
            DebugLog.Exception(failure);
        }
    }
}
