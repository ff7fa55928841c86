using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A behaviour that shows one value, which it gets from the binding, from a parent observer or from code.</summary>
public abstract class BaseObserverBehaviour : BaseBehaviour, IDataObserver
{
    public string name => SceneObject.Name;
    public abstract string Key { get; }
    public abstract int Depth { get; }
    public abstract bool IsReceiveDataFromParent { get; }
    public abstract ObserverLinkType observerLinkType { get; set; }
    public abstract object? Data { get; }

    SceneObject IDataObserver.sceneObject => SceneObject;

    /// <summary>Takes the value of <paramref name="key"/>, which is the observer's own key or a start of it.</summary>
    public abstract void DataChanged(string key, object? data);
}
