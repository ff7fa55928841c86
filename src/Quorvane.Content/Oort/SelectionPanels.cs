/*
 * Builds the map's selection interface: the list of a sector's objects, the foldout of players by
 * relation, and the details window docked at the right. OortEntityUIView serves both as a row of
 * the list and as the details window, each filling its own part of the fields. The window stacks
 * three views, for an asteroid, for something to explore and for other objects, and leaves the
 * choice to the component. AsteroidPanel is assembled from helpers that write their nodes into the
 * view they are given, so the tree and the wiring are made in one pass.
 */
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Interface;
using Quorvane.Client.Oort;

namespace Quorvane.Content;

/// <summary>What the player selected on the map: the list of a sector's objects, and the details window of one.</summary>
static class SelectionPanels
{
    /// <summary>
    /// Both the sector's list and the relations panel use this width. Their rows are 300 - 24 = 276
    /// wide, which is what a padding of 12 on either side leaves, so a new padding has to be
    /// carried into those sums.
    /// </summary>
    const float ListWidth = 300;

    // Room under the list for the base filters, above the captain cards.
    const float ListHeight = 208;
    /// <summary>
    /// Also the base for the width of the action buttons, so a wider window widens them as well.
    /// </summary>
    const float DetailsWidth = 460;
    const float DetailsHeight = 640;

    /// <summary>The list of the selected sector, below the player's card.</summary>
    public static Node List() =>
        View<SelectedOortObjectsView>(view =>
            view._parent = Column(
                    view._sectorIndParent = Row(
                            IconButton(Glyph.ChevronLeft, nameof(view.OnPrevSectorPressed), Emphasis.Quiet),
                            Caption("OORT_SECTOR").FillWidth().Centered(),
                            view._sectorInd = Value().Width(48).Centered(),
                            IconButton(Glyph.ChevronRight, nameof(view.OnNextSectorPressed), Emphasis.Quiet)
                        )
                        .Gap(4),
                    Stack(
                        view._itemsPanel = Scroll(view._itemsTable = Rows(view._itemTemplate = Item()).Gap(4))
                            .Height(ListHeight),
                        Column(view._emptyHint = Paragraph().Tint(Theme.Muted).Width(ListWidth - 24).Hidden())
                            .Height(ListHeight)
                    )
                )
                .Gap(Theme.Gap)
                // Packed, so that the list starts at the top while there are no sectors to step through.
                .Packed()
                .Pad(12)
                .Width(ListWidth)
                .Backed(Chrome.Panel)
        );

    /// <summary>
    /// The players of one relation, folded out over the sector's list by a tab of the filters' panel; a tap on one
    /// offers his asteroids in the asteroid panel.
    /// </summary>
    public static Node Relations(out SceneObject list)
    {
        // Row, note and rows are made first because the list component needs all three before the
        // panel around them exists. The row is hidden and serves as the template.
        var row = RelationRow();
        var note = Note("OORT_RELATIONS_EMPTY").Width(ListWidth - 24).Hidden();
        var rows = Rows(row).Gap(4);
        // The component sits on the rows' own object, not on the panel, and that object is what
        // the out parameter returns. The caller thus gets two handles: the panel, to show or hide,
        // and the list, to feed with the players.
        rows.SceneObject.Add<OortRelationsList>(view =>
            (view.EventName, view._itemTemplate, view._emptyNote) = (".", row.SceneObject, note.SceneObject)
        );
        // The note shares the stack with the scroll view, whose height is fixed, so an empty
        // relation keeps the panel as tall as a full one.
        var panel = Column(Caption("OORT_RELATIONS_TITLE"), Stack(Scroll(rows).Height(ListHeight), note))
            .Gap(Theme.Gap)
            .Pad(12)
            .Width(ListWidth)
            .Backed(Chrome.Panel)
            .Hidden();
        list = rows.SceneObject;
        return panel;
    }

    static Node RelationRow()
    {
        // Both are filled while View runs its lambda and used in the With lambda further down, so
        // the two calls must keep this order. The null-forgiving values are never meant to be
        // read.
        OortRelationRow shown = null!;
        Action<DiplomacyUserObserver> wire = null!;
        return View<OortRelationRow>(row =>
            {
                shown = row;
                var highlight = Sprite(Chrome.CardSelected).Fill().Hidden();
                row._highlight = highlight.SceneObject;
                // The highlight comes first, as a sibling that fills the row behind its content.
                // The countdown is a third line under the name and the bases; the column is packed
                // so that the lines close up when one is hidden.
                return Stack(
                    highlight,
                    Row(
                            Icon(Glyph.Account).Size(32).Tint(Theme.Muted),
                            Column(
                                    row._name = Text(),
                                    row._bases = Small().Tint(Theme.Muted),
                                    RelationCards.Countdown(out wire)
                                )
                                .Gap(0)
                                .FillWidth()
                                .Align(Pivot.Left)
                                .Packed()
                        )
                        .Gap(Theme.Gap)
                        .Pad(8, 4)
                );
            })
            .With<DiplomacyUserObserver>(countdown =>
            {
                // Countdown has built the labels and handed back an action that connects them to
                // an observer. The observer is added only here, on the same object as the row, so
                // the connection has to wait until now; after it the row learns of the observer
                // too.
                wire(countdown);
                shown._countdown = countdown;
            })
            .Width(ListWidth - 24)
            .Clickable()
            .Hidden();
    }

    /// <summary>
    /// The row look of OortEntityUIView: it sets the icon, the two texts and the selection, and
    /// leaves the fields for the details window unset. Code in the component that runs for both
    /// looks has to allow for that.
    /// </summary>
    static Node<OortEntityUIView> Item() =>
        View<OortEntityUIView>(item =>
                Stack(
                        item._selectionParent = Sprite(Chrome.CardSelected).Fill().Hidden(),
                        Row(
                                item._ico = Icon().Size(40),
                                Column(item._title = Text(), item._titleOrName = Small().Tint(Theme.Muted)).Gap(0)
                            )
                            .Gap(Theme.Gap)
                            .Pad(8, 6)
                    )
                    .Width(ListWidth - 24)
                    .Backed(Chrome.Card)
            )
            .OnClick(nameof(OortEntityUIView.OnHeaderClick));

    /// <summary>
    /// The window look of the same component. The first lambda builds the header and the second the
    /// body, and both write into one view. The overlay does not dim, so the map stays clear beside
    /// the docked window.
    /// </summary>
    [Template(PopUpController.MobileUIPath + OortEntityUIView.DetailsPopupName)]
    static SceneObject Details() =>
        Hud(
                Dock(
                    Pivot.Right,
                    Window<OortEntityUIView>(
                        view =>
                            Row(
                                view._ico = Icon().Size(36),
                                Column(view._title = Title(), view._titleOrName = Small().Tint(Theme.Muted))
                                    .Gap(0)
                                    .FillWidth(),
                                view._showModelButtonParent = IconButton(
                                        Glyph.Orbit,
                                        nameof(view.OnShowModelPressed),
                                        Emphasis.Quiet
                                    )
                                    .Tooltip("OORT_SHOW_MODEL")
                                    .Hidden()
                            ),
                        new WindowSize(DetailsWidth, DetailsHeight),
                        view =>
                            Stack(
                                view._asteroidView = AsteroidPanel(separateWindow: true).Fill(),
                                view._explorableView = Explorable().Fill(),
                                view._otherObjectParent = Column(
                                        view._otherObjectDescriptionDraggable = Scroll(
                                                view._otherObjectDescription = Paragraph().Lines(0)
                                            )
                                            .Fill(),
                                        view._captureEmptyButtonParent = Button(
                                            Glyph.FlagVariant,
                                            "OORT_CAPTURE_EMPTY",
                                            nameof(view.OnCaptureEmptyPressed),
                                            Emphasis.Primary
                                        )
                                    )
                                    .Gap(Theme.Margin)
                                    .Fill()
                            ),
                        nameof(OortEntityUIView.OnClosePressed)
                    ),
                    margin: 16
                )
            )
            .Overlay(dims: false);

    /// <summary>
    /// The state of an exploration target. Each result has a parent field next to its value, so a
    /// whole line can be hidden with its caption; the packed column then closes the gap, and the
    /// filler keeps the send button at the bottom. Something found shows either as an icon with a
    /// count or as a lot, and a separate note covers a search that found nothing. The description
    /// scrolls within 150, so a long text cannot push the results away.
    /// </summary>
    static Node<OortExplorableUIView> Explorable() =>
        View<OortExplorableUIView>(view =>
            Column(
                    view._status = Heading(),
                    view._descriptionDraggable = Scroll(view._description = Paragraph().Lines(0)).Height(150),
                    view._sentParent = Stat("OORT_EXPLORATION_PILOTS_SENT", view._sentCount = Value()),
                    view._lostParent = Stat("OORT_EXPLORATION_PILOTS_LOST", view._lostCount = Value()),
                    view._foundNormalParent = Row(
                            Muted("OORT_EXPLORATION_FOUND"),
                            Spacer(),
                            view._foundNormalIco = Icon().Size(32),
                            view._foundNormalCount = Value()
                        )
                        .Gap(Theme.Gap),
                    view._foundCardParent = Row(
                            Muted("OORT_EXPLORATION_FOUND"),
                            Spacer(),
                            view._foundCard = Slots.Lot(opensSurprise: true)
                        )
                        .Gap(Theme.Gap),
                    view._foundNothingParent = Signed(
                        Glyph.CircleOffOutline,
                        Theme.Muted,
                        Note("OORT_EXPLORATION_FOUND_NOTHING")
                    ),
                    Filler(),
                    view._sendButton = Button(
                        Glyph.RocketLaunch,
                        "OORT_SEND_EXPLORERS",
                        nameof(view.OnSendPressed),
                        Emphasis.Primary
                    )
                )
                .Gap(Theme.Gap)
                .Packed()
        );

    /// <summary>An asteroid's owner, starbase, generals and actions, and the movement of an own one.</summary>
    public static Node<OortAsteroidUIView> AsteroidPanel(bool separateWindow) =>
        View<OortAsteroidUIView>(view =>
        {
            // The flag is only passed on to the component; the layout below is the same for both
            // values.
            view._maneurInSeparateWindow = separateWindow;
            // Kept in a local because the clan badge belongs to the avatar's component but stands
            // elsewhere, next to the status heading. The badge is put into avatar.Part._clanView
            // while the tree is built, so the avatar has to exist before.
            var avatar = Avatar();
            // The filler between the information and the actions takes the free height, which
            // holds the buttons at the lower edge however many blocks above are hidden.
            return Column(
                    view._infoParent = Column(
                            Row(
                                    view._avatar = avatar,
                                    Column(
                                            Row(
                                                    view._status = Heading(),
                                                    ClanWindows.Badge().Set(badge => avatar.Part._clanView = badge)
                                                )
                                                .Gap(Theme.Margin),
                                            // Another's access level and the own starbase's switch never show together.
                                            Stack(
                                                    view._accessLevelParent = Stat(
                                                        "OORT_ACCESS_LEVEL",
                                                        view._accessLevelValue = Value()
                                                    ),
                                                    view._starbaseSwitch = StarbaseWindow.CompactSwitch()
                                                )
                                                .Align(Pivot.Left)
                                        )
                                        .Gap(4)
                                        .FillWidth()
                                )
                                .Gap(Theme.Margin),
                            Starbase(view),
                            Generals(view),
                            Movement(view)
                        )
                        .Gap(Theme.Gap)
                        .Packed()
                        .FillWidth(),
                    Filler(),
                    Actions(view)
                )
                .Gap(Theme.Gap)
                .Fill();
        });

    /// <summary>
    /// A picture of 64 in a frame of 68, so the frame stands out by 2 on each side. No name label
    /// is set here.
    /// </summary>
    static Node<AvatarView> Avatar() =>
        View<AvatarView>(avatar =>
            Stack(avatar._avatarTexture = Picture().Size(64), Sprite(Chrome.Frame).Size(68).Tint(Theme.Accent)).Size(68)
        );

    /// <summary>
    /// Five figures in one line: each is an icon of 18, a gap of 4 and a value of 40, or 62, and
    /// with four gaps of 4 the line needs 5 * 62 + 16 = 326, which fits the details window of 460.
    /// The note about missing access has its own line below, so it takes no room from the figures.
    /// </summary>
    static Node Starbase(OortAsteroidUIView view) =>
        Column(
                Row(
                        Figure(Glyph.Star, "OORT_STARBASE_LEVEL", view._starbaseLevel = Value()),
                        Figure(Glyph.Heart, "OORT_STARBASE_HP", view._starbaseHP = Value()),
                        Figure(Glyph.Pistol, "OORT_STARBASE_CANNONS", view._starbaseCannonsCount = Value()),
                        Figure(Glyph.Radar, "OORT_STARBASE_RADARS", view._starbaseRadarsCount = Value()),
                        Figure(Glyph.Incognito, "OORT_YOUR_SPIES", view._spiesCount = Value())
                    )
                    .Gap(4),
                view._notEnoughAccessForStarbaseInfo = Small("OORT_NOT_ENOUGH_ACCESS").Tint(Theme.Muted)
            )
            .Gap(4);

    static Node Figure(Glyph glyph, string tooltip, Node value) =>
        Row(Icon(glyph).Size(18).Tint(Theme.Accent), value.Width(40)).Gap(4).Tooltip(tooltip);

    /// <summary>
    /// The strip of cards and the text for no generals share a stack of one card's height, so the
    /// blocks below do not shift when the generals change. The first card is the template from
    /// which the strip's others are made.
    /// </summary>
    static Node Generals(OortAsteroidUIView view) =>
        Column(
                Caption("OORT_GENERALS"),
                Stack(
                        view._capsTable = Strip(view._capTemplate = CaptainCards.Card().Named("Captain")).Gap(4),
                        view._noCapsParent = Muted("OORT_NO_GENERALS").Centered()
                    )
                    .Height(CaptainCards.Height)
                    .FillWidth()
            )
            .Gap(4);

    /// <summary>
    /// The caption and the access note stay outside the list
    /// _notEnoughAccessLevelForManeurDisabledParents, while the row of speed, bearing and energy
    /// and the column of controls enter it through Into. That lets the view switch off both blocks
    /// together and still say why. A movement part added outside these two has to enter the list
    /// itself, or it stays visible without access.
    /// </summary>
    static Node Movement(OortAsteroidUIView view) =>
        Column(
                Caption("OORT_MOVEMENT"),
                view._notEnoughAccessLevelForManeur = Small("OORT_NOT_ENOUGH_ACCESS").Tint(Theme.Muted),
                Row(
                        Icon(Glyph.Speedometer).Size(20).Tint(Theme.Accent),
                        view._currSpeedLabel = Value().Width(70),
                        Icon(Glyph.Compass).Size(20).Tint(Theme.Accent),
                        view._currBearingLabel = Value().Width(70),
                        view._spentEnergyParent = Row(
                            Icon(Glyph.LightningBolt).Size(20).Tint(Hues.Energy),
                            view._spentEnergy = Value()
                        )
                    )
                    .Gap(6)
                    .Into(view._notEnoughAccessLevelForManeurDisabledParents),
                // Without access the movement is not drawn at all: none of its parts may stay from another asteroid.
                Column(
                        Row(
                                view._maneurStatus = Small().Tint(Theme.Muted),
                                view._maneurStatusInfo = Icon(Glyph.InformationOutline)
                                    .Size(18)
                                    .Tint(Theme.Accent)
                                    .OnClick(nameof(view.OnManeurPhasesInfoClick))
                                    .Hidden()
                            )
                            .Gap(4),
                        view._flightTargetParent = Row(
                            Icon(Glyph.MapMarker).Size(18).Tint(Theme.Action),
                            view._flightTargetCoo = Value(),
                            view._flightRemainingTime = Value().RightAligned().FillWidth()
                        ),
                        view._maneurCantStartStarbaseOffParent = Small("OORT_MANEUR_STARBASE_OFF").Tint(Theme.Bad),
                        // A running manoeuvre's buttons and the note that a new course replaces it take turns.
                        Stack(
                                view._maneurExistsParent = Row(
                                        view._maneurAccelerateParent = Stack(
                                                Button(
                                                    Glyph.FastForward,
                                                    "OORT_MANEUR_BOOST",
                                                    nameof(view.OnAccelerateManeurPressed)
                                                ),
                                                view._accelerateWaiting = Waiting(0.5f)
                                            )
                                            .Change(box => box.Widens = box.Heightens = false),
                                        Button("OORT_MANEUR_REPLACE", nameof(view.OnReplaceManeurPressed))
                                    )
                                    .Gap(Theme.Gap),
                                view._maneurDontStartNewParent = Small("OORT_MANEUR_REPLACES_RUNNING").Tint(Theme.Muted)
                            )
                            .FillWidth(),
                        view._maneurStartNewParent = Row(
                                Button(Glyph.Navigation, "OORT_PLAN_MANEUR", nameof(view.OnPlanManeurPressed)),
                                Button(Glyph.MapMarkerPath, "OORT_PLAN_FLIGHT", nameof(view.OnPlanFlightPressed))
                            )
                            .Gap(Theme.Gap)
                    )
                    .Gap(4)
                    .Into(view._notEnoughAccessLevelForManeurDisabledParents)
            )
            .Gap(4)
            .Packed();

    /// <summary>
    /// Four rows of buttons, one each for an own, a neutral, an enemy and an allied asteroid,
    /// stacked in the same place and each held in a field so that the view can show the one that
    /// fits. OnInspectPressed serves the own base's button as well as the inspect buttons of the
    /// other rows, so it has to handle all relations.
    /// </summary>
    static Node Actions(OortAsteroidUIView view) =>
        Stack(
                view._ownAsterButtonsParent = Row(
                        Action(Glyph.Home, "OORT_GO_TO_BASE", nameof(view.OnInspectPressed)),
                        Action(Glyph.Truck, "OORT_TRANSPORT_RESOURCES", nameof(view.OnTransportResourcesPressed)),
                        Action(
                            Glyph.AccountArrowRight,
                            "OORT_TRANSPORT_GENERALS",
                            nameof(view.OnTransportCaptainsPressed)
                        )
                    )
                    .Gap(Theme.Gap),
                view._neutralAsterButtonsParent = Row(
                        Inspect(view, view._enemyInspectWaiting = Waiting(0.5f)),
                        Action(Glyph.Incognito, "OORT_SEND_SPIES", nameof(view.OnSendSpiesPressed))
                    )
                    .Gap(Theme.Gap),
                view._enemyAsterButtonsParent = Row(
                        Inspect(view, Waiting(0.5f)),
                        Action(Glyph.Incognito, "OORT_SEND_SPIES", nameof(view.OnSendSpiesPressed)),
                        Action(Glyph.Sword, "OORT_ATTACK", nameof(view.OnAttackPressed), Emphasis.Primary)
                    )
                    .Gap(Theme.Gap),
                view._allyAsterButtonsParent = Row(
                        Inspect(view, view._allyInspectWaiting = Waiting(0.5f)),
                        Action(Glyph.Handshake, "OORT_SEND_SUPPORT", nameof(view.OnSendSupportPressed)),
                        Action(Glyph.ShieldSearch, "OORT_COUNTER_ESPIONAGE", nameof(view.OnUnionCounterEspionage))
                    )
                    .Gap(Theme.Gap)
            )
            .FillWidth();

    /// <summary>
    /// The waiting sign lies over the button in one stack, so it appears in place and does not
    /// change the row's width.
    /// </summary>
    static Node Inspect(OortAsteroidUIView view, Node waiting) =>
        Stack(Action(Glyph.Eye, "OORT_INSPECT", nameof(view.OnInspectPressed)), waiting);

    /// <summary>
    /// A third of the window's inner width: 40 goes for its sides and two gaps stand between three
    /// buttons. Were the gap 10, this would give (460 - 40 - 20) / 3, about 133. A row of two
    /// buttons keeps the same width and leaves the last third empty. The width follows DetailsWidth
    /// even where AsteroidPanel is used with separateWindow false.
    /// </summary>
    static Node Action(Glyph glyph, string key, string handler, Emphasis emphasis = Emphasis.Normal) =>
        Button(glyph, key, handler, emphasis).Width((DetailsWidth - 40 - 2 * Theme.Gap) / 3);
}
