using Quorvane.Client.Config;

namespace Quorvane.Client.Core;

/// <summary>The stack of open screens, whose newest is the current one, and the registry of persistent service objects.</summary>
public class AppFacade
{
    const string ServiceRootName = "KestraboGames";

    static readonly SessionLocal<Dictionary<Type, Component>> _serviceObjectsHeld = new(() => []);
    static Dictionary<Type, Component> _serviceObjects => _serviceObjectsHeld.Value;
    static readonly SessionLocal<List<AppFacade>> _instancesHeld = new(() => []);
    static List<AppFacade> _instances => _instancesHeld.Value;
    static readonly SessionLocal<SceneObject?> _serviceRootHeld = new();
    static ref SceneObject? _serviceRoot => ref _serviceRootHeld.Ref;
    static readonly SessionLocal<AppFacade?> _instanceHeld = new();
    static ref AppFacade? _instance => ref _instanceHeld.Ref;

    readonly BaseSceneController? _controller;
    readonly SceneObject? _uiSendMessageReceiver;
    readonly object? _dataBindingModel;

    public AppFacade(BaseSceneController? controller)
    {
        _controller = controller;
        _uiSendMessageReceiver = controller?.SceneObject;
        addInstance();
    }

    public AppFacade(BaseSceneController controller, object dataBindingModel)
        : this(controller)
    {
        _dataBindingModel = dataBindingModel;
        ClientInterface.Current.AddBindingModel(dataBindingModel, controller.SceneObject);
    }

    public AppFacade(object dataBindingModel, SceneObject popup)
    {
        _uiSendMessageReceiver = popup.Get<BaseSceneController>() != null ? popup : null;
        addInstance();
        _dataBindingModel = dataBindingModel;
        ClientInterface.Current.AddBindingModel(dataBindingModel, popup);
    }

    static readonly SessionEvent<Action> OnInstanceChangeHeld = new();
    public static event Action? OnInstanceChange
    {
        add => OnInstanceChangeHeld.Add(value);
        remove => OnInstanceChangeHeld.Remove(value);
    }

    public static ConfigController ConfigController => ConfigController.Instance;
    public static IClientInterface PopUpController => ClientInterface.Current;
    public static bool isExistFacade => _instance != null;
    public static SceneObject? UiSendMessageReceiver => _instance?._uiSendMessageReceiver;
    public static object? DataBindingModel => _instance?._dataBindingModel;

    public static T? getController<T>()
        where T : class => _instance?._controller as T;

    /// <summary>The one service object of a class, created when there is none or it has been destroyed.</summary>
    public static T getSceneSingleton<T>()
        where T : Component, new()
    {
        if (!_serviceRoot.Exists())
        {
            _serviceRoot = Stage.Find(ServiceRootName) ?? new SceneObject(ServiceRootName);
            KeptObjects.Keep(_serviceRoot, false);
        }
        if (_serviceObjects.TryGetValue(typeof(T), out var known) && known.Exists())
            return (T)known;

        // Registered before it wakes up, so that a service that asks for itself while it starts gets no twin.
        return AppFactory
            .createEmptySceneObject(typeof(T).Name, _serviceRoot)
            .Add<T>(service => _serviceObjects[typeof(T)] = service);
    }

    /// <summary>Whether a component may act as the service of its class; a second one is destroyed.</summary>
    public static bool checkOnSceneSingleton(Component component)
    {
        if (!_serviceObjects.TryGetValue(component.GetType(), out var registered) || registered == component)
            return true;
        component.SceneObject.Destroy();
        return false;
    }

    public static bool IsExistService<T>() => _serviceObjects.ContainsKey(typeof(T));

    /// <summary>Destroys every service object at once.</summary>
    public static void DestroySceneSingleton()
    {
        if (!_serviceRoot.Exists())
            return;
        _serviceObjects.Clear();
        _serviceRoot.DestroyNow();
        _serviceRoot = null;
    }

    public virtual void Dealloc()
    {
        removeInstance();
        if (_dataBindingModel != null)
            ClientInterface.Current.RemoveBindingModel(_dataBindingModel);
    }

    /// <summary>Called when this facade becomes the current one again.</summary>
    public virtual void acivate() { }

    void addInstance()
    {
        _instances.Add(this);
        _instance = this;
        OnInstanceChangeHeld.Handlers?.Invoke();
    }

    void removeInstance()
    {
        _instances.Remove(this);
        _instance = _instances.LastOrDefault();
        _instance?.acivate();
        OnInstanceChangeHeld.Handlers?.Invoke();
    }
}
