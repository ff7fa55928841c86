/*
 * Shows the on or off state of a starbase and lets the player change it. Init binds the view to a
 * base, UpdateView picks the groups that fit the state, and UpdateTimer moves the bar and label
 * each frame while a switch runs. The buttons first ask for confirmation, then show the waiting
 * arrow and send through StarbaseController; OnResponse hides the arrow whatever the outcome. The
 * new state arrives through the observed model, not through the answer.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Fleet;

/// <summary>Whether a starbase is on or off, a running switch with its time left, and the buttons that switch it.</summary>
public class StarbaseSwitchView : Behaviour, IObserver
{
    [Wired(Optional = true)]
    internal SceneObject? _openedParent,
        _closedParent,
        _openParent,
        _closeParent,
        _accelerateParent,
        _inProgressParent;

    [Wired]
    internal SliderWidget _progressbar = null!;

    [Wired]
    internal LabelWidget _progressLabel = null!;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _waiting;

    /// <summary>
    /// The time left at the last drawing, which UpdateTimer compares by whole seconds.
    /// </summary>
    long _shownRemainingTime = -1;
    IReadonlyBaseModel? _shownBase;
    IReadonlyStarbaseSwitch? _model;

    public void Init(IReadonlyBaseModel shownBase)
    {
        _shownBase = shownBase;
        // The old model is released before the field changes, so calling Init again for the same
        // base doesn't leave a second subscription.
        _model?.RemoveObserver(this);
        _model = shownBase.Starbase?.Switch;
        if (SceneObject.IsActiveInScene)
            _model?.AddObserver(this);
        _waiting?.Hide();
        // Drops the second drawn for the former base: if both had 61 seconds left, the new one
        // would otherwise not be drawn.
        _shownRemainingTime = -1;
        UpdateView();
    }

    public void UpdateView()
    {
        if (_model == null || _shownBase == null)
            return;
        bool control = _shownBase.AccessLevel == ObtainedAccessLevel.FULL_CONTROLL;
        _openedParent?.SetActive(_model.Enabled);
        _closedParent?.SetActive(!_model.Enabled);
        // Opening and closing are offered only under full control and while no switch is running.
        _openParent?.SetActive(control && !_model.Enabled && !_model.Switching);
        _closeParent?.SetActive(control && _model.Enabled && !_model.Switching);
        // A starbase still counts as enabled while it is being switched off, so enabled and
        // switching together mean a shutdown under way. Only that can be sped up, and only once.
        _accelerateParent?.SetActive(control && _model.Enabled && _model.Switching && !_model.Accelerated);
        _inProgressParent?.SetActive(_model.Switching);
        if (_model.Switching)
            UpdateTimer();
    }

    public void UpdateTimer()
    {
        if (_model is not { Switching: true })
            return;
        long remaining = _model.SwitchingEndTime - AppGlobalVariables.ServerTick;
        // Called each frame, but drawn only when the whole second changes: 61900 and 61200 both
        // give 61, so the second call returns here.
        if (remaining / 1000 == _shownRemainingTime / 1000)
            return;
        _shownRemainingTime = remaining;
        long duration = _model.SwitchingDuration;
        // Drawn once a second, so the bar stands for the whole seconds that the label shows, or it lags a second behind.
        long shown = Math.Max(remaining, 0) / 1000 * 1000;
        // With a duration of 60000 and 15400 left, 15000 is used and the bar stands at 0.75. A
        // duration of 0 leaves it empty.
        _progressbar.Value = duration > 0 ? 1 - (float)shown / duration : 0;
        _progressLabel.Text = Math.Max(remaining, 0).ToDayHourMinutesSecondsString(3);
    }

    public void OnOpenPressed() => AskAndSwitch("OPEN_STARBASE_CONFIRMATION", enable: true);

    public void OnClosePressed() => AskAndSwitch("CLOSE_STARBASE_CONFIRMATION", enable: false);

    public void OnAcceleratePressed() =>
        SpendingConfirmationPopup.Show(
            OnAccelerateConfirmed,
            QuorvaneLocalization.getValue("ACCELERATE_STARBASE_DISABLING"),
            StarbaseConfig.Instance.disablingAccelerationPrice.GetSumQuantity(),
            CurrencyType.DEUTERIUM
        );

    public void OnAccelerateConfirmed(bool confirmed)
    {
        if (!confirmed || _shownBase == null)
            return;
        // Shown only after the player agrees, so a refused question leaves no arrow waiting for an
        // answer.
        _waiting?.ShowWaiting();
        StarbaseController.SendStarbaseAccelerateSwitchingState(_shownBase.Id, ShownPlayerId, OnResponse);
    }

    public void OnResponse(bool success) => _waiting.OrNull()?.Hide();

    /// <summary>
    /// Without a shown player the requests carry -1.
    /// </summary>
    static long ShownPlayerId => ShownSelection.Player?.Id ?? -1;

    void AskAndSwitch(string questionKey, bool enable) =>
        ConfirmationPopup.Show(
            confirmed =>
            {
                // The base is read when the player answers the question, not when it is asked.
                if (!confirmed || _shownBase == null)
                    return;
                _waiting?.ShowWaiting();
                StarbaseController.SendStarbaseSwitchState(_shownBase.Id, ShownPlayerId, enable, OnResponse);
            },
            QuorvaneLocalization.getValue(questionKey)
        );

    void IObserver.UpdateData(IObservable data) => UpdateView();

    protected override void EnableHook()
    {
        // The state may have changed while the view was disabled and unsubscribed, so it is drawn
        // anew.
        _model?.AddObserver(this);
        UpdateView();
    }

    protected override void DisableHook() => _model?.RemoveObserver(this);

    protected override void FrameTick() => UpdateTimer();
}
