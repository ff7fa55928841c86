/*
 * Builds the explorer dialog as one tree of nodes and hands its live parts to the
 * SendExplorersPopUpDataBehaviour view while doing so. Control flows in two directions:
 * assignments inside the builder fill the view's fields with the labels, the number input and the
 * waiting marks, and the buttons carry the names of view methods to call back. No state is kept
 * here, so amounts, times and prices have to be written by the view through those fields.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;

namespace Quorvane.Content;

/// <summary>The window that sends pilots to explore a sector of the radar.</summary>
static class SendExplorersWindow
{
    /// <summary>
    /// The argument joins constants because attributes accept nothing else, and it registers the
    /// window under the mobile path only. Each field is assigned in the middle of the expression,
    /// so removing a row also leaves its view field unset. The accelerated time needs two fields:
    /// one for the value and one for the whole row, caption included. The input takes at most six
    /// characters, so 999999 is the largest whole number that fits.
    /// </summary>
    [Template(PopUpController.MobileUIPath + SendExplorersPopUpDataBehaviour.PopupName)]
    static SceneObject Popup() =>
        DialogWindow<SendExplorersPopUpDataBehaviour>(
            "SEND_EXPLORERS_TITLE",
            view =>
                Column(
                        Stat("SEND_SPIES_FROM", view._sourceName = Value()),
                        Stat("OORT_SECTOR", view._sector = Value()),
                        Stat("SEND_EXPLORERS_ON_BASE", view._totalPilots = Value()),
                        Row(
                                Muted("SEND_EXPLORERS_COUNT").FillWidth(),
                                IconButton(Glyph.Minus, nameof(view.OnSliderDecrease)),
                                view._pilotsInput = NumberInput(maxLength: 6),
                                IconButton(Glyph.Plus, nameof(view.OnSliderIncrease))
                            )
                            .Gap(6),
                        Row(
                                Cost(
                                    BuildingPanels.IconOf(EntityType.Minerals),
                                    view._mineralsCapacity = Value().Width(72)
                                ),
                                Cost(
                                    BuildingPanels.IconOf(EntityType.Microchip),
                                    view._microchipsCapacity = Value().Width(56)
                                ),
                                Cost(Icon(Glyph.Skull).Tint(Theme.Bad), view._chanceOfDeath = Value().Width(56))
                            )
                            .Gap(Theme.Margin)
                            .Tooltip("SEND_EXPLORERS_CAPACITY"),
                        Stat("SEND_SPIES_TRAVEL_TIME", view._travelTime = Value()),
                        view._acceleratedParent = Stat("SEND_SPIES_ACCELERATED_TIME", view._acceleratedTime = Value()),
                        Buttons(
                            MissionButtons.Faster(
                                nameof(view.onTeleportPilotsPopUpClick),
                                out view._acceleratePrice,
                                out view._teleportMissionWaiting
                            ),
                            Stack(
                                Button(
                                    Glyph.RocketLaunch,
                                    "SEND_EXPLORERS_SEND",
                                    nameof(view.onSendPilotsPopUpClick),
                                    Emphasis.Primary
                                ),
                                view._createMissionWaiting = Waiting(0.5f)
                            )
                        )
                    )
                    .Gap(Theme.Gap)
        );
}
