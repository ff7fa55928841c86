/*
 * Displays one item of the news list and reports clicks to its window. NewsView calls Show to bind
 * the row to an index and an item, then RefreshState to set the frames, which Show leaves alone. A
 * click goes back through NewsView.Select with the stored index.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Social;

/// <summary>A row of the news list: its date, title and icon, framed while selected and marked while unread.</summary>
public class NewsItemView : Behaviour
{
    [Wired]
    internal LabelWidget _date = null!;

    [Wired]
    internal LabelWidget _text = null!;

    [Wired(Optional = true)]
    internal ConfigurableSpriteView? _icon;

    [Wired(Optional = true)]
    internal SceneObject? _selectedFrame,
        _unreadFrame;

    NewsView? _window;
    NewsItemModel? _item;

    public int Index { get; private set; }
    public NewsItemModel? Item => _item;

    public void Show(NewsView window, int index, NewsItemModel item)
    {
        (_window, Index, _item) = (window, index, item);
        _date.Text = AppGlobalVariables
            .GetDateFromTicks(item.Date)
            .ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
        _text.Text = item.Title;
        _icon?.SceneObject.SetActive(item.IconInList != null);
        if (item.IconInList != null)
            _icon?.Show(item.IconInList);
    }

    public void RefreshState(bool selected)
    {
        _selectedFrame?.SetActive(selected);
        // A row without an item compares null with false and shows no unread frame.
        _unreadFrame?.SetActive(_item?.Viewed == false);
    }

    public void OnClick()
    {
        // A click on the row already selected is ignored. If no frame is wired, the click always
        // goes through to the window.
        if (_window != null && _selectedFrame?.IsActive != true)
            _window.Select(Index);
    }
}
