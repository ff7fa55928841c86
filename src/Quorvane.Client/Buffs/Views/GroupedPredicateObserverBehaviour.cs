using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Buffs;

/// <summary>Shows an icon for each statistics category that the bound buffs touch, in the slots named "item".</summary>
public class GroupedPredicateObserverBehaviour : BaseDataTypeObserverBehaviour<List<BuffConfig>>
{
    List<SpriteWidget> _icons = [];

    // The slots are collected first, because registering delivers the value at once.
    public override void Init()
    {
        var slots = SceneObjectUtils.recursiveChildsContainsName(SceneObject, "item", findInactive: true);
        _icons =
        [
            .. ArrayUtils
                .sortByString(slots, slot => slot.Name)
                .Select(slot => slot.Get<SpriteWidget>())
                .OfType<SpriteWidget>(),
        ];
        base.Init();
    }

    public override void Dealloc()
    {
        _icons = [];
        base.Dealloc();
    }

    public override void DataHasChanged(string key, List<BuffConfig>? data)
    {
        var names = StatisticsConfigInfo
            .generateStatConfigsByBuffs(data ?? [])
            .Select(category => category.icon)
            .Where(icon => !icon.IsNullOrEmpty())
            .ToList();
        foreach (var (i, slot) in _icons.Index())
        {
            slot.SceneObject.SetActive(i < names.Count);
            if (i < names.Count)
                slot.SpriteName = slot == _icons[^1] ? names[^1] : names[i];
        }
        SceneObject.Get<TableLayout>()?.Reposition();
    }
}
