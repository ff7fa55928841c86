/*
 * Lays out one window that serves several kinds of cyborg missions, with the parts for all of them
 * built at once. The builder stores each changing part in the popup's fields, and the popup's own
 * code decides from these what to show and fill. Parts that belong together are gathered in lists
 * as they are built: Cyborg adds its icon to _cyborgIcons, and Hurried passes its node on with
 * _accelParents. Both lists must therefore exist before the body is built. The amount has two
 * controls, a slider and a plus-minus field, and the latter's input is linked to the popup last.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;

namespace Quorvane.Content;

/// <summary>The window that sends spies or pilots: who against whom, from where to where, how many, and how fast.</summary>
static class SendCyborgsWindow
{
    /// <summary>
    /// The side of the picture itself, unlike in the missions window, where it is that of the
    /// frame. Here the frame and the stack are 48 + 4 = 52 and the glyph is 48 - 12 = 36, so the
    /// frame stands out by 2 on each side.
    /// </summary>
    const float AvatarSide = 48;
    /// <summary>
    /// Shared by both drop-down lists and by the text that takes the destination's place for a
    /// pirate raid, so that swapping the list for the text leaves the row as wide as before.
    /// </summary>
    const float ListWidth = 300;

    /// <summary>
    /// Two stacks hold alternatives in one place: the destination list or the pirate text, and the
    /// send buttons or the single hunt button. Nothing is hidden here, so a stack shows both until
    /// the popup turns one off. The hunt button calls OnSendPressed just as the normal send button
    /// does, so that handler has to tell the cases apart by the kind of mission; the faster one has
    /// its own handler, price and waiting mark. The closing Set must stay after the body, because
    /// it reads _input from the _plusMinus that the body creates.
    /// </summary>
    [Template(PopUpController.MobileUIPath + SendMissionWithCyborgsPopup.PopupName)]
    static SceneObject Popup() =>
        Window<SendMissionWithCyborgsPopup>(
                view => view._title = Title(),
                WindowSize.Wide,
                view =>
                    Column(
                            Row(
                                    view._sender = Avatar(),
                                    Icon(Glyph.ArrowRightBold).Tint(Theme.Muted),
                                    view._victim = Avatar()
                                )
                                .Gap(Theme.Margin),
                            Row(
                                    MissionButtons.Labelled(
                                        "SEND_CYBORGS_FROM",
                                        view._sourceAsterSelection = IconDropDown(
                                            nameof(view.OnSourceChanged),
                                            ListWidth
                                        )
                                    ),
                                    Stack(
                                        view._destObjParent = MissionButtons.Labelled(
                                            "SEND_CYBORGS_TO",
                                            view._destAsterSelection = IconDropDown(
                                                nameof(view.OnDestChanged),
                                                ListWidth
                                            )
                                        ),
                                        view._destPirateRaidParent = Paragraph("SEND_CYBORGS_PIRATE_TARGET")
                                            .Lines(2)
                                            .Width(ListWidth)
                                    )
                                )
                                .Gap(Theme.Margin),
                            Row(
                                    view.Cyborg(),
                                    Muted("SEND_CYBORGS_ON_BASE"),
                                    view._amountOnSourceBase = Value().FillWidth(),
                                    view._amountOnDestParent = Row(
                                            Muted("SEND_CYBORGS_ON_TARGET"),
                                            view._amountOnDestBase = Value()
                                        )
                                        .Gap(4)
                                )
                                .Gap(6),
                            view._allyCounterespionageParent = Column(
                                    Stat("SEND_CYBORGS_ENEMY", view._allyCounterespionageEnemyName = Value()),
                                    Stat("SEND_CYBORGS_ACCESS", view._allyCounterespionageAccessLevel = Value()),
                                    Stat("SEND_CYBORGS_TRIES", view._allyCounterespionageTriesCount = Value()),
                                    Stat("SEND_CYBORGS_LOST", view._allyCounterespionageOwnLostSpies = Value()),
                                    Stat("SEND_CYBORGS_KILLED", view._allyCounterespionageEnemySpiesKilled = Value())
                                )
                                .Gap(2),
                            Row(
                                    view.Cyborg(),
                                    view._amountToSendLabel = Value().Width(48),
                                    view._slider = Slider(nameof(view.OnSliderChanged)).FillWidth(),
                                    view._plusMinus = PlusMinus()
                                )
                                .Gap(6),
                            view._flightDurationsParent = Stat(
                                "SEND_CYBORGS_TRAVEL_TIME",
                                view._flightDuration = Value()
                            ),
                            view._flightDurationsParent2 = view.Hurried(
                                Stat("SEND_CYBORGS_ACCELERATED_TIME", view._acceleratedFlightDuration = Value())
                            ),
                            view._nextAttemptParent = Row(
                                    Icon(Glyph.TimerSand).Size(20).Tint(Theme.Action),
                                    Muted("SEND_CYBORGS_NEXT_ATTEMPT").FillWidth(),
                                    view._nextAttemptRemainingTime = Value()
                                )
                                .Gap(6),
                            Stack(
                                view._sendMissionParent = Buttons(
                                    view.Hurried(
                                        MissionButtons.Faster(
                                            nameof(view.OnSendAcceleratedPressed),
                                            out view._accelPrice,
                                            out view._sendAcceleratedWaiting
                                        )
                                    ),
                                    MissionButtons.Send(
                                        Glyph.Send,
                                        "SEND_CYBORGS_SEND",
                                        nameof(view.OnSendPressed),
                                        out view._sendWaiting
                                    )
                                ),
                                view._counterEspionageParent = Buttons(
                                    Button(
                                        Glyph.ShieldSearch,
                                        "SEND_CYBORGS_HUNT",
                                        nameof(view.OnSendPressed),
                                        Emphasis.Primary
                                    )
                                )
                            ),
                            view._spiesOnAllyWaiting = Waiting(0.5f)
                        )
                        .Gap(Theme.Gap),
                nameof(SendMissionWithCyborgsPopup.OnClosePressed)
            )
            .Set(view => view._cyborgsInput = view._plusMinus!._input);

    /// <summary>
    /// Makes an icon without a glyph and adds it to the popup's list, through which the popup can
    /// give all of them the same picture. It is called for the amount on the base and for the
    /// amount to send, so one build adds two icons. A new place that needs the icon should call
    /// this too, or it would be left out of the list.
    /// </summary>
    static Node Cyborg(this SendMissionWithCyborgsPopup popup) =>
        Icon().Size(24).Set(icon => popup._cyborgIcons.Add(icon));

    /// <summary>A part shown only when the kind can be hurried.</summary>
    static TNode Hurried<TNode>(this SendMissionWithCyborgsPopup popup, TNode node)
        where TNode : Node => MissionButtons.HurriedPart(popup._accelParents, node);

    /// <summary>
    /// Called once for the sender and once for the victim, each with an AvatarView of its own. The
    /// view gets the picture and the name label here, both still empty, so the glyph is what there
    /// is to see until a picture arrives. The name stands beside the face and has no fixed width,
    /// so a long one widens the row.
    /// </summary>
    static Node<AvatarView> Avatar() =>
        View<AvatarView>(avatar =>
            Row(
                    Stack(
                            Icon(Glyph.Account).Size(AvatarSide - 12).Tint(Theme.Muted),
                            avatar._avatarTexture = Picture().Size(AvatarSide),
                            Sprite(Chrome.Frame).Size(AvatarSide + 4).Tint(Theme.Accent)
                        )
                        .Size(AvatarSide + 4),
                    avatar._usernameLabel = Heading()
                )
                .Gap(8)
        );
}
