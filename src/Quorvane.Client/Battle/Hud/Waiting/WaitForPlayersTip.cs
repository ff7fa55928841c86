using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Generals;

namespace Quorvane.Client.Battle;

/// <summary>
/// The bar in the battle interface that fills while the other players get ready and then through the countdown to
/// the start. When the others take too long, the player leaves and asks for a battle against the computer with the
/// same general.
/// </summary>
public class WaitForPlayersTip : Behaviour
{
    [Wired]
    internal SceneObject _parent = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _progressLabel;

    [Wired(Optional = true)]
    internal SliderWidget? _progress;

    /// <summary>What the bar waits for: the other players, and once they are all there, the start itself.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _waitingForPlayersCaption;

    [Wired(Optional = true)]
    internal SceneObject? _everyoneReadyCaption;

    internal float _progressValue;
    float _startTime;
    bool _preAwaken;
    float _preAwakeProgress;
    float _remainingDurationBeforeAwake;
    bool _gaveUp;

    public static WaitForPlayersTip? Instance
    {
        get => InSession<WaitForPlayersTip?>.Value;
        private set => InSession<WaitForPlayersTip?>.Value = value;
    }

    static float PreAwakeSeconds => (BattleClient.Instance?.PreAwakeDelay ?? 0) * 0.001f;

    static float MaxWait => ConfigGeneralVisualization.Instance?.BattleWaitingOtherPlayersMaxDuration ?? 20;

    public void Hide()
    {
        _preAwaken = true;
        ShowCaption();
        _preAwakeProgress = _progressValue;
        _remainingDurationBeforeAwake = PreAwakeSeconds;
        MainLoopInstance.ExecuteAfterDelay(
            _remainingDurationBeforeAwake,
            () =>
            {
                if (this.Exists())
                    _parent.SetActive(false);
            }
        );
    }

    protected override void CreateHook()
    {
        Instance = this;
        _parent.SetActive(true);
    }

    protected override void EnableHook()
    {
        _preAwaken = false;
        _gaveUp = false;
        ShowCaption();
        _parent.SetActive(true);
        _progressValue = 0;
        _startTime = Clock.Time;
    }

    /// <summary>
    /// While the players are awaited, the bar and its figure tell how much of the longest wait has gone; once they are
    /// all there the bar runs to the start beside its countdown, and a figure beside "Everyone is here" would read as
    /// the share of them that came.
    /// </summary>
    void ShowCaption()
    {
        _waitingForPlayersCaption?.SetActive(!_preAwaken);
        _everyoneReadyCaption?.SetActive(_preAwaken);
        _progressLabel?.SceneObject.SetActive(!_preAwaken);
    }

    protected override void DestroyHook()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void FrameTick()
    {
        if (_preAwaken)
        {
            _remainingDurationBeforeAwake -= Clock.Delta;
            var full = PreAwakeSeconds;
            _progressValue =
                full > 0 ? _preAwakeProgress + (1 - _preAwakeProgress) * (1 - _remainingDurationBeforeAwake / full) : 1;
        }
        else
            _progressValue += Clock.Delta / MaxWait;
        if (_progress != null)
            _progress.Value = _progressValue;
        if (_progressLabel != null)
            _progressLabel.Text =
                MathF.Round(Math.Clamp(_progressValue, 0, 1) * 100).ToString(CultureInfo.InvariantCulture) + "%";
        if (!_preAwaken && !_gaveUp && Clock.Time - _startTime > MaxWait)
        {
            // The interface closes with the battle; until it does, this asks only once.
            _gaveUp = true;
            BattleClient.ExitBattle();
            GeneralController.EnterCaptainsFight(BattleClient.CurrentGeneralIdForBattle);
        }
    }
}
