using Quorvane.Client.Core;

namespace Quorvane.Client.Profile;

/// <summary>
/// A strip of a profile, such as the awards: a few widgets, however many items there are, which the arrows page
/// through, with the count of the items and a note when there are none.
/// </summary>
internal sealed class ProfileShelf<TItem, TView>(
    TableLayout grid,
    TView template,
    LabelWidget count,
    SceneObject? emptyNote,
    ButtonWidget previous,
    ButtonWidget next,
    int pageSize,
    Action<TItem, TView> show
)
    where TView : Component
{
    readonly List<TView> _views = [];

    public int Offset { get; private set; }

    public void Show(IReadOnlyList<TItem> items, bool resetOffset)
    {
        if (resetOffset)
            Offset = 0;
        count.Text = items.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        emptyNote?.SetActive(items.Count == 0);
        int shown = Math.Clamp(items.Count - Offset, 0, pageSize);
        AppUtils.AdjustViewsCount(_views, grid.SceneObject, template, shown, sortedNames: true);
        for (int i = 0; i < shown; i++)
            show(items[Offset + i], _views[i]);
        MainLoopInstance.RepositionAfterSmallDelay(grid);
        previous.IsEnabled = Offset > 0;
        next.IsEnabled = Offset + pageSize < items.Count;
    }

    /// <summary>Turns a page forwards or, with a negative step, back; never before the first or past the last item.</summary>
    public void Move(IReadOnlyList<TItem> items, int pages)
    {
        Offset = Math.Clamp(Offset + pages * pageSize, 0, Math.Max(0, items.Count - 1));
        Show(items, resetOffset: false);
    }
}
