/*
 * Shows one fraction effect: its source, its kind, its buffs and the time left. Show sets the
 * effect and lays out the rows, after which FrameTick keeps the countdown current; before that
 * there is no effect and the tick does nothing. An end time of -1 means no countdown. For an own
 * fraction, any other end time means its buffs are blocked, so they are left out and a reason is
 * shown instead.
 */
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Diplomacy;

/// <summary>One group of fraction buffs that the player has: his own fraction's, or a bonus or penalty after an attack.</summary>
public class FractionAttackAftereffectView : Behaviour
{
    [Wired]
    internal SceneObject _ownPart = null!,
        _bonusPart = null!,
        _penaltyPart = null!;

    [Wired]
    internal FractionConfigView _source = null!;

    [Wired]
    internal LabelWidget _remainingTime = null!;

    [Wired]
    internal TableLayout _buffsTable = null!;

    [Wired]
    internal BuffView _buffTemplate = null!;

    [Wired(Optional = true)]
    internal SceneObject? _noBuffs,
        _withheldByChange,
        _withheldByAttack;

    readonly List<BuffView> _buffs = [];
    /// <summary>
    /// Whole seconds last written to the label. The time left is never below 0, so -1 matches no
    /// real value and forces a write.
    /// </summary>
    long _lastShownSeconds = -1;

    public FractionModel.AttackAfterEffect? Effect { get; private set; }
    public int ShownBuffs => Effect == null ? 0 : _buffs.Count(buff => buff.SceneObject.IsActive);

    public void Show(FractionModel.AttackAfterEffect effect)
    {
        Effect = effect;
        _ownPart.SetActive(effect.Type == FractionsConfig.BuffType.OWN);
        _bonusPart.SetActive(effect.Type == FractionsConfig.BuffType.BONUS);
        _penaltyPart.SetActive(effect.Type == FractionsConfig.BuffType.PENALTY);
        _source.Show(effect.FractionName);
        _remainingTime.SceneObject.SetActive(effect.EndTime != -1);
        _lastShownSeconds = -1;
        var group = effect.Buffs;
        // An own fraction that is blocked gives nothing for now.
        var shown = effect.Type == FractionsConfig.BuffType.OWN && effect.EndTime != -1 ? [] : group;
        _buffTemplate.SceneObject.SetActive(false);
        AppUtils.AdjustViewsCount(_buffs, _buffsTable.SceneObject, _buffTemplate, shown.Count, sortedNames: true);
        for (int i = 0; i < shown.Count; i++)
            _buffs[i].Show(shown[i]);
        _buffsTable.Reposition();
        _noBuffs?.SetActive(group.Count == 0);
        // True only for a blocked own fraction that has buffs: with 3 in the group and 0 shown,
        // one of the two reasons appears; with an empty group, only the no-buffs note does.
        bool withheld = group.Count > 0 && shown.Count == 0;
        _withheldByChange?.SetActive(withheld && effect.BlockedBychangingFractionOrAttack);
        _withheldByAttack?.SetActive(withheld && !effect.BlockedBychangingFractionOrAttack);
        UpdateRemainingTime();
    }

    void UpdateRemainingTime()
    {
        if (Effect is not { EndTime: not -1 } effect)
            return;
        long left = Math.Max(0, effect.EndTime - AppGlobalVariables.ServerTick);
        // Runs each frame but writes only when the second changes: 5900 ms and 5100 ms both give
        // 5, so the latter is skipped.
        if (left / 1000 == _lastShownSeconds)
            return;
        _lastShownSeconds = left / 1000;
        _remainingTime.Text = ClassExtensions.ToDayHourMinutesSecondsString(left, 3);
    }

    protected override void FrameTick() => UpdateRemainingTime();
}
