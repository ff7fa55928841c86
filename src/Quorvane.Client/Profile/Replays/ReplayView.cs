/*
 * Shows one replay by name and starts its playback, results or saving. Show has to be called
 * first, because the buttons do nothing until it has set _replay. Playback and results each have
 * their own waiting arrow, which the callback hides whether or not the request succeeded.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Profile.Replays;

/// <summary>A row of the plain replay list: the battle's name, to watch, see its results or save it.</summary>
public class ReplayView : Behaviour
{
    [Wired]
    internal LabelWidget _name = null!;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _playWaiting,
        _resultsWaiting;

    [Wired(Optional = true)]
    internal SceneObject? _tween;

    RepeatInfo? _replay;
    bool _open;

    public void Show(RepeatInfo replay)
    {
        _replay = replay;
        _name.Text = replay.name;
    }

    public void OnPlayPressed()
    {
        if (_replay == null)
            return;
        _playWaiting?.ShowWaiting();
        // The answer may arrive after the row is gone, so the callback reaches the arrow through
        // OrNull.
        BattleSession.Current.PlayReplay(
            _replay.id,
            BattleVisualizationConfig.GetDecorationsByBattlePreset(_replay.preset),
            _ => _playWaiting.OrNull()?.Hide()
        );
    }

    public void OnResultsPressed()
    {
        if (_replay == null)
            return;
        _resultsWaiting?.ShowWaiting();
        BattleSession.Current.WatchReplayResults(
            _replay.id,
            BattleVisualizationConfig.GetDecorationsByBattlePreset(_replay.preset),
            _ => _resultsWaiting.OrNull()?.Hide()
        );
    }

    public void OnSaveClick()
    {
        if (_replay != null)
            SaveRepeatPopup.Show(_replay);
    }

    /// <summary>
    /// Follows the same rule as the rows of BattleRepeatSlot, with the open state kept in this row.
    /// </summary>
    public void TweenSlot(bool forward) => BattleRepeatSlot.Toggle(ref _open, forward, _tween);
}
