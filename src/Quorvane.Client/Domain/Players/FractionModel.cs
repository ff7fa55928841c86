/*
 * Holds the fraction a player belongs to, a change of it under way, and the timed penalties and
 * bonuses that attacks left behind. StartChangeFraction stores a target and an end time, which
 * block the own buffs until that time; CompleteChangeFraction makes the target the current name.
 * FindExpiredEffect and LiftEndedBlock compare stored times with the server tick only when called,
 * so they have to be polled. Starting or completing a change and lifting a block rebuild the buffs
 * before observers are told; UpdateFrom and RemoveAftereffect only notify.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A player's fraction, with a scheduled change of it and the after-effects of attacks.</summary>
public class FractionModel(string name) : Observable
{
    /// <summary>
    /// Stands for no scheduled change; IsChanging tests for exactly this value, so a real end time
    /// must not equal it.
    /// </summary>
    const long Never = long.MaxValue;

    List<AttackAfterEffect> _penalties = [];
    List<AttackAfterEffect> _bonuses = [];
    long _blockedByAttackTill;

    public FractionModel(CommandData data)
        : this(data.GetString("fraction"))
    {
        if (data.ContainsKey("futureFraction"))
        {
            FutureName = data.GetString("futureFraction");
            ChangeFractionEndTime = data.GetLong("futureFractionChangeAt");
        }
        _penalties = ReadEffects(data, "fractionPenalty", FractionsConfig.BuffType.PENALTY);
        _bonuses = ReadEffects(data, "fractionBonus", FractionsConfig.BuffType.BONUS);
        _blockedByAttackTill = data.GetLong("fractionBlockedTill", 0);
    }

    public string Name { get; private set; } = name;
    public string FutureName { get; private set; } = "";
    public long ChangeFractionEndTime { get; private set; } = Never;
    public IReadOnlyList<AttackAfterEffect> PenaltiesFractions => _penalties;
    public IReadOnlyList<AttackAfterEffect> BonusesFractions => _bonuses;

    public bool IsChanging => ChangeFractionEndTime != Never;
    /// <summary>
    /// A scheduled change outranks the block after an attack: with a change due at 9000 and an
    /// attack block till 12000 this gives 9000, and IsBlocked turns false at tick 9000.
    /// </summary>
    public long BlockedTill => IsChanging ? ChangeFractionEndTime : _blockedByAttackTill;

    /// <summary>While true, the fraction's own buffs are withheld.</summary>
    public bool IsBlocked => AppGlobalVariables.ServerTick < BlockedTill;
    public FractionsConfig.Fraction Config => FractionsConfig.Instance.Fractions[Name];
    public string LocalizedName => Config.LocalizedName;
    public string LocalizedFutureName =>
        FractionsConfig.Instance.Fractions.GetValueOrDefault(FutureName)?.LocalizedName ?? "";

    public void StartChangeFraction(string target, long endTime)
    {
        FutureName = target;
        ChangeFractionEndTime = endTime;
        RebuildBuffsAndNotify();
    }

    public void CompleteChangeFraction()
    {
        // The name has to be taken over before FutureName is emptied. The attack's block and
        // effects end together with the old fraction.
        Name = FutureName;
        FutureName = "";
        ChangeFractionEndTime = Never;
        _blockedByAttackTill = 0;
        _penalties.Clear();
        _bonuses.Clear();
        RebuildBuffsAndNotify();
    }

    public void RemoveAftereffect(AttackAfterEffect effect)
    {
        // Effects are records and compare by value, type included, so one read as a penalty cannot
        // match a bonus.
        _penalties.Remove(effect);
        _bonuses.Remove(effect);
        NotifyObservers();
    }

    public void UpdateFrom(FractionModel updated)
    {
        Name = updated.Name;
        FutureName = updated.FutureName;
        ChangeFractionEndTime = updated.ChangeFractionEndTime;
        _blockedByAttackTill = updated._blockedByAttackTill;
        // The lists are copied, so clearing them here later leaves the other model's lists intact.
        _penalties = [.. updated._penalties];
        _bonuses = [.. updated._bonuses];
        NotifyObservers();
    }

    /// <summary>The first after-effect that has ended, a penalty before a bonus.</summary>
    internal AttackAfterEffect? FindExpiredEffect() => _penalties.Find(HasEnded) ?? _bonuses.Find(HasEnded);

    /// <summary>Gives the own buffs back once the block after an attack is over.</summary>
    internal void LiftEndedBlock()
    {
        // Zero means no block. Resetting to it below makes repeated calls rebuild the buffs only
        // once per block.
        if (_blockedByAttackTill == 0 || AppGlobalVariables.ServerTick < _blockedByAttackTill)
            return;
        _blockedByAttackTill = 0;
        RebuildBuffsAndNotify();
    }

    static bool HasEnded(AttackAfterEffect effect) => effect.EndTime <= AppGlobalVariables.ServerTick;

    static List<AttackAfterEffect> ReadEffects(CommandData data, string key, FractionsConfig.BuffType type) =>
        data.GetRecordsOrEmpty(key)
            .ConvertAll(effect => new AttackAfterEffect(
                effect.GetString("fraction"),
                effect.GetLong("fractionEffectActiveTill"),
                type
            ));

    void RebuildBuffsAndNotify()
    {
        // The buffs rebuilt are those of the logged-in player, so one must be logged in when this
        // runs.
        Registered<IBuffsControl>.Current.UpdateFractionBuffs(PlayerModel.CurrPlayer!.Id);
        NotifyObservers();
    }

    /// <summary>A group of some fraction's buffs that the player has for a time.</summary>
    public record AttackAfterEffect(
        string FractionName,
        long EndTime,
        FractionsConfig.BuffType Type,
        bool BlockedBychangingFractionOrAttack = false
    )
    {
        public IReadOnlyList<BuffConfig> Buffs =>
            Type switch
            {
                FractionsConfig.BuffType.OWN => Source.Buffs,
                FractionsConfig.BuffType.BONUS => Source.BonusBuffs,
                _ => Source.PenaltyBuffs,
            };

        FractionsConfig.Fraction Source => FractionsConfig.Instance.Fractions[FractionName];
    }
}
