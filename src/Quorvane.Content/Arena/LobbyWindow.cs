/*
 * Builds the battle lobby for BattleLobbyView in two layouts, full size for the mobile template
 * path and a fixed size for the desktop one, both from the same Make. The helpers return nodes
 * and, as they go, store the widgets in the view's grouped fields (header, settings, bets,
 * captains, players, search, footer, requests, bonus), through which the view can reach them.
 * Presses are bound by method name. Alternatives share a Stack and are built together, the later
 * ones hidden, so that the view can swap them in place.
 */
using Quorvane.Client.Arena;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>
/// The battle lobby: the tabs or the joined battle's details on top; the kind of battle, its bet and the waiting panel
/// beside the general or the lobby's players; and the row of actions at the foot.
/// </summary>
static class LobbyWindow
{
    /// <summary>
    /// The left column's width on mobile; the desktop takes 30 less, 290. The battle type's label
    /// is sized from this constant and not from the side passed to Make, so it is 320 - 150 = 170
    /// wide in both layouts.
    /// </summary>
    const float SideWidth = 320;
    /// <summary>
    /// Shared by the text buttons at the foot, so that alternatives standing in the same spot have
    /// the same width. The 424 wide stack in Footer has to hold two of them side by side, 300 and a
    /// gap, so a larger value here needs a larger one there.
    /// </summary>
    const float ButtonWidth = 150;
    /// <summary>
    /// The picture's side; Avatar derives from it the placeholder, 44 - 16 = 28, and the frame, 44
    /// + 4 = 48.
    /// </summary>
    const float PortraitSide = 44;

    /// <summary>The desktop layout's window, which leaves the arena round it in view.</summary>
    public static readonly WindowSize DesktopSize = new(1000, 632);

    [Template(PopUpController.MobileUIPath + BattleLobbyView.PopupName)]
    static SceneObject Mobile() => Make(WindowSize.Full, SideWidth);

    [Template(PopUpController.DesktopUIPath + BattleLobbyView.PopupName)]
    static SceneObject Desktop() => Make(DesktopSize, SideWidth - 30);

    /// <summary>
    /// The title is a label handed to the view and not a fixed key, so that the heading can follow
    /// the battle's status. Two stacks hold alternatives: Settings and Waiting on the left, Captain
    /// and Players on the right. The second of each starts hidden, so the lobby opens on the choice
    /// of a battle and a general. The advert stands below the right stack and not in it, so it can
    /// show with either.
    /// </summary>
    static SceneObject Make(WindowSize size, float side) =>
        Window<BattleLobbyView>(
            view => view._header._currStatusTitleLabel = Title(),
            size,
            view =>
                Column(
                        Header(view),
                        Row(
                                Stack(Settings(view), Waiting(view)).Width(side).FillHeight(),
                                Column(Stack(Captain(view), Players(view)).Fill(), BonusAdvert(view))
                                    .Gap(Theme.Gap)
                                    .Fill()
                            )
                            .Gap(Theme.Margin)
                            .Fill(),
                        Footer(view)
                    )
                    .Gap(Theme.Gap),
            nameof(BattleLobbyView.OnClosePressed)
        );

    static Node Header(BattleLobbyView view)
    {
        // The same list passes through the three Tab calls and on to TabButtonsView, so its order
        // is that of the calls: PvP, PvE, training. Moving a tab moves its mark as well.
        var marks = new List<SceneObject>();
        var tabs = TabStrip(
                KitButtons.Tab("ARENA_TAB_PVP", nameof(view.OnPvPTabPressed), marks),
                KitButtons.Tab("ARENA_TAB_PVE", nameof(view.OnPvETabPressed), marks),
                KitButtons.Tab("ARENA_TAB_TRAINING", nameof(view.OnTrainingTabPressed), marks)
            )
            .FillWidth()
            .As<TabButtonsView>(selection => selection._activeTabButton = marks);
        view._header._battleTypeSelection = tabs;
        // The details of a joined battle take the tabs' place, so the two share a stack and the
        // details begin hidden.
        return Stack(tabs, Details(view).Hidden()).FillWidth();
    }

    /// <summary>
    /// Builds the line that describes the joined battle; the parts that depend on the battle begin
    /// hidden. The six icons share one square of 44, so two shown at once would overlap, and the
    /// same holds for the versus notes and the quest goal. The level, player counts, rewards and
    /// remaining time stand in a row instead, where several can show together. The finished line
    /// goes into _battleDetails.
    /// </summary>
    static Node Details(BattleLobbyView view) =>
        View<BattleLobbyBattleTypeDetails>(details =>
                CardRow(
                    Stack(
                            details._PVPIco = Icon(Glyph.SwordCross).Size(40).Tint(Theme.Bad).Hidden(),
                            details._PVEIco = Icon(Glyph.Alien).Size(40).Tint(Theme.Good).Hidden(),
                            details._questBattleIco = Icon(Glyph.Script).Size(40).Tint(Theme.Accent).Hidden(),
                            details._boss1Ico = Icon(Glyph.Skull).Size(40).Tint(Theme.Action).Hidden(),
                            details._boss2Ico = Icon(Glyph.SkullCrossbones).Size(40).Tint(Theme.Action).Hidden(),
                            details._boss3Ico = Icon(Glyph.SkullScan).Size(40).Tint(Theme.Action).Hidden()
                        )
                        .Size(44),
                    Column(
                            Row(
                                    details._title = Heading(),
                                    details._questBattleParent = Row(
                                            details._questBattleTitle = Small(),
                                            IconButton(
                                                    Glyph.InformationOutline,
                                                    nameof(details.OnQuestBattleInfoClick),
                                                    Emphasis.Quiet
                                                )
                                                .Tooltip("ARENA_QUEST_BATTLE_INFO")
                                        )
                                        .Gap(4)
                                        .Hidden()
                                )
                                .Gap(Theme.Gap),
                            // A quest battle names its goal where the others name their opponents.
                            Stack(
                                    // One of the two shows, at the start of the line.
                                    Stack(
                                            details._withLordsParent = Muted("ARENA_VERSUS_PLAYERS").Hidden(),
                                            details._withAliensParent = Muted("ARENA_VERSUS_ALIENS").Hidden()
                                        )
                                        .Align(Pivot.Left),
                                    View<GoalFromQuestInArena>(goal =>
                                            Row(Muted("ARENA_QUEST_GOAL"), goal._goalInfo = Small()).Gap(4)
                                        )
                                        .Hidden()
                                        .Into(out details._goalFromQuest)
                                )
                                .Align(Pivot.Left)
                        )
                        .Gap(2)
                        .FillWidth(),
                    Row(
                            details._enemyLevelParent = Stat("ARENA_ENEMY_LEVEL", details._enemyLevelLabel = Value())
                                .Width(150)
                                .Hidden(),
                            details._playersCountsParent = Column(
                                    Stat("ARENA_PLAYERS_ON_ARENA", details._playersOnArenaCount = Value()),
                                    Stat("ARENA_PLAYERS_WAITING", details._playersWaitingBattleCount = Value())
                                )
                                .Width(200)
                                .Hidden(),
                            details._singleRewardParent = Row(Muted("ARENA_REWARD"), details._singleReward = Product())
                                .Gap(6)
                                .Hidden(),
                            View<RewardsForBossInArena>(boss =>
                                    Row(
                                            Muted("ARENA_REWARD"),
                                            boss._bossRewards = Icon().Size(24),
                                            boss._rewardsCount = Value()
                                        )
                                        .Gap(6)
                                )
                                .Hidden()
                                .Into(out details._bossReward),
                            details._doubleRewardParent = Row(
                                    Muted("ARENA_REWARD"),
                                    details._doubleReward1 = Product(),
                                    details._doubleReward2 = Product()
                                )
                                .Gap(6)
                                .Hidden(),
                            details._remainingTimeParent = Row(
                                    Icon(Glyph.TimerSand).Size(20).Tint(Theme.Muted),
                                    details._remainingTime = Value().Width(96)
                                )
                                .Gap(4)
                                .Hidden()
                        )
                        .Gap(Theme.Margin)
                        .Packed()
                )
            )
            .Into(out view._header._battleDetails);

    /// <summary>The battle type that timed buffs favour now, with how much more it gives, until the player closes it.</summary>
    static Node BonusAdvert(BattleLobbyView view) =>
        View<BattleLobbyBonusBattleView>(advert =>
                CardRow(
                        Icon(Glyph.Sale).Size(28).Tint(Theme.Action),
                        Column(Small("ARENA_BONUS_BATTLE").Tint(Theme.Action), advert._battleType = Small().Width(190))
                            .Gap(2),
                        BonusBadges(advert),
                        IconButton(Glyph.Close, nameof(view.OnCloseBonusAdPressed), Emphasis.Quiet)
                            .Tooltip("ARENA_BONUS_BATTLE_CLOSE")
                    )
                    .Gap(Theme.Gap)
            )
            .Hidden()
            .Set(advert => view._bonus._bonusPromoView = advert);

    /// <summary>The experience badge first, the reward badge second; one alone stands in the middle.</summary>
    static Node BonusBadges(BattleLobbyBonusBattleView advert)
    {
        var experience = Row(Small("ARENA_BONUS_EXPERIENCE"), advert._expBuffValue = Small().Tint(Theme.Good)).Gap(4);
        var reward = Row(Small("ARENA_BONUS_REWARD"), advert._rewardBuffValue = Small().Tint(Theme.Good)).Gap(4);
        // Both rows are locals because they serve twice, as the column's children and as the
        // pair's buttons. Here the two orders agree: experience is above and is _button1.
        return Column(experience, reward)
            .Gap(2)
            .As<TwoButtonsOrOneInCenter>(pair => (pair._button1, pair._button2) = (experience, reward))
            .Into(out advert._rewardsParent);
    }

    /// <summary>
    /// Icon and count for the rewards in Details. _titleLabel is left unset, unlike in the bet's
    /// ProductInfoView in Settings, which builds its own row to add the title.
    /// </summary>
    static Node<ProductInfoView> Product() =>
        View<ProductInfoView>(product => Row(product._itemPic = Icon().Size(24), product._countLabel = Value()).Gap(4));

    /// <summary>
    /// The arrows' row and the chosen type share a stack, so hiding _selectingBattleTypeParent
    /// leaves the label where it was; the bet works alike. The label's 170 leave 75 on each side of
    /// a 320 wide column and 60 of a 290 wide one, less the card's padding, for the arrows. The
    /// respawn row has a fixed height of 24, so it keeps its space while both its notes are hidden.
    /// In the alert it is the inner row that starts hidden, not the alert's own object, which stays
    /// active.
    /// </summary>
    static Node Settings(BattleLobbyView view) =>
        Card(
                Heading("ARENA_BATTLE_TYPE"),
                Stack(
                        view._settings._selectingBattleTypeParent = Row(
                                IconButton(Glyph.ChevronLeft, nameof(view.OnPrevBattleTypePressed)),
                                Spacer(),
                                IconButton(Glyph.ChevronRight, nameof(view.OnNextBattleTypePressed))
                            )
                            .FillWidth(),
                        view._settings._selectedBattleTypeLabel = Value().Lines(2).Centered().Width(SideWidth - 150)
                    )
                    .FillWidth(),
                Row(
                        Spacer(),
                        IconButton(Glyph.InformationOutline, nameof(view.OnBattleTypeInfoPressed), Emphasis.Quiet)
                            .Tooltip("ARENA_BATTLE_TYPE_INFO")
                    )
                    .FillWidth(),
                Divider(),
                Heading("ARENA_BET"),
                view._bets._betParent = Stack(
                        view._bets._selectingBetParent = Row(
                                IconButton(Glyph.ChevronLeft, nameof(view.OnPrevBetPressed)),
                                Spacer(),
                                IconButton(Glyph.ChevronRight, nameof(view.OnNextBetPressed))
                            )
                            .FillWidth(),
                        view._bets._selectedBet = View<ProductInfoView>(product =>
                            Row(
                                    product._itemPic = Icon().Size(24),
                                    product._countLabel = Value(),
                                    product._titleLabel = Muted()
                                )
                                .Gap(4)
                                .Packed()
                                .Centered()
                        )
                    )
                    .FillWidth(),
                Row(
                        view._bets._respawnYes = Muted("ARENA_RESPAWN_YES").Hidden(),
                        view._bets._respawnNo = Muted("ARENA_RESPAWN_NO").Hidden()
                    )
                    .Height(24),
                view._bets._playersInShownBattleParent = Stat(
                        "ARENA_PLAYERS_WAITING",
                        view._bets._playersInShownBattleCount = Value()
                    )
                    .Hidden(),
                view._bets._minLevelForBetParent = Stack(view._bets._minLevelForBetLabel = Note().Lines(2).FillWidth())
                    .FillWidth()
                    .Hidden(),
                View<CaptainDisabledAlert>(alert =>
                        alert._notAvailableParent = Row(
                                Icon(Glyph.AlertOutline).Size(20).Tint(Theme.Bad),
                                // A general who went without his microchips shows what he lacks.
                                alert._noMicrochipsParent = BuildingPanels
                                    .IconOf(EntityType.Microchip)
                                    .Size(20)
                                    .Hidden(),
                                alert._notAvailableCause = Small().Lines(2).FillWidth().Tint(Theme.Bad)
                            )
                            .Gap(6)
                            .FillWidth()
                            .Hidden()
                    )
                    .FillWidth()
                    .Into(out view._captains._disabledAlertBig)
            )
            .Fill()
            .Into(out view._settings._battleSettingsParent);

    /// <summary>
    /// The counterpart of Settings, hidden until the lobby searches for opponents. This method's
    /// name hides the imported Waiting of KitWidgets throughout the class, so the small arrows must
    /// be written as KitWidgets.Waiting here. The arrow for the level restriction shares a stack
    /// with the checkbox and its information button. Box writes the checkbox straight into _search,
    /// and the whole card goes into _waitingPanelParent.
    /// </summary>
    static Node Waiting(BattleLobbyView view) =>
        Card(
                Heading("ARENA_SEARCHING_OPPONENTS"),
                Icon(Glyph.Radar).Size(64).Tint(Theme.Accent).Centered(),
                view._search._waitingParent = Row(Muted("ARENA_SEARCH_TIME"), view._search._waitingTimerLabel = Value())
                    .Gap(6)
                    .Hidden(),
                // The information tells of the checkbox, so it goes and comes with it; the panel's own help says
                // nothing yet, and is left out rather than shown to do nothing.
                Stack(
                    Row(
                            Box(view, out view._search._removeRestrictionsCheckbox),
                            view._search._removeRestrictionsInfo = IconButton(
                                Glyph.InformationOutline,
                                nameof(view.OnRemoveRestrictionsInfoPressed),
                                Emphasis.Quiet
                            )
                        )
                        .Gap(4),
                    view._search._levelRestrictionsWaiting = KitWidgets.Waiting(0.5f)
                )
            )
            .Fill()
            .Hidden()
            .Into(out view._search._waitingPanelParent);

    /// <summary>
    /// Builds the checkbox that drops the level restriction and gives its part to the caller
    /// through box, so that Waiting can store it while laying out the row. The press is passed on
    /// by name: _functionName and _target lead to OnDropLevelRestrictmentPressed on the lobby
    /// view's object, not on the checkbox's own.
    /// </summary>
    static Node Box(BattleLobbyView view, out CheckboxWith3States box)
    {
        var node = CheckboxFace("ARENA_REMOVE_RESTRICTIONS", out var mark).As<CheckboxWith3States>();
        // Assigned outside the lambda, since C# does not let a lambda use an out parameter; the
        // lambda works on check instead.
        box = node.Part;
        node.Set(check =>
        {
            (check._check, check._functionName, check._target) = (
                mark,
                nameof(view.OnDropLevelRestrictmentPressed),
                view.SceneObject
            );
            // Set last, when the mark is already in place, so that the box starts out unchecked
            // with its mark to match.
            check.SetState(CheckboxWith3States.States.Unchecked);
        });
        return node;
    }

    /// <summary>The chosen general, with the portraits of the two before and the two after him.</summary>
    static Node Captain(BattleLobbyView view)
    {
        var backs = new List<SpriteWidget>();
        // A local function, because the row needs four separate nodes; one shared node could not
        // stand in four places. Into also records the portrait in backs.
        Node Back() => Icon().Size(56).Tint(Theme.Muted).Into(backs);
        var card = CaptainCards.Card();
        // Arguments are evaluated from left to right, so backs is filled in screen order: entries
        // 0 and 1 stand before the card, 2 and 3 after it. Reordering the row changes what the
        // view finds at an index.
        var captain = Row(Back(), Back(), view._captains._captain = card, Back(), Back()).Gap(Theme.Gap);
        view._captains._backCaptains = backs;
        // The shells stand outside the card, at the foot of the panel, yet belong to the card's
        // view: this local links card.Part._shipView with the node laid out below.
        var aboard = HangarParts.ShellsAboard();
        card.Part._shipView = aboard;
        // The arrows' row fills the width and the portraits are centred in the same stack, so
        // hiding _selectCaptainParent takes the arrows away without moving the general. The card
        // as a whole goes into _captainParent, the counterpart of _playersListParent in Make's
        // right stack.
        return Card(
                Heading("ARENA_CAPTAIN_FOR_BATTLE"),
                Stack(
                        view._captains._selectCaptainParent = Row(
                                IconButton(Glyph.ChevronLeft, nameof(view.OnPrevCaptainPressed)),
                                Spacer(),
                                IconButton(Glyph.ChevronRight, nameof(view.OnNextCaptainPressed))
                            )
                            .FillWidth(),
                        captain.Centered()
                    )
                    .FillWidth(),
                Row(aboard, Button("ARENA_EQUIP", nameof(view.OnEquipPressed))).Gap(Theme.Margin).Centered()
            )
            .Fill()
            .Into(out view._captains._captainParent);
    }

    /// <summary>The lobby's players, and under them the shells on board of his own general with the way to equip him.</summary>
    static Node Players(BattleLobbyView view) =>
        Column(
                Stack(
                        view._players._playersViewShort = PlayersList(invitesCap: 6, searchingCap: 6),
                        view._players._playersViewLong = PlayersList(invitesCap: 12, searchingCap: 12, ownRow: true)
                            .Hidden(),
                        view._players._playersViewDuel = PlayersList(invitesCap: 2, searchingCap: 2).Hidden()
                    )
                    .Fill(),
                CardRow(
                        Stack(
                                HangarParts.ShellsAboard().Into(out view._captains._shipInLobby),
                                view._captains._captainAwayNote = Note().Tint(Theme.Bad).Lines(2).Hidden()
                            )
                            .FillWidth(),
                        Spacer(),
                        Button("ARENA_EQUIP", nameof(view.OnEquipPressed))
                    )
                    .Gap(Theme.Margin)
                    .FillWidth()
            )
            .Gap(Theme.Gap)
            .Fill()
            .Hidden()
            .Into(out view._players._playersListParent);

    /// <summary>A long list keeps the player's own row apart above it, with his ship pictured, so that he need not look for it.</summary>
    static Node<BattleLobbyPlayersView> PlayersList(int invitesCap, int searchingCap, bool ownRow = false) =>
        View<BattleLobbyPlayersView>(list =>
        {
            (list._invitesCap, list._searchingCap, list._minInvitesCount) = (invitesCap, searchingCap, 0);
            // The templates are built inside the table whose rows they shape. A free slot for an
            // invitation can be pressed, and its click goes to the list's OnInviteSlotPressed; the
            // searching slot is given no click. The caps set above differ by list: 6 in the short
            // one, 12 in the long one, 2 in the duel.
            var rows = Rows(
                    list._playerItemTemplate = PlayerRow(),
                    list._inviteItemTemplate = FreeSlot(Glyph.AccountPlus, "ARENA_SLOT_FREE")
                        .OnClick(nameof(list.OnInviteSlotPressed)),
                    list._searchingItemTemplate = FreeSlot(Glyph.Radar, "ARENA_SLOT_SEARCHING")
                )
                .Gap(6);
            list._table = rows;
            // The short and duel lists end here, with _currPlayerViewTemplate and
            // _currPlayerViewParent left unset, so code that uses those must allow for their
            // absence. The long list goes on to fill them.
            if (!ownRow)
                return Scroll(rows).Fill();
            // The own row lies outside the scroll, so it stays in view while the others move.
            return Column(
                    Stack(list._currPlayerViewTemplate = PlayerRow(own: true))
                        .FillWidth()
                        .Into(out list._currPlayerViewParent),
                    Scroll(rows).Fill()
                )
                .Gap(Theme.Gap)
                .Fill();
        });

    /// <summary>
    /// Lower than a player's row, 52 against 64. The click is added by the caller where it is
    /// wanted, so one builder serves both the invitation slot and the searching slot.
    /// </summary>
    static Node FreeSlot(Glyph glyph, string key) =>
        CardRow(Icon(glyph).Size(28).Tint(Theme.Muted), Muted(key).FillWidth()).Height(52).FillWidth();

    /// <summary>
    /// The order inside the column matters. Arguments run from left to right, so the name line is
    /// built first: it sets row._userData and the minibots label, and Captain then uses both. Put
    /// the other way round, Captain would find neither. The five notes on the player's state share
    /// one place 80 wide, so one should show at a time, and the kick button shares a square of 40
    /// with its waiting arrow. The own flag is just passed on to Captain, which picks the size of
    /// the ship's picture by it.
    /// </summary>
    static Node<BattleLobbyPlayerView> PlayerRow(bool own = false) =>
        View<BattleLobbyPlayerView>(row =>
            CardRow(
                    Avatar(row),
                    Column(
                            row._userData = Row(
                                    row._isOwner = Icon(Glyph.Crown).Size(18).Tint(Theme.Action).Hidden(),
                                    row._isCurrent = Icon(Glyph.Account).Size(18).Tint(Theme.Accent).Hidden(),
                                    Value().FillWidth().Into(out LabelWidget name),
                                    // The minibots aboard his general's ship of as many as it holds, where the
                                    // general's line below has no room left.
                                    BuildingPanels.IconOf(EntityType.Minibot).Size(18),
                                    Small().Width(64).Into(out LabelWidget minibots)
                                )
                                .Gap(4)
                                .As<UIUserData>(data => data._labelName = name),
                            Captain(row, own, minibots)
                        )
                        .Gap(2)
                        .FillWidth(),
                    row._orderInQueueParent = Badge(row._orderInQueue = Small(), Theme.Accent).Hidden(),
                    Stack(
                            row._playerIsReadyParent = Muted("ARENA_PLAYER_READY").Tint(Theme.Good).Hidden(),
                            row._playerIsInBattleParent = Muted("ARENA_PLAYER_IN_BATTLE").Tint(Theme.Accent).Hidden(),
                            row._playerIsDeadParent = Muted("ARENA_PLAYER_DEAD").Tint(Theme.Bad).Hidden(),
                            row._playerIsWaitingParent = Muted("ARENA_PLAYER_WAITING").Hidden(),
                            row._waitingCaptainParent = Muted("ARENA_PLAYER_CHOOSING").Lines(2).Width(80).Hidden()
                        )
                        .Width(80),
                    row._selectCaptainButtonsParent = Row(
                            IconButton(Glyph.ChevronLeft, nameof(row.OnPrevCaptainPressed), Emphasis.Quiet),
                            IconButton(Glyph.ChevronRight, nameof(row.OnNextCaptainPressed), Emphasis.Quiet)
                        )
                        .Hidden(),
                    row._kickingProcessParent = Row(
                            Icon(Glyph.TimerSand).Size(18).Tint(Theme.Bad),
                            row._kickingTimer = Value().Width(28)
                        )
                        .Hidden(),
                    Stack(
                            row._kickButtonParent = IconButton(Glyph.AccountRemove, nameof(row.OnKickPressed))
                                .Tooltip("ARENA_KICK")
                                .Hidden(),
                            row._kickingWaiting = KitWidgets.Waiting(0.4f)
                        )
                        .Size(40)
                )
                .Height(64)
                .FillWidth()
        );

    static Node Avatar(BattleLobbyPlayerView row) =>
        View<AvatarView>(avatar =>
        {
            row._playerView = avatar;
            // The 44 wide picture covers the 28 wide placeholder, and the frame at 48 stands out
            // by 2 on each side. The stack takes the frame's size, so the row keeps its layout
            // whether or not a picture has come.
            return Stack(
                    Icon(Glyph.Account).Size(PortraitSide - 16).Tint(Theme.Muted),
                    avatar._avatarTexture = Picture().Size(PortraitSide),
                    Sprite(Chrome.Frame).Size(PortraitSide + 4).Tint(Theme.Accent)
                )
                .Size(PortraitSide + 4);
        });

    /// <summary>
    /// The row's second line. It takes minibots from the caller, as that label stands in the line
    /// above but belongs to this general's view. row._userData must be set already, because the
    /// level label is stored there too.
    /// </summary>
    static Node Captain(BattleLobbyPlayerView row, bool own, LabelWidget minibots) =>
        View<BattleLobbyCaptainView>(captain =>
            {
                captain._minibotsCurrAndLimit = minibots;
                // One label is held under two fields, _level and _labelLevel, so the last writer
                // decides what it shows. The player's own row gets a 36 wide ship in _shipIcoBig,
                // another player's a 24 wide one in _shipIco; the field not chosen stays unset.
                return Row(
                        captain._ico = Icon().Size(24),
                        captain._name = Small().Width(90),
                        Muted("ARENA_LEVEL_SHORT"),
                        // The general's level comes with the player's line of the list, and stands by his general.
                        // The player's own row shows his chosen general's until he is ready with him.
                        captain._level = row._userData!._labelLevel =
                            Small().Width(28),
                        own ? captain._shipIcoBig = Icon().Size(36) : captain._shipIco = Icon().Size(24)
                    )
                    .Gap(4);
            })
            .Into(out row._captainView);

    /// <summary>
    /// Two lines: hints above, buttons below. The hints' line has a fixed height of 24, so the
    /// buttons do not jump when hints come and go. At the right, five alternatives share a 424 wide
    /// stack, pinned to its right edge: start now, unready, ready, create a duel, and the pair from
    /// CreatePair. The pair alone starts visible, which suits a lobby with no battle joined yet.
    /// Playing single sits inside the ready group, so it goes when that is hidden, and has a field
    /// of its own to be hidden separately.
    /// </summary>
    static Node Footer(BattleLobbyView view) =>
        Column(
                Row(
                        view._footer._minTeamSizeFooter = Row(
                                Muted("ARENA_MIN_TEAM"),
                                view._footer._minteamSizeCount = Value().Width(32),
                                view._footer._minTeamNotEnough = Muted("ARENA_MIN_TEAM_NOT_ENOUGH")
                                    .Tint(Theme.Bad)
                                    .Hidden(),
                                view._footer._minTeamStartAlone = Muted("ARENA_MIN_TEAM_START_ALONE").Hidden()
                            )
                            .Gap(6)
                            .Hidden(),
                        Spacer(),
                        view._footer._maxPlayersInBattleParent = Row(
                                Muted("ARENA_MAY_GET_READY"),
                                view._footer._waitingReadyOfCountPlayers = Value().Width(32)
                            )
                            .Gap(6)
                            .Hidden(),
                        view._footer._battleStartingParent = Row(
                                Icon(Glyph.TimerSand).Size(20).Tint(Theme.Accent),
                                Muted("ARENA_WAITING_FOR_BATTLE")
                            )
                            .Gap(6)
                            .Hidden()
                    )
                    .Height(24)
                    .FillWidth(),
                Row(
                        view._footer._closeButtonParent = WithWaiting(
                                Button("ARENA_LEAVE", nameof(view.OnClosePressed)).Width(ButtonWidth),
                                out view._requests._closeWaiting
                            )
                            .Hidden(),
                        InviteButton(),
                        Spacer(),
                        view._footer._readyTimerParent = Row(
                                Icon(Glyph.TimerSand).Size(20).Tint(Theme.Muted),
                                view._footer._readyTimerLabel = Value().Width(32)
                            )
                            .Hidden(),
                        Stack(
                                StartNow(view).At(Pivot.Right),
                                view._footer._unreadyButtonParent = WithWaiting(
                                        Button("ARENA_UNREADY", nameof(view.OnUnreadyPressed)).Width(ButtonWidth),
                                        out view._requests._unreadyWaiting
                                    )
                                    .At(Pivot.Right)
                                    .Hidden(),
                                view._footer._readyButtonParent = Row(
                                        view._footer._playSingleButtonParent = WithWaiting(
                                            Button("ARENA_PLAY_SINGLE", nameof(view.OnPlaySinglePressed))
                                                .Width(ButtonWidth),
                                            out view._requests._playSingleWaiting
                                        ),
                                        WithWaiting(
                                            Button("ARENA_READY", nameof(view.OnReadyPressed), Emphasis.Primary)
                                                .Width(ButtonWidth),
                                            out view._requests._readyWaiting
                                        )
                                    )
                                    .Gap(Theme.Gap)
                                    .At(Pivot.Right)
                                    .Hidden(),
                                view._footer._createDuelButtonParent = WithWaiting(
                                        Button("ARENA_CREATE_DUEL", nameof(view.ToDuelBattlePressed), Emphasis.Primary)
                                            .Width(ButtonWidth),
                                        out view._requests._toDuelWaiting
                                    )
                                    .At(Pivot.Right)
                                    .Hidden(),
                                CreatePair(view).At(Pivot.Right)
                            )
                            .Width(424)
                    )
                    .Gap(Theme.Gap)
                    .FillWidth()
            )
            .Gap(4)
            .FillWidth();

    /// <summary>Shown while the lobby takes invitations, with the invited players who have not come yet.</summary>
    static Node InviteButton() =>
        View<InviteButtonOnArena>(invite =>
            Row(
                    Stack(
                        invite._inviteAllowed = Button("INVITE_TO_BATTLE_BUTTON", nameof(invite.OnClick))
                            .Width(ButtonWidth)
                            .Hidden(),
                        // Where the player may not invite (no battle joined yet, a duel, another's battle), the
                        // button stands greyed in its place, so that he sees that it is not his to press.
                        invite._inviteNotAllowed = Button("INVITE_TO_BATTLE_BUTTON", null)
                            .Named("InviteNotAllowed")
                            .Width(ButtonWidth)
                            .Set(button => button.IsEnabled = false)
                            .Hidden()
                    ),
                    invite._invitesParent = Stack(invite._invitedPlayers = Small().Lines(2).Width(120)).Hidden()
                )
                .Gap(Theme.Gap)
        );

    static Node CreatePair(BattleLobbyView view)
    {
        // This holds the button together with its waiting arrow, so what the pair does to it
        // applies to both. The arrow goes to _toBattleWaiting and the team's to
        // _toTeamBattleWaiting, so that a request can show on the button that was pressed.
        var single = WithWaiting(
            Button("ARENA_TO_BATTLE", nameof(view.ToBattlePressed), Emphasis.Primary).Width(ButtonWidth),
            out view._requests._toBattleWaiting
        );
        var team = WithWaiting(
            Button("ARENA_TO_TEAM_BATTLE", nameof(view.ToTeamBattlePressed)).Width(ButtonWidth),
            out view._requests._toTeamBattleWaiting
        );
        // On screen the team battle is left and the single one right, with the primary button at
        // the edge; for the pair the single one is _button1. The row and the pair keep their
        // orders apart, so a change to one leaves the other.
        return Row(team, single)
            .Gap(Theme.Gap)
            .As<TwoButtonsOrOneInCenter>(pair => (pair._button1, pair._button2) = (single, team))
            .Into(out view._footer._createSingleOrTeamButtonParent);
    }

    static Node StartNow(BattleLobbyView view)
    {
        // The view's field is a list, though this layout builds one such label; Into adds it while
        // the group is built.
        var labels = new List<LabelWidget>();
        // The left stack gives the reason why the start is barred: a countdown, too small a team,
        // or another owner. The three share one place and begin hidden. The right stack lays a
        // half-clear plate over the button; it stretches both ways, stands in front and is
        // touchable, so presses land on it and not on the button below. The widths are tight: 264
        // + 150 = 414 of the 424 that Footer allows, which leaves 10 for the gap.
        var group = Row(
                Stack(
                        view._footer._startImmediatelyDisabledCountdownParent = Row(
                                Muted("ARENA_START_NOW_IN"),
                                view._footer._startImmediatelyDisabledCountdownLabel = Value().Width(32)
                            )
                            .At(Pivot.Right)
                            .Hidden(),
                        view._footer._startImmediatelyDisabledMinTeamParent = Row(
                                Muted("ARENA_START_NOW_MIN_TEAM"),
                                Value().Width(32).Into(labels)
                            )
                            .At(Pivot.Right)
                            .Hidden(),
                        view._footer._startImmediatelyDisabledNotOwnerParent = Muted("ARENA_START_NOW_NOT_OWNER")
                            .At(Pivot.Right)
                            .Hidden()
                    )
                    .Width(264),
                Stack(
                    Button("ARENA_START_NOW", nameof(view.StartImmediatelyPressed), Emphasis.Primary)
                        .Width(ButtonWidth),
                    view._footer._startImmediatelyDisabledParent = Sprite(Chrome.Plate)
                        .Tint(Theme.Space.WithAlpha(0.6f))
                        .Change(box => box.Widens = box.Heightens = true)
                        .Touchable()
                        .InFront()
                        .Hidden(),
                    view._requests._startImmediatelyWaiting = KitWidgets.Waiting(0.5f)
                )
            )
            .Gap(Theme.Gap)
            .Hidden();
        view._footer._startImmediatelyDisabledMinTeamLabels = labels;
        // The field gets the whole group, so hiding it takes the reason at the left away together
        // with the button.
        return group.Into(out view._footer._startImmediatelyButtonParent);
    }

    /// <summary>
    /// Lays the arrow over the button in one node. Callers hide, place or pair that node, so the
    /// two go together. The out parameter lets them name a field of view._requests directly, in the
    /// middle of a layout expression.
    /// </summary>
    static Node WithWaiting(Node button, out WaitingArrowWithBlackout waiting) =>
        Stack(button, KitWidgets.Waiting(0.5f).Into(out waiting));
}
