namespace Quorvane.Client.Interface;

/// <summary>Where an observer gets its value from.</summary>
public enum ObserverLinkType
{
    Unknown,

    /// <summary>From the binding, with which it is registered under its key.</summary>
    Link,

    /// <summary>From an enclosing list or record observer.</summary>
    ReceiveFromParent,

    /// <summary>From nowhere: its key does not resolve.</summary>
    Error,
}

/// <summary>What the binding requires of an observer.</summary>
public interface IDataObserver
{
    string Key { get; }
    string name { get; }
    ObserverLinkType observerLinkType { get; set; }
    int Depth { get; }
    bool isDealloced { get; }
    SceneObject sceneObject { get; }

    void DataChanged(string key, object? data);

    void Dealloc();
}
