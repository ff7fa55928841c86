/*
 * Builds the window that sends generals and wires it to SendMissionWithCaptainsPopup. The main
 * template lays out the column and calls Target for the header, GeneralRow for the tile of one
 * general and Possible for the parts that depend on acceleration. Controls reach the popup by
 * field assignment or out parameters, and clicks go back through method names. The one piece of
 * shared state is the popup's _accelerationPossible, to which each call of Possible passes its
 * node. The general's tile has a view of its own, with its own select and deselect handlers.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;

namespace Quorvane.Content;

/// <summary>The window that sends generals: the kind and the target, from where to where, who goes, and how fast.</summary>
static class SendGeneralsWindow
{
    /// <summary>
    /// Side of the avatar picture, from which the rest of the avatar's stack is derived. The
    /// account icon is 16 smaller, 56 - 16 = 40, and the frame and the stack itself are 4 larger,
    /// 56 + 4 = 60, which leaves a rim of 2 on each side if the picture is centred. Change this
    /// number alone and the three stay in proportion.
    /// </summary>
    const float AvatarSide = 56;
    /// <summary>
    /// Shared by the five drop-downs of the window: departure, destination, support time, retreat
    /// and mission type. The first four stand in pairs within a row, so widening this by 10 makes
    /// each of those rows 20 wider.
    /// </summary>
    const float ListWidth = 220;
    /// <summary>
    /// Height of the well that holds the generals, enough for one tile. GeneralRow puts a line with
    /// the chip cost and the select button under the card with a gap of 4, so the extra 40 leaves
    /// 36 for that line. A taller line or a larger gap in GeneralRow needs a larger number here.
    /// </summary>
    const float RowHeight = CaptainCards.Height + 40;

    /// <summary>
    /// Parts that replace each other share a stack and so take the same place: the allies checkbox,
    /// which starts hidden, with the support row, and the grid of generals with the note that there
    /// are none. Possible wraps the accelerated time and the faster button, but not the note about
    /// being unable to hurry, which the popup reaches through its own field. The retreat list is
    /// given null for a handler, so picking a percentage calls nothing by name and the value has to
    /// be read from the field. One waiting mark lies over the whole column, apart from those of the
    /// two send buttons.
    /// </summary>
    [Template(PopUpController.MobileUIPath + SendMissionWithCaptainsPopup.PopupName)]
    static SceneObject Popup() =>
        Window<SendMissionWithCaptainsPopup>(
            "SEND_GENERALS_TITLE",
            WindowSize.Wide,
            view =>
                Stack(
                    Column(
                            Target(view),
                            Row(
                                    MissionButtons.Labelled(
                                        "SEND_GENERALS_FROM",
                                        view._departureCombobox = IconDropDown(
                                            nameof(view.OnSourceBaseChanged),
                                            ListWidth
                                        )
                                    ),
                                    MissionButtons.Labelled(
                                        "SEND_GENERALS_TO",
                                        view._destinationCombobox = IconDropDown(
                                            nameof(view.OnDestinationBaseChanged),
                                            ListWidth
                                        )
                                    )
                                )
                                .Gap(Theme.Margin),
                            Stack(
                                    view._showForAllies = Checkbox(
                                            "SEND_GENERALS_HIDE_FROM_ALLIES",
                                            nameof(view.OnHideMissionsFromAliesCheckboxChanged)
                                        )
                                        .Align(Pivot.Left)
                                        .Hidden(),
                                    view._supportParent = Row(
                                            MissionButtons.Labelled(
                                                "SEND_GENERALS_SUPPORT_TIME",
                                                view._assistanceDuration = IconDropDown(
                                                    nameof(view.OnSupportDurationChanged),
                                                    ListWidth
                                                )
                                            ),
                                            MissionButtons.Labelled(
                                                "SEND_GENERALS_RETREAT",
                                                view._retreatPercentageCombobox = IconDropDown(null, ListWidth)
                                            )
                                        )
                                        .Gap(Theme.Margin)
                                )
                                .FillWidth(),
                            Muted("SEND_GENERALS_WHO"),
                            Stack(
                                    view._capsGrid = Tiles(view._capTemplate = GeneralRow()).Fill(),
                                    view._noCapsParent = Note("SEND_GENERALS_NO_GENERALS").Align(Pivot.Center)
                                )
                                .Height(RowHeight)
                                .FillWidth()
                                .Backed(Chrome.Well),
                            Stat("SEND_GENERALS_TRAVEL_TIME", view._duration = Value()),
                            view.Possible(Stat("SEND_GENERALS_ACCELERATED_TIME", view._acceleratedDuration = Value())),
                            view._accelerationBlocker = Note("SEND_GENERALS_CANT_HURRY"),
                            Buttons(
                                view.Possible(
                                    MissionButtons.Faster(
                                        nameof(view.OnSendAcceleratedPressed),
                                        out view._accelerationPrice,
                                        out view._createAcceleratedAttackWaiting
                                    )
                                ),
                                MissionButtons.Send(
                                    Glyph.Rocket,
                                    "SEND_GENERALS_SEND",
                                    nameof(view.OnSendPressed),
                                    out view._createAttackWaiting
                                )
                            )
                        )
                        .Gap(Theme.Gap),
                    view._waiting = Waiting(0.5f)
                ),
            nameof(SendMissionWithCaptainsPopup.OnClosePressed)
        );

    /// <summary>Who is attacked or helped, and the kind, which a robbery of a bare asteroid may turn into a capture.</summary>
    static Node Target(SendMissionWithCaptainsPopup popup) =>
        Row(
                popup._victimView = View<AvatarView>(avatar =>
                    Row(
                            Stack(
                                    Icon(Glyph.Account).Size(AvatarSide - 16).Tint(Theme.Muted),
                                    avatar._avatarTexture = Picture().Size(AvatarSide),
                                    Sprite(Chrome.Frame).Size(AvatarSide + 4).Tint(Theme.Accent)
                                )
                                .Size(AvatarSide + 4),
                            avatar._usernameLabel = Heading()
                        )
                        .Gap(Theme.Margin)
                ),
                Stack(
                        popup._missionType = Title(),
                        popup._accessibleMissionTypes = IconDropDown(nameof(popup.OnMissionTypeChanged), ListWidth)
                    )
                    .RightAligned()
                    .FillWidth()
            )
            .Gap(Theme.Margin);

    /// <summary>A part shown only when the kind can be hurried.</summary>
    static TNode Possible<TNode>(this SendMissionWithCaptainsPopup popup, TNode node)
        where TNode : Node => MissionButtons.HurriedPart(popup._accelerationPossible, node);

    /// <summary>One general: its card, whether it goes, and what it eats on the way.</summary>
    static Node<SelectingCaptainForMissionView> GeneralRow() =>
        View<SelectingCaptainForMissionView>(row =>
            Column(
                    row._captainTemplate = CaptainCards.Card(),
                    Row(
                            Icon(Glyph.Chip).Size(18).Tint(Hues.Electronics),
                            row._microchips = Value().FillWidth(),
                            Stack(
                                row._selectedParent = IconButton(Glyph.CheckboxMarked, nameof(row.OnDisSelectPressed)),
                                row._notSelectedParent = IconButton(
                                    Glyph.CheckboxBlankOutline,
                                    nameof(row.OnSelectPressed),
                                    Emphasis.Quiet
                                )
                            )
                        )
                        .Gap(4)
                        .Width(CaptainCards.Width + 16)
                )
                .Gap(4)
        );
}
