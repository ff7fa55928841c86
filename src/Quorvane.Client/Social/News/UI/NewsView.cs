/*
 * Shows the lists of NewsModel with one selected item in full. Show opens the popup, chooses the
 * tab and calls UpdateView, which fills the rows, then the item, then the row frames. Selecting a
 * row, stepping with the arrows and changing the tab all change _selected or _specialEvents and
 * redraw from them. Displaying an item marks it read through NewsController.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Profile;

namespace Quorvane.Client.Social;

/// <summary>The news window: the game's news on one tab, the player's recent attacks on the other, one item in full.</summary>
public class NewsView : Behaviour
{
    public const string PopupName = "NewsPopup";
    const float ScrollStep = 0.25f;

    [Wired]
    internal ToggleWidget _newsTab = null!;

    [Wired]
    internal ToggleWidget _eventsTab = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _newsCount,
        _eventsCount;

    [Wired]
    internal SceneObject _newsPanel = null!;

    [Wired]
    internal SceneObject _eventsPanel = null!;

    [Wired]
    internal TableLayout _newsTable = null!;

    [Wired]
    internal NewsItemView _newsTemplate = null!;

    [Wired(Optional = true)]
    internal ScrollView? _newsScroll;

    [Wired]
    internal TableLayout _eventsTable = null!;

    [Wired]
    internal EventItemView _eventTemplate = null!;

    [Wired(Optional = true)]
    internal ConfigurableSpriteView? _emptyPicture;

    [Wired(Optional = true)]
    internal SceneObject? _noNewsMarker;

    [Wired]
    internal LabelWidget _title = null!;

    [Wired]
    internal SceneObject _textOnlyLayout = null!;

    [Wired]
    internal LabelWidget _textOnly = null!;

    [Wired(Optional = true)]
    internal SceneObject? _firstLayout;

    [Wired(Optional = true)]
    internal LabelWidget? _firstLayoutText;

    [Wired(Optional = true)]
    internal AvatarView? _avatar;

    [Wired(Optional = true)]
    internal ConfigurableSpriteView? _iconInText;

    [Wired(Optional = true)]
    internal ConfigurableSpriteView? _bigPicture;

    [Wired(Optional = true)]
    internal ScrollView? _textScroll;

    [Wired(Optional = true)]
    internal SceneObject? _replayButton,
        _replaysButton,
        _counterAttackButton,
        _counterAttackTip;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _replayWaiting;

    readonly List<NewsItemView> _newsRows = [];
    readonly List<EventItemView> _eventRows = [];
    bool _specialEvents;
    /// <summary>
    /// An index into the model's list for the current tab, so it loses its meaning when the tab
    /// changes and is then reset to 0.
    /// </summary>
    int _selected;

    public static NewsView? Instance
    {
        get => InSession<NewsView?>.Value;
        private set => InSession<NewsView?>.Value = value;
    }

    public bool ShowsSpecialEvents => _specialEvents;
    /// <summary>
    /// Null when there is no model or the list has no such index; the handlers below rely on that
    /// to do nothing.
    /// </summary>
    public NewsItemModel? CurrentItem => NewsModel.Instance?.GetNews(_selected, _specialEvents);

    public static void Show() =>
        GameController.WaitForPopupsInitedAndCall(() =>
        {
            if (PopUpController.Instance.showPopUp(PopupName)?.Get<NewsView>() is not { } view)
                return;
            Instance = view;
            view.ChooseInitialTab();
            view.UpdateView();
        });

    /// <summary>
    /// The pattern asks for at least one base that can be attacked; an empty list or null gives
    /// false.
    /// </summary>
    public static bool ShouldShowCounterAttack(string? username) =>
        DiplomacyService.instance.getAvailableDestinationBases(
            username,
            DiplomacyService.GetPlayerTypeFromName(username)
        )
            is [_, ..];

    public static void ShowCounterAttack(string? username)
    {
        // The condition is tested again on the press, because it may have changed since the button
        // was drawn.
        if (ShouldShowCounterAttack(username))
            Registered<IFeatureWindows>.Current.ShowAttackOn(username!);
        else
            PopUpController.Instance.showAlertWithMessageKey("COUNTER_ATTACK_DISABLED_TIP");
    }

    /// <summary>The tabs report their state, also when the view sets it, so only a tab that turns on chooses.</summary>
    public void OnNewsTabPressed(bool on)
    {
        if (on && _specialEvents)
            SelectTab(false);
    }

    public void OnEventsTabPressed(bool on)
    {
        if (on && !_specialEvents)
            SelectTab(true);
    }

    public void OnPreviousPressed() => Move(-1);

    public void OnNextPressed() => Move(1);

    public void OnReplayPressed()
    {
        // Matches an item with exactly one replay and takes its id; several replays go through
        // OnReplaysPressed.
        if (CurrentItem is not { ReplayIds: [var id] } item)
            return;
        _replayWaiting?.ShowWaiting();
        if (
            !BattleSession.Current.PlayReplay(
                id,
                item.ReplayDecorations.Count > 0 ? item.ReplayDecorations[^1] : null,
                _ => _replayWaiting.OrNull()?.Hide()
            )
        )
            _replayWaiting?.Hide();
    }

    public void OnReplaysPressed()
    {
        if (CurrentItem is not { ReplayIds.Count: > 0 } item)
            return;
        Quorvane.Client.Profile.Replays.ReplaysView.Show([
            .. item.ReplayIds.Select(
                (id, index) => new RepeatInfo(id, index < item.ReplayNames.Count ? item.ReplayNames[index] : id)
            ),
        ]);
    }

    public void OnCounterAttackPressed() => ShowCounterAttack(CurrentItem?.ProfileUsername);

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    public void Select(int index)
    {
        _selected = index;
        ShowCurrentItem();
        RefreshRows();
    }

    protected override void DisableHook()
    {
        // Leaves Instance alone if another window has already taken it.
        if (Instance == this)
            Instance = null;
    }

    void ChooseInitialTab()
    {
        var model = NewsModel.Instance;
        int news = model?.NewsCount(false) ?? 0,
            events = model?.NewsCount(true) ?? 0;
        bool unreadNews = Enumerable.Range(0, news).Any(i => model!.GetNews(i, false)?.Viewed == false);
        bool unreadEvents = Enumerable.Range(0, events).Any(i => model!.GetNews(i, true)?.Viewed == false);
        // News win unless there is a reason for the events: 3 read news and an unread event open
        // the events, 3 news with one unread open the news, and with both lists empty the news tab
        // is shown.
        _specialEvents = events > 0 && (news == 0 || (!unreadNews && unreadEvents));
    }

    void SelectTab(bool specialEvents)
    {
        // The flag must change before UpdateView sets the toggles: they report back to the tab
        // handlers, which then find the flag already matching and do not call SelectTab again.
        _specialEvents = specialEvents;
        _selected = 0;
        UpdateView();
    }

    void Move(int step)
    {
        int count = NewsModel.Instance?.NewsCount(_specialEvents) ?? 0;
        // The step stops at both ends: with 4 items and index 3, a step of 1 gives 4, clamped to
        // 3, and nothing is redrawn. An empty list clamps to 0.
        int next = Math.Clamp(_selected + step, 0, Math.Max(count - 1, 0));
        if (next == _selected)
            return;
        _selected = next;
        // The list scrolls along with the selection, by a fixed 0.25 a step whatever the number of
        // rows.
        if (_newsScroll.OrNull() is { } scroll)
            scroll.Amount += new Vector2(0, step * ScrollStep);
        ShowCurrentItem();
        RefreshRows();
    }

    void UpdateView()
    {
        var model = NewsModel.Instance;
        _newsTab.IsChecked = !_specialEvents;
        _eventsTab.IsChecked = _specialEvents;
        _newsCount?.Text = (model?.NewsCount(false) ?? 0).ToString(CultureInfo.InvariantCulture);
        _eventsCount?.Text = (model?.NewsCount(true) ?? 0).ToString(CultureInfo.InvariantCulture);
        _newsPanel.SetActive(!_specialEvents);
        _eventsPanel.SetActive(_specialEvents);
        // Rows are filled before the item is shown and the frames are refreshed, since RefreshRows
        // works on the rows as they stand.
        if (_specialEvents)
            FillEvents();
        else
            FillNews();
        bool empty = (model?.NewsCount(_specialEvents) ?? 0) == 0;
        _emptyPicture?.SceneObject.SetActive(empty);
        if (empty)
            _emptyPicture?.Show(null, _specialEvents ? "news_events" : "news_galaxy", "MissionsAtlas");
        // Follows the news list alone, whichever tab is open.
        _noNewsMarker?.SetActive((model?.NewsCount(false) ?? 0) == 0);
        ShowCurrentItem();
        RefreshRows();
    }

    /// <summary>
    /// Rows are created as needed and reused; surplus ones are hidden, not destroyed. Without a
    /// model the count is 0, so the model is not touched in the loop.
    /// </summary>
    void FillNews()
    {
        _newsTemplate.SceneObject.SetActive(false);
        int count = NewsModel.Instance?.NewsCount(false) ?? 0;
        while (_newsRows.Count < count)
            _newsRows.Add(_newsTemplate.Copy(_newsTable.Transform));
        for (int i = 0; i < _newsRows.Count; i++)
        {
            // Padded so that sorting by name as text keeps the index order, "009" before "010".
            _newsRows[i].SceneObject.Name = i.ToString("D3", CultureInfo.InvariantCulture);
            _newsRows[i].SceneObject.SetActive(i < count);
            if (i < count)
                _newsRows[i].Show(this, i, NewsModel.Instance!.GetNews(i, false)!);
        }
        _newsTable.Reposition();
    }

    void FillEvents()
    {
        _eventTemplate.SceneObject.SetActive(false);
        // The rows come straight from EventService, newest first, and not from NewsModel. As each
        // row shown reports its attack as read, opening this tab reads the whole list without any
        // selection.
        var robberies = EventService
            .instance.Events.OfType<IncomingRobberyEventInfo>()
            .OrderByDescending(robbery => robbery.time)
            .ToList();
        while (_eventRows.Count < robberies.Count)
            _eventRows.Add(_eventTemplate.Copy(_eventsTable.Transform));
        for (int i = 0; i < _eventRows.Count; i++)
        {
            _eventRows[i].SceneObject.Name = i.ToString("D3", CultureInfo.InvariantCulture);
            _eventRows[i].SceneObject.SetActive(i < robberies.Count);
            if (i < robberies.Count)
                _eventRows[i].Show(robberies[i]);
        }
        _eventsTable.Reposition();
    }

    /// <summary>
    /// Draws the selected item from a clean state: both layouts are switched off first, so at most
    /// one is on afterwards. With no item, the title and picture are cleared and no layout is
    /// shown.
    /// </summary>
    void ShowCurrentItem()
    {
        var item = CurrentItem;
        bool shown = item != null;
        _textOnlyLayout.SetActive(false);
        _firstLayout?.SetActive(false);
        _replayButton?.SetActive(item?.ReplayIds.Count == 1);
        _replaysButton?.SetActive(item?.ReplayIds.Count > 1);
        // A counterattack belongs to the events tab; there either the button or the tip explaining
        // its absence is shown, and on the news tab neither.
        bool canAttack = shown && _specialEvents && ShouldShowCounterAttack(item!.ProfileUsername);
        _counterAttackButton?.SetActive(canAttack);
        _counterAttackTip?.SetActive(shown && _specialEvents && !canAttack);
        if (item == null)
        {
            _title.Text = "";
            _bigPicture?.Clear();
            return;
        }
        _title.Text = item.Title;
        if (item.IconBig != null)
            _bigPicture?.Show(item.IconBig);
        else
            _bigPicture?.Clear();
        // The layout with a picture needs an icon or a player to show, and must itself be wired;
        // otherwise the text stands alone.
        if ((item.IconInText == null && item.ProfileUsername == null) || _firstLayout == null)
        {
            _textOnlyLayout.SetActive(true);
            _textOnly.Text = item.Text;
        }
        else
        {
            _firstLayout.SetActive(true);
            _firstLayoutText?.Text = item.Text;
            // A player's avatar takes precedence over the icon, and one of the two is hidden so
            // they do not share the place.
            _avatar?.SceneObject.SetActive(item.ProfileUsername != null);
            _iconInText?.SceneObject.SetActive(item.ProfileUsername == null);
            if (item.ProfileUsername != null)
                _avatar?.SetUser(item.ProfileUsername);
            else
                _iconInText?.Show(item.IconInText);
        }
        _textScroll.OrNull()?.ResetPosition();
        // The item is marked read once it is on screen, and the callback redraws the rows so that
        // its unread frame goes.
        if (!item.Viewed)
            NewsController.SetNewsItemViewed(item.Id, RefreshRows);
    }

    void RefreshRows()
    {
        // Hidden surplus rows still hold an old index and item, so they are passed over.
        foreach (var row in _newsRows.Where(row => row.SceneObject.IsActive))
            row.RefreshState(row.Index == _selected);
    }
}
