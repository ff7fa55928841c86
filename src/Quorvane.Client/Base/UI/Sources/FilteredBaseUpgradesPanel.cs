namespace Quorvane.Client.Base;

/// <summary>Every buff of the shown player, by source; limits have no value to show.</summary>
public class FilteredBaseUpgradesPanel : FilteredPanel
{
    [Wired(Optional = true)]
    internal LabelWidget? _totalBuffs;

    protected override void Load()
    {
        ClearItems();
        var buffs = ShownBuffs.FindAll(buff => buff.Config.Order != BuffApplyOrder.Limit);
        foreach (var buff in buffs)
        {
            if (buff.Descriptor is null)
                DebugLog.Error("Buff descriptor is null");
            SpawnPanel(
                buff.Descriptor,
                QuorvaneLocalization.getValue(buff.Descriptor?.localizedName),
                null,
                BuffsContainer.GetValue(buff.Config.Multiplier, buff.Config.Addition)
            );
        }
        _totalBuffs?.Text = $"{buffs.Count}";
    }
}
