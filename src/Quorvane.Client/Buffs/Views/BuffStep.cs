/*
 * Computes one stage of a buff calculation from the buffs applied to a number, keeping the inputs
 * and the result together so that the stage can be shown.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Buffs;

/// <summary>What the buffs of one apply order make of a value, by the formula of the buffable's own type.</summary>
internal sealed record BuffStep(List<Buff> Buffs, double Before, float Multiplier, float Addition, double After)
{
    public bool IsEmpty => Buffs.Count == 0;

    public static BuffStep Of(BuffableNumber buffable, List<Buff> applied, BuffApplyOrder order, double before)
    {
        var buffs = applied.FindAll(buff => buff.Config.Order == order);
        var (addition, multiplier) = Buffable.SumOf(applied, order);
        // With nothing to apply, the value passes through uncast. Otherwise whole-number types
        // drop fractions before the formula: a before of 10.7 enters as 10.
        var after = buffable switch
        {
            _ when multiplier == 0 && addition == 0 => before,
            BuffableInt => Buffable.ApplyBuffFormulaInt((int)before, (int)addition, multiplier),
            BuffableLong => Buffable.ApplyBuffFormulaLong((long)before, (long)addition, multiplier),
            _ => Buffable.ApplyBuffFormulaFloat((float)before, addition, multiplier),
        };
        return new BuffStep(buffs, before, multiplier, addition, after);
    }
}
