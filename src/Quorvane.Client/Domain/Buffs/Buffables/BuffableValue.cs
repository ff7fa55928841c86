/*
 * Keeps an original number and the buffed Value derived from it. A refresh copies the original
 * into Value, lets the subclass apply buffs and this class the limits, then compares the outcome
 * with the previous one to decide whether observers hear of it.
 */
namespace Quorvane.Client.Domain;

/// <summary>What the buffable numbers share; each type brings only its own formula.</summary>
public abstract class BuffableValue<T> : BuffableNumber
    where T : struct, INumber<T>
{
    T _prevModified;

    /// <summary>
    /// Passing true forces the first refresh, which an initial value of zero would otherwise skip
    /// because OriginalValue starts at zero too.
    /// </summary>
    protected BuffableValue(T initial, string name, long playerId, PredicatesCollection predicatesValues)
        : base(predicatesValues, name, playerId) => UpdateInitialValue(initial, true);

    protected BuffableValue(T initial, string name, long playerId, Dictionary<MacrosPredicate, long> predicatesValues)
        : base(predicatesValues, name, playerId) => UpdateInitialValue(initial, true);

    public T Value { get; protected set; }
    public T OriginalValue { get; private set; }
    /// <summary>
    /// Conversion drops fractions and clamps instead of overflowing: 2.7 reads as 2, and 1e20 as
    /// long.MaxValue.
    /// </summary>
    public override long LongValue => long.CreateSaturating(Value);
    public override float FloatValue => float.CreateSaturating(Value);
    public override long OriginalLongValue => long.CreateSaturating(OriginalValue);
    public override float OriginalFloatValue => float.CreateSaturating(OriginalValue);

    public void UpdateInitialValue(T initial, bool initialUpdate = false)
    {
        if (initial == OriginalValue && !initialUpdate)
            return;

        OriginalValue = initial;
        RefreshValue();
    }

    public void UpdateInitialAndPredicates(T initial, PredicatesCollection predicates)
    {
        // Set before the predicates, so that a recalculation made by the call below starts from
        // the new number.
        OriginalValue = initial;
        UpdatePredicateValues(predicates);
    }

    public override string ToString() => $"Buffable val={Value}, initial={OriginalValue}, {base.ToString()}";

    protected virtual bool Differs(T previous, T current) => previous != current;

    protected override void CopyInitialToModified()
    {
        // The old result is saved before the reset. Starting again from the original keeps
        // repeated refreshes from buffing an already buffed number.
        _prevModified = Value;
        Value = OriginalValue;
    }

    protected override void ApplyBuffLimit(BuffConfig limitsConfig) =>
        Value = ApplyLimits(OriginalValue, Value, limitsConfig);

    protected override void NotifyObserversIfModified()
    {
        if (Differs(_prevModified, Value))
            NotifyObservers();
    }
}
