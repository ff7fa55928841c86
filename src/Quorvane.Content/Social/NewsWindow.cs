/*
 * Builds the news popup as a tree of widgets and stores in NewsView and its row views the ones
 * they will fill, show or hide later. Popup puts two tabs over a stack of two panels: news, made
 * by List and Item side by side, and events, a single scrolled list. NewsRow and EventRow are the
 * templates for the two tables. Much is built hidden and waits for the view to reveal what suits
 * the chosen item. RegisterIcons stands apart from this and registers two icons by name.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Social;

namespace Quorvane.Content;

/// <summary>The news window: the list of news or of special events on the left, the chosen one in full on the right.</summary>
static class NewsWindow
{
    /// <summary>
    /// The icons are registered under plain strings, so code that asks for one must use exactly the
    /// same name; the compiler won't notice a mismatch.
    /// </summary>
    [AssetSource]
    static void RegisterIcons()
    {
        Icons.Plated("news_galaxy", Glyph.Earth, Theme.Accent);
        Icons.Plated("news_events", Glyph.ShieldAlert, Theme.Bad);
    }

    /// <summary>
    /// The panels fill the same stack, so only one should be visible at a time: news is shown first
    /// and events starts hidden, and the tab handlers have to switch both. The tabs are checkboxes,
    /// and it is the radio group around them that makes them exclude each other. They are passed as
    /// out arguments, which works only while _newsTab, _eventsTab and the two counts are fields and
    /// not properties.
    /// </summary>
    [Template(PopUpController.MobileUIPath + NewsView.PopupName)]
    static SceneObject Popup() =>
        Window<NewsView>(
            "NEWS_TITLE",
            WindowSize.Full,
            view =>
                Column(
                        Row(
                                Tab(
                                    out view._newsTab,
                                    "NEWS_TAB_NEWS",
                                    nameof(view.OnNewsTabPressed),
                                    out view._newsCount
                                ),
                                Tab(
                                    out view._eventsTab,
                                    "NEWS_TAB_EVENTS",
                                    nameof(view.OnEventsTabPressed),
                                    out view._eventsCount
                                )
                            )
                            .Gap(4)
                            .RadioGroup(),
                        Stack(
                                view._newsPanel = Row(List(view).Width(360).FillHeight(), Item(view).Fill())
                                    .Gap(Theme.Margin)
                                    .Fill(),
                                view._eventsPanel = Scroll(
                                        view._eventsTable = Rows(view._eventTemplate = EventRow()).Gap(Theme.Gap),
                                        empty: "NEWS_NO_EVENTS"
                                    )
                                    .Fill()
                                    .Hidden()
                            )
                            .Fill()
                    )
                    .Gap(Theme.Gap),
            nameof(NewsView.OnClosePressed)
        );

    /// <summary>
    /// Hands back the toggle and the counter label through out parameters and returns the row that
    /// holds both. The handler is bound to the checkbox alone, so the badge beside it isn't part of
    /// the click area given here. The counter has no text yet; the view writes the number.
    /// </summary>
    static Node Tab(out ToggleWidget tab, string key, string handler, out LabelWidget? count)
    {
        // Kept in a local as a node, since the out parameter holds only the label widget while
        // Badge below needs the node. The checkbox is treated the same way.
        var counter = Small();
        count = counter;
        var made = Checkbox(key, handler);
        tab = made;
        return Row(made, Badge(counter, Theme.Edge)).Gap(4);
    }

    /// <summary>
    /// The list with its two step buttons beneath it, outside the scroll, so they stay in place
    /// while the rows move. The scroll shows the text for an empty list, and _noNewsMarker is a
    /// hidden node of size 0 that fills the view's field.
    /// </summary>
    static Node List(NewsView view) =>
        Column(
            Stack(
                    view._newsScroll = Scroll(
                            view._newsTable = Rows(view._newsTemplate = NewsRow()).Gap(6),
                            empty: "NEWS_NO_NEWS"
                        )
                        .Fill(),
                    view._noNewsMarker = Space(0).Hidden()
                )
                .Fill(),
            Row(
                    IconButton(Glyph.ChevronUp, nameof(view.OnPreviousPressed), Emphasis.Quiet)
                        .Tooltip("NEWS_PREVIOUS"),
                    IconButton(Glyph.ChevronDown, nameof(view.OnNextPressed), Emphasis.Quiet).Tooltip("NEWS_NEXT")
                )
                .Gap(Theme.Gap)
                .Centered()
        );

    /// <summary>
    /// The text has two layouts in one stack: plain text, visible at first, and text beside a
    /// picture, hidden. The view must show one and hide the other, or they overlap, and must write
    /// to the label of the one it shows, _textOnly or _firstLayoutText. In the second layout the
    /// avatar and _iconInText also share a place, both about 72 wide, so again one of them has to
    /// give way. The replay and counter-attack buttons and the tip start hidden because not every
    /// item offers them.
    /// </summary>
    static Node Item(NewsView view) =>
        Column(
                view._title = Heading(),
                Row(
                        view._bigPicture = ServedPicture(200, 130),
                        Column(
                                view._replayButton = Button(Glyph.Play, "NEWS_REPLAY", nameof(view.OnReplayPressed))
                                    .Hidden(),
                                view._replaysButton = Button(Glyph.Play, "NEWS_REPLAYS", nameof(view.OnReplaysPressed))
                                    .Hidden(),
                                view._counterAttackButton = Button(
                                        Glyph.Sword,
                                        "NEWS_COUNTER_ATTACK",
                                        nameof(view.OnCounterAttackPressed),
                                        Emphasis.Primary
                                    )
                                    .Hidden(),
                                view._counterAttackTip = Note("COUNTER_ATTACK_DISABLED_TIP").Width(260).Hidden()
                            )
                            .Gap(Theme.Gap),
                        view._replayWaiting = Waiting(0.5f)
                    )
                    .Gap(Theme.Margin),
                view._textScroll = Scroll(
                        Stack(
                                view._textOnlyLayout = Stack(view._textOnly = Paragraph().Lines(0).FillWidth())
                                    .FillWidth(),
                                view._firstLayout = Row(
                                        Stack(
                                            view._avatar = View<AvatarView>(avatar =>
                                                Column(
                                                        Stack(
                                                                avatar._avatarTexture = Picture().Size(68),
                                                                Sprite(Chrome.Frame).Size(72).Tint(Theme.Edge)
                                                            )
                                                            .Size(72),
                                                        avatar._usernameLabel = Small()
                                                    )
                                                    .Gap(2)
                                            ),
                                            view._iconInText = ServedPicture(72, 72)
                                        ),
                                        view._firstLayoutText = Paragraph().Lines(0).FillWidth()
                                    )
                                    .Gap(Theme.Margin)
                                    .FillWidth()
                                    .Hidden()
                            )
                            .FillWidth()
                    )
                    .Fill(),
                view._emptyPicture = ServedPicture(360, 200).Hidden()
            )
            .Gap(Theme.Gap);

    /// <summary>
    /// The size 352 by 60 is given three times, for the card, the selection frame and the stack
    /// around them, and must be changed in all three or the frame no longer fits the card. The list
    /// is 360 wide in Popup, which leaves 8 to spare. The click is bound to the outer stack, so it
    /// covers the whole row, and the selection frame and unread badge stay hidden until the view
    /// shows them.
    /// </summary>
    static Node<NewsItemView> NewsRow() =>
        View<NewsItemView>(row =>
            Stack(
                    CardRow(
                            row._icon = ServedPicture(40, 40),
                            Column(row._text = Value(), row._date = Small()).Gap(2).FillWidth(),
                            row._unreadFrame = Badge(Small("NEWS_UNREAD"), Theme.Action).Width(56).Hidden()
                        )
                        .Size(352, 60),
                    row._selectedFrame = Sprite(Chrome.Frame).Tint(Theme.Accent).Size(352, 60).Hidden()
                )
                .Size(352, 60)
                .OnClick(nameof(row.OnClick))
        );

    /// <summary>
    /// Reads from left to right as attacker, arrow, base, outcome. The robbed and defended marks
    /// share a stack and both begin visible, so the view must hide one for each event. The shells,
    /// cannons and radars groups begin hidden, each stored as a parent with its own count, so a
    /// group can be left out together with its caption. The counter-attack button and the label
    /// that replaces it are both hidden at first, so neither appears until the view decides. The
    /// base icon is made without a glyph, for the view to set.
    /// </summary>
    static Node<EventItemView> EventRow() =>
        View<EventItemView>(row =>
            Card(
                    Row(row._title = Value().FillWidth(), row._date = Muted()).Gap(Theme.Gap),
                    Row(
                            row._attacker = View<AvatarView>(avatar =>
                                Row(
                                        Stack(
                                                avatar._avatarTexture = Picture().Size(40),
                                                Sprite(Chrome.Frame).Size(44).Tint(Theme.Edge)
                                            )
                                            .Size(44),
                                        avatar._usernameLabel = Value()
                                    )
                                    .Gap(Theme.Gap)
                            ),
                            Icon(Glyph.ArrowRight).Size(20).Tint(Theme.Muted),
                            row._baseIcon = Icon().Size(32),
                            row._baseName = Value(),
                            Stack(
                                row._robbedMark = Small("NEWS_ROBBED").Tint(Theme.Bad),
                                row._defendedMark = Small("NEWS_DEFENDED").Tint(Theme.Good)
                            ),
                            Spacer()
                        )
                        .Gap(Theme.Gap),
                    row._robbedText = Paragraph().Lines(2),
                    Row(
                            row._shellsParent = Row(
                                    Icon(Glyph.Bullet).Size(20).Tint(Hues.Weapons),
                                    row._shellsCount = Value(),
                                    IconButton(Glyph.Eye, nameof(row.OnShellsPressed), Emphasis.Quiet)
                                        .Tooltip("NEWS_SHELLS")
                                )
                                .Gap(4)
                                .Hidden(),
                            row._cannonsParent = Row(Small("NEWS_CANNONS_DESTROYED"), row._cannonsCount = Value())
                                .Gap(4)
                                .Hidden(),
                            row._radarsParent = Row(Small("NEWS_RADARS_DESTROYED"), row._radarsCount = Value())
                                .Gap(4)
                                .Hidden(),
                            Spacer(),
                            Stack(
                                Button(Glyph.Play, "NEWS_REPLAY", nameof(row.OnReplayPressed), Emphasis.Quiet),
                                row._replayWaiting = Waiting(0.5f)
                            ),
                            Button(Glyph.TextBoxSearch, "NEWS_DETAILS", nameof(row.OnDetailsPressed), Emphasis.Quiet),
                            row._counterAttackButton = Button(
                                    Glyph.Sword,
                                    "NEWS_COUNTER_ATTACK",
                                    nameof(row.OnCounterAttackPressed),
                                    Emphasis.Primary
                                )
                                .Hidden(),
                            row._counterAttackDisabled = Small("NEWS_NO_COUNTER_ATTACK").Tint(Theme.Muted).Hidden()
                        )
                        .Gap(Theme.Gap)
                )
                .Gap(6)
                .FillWidth()
        );
}
