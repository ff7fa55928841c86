/*
 * Builds the quests and events window as node trees and, while doing so, writes each part into the
 * fields of the views that drive it. The small layout puts four pages into a clipped slider, and
 * the large one puts four pages under a tab switcher beside a column of advisor filters. Both draw
 * on the same builders for the lists, the quest panel and the event panel. Since builders assign
 * fields as well as make nodes, the order of pages and the number of calls to a builder both
 * matter. The reward popup is a window of its own that shares only the reward item with the quest
 * panel.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;
using Quorvane.Client.Social;

namespace Quorvane.Content;

/// <summary>
/// The quests and events window in its two layouts, the panel and row of a quest, its reward items and progress
/// bars, and the window of a reward that is about to be taken.
/// </summary>
static class QuestWindows
{
    /// <summary>
    /// Used for the item and for its count label alike, so that a count of two lines wraps inside
    /// the item. It is wider than the 56 of the glow and frame above the label.
    /// </summary>
    const float RewardItemWidth = 104;
    /// <summary>
    /// Shared by the drop-down in the small layout's title row and by the column of boxes in the
    /// large one.
    /// </summary>
    const float FilterWidth = 236;
    /// <summary>
    /// The ordinary bars that are made ahead for a quest. The failing bar is added to them, so the
    /// column holds 3 + 1 = 4 bars.
    /// </summary>
    const int ShownBars = 3;

    /// <summary>The advisor boxes in the window's order, each with its handler and the fields that hold its parts.</summary>
    internal static readonly (
        Advisors Advisor,
        string Handler,
        Action<EventsQuestsView, ToggleWidget, LabelWidget> Wire
    )[] Filters =
    [
        (
            Advisors.ALL,
            nameof(EventsQuestsView.OnAllFilterCheckedChanged),
            (view, box, count) => (view.AllFilterCheckbox, view.AllFilterCountLabel) = (box, count)
        ),
        (
            Advisors.MAIN,
            nameof(EventsQuestsView.OnMainFilterCheckedChanged),
            (view, box, count) => (view.MainFilterCheckbox, view.MainFilterCountLabel) = (box, count)
        ),
        (
            Advisors.SPY,
            nameof(EventsQuestsView.OnSpyFilterCheckedChanged),
            (view, box, count) => (view.SpyFilterCheckbox, view.SpyFilterCountLabel) = (box, count)
        ),
        (
            Advisors.EXPLORER,
            nameof(EventsQuestsView.OnExplorerFilterCheckedChanged),
            (view, box, count) => (view.ExplorerFilterCheckbox, view.ExplorerFilterCountLabel) = (box, count)
        ),
        (
            Advisors.SCIENTIST,
            nameof(EventsQuestsView.OnScientistFilterCheckedChanged),
            (view, box, count) => (view.ScientistFilterCheckbox, view.ScientistFilterCountLabel) = (box, count)
        ),
        (
            Advisors.BUILDER,
            nameof(EventsQuestsView.OnBuilderFilterCheckedChanged),
            (view, box, count) => (view.BuilderFilterCheckbox, view.BuilderFilterCountLabel) = (box, count)
        ),
        (
            Advisors.MILITARIST,
            nameof(EventsQuestsView.OnMilitaristFilterCheckedChanged),
            (view, box, count) => (view.MilitaristFilterCheckbox, view.MilitaristFilterCountLabel) = (box, count)
        ),
        (
            Advisors.DIPLOMAT,
            nameof(EventsQuestsView.OnDiplomatFilterCheckedChanged),
            (view, box, count) => (view.DiplomatFilterCheckbox, view.DiplomatFilterCountLabel) = (box, count)
        ),
        (
            Advisors.PRODUCER,
            nameof(EventsQuestsView.OnProducerFilterCheckedChanged),
            (view, box, count) => (view.ProducerFilterCheckbox, view.ProducerFilterCountLabel) = (box, count)
        ),
    ];

    /// <summary>
    /// Icons are asked for by these strings. The notice template in QuestHud starts with "1icon",
    /// so a change of that name has to be made in both places.
    /// </summary>
    [AssetSource]
    static void RegisterIcons()
    {
        Icons.Plated("1icon", Glyph.AlertDecagram, Theme.Action);
        Icons.Plated("2icon", Glyph.TimerSand, Theme.Bad);
        // This icon and the next share a colour and are told apart by their glyph alone.
        Icons.Plated("3icon", Glyph.ArchiveCheck, Theme.Good);
        Icons.Plated("4icon", Glyph.CheckDecagram, Theme.Good);
        Icons.Plated("award_deep_surveyor", Glyph.Telescope, Hues.Credits);
    }

    /// <summary>Small screens slide from the lists to a quest, an event or a long text and back.</summary>
    [Template(PopUpController.MobileUIPath + EventsQuestsView.PopupName)]
    static SceneObject Mobile() =>
        Window<EventsQuestsView>(
            view =>
            {
                // One advisor at a time is chosen from the drop-down.
                view.allowMultiFilterCheck = false;
                // The back button and the title are packed, so that the title stands at the start while it is hidden.
                return Row(
                        Row(
                                view._backButton = IconButton(
                                        Glyph.ArrowLeft,
                                        nameof(view.OnBackPressed),
                                        Emphasis.Quiet
                                    )
                                    .Named("QUESTS_BACK")
                                    .Tooltip("QUESTS_BACK")
                                    .Hidden(),
                                Title("QUESTS_WINDOW_TITLE")
                            )
                            .Gap(Theme.Gap)
                            .Packed(),
                        Spacer(),
                        view._showNewsButton = NewsButton(view),
                        view._advisorFilterCombobox = IconDropDown(nameof(view.OnFilterComboboxChanged), FilterWidth)
                    )
                    .Gap(Theme.Gap);
            },
            WindowSize.Full,
            view =>
            {
                // The slider receives the pages in this order: 0 the lists, 1 a quest, 2 an event,
                // 3 a long text. The large layout orders its pages differently, so a position in
                // one does not carry over to the other. The quest panel gets no back button,
                // because this layout has one in its title row.
                Node[] pages =
                [
                    Lists(view, mobile: true).Fill(),
                    Details(view, null, mobile: true).Fill(),
                    EventDetails(view).Fill(),
                    TextDetails(view).Fill(),
                ];
                // Fully transparent, so it is not seen. It comes first in the stack, before the
                // pages, and the slider holds it apart from them as its back.
                var back = Sprite(Chrome.Solid).Tint(Theme.Panel.WithAlpha(0)).Fill();
                var frame = Stack([back, .. pages]).Fill();
                // The pages all fill the same frame and move sideways through it, so whatever
                // stands outside the frame has to be cut off.
                var clip = frame.SceneObject.Add<WidgetPanel>(panel => panel.Clips = true);
                // The frame fills its parent, so its size is known only once it is arranged. The
                // range is set again at each arrangement, which keeps it right when the size
                // changes: a frame of 800 by 500 gives (0, 0, 800, 500).
                frame.Box.Arranged += size => clip.ClipRange = new Vector4(0, 0, size.X, size.Y);
                // The transforms are taken from the same array that filled the stack, so the
                // slider's order cannot drift from the order of the nodes.
                return frame.As<ContentSlider>(slider =>
                {
                    (slider._back, slider._contents) = (back, [.. pages.Select(page => page.SceneObject.Transform)]);
                    // Only this layout sets the slider; the large one sets _tabButtons instead.
                    // Code of the view that moves between pages has to allow for either.
                    view._contentSlider = slider;
                });
            },
            nameof(EventsQuestsView.OnClosePressed)
        );

    /// <summary>Large screens keep the nine advisor boxes beside the tabs.</summary>
    [Template(PopUpController.DesktopUIPath + EventsQuestsView.PopupName)]
    static SceneObject Desktop() =>
        Window<EventsQuestsView>(
            "QUESTS_WINDOW_TITLE",
            WindowSize.Full,
            view =>
            {
                // The switcher's order: 0 the quest list, 1 a quest, 2 the events list, 3 an
                // event. Each detail page follows its list. Both detail pages need a back button
                // of their own: the quest panel takes it into its header row, while the event
                // panel gets a row above it. Neither is stored in _backButton, which belongs to
                // the small layout.
                var pages = new[]
                {
                    ListPage(view, events: false).Fill(),
                    Details(view, Back(view), mobile: false).Fill(),
                    ListPage(view, events: true).Fill(),
                    Column(Row(Back(view), Spacer()), EventDetails(view).Fill()).Gap(Theme.Gap).Fill(),
                };
                var tabs = Stack(pages).Fill();
                // The switcher sits on the stack that holds the pages and takes them in the
                // array's order, so moving a page above also changes its tab number.
                view._tabButtons = tabs.SceneObject.Add<TabButtonsView>(switcher =>
                    switcher._tabs = [.. pages.Select(page => page.SceneObject)]
                );
                // The filters keep their fixed width of 236 and the pages take the rest of the
                // row.
                return Row(FilterBoxes(view).Width(FilterWidth).FillHeight(), tabs).Gap(Theme.Margin);
            },
            nameof(EventsQuestsView.OnClosePressed)
        );

    /// <summary>
    /// Makes a new button at each call, since a node has one place in the tree and the large layout
    /// needs two of them.
    /// </summary>
    static Node Back(EventsQuestsView view) =>
        IconButton(Glyph.ArrowLeft, nameof(view.OnBackPressed), Emphasis.Quiet)
            .Named("QUESTS_BACK")
            .Tooltip("QUESTS_BACK");

    /// <summary>Opens the news, shown while there are any.</summary>
    static Node<ButtonWidget> NewsButton(EventsQuestsView view) =>
        Button(Glyph.Newspaper, "NEWS_TITLE", nameof(view.OnShowNewsClick), Emphasis.Quiet);

    /// <summary>
    /// The boxes are made while the column's list is being filled, one for each entry of Filters
    /// and in its order. That order is also the order in which FilterBox appends to the view's two
    /// lists, so ALL lands at position 0 and PRODUCER at position 8. The filler pushes the news
    /// button and the total down to the bottom of the well.
    /// </summary>
    static Node FilterBoxes(EventsQuestsView view) =>
        Well(
                Column([
                        Heading("QUESTS_FILTER_TITLE"),
                        .. Filters.Select(filter => FilterBox(view, filter)),
                        Filler(),
                        view._showNewsButton = NewsButton(view).FillWidth(),
                        Stat("QUESTS_TOTAL", view.TotalCountLabel = Value()),
                    ])
                    .Gap(6)
            )
            .Pad(Theme.Gap);

    /// <summary>
    /// Makes one row of the filter column and registers its widgets with the view. Besides
    /// returning a node it appends to the view's lists, so a second call for the same advisor would
    /// add a duplicate entry.
    /// </summary>
    static Node FilterBox(
        EventsQuestsView view,
        (Advisors Advisor, string Handler, Action<EventsQuestsView, ToggleWidget, LabelWidget> Wire) filter
    )
    {
        // The enum member's name becomes part of the key: Advisors.SPY gives
        // MISSIONS_ADVISORS_SPY_TITLE. Renaming a member therefore changes the text that is looked
        // up, and the node's name with it.
        string key = $"MISSIONS_ADVISORS_{filter.Advisor}_TITLE";
        // ALL stands for no single advisor, so it takes a group glyph instead of asking the atlas
        // for a portrait.
        var icon =
            filter.Advisor == Advisors.ALL
                ? Icon(Glyph.AccountGroup).Size(24)
                : Icon(AtlasManager.GetAdvisorPicName(filter.Advisor)).Size(28);
        Node<ToggleWidget> box = Checkbox(key, filter.Handler).Named(key);
        Node<LabelWidget> count = Value().Width(36).RightAligned();
        // The same two widgets reach the view by two routes: Wire stores them in the fields named
        // for the advisor, and the lines below add them to lists that are read by position. Both
        // adds must stay together, so that one position in the two lists means the same advisor.
        filter.Wire(view, box, count);
        view.filterCheckboxes.Add(box);
        view.filterCountLabels.Add(count);
        // The fixed width of the count keeps the numbers of all rows in one right-aligned column,
        // whatever the length of the advisor's title.
        return Row(box, Spacer(), icon, count).Gap(6);
    }

    /// <summary>The quests tab and the events tab, with the buttons that switch them.</summary>
    static Node Lists(EventsQuestsView view, bool mobile)
    {
        // One strip serves both lists here, so both of its marks go to the view, which can move
        // the highlight between them.
        var (strip, questsMark, eventsMark) = ListStrip(view);
        (view.QuestsTabHighlight, view.EventsTabHighlight) = (questsMark, eventsMark);
        // The two tabs lie on top of each other, so one of them must be hidden at any time. The
        // quests are shown first and the events start hidden.
        return Column(
                strip,
                Stack(view.QuestsTab = QuestsTab(mobile).Fill(), view.EventsTab = EventsTab(view).Fill().Hidden())
                    .Fill()
            )
            .Gap(Theme.Gap);
    }

    /// <summary>On large screens each list is a tab of its own, under buttons whose mark stays on its own list.</summary>
    static Node ListPage(EventsQuestsView view, bool events)
    {
        // Each page makes its own strip, and every strip comes with two marks. Only the mark of
        // this page's own list is stored: if both were, the page built second would overwrite the
        // field set by the first, and the view would hold a mark on the wrong page.
        var (strip, questsMark, eventsMark) = ListStrip(view);
        if (events)
        {
            view.EventsTabHighlight = eventsMark;
            // Not hidden as it is in Lists, because here the whole page is one of the switcher's
            // tabs.
            return Column(strip, view.EventsTab = EventsTab(view).Fill()).Gap(Theme.Gap);
        }
        view.QuestsTabHighlight = questsMark;
        return Column(strip, view.QuestsTab = QuestsTab(mobile: false).Fill()).Gap(Theme.Gap);
    }

    /// <summary>
    /// Builds the two tab buttons and hands back their marks, leaving it to the caller to decide
    /// which of them the view keeps.
    /// </summary>
    static (Node Strip, SceneObject QuestsMark, SceneObject EventsMark) ListStrip(EventsQuestsView view)
    {
        // Tab delivers its mark by adding it to the list it is given. Each button gets a separate
        // list, so that the first entry of each is surely its own mark; the reads below rely on
        // Tab having added it before it returns.
        var questsMark = new List<SceneObject>();
        var eventsMark = new List<SceneObject>();
        var strip = TabStrip(
            Tab("QUESTS_TAB_QUESTS", nameof(view.OnQuestsTabPressed), questsMark),
            Tab("QUESTS_TAB_EVENTS", nameof(view.OnEventsTabPressed), eventsMark)
        );
        return (strip, questsMark[0], eventsMark[0]);
    }

    /// <summary>
    /// The list of quests under a choice between current and finished ones. The two layouts fill
    /// different fields of the tab: the small one sets only the drop-down, the large one only the
    /// count labels and the shades. Code of the tab that touches either group has to allow for its
    /// absence.
    /// </summary>
    static Node<QuestsTabView> QuestsTab(bool mobile) =>
        View<QuestsTabView>(tab =>
        {
            Node choice;
            // The large layout passes the tab's own fields as out arguments, so StatusButton fills
            // in the count and the shade of each button directly.
            if (mobile)
                choice = Row(tab._statusFilterCombobox = IconDropDown(nameof(tab.OnTabComboboxChanged), 280), Spacer());
            else
                choice = Row(
                        StatusButton(
                            "MISSIONS_CURRENT_TITLE",
                            nameof(tab.OnCurrentTabPressed),
                            out tab.CurrentCountLabel,
                            out tab.CurrentTabBlackout
                        ),
                        StatusButton(
                            "MISSIONS_FINALIZED_TITLE",
                            nameof(tab.OnCompletedTabPressed),
                            out tab.CompletedCountLabel,
                            out tab.ArchievedTabBlackout
                        ),
                        Spacer()
                    )
                    .Gap(Theme.Gap);
            // The grid is given a single row as its template, and the scroll gets the key of the
            // text for an empty list.
            var list = Scroll(tab._grid = Rows(tab._rowTemplate = QuestRow()).Gap(6), empty: "QUESTS_NONE").Fill();
            // The tab needs the scroll itself, apart from the grid inside it, which is already in
            // _grid.
            tab._draggablePanel = list;
            return Column(choice, list).Gap(Theme.Gap);
        });

    /// <summary>A button of one list; the shade lies over it while the other list is shown.</summary>
    static Node StatusButton(string key, string handler, out LabelWidget? count, out SceneObject? blackout)
    {
        // Button and shade share this width, so that the shade covers the button exactly. The
        // caption's 180 and the count's 40 make 220, which leaves 40 for the gap and the edges of
        // the badge.
        const float width = 260;
        // Half transparent, so the button can still be read beneath it. Both shades start hidden,
        // and the tab shows them through the field that receives the out value.
        var shade = Sprite(Chrome.Solid).Tint(Theme.Space.WithAlpha(0.5f)).Size(width, Theme.ControlHeight).Hidden();
        blackout = shade;
        Node<LabelWidget> label = Value().Width(40);
        count = label;
        return Stack(
            Button(Row(Caption(key).Width(180), Badge(label, Theme.Edge)).Gap(Theme.Gap), handler).Width(width),
            shade
        );
    }

    /// <summary>
    /// A quest as one line of the list. It uses the same view type as the large quest panel but
    /// sets only the parts that a row has, so a change to QuestView has to work with rows that have
    /// no description, bars, rewards or action buttons.
    /// </summary>
    static Node<QuestView> QuestRow() =>
        View<QuestView>(row =>
        {
            // Turned off for rows alone; the quest panel leaves the flag as the view has it.
            row._makeViewed = false;
            // The chevron stored as DetailsButton is a plain icon without a handler. The tap is
            // taken by the row as a whole, which opens the details wherever it is touched.
            return CardRow(
                    row.SmallAdvisorAvatar = Icon().Size(44),
                    Column(row.Title = Value().FillWidth(), row._archievedCounts = Small().FillWidth())
                        .Gap(2)
                        .FillWidth(),
                    row._timerParent = Row(
                            Icon(Glyph.TimerOutline).Size(18).Tint(Theme.Bad),
                            row._timer = Small().Width(96)
                        )
                        .Gap(4)
                        .Packed(),
                    row.CompletedLabel = Badge(Small("QUESTS_DONE"), Theme.Good).Width(96),
                    row.DetailsButton = Icon(Glyph.ChevronRight).Size(24).Tint(Theme.Muted)
                )
                .OnClick(nameof(row.OnDetailsPressed))
                .With<TutorialControl>(control => row._tutorialControl = control);
        });

    /// <summary>The quest panel: who asks, what, how far along, for what, and what can be done about it.</summary>
    static Node Details(EventsQuestsView window, Node? back, bool mobile) =>
        window._questDetails = View<QuestView>(view =>
            Column(
                    Row(
                            back,
                            view.BigAdvisorAvatar = Icon().Size(88),
                            Column(
                                    view.Title = Heading().FillWidth(),
                                    Row(
                                            view.CompletedLabel = Badge(Small("QUESTS_DONE"), Theme.Good).Width(96),
                                            view._timerParent = Row(
                                                    Icon(Glyph.TimerOutline).Size(20).Tint(Theme.Bad),
                                                    view._timer = Value().Width(140)
                                                )
                                                .Gap(4)
                                        )
                                        .Gap(Theme.Gap)
                                        .Packed()
                                )
                                .Gap(4)
                                .FillWidth(),
                            QuestPicture(view, mobile)
                        )
                        .Gap(Theme.Margin),
                    Stack(
                            view.FullDescriptionParent = Column(view.Description = Paragraph().Lines(0).FillWidth())
                                .Align(Pivot.TopLeft),
                            view.CutDescriptionParent = Column(
                                    view.DescriptionWithTip = Paragraph().Lines(3).FillWidth(),
                                    Row(
                                            view.Tip = Paragraph().Lines(2).FillWidth().Tint(Theme.Action),
                                            view.TipFurtherButton = IconButton(
                                                    Glyph.ChevronRight,
                                                    nameof(view.OnShowDescription),
                                                    Emphasis.Quiet
                                                )
                                                .Tooltip("QUESTS_READ_MORE")
                                        )
                                        .Gap(4)
                                        .FillWidth()
                                )
                                .Gap(4)
                                .Hidden()
                        )
                        .FillWidth(),
                    view.FurtherReadingButton = Row(
                            Button("QUESTS_READ_MORE", nameof(view.OnShowDescription), Emphasis.Quiet),
                            Spacer()
                        )
                        .Hidden(),
                    Bars(view),
                    Rewards(view),
                    Filler(),
                    view.ArchievedParent = Row(view._archievedCounts = Text().FillWidth()).Hidden(),
                    Buttons(
                        view.PaidCompleteButton = Button("QUESTS_PAID_COMPLETE", nameof(view.DebugMakeComplete))
                            .Hidden(),
                        Stack(
                            view.CreateBattleButton = Button("QUESTS_CREATE_BATTLE", nameof(view.OnCreateBattlePressed))
                                .Hidden(),
                            view.RejoinBattleButton = Button("QUESTS_REJOIN_BATTLE", nameof(view.OnRejoinBattlePressed))
                                .Hidden()
                        ),
                        Stack(
                            view.CompleteNowButton = Button("QUESTS_COMPLETE_NOW", nameof(view.OnFinishNowPressed))
                                .Hidden(),
                            view.CustomActionButton = Button(
                                    view.CustomActionButtonLabel = Caption(),
                                    nameof(view.OnCustomButtonPressed)
                                )
                                .Hidden()
                        ),
                        view._acceptButtonParent = Button(
                                "QUESTS_ACCEPT",
                                nameof(view.OnAcceptPressed),
                                Emphasis.Primary
                            )
                            .Hidden(),
                        view.ClaimRewardButton = Button("QUESTS_CLAIM", nameof(view.OnClaimPressed), Emphasis.Primary)
                            .Hidden()
                    )
                )
                .Gap(Theme.Gap)
        );

    /// <summary>
    /// The atlas picture, with the served picture beside it on large screens and, on small ones, the place that a
    /// picture by address takes when the panel is crowded.
    /// </summary>
    static Node QuestPicture(QuestView view, bool mobile) =>
        mobile
            ? Stack(view.AssociatedPic = Icon().Size(80), view.AssociatedPicFromURL = Picture().Size(80).Hidden())
            : Stack(view.AssociatedPic = Icon().Size(80), view.QuestPic = ServedPicture(80, 80).Hidden());

    /// <summary>
    /// Makes the progress bars of the quest panel: a fixed set for the quest's goals and, below
    /// them, one for failing.
    /// </summary>
    static Node Bars(QuestView view)
    {
        // Select runs only when it is read, and each step also adds a bar to the view's
        // collection. ToList runs it once, here, so that exactly three bars are added; reading the
        // bare query twice would add them again.
        var bars = Enumerable.Range(0, ShownBars).Select(_ => (Node)Bar().Into(view._progessbars)).ToList();
        // The failing bar is kept in a field of its own and not among the others, so code that
        // goes through _progessbars does not meet it.
        return Column([.. bars, view._failingProgessbar = Bar()]).Gap(4).FillWidth();
    }

    /// <summary>
    /// The icon and the title lie in the same box of 120, where they would cover each other if both
    /// were shown. The boxes at the two ends have fixed widths, 120 and 140, so the sliders of bars
    /// under one another start and end at the same places.
    /// </summary>
    static Node<ProgressbarView> Bar() =>
        View<ProgressbarView>(bar =>
            Row(
                    Stack(bar._icon = Icon().Size(24), bar._titleLabel = Small().Width(120)).Width(120),
                    bar._slider = ProgressBar().FillWidth(),
                    bar._progressLabel = Value().Width(140).RightAligned()
                )
                .Gap(Theme.Gap)
                .FillWidth()
        );

    /// <summary>
    /// The row of rewards with a paging button at either end. Both buttons start hidden and are
    /// kept in the view's fields, so that the view can show them when there is more than one page.
    /// The strip takes the width that is left between them.
    /// </summary>
    static Node Rewards(QuestView view) =>
        Column(
                Heading("QUESTS_REWARD"),
                Row(
                        view._prevPageBtn = IconButton(Glyph.ChevronLeft, nameof(view.PrevPage), Emphasis.Quiet)
                            .Hidden(),
                        view.RewardTable = Strip(view._rewardTemplate = RewardItem()).Gap(Theme.Gap).FillWidth(),
                        view._nextPageBtn = IconButton(Glyph.ChevronRight, nameof(view.NextPage), Emphasis.Quiet)
                            .Hidden()
                    )
                    .Gap(4)
                    .FillWidth()
            )
            .Gap(4)
            .FillWidth();

    /// <summary>
    /// Makes a new item at each call, which lets the quest panel and the reward popup each have
    /// templates of their own. The order in the stack matters: the glow and the frame, both 56,
    /// come before the picture of 48 so that they show around its edge, and the small category mark
    /// comes last, over the picture's corner.
    /// </summary>
    internal static Node<RewardItemView> RewardItem() =>
        View<RewardItemView>(item =>
            Column(
                    Stack(
                        item._surpriseBack = Sprite(Chrome.Glow).Size(56).Tint(Theme.Rare),
                        item._questCardFrame = Sprite(Chrome.Ring).Size(56).Tint(Theme.Action),
                        item._picture = Icon().Size(48),
                        item._weaponCategory = Icon().Size(18).At(Pivot.BottomRight)
                    ),
                    item._countLabel = Small().Width(RewardItemWidth).Centered().Lines(2)
                )
                .Gap(2)
                .Width(RewardItemWidth)
                .Align(Pivot.Top)
                .OnClick(nameof(item.OnClick))
        );

    /// <summary>The player's events, with their check boxes, deletion and the answers they allow.</summary>
    static Node EventsTab(EventsQuestsView window) =>
        View<EventsController>(controller =>
            controller._table = View<EventsTableObserverBuilder>(table =>
                Column(
                        Row(
                                table._allEventsCheckbox = Checkbox(
                                    "EVENTS_ALL",
                                    nameof(table.OnAllEventsCheckboxChanged)
                                ),
                                Button(
                                    Glyph.Delete,
                                    "EVENTS_DELETE_CHECKED",
                                    nameof(table.DeleteCheckedEvents),
                                    Emphasis.Quiet
                                ),
                                Stack(
                                    Button(
                                        Glyph.DeleteSweep,
                                        "EVENTS_DELETE_ALL",
                                        nameof(table.OnDeleteAllPressed),
                                        Emphasis.Quiet
                                    ),
                                    table._deleteAllWaiting = Waiting(0.5f)
                                ),
                                Spacer(),
                                Muted("EVENTS_STORED"),
                                window.TotalEventsCountLabel = controller._totalLabel =
                                    Value().Width(120).RightAligned()
                            )
                            .Gap(Theme.Gap),
                        table._panel = Scroll(
                                table._grid = Rows(table._rowTemplate = EventRow()).Gap(6),
                                empty: "EVENTS_NONE"
                            )
                            .Fill()
                    )
                    .Gap(Theme.Gap)
            )
        );

    /// <summary>
    /// One event as a line of the list. The view type is the same as in EventDetails, but the two
    /// fill different fields: the row has a check box, deletion and a way to the details, while the
    /// long form has the large portrait, the source's picture and the sender.
    /// </summary>
    static Node<EventSlotObserverBuilder> EventRow() =>
        View<EventSlotObserverBuilder>(row =>
            CardRow(
                    row._checkbox = Checkbox(null, nameof(row.onCheckboxClick)),
                    row._advisorIcon = Icon().Size(40),
                    Column(
                            Row(row._title = Value().FillWidth(), row._date = Small().Width(150).RightAligned()).Gap(6),
                            row._description = Small().Lines(2).FillWidth()
                        )
                        .Gap(2)
                        .FillWidth(),
                    Responses(row),
                    IconButton(Glyph.Delete, nameof(row.onEventDeleteClick), Emphasis.Quiet).Tooltip("EVENTS_DELETE"),
                    IconButton(Glyph.ChevronRight, nameof(row.OnDetailsPressed), Emphasis.Quiet)
                        .Tooltip("EVENTS_DETAILS")
                )
                .Gap(Theme.Gap)
        );

    /// <summary>
    /// The accept and deny buttons of an event, shared by the row and the long form. It stores the
    /// result in the given view's _respondButtons, so it is called once for each view. The whole
    /// group starts hidden, as not every event can be answered. Each button is stacked with its own
    /// waiting mark, so the view can show which of the two answers is under way.
    /// </summary>
    static Node Responses(EventSlotObserverBuilder row) =>
        row._respondButtons = Row(
                Stack(
                    IconButton(Glyph.Check, nameof(row.onBtnAcceptUnionClick), Emphasis.Primary)
                        .Named("EVENTS_ACCEPT")
                        .Tooltip("EVENTS_ACCEPT"),
                    row._acceptWaiting = Waiting(0.4f)
                ),
                Stack(
                    IconButton(Glyph.Close, nameof(row.onBtnNotAcceptUnionClick), Emphasis.Quiet)
                        .Tooltip("EVENTS_DENY"),
                    row._denyWaiting = Waiting(0.4f)
                )
            )
            .Gap(4)
            .Hidden();

    /// <summary>One event at length: the advisor who tells it, who it came from, and the answers it allows.</summary>
    static Node EventDetails(EventsQuestsView view) =>
        view._eventDetails = View<EventSlotObserverBuilder>(details =>
            Column(
                    Row(
                            details._advisorIcon = Icon().Size(32),
                            details._title = Heading().FillWidth(),
                            details._date = Muted().Width(180).RightAligned()
                        )
                        .Gap(Theme.Gap),
                    Row(
                            details._bigAdvisorIcon = Icon().Size(88),
                            details._description = Paragraph().Lines(6).FillWidth(),
                            details._sourcePicture = Icon().Size(96)
                        )
                        .Gap(Theme.Margin),
                    details._userBlock = Row(
                            details._avatar = View<AvatarView>(avatar =>
                                Stack(
                                        Icon(Glyph.Account).Size(34).Tint(Theme.Muted),
                                        avatar._avatarTexture = Picture().Size(40),
                                        Sprite(Chrome.Frame).Size(44).Tint(Theme.Edge)
                                    )
                                    .Size(44)
                            ),
                            details._username = Value().FillWidth()
                        )
                        .Gap(Theme.Gap)
                        .Hidden(),
                    Filler(),
                    Buttons(Responses(details))
                )
                .Gap(Theme.Margin)
        );

    /// <summary>
    /// The label goes to _textDetails and the scroll around it to _textDetailsDraggable, so the
    /// view can set the text and move the scroll separately. Only the small layout has this page;
    /// in the large one neither field is set here.
    /// </summary>
    static Node TextDetails(EventsQuestsView view) =>
        view._textDetailsDraggable = Scroll(view._textDetails = Paragraph().Lines(0).FillWidth());

    /// <summary>A stack that the popup centres across while its row is short; it puts it back at zero otherwise.</summary>
    static Node<CenterSceneObject> Centred(Node content)
    {
        // The component is told to centre the very stack it sits on, and across only, so the
        // height at which the row stands is left alone.
        var centred = Stack(content).As<CenterSceneObject>();
        (centred.Part._objectToCenter, centred.Part._vertical) = (centred, false);
        return centred;
    }

    /// <summary>Takes the reward of a finished quest; pictures of goods apart from cards and the rest.</summary>
    [Template(PopUpController.MobileUIPath + QuestRewardInfoPopup.PopupName)]
    [Template(PopUpController.DesktopUIPath + QuestRewardInfoPopup.PopupName)]
    static SceneObject RewardPopup() =>
        Window<QuestRewardInfoPopup>(
            "QUESTS_REWARD_TITLE",
            WindowSize.Wide,
            view =>
            {
                // Made before the tree because it is used twice: the view keeps it as its
                // template, and the strip of goods below takes the same node as its child. The
                // other grid gets a second RewardItem, since one node cannot stand in two grids.
                view._itemTemplate = RewardItem();
                // Each section nests a scroll, a plain stack, the centred stack and the grid. The
                // plain stack lies between, so that the node being centred is not itself the
                // scroll's direct content. Goods stand in a single strip and the other items in
                // tiles. Sections, scrolls and centred stacks are all kept in pairs of fields, so
                // a change to one half usually needs its match in the other.
                return Column(
                        Row(view._advisorIcon = Icon().Size(64), view._title = Heading().FillWidth()).Gap(Theme.Margin),
                        view._countablesParent = Section(
                            "QUESTS_REWARD_GOODS",
                            view._countablesPanel = Scroll(
                                    Stack(
                                        view._centeringCountables = Centred(
                                            view._countablesGrid = Strip(view._itemTemplate).Gap(Theme.Gap)
                                        )
                                    )
                                )
                                .Height(150)
                        ),
                        view._identifiablesParent = Section(
                            "QUESTS_REWARD_ITEMS",
                            view._identifiablesPanel = Scroll(
                                    Stack(
                                        view._centeringIdentifiables = Centred(
                                            view._identifiablesGrid = Tiles(view._identifiableTemplate = RewardItem())
                                                .Gap(Theme.Gap)
                                        )
                                    )
                                )
                                .Height(150)
                        ),
                        Buttons(Button("QUESTS_TAKE", nameof(view.OkButtonClicked), Emphasis.Primary))
                    )
                    .Gap(Theme.Margin);
            }
        );
}
