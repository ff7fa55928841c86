namespace Quorvane.Client.Core;

/// <summary>The root behaviour of a screen: the observers below it are bound to the model that it registers.</summary>
public class BaseSceneController : Behaviour, IPopUpHandler
{
    protected AppFacade? _facade;
    protected bool _isDealloced;

    public virtual void Init() => QuorvaneLocalization.updateLanguage();

    public virtual void registerNotifications() { }

    public virtual void unRegisterNotifications() { }

    /// <summary>Where a screen fills its model from the configuration.</summary>
    public virtual void OnConfigLoad() => AppFacade.ConfigController.OnDownloadConfigCompleteEvent -= OnConfigLoad;

    /// <summary>Sends the requests that load the screen's data; may be called again to reload it.</summary>
    public virtual void mainRequest() { }

    public virtual void OnClose() { }

    public T InitInternalController<T>()
        where T : Component, IInternalController, new()
    {
        var internalController = SceneObject.GetOrAdd<T>();
        internalController.Initialize(this);
        return internalController;
    }

    protected override void EnableHook()
    {
        Init();
        registerNotifications();
        OnConfigLoad();
        mainRequest();
    }

    protected override void DisableHook()
    {
        unRegisterNotifications();
        _facade?.Dealloc();
        _facade = null;
    }

    protected override void QuitHook() => _isDealloced = true;
}
