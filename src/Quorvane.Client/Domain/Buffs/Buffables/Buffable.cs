using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>A named value of one player that follows every buff that applies to it.</summary>
public abstract class Buffable : Observable, IObserver
{
    /// <summary>Scratch space shared by all buffables of a game; nobody is notified while it is in use.</summary>
    static readonly SessionLocal<BuffConfig> CurrLimitsHeld = new(() => BuffConfig.Unlimited());
    static BuffConfig CurrLimits => CurrLimitsHeld.Value;

    /// <summary>
    /// The list that a refresh gathers the applied buffs in, kept for the next one: every buffable of the player
    /// refreshes at each change of his buffs. A refresh within another one, should there be any, makes its own.
    /// </summary>
    [ThreadStatic]
    static List<Buff>? _spareApplied;

    readonly Dictionary<MacrosPredicate, long> _predicatesValues;
    readonly List<Buff> _customBuffs = [];
    bool _useOnlyCustomBuffs;

    protected Buffable(PredicatesCollection predicatesValues, string name, long playerId)
        : this(TrimSlashes(name), playerId, predicatesValues.ToDictionary()) { }

    protected Buffable(Dictionary<MacrosPredicate, long> predicatesValues, string name, long playerId)
        : this(name, playerId, new Dictionary<MacrosPredicate, long>(predicatesValues)) { }

    Buffable(string name, long playerId, Dictionary<MacrosPredicate, long> predicatesValues)
    {
        Name = name;
        PlayerId = playerId;
        _predicatesValues = predicatesValues;
        Owner = PlayerModel.GetPlayer(playerId);
        Owner?.AddBuffable(this);
    }

    public string Name { get; }
    public long PlayerId { get; }
    public PlayerModel? Owner { get; }
    public bool IsDestroyed { get; private set; }
    public int PredicatesCount => _predicatesValues.Count;

    protected Dictionary<MacrosPredicate, long> PredicatesValues => _predicatesValues;

    public static float ApplyBuffFormulaFloat(float value, float addition, float multiplier) =>
        (float)((double)value * multiplier + (value + addition));

    // Single precision on purpose: the server rounds the same way.
    public static int ApplyBuffFormulaInt(int value, int addition, float multiplier) =>
        (int)MathF.Floor(value * multiplier + ((long)value + addition));

    public static long ApplyBuffFormulaLong(long value, long addition, float multiplier) =>
        (long)Math.Floor((double)value * multiplier + ((double)value + addition));

    public static float ApplyBuffLimitFloat(float initial, float buffed, BuffConfig limits) =>
        ApplyLimits(initial, buffed, limits);

    public static int ApplyBuffLimitInt(int initial, int buffed, BuffConfig limits) =>
        ApplyLimits(initial, buffed, limits);

    public static long ApplyBuffLimitLong(long initial, long buffed, BuffConfig limits) =>
        ApplyLimits(initial, buffed, limits);

    public long GetPredicateValue(MacrosPredicate kind) => _predicatesValues[kind];

    public bool GetPredicateValueExists(MacrosPredicate kind) => _predicatesValues.ContainsKey(kind);

    public IEnumerable<MacrosPredicate> GetPredicateMacroses() => _predicatesValues.Keys;

    public virtual void UpdateData(IObservable data) => RefreshValue();

    /// <summary>Stops following the owner's buffs; until then the owner keeps the buffable alive.</summary>
    public virtual void Destroy()
    {
        Owner?.RemoveBuffable(this);
        IsDestroyed = Owner != null;
    }

    public void RefreshValue()
    {
        var appliedBuffs = _spareApplied ?? [];
        _spareApplied = null;
        try
        {
            GatherAppliedBuffs(appliedBuffs);
            CopyInitialToModified();
            ApplyBuffsByOrder(appliedBuffs, BuffApplyOrder.First);
            ApplyBuffsByOrder(appliedBuffs, BuffApplyOrder.Second);
            ApplyBuffsByOrder(appliedBuffs, BuffApplyOrder.Third);
            ApplyBuffsByOrder(appliedBuffs, BuffApplyOrder.Limit);
        }
        finally
        {
            appliedBuffs.Clear();
            _spareApplied = appliedBuffs;
        }
        NotifyObserversIfModified();
    }

    public List<Buff> CalcAppliedBuffs()
    {
        var applied = new List<Buff>();
        GatherAppliedBuffs(applied);
        return applied;
    }

    public void ApplyBuffsByOrder(List<Buff> appliedBuffs, BuffApplyOrder order)
    {
        if (order == BuffApplyOrder.Limit)
        {
            ApplyLimitBuffs(appliedBuffs);
            return;
        }

        var (addition, multiplier) = SumOf(appliedBuffs, order);

        // The formula would round a large integer even when there is nothing to apply.
        if (addition != 0 || multiplier != 0)
            ApplyBuffOrder(addition, multiplier);
    }

    public void ClearCustomBuffs()
    {
        _customBuffs.Clear();
        RefreshValue();
    }

    public void AddCustomBuffs(IEnumerable<Buff> buffs)
    {
        _customBuffs.AddRange(buffs);
        RefreshValue();
    }

    public void SetUseOnlyCustomBuffs(bool useOnlyCustomBuffs)
    {
        _useOnlyCustomBuffs = useOnlyCustomBuffs;
        RefreshValue();
    }

    public void UpdatePredicateValues(PredicatesCollection predicates)
    {
        foreach (var (kind, value) in predicates.ToDictionary())
            _predicatesValues[kind] = value;
        RefreshValue();
    }

    public bool PredicateAndNameEquals(object? obj) =>
        obj is Buffable other
        && Name == other.Name
        && PredicatesCount == other.PredicatesCount
        && _predicatesValues.All(other._predicatesValues.Contains);

    public string LogBuffable() =>
        $"Logging buffable, name = {Name}\n"
        + string.Concat(_predicatesValues.Select(entry => $"{entry.Key} : {entry.Value}; "));

    public override string ToString() =>
        $"name={Name}, predicates="
        + string.Concat(_predicatesValues.Select(entry => $"{entry.Key}={entry.Value}; "))
        + ";";

    /// <summary>Summed exactly: the list is reordered whenever a building changes, and that must not move a value by one.</summary>
    internal static (float Addition, float Multiplier) SumOf(List<Buff> buffs, BuffApplyOrder order)
    {
        var (addition, multiplier) = (0.0, 0.0);
        foreach (var buff in buffs)
        {
            if (buff.Config.Order != order)
                continue;
            addition += buff.Config.Addition;
            multiplier += buff.Config.Multiplier;
        }
        return ((float)addition, (float)multiplier);
    }

    /// <summary>Clamps a buffed value; a minimum wins over a maximum, and a relative bound over an absolute one.</summary>
    protected static T ApplyLimits<T>(T initial, T buffed, BuffConfig limits)
        where T : INumber<T>
    {
        if (limits.HasAbsoluteMaximum && limits.AbsoluteMaximum < float.CreateSaturating(buffed))
            buffed = T.CreateSaturating(limits.AbsoluteMaximum);
        if (limits.HasAbsoluteMinimum && limits.AbsoluteMinimum > float.CreateSaturating(buffed))
            buffed = T.CreateSaturating(limits.AbsoluteMinimum);
        if (limits.HasRelativeMaximum)
            buffed = T.Min(buffed, T.CreateSaturating((limits.RelativeMaximum + 1) * float.CreateSaturating(initial)));
        if (limits.HasRelativeMinimum)
            buffed = T.Max(buffed, T.CreateSaturating((1 - limits.RelativeMinimum) * float.CreateSaturating(initial)));
        return buffed;
    }

    protected abstract void CopyInitialToModified();

    protected abstract void ApplyBuffOrder(float addition, float multiplier);

    protected abstract void ApplyBuffLimit(BuffConfig limitsConfig);

    protected abstract void NotifyObserversIfModified();

    static string TrimSlashes(string name)
    {
        name = name.StartsWith('/') ? name[1..] : name;
        return name.EndsWith('/') ? name[..^1] : name;
    }

    /// <summary>The shared buffs, then the custom ones, that apply to this buffable, in their order.</summary>
    void GatherAppliedBuffs(List<Buff> applied)
    {
        IReadOnlyList<Buff> shared =
            (_useOnlyCustomBuffs ? ConfigBuffsLimit.Instance?.Limits : Owner?.Buffs.GetBuffs()) ?? [];
        for (var i = 0; i < shared.Count; i++)
        {
            if (shared[i].AppliesTo(this))
                applied.Add(shared[i]);
        }
        foreach (var buff in _customBuffs)
        {
            if (buff.AppliesTo(this))
                applied.Add(buff);
        }
    }

    void ApplyLimitBuffs(List<Buff> appliedBuffs)
    {
        CurrLimits.ResetLimits();
        foreach (var buff in appliedBuffs)
        {
            if (buff.Config.Order == BuffApplyOrder.Limit)
                CurrLimits.EncapsulateLimits(buff.Config);
        }
        ApplyBuffLimit(CurrLimits);
    }
}
