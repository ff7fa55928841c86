/*
 * Draws whatever alert AlertsManager has on top, and hides the window when the returned text is
 * empty. Enabling the view, a notification from the manager's observable and the close button all
 * end in ShowAlertIfExists. Closing removes the top alert first, so that the next one can take its
 * place.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.UI;

/// <summary>A scene's alert window, which shows the newest alert until the player closes it, and then the next.</summary>
public class AlertView : Behaviour, IObserver
{
    [Wired]
    internal SceneObject _alertParent = null!;

    [Wired]
    internal LabelWidget _message = null!;

    [Wired(Optional = true)]
    internal StretchByContent? _stretchWindow;

    public static AlertView? Instance { get; private set; }

    public void ShowAlertIfExists()
    {
        var text = AlertsManager.GetTopAlert();
        _alertParent.SetActive(text.Length > 0);
        if (text.Length == 0)
            return;

        _message.Text = text;
        _stretchWindow?.StartStretching();
    }

    public void UpdateData(IObservable observable) => ShowAlertIfExists();

    public void OnClosePressed()
    {
        PopUpController.Instance.DisableOpeningPopupsInCurrFrame();
        AlertsManager.RemoveTopAlert();
        _alertParent.SetActive(false);
        ShowAlertIfExists();
    }

    protected override void EnableHook()
    {
        Instance = this;
        // Alerts that arrived while the view was disabled sent it no notification, so the current
        // one is fetched here.
        ShowAlertIfExists();
        AlertsManager.Observable.AddObserver(this);
    }

    protected override void DisableHook()
    {
        Instance = null;
        AlertsManager.Observable.RemoveObserver(this);
    }
}
