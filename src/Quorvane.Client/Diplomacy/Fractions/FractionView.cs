/*
 * Shows the current player's fraction with its after-effects and a running change. EnableHook
 * starts observing the fraction's model and calls Rebuild, which draws everything; a notification
 * from the model rebuilds it again. FrameTick calls just DrawChange, so the countdown moves
 * without the rows being rebuilt. Rebuild leaves the maturity in _mature for DrawChange to pick
 * the matching duration.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Diplomacy;

/// <summary>The player's fraction: what it gives him, the after-effects of attacks, and its change, running or to start.</summary>
public class FractionView : Behaviour, IObserver
{
    [Wired(Optional = true)]
    internal LabelWidget? _playerName;

    [Wired(Optional = true)]
    internal ScrollView? _draggablePanel;

    [Wired]
    internal FractionConfigView _fraction = null!;

    [Wired]
    internal TableLayout _effectsTable = null!;

    [Wired]
    internal FractionAttackAftereffectView _effectTemplate = null!;

    [Wired(Optional = true)]
    internal SceneObject? _matureParent;

    [Wired]
    internal LabelWidget _changingLabel = null!;

    [Wired]
    internal SceneObject _changeButtonParent = null!,
        _changingParent = null!;

    [Wired(Optional = true)]
    internal SliderWidget? _changingProgress;

    readonly List<FractionAttackAftereffectView> _effects = [];
    /// <summary>
    /// The model this view was added to, kept so that DisableHook leaves that same one even if the
    /// player's fraction has been replaced meanwhile.
    /// </summary>
    FractionModel? _observed;
    /// <summary>
    /// Refreshed by Rebuild and not by the frame's DrawChange, which spares checking the sciences
    /// each frame.
    /// </summary>
    bool _mature;

    public IReadOnlyList<FractionAttackAftereffectView> Effects => _effects;

    void IObserver.UpdateData(IObservable data) => Rebuild();

    void Rebuild()
    {
        if (PlayerModel.CurrPlayer?.Fraction is not { } model)
            return;
        var config = FractionsConfig.Instance;
        _mature = ScienceRequirements.Satisfied(config.FractionMaturityReguirements);
        _playerName?.Text = PlayerModel.CurrPlayerName;
        _fraction.Show(model.Config);
        // The player's own fraction becomes the first row, with -1 as its end when it isn't
        // blocked, so one kind of view can draw it and the effects alike. Two bonuses and one
        // penalty give four rows.
        List<FractionModel.AttackAfterEffect> rows =
        [
            new(model.Name, model.IsBlocked ? model.BlockedTill : -1, FractionsConfig.BuffType.OWN, model.IsChanging),
            .. model.BonusesFractions,
            .. model.PenaltiesFractions,
        ];
        _effectTemplate.SceneObject.SetActive(false);
        // The rows are reused between rebuilds and brought to the number needed, which the loop
        // below relies on.
        AppUtils.AdjustViewsCount(_effects, _effectsTable.SceneObject, _effectTemplate, rows.Count, sortedNames: true);
        for (int i = 0; i < rows.Count; i++)
            _effects[i].Show(rows[i]);
        _effectsTable.Reposition();
        _draggablePanel?.ResetPosition();
        _matureParent?.SetActive(_mature);
        DrawChange();
    }

    /// <summary>The share of a change that has passed, from its duration and its end.</summary>
    public static float ChangeProgress(long duration, long now, long end) =>
        duration <= 0 ? 1 : Math.Clamp((float)(duration + now - end) / duration, 0, 1);

    void DrawChange()
    {
        if (PlayerModel.CurrPlayer?.Fraction is not { } model)
            return;
        // Both branches set the same three objects, so each undoes what the other left on an
        // earlier frame.
        if (!model.IsChanging)
        {
            _changingLabel.SceneObject.SetActive(false);
            _changeButtonParent.SetActive(true);
            _changingParent.SetActive(false);
            return;
        }
        _changeButtonParent.SetActive(false);
        _changingParent.SetActive(true);
        _changingLabel.SceneObject.SetActive(true);
        long now = AppGlobalVariables.ServerTick;
        long duration = FractionsConfig.Instance.GetChangingSettings(_mature).Duration;
        // The elapsed share is worked back from the end: a duration of 100, now 1030 and an end of
        // 1100 give (100 + 1030 - 1100) / 100 = 0.3.
        _changingProgress?.Value = ChangeProgress(duration, now, model.ChangeFractionEndTime);
        // The time left is held at zero, since a frame may be drawn after the end but before
        // FractionController.Update completes the change.
        _changingLabel.Text = string.Format(
            CultureInfo.InvariantCulture,
            QuorvaneLocalization.getValue("CHANGING_FRACTION_TEXT"),
            model.LocalizedFutureName,
            ClassExtensions.ToDayHourMinutesSecondsString(Math.Max(0, model.ChangeFractionEndTime - now), 3)
        );
    }

    protected override void FrameTick() => DrawChange();

    public void OnChangePressed() => ChangeFractionView.Show();

    protected override void EnableHook()
    {
        _observed = PlayerModel.CurrPlayer?.Fraction;
        _observed?.AddObserver(this);
        Rebuild();
    }

    protected override void DisableHook()
    {
        // Removed from the stored model, not from the player's present one, to match the
        // AddObserver in EnableHook.
        _observed?.RemoveObserver(this);
        _observed = null;
    }
}
