/*
 * Shows one statistics category with its title and picture, and a BuffsView for each group of
 * buffs that GroupByPath returns. A buff may appear in several of these groups. HasMoreThanLimits
 * filters the groups here and is also used by BuffsCategoriesView to filter whole categories.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Buffs;

/// <summary>The buffs of one statistics category, grouped by what they buff.</summary>
public class BuffsCategoryView : Behaviour
{
    [Wired(Optional = true)]
    internal TableLayout? _table;

    [Wired]
    internal BuffsView _oneDestinationBuffsViewTemplate = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _title;

    [Wired(Optional = true)]
    internal SpriteWidget? _ico;
    readonly List<BuffsView> _items = [];

    public void Show(StatisticsConfigInfo buffType, IEnumerable<BuffConfigAndDescriptorPair> buffs)
    {
        _oneDestinationBuffsViewTemplate.SceneObject.SetActive(false);
        _title?.Text = buffType.LocalizedName;
        _ico?.SpriteName = buffType.picture;
        _ico?.FitToPicture();

        var groups = GroupByPath([.. buffs]);
        // Without a table the items are placed directly under this view's own object.
        AppUtils.AdjustViewsCount(
            _items,
            _table?.SceneObject ?? SceneObject,
            _oneDestinationBuffsViewTemplate,
            groups.Count,
            sortedNames: true
        );
        // GroupByPath puts the buffs of the group's own predicate first, so element 0 names the
        // path for the heading. It exists in each group, since groups without a non-limit buff are
        // dropped.
        foreach (var (item, group) in _items.Zip(groups))
            item.Show(group, group[0].Config.FullPredicate);
        _table?.NeedsReposition = true;
    }

    /// <summary>
    /// One buff of another order is enough. A group of limits alone gives false, and so does an
    /// empty one.
    /// </summary>
    internal static bool HasMoreThanLimits(IEnumerable<BuffConfigAndDescriptorPair> group) =>
        group.Any(pair => pair.Config.Order != BuffApplyOrder.Limit);

    /// <summary>A general buff stands in its own group, and in that of every more specific path which it covers.</summary>
    internal static List<List<BuffConfigAndDescriptorPair>> GroupByPath(List<BuffConfigAndDescriptorPair> pairs) =>
        [
            .. pairs
                .GroupBy(pair => pair.Config.FullPredicate)
                .Select(group =>
                    group
                        .Concat(
                            pairs.Where(pair =>
                                pair.Config.FullPredicate != group.Key && group.First().Config.IsSubsetOf(pair.Config)
                            )
                        )
                        .ToList()
                )
                .Where(HasMoreThanLimits),
        ];
}
