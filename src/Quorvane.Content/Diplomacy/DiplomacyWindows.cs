/*
 * Builds the diplomacy window in a mobile and a desktop layout, and the two dialogs about unions.
 * Mobile and Desktop only arrange the parts, while Popup supplies the shared title, the overlay
 * and the DiplomacyController. The board and the offers are wired by storing widgets in fields of
 * their views; the espionage and raid lists are bound by names of DiplomacyModel members, joined
 * into paths such as "wars.userName". Some locals are filled inside a builder callback and read in
 * a later With step, so that order has to be kept.
 */
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Interface;
using Quorvane.Client.Profile;

namespace Quorvane.Content;

/// <summary>
/// The diplomacy window: the board of relations with its switches and filter, the offers of unions, and the lists of
/// the player's espionages and pirate raids with their free slots.
/// </summary>
static class DiplomacyWindows
{
    const float SideWidth = 312;
    /// <summary>
    /// Comes to 1120 - 40 - 312 - 24 - 24 = 720. One 24 matches the gap between board and side in
    /// Desktop, so the two change together, and a wider side narrows the board by as much.
    /// </summary>
    const float BoardWidthDesktop = 1120 - 40 - SideWidth - 24 - 24;
    /// <summary>
    /// Comes to 1056, as the board has a tab to itself on mobile and no side column to make room
    /// for.
    /// </summary>
    const float BoardWidthMobile = 1120 - 40 - 24;
    /// <summary>
    /// Avatar sizes its silhouette, picture and frame from this: 32, 40 and 44.
    /// </summary>
    const float AvatarSide = 44;

    [Template(PopUpController.MobileUIPath + DiplomacyPopup.PopupName)]
    static SceneObject Mobile() =>
        Popup(view =>
            Tabs(
                ("DIPLOMACY_TAB_BOARD", Board(BoardWidthMobile).Fill()),
                ("DIPLOMACY_TAB_OFFERS", Offers().Fill()),
                ("DIPLOMACY_TAB_ESPIONAGES", Espionages().Fill()),
                ("DIPLOMACY_TAB_RAIDS", PirateRaids().Fill())
            )
        );

    /// <summary>The board stays in view; the lists share the side.</summary>
    [Template(PopUpController.DesktopUIPath + DiplomacyPopup.PopupName)]
    static SceneObject Desktop() =>
        Popup(view =>
            Row(
                    Board(BoardWidthDesktop).Fill(),
                    Tabs(
                            ("DIPLOMACY_TAB_OFFERS_SHORT", Offers().Fill()),
                            ("DIPLOMACY_TAB_ESPIONAGES", Espionages().Fill()),
                            ("DIPLOMACY_TAB_RAIDS_SHORT", PirateRaids().Fill())
                        )
                        .Width(SideWidth)
                        .FillHeight()
                )
                .Gap(24)
        );

    /// <summary>
    /// The content comes as a function so that its nodes are created inside the window's own
    /// callback. The overlay follows them in the stack and fills the same space, with a backdrop of
    /// 0.9 alpha and a message, hidden until it is switched on through the controller's field.
    /// </summary>
    static SceneObject Popup(Func<DiplomacyPopup, Node> content)
    {
        // Into fills this while the window's content is built, and the With step after it hands it
        // to the controller. Run before the build, that step would pass null and the controller
        // would have no overlay to show.
        SceneObject? marker = null;
        return Window<DiplomacyPopup>(
                view =>
                    Row(
                        Title("DIPLOMACY_TITLE").FillWidth(),
                        Row(
                                Icon(Glyph.Incognito).Size(20).Tint(Hues.Stealth),
                                Muted().Bound("spies", "DIPLOMACY_SPIES_AT_HOME")
                            )
                            .Gap(6)
                            .Width(220)
                    ),
                WindowSize.Full,
                view =>
                    Stack(
                            content(view).Fill(),
                            Stack(Backdrop(Theme.Panel.WithAlpha(0.9f)).Fill(), Message("DIPLOMACY_UNDER_DEVELOPMENT"))
                                .Fill()
                                .InFront(5)
                                .Hidden()
                                .Into(out marker)
                        )
                        .Fill(),
                nameof(DiplomacyPopup.OnClosePressed)
            )
            .With<DiplomacyController>(controller => controller._diplomacyUnderDevelopment = marker);
    }

    /// <summary>
    /// Fills a DiplomacyRelationsView in steps: hidden card templates, then the lanes, then the
    /// filters above them. The lanes hold no cards here; the view gets the layouts and counters
    /// through its fields and the card templates through a list. The width is passed on to the view
    /// as it stands, so it has to suit the layout the board is placed in.
    /// </summary>
    static Node<DiplomacyRelationsView> Board(float width) =>
        View<DiplomacyRelationsView>(board =>
        {
            board._boardWidth = width;
            // One card per entry of RelationCards.Sizes is collected in _itemTemplatesBySizes in
            // order, so a card's position in that list equals the index of its size: the card made
            // with size 0 comes first. The templates stand in a hidden stack beside the scroll, so
            // they take no room among the lanes.
            var templates = Stack(
                    RelationCards.Sizes.Select(
                        (_, size) => (Node)Strip(RelationCards.Card(size).Into(board._itemTemplatesBySizes))
                    )
                )
                .Hidden();
            // The order of the Group calls matters beyond the look. The calls also add to
            // _groupParents and _groupEmptyNotes, which therefore run unions, raids, espionages,
            // agressions; the lane of _itemsOwnPos has no entry. A new or moved group shifts the
            // positions in both lists for code that reads them by index.
            var lanes = Column(
                    board._itemsOwnPos = Lane(),
                    Group(
                        board,
                        "DIPLOMACY_GROUP_UNIONS",
                        Glyph.Handshake,
                        RelationCards.UnionHue,
                        out board._unionsCount,
                        out board._unionPositions
                    ),
                    Group(
                        board,
                        "DIPLOMACY_GROUP_RAIDS",
                        Glyph.Pirate,
                        RelationCards.RaidHue,
                        out board._raidsCount,
                        out board._pirateRaidPositions
                    ),
                    Group(
                        board,
                        "DIPLOMACY_GROUP_ESPIONAGES",
                        Glyph.Incognito,
                        RelationCards.EspionageHue,
                        out board._espionagesCount,
                        out board._espionagePositions
                    ),
                    Group(
                        board,
                        "DIPLOMACY_GROUP_AGRESSIONS",
                        Glyph.SwordCross,
                        RelationCards.AgressionHue,
                        out board._agressionsCount,
                        out board._agressionPositions
                    ),
                    board._allGroupsHidden = Note("DIPLOMACY_ALL_GROUPS_HIDDEN").FillWidth().Hidden()
                )
                .Gap(Theme.Margin)
                .Packed()
                .FillWidth();
            // The parent is the object of the first lane, so this has to follow the building of
            // the lanes, which sets _itemsOwnPos.
            board._itemsParent = board._itemsOwnPos.SceneObject;
            return Column(Filters(board), Stack(Scroll(lanes).Fill(), templates).Fill()).Gap(12);
        });

    /// <summary>
    /// The four checkboxes and the drop-down share OnFilterChanged, so a change to that handler
    /// affects all five. The waiting sign is stacked with the drop-down alone, which leaves the
    /// checkboxes and the size buttons uncovered while it shows.
    /// </summary>
    static Node Filters(DiplomacyRelationsView board) =>
        Row(
                board._unionFilterCheckbox = Checkbox("DIPLOMACY_SHOW_UNIONS", nameof(board.OnFilterChanged)),
                board._raidFilterCheckbox = Checkbox("DIPLOMACY_SHOW_RAIDS", nameof(board.OnFilterChanged)),
                board._espionageFilterCheckbox = Checkbox("DIPLOMACY_SHOW_ESPIONAGES", nameof(board.OnFilterChanged)),
                board._agressionFilterCheckbox = Checkbox("DIPLOMACY_SHOW_AGRESSIONS", nameof(board.OnFilterChanged)),
                Spacer(),
                Stack(
                    board._filterCombobox = IconDropDown(nameof(board.OnFilterChanged), 200),
                    board._filterWaiting = Waiting(0.6f)
                ),
                board._minusButton = IconButton(Glyph.MagnifyMinusOutline, nameof(board.OnMinusClicked))
                    .Tooltip("DIPLOMACY_SMALLER_CARDS"),
                board._plusButton = IconButton(Glyph.MagnifyPlusOutline, nameof(board.OnPlusClicked))
                    .Tooltip("DIPLOMACY_LARGER_CARDS")
            )
            .Gap(Theme.Gap);

    static Node<TableLayout> Lane() => Strip().Set(table => table.Gap = new Vector2(Theme.Gap)).FillWidth();

    /// <summary>
    /// Builds one titled lane and reports it in two ways: the counter and the lane go back through
    /// out parameters into fields of their own, while the group's column and its empty note are
    /// added to lists shared by the groups. The note starts hidden. As both lists grow by one with
    /// each call, call it once per group.
    /// </summary>
    static Node Group(
        DiplomacyRelationsView board,
        string title,
        Glyph glyph,
        Color hue,
        out LabelWidget counter,
        out TableLayout lane
    )
    {
        var heading = Row(Icon(glyph).Size(22).Tint(hue), Heading(title), counter = Value()).Gap(8);
        var cards = Lane().Into(out lane);
        var empty = Note("DIPLOMACY_GROUP_FILTERED").FillWidth().Hidden().Into(board._groupEmptyNotes);
        // The column holds heading, cards and note together, so hiding it removes the whole group,
        // while the note alone can stand in for cards that were filtered out.
        return Column(heading, cards, empty).Gap(Theme.Gap).Packed().FillWidth().Into(board._groupParents);
    }

    /// <summary>The tip for a player without allies stands over the top of the list, which is empty then.</summary>
    static Node Offers() =>
        View<UnionsOffersObserverBehaviour>(list =>
            Section(
                "DIPLOMACY_OFFERS_TITLE",
                Stack(
                        Scroll(list._table = Rows(list._unionOfferTemplate = OfferRow()), empty: "DIPLOMACY_NO_OFFERS")
                            .Fill(),
                        list._noUnionsTip = Note("DIPLOMACY_NO_UNIONS_TIP").FillWidth().At(Pivot.Top).Hidden()
                    )
                    .Fill()
            )
        );

    /// <summary>The wars, then a row for each espionage still on its way.</summary>
    static Node Espionages()
    {
        // Kept as a SceneObject, because the list behaviour below takes the object itself. The two
        // member names supply the two numbers: a WarsCount of 2 and an espionageSlotsLimit of 5
        // read "2 / 5".
        SceneObject limit = SlotsLimit(
            Glyph.Incognito,
            RelationCards.EspionageHue,
            "DIPLOMACY_ESPIONAGE_SLOTS",
            nameof(DiplomacyModel.WarsCount),
            nameof(DiplomacyModel.espionageSlotsLimit)
        );
        SceneObject tip = Note("DIPLOMACY_NO_ESPIONAGES_TIP").FillWidth().At(Pivot.Top).Hidden();
        var row = RelationRow(nameof(DiplomacyModel.wars), nameof(DiplomacyController.OnEspionageBtn));
        var underWay = CardRow(
                Icon(Glyph.TimerSand).Size(32).Tint(Theme.Action),
                Column(Text("DIPLOMACY_SPIES_UNDER_WAY"), Note("DIPLOMACY_SPIES_UNDER_WAY_HINT").Lines(2))
                    .Gap(2)
                    .FillWidth()
            )
            .Named("xSpiesUnderWay");
        // The list behaviour gets both row templates and two objects that stand outside the list.
        // EventName names the same member that the row's paths start with, so the two must change
        // together; otherwise the list would follow one collection while its rows read another.
        var list = Rows(row, underWay)
            .Gap(Theme.Gap)
            .With<EspionagesListObserverBehaviour>(list =>
                (
                    list.EventName,
                    list.AddIndToName,
                    list._itemTemplate,
                    list._addSpiesSlotTemplate,
                    list._espionageSlotsLimit,
                    list._noEspionagesTip
                ) = (nameof(DiplomacyModel.wars), true, row, underWay, limit, tip)
            );
        return Section("DIPLOMACY_ESPIONAGES_TITLE", limit, Stack(Scroll(list).Fill(), tip).Fill());
    }

    /// <summary>The conflicts, then the raid slots: those of raids under way, and free ones that start a raid.</summary>
    static Node PirateRaids()
    {
        // Unlike the espionage counter, this one also carries an observer on the row as a whole,
        // set to raidSlotsLimit, beside the label's own binding to that member.
        SceneObject limit = SlotsLimit(
                Glyph.Pirate,
                RelationCards.RaidHue,
                "DIPLOMACY_RAID_SLOTS",
                nameof(DiplomacyModel.ConflictsCount),
                nameof(DiplomacyModel.raidSlotsLimit)
            )
            .With<DataObserverBehaviour>(observer => observer.EventName = nameof(DiplomacyModel.raidSlotsLimit));
        // Stands below the scroll, so it stays in place while the list moves, and starts hidden.
        // The list behaviour receives it in _premiumRaidProposition.
        SceneObject premium = Card(
                Row(
                        Icon(Glyph.Crown).Size(28).Tint(Hues.Deuterium),
                        Note("DIPLOMACY_RAIDS_PREMIUM").Lines(2).FillWidth()
                    )
                    .Gap(8),
                Button(
                        Glyph.Crown,
                        "DIPLOMACY_RAIDS_GET_PREMIUM",
                        nameof(DiplomacyController.OnAddPirateRaidSlotsClick),
                        Emphasis.Primary
                    )
                    .FillWidth()
            )
            .FillWidth()
            .Hidden();
        // Conflicts use the same row builder and the same OnEspionageBtn handler as the wars, with
        // only the path prefix differing, so a change to that handler reaches both lists.
        var row = RelationRow(nameof(DiplomacyModel.conflicts), nameof(DiplomacyController.OnEspionageBtn));
        var slot = RaidSlot();
        var list = Rows(row, slot)
            .Gap(Theme.Gap)
            .With<PirateRaidsListObserverBehaviour>(list =>
                (
                    list.EventName,
                    list.AddIndToName,
                    list._itemTemplate,
                    list._freeSlotTemplate,
                    list._raidSlotsLImit,
                    list._premiumRaidProposition
                ) = (nameof(DiplomacyModel.conflicts), true, row, slot, limit, premium)
            );
        return Section("DIPLOMACY_RAIDS_TITLE", limit, Scroll(list).Fill(), premium);
    }

    /// <summary>The slots taken out of the slots there are, such as "1 / 3".</summary>
    static Node SlotsLimit(Glyph glyph, Color hue, string title, string taken, string limit) =>
        Row(
                Icon(glyph).Size(22).Tint(hue),
                Text(title).FillWidth(),
                Value()
                    .RightAligned()
                    .Width(72)
                    .With<MultyLabelObserverBehaviour>(label =>
                        (label._events, label._format) = ([taken, limit], "{0} / {1}")
                    )
            )
            .Gap(8);

    /// <summary>
    /// A slot for a raid. One under way shows its progress in place of the sign that invites a tap; the list finds the
    /// two by name.
    /// </summary>
    static Node RaidSlot() =>
        CardRow(
                Icon(Glyph.Pirate).Size(32).Tint(RelationCards.RaidHue),
                Stack(
                        Column(Text("DIPLOMACY_RAID_SLOT_FREE"), Note("DIPLOMACY_RAID_SLOT_FREE_HINT").Lines(2))
                            .Gap(2)
                            .FillWidth()
                            .Named("Plus"),
                        Column(Text("DIPLOMACY_RAID_UNDER_WAY"), Note("DIPLOMACY_RAID_UNDER_WAY_HINT").Lines(2))
                            .Gap(2)
                            .FillWidth()
                            .Named("ProgressLabel")
                            .Hidden()
                    )
                    .FillWidth()
            )
            .Named(PirateRaidsListObserverBehaviour.FreeSlotName)
            .OnClick(nameof(DiplomacyController.OnFreeRaidSlotClick));

    /// <summary>The picture of the player named at the path; a player who has picked none shows a silhouette.</summary>
    static Node Avatar(string path)
    {
        // Set inside the View callback and read by the With step, where the callback's own
        // parameter is out of scope; it gives the observer the view to work on.
        AvatarView? shown = null;
        return View<AvatarView>(avatar =>
            {
                shown = avatar;
                // The layers run from back to front: silhouette of 32, picture of 40, frame of 44.
                // A loaded picture covers the smaller silhouette, so the picture has to come after
                // it.
                return Stack(
                        Icon(Glyph.Account).Size(AvatarSide - 12).Tint(Theme.Muted),
                        avatar._avatarTexture = Picture().Size(AvatarSide - 4),
                        Sprite(Chrome.Frame).Size(AvatarSide).Tint(Theme.Edge)
                    )
                    .Size(AvatarSide);
            })
            .With<AvatarObserver>(observer => (observer.EventName, observer._view) = (path, shown));
    }

    /// <summary>A relation in a list; a tap hands it to the window's handler of that name.</summary>
    static Node RelationRow(string list, string handler)
    {
        // RelationCards.Countdown assigns this while the row is built, and the later With step
        // calls it on the new DiplomacyUserObserver. The null! only quiets the compiler: calling
        // it before the build would fail with a null reference.
        Action<DiplomacyUserObserver> wire = null!;
        return View<RelationshipItemObserver>(row =>
            {
                (row.EventName, row._functionName) = (".", handler);
                // The list name prefixes the bindings, so "wars" gives wars.userName, wars.spies
                // and wars.basesCount, and "conflicts" gives the same set under its own name. Both
                // therefore need the same members behind them.
                return row._back = CardRow(
                    Avatar(list + ".getUserName"),
                    Column(
                            Row(
                                    Value().Bound(list + ".userName").FillWidth(),
                                    Row(
                                            Icon(Glyph.Incognito).Size(20).Tint(RelationCards.EspionageHue),
                                            Value().Bound(list + ".spies").Width(40)
                                        )
                                        .Gap(4)
                                        .Tooltip("DIPLOMACY_SPIES_ON_BASES")
                                )
                                .FillWidth(),
                            Muted().Bound(list + ".basesCount", "DIPLOMACY_LIST_BASES"),
                            RelationCards.Countdown(out wire)
                        )
                        .Gap(2)
                        .FillWidth()
                        .Align(Pivot.Left)
                        .Packed(),
                    Icon(Glyph.ChevronRight).Size(20).Tint(Theme.Muted)
                );
            })
            .With<DiplomacyUserObserver>(countdown => wire(countdown))
            .Named("Relation")
            .Clickable();
    }

    /// <summary>
    /// The two sets of buttons share one place in a stack and neither is hidden here, so the view
    /// has to show the one that fits: accept and decline for an offer to the player, withdraw for
    /// his own. The three buttons have separate waiting signs.
    /// </summary>
    static Node<UnionOfferView> OfferRow() =>
        View<UnionOfferView>(row =>
            Card(
                Row(
                        row._avatar = View<AvatarView>(avatar =>
                            Stack(
                                    avatar._avatarTexture = Picture().Size(40),
                                    Sprite(Chrome.Frame).Size(44).Tint(Theme.Edge)
                                )
                                .Size(44)
                        ),
                        Column(row._username = Value(), row._description = Note().Lines(2)).Gap(2).FillWidth()
                    )
                    .Gap(8),
                Stack(
                    row._offerToMeParent = Row(
                        Stack(
                                Button("DIPLOMACY_DECLINE", nameof(row.OnDeclinePressed)).FillWidth(),
                                row._denyWaiting = Waiting(0.5f)
                            )
                            .FillWidth(),
                        Stack(
                                Button("DIPLOMACY_ACCEPT", nameof(row.OnAcceptPressed), Emphasis.Positive).FillWidth(),
                                row._acceptWaiting = Waiting(0.5f)
                            )
                            .FillWidth()
                    ),
                    row._myOfferParent = Stack(
                        Button("DIPLOMACY_WITHDRAW", nameof(row.OnCancelOfferPressed)).FillWidth(),
                        row._cancelWaiting = Waiting(0.5f)
                    )
                )
            )
        );

    /// <summary>
    /// The dialog holds two alternative parts, incoming and outgoing, with neither hidden here.
    /// Both name the same OnYesPressed and OnNoPressed, so what an answer means depends on the kind
    /// of proposal: No declines an offer made to the player but merely keeps his own. That is why
    /// No has a waiting sign only in the incoming part.
    /// </summary>
    [Template(PopUpController.MobileUIPath + UnionProposalPopup.PopupName)]
    static SceneObject Proposal() =>
        DialogWindow<UnionProposalPopup>(
            "UNION_PROPOSAL_TITLE",
            view =>
                Column(
                    view._avatar = View<AvatarView>(avatar =>
                        Row(
                                Stack(
                                        avatar._avatarTexture = Picture().Size(72),
                                        Sprite(Chrome.Frame).Size(76).Tint(Theme.Accent)
                                    )
                                    .Size(76),
                                avatar._usernameLabel = Title()
                            )
                            .Gap(Theme.Margin)
                    ),
                    Stack(
                        view._incomingParent = Column(
                            Paragraph("UNION_PROPOSAL_INCOMING").Lines(3),
                            Buttons(
                                Stack(
                                    Button("DIPLOMACY_DECLINE", nameof(view.OnNoPressed)),
                                    view._noWaiting = Waiting(0.5f)
                                ),
                                Button("DIPLOMACY_ACCEPT", nameof(view.OnYesPressed), Emphasis.Primary)
                            )
                        ),
                        view._outcomingParent = Column(
                            Paragraph("UNION_PROPOSAL_OUTGOING").Lines(3),
                            Buttons(
                                Button("UNION_PROPOSAL_KEEP", nameof(view.OnNoPressed)),
                                Button("DIPLOMACY_WITHDRAW", nameof(view.OnYesPressed), Emphasis.Danger)
                            )
                        ),
                        // Over both parts: "Yes" accepts an offer made to the player and withdraws his own.
                        view._yesWaiting = Waiting(0.5f)
                    )
                ),
            nameof(UnionProposalPopup.OnClosePressed)
        );

    /// <summary>
    /// The key comes from DiplomacyController, not from the popup's class as in Proposal. The
    /// question is created without a text key, so its text has to be set through _question. No
    /// close handler is passed, so the two buttons are the only answers wired here.
    /// </summary>
    [Template(PopUpController.MobileUIPath + DiplomacyController.UnionDissolvePopupName)]
    static SceneObject Dissolve() =>
        DialogWindow<UnionDissolvePopup>(
            "UNION_DISSOLVE_TITLE",
            view =>
                Column(
                    Signed(Glyph.LinkVariantOff, Theme.Bad, view._question = Message()),
                    Buttons(
                        Button("DIPLOMACY_KEEP_UNION", nameof(view.OnNoPressed)),
                        Button("UNION_DISSOLVE_CONFIRM", nameof(view.OnYesPressed), Emphasis.Danger)
                    )
                )
        );
}
