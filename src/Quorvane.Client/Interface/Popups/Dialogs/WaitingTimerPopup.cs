using Quorvane.Client.Config;

namespace Quorvane.Client.Interface;

/// <summary>The indicator that blocks the interface while the game waits for the server, shared by nested waits.</summary>
public class WaitingTimerPopup : Behaviour
{
    public const string PopupName = "General/TimerPopup";
    public const string ClipName = "WaitingTimerAnimation";
    public const float ClipSpeed = 0.05f;

    const float SecondsWithoutConfiguration = 30;

    static ref WaitingTimerPopup? _instance => ref InSession<WaitingTimerPopup?>.Ref;
    static readonly SessionLocal<int> _shownCount = new();
    static readonly SessionLocal<float> _lastShowingTime = new();

    [Wired(Optional = true)]
    internal SceneObject? _waitingTimer;

    public static int ShownCount => _shownCount.Value;
    public static bool WaitingTimerIsActive => _shownCount.Value != 0;

    static float MaxSeconds =>
        ConfigGeneralVisualization.Instance?.WaitingServerResponseMaxWindowBlockingTime ?? SecondsWithoutConfiguration;

    /// <summary>Starts one wait, and the time-out anew.</summary>
    public static void Show()
    {
        if (PopUpController.Instance is not { PopupsInitedNotBetweenScene: true } popups)
        {
            DebugLog.Info("WaitingTimerPopup.Show called before PopUpController inited in curr scene.");
            return;
        }

        if (_shownCount.Value == 0)
        {
            _instance = popups.showPopUp(PopupName)?.Get<WaitingTimerPopup>();
            if (_instance is null)
                return;

            _instance.Transform.LocalScale = Vector3.One;
            _instance._waitingTimer?.Get<ClipPlayer>()?[ClipName].Speed = ClipSpeed;
        }
        _shownCount.Value++;
        _lastShowingTime.Value = Clock.RealTime;
    }

    /// <summary>Ends one wait; the last one closes the popup.</summary>
    public static void Hide()
    {
        _shownCount.Value = Math.Max(0, _shownCount.Value - 1);
        if (_shownCount.Value == 0)
            _instance.OrNull()?.Close();
    }

    public static void HideAll()
    {
        while (_shownCount.Value > 0)
            Hide();
    }

    protected override void FrameTick()
    {
        // With no wait left the popup is still here only because closing was disabled when the last one ended.
        if (_shownCount.Value == 0)
            PopUpController.Instance.CloseIfStacked(SceneObject);
        else if (Clock.RealTime > _lastShowingTime.Value + MaxSeconds)
            Hide();
    }

    // However the popup goes, its waits go with it: otherwise the next one would show nothing.
    protected override void DisableHook()
    {
        _instance = null;
        _shownCount.Value = 0;
    }

    void Close() => PopUpController.Instance.CloseDownTo(SceneObject);
}
