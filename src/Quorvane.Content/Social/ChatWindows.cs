using Quorvane.Client.Interface;
using Quorvane.Client.Social;

namespace Quorvane.Content;

/// <summary>The chat: the mobile popup, the panel at the screen's edge, the settings, the user menu and the ban window.</summary>
static class ChatWindows
{
    const float DockWidth = 480;

    /// <summary>How far from the screen's left edge the desktop panel hangs: clear of the shortcuts.</summary>
    public const float DockLeft = 92;

    const float HandleWidth = 176;
    const float DockLinesHeight = 240;
    const int LinesPerPage = 50;
    const float FightLinesHeight = 480;

    // Four tabs and the settings button share the narrow panel's width.
    const float FightTabWidth = 82;

    /// <summary>Half the height of an unread badge, by which it sits below the top of a tab's face.</summary>
    const float BadgeHalfHeight = 11;

    // At the arena the panel stands at the left and may be pulled down to the screen's foot: narrow enough that its
    // right edge stays short of the scene buttons at the bottom centre.
    const float FightPanelWidth = 380;

    // The closed panel shows a strip of its lines over the handle; both together are centred in a title bar.
    const float ClosedStripOverHandle = 17;

    /// <summary>The premium service that lifts the chat's limits is pictured like the other services.</summary>
    [AssetSource]
    static void RegisterIcons() => Icons.Plated("premium_chat", Glyph.Forum, Hues.Deuterium);

    [Template(PopUpController.MobileUIPath + ChatView.PopupName)]
    static SceneObject Popup() =>
        Window<ChatView>(
            view =>
                Row(
                    Title("CHAT_TITLE"),
                    view._moderatorParent = Badge(Small("CHAT_MODERATOR"), Hues.Deuterium).Width(104).Hidden(),
                    Spacer(),
                    IconButton(Glyph.Cog, nameof(view.OnSettingsPressed), Emphasis.Quiet).Tooltip("CHAT_SETTINGS")
                ),
            WindowSize.Large,
            view =>
            {
                // The tabs of the popup keep their places when one is pressed, so the next press lands where it aims.
                view._selectedTabFirst = false;
                return Column(
                        Tabs(view, TabShares.Popup).FillWidth(),
                        view._selectedChannelView = Lines().Fill(),
                        InputRow(view, nameof(view.OnSendPressed))
                    )
                    .Gap(Theme.Gap);
            },
            nameof(ChatView.OnClosePresseed)
        );

    /// <summary>
    /// The panel of the desktop layout, hanging from the top of the screen and pulled down by its handle; the mobile
    /// layout has the popup instead.
    /// </summary>
    public static Node DesktopDock() =>
        View<ChatDesktopViewInstantiator>(instantiator =>
            Stack(Stack(instantiator._template = DesktopPanel()).Named("Templates").Hidden())
                .Named("ChatDock")
                .InFront(6)
        );

    static Node DesktopPanel() =>
        View<ChatDesktopView>(desk =>
            View<ChatView>(view =>
            {
                (desk._view, view._desktopView) = (view, desk);
                var parts = Column(
                        desk._messagesParent = Stack(
                            view._selectedChannelView = Lines().Size(DockWidth - 16, DockLinesHeight)
                        ),
                        desk._tabsParent = Row(
                                Tabs(view, TabShares.Dock).FillWidth(),
                                view._moderatorParent = Badge(Small("CHAT_MODERATOR"), Hues.Deuterium).Hidden(),
                                IconButton(Glyph.Cog, nameof(view.OnSettingsPressed), Emphasis.Quiet)
                                    .Tooltip("CHAT_SETTINGS")
                            )
                            .Gap(4)
                            .FillWidth(),
                        desk._inputParent = InputRow(view, null)
                    )
                    .Gap(Theme.Gap)
                    .Pad(8)
                    .Width(DockWidth);
                var back = Sprite(Chrome.Panel).Size(DockWidth, 1).Named("Back");
                var clip = Stack(back, parts).At(Pivot.Top);
                desk._partsParent = parts;
                desk._backStretch = back;
                desk._clip = clip.SceneObject.Add<WidgetPanel>();
                return Stack(clip, desk._draggableParent = Handle(desk).At(Pivot.TopLeft)).Size(DockWidth, 420);
            })
        );

    /// <summary>
    /// The panel of the fight scene, hanging from the top: the arena's at the left, the battle's in the middle.
    /// Everything in it is placed by the panel as it is pulled, above the handle at its origin.
    /// </summary>
    public static Node FightPanel() =>
        Dock(
            Pivot.Top,
            Stack(
                    View<ChatDraggingBehaviour>(drag =>
                        View<ChatView>(view =>
                        {
                            (drag._view, view._draggingView) = (view, drag);
                            drag._xPositionArena = -Theme.ScreenWidth / 2 + FightPanelWidth / 2 + 12;
                            (drag._maxYPositionBattle, drag._xPositionBattle) = (-112, 0);
                            drag._overLobbyShift = OverLobbyShift(drag, WindowSize.Full);
                            drag._overLobbyShiftDesktop = OverLobbyShift(drag, LobbyWindow.DesktopSize);
                            var lines = Stack(
                                    view._selectedChannelView = Lines().Size(FightPanelWidth - 16, FightLinesHeight)
                                )
                                .Origin(Pivot.Bottom);
                            drag._chatPanel = lines.SceneObject.Add<WidgetPanel>();
                            var tabs = Row(
                                    drag._channelsTable = view._channelsTable =
                                        Strip(view._channelTemplate = FightTab()).Gap(2).FillWidth(),
                                    IconButton(Glyph.Cog, nameof(view.OnSettingsPressed), Emphasis.Quiet)
                                        .Size(28)
                                        .Tooltip("CHAT_SETTINGS")
                                )
                                .Gap(2)
                                .Width(FightPanelWidth - 16);
                            var input = InputRow(view, null).Width(FightPanelWidth - 16);
                            var content = Stack(
                                    drag._chatBack = Sprite(Chrome.Panel).Size(FightPanelWidth, 1).Named("Back"),
                                    lines,
                                    Stack(drag._tabsContent = tabs, drag._inputContent = input),
                                    FightHandle(drag)
                                )
                                .Width(FightPanelWidth);
                            drag._draggableContent = content;
                            return content;
                        })
                    )
                )
                .Size(FightPanelWidth, 1)
                .InFront(6),
            margin: 0
        );

    /// <summary>
    /// From the arena's place into the lobby window's title bar, short of its close button: the one strip of that
    /// window that holds nothing else in each of its states.
    /// </summary>
    static Vector2 OverLobbyShift(ChatDraggingBehaviour drag, WindowSize lobby)
    {
        float titleBarFromTop =
            (Theme.ScreenHeight - lobby.Height!.Value) / 2 + (KitWindows.TitleBarHeight + ClosedStripOverHandle) / 2;
        float rightEnd = lobby.Width / 2 - KitWindows.TitleBarHeight;
        return new Vector2(
            rightEnd - FightPanelWidth / 2 - drag._xPositionArena,
            -drag._maxYPositionArena - titleBarFromTop
        );
    }

    static Node FightHandle(ChatDraggingBehaviour drag) =>
        Row(
                Icon(Glyph.Forum).Size(20).Tint(Theme.Accent),
                Caption("CHAT_TITLE"),
                Muted("CHAT_FIGHT_HINT").Width(160),
                Spacer(),
                Stack(UnreadBadge()).Size(40, 24),
                IconButton(Glyph.ChevronDown, nameof(drag.OnOpenCloseClick), Emphasis.Quiet).Size(28)
            )
            .Gap(8)
            .Pad(12, 0)
            .Size(FightPanelWidth, 28)
            .Backed(Chrome.TitleBar)
            .Named("ChatFightHandle")
            .Touchable()
            .Into(out drag._thumb);

    /// <summary>
    /// A pull tab at the panel's left, short enough to stay clear of the notices that come down the middle of the
    /// screen; the chevron while closed says which way it pulls.
    /// </summary>
    static Node Handle(ChatDesktopView desk) =>
        desk._draggerParent = Row(
                Icon(Glyph.Forum).Size(20).Tint(Theme.Accent),
                Caption("CHAT_TITLE"),
                Spacer(),
                Stack(UnreadBadge()).Size(40, 24),
                desk._enabledOnClosedChat = Icon(Glyph.ChevronDown).Size(20).Tint(Theme.Muted)
            )
            .Gap(8)
            .Pad(12, 0)
            .Size(HandleWidth, 32)
            .Backed(Chrome.TitleBar)
            .Tooltip("CHAT_DOCK_HINT")
            .Named("ChatHandle")
            .Touchable()
            .Into(out desk._dragger);

    static Node InputRow(ChatView view, string? submit) =>
        Row(
                view._input = Input("CHAT_INPUT_HINT", submit).FillWidth(),
                Button(Glyph.Send, "CHAT_SEND", nameof(view.OnSendPressed), Emphasis.Primary)
            )
            .Gap(Theme.Gap)
            .FillWidth();

    static Node<ChatChannelView> Lines() =>
        View<ChatChannelView>(list =>
        {
            list._maxMessagesInOnePage = LinesPerPage;
            return Column(
                    list._earlierMessagesParent = Button(
                            Glyph.ChevronUp,
                            "CHAT_EARLIER",
                            nameof(list.ShowEarlierPressed),
                            Emphasis.Quiet
                        )
                        .Hidden(),
                    // A few lines rest by the input, where the newest is, so that a panel pulled part way shows them.
                    list._draggablePanel = Scroll(
                            list._messagesTable = Rows(list._messageTemplate = Line()),
                            empty: "CHAT_EMPTY"
                        )
                        .Fill()
                        .Set(scroll => scroll.Home = Pivot.BottomLeft),
                    list._laterMessagesParent = Button(
                            Glyph.ChevronDown,
                            "CHAT_LATER",
                            nameof(list.ShowLaterPressed),
                            Emphasis.Quiet
                        )
                        .Hidden()
                )
                .Gap(4)
                .Backed(Chrome.Well);
        });

    static Node<ChatMessageView> Line() =>
        View<ChatMessageView>(row =>
            Stack(
                    row._timeNameText = Label(null, Emoticons.Style with { Wraps = true })
                        .Lines(0)
                        .FillWidth()
                        .Into(out var text)
                        .With<EmoticonsAnimation>(play =>
                            (play._label, play._framesCount) = (text, Emoticons.FramesCount)
                        )
                )
                .Pad(8, 2)
                .FillWidth()
                .OnClick(nameof(row.OnClick))
        );

    /// <summary>
    /// A narrow tab for the fight scene's panel, its unread count on its corner. It has no close button: the battle's
    /// channels go with the battle, and a private talk is closed on the other scenes.
    /// </summary>
    static Node<ChatChannelView> FightTab() =>
        View<ChatChannelView>(tab =>
            Stack(
                    tab._selected = Sprite(Chrome.ActiveTab).Size(FightTabWidth, Theme.ControlHeight).Hidden(),
                    tab._notSelected = Sprite(Chrome.Card).Size(FightTabWidth, Theme.ControlHeight),
                    Stack(tab._name = Small().Width(FightTabWidth - 4)).Pad(2, 0),
                    tab._newMessagesParent = Badge(tab._newMessagesCount = Small(), Theme.Bad)
                        .At(Pivot.TopRight, -6, -8)
                        .InFront(1)
                        .Hidden()
                )
                .Size(FightTabWidth, Theme.ControlHeight)
                .OnClick(nameof(tab.OnClick))
        );

    /// <summary>The shares of the tab strip that one tab takes at most and at least, and the room of its name, in the popup and in the panel.</summary>
    static class TabShares
    {
        public static readonly (float Most, float Least, float Name) Popup = (0.25f, 0.19f, 120);
        public static readonly (float Most, float Least, float Name) Dock = (0.66f, 0.32f, 76);
    }

    /// <summary>The tab strip over the room that its tabs share.</summary>
    static Node Tabs(ChatView view, (float Most, float Least, float Name) shares)
    {
        var room = Space(0).FillWidth().Height(Theme.ControlHeight).As<SpaceWidget>();
        return Stack(
            room,
            view._channelsTable = Strip(view._channelTemplate = ChannelTab(room, shares)).Gap(4).FillWidth()
        );
    }

    /// <summary>
    /// A channel's tab, whose face takes a share of the strip: the name keeps to the face's left edge, the unread
    /// count and the close button to its right.
    /// </summary>
    static Node<ChatChannelView> ChannelTab(SpaceWidget room, (float Most, float Least, float Name) shares) =>
        View<ChatChannelView>(tab =>
        {
            (tab._maxStretch, tab._minStretch) = (shares.Most, shares.Least);
            var plain = Face(Sprite(Chrome.Card), room, shares);
            var selected = Face(Sprite(Chrome.ActiveTab), room, shares);
            tab._stretch = plain.SceneObject.Get<Stretch>();
            return Stack(
                tab._selected = selected.Hidden(),
                tab._notSelected = plain,
                // Aligned left, the name is placed by its left edge, which keeps clear of the close button.
                tab._name = Caption()
                    .Width(shares.Name)
                    .Align(Pivot.Left)
                    .With<Anchor>(anchor =>
                        (anchor.Container, anchor.Side, anchor.Offset) = (plain.Part, Pivot.Left, new Vector2(8, 0))
                    ),
                // The badge keeps within the face: one that stood out over its top would make the tab taller
                // and push its face down while the count shows.
                tab._newMessagesParent = Badge(tab._newMessagesCount = Small(), Theme.Bad)
                    .With<Anchor>(anchor =>
                        (anchor.Container, anchor.Side, anchor.Offset) = (
                            plain.Part,
                            Pivot.TopRight,
                            new Vector2(-46, -BadgeHalfHeight)
                        )
                    )
                    .InFront(1)
                    .Hidden(),
                tab._closeButtonParent = IconButton(Glyph.Close, nameof(tab.OnCloseClick), Emphasis.Quiet)
                    .Size(24)
                    .With<Anchor>(anchor =>
                        (anchor.Container, anchor.Side, anchor.Offset) = (plain.Part, Pivot.Right, new Vector2(-18, 0))
                    )
                    .Hidden()
            );
        });

    /// <summary>
    /// A tab's face, as wide as its share of the strip and as high as a control. It is made as narrow as the name, so
    /// that the tab measures as wide as its face once that is stretched.
    /// </summary>
    static Node<SpriteWidget> Face(
        Node<SpriteWidget> sprite,
        SpaceWidget room,
        (float Most, float Least, float Name) shares
    ) =>
        sprite
            .Size(shares.Name, Theme.ControlHeight)
            .OnClick(nameof(ChatChannelView.OnClick))
            .With<Stretch>(stretch =>
                (stretch.Container, stretch.StretchesHeight, stretch.RelativeSize, stretch.Extra) = (
                    room,
                    false,
                    new Vector2(shares.Most, 1),
                    new Vector2(-4, 0)
                )
            );

    /// <summary>The number of unread private and battle lines, shown only when there are any.</summary>
    public static Node UnreadBadge() =>
        View<ChatUnreadMessage>(badge => badge._background = Badge(badge._count = Small(), Theme.Bad).Hidden());

    [Template(PopUpController.MobileUIPath + ChatSettingsView.PopupName)]
    static SceneObject Settings() =>
        DialogWindow<ChatSettingsView>(
            "CHAT_SETTINGS",
            view =>
                Column(
                        view._notMuteChanel = Checkbox("CHAT_SHOW_MESSAGES", nameof(view.OnMuteToggleClick)),
                        view._notMuteJoinMessages = Checkbox(
                            "CHAT_SHOW_JOIN_MESSAGES",
                            nameof(view.OnMuteJoinMessagesToggleClick)
                        ),
                        view._notMuteSystemMessages = Checkbox(
                            "CHAT_SHOW_SYSTEM_MESSAGES",
                            nameof(view.OnMuteSystemMessagesToggleClick)
                        ),
                        view._notMuteOtherLanguages = Checkbox(
                            "CHAT_SHOW_OTHER_LANGUAGES",
                            nameof(view.OnMuteOtherLanguagesToggleClick)
                        ),
                        view._shownLangsParent = Column(
                                Muted("CHAT_SHOWN_LANGUAGES"),
                                view._shownLangsTable = Strip(view._shownLangsTemplate = Icon().Size(32))
                            )
                            .Gap(4)
                            .Hidden()
                    )
                    .With<ChatSettingsViewHAck>(),
            nameof(ChatSettingsView.OnClosePressed)
        );

    [Template(PopUpController.MobileUIPath + ChatManageUI.PopupName)]
    static SceneObject UserMenu() =>
        DialogWindow<ChatManageUI>(
            "CHAT_USER_MENU",
            view =>
                Column(
                        view._name = Title(),
                        view._privateButton = Button(Glyph.MessageText, "CHAT_PRIVATE", nameof(view.ClickPrivateButton))
                            .FillWidth(),
                        view._profileButton = Button(Glyph.Account, "CHAT_PROFILE", nameof(view.ProfileChatClick))
                            .FillWidth(),
                        view._copyNameButton = Button(
                                Glyph.ContentCopy,
                                "CHAT_COPY_NAME",
                                nameof(view.CopyUserNameButtonClick)
                            )
                            .FillWidth(),
                        view._ignoreButton = Button(Glyph.AccountCancel, "CHAT_IGNORE", nameof(view.IgnoreClick))
                            .FillWidth(),
                        Stack(
                                view._inviteButton = Button(
                                        Glyph.AccountPlus,
                                        "CHAT_INVITE",
                                        nameof(view.OnInvitePressed)
                                    )
                                    .FillWidth(),
                                view._inviteWaiting = Waiting(0.5f)
                            )
                            .FillWidth()
                    )
                    .Gap(Theme.Gap),
            nameof(ChatManageUI.OnClosePressed)
        );

    [Template(PopUpController.MobileUIPath + ChatBanWindow.PopupName)]
    static SceneObject Ban() =>
        DialogWindow<ChatBanWindow>(
            "CHAT_BAN_TITLE",
            view =>
                Column(
                    Row(Icon(Glyph.Gavel).Size(28).Tint(Theme.Bad), view._name = Title()).Gap(Theme.Gap),
                    Field("CHAT_BAN_DURATION", view._durations = DropDown().FillWidth()),
                    Field("CHAT_BAN_CAUSE", view._causes = DropDown().FillWidth()),
                    Buttons(
                        Button("CHAT_BAN_CANCEL", nameof(view.CloseClick)),
                        Button("CHAT_BAN_SEND", nameof(view.SendBan), Emphasis.Danger)
                    )
                ),
            nameof(ChatBanWindow.CloseClick)
        );
}
