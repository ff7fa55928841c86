using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>Every buff of the shown player, by source.</summary>
public class FilteredBaseUpgradesPanel : FilteredPanel
{
    [Wired(Optional = true)]
    internal LabelWidget? _totalBuffs;

    protected override void Load()
    {
        ClearItems();
        var buffs = ShownBuffs;
        foreach (var buff in buffs)
        {
            if (buff.Descriptor is null)
                DebugLog.Error("Buff descriptor is null");
            SpawnPanel(
                buff.Descriptor,
                QuorvaneLocalization.getValue(buff.Descriptor?.localizedName),
                null,
                ValueOf(buff.Config)
            );
        }
        _totalBuffs?.Text = $"{buffs.Count}";
    }

    /// <summary>A limit adds nothing, so its row tells how far it lets the value go.</summary>
    static string ValueOf(BuffConfig config) =>
        config.Order == BuffApplyOrder.Limit
            ? config.GetBuffValue
            : BuffsContainer.GetValue(config.Multiplier, config.Addition);
}
