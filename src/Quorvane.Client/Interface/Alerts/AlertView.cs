using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>
/// A scene's alert window, which shows the newest alert until the player closes it, and then the next. An alert that a
/// window opened over waits while that window is open, so that a notice about the screen the player left doesn't
/// cover the window he went on to; one that comes while the window is open shows at once. An alert that stood in front
/// for a few seconds before the player went on to another window, or left the scene, has been read, and doesn't come
/// back after it: a notice read on the base doesn't follow him into a battle.
/// </summary>
public class AlertView : Behaviour, IObserver
{
    [Wired]
    internal SceneObject _alertParent = null!;

    [Wired]
    internal LabelWidget _message = null!;

    [Wired(Optional = true)]
    internal StretchByContent? _stretchWindow;

    public static AlertView? Instance
    {
        get => InSession<AlertView?>.Value;
        private set => InSession<AlertView?>.Value = value;
    }

    /// <summary>How long an alert stands in front before a window opened over it takes it as read.</summary>
    const float ReadAfterSeconds = 3;

    SceneObject? _waitingBehind;
    float _inFrontSince;

    /// <summary>Whether an alert stands in front; one that waits behind a window is not seen.</summary>
    public bool IsShown => _alertParent.IsActiveInScene;

    public void ShowAlertIfExists()
    {
        var text = _waitingBehind == null ? AlertsManager.GetTopAlert() : "";
        if (text.Length > 0 && (!_alertParent.IsActive || text != _message.Text))
            _inFrontSince = Clock.RealTime;
        _alertParent.SetActive(text.Length > 0);
        if (text.Length == 0)
            return;

        _message.Text = text;
        _stretchWindow?.StartStretching();
    }

    public void UpdateData(IObservable observable)
    {
        _waitingBehind = null;
        ShowAlertIfExists();
    }

    public void OnClosePressed()
    {
        PopUpController.Instance.DisableOpeningPopupsInCurrFrame();
        AlertsManager.RemoveTopAlert();
        _alertParent.SetActive(false);
        ShowAlertIfExists();
    }

    bool ReadInFront => _alertParent.IsActive && Clock.RealTime - _inFrontSince >= ReadAfterSeconds;

    void OnPopupShown(SceneObject popup)
    {
        if (!_alertParent.IsActive)
            return;
        if (ReadInFront)
            AlertsManager.RemoveTopAlert();
        _waitingBehind = popup;
        ShowAlertIfExists();
    }

    protected override void LateFrameTick()
    {
        if (_waitingBehind != null && PopUpController.Instance.OrNull()?.IsOpen(_waitingBehind) != true)
        {
            _waitingBehind = null;
            ShowAlertIfExists();
        }
    }

    protected override void EnableHook()
    {
        Instance = this;
        ShowAlertIfExists();
        AlertsManager.Observable.AddObserver(this);
        if (PopUpController.Instance.OrNull() is { } popups)
            popups.onShowPopUp += OnPopupShown;
    }

    protected override void DisableHook()
    {
        Instance = null;
        AlertsManager.Observable.RemoveObserver(this);
        if (ReadInFront)
            AlertsManager.Withdraw(_message.Text);
        if (PopUpController.Instance.OrNull() is { } popups)
            popups.onShowPopUp -= OnPopupShown;
    }
}
