/*
 * Supplies BuffableValue with 64-bit integer arithmetic, for quantities that may outgrow an int.
 */
namespace Quorvane.Client.Domain;

/// <summary>A buffable 64-bit integer.</summary>
public class BuffableLong : BuffableValue<long>
{
    public BuffableLong(long initial, string name, long playerId, PredicatesCollection predicatesValues)
        : base(initial, name, playerId, predicatesValues) { }

    public BuffableLong(long initial, string name, long playerId, Dictionary<MacrosPredicate, long> predicatesValues)
        : base(initial, name, playerId, predicatesValues) { }

    public static BuffableLong CreateOrUpdate(
        BuffableLong? existing,
        long initial,
        string name,
        long playerId,
        PredicatesCollection predicates
    )
    {
        // Only the initial value and the predicates are renewed on an existing instance; its name
        // and player stay as they were.
        existing?.UpdateInitialAndPredicates(initial, predicates);
        return existing ?? new BuffableLong(initial, name, playerId, predicates);
    }

    public BuffableLong Clone() => new(OriginalValue, Name, PlayerId, PredicatesValues);

    /// <summary>
    /// The addition arrives as a float, which holds whole numbers exactly only up to 16,777,216, so
    /// a larger one may already be rounded before the cast.
    /// </summary>
    protected override void ApplyBuffOrder(float addition, float multiplier) =>
        Value = ApplyBuffFormulaLong(Value, (long)addition, multiplier);
}
