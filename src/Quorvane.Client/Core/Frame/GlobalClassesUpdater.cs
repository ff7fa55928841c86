namespace Quorvane.Client.Core;

/// <summary>The persistent object that drives the one-second timer, the data binding and the watch over reconnection.</summary>
public class GlobalClassesUpdater : Behaviour
{
    // The registration lapses at every log-out, so it can't tell whether the reloaded login scene brings a duplicate.
    static GlobalClassesUpdater? _created;
    static GlobalClassesUpdater? _instance;

    public static void InitServices()
    {
        NotificationManager.RegisterHandlers();
        if (_instance != null)
            InitInterfaceServices();
    }

    public static void DestroyServices()
    {
        AuctionService.DestroyService();
        _instance = null;
    }

    protected override void CreateHook()
    {
        if (!this.ClaimSingleInstance(ref _created))
            return;
        Entity.InitEntities();
        BaseClient.KeepAcrossScenes(SceneObject, false);
    }

    protected override void FirstFrameHook()
    {
        NetworkClient.OnLostConnection += OnLostConnection;
        NetworkClient.Instance.OnRestoreConnection += OnRestoreConnection;
        NetworkCommandsProcessor.Instance.OnReloadConfigurationEvent += BaseClient.OnReloadConfigurationEvent;
    }

    protected override void FrameTick() => SingleTimer.Instance.DoUpdate();

    protected override void LateFrameTick()
    {
        if (_instance != null)
        {
            DataBindingController.instance.update();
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
        NetworkCommandsProcessor.Instance.OnReloadConfigurationEvent -= BaseClient.OnReloadConfigurationEvent;
    }

    static void InitInterfaceServices()
    {
        UINotificationController.instance.init();
        PremiumServiceOld.instance.Init();
    }

    // An event without listeners logs a warning, which these two spare the network client.
    void OnLostConnection() { }

    void OnRestoreConnection() { }
}
