/*
 * Covers the reuse of a few cells for a long list, and the search for scene objects by name. The
 * scrolling test keeps one view list and one offset across its calls, so each position is reached
 * from the one before.
 */
using Quorvane.Client.Core;

namespace Quorvane.Tests;

public sealed class ViewListTests : IDisposable
{
    readonly EngineRig _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_virtual_list_shows_the_right_items_after_scrolling_to_a_ragged_end_and_back()
    {
        var panel = new SceneObject().Add<ScrollView>();
        var grid = panel
            .SceneObject.AddChild("Grid")
            .Add<GridLayout>(layout => (layout.MaxPerLine, layout.CellSize) = (3, new Vector2(10)));
        var template = SceneObject.Dormant("Cell").Add<Cell>();
        var items = Enumerable.Range(0, 20).ToList();
        var (views, offset) = (new List<Cell>(), 0);
        Action<int, Cell> show = (item, cell) => cell.Item = item;
        AppUtils.UpdateEndlessScrollItems(items, views, show, template, panel, grid, ref offset, 6, vertical: true);

        int[] ShownAt(float scrolled)
        {
            panel.Transform.LocalPosition = new Vector3(0, scrolled, 0);
            AppUtils.UpdateEndlessScroll(items, views, show, template, panel, grid, ref offset, 6, vertical: true);
            return [.. views.Where(view => view.SceneObject.IsActive).Select(view => view.Item)];
        }

        // Twenty items in rows of three leave two in the last row, so one of the six cells must be
        // inactive.
        Assert.Equal([15, 16, 17, 18, 19], ShownAt(500));
        // A scroll of 15 with cells of 10 starts at row 1, so at item 3. Item 8 then sits in
        // column 2, row 2, at (20, -20).
        Assert.Equal([3, 4, 5, 6, 7, 8], ShownAt(15));
        Assert.Equal(new Vector3(20, -20, 0), views[^1].Transform.LocalPosition);
        Assert.Equal([0, 1, 2, 3, 4, 5], ShownAt(-30));
    }

    [Fact]
    public void A_search_by_name_prefers_descendants_and_skips_hidden_trees()
    {
        var root = new SceneObject("Item");
        var hidden = root.AddChild("Hidden").AddChild("Item");
        // Only the parent is switched off, so the search has to respect inactive ancestors.
        hidden.Transform.Parent!.SceneObject.SetActive(false);
        var shown = root.AddChild("Shown").AddChild("ITEM");

        Assert.Equal([shown, root], SceneObjectUtils.recursiveChildsByName(root, "item"));
        Assert.Same(hidden, SceneObjectUtils.recursiveChildByName(root, "item", findInactive: true));
        // Neither the root named Item nor the shown ITEM is returned here.
        Assert.Empty(SceneObjectUtils.recursiveChildsContainsName(root, "Item"));
    }

    sealed class Cell : Behaviour
    {
        public int Item { get; set; }
    }
}
