/*
 * Builds the espionage dialog and connects it to SendSpiesPopUpObserver. The tree has two blocks,
 * the details and the buttons, and the observer receives each block as well as the single values
 * within them. It fills the labels through the fields assigned here, while the buttons reach it by
 * method name. Nothing is stored in this class.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;

namespace Quorvane.Content;

/// <summary>The window that sends spies on an espionage: from where, to whom, how many, and how fast.</summary>
static class SendSpiesWindow
{
    /// <summary>
    /// The two blocks are kept in _content and _footer, so the observer can treat the details and
    /// the buttons separately; a new row of details belongs in the inner column, which is the
    /// packed one. The gap between rows is Theme.Gap, and the one between the blocks is
    /// Theme.Margin. Faster returns its node and gives back the price and the waiting mark through
    /// out parameters, while the ordinary send button gets its waiting mark from the stack around
    /// it.
    /// </summary>
    [Template(PopUpController.MobileUIPath + SendSpiesPopUpObserver.PopupName)]
    static SceneObject Popup() =>
        DialogWindow<SendSpiesPopUpObserver>(
            "SEND_SPIES_TITLE",
            view =>
                Column(
                        view._content = Column(
                                Stat("SEND_SPIES_FROM", view._sourceName = Value()),
                                Stat("SEND_SPIES_TARGET", view._targetName = Value()),
                                Stat("SEND_SPIES_TO", view._destinationName = Value()),
                                Stat("SEND_SPIES_ON_BASE", view._spiesOnSource = Value()),
                                Row(
                                        Muted("SEND_SPIES_COUNT").FillWidth(),
                                        IconButton(Glyph.Minus, nameof(view.OnSliderDecrease)),
                                        view._spiesInput = NumberInput(maxLength: 6),
                                        IconButton(Glyph.Plus, nameof(view.OnSliderIncrease))
                                    )
                                    .Gap(6),
                                Stat("SEND_SPIES_TRAVEL_TIME", view._travelTime = Value()),
                                view._acceleratedParent = Stat(
                                    "SEND_SPIES_ACCELERATED_TIME",
                                    view._acceleratedTime = Value()
                                )
                            )
                            .Gap(Theme.Gap)
                            .Packed(),
                        view._footer = Buttons(
                            MissionButtons.Faster(
                                nameof(view.onTeleportSpiesPopUpClick),
                                out view._acceleratePrice,
                                out view._teleportSpiesWaiting
                            ),
                            Stack(
                                Button(
                                    Glyph.Incognito,
                                    "SEND_SPIES_SEND",
                                    nameof(view.onSendSpiesPopUpClick),
                                    Emphasis.Primary
                                ),
                                view._sendSpiesWaiting = Waiting(0.5f)
                            )
                        )
                    )
                    .Gap(Theme.Margin)
        );
}
