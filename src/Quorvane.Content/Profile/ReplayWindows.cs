/*
 * Builds three windows for battle replays: the recent and saved lists, a plain scrolled list, and
 * a dialog that asks for a name. Lists places a Slot row in its grid, a Slot builds two Teams, and
 * a Team builds its Ships, each level bound to a view of its own. The plain list has its own row
 * builder and view type, so a change to one kind of row does not reach the other. Waiting marks
 * are stacked over the parts they belong to, and the views decide when they show.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Profile.Replays;
using ReplayView = Quorvane.Client.Profile.Replays.ReplayView;

namespace Quorvane.Content;

/// <summary>A profile's replay lists, the plain list of replays that a news item names, and saving one under a name.</summary>
static class ReplayWindows
{
    /// <summary>
    /// Team builds this many small ships and appends the marker, so its grid of four gets seven
    /// cells, one short of two full lines. The ships come from a lazy sequence and enter _shipViews
    /// in slot order, 0 to 5, as the grid enumerates it; a second pass would create and add six
    /// more.
    /// </summary>
    const int SmallSlots = 6;
    /// <summary>
    /// Two small ships one above the other match the large place, 2 × 32 = 64, before any gap in
    /// the grid.
    /// </summary>
    const float SmallShip = 32;
    const float LargeShip = 64;
    const float RowHeight = 112;
    const float ButtonWidth = 132;

    [Template(PopUpController.MobileUIPath + BattleRepliesPopupView.PopupName)]
    static SceneObject Lists() =>
        Window<BattleRepliesPopupView>(
            "PROFILE_REPLAYS_TITLE",
            WindowSize.Full,
            view =>
            {
                // Each KitButtons.Tab call adds its mark here, so the entries follow the order of
                // the calls: 0 is the recent list and 1 the saved one. Swapping the tabs means
                // swapping the two reads as well.
                var marks = new List<SceneObject>();
                // The strip must be built before the marks are read, since the list stays empty
                // until both calls have run.
                var tabs = TabStrip(
                    KitButtons.Tab("PROFILE_REPLAYS_RECENT", nameof(view.OnLastClick), marks),
                    KitButtons.Tab("PROFILE_REPLAYS_SAVED", nameof(view.OnSavedClick), marks)
                );
                (view._lastActiveSprite, view._savedActiveSprite) = (marks[0], marks[1]);
                // The list fills the space between the head row and the pager, and the filler
                // below the grid keeps a few rows at the top. The label for an empty list shares
                // that space and starts hidden, so the window does not report an empty list before
                // the view has decided.
                return Stack(
                        Column(
                                Row(
                                        tabs.FillWidth(),
                                        Muted("PROFILE_REPLAYS_RECENT_COUNT"),
                                        view._lastRepeatsCount = Value().Width(56),
                                        Muted("PROFILE_REPLAYS_SAVED_COUNT"),
                                        view._savedRepeatsCount = Value().Width(80)
                                    )
                                    .Gap(Theme.Gap)
                                    .FillWidth(),
                                Stack(
                                        Column(
                                                view._grid = Rows(view._template = Slot().Named("Replay"))
                                                    .Gap(8)
                                                    .FillWidth(),
                                                Filler()
                                            )
                                            .Fill(),
                                        view._emptyLabel = Muted("PROFILE_REPLAYS_EMPTY").Centered().Hidden()
                                    )
                                    .Fill(),
                                view._pagination = Pager(3)
                            )
                            .Gap(Theme.Gap)
                            .Fill(),
                        view._waiting = Waiting()
                    )
                    .Fill();
            },
            nameof(BattleRepliesPopupView.OnClosePressed)
        );

    /// <summary>
    /// The result picture starts as a win and is kept in _victorySprite for the view to change.
    /// Save and delete share one cell and delete starts hidden, so a row offers saving until the
    /// view swaps them. The waiting marks of play and results go into collections that the row must
    /// already have.
    /// </summary>
    static Node<BattleRepeatSlot> Slot() =>
        View<BattleRepeatSlot>(row =>
            CardRow(
                    Stack(row._victorySprite = Icon("win-mission").Size(48)).Size(48),
                    Column(row._name = Heading(), row._date = Muted()).Gap(4).Width(200),
                    Column(
                            Row(
                                    row._blueTeam = Team().Named("Blue"),
                                    Caption("PROFILE_REPLAYS_VERSUS"),
                                    row._redTeam = Team().Named("Red")
                                )
                                .Gap(12),
                            row._spoilerAlert = Button(
                                    Glyph.EyeOff,
                                    "PROFILE_REPLAYS_REVEAL",
                                    nameof(row.OnSpoilReplayClicked),
                                    Emphasis.Quiet
                                )
                                .Tooltip("PROFILE_REPLAYS_REVEAL_HINT")
                        )
                        .Gap(4)
                        .FillWidth(),
                    Grid(
                        2,
                        Stack(
                            Button(Glyph.Play, "PROFILE_REPLAYS_PLAY", nameof(row.OnPlayPressed), Emphasis.Primary)
                                .Width(ButtonWidth),
                            Waiting(0.4f).Into(row._playWaitings)
                        ),
                        Stack(
                            Button(Glyph.ChartBar, "PROFILE_REPLAYS_RESULTS", nameof(row.OnResultsPressed))
                                .Width(ButtonWidth),
                            Waiting(0.4f).Into(row._resultsWaitings)
                        ),
                        Stack(
                            row._saveButton = Button(Glyph.ContentSave, "PROFILE_REPLAYS_SAVE", nameof(row.OnSaveClick))
                                .Width(ButtonWidth),
                            row._deleteButton = Button(
                                    Glyph.Delete,
                                    "PROFILE_REPLAYS_DELETE",
                                    nameof(row.OnDeleteClick)
                                )
                                .Width(ButtonWidth)
                                .Hidden()
                        )
                    )
                )
                .Gap(12)
                .Height(RowHeight)
                .FillWidth()
        );

    /// <summary>The large place for a starbase or a boss, then the small slots, the last of which gives way to the marker.</summary>
    static Node<ReplayTeamView> Team() =>
        View<ReplayTeamView>(team =>
            Row(
                    Stack(team._starbaseView = Ship(LargeShip), team._bossView = Ship(LargeShip)).Size(LargeShip),
                    Grid(
                        4,
                        Enumerable
                            .Range(0, SmallSlots)
                            .Select(i => (Node)Ship(SmallShip).Named($"Slot{i}").Into(team._shipViews))
                            .Append(
                                (Node)(team._tooManyShipsView = Icon(Glyph.DotsHorizontal).Size(20).Tint(Theme.Muted))
                            )
                    )
                )
                .Gap(4)
        );

    /// <summary>
    /// The starbase, the boss and the small slots are all made here and differ only in side. The
    /// cross scales with it, 38.4 on a ship of 64 and 19.2 on one of 32, and comes second so that
    /// it lies over the picture.
    /// </summary>
    static Node<ReplayShipView> Ship(float side) =>
        View<ReplayShipView>(ship =>
            Stack(
                    ship._ico = Icon().Size(side),
                    ship._destroyedParent = Icon(Glyph.Close).Size(side * 0.6f).Tint(Theme.Bad)
                )
                .Size(side)
        );

    /// <summary>
    /// The fixed height of 360 makes a long list scroll instead of stretching the dialog.
    /// </summary>
    [Template(PopUpController.MobileUIPath + ReplaysView.PopupName)]
    static SceneObject Plain() =>
        Window<ReplaysView>(
            "PROFILE_REPLAYS_TITLE",
            WindowSize.Dialog,
            view =>
                Scroll(view._table = Rows(view._template = PlainRow().Named("Replay")).Gap(6).FillWidth()).Height(360),
            nameof(ReplaysView.OnClosePressed)
        );

    /// <summary>
    /// Play and results each have a waiting mark over their own button, so the view can show one as
    /// busy and leave the other usable.
    /// </summary>
    static Node<ReplayView> PlainRow() =>
        View<ReplayView>(row =>
            CardRow(
                    row._name = Value(),
                    Stack(
                        IconButton(Glyph.Play, nameof(row.OnPlayPressed), Emphasis.Primary)
                            .Tooltip("PROFILE_REPLAYS_PLAY"),
                        row._playWaiting = Waiting(0.3f)
                    ),
                    Stack(
                        IconButton(Glyph.ChartBar, nameof(row.OnResultsPressed)).Tooltip("PROFILE_REPLAYS_RESULTS"),
                        row._resultsWaiting = Waiting(0.3f)
                    ),
                    IconButton(Glyph.ContentSave, nameof(row.OnSaveClick)).Tooltip("PROFILE_REPLAYS_SAVE")
                )
                .Gap(8)
                .FillWidth()
        );

    /// <summary>
    /// The cancel button and the window's own close share one handler, so leaving without saving
    /// takes a single path. The input itself limits the name to 40 characters.
    /// </summary>
    [Template(PopUpController.MobileUIPath + SaveRepeatPopup.PopupName)]
    static SceneObject Save() =>
        Window<SaveRepeatPopup>(
            "SAVE_REPLAY_QUESTION",
            WindowSize.Dialog,
            view =>
                Column(
                        view._title = Value(),
                        view._input = Input("YOU_CAN_TYPE_HERE", maxLength: 40).FillWidth(),
                        Buttons(
                            Button("PROFILE_REPLAYS_CANCEL", nameof(view.OnClosePressed)),
                            Button("PROFILE_REPLAYS_SAVE", nameof(view.OnSavePressed), Emphasis.Primary)
                        )
                    )
                    .Gap(Theme.Gap),
            nameof(SaveRepeatPopup.OnClosePressed)
        );
}
