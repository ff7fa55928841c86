/*
 * Builds the widget trees of the missions window and writes nearly every piece into a field of the
 * view that will drive it. Mobile and Desktop each pass their own filters to Popup, which lays out
 * tabs, counters, the list and the details. MissionRow and MissionDetails both build a
 * MissionView2 and share Header, Ends and Backgrounds, so a change to one of these shows in both
 * places. Many parts start hidden, because the data that decides on them comes only later. Some
 * results depend on the order of building, above all the tab marks and the sort arrows.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;

namespace Quorvane.Content;

/// <summary>
/// The missions window: the filters and counters over the list of missions, and the details of one. The mobile
/// layout chooses the status with three buttons, the desktop one with a second list and a header to sort by.
/// </summary>
static class MissionsWindows
{
    /// <summary>
    /// The base of the three sizes in Lord: the frame takes the full 44, the picture 44 - 4 = 40
    /// and the glyph 44 - 12 = 32. A value of 12 or less would leave the glyph no size.
    /// </summary>
    const float AvatarSide = 44;

    /// <summary>Rows made at once: more than a full list shows, so that scrolling never shows a gap.</summary>
    const int PageSize = 12;

    /// <summary>One tint a kind, in the order that the row view expects them.</summary>
    [Template(PopUpController.MobileUIPath + MissionsPopup.PopupName)]
    static SceneObject Mobile() =>
        Popup(
            view =>
                Row(
                        view._missionTypeSelection = IconDropDown(nameof(view.OnFilterChanged), 260),
                        Button("ALL", nameof(view.OnAllStatusesPressed)),
                        Button("CURRENT", nameof(view.OnCurrentStatusesPressed)),
                        Button("FINISHED", nameof(view.OnFinishedStatusesPressed))
                    )
                    .Gap(Theme.Gap),
            // Without its header the list would keep no order: the newest change comes first, as on the desktop.
            view => view._sorting = SortHeader()
        );

    /// <summary>
    /// Both lists report to the same handler, OnFilterChanged, so the call alone doesn't tell which
    /// of them moved. The mobile builder leaves _missionStatusSelection unassigned, since its three
    /// buttons have handlers of their own; code shared by both layouts can't count on that list
    /// being there.
    /// </summary>
    [Template(PopUpController.DesktopUIPath + MissionsPopup.PopupName)]
    static SceneObject Desktop() =>
        Popup(
            view =>
                Row(
                        view._missionTypeSelection = IconDropDown(nameof(view.OnFilterChanged), 260),
                        view._missionStatusSelection = IconDropDown(nameof(view.OnFilterChanged), 200)
                    )
                    .Gap(Theme.Gap),
            view => view._sorting = SortHeader()
        );

    /// <summary>
    /// The callers' functions run while the tree is being built, so they can store their widgets in
    /// the same view that the rest is stored in. C# evaluates the arguments in order: the tabs
    /// first, then the filters, the counters, the header, the list and last the details. The header
    /// may be left out, and the column then gets a null child. The row made here goes into
    /// _headerTemplate as the pattern for the rows, and the two hidden 2-unit spaces share the
    /// scrolled stack with the grid.
    /// </summary>
    static SceneObject Popup(Func<MissionsPopup, Node> filters, Func<MissionsPopup, Node>? header = null) =>
        Window<MissionsPopup>(
            "MISSIONS_TITLE",
            WindowSize.Full,
            view =>
                Column(
                        TabsOf(view),
                        Row(
                                filters(view),
                                Spacer(),
                                Counter(Glyph.RocketLaunch, "MISSIONS_RUNNING", out view._currentMissionsCountAndCap),
                                Counter(Glyph.Archive, "MISSIONS_STORED", out view._finishedMissionsCountAndCap),
                                Stack(
                                    IconButton(Glyph.DeleteSweep, nameof(view.OnDeleteAllCurrTypePressed))
                                        .Tooltip("MISSIONS_DELETE_FINISHED"),
                                    view._removeWaiting = Waiting(0.6f)
                                )
                            )
                            .Gap(Theme.Gap),
                        Pages(
                            view,
                            Column(
                                    header?.Invoke(view),
                                    Stack(
                                            view._headersPanel = Scroll(
                                                Stack(
                                                    view._headersGrid = RowsOf<GridLayout>(
                                                            view._headerTemplate = MissionRow()
                                                        )
                                                        .Gap(Theme.Gap),
                                                    view._startScrollHlp = Space(2).As<SpaceWidget>().Hidden(),
                                                    view._endScrollHlp = Space(2).As<SpaceWidget>().Hidden()
                                                ),
                                                empty: "MISSIONS_EMPTY"
                                            ),
                                            view._noHeadersParent = Space(0).Hidden()
                                        )
                                        .Fill()
                                )
                                .Gap(Theme.Gap)
                                .Fill(),
                            Scroll(view._details = MissionDetails()).Fill()
                        )
                    )
                    .Gap(12),
            nameof(MissionsPopup.OnClosePressed)
        );

    /// <summary>
    /// The list and the details of one mission as two tabs; each button calls the window, which slides. The list keeps
    /// a page of rows that move with the scrolling.
    /// </summary>
    static Node TabsOf(MissionsPopup view)
    {
        // Each Tab call gets this list to put its mark in, so the marks follow the order of the
        // buttons: the list first, the details second. The strip's view then holds this same list.
        var marks = new List<SceneObject>();
        // TabsOf is the first part of the column to be built, so the page size is already set when
        // the rows are made.
        view._pageSize = PageSize;
        var strip = TabStrip(
                KitButtons.Tab("MISSIONS_TAB_LIST", nameof(view.OnHeadersPressed), marks),
                KitButtons.Tab("MISSIONS_TAB_DETAILS", nameof(view.OnDetailsTabPressed), marks)
            )
            .As<TabButtonsView>(tabs => tabs._activeTabButton = marks);
        view._tabsView = strip;
        return strip;
    }

    /// <summary>The list and the details side by side on a strip that slides from one to the other.</summary>
    static Node Pages(MissionsPopup view, Node list, Node details)
    {
        // Fully transparent because of the zero alpha, but still needed: it fills the frame
        // beneath both pages and is the object that the slider receives as its _back.
        var back = Sprite(Chrome.Solid).Tint(Theme.Panel.WithAlpha(0)).Fill();
        var frame = Stack(back, list, details).Fill();
        // The two pages lie on one strip, so without clipping the page that is slid aside would be
        // drawn outside the frame.
        var clip = frame.SceneObject.Add<WidgetPanel>(panel => panel.Clips = true);
        // The frame's size is known only once the layout has run and can change later, so the
        // range is set again at each arrangement. A frame of 800 by 500 gives (0, 0, 800, 500).
        frame.Box.Arranged += size => clip.ClipRange = new Vector4(0, 0, size.X, size.Y);
        return frame.As<ContentSlider>(slider =>
        {
            (slider._back, slider._contents) = (back, [list.SceneObject.Transform, details.SceneObject.Transform]);
            // The contents were given as list, then details, the same order as the buttons in
            // TabsOf. Reorder one and the other has to follow, or a tab would slide to the wrong
            // page.
            view._slider = slider;
        });
    }

    /// <summary>
    /// Builds an icon and a number, and hands the number's label back through the out parameter, so
    /// that the caller can store it straight in a field of the view. The fixed width of 64 keeps
    /// the neighbours in place when the text changes length.
    /// </summary>
    static Node Counter(Glyph glyph, string tooltip, out LabelWidget? value)
    {
        var node = Row(Icon(glyph).Size(20).Tint(Theme.Accent), Value().Width(64).Into(out var label))
            .Gap(6)
            .Tooltip(tooltip);
        value = label;
        return node;
    }

    /// <summary>The arrows are made in the order of the sort columns, whatever order the columns stand in.</summary>
    static Node<MissionsSortView> SortHeader() =>
        View<MissionsSortView>(sort =>
        {
            // Each SortColumn call puts its two arrows into the shared lists, so the order of
            // these four statements fixes the indexes: kind 0, time 1, source 2, destination 3.
            // Moving a statement, or calling SortColumn directly inside the row below, would make
            // an arrow light up over the wrong column.
            var kind = SortColumn(sort, "MISSIONS_SORT_KIND", nameof(sort.OnMissionTypePressed)).Width(280);
            var time = SortColumn(sort, "MISSIONS_SORT_TIME", nameof(sort.OnChangeTimePressed)).FillWidth();
            var source = SortColumn(sort, "MISSIONS_SORT_SOURCE", nameof(sort.OnSourcePressed)).Width(220);
            var destination = SortColumn(sort, "MISSIONS_SORT_DESTINATION", nameof(sort.OnDestinationPressed))
                .Width(220);
            // Only the places on screen are chosen here. Time stands last and takes the width that
            // is left, yet its arrows keep index 1.
            return Row(Space(56), kind, source, destination, time).Gap(Theme.Gap);
        });

    /// <summary>
    /// One column adds one arrow to each list, so the same index means the same column in both. The
    /// arrows share one spot and both start hidden, which lets either appear without moving the
    /// caption. The handler hangs on the whole row, so the caption can be pressed as well as the
    /// arrow.
    /// </summary>
    static Node SortColumn(MissionsSortView sort, string key, string handler) =>
        Row(
                Caption(key),
                Stack(
                    Icon(Glyph.MenuDown).Size(24).Tint(Theme.Accent).Hidden().Into(sort._descendingArrows),
                    Icon(Glyph.MenuUp).Size(24).Tint(Theme.Accent).Hidden().Into(sort._ascendingArrows)
                )
            )
            .Gap(4)
            .Height(32)
            .OnClick(handler);

    /// <summary>The band in the kind's colour along the left edge of a mission.</summary>
    static Node Backgrounds(MissionView2 row) =>
        Stack(
                Band(Hues.Stealth, out row._pirateRaidBack),
                Band(Hues.Stealth, out row._espionageBack),
                Band(Hues.Weapons, out row._robberyOwnBack),
                Band(Theme.Bad, out row._robberyIncomingBack),
                Band(Hues.Defence, out row._robberyAlliedBack),
                Band(Hues.Defence, out row._assistBack),
                Band(Hues.Defence, out row._supportBack),
                Band(Hues.Stealth, out row._counterEspionageBack),
                Band(Hues.Tritium, out row._captureEmptyBack),
                Band(Hues.Science, out row._explorationBack),
                Band(Hues.People, out row._cyborgsTransportBack),
                Band(Hues.Machines, out row._captainRelocationBack),
                Band(Hues.Stealth, out row._spiesEvacuationBack),
                Band(Hues.Energy, out row._escapeBack)
            )
            .Width(6)
            .FillHeight();

    /// <summary>
    /// A band starts hidden, and its scene object goes out to the caller's field so that the view
    /// can show it. The bands lie on top of each other, so two shown at once would cover one
    /// another. Some kinds share a hue: pirate raids, espionage, counter-espionage and the
    /// evacuation of spies all use Hues.Stealth.
    /// </summary>
    static Node Band(Color hue, out SceneObject band) => Sprite(Chrome.Solid).Tint(hue).Fill().Hidden().Into(out band);

    /// <summary>
    /// The forward and backward arrows take the same spot and both start hidden, so the direction
    /// can change without a shift in the row. Both ends are 180 wide; at the destination that width
    /// also has to hold the 28-unit icon and a gap of 6, which leaves 146 for the text.
    /// </summary>
    static Node Ends(MissionView2 row) =>
        Row(
                Place(out row._sourceBase, out row._sourceCoo).Width(180),
                Stack(
                    Icon(Glyph.ArrowRightBold).Size(24).Tint(Theme.Accent).Hidden().Into(out row._flightForwardParent),
                    Icon(Glyph.ArrowLeftBold).Size(24).Tint(Theme.Good).Hidden().Into(out row._flightBackwardParent)
                ),
                Row(
                        row._destinationIco = Icon().Size(28).Hidden(),
                        Place(out row._destinationBase, out row._destinationCoo)
                    )
                    .Gap(6)
                    .Packed()
                    .Width(180)
            )
            .Gap(Theme.Gap);

    /// <summary>
    /// Sets no width of its own, so the caller must: Ends sizes the source directly and the
    /// destination through the row around it.
    /// </summary>
    static Node Place(out LabelWidget name, out LabelWidget coordinates) =>
        Column(Value().Into(out name), Muted().Into(out coordinates)).Gap(0);

    /// <summary>
    /// Used for a row of the list and for the details alike, so its fixed widths have to suit both.
    /// The marks for won, lost and an exploration's result are stacked in one place and start
    /// hidden.
    /// </summary>
    static Node Header(MissionView2 row) =>
        Row(
                row._ico = Icon().Size(40),
                Column(row._title = Value(), row._status = Muted()).Gap(0).Width(200),
                Ends(row),
                Stack(
                    Icon(Glyph.Trophy).Size(28).Tint(Theme.Good).Hidden().Into(out row._winParent),
                    Icon(Glyph.ShieldOff).Size(28).Tint(Theme.Bad).Hidden().Into(out row._loseParent),
                    row._explorationResultIco = Icon().Size(28).Hidden()
                ),
                row._timeBeforeUpdate = Value().Width(140).RightAligned()
            )
            .Gap(Theme.Gap);

    /// <summary>
    /// Assigns only the part of MissionView2 that a row needs; the lords, the battle time and the
    /// replay buttons are left unassigned here. Cancel and delete start hidden, and each shares a
    /// stack with its waiting mark, so the mark appears where the button was pressed.
    /// </summary>
    static Node<MissionView2> MissionRow() =>
        View<MissionView2>(row =>
            CardRow(
                    Backgrounds(row),
                    Header(row).FillWidth(),
                    Stack(
                        row._cancelButton = IconButton(Glyph.KeyboardReturn, nameof(row.OnCancelPressed))
                            .Tooltip("MISSIONS_CANCEL")
                            .Hidden(),
                        row._cancelWaiting = Waiting(0.5f)
                    ),
                    Stack(
                        row._deleteButton = IconButton(Glyph.Delete, nameof(row.OnDeletePressed), Emphasis.Quiet)
                            .Tooltip("MISSIONS_DELETE")
                            .Hidden(),
                        row._deleteWaiting = Waiting(0.5f)
                    ),
                    IconButton(Glyph.ChevronRight, nameof(row.OnDetailsPressed)).Tooltip("MISSIONS_DETAILS")
                )
                .Gap(Theme.Gap)
        );

    /// <summary>
    /// Fills the same view class as a row, but with far more of its fields. The panels for the
    /// single kinds come from MissionDetailPanels.All and are spread into the column between the
    /// battle time and the replay time. Counter-attack and attack are two buttons with one handler,
    /// so OnAttackPressed can't tell from the call which was pressed.
    /// </summary>
    static Node<MissionView2> MissionDetails() =>
        View<MissionView2>(details =>
        {
            var body = Row(
                Backgrounds(details),
                Column([
                        Header(details),
                        Row(
                                Lord(out details._sourceLord, out details._sourceLordStatus),
                                Icon(Glyph.SwordCross).Size(28).Tint(Theme.Muted),
                                Lord(out details._destinationLord, out details._destinationLordStatus)
                            )
                            .Gap(Theme.Margin)
                            .Centered()
                            .Into(out details._lordsParent),
                        Row(Muted("MISSIONS_BATTLE_STARTS"), details._battleStartTime = Value().Width(200))
                            .Gap(Theme.Gap)
                            .Hidden()
                            .Into(out details._battleStartTimeParent),
                        .. MissionDetailPanels.All(details),
                        details._replayStartTime = Muted().Width(240).Centered(),
                        Buttons(
                            Stack(
                                details._cancelButton = Button("MISSIONS_CANCEL", nameof(details.OnCancelPressed)),
                                details._cancelWaiting = Waiting(0.6f)
                            ),
                            Stack(
                                details._deleteButton = Button("MISSIONS_DELETE", nameof(details.OnDeletePressed)),
                                details._deleteWaiting = Waiting(0.6f)
                            ),
                            details._counterAttackButton = Button(
                                "MISSIONS_COUNTER_ATTACK",
                                nameof(details.OnAttackPressed)
                            ),
                            details._attackButton = Button("MISSIONS_ATTACK", nameof(details.OnAttackPressed)),
                            Stack(
                                details._inspectButton = Button("MISSIONS_INSPECT", nameof(details.OnInspectPressed)),
                                details._inspectWaiting = Waiting(0.6f)
                            ),
                            details._createNewPirateRaidButton = Button(
                                "MISSIONS_NEW_PIRATE_RAID",
                                nameof(details.OnCreateNewPirateRaidPressed)
                            )
                        ),
                        // The battle's buttons on a row of their own, so that neither row is squeezed.
                        Buttons(
                            details._joinButton = Button("MISSIONS_JOIN", nameof(details.OnJoinMissionPressed)),
                            Stack(
                                details._playReplayButton = Button(
                                    "MISSIONS_PLAY_REPLAY",
                                    nameof(details.OnPlayReplayPressed),
                                    Emphasis.Primary
                                ),
                                details._playReplayWaiting = Waiting(0.6f)
                            ),
                            details._saveReplayButton = Button(
                                "MISSIONS_SAVE_REPLAY",
                                nameof(details.OnSaveReplayPressed)
                            )
                        ),
                    ])
                    .Packed(out var table)
                    .Gap(Theme.Margin)
                    .Pad(Theme.Margin)
                    .FillWidth()
            );
            // Packed hands out the table in the midst of the expression above, so the body is kept
            // in a variable and the field is set before it is returned.
            details._mainTable = table;
            return body;
        });

    /// <summary>
    /// Builds one side of the versus row, and is called once for the source and once for the
    /// destination. It returns the node to place and hands out the two parts that the mission's
    /// view fills in later.
    /// </summary>
    public static Node Lord(out AvatarView? avatar, out LabelWidget? status)
    {
        // C# doesn't let a lambda use an out parameter, so the view is caught in this local and
        // copied to avatar at the end. That works only because the builder has run by the time
        // View returns; otherwise avatar would be null.
        AvatarView? shown = null;
        var face = View<AvatarView>(view =>
        {
            shown = view;
            return Stack(
                    Icon(Glyph.Account).Size(AvatarSide - 12).Tint(Theme.Muted),
                    view._avatarTexture = Picture().Size(AvatarSide - 4),
                    Sprite(Chrome.Frame).Size(AvatarSide).Tint(Theme.Edge)
                )
                .Size(AvatarSide);
        });
        // The caption is 120 wide against a face of 44, so it is the caption that sets the width
        // of the column.
        var node = Column(face, Caption().Width(120).Centered().Into(out var label)).Gap(4);
        (avatar, status) = (shown, label);
        return node;
    }
}
