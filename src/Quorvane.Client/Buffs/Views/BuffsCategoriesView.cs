/*
 * Reduces a mixed sequence of buffs to the visible ones that have a statistics category, groups
 * them by category name, and gives each group to a BuffsCategoryView. The item views are kept in
 * _items and reused by later calls.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Buffs;

/// <summary>Lists buffs with their sources, grouped by statistics category.</summary>
public class BuffsCategoriesView : Behaviour
{
    [Wired]
    internal BuffsCategoryView _itemTemplate = null!;

    [Wired]
    internal TableLayout _table = null!;

    [Wired(Optional = true)]
    internal ScrollView? _panel;
    readonly List<BuffsCategoryView> _items = [];

    public void Show(IEnumerable<BuffConfigAndDescriptorPair> buffs)
    {
        _itemTemplate.SceneObject.SetActive(false);
        // Categories follow the order in which they first occur in the input, and one that holds
        // nothing but limits gets no item.
        var groups = buffs
            .Where(pair =>
                QuorvaneLocalization.BuffIsVisible(pair.Config.FullPredicate) && pair.Config.statisticsCategory != null
            )
            .GroupBy(pair => pair.Config.statisticsCategory!.name)
            .Where(BuffsCategoryView.HasMoreThanLimits)
            .ToList();

        AppUtils.AdjustViewsCount(_items, _table.SceneObject, _itemTemplate, groups.Count, sortedNames: true);
        foreach (var (item, group) in _items.Zip(groups))
            item.Show(group.First().Config.statisticsCategory!, group);
        _table.NeedsReposition = true;
        _panel?.ResetPosition();
    }
}
