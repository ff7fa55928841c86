using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Interface;

/// <summary>The persistent screen controller that turns binding errors into alerts and hosts the interface's sub-controllers.</summary>
public class UINotificationController : BaseSceneController
{
    static ref UINotificationController? _instance => ref InSession<UINotificationController?>.Ref;

    bool _inited;

    /// <summary>Raised once a scene is loaded, for the features to start their sub-controllers on this one.</summary>
    public static event Action<UINotificationController>? InternalControllersStarting;

    public static UINotificationController instance =>
        _instance ??= AppFacade.getSceneSingleton<UINotificationController>();

    public bool isAccessOnReceiveNotifications =>
        Scene.CurrentScene != Scene.Login && !BattleSession.Current.BattleEntered;

    public void init()
    {
        if (!AppFacade.checkOnSceneSingleton(this))
            return;

        // Both the first frame and every login call this.
        DataBindingController.OnError -= onDataBindingError;
        DataBindingController.OnError += onDataBindingError;
    }

    /// <summary>Stops listening, as when the controller is disabled; logging out does this.</summary>
    public void Release() => DisableHook();

    protected override void SceneLoadedHook()
    {
        if (_inited)
            return;

        _inited = true;
        InternalControllersStarting?.Invoke(this);
    }

    protected override void DisableHook()
    {
        DataBindingController.OnError -= onDataBindingError;
        _inited = false;
        _instance = null;
        base.DisableHook();
    }

    void onDataBindingError(ObserverException exception) =>
        PopUpController.Instance?.showAlertWithServerErrorMessage(exception.ToString());
}
