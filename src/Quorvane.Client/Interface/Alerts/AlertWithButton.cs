/*
 * Serves as one window with two uses, told apart by _isReconnect. InitReconnect makes it follow
 * the connection, while InitReportToDevelopers shows a translated alert and sends the report at
 * once. Both clear the controls through HideControls and then switch on only their own. FrameTick
 * polls the network each frame, and UpdateReconnect moves between the automatic and the manual
 * view or closes the window. Shown is held per session and follows the window's enabling and
 * disabling.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Interface;

/// <summary>The window that stands while the connection is lost, or that tells of a report sent to the developers.</summary>
public class AlertWithButton : StringAlertPopup
{
    [Wired]
    internal SceneObject _reconnectParent = null!;

    [Wired]
    internal SceneObject _autoReconnectingParent = null!;

    [Wired]
    internal SceneObject _manualReconnectingParent = null!;

    [Wired]
    internal SliderWidget _autoReconnectProgress = null!;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _connectingWaiting;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _sendToDevelopersWaiting;

    [Wired]
    internal SceneObject _sendToDevelopersButton = null!;

    [Wired]
    internal SceneObject _closeButton = null!;

    bool _isReconnect;
    bool _connectPressed;
    string _alertToDevelopers = "";
    string _messageToDevelopers = "";

    static readonly SessionLocal<bool> ShownHeld = new();
    public static bool Shown
    {
        get => ShownHeld.Value;
        private set => ShownHeld.Value = value;
    }

    public void HideControls()
    {
        // Reset with the controls, so that a press made before the window was set up again can't
        // close it.
        _connectPressed = false;
        _sendToDevelopersButton.SetActive(false);
        _reconnectParent.SetActive(false);
        _closeButton.SetActive(false);
        _connectingWaiting?.Hide();
        _sendToDevelopersWaiting?.Hide();
    }

    /// <summary>Sets the window up to follow the connection; its label already shows the message.</summary>
    public void InitReconnect(string message)
    {
        _isReconnect = true;
        HideControls();
        _reconnectParent.SetActive(true);
        UpdateReconnect();
    }

    public void InitReportToDevelopers(string alert, string messageToDevelopers)
    {
        _isReconnect = false;
        // Goes through the inherited method, so that the layout fits the length of the text. The
        // fields below keep the untranslated key, which is what the report carries.
        DataHasChanged(Key, QuorvaneLocalization.getValue(alert));
        _alertToDevelopers = alert;
        _messageToDevelopers = messageToDevelopers;
        HideControls();
        _closeButton.SetActive(true);
        // The report leaves without a press, and the send button stays hidden.
        OnSendToDevelopersPressed();
    }

    public void UpdateReconnect()
    {
        // FrameTick comes here in report mode too, where a working connection must not close the
        // window.
        if (!_isReconnect)
            return;

        // A start-up can fail on a sound link, and then the button is the only way on.
        if (QVNetwork.IsTCPConnected && !Registered<IInterfaceFeatures>.Current.LoginStopped)
        {
            DebugLog.Info("Closing reconnect window, connection established");
            Close();
            return;
        }

        var isRestoring = QVNetwork.IsRestoringConnection;
        // Just one of the two parts is visible: progress while the connection is being restored,
        // the manual part otherwise.
        _autoReconnectingParent.SetActive(isRestoring);
        _manualReconnectingParent.SetActive(!isRestoring);
        _autoReconnectProgress.Value = QVNetwork.RestoreConnectionProgress;
        // A battle is kept while restoring goes on, and left only once that has stopped without a
        // connection.
        if (!isRestoring && BattleSession.Current.BattleEntered)
            BattleSession.Current.ExitBattle();
    }

    public void OnReconnectPressed()
    {
        _connectingWaiting?.ShowWaiting();
        Registered<IInterfaceFeatures>.Current.ResetLogin();
        QVNetwork.AnticipateNetworkRestored();
        BaseModel.LogOut(false, true, true, null);
        _connectPressed = true;
    }

    public void OnSendToDevelopersPressed() =>
        ProblemLoggerController.SendToDevelopers(_alertToDevelopers, _messageToDevelopers);

    public void OnClosePressed() => Close();

    /// <summary>
    /// Names its own window, so a popup lying above or beneath it isn't closed by mistake.
    /// </summary>
    public void Close() => PopUpController.Instance.CloseIfStacked(SceneObject);

    protected override void EnableHook() => Shown = true;

    protected override void DisableHook() => Shown = false;

    protected override void FrameTick()
    {
        // After a press on the button, the client's connection alone closes the window;
        // UpdateReconnect would also keep it open while the login is stopped.
        if (_connectPressed && NetworkClient.Instance.IsConnected)
            Close();
        else
            UpdateReconnect();
    }
}
