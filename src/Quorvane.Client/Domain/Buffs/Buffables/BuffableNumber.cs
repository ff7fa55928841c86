/*
 * Gives int, long and float buffables a common face, so that lists such as the one in
 * IBuffableDetails can mix them; BuffableValue does the conversions.
 */
namespace Quorvane.Client.Domain;

/// <summary>A buffable number, readable without knowing its type.</summary>
public abstract class BuffableNumber : Buffable
{
    protected BuffableNumber(PredicatesCollection predicatesValues, string name, long playerId)
        : base(predicatesValues, name, playerId) { }

    protected BuffableNumber(Dictionary<MacrosPredicate, long> predicatesValues, string name, long playerId)
        : base(predicatesValues, name, playerId) { }

    public abstract long LongValue { get; }
    public abstract float FloatValue { get; }
    public abstract long OriginalLongValue { get; }
    public abstract float OriginalFloatValue { get; }
}
