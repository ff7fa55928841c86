/*
 * Lists the visible buffs in a grid or a table and fills optional labels about the value they act
 * on. The overload for bare configurations wraps each in a pair without a source and passes no
 * predicate, which leaves title, description and limit empty.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Buffs;

/// <summary>A list of buffs, with the title, description, limits and total of the value that they act on.</summary>
public class BuffsView : Behaviour
{
    [Wired(Optional = true)]
    internal GridLayout? _buffsGrid;

    [Wired(Optional = true)]
    internal TableLayout? _buffsTable;

    [Wired]
    internal BuffView _itemViewTemplate = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _totalValue;

    [Wired(Optional = true)]
    internal LabelWidget? _totalLimit;

    [Wired(Optional = true)]
    internal LabelWidget? _title;

    [Wired(Optional = true)]
    internal LabelWidget? _description;

    readonly List<BuffView> _items = [];

    public void Show(List<BuffConfig> buffs) =>
        Show(buffs.ConvertAll(config => new BuffConfigAndDescriptorPair(config, null)), null);

    public void Show(List<BuffConfigAndDescriptorPair> pairs, string? predicate)
    {
        var visible = pairs.FindAll(pair => QuorvaneLocalization.BuffIsVisible(pair.Config.FullPredicate));
        // The grid takes precedence; where it is not wired, the table has to be, since one of them
        // must hold the rows.
        var layout = _buffsGrid ?? (ChildLayout)_buffsTable!;
        _itemViewTemplate.SceneObject.SetActive(false);
        AppUtils.AdjustViewsCount(_items, layout.SceneObject, _itemViewTemplate, visible.Count, sortedNames: true);
        foreach (var (item, pair) in _items.Zip(visible))
            item.Show(pair.Config, pair.Desc);
        MainLoopInstance.RepositionAfterSmallDelay(layout);

        ShowUnlessEmpty(_title, predicate is null ? "" : BuffConfig.GetLocalizedTitle(predicate));
        ShowUnlessEmpty(_description, predicate is null ? "" : BuffConfig.GetLocalizedDescription(predicate));
        // The lookup takes a BuffConfig, so one is made from the bare predicate. The text
        // therefore depends on the predicate and not on the pairs in the list.
        _totalLimit?.Text = predicate is null
            ? ""
            : BuffConfig.GetLocalizedBuffLimits(BuffsController.GetShownLimitsForBuff(new BuffConfig(predicate)));
        // The total is taken from all pairs, including those that got no row, so it need not agree
        // with the rows on display.
        _totalValue?.Text = BuffConfig.GetShownTotalValue(pairs);
    }

    static void ShowUnlessEmpty(LabelWidget? label, string text)
    {
        label?.Text = text;
        label?.SceneObject.SetActive(text.Length > 0);
    }
}
