/*
 * Builds a block for each category and, inside it, a row for each of its buffs.
 * SetItemsInStatistics removes the blocks of the previous call before copying new ones from the
 * two templates, which FirstFrameHook hides. Each block's table reports its own layout back to
 * Reposition, which lays out the outer table.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Fleet;

/// <summary>Lists the buffs of a starbase's cards by statistics category.</summary>
public class StarBaseStatList : Behaviour
{
    [Wired]
    internal StarBaseStatItem _itemTemplate = null!;

    [Wired]
    internal StarBaseStatisticsCategoryItemUI _statisticCategoryTemplate = null!;

    readonly List<StarBaseStatisticsCategoryItemUI> _statisticCategoryItems = [];

    public void SetItemsInStatistics(IEnumerable<StatInfo> categories)
    {
        foreach (var block in _statisticCategoryItems)
        {
            block.SceneObject.SetActive(false);
            block.SceneObject.Destroy();
        }
        // The destroyed blocks must leave the list, or the next call would destroy them again.
        _statisticCategoryItems.Clear();

        foreach (var category in categories)
        {
            var block = ShowCopy(_statisticCategoryTemplate, this);
            block.Title.Text = category.config.LocalizedName;
            foreach (var buff in category.buffs)
                ShowCopy(_itemTemplate, block.Table).SetItemInStarBaseStatistic(buff);
            // A block has its height only once its own rows are placed.
            block.Table.onReposition = Reposition;
            // Requested after the rows are added and the callback is set, so that the layout
            // covers them and reports back.
            block.Table.repositionNow = true;
            _statisticCategoryItems.Add(block);
        }
        Reposition();
    }

    protected override void FirstFrameHook()
    {
        _itemTemplate.SceneObject.SetActive(false);
        _statisticCategoryTemplate.SceneObject.SetActive(false);
    }

    void Reposition() => SceneObject.Get<ExtendedUITable>()?.Reposition();

    /// <summary>
    /// Switches the copy on because the template may already be hidden. The template must carry a
    /// T, as the result is not checked for null.
    /// </summary>
    static T ShowCopy<T>(T template, Component parent)
        where T : Component
    {
        var copy = WidgetTools.AddChild(parent.SceneObject, template.SceneObject);
        copy.SetActive(true);
        return copy.Get<T>()!;
    }
}
