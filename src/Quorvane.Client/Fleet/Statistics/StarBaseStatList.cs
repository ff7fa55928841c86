namespace Quorvane.Client.Fleet;

/// <summary>Lists the buffs of a starbase's cards by statistics category.</summary>
public class StarBaseStatList : Behaviour
{
    [Wired]
    internal StarBaseStatItem _itemTemplate = null!;

    [Wired]
    internal StarBaseStatisticsCategoryItemUI _statisticCategoryTemplate = null!;

    private readonly List<StarBaseStatisticsCategoryItemUI> _statisticCategoryItems = [];

    public void SetItemsInStatistics(IEnumerable<StatInfo> categories)
    {
        foreach (var block in _statisticCategoryItems)
        {
            block.SceneObject.SetActive(false);
            block.SceneObject.Destroy();
        }
        _statisticCategoryItems.Clear();

        foreach (var category in categories)
        {
            var block = ShowCopy(_statisticCategoryTemplate, this);
            block.Title.Text = QuorvaneLocalization.getFormat("statistics_{0}_title", category.config.name);
            foreach (var buff in category.buffs)
                ShowCopy(_itemTemplate, block.Table).SetItemInStarBaseStatistic(buff);
            _statisticCategoryItems.Add(block);
        }
        SceneObject.Get<ExtendedUITable>()?.Reposition();
    }

    protected override void FirstFrameHook()
    {
        _itemTemplate.SceneObject.SetActive(false);
        _statisticCategoryTemplate.SceneObject.SetActive(false);
    }

    private static T ShowCopy<T>(T template, Component parent)
        where T : Component
    {
        var copy = WidgetTools.AddChild(parent.SceneObject, template.SceneObject);
        copy.SetActive(true);
        return copy.Get<T>()!;
    }
}
