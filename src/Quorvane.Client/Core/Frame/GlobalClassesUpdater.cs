using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Core;

/// <summary>The persistent object that drives the one-second timer, the data binding and the watch over reconnection.</summary>
public class GlobalClassesUpdater : Behaviour
{
    // The registration lapses at every log-out, so it can't tell whether the reloaded login scene brings a duplicate.
    static readonly SessionLocal<GlobalClassesUpdater?> _createdHeld = new();
    static ref GlobalClassesUpdater? _created => ref _createdHeld.Ref;
    static readonly SessionLocal<GlobalClassesUpdater?> _instanceHeld = new();
    static ref GlobalClassesUpdater? _instance => ref _instanceHeld.Ref;

    /// <summary>Raised when the services start at login.</summary>
    public static event Action? ServicesStarted;

    /// <summary>Raised when the services stop at logout.</summary>
    public static event Action? ServicesDestroyed;

    /// <summary>Raised once the updater is there to drive the interface's services.</summary>
    public static event Action? InterfaceServicesStarted;

    /// <summary>The data binding's delivery, in the late phase of every frame.</summary>
    public static event Action? BindingsTick;

    /// <summary>Raised when the server asks the client to load its configuration again.</summary>
    public static event Action? ConfigurationReloaded;

    public static void InitServices()
    {
        ServicesStarted?.Invoke();
        if (_instance != null)
            InitInterfaceServices();
    }

    public static void DestroyServices()
    {
        ServicesDestroyed?.Invoke();
        _instance = null;
    }

    protected override void CreateHook()
    {
        if (!this.ClaimSingleInstance(ref _createdHeld.Ref))
            return;
        Entity.InitEntities();
        KeptObjects.Keep(SceneObject, false);
    }

    protected override void FirstFrameHook()
    {
        NetworkClient.OnLostConnection += OnLostConnection;
        NetworkClient.Instance.OnRestoreConnection += OnRestoreConnection;
        NetworkCommandsProcessor.Instance.OnReloadConfigurationEvent += OnReloadConfiguration;
    }

    protected override void FrameTick() => SingleTimer.Instance.DoUpdate();

    protected override void LateFrameTick()
    {
        if (_instance != null)
        {
            BindingsTick?.Invoke();
            return;
        }
        _instance = this;
        InitInterfaceServices();
    }

    protected override void FixedTick() => NetworkClient.Instance.DoFixedUpdate();

    protected override void DestroyHook()
    {
        // A duplicate never subscribed, and must not take the static handler of the real updater with it.
        if (_created != this)
            return;
        NetworkClient.OnLostConnection -= OnLostConnection;
        NetworkClient.Instance.OnRestoreConnection -= OnRestoreConnection;
        NetworkCommandsProcessor.Instance.OnReloadConfigurationEvent -= OnReloadConfiguration;
    }

    static void InitInterfaceServices()
    {
        InterfaceServicesStarted?.Invoke();
    }

    static void OnReloadConfiguration() => ConfigurationReloaded?.Invoke();

    // An event without listeners logs a warning, which these two spare the network client.
    void OnLostConnection() { }

    void OnRestoreConnection() { }
}
