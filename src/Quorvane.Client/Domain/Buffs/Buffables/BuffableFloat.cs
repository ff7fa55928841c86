/*
 * Supplies BuffableValue with single-precision arithmetic. The base resets the value, compares
 * results and notifies, while this class adds the float formula and a tolerance.
 */
namespace Quorvane.Client.Domain;

/// <summary>A buffable fractional number.</summary>
public class BuffableFloat : BuffableValue<float>
{
    public BuffableFloat(float initial, string name, long playerId, PredicatesCollection predicatesValues)
        : base(initial, name, playerId, predicatesValues) { }

    public BuffableFloat(float initial, string name, long playerId, Dictionary<MacrosPredicate, long> predicatesValues)
        : base(initial, name, playerId, predicatesValues) { }

    public static BuffableFloat CreateOrUpdate(
        BuffableFloat? existing,
        float initial,
        string name,
        long playerId,
        PredicatesCollection predicates
    )
    {
        // An existing buffable is updated in place and the same instance is returned, so
        // references to it stay valid; name and playerId matter only when a new one is made.
        existing?.UpdateInitialAndPredicates(initial, predicates);
        return existing ?? new BuffableFloat(initial, name, playerId, predicates);
    }

    public BuffableFloat Clone() => new(OriginalValue, Name, PlayerId, PredicatesValues);

    protected override void ApplyBuffOrder(float addition, float multiplier) =>
        Value = ApplyBuffFormulaFloat(Value, addition, multiplier);

    /// <summary>
    /// The tolerance keeps rounding noise from waking observers: a move from 1.5 to 1.50001 is
    /// ignored, one from 1.5 to 1.6 is reported.
    /// </summary>
    protected override bool Differs(float previous, float current) => MathF.Abs(current - previous) > 0.0001f;
}
