/*
 * Collects the buffs of one base, or the general ones when there is no base, and shows their sum.
 * AddBuff keeps the list merged, and the aggregate is computed from it on each read.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>The buffs that belong to one base, or to none, with equal buffs merged.</summary>
public class SortedBuffsContainer(BaseInfo? baseInfo)
{
    public BaseInfo? baseInfo { get; } = baseInfo;
    public List<BuffsContainer> buffs { get; } = [];

    public string localizedName => baseInfo?.name ?? QuorvaneLocalization.getValue("GENERAL");
    public string? getFormatedLocation => baseInfo?.GetFormattedLocationInfo();
    public string getAgregateValue =>
        BuffsContainer.GetValue(buffs.Sum(buff => buff.Multiplier), buffs.Sum(buff => buff.Addition));

    public void AddBuff(BuffsContainer buff)
    {
        // The merged buff is a new object, so neither source changes; it moves to the end, and the
        // incoming descriptor wins over the held one.
        if (buffs.Find(held => held.EqualsBuff(buff)) is { } equal)
        {
            buffs.Remove(equal);
            buff = new BuffsContainer(
                buff.FullPredicate,
                buff.Addition + equal.Addition,
                buff.Multiplier + equal.Multiplier,
                buff.Descriptor ?? equal.Descriptor
            );
        }
        buffs.Add(buff);
    }
}
