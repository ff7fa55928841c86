/*
 * Builds the foot of the window for a new building and of the one for an existing building, both
 * driven by a BuildingModificationView. Each passes its own buttons to Offer, which sets them
 * beside the prerequisites and under the price. The foot of an existing building has a second
 * layer, Work, stacked in the same place and hidden at first, so that the view can swap the price
 * for the progress. Work nests a ConveyorView to reuse the pieces of ConveyorParts, while its
 * clicks and waiting markers stay with the outer view.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Interface;
using static Quorvane.Content.BuildingParts;

namespace Quorvane.Content;

/// <summary>The foot of the build and upgrade windows: the price with its buttons, or the work in progress.</summary>
static class ModificationParts
{
    /// <summary>
    /// The handlers named here are those of UIBuildWindow, not of the view being filled. The queue
    /// and build buttons share OnBuildClick, so showing one instead of the other doesn't change
    /// which handler a click calls. There is no progress layer: _buildingProcessParent and the
    /// waiting markers stay unset in this form.
    /// </summary>
    public static Node<BuildingModificationView> NewBuilding() =>
        View<BuildingModificationView>(view =>
            Foot(
                Offer(
                    view,
                    Button("BUILD_BACK", nameof(UIBuildWindow.OnCancelPressed)),
                    view._queueButton = Button(
                        Glyph.TrayPlus,
                        "BUILD_QUEUE",
                        nameof(UIBuildWindow.OnBuildClick),
                        Emphasis.Primary
                    ),
                    view._buildButton = Button(
                        Glyph.Hammer,
                        "BUILD_BUTTON",
                        nameof(UIBuildWindow.OnBuildClick),
                        Emphasis.Primary
                    )
                )
            )
        );

    /// <summary>
    /// Unlike in NewBuilding, the clicks go to the BuildingModificationView itself. Each button
    /// carries its own deuterium and tritium price and its own waiting marker, hence the separate
    /// fields for queue and upgrade. Offer starts visible and Work hidden, so the foot opens on the
    /// price.
    /// </summary>
    public static Node<BuildingModificationView> ExistingBuilding() =>
        View<BuildingModificationView>(view =>
            Foot(
                Offer(
                    view,
                    view._queueButton = Pending(
                        StartButton(
                            Glyph.TrayPlus,
                            "BUILD_QUEUE",
                            Emphasis.Normal,
                            out view._deuteriumRequirementOnInQueueButton,
                            out view._tritiumRequirementOnInQueueButton
                        ),
                        out view._inQueueBlackout
                    ),
                    view._upgradeButton = Pending(
                        StartButton(
                            Glyph.ArrowUpBold,
                            "BUILDING_UPGRADE",
                            Emphasis.Primary,
                            out view._deuteriumRequirementOnUpgradeButton,
                            out view._tritiumRequirementOnUpgradeButton
                        ),
                        out view._upgradeBlackout
                    )
                ),
                view._buildingProcessParent = Work(view).Hidden()
            )
        );

    /// <summary>
    /// The states lie on top of each other, so no more than one should be visible at a time.
    /// </summary>
    static Node Foot(params Node[] states) => Stack(states).Pad(Theme.Margin, 12).FillWidth().Backed(Chrome.Well);

    /// <summary>
    /// Storing the whole column in _upgradePriceParent lets the view hide price, prerequisites and
    /// buttons in one go. Each resource has a slot and a field of its own, unlike the list a
    /// conveyor uses, and the row's packing is handed out as _requirementsTable so that the view
    /// can reach it when the slots change. The 440 for the buttons holds two StartButtons of 200
    /// with 40 left for the space between them.
    /// </summary>
    static Node Offer(BuildingModificationView view, params Node[] buttons) =>
        view._upgradePriceParent = Column(
                Row(
                        Heading("BUILD_COST"),
                        view._mineralsRequirement = Price(),
                        view._creditsRequirement = Price(),
                        view._microchipsRequirement = Price(),
                        view._deuteriumRequirement = Price(),
                        view._tritiumRequirement = Price(),
                        view._workersRequirement = Price(),
                        view._energyRequirement = Price(),
                        view._durationRequirement = Duration()
                    )
                    .Gap(20)
                    .Packed(out view._requirementsTable)
                    .FillWidth(),
                Row(Prerequisites(view), Row(buttons).Packed().Width(440).RightAligned())
            )
            .FillWidth();

    /// <summary>
    /// At most two conditions are shown, one science and one building. The science line has a fixed
    /// flask, while the building line hands its icon to the view, since it depends on the building.
    /// The descriptions have a fixed width and two lines, so a long name wraps instead of pushing
    /// against the buttons beside it.
    /// </summary>
    static Node Prerequisites(BuildingModificationView view) =>
        Row(
                view._scienceRequirementView = Requirement<RequirementView>(
                    line =>
                        Row(
                            Icon(Glyph.Flask).Tint(Theme.Muted),
                            line._description = Note().Lines(2).Width(176).Align(Pivot.Left),
                            NotMet(line)
                        ),
                    Theme.Good
                ),
                view._buildingRequirementView = Requirement<BuildingRequirementView>(
                    line =>
                        Row(
                            line._buildingIco = Icon().Size(40),
                            line._description = Note().Lines(2).Width(200),
                            NotMet(line)
                        ),
                    Theme.Good
                )
            )
            .Gap(20)
            .Packed()
            .FillWidth();

    /// <summary>
    /// Makes a button that shows a price next to its caption. The two price slots come back through
    /// out parameters because each caller keeps them in different fields of the view. The click
    /// handler is the same for queue and upgrade.
    /// </summary>
    static Node StartButton(
        Glyph glyph,
        string key,
        Emphasis emphasis,
        out ResourceRequirementView? deuterium,
        out ResourceRequirementView? tritium
    )
    {
        // The prices need a colour that can be read on the button's face: the upgrade button is
        // Primary and gets Ink, the queue button is Normal and gets Text.
        var ink = emphasis == Emphasis.Primary ? Theme.Ink : Theme.Text;
        var face = Row(Icon(glyph).Size(20), Caption(key), Price(ink).Into(out deuterium), Price(ink).Into(out tritium))
            .Gap(6)
            .Packed()
            .FillWidth();
        // The fixed width counts towards the 440 that Offer reserves for two of these buttons, so
        // change both together.
        return Button(face, nameof(BuildingModificationView.OnUpgradeButtonClick), emphasis).Named(key).Width(200);
    }

    /// <summary>
    /// Two views are filled at once. Progress, upkeep, shortages and the pause and finish buttons
    /// go into the nested ConveyorView, but the handlers and waiting markers of those buttons
    /// belong to the outer view. That is why PauseButton and FinishButton of ConveyorParts are not
    /// used here: they would send the clicks to the ConveyorView's own handlers and leave
    /// _pauseBlackout and _finishBlackout unset. The caller hides the result and keeps it in
    /// _buildingProcessParent.
    /// </summary>
    static Node<ConveyorView> Work(BuildingModificationView view) =>
        View<ConveyorView>(process =>
            Column(
                    ConveyorParts.Progress(process),
                    Row(
                        ConveyorParts.Upkeep(process),
                        ConveyorParts.Shortages(process).Align(Pivot.Left),
                        Row(
                                view._moveLeftButton = Pending(
                                    IconButton(Glyph.ChevronDoubleLeft, nameof(view.OnMoveLeftButtonClick)),
                                    out view._moveLeftBlackout
                                ),
                                view._moveRightButton = Pending(
                                    IconButton(Glyph.ChevronDoubleRight, nameof(view.OnMoveRightButtonClick)),
                                    out view._moveRightBlackout
                                ),
                                view._cancelButton = Pending(
                                    Button("BUILDING_CANCEL_WORK", nameof(view.OnCancelButtonClick), Emphasis.Danger),
                                    out view._cancelBlackout
                                ),
                                process._pauseResumeButton = Pending(
                                    Button(
                                        process._pauseResumeButtonLabel = Caption().Width(80),
                                        nameof(view.OnPauseResumeButtonClick)
                                    ),
                                    out view._pauseBlackout
                                ),
                                process._instantButton = Pending(
                                    Button(
                                        Glyph.FastForward,
                                        "BUILDING_FINISH",
                                        nameof(view.OnInstantCompleteButtonClick),
                                        Emphasis.Primary
                                    ),
                                    out view._finishBlackout
                                )
                            )
                            .Packed()
                            .FillWidth()
                            .RightAligned()
                    )
                )
                .FillWidth()
        );
}
