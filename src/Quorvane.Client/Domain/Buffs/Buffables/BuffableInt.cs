/*
 * Supplies BuffableValue with 32-bit integer arithmetic, and adds a one-off read for callers that
 * don't keep the buffable.
 */
namespace Quorvane.Client.Domain;

/// <summary>A buffable 32-bit integer.</summary>
public class BuffableInt : BuffableValue<int>
{
    public BuffableInt(int initial, string name, long playerId, PredicatesCollection predicatesValues)
        : base(initial, name, playerId, predicatesValues) { }

    public BuffableInt(int initial, string name, long playerId, Dictionary<MacrosPredicate, long> predicatesValues)
        : base(initial, name, playerId, predicatesValues) { }

    public static BuffableInt CreateOrUpdate(
        BuffableInt? existing,
        int initial,
        string name,
        long playerId,
        PredicatesCollection predicates
    )
    {
        // Updates in place when an instance exists, so its holders keep a valid reference;
        // otherwise the line below constructs one.
        existing?.UpdateInitialAndPredicates(initial, predicates);
        return existing ?? new BuffableInt(initial, name, playerId, predicates);
    }

    public BuffableInt Clone() => new(OriginalValue, Name, PlayerId, PredicatesValues);

    /// <summary>The value of a buffable that is needed only now; it is released.</summary>
    public static int ReadOnce(BuffableInt buffable)
    {
        // The value is copied out before Destroy, and the caller must not use the buffable after
        // this call.
        var value = buffable.Value;
        buffable.Destroy();
        return value;
    }

    /// <summary>
    /// The cast drops the fraction of the addition before the formula sees it: 2.9 counts as 2, and
    /// -2.9 as -2.
    /// </summary>
    protected override void ApplyBuffOrder(float addition, float multiplier) =>
        Value = ApplyBuffFormulaInt(Value, (int)addition, multiplier);
}
