namespace Quorvane.Client.Core;

/// <summary>
/// A virtual scrolling list: a few views under a grid that are refilled with the items that the panel scrolls to, so a
/// long list makes no view for each item. It keeps the list's first shown index between frames.
/// </summary>
public sealed class EndlessScroll<TModel, TView>(List<TView> views, Action<TModel, TView> setView)
    where TView : Component
{
    int _currOffset;

    public int Offset => _currOffset;

    /// <summary>The next refill starts again from the first item.</summary>
    public void Restart() => _currOffset = 0;

    /// <summary>Refills all the views after the items have changed; the markers stretch the scrolled area over them all.</summary>
    public void Refill(
        IReadOnlyList<TModel> items,
        TView template,
        ScrollView panel,
        GridLayout grid,
        int pageSize,
        Component? startScrollHelper = null,
        Component? endScrollHelper = null
    )
    {
        AppUtils.UpdateEndlessScrollItems(
            items,
            views,
            setView,
            template,
            panel,
            grid,
            ref _currOffset,
            pageSize,
            ScrollsAlongY(grid),
            startScrollHelper,
            endScrollHelper
        );
    }

    /// <summary>Moves the views along with the panel; forced, it shows the items of the present window again.</summary>
    public void Follow(
        IReadOnlyList<TModel> items,
        TView template,
        ScrollView panel,
        GridLayout grid,
        int pageSize,
        bool force = false
    ) =>
        AppUtils.UpdateEndlessScroll(
            items,
            views,
            setView,
            template,
            panel,
            grid,
            ref _currOffset,
            pageSize,
            ScrollsAlongY(grid),
            force
        );

    /// <summary>A grid that fills its rows first grows downwards, one that fills columns first grows sideways.</summary>
    static bool ScrollsAlongY(GridLayout grid) => !grid.IsVertical;
}
