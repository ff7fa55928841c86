/*
 * Links models to the observers on their screens. addModel maps a screen root to a model, and
 * addListener then finds an observer's model through its place in the hierarchy and files the
 * observer under its key. A model change only marks a key; update collects the marked keys at
 * intervals, reads their values and hands them to the observers, shallow paths first. A model must
 * therefore be added before its observers register. An exception in one observer is raised through
 * OnError and does not stop the others.
 */
using System.Collections;
using System.Reflection;
using Quorvane.Client.Core;
using Listeners = Quorvane.Client.Interface.DictionaryWithList<string, Quorvane.Client.Interface.IDataObserver>;

namespace Quorvane.Client.Interface;

/// <summary>Knows each screen's model and who observes which of its keys, and delivers the changed keys ten times a second.</summary>
public class DataBindingController : BaseSingletonController<DataBindingController>
{
    const float DeliveryInterval = 0.1f;

    /// <summary>
    /// Models are compared by reference, so two that are equal by value keep separate listeners.
    /// </summary>
    readonly Dictionary<object, Listeners> _listenerForModelsMap = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<SceneObject, object> _viewToModelMap = [];
    /// <summary>
    /// Filled and emptied within one update pass; it lets the listener map change while keys are
    /// delivered.
    /// </summary>
    readonly List<(object Model, string Key)> _deliveries = [];
    float _time;

    public DataBindingController() => Binding.onBindingModelChanged += onBindingModelChanged;

    static readonly SessionEvent<Action<ObserverException>> OnErrorHeld = new();
    public static event Action<ObserverException>? OnError
    {
        add => OnErrorHeld.Add(value);
        remove => OnErrorHeld.Remove(value);
    }

    public override void Dealloc()
    {
        // Without this, the event would keep the discarded controller alive and go on calling it.
        Binding.onBindingModelChanged -= onBindingModelChanged;
        _listenerForModelsMap.Clear();
        _viewToModelMap.Clear();
        base.Dealloc();
    }

    public void addModel(object model, SceneObject root)
    {
        // A root keeps its first model, and a second one is only logged. A newly mapped model
        // starts with an empty listener table.
        if (_viewToModelMap.TryAdd(root, model))
            _listenerForModelsMap[model] = [];
        else
            DebugLog.Warning($"Uiroot {root} already mapped with model {model}");
    }

    public void removeModel(object model)
    {
        // A model may be mapped to several roots, so the loop goes through them all. Dictionary
        // allows Remove during enumeration.
        foreach (var (root, mapped) in _viewToModelMap)
        {
            if (ReferenceEquals(mapped, model))
                _viewToModelMap.Remove(root);
        }
        _listenerForModelsMap.Remove(model);
    }

    /// <summary>The root of the screen that an object belongs to.</summary>
    public SceneObject? GetScenePopupChildTransform(Transform child) =>
        child.SceneObject.GetInParents<BaseSceneController>()?.SceneObject;

    /// <summary>The model of an object's screen or, outside any screen, of the current one.</summary>
    public object? GetModelByChildTransform(Transform child)
    {
        if (GetScenePopupChildTransform(child) is not { } root)
            return AppFacade.DataBindingModel;
        // A screen without a mapped model yields null; it does not fall back to the application's
        // model.
        if (!_viewToModelMap.TryGetValue(root, out var model))
            DebugLog.Info($"Not found binding model for popup {root.Name}");
        return model;
    }

    public object? modelByListener(IDataObserver listener) => GetModelByChildTransform(listener.sceneObject.Transform);

    public ObserverLinkType getLinkTypeForListener(string? key, IDataObserver listener)
    {
        // A key that names no member can only take the parent's value as a whole.
        if (key is null or "" or ".")
            return ObserverLinkType.ReceiveFromParent;

        var model = modelByListener(listener);
        var isRelative = key.StartsWith('.');
        if (model is null && isRelative)
            return ObserverLinkType.ReceiveFromParent;
        // A path that exists in the model wins, even for a key with a leading dot.
        if (PathExists(key, model))
            return ObserverLinkType.Link;

        // The path could not be followed in full, so the last type reached decides. Lists and
        // dictionaries pass items down, so the observer waits for its parent; other enumerables
        // link directly. A relative key whose type is Missing also waits for its parent, while an
        // absolute one is reported as an error.
        var last = ClassUtils.getLastTypeByKey([.. key.Split('.')], model);
        if (isRelative || last.IsAssignableTo(typeof(IEnumerable)))
            return PassesItemsDown(last) ? ObserverLinkType.ReceiveFromParent : ObserverLinkType.Link;

        ReportMissingPath(key, model, SceneObjectUtils.globalChildName(listener.sceneObject));
        return ObserverLinkType.Error;
    }

    /// <summary>Registers under the key and all its prefixes, since models announce their top-level names only.</summary>
    public bool addListener(string key, IDataObserver listener, bool isReceiveData)
    {
        var model = modelByListener(listener);
        // The path must exist at registration; if it does not, the observer is marked Error and is
        // not filed.
        if (model is null || !PathExists(key, model) || !_listenerForModelsMap.TryGetValue(model, out var listeners))
        {
            ReportMissingPath(key, model, listener.name);
            listener.observerLinkType = ObserverLinkType.Error;
            return false;
        }

        // "a.b.c" is filed under "a.b.c", "a.b" and "a", so announcing "a" reaches it.
        foreach (var prefix in PrefixesOf(key))
            listeners.Add(prefix, listener);
        // Delivers the current value at once, as the observer would otherwise stay empty until the
        // next change.
        if (isReceiveData)
            Deliver(key, listener, model);
        return true;
    }

    public void removeListener(string key, IDataObserver listener)
    {
        // If the model has been removed, its listener table went with it and nothing is left to
        // undo.
        if (modelByListener(listener) is not { } model || !_listenerForModelsMap.TryGetValue(model, out var listeners))
            return;

        foreach (var prefix in PrefixesOf(key))
            listeners.Remove(prefix, listener);
    }

    public void notifyOnKeyChanged(object model, string key) => onBindingModelChanged(model, key);

    public void onBindingModelChanged(object model, string key)
    {
        // Only marks the key, so repeated changes between two passes are delivered once, with the
        // latest value.
        if (_listenerForModelsMap.TryGetValue(model, out var listeners))
            listeners.Change(key);
        else
            DebugLog.Warning($"Not found changed model {model} with key {key}");
    }

    public virtual void update()
    {
        _time += Clock.Delta;
        if (_time < DeliveryInterval)
            return;
        // The excess is dropped, not carried over: steps of 0.04 deliver at 0.12, and the count
        // then restarts from 0.
        _time = 0;

        // Observers may add models and mark keys while they are served; that waits for the next pass.
        CollectChangedKeys();
        foreach (var (model, key) in _deliveries)
        {
            // An observer served earlier in the pass may have removed the model, so it is looked
            // up again. The sorted copy protects the loop from edits to the list, and equal depths
            // keep their registration order.
            if (_listenerForModelsMap.TryGetValue(model, out var listeners))
                updateData(key, [.. listeners[key].OrderBy(listener => listener.Depth)], model);
        }
        _deliveries.Clear();
    }

    public object? getListenerValueByKey(string key, object? model) => getValueByKeys(model, key.Split('.'));

    public object? getValueByKeys(object? model, IEnumerable<string> parts) =>
        ClassUtils.getValueByKeys(model, [.. parts]);

    public void fireOnError(string message, Exception innerException)
    {
        DebugLog.Exception(innerException);
        OnErrorHeld.Handlers?.Invoke(new ObserverException(message, innerException));
    }

    static bool PathExists(string key, object? model) =>
        ClassUtils.isExistFieldsOrPropertiesByKey([.. key.Split('.')], model);

    static bool PassesItemsDown(Type type) =>
        type == typeof(Missing) || type.IsAssignableTo(typeof(IList)) || type.IsAssignableTo(typeof(IDictionary));

    static IEnumerable<string> PrefixesOf(string key)
    {
        // For "a.b.c" the end moves from 5 to 3 to 1, giving "a.b.c", "a.b" and "a". A leading dot
        // gives end 0, so no empty prefix is produced.
        for (var end = key.Length; end > 0; end = key.LastIndexOf('.', end - 1))
            yield return key[..end];
    }

    static void ReportMissingPath(string key, object? model, string listenerName) =>
        DebugLog.Error($"{key} path not exists in {model} from listener {listenerName}");

    void CollectChangedKeys()
    {
        foreach (var (model, listeners) in _listenerForModelsMap)
        {
            if (listeners.ChangedValues.Count == 0)
                continue;

            foreach (var key in listeners.ChangedValues)
                _deliveries.Add((model, key));
            // Marks are cleared before delivery starts, so a key marked by an observer during the
            // pass survives for the next one.
            listeners.ClearChanged();
        }
    }

    void updateData(string key, List<IDataObserver> listeners, object model)
    {
        foreach (var listener in listeners)
        {
            // An observer served earlier may have deallocated this one, which is still in the
            // copied list.
            if (!listener.isDealloced)
                Deliver(key, listener, model);
        }
    }

    void Deliver(string key, IDataObserver listener, object model)
    {
        // Reading the value is inside the try too, so a getter that throws is reported like a
        // failing observer.
        try
        {
            listener.DataChanged(key, getListenerValueByKey(key, model));
        }
        catch (Exception failure)
        {
            fireOnError($"Can`t apply data to listener by key {key}", failure);
        }
    }
}
