/*
 * Lists the shown player's buffs that match configurable paths, and offers static helpers that add
 * up matching buffs as short text. Load turns the predicates into filters, spawns a row for each
 * match and writes the total. The predicate and picture fields have to be set before Init, which
 * triggers the update. The static helpers don't touch the rows, but they do need a shown player.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>A compact list of the shown player's buffs that match one or two paths, in which "{0}" is the shown base's id.</summary>
public class FilteredBuffsView : FilteredPanel
{
    /// <summary>
    /// True lists only buffs whose order is First; false lists only those with another order.
    /// </summary>
    internal bool _lookInBuildings = true;
    internal string _filterPredicate = "";
    internal string _filterPredicateSecond = "";
    internal string _entityPicForFirstPredicate = "";
    internal string _entityPicForSecondPredicate = "";

    [Wired(Optional = true)]
    internal LabelWidget? _buffTotalLabel;

    /// <summary>What the matching buffs add, as "+20", "+25%" or both; empty when they add nothing.</summary>
    public static string GetBuffsSummingText(string fullPredicate)
    {
        var (filter, buffs) = (FilterOf(fullPredicate), BaseView2.ShownPlayer!.Buffs);
        return SummingText(buffs.GetAdditionsSumm(filter), buffs.GetMultipliersSumm(filter));
    }

    /// <summary>What the buffs that match any of some paths add, each buff counted once.</summary>
    public static string GetBuffsSummingText(IEnumerable<string> fullPredicates)
    {
        // The filters are built once, before the scan over the buffs. Exists stops at the first
        // filter that fits, so a buff matching two paths still enters the sums once.
        var filters = fullPredicates.Select(FilterOf).ToList();
        var matching = ShownBuffs.FindAll(buff => filters.Exists(filter => filter.IsSubsetOf(buff)));
        return SummingText(
            matching.Aggregate(0f, (sum, buff) => sum + buff.Config.Addition),
            matching.Aggregate(0f, (sum, buff) => sum + buff.Config.Multiplier)
        );
    }

    /// <summary>A multiplier of 0.25 reads "+25%".</summary>
    static string SummingText(float additions, float multipliers) =>
        $"{additions:+0.##;-0.##;''} {multipliers:+0.##%;-0.##%;''}".Trim();

    public static string GetScienceBuffsSummingText() =>
        GetBuffsSummingText($"/BASE_ID/{BaseView2.ShownBaseId}/RESEARCH_POINTS_GENERATION");

    public void Init() => UpdateView();

    protected override void Load()
    {
        ClearItems();
        var first = FilterOf(_filterPredicate.Replace("{0}", $"{Shown.Id}"));
        // An empty second predicate gives null rather than a filter, so the test below looks at
        // the first path alone.
        var second =
            _filterPredicateSecond.Length > 0 ? FilterOf(_filterPredicateSecond.Replace("{0}", $"{Shown.Id}")) : null;
        var total = 0f;
        // Reads as (Order == First) == _lookInBuildings, so the flag picks one of two
        // complementary halves of the buffs.
        foreach (var buff in ShownBuffs.Where(buff => buff.Config.Order == BuffApplyOrder.First == _lookInBuildings))
        {
            var matchesFirst = buff.IntersectionExists(first);
            // A buff without a descriptor has no source to show, so it is left out of the total as
            // well as the rows. One that matches both paths gets a single row, with the first
            // path's picture.
            if (
                buff.Descriptor is not { } source
                || !(matchesFirst || (second is not null && buff.IntersectionExists(second)))
            )
                continue;

            total += buff.Config.GetFloatBuffValue;
            SpawnPanel(
                source,
                source.localizedName,
                null,
                ValueOf(buff, first),
                matchesFirst ? _entityPicForFirstPredicate : _entityPicForSecondPredicate
            );
        }
        _buffTotalLabel?.Text = $"{total:G7}%";
    }
}
