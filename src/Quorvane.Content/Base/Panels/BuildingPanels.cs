/*
 * Builds the controls for the parts of building windows that differ by building: the operation
 * panel of a switchable building, a factory's conveyors, the comparisons shown for an upgrade, and
 * the main building's pages. Apart from IconOf, the public methods hand a builder to View, which
 * supplies the view object; the builder stores controls in that view's fields in the same
 * expression that lays them out. Texts and figures that depend on the building's state are left
 * blank here. Private helpers make the repeated pieces, such as the lock notice and the waiting
 * cover.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Buffs;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Content;

/// <summary>The parts of the building windows that depend on the kind of building.</summary>
static class BuildingPanels
{
    /// <summary>
    /// FactoryPanel lays out this many rows, numbered 0 to 2. FactoryUpgrade does not read it but
    /// fills three conveyor fields by hand, so the two must be changed together.
    /// </summary>
    const int ConveyorSlots = 3;

    /// <summary>
    /// Press handlers are given as method names through nameof, so a renamed method fails to
    /// compile instead of leaving a stale string. The market button names a method of
    /// BuildingPopup, while the storage button names one of this view, so the two presses belong to
    /// different types.
    /// </summary>
    public static Node<SwitchableBuildingView> SwitchablePanel() =>
        View<SwitchableBuildingView>(view =>
            Column(
                Row(
                        Column(
                                Heading("BUILDING_OPERATION").FillWidth(),
                                Row(
                                        view._workersConsumption = Consumption(EntityType.Worker),
                                        view._energyConsumption = Consumption(EntityType.Energy)
                                    )
                                    .Packed(),
                                Filler(),
                                Row(
                                        view._pauseResumeButton = Switch(view),
                                        view._boostButtonParent = Boost(),
                                        view._marketButtonParent = IconButton(
                                            Glyph.Store,
                                            nameof(BuildingPopup.OnOpenMarketClick)
                                        ),
                                        view._storageButton = IconButton(Glyph.Archive, nameof(view.OnStorageClicked))
                                    )
                                    .Packed()
                            )
                            .Width(256)
                            .FillHeight(),
                        Column(
                                Heading("BUILDING_GIVES").FillWidth(),
                                Scroll(view._buffsView = BuffList(), empty: "BUILDING_GIVES_NOTHING")
                            )
                            .Fill()
                    )
                    .Gap(Theme.Margin)
                    .Height(140),
                view._sameBuildingsPanelTitle = Heading()
            )
        );

    /// <summary>
    /// A single blank row is built and kept as the template, inside the table it serves. The fixed
    /// width of 88 with right alignment makes values line up under one another.
    /// </summary>
    public static Node<BuffsView> BuffList() =>
        View<BuffsView>(view =>
            view._buffsTable = Rows(
                view._itemViewTemplate = View<BuffView>(row =>
                    CardRow(
                            row._ico = Icon().Size(24),
                            row._title = Text(),
                            row._value = Value().Width(88).RightAligned()
                        )
                        .Pad(8, 4)
                )
            )
        );

    /// <summary>The list of conveyors, and beside it, out of sight until it slides in, one conveyor's details.</summary>
    public static Node<FactoryView> FactoryPanel() =>
        View<FactoryView>(view =>
        {
            // Kept in a local because the Finished handler below has to move it. The back button
            // starts hidden, since the list is the page in sight first.
            var details = Column(
                    view._hideConveyorDetails = Button(
                            Glyph.ChevronLeft,
                            "FACTORY_ALL_CONVEYORS",
                            nameof(view.HideConveyorDetails),
                            Emphasis.Quiet
                        )
                        .Hidden(),
                    view._detailedView = ConveyorParts.ConveyorDetails()
                )
                .Fill();
            // Both pages fill the same stack and so begin on top of each other, until the details
            // are shifted aside. Moving the stack carries both pages together, which is why the
            // tween sits on it.
            var pages = Stack(
                    Column(Enumerable.Range(0, ConveyorSlots).Select(row => FactoryRow(view, row))).Fill(),
                    details
                )
                .Fill();
            // Switched off when created, because its end points are not known until the layout is
            // finished.
            view._showHideDetailsTween = pages.SceneObject.Add<PositionTween>(tween =>
                (tween.Duration, tween.Enabled) = (0.25f, false)
            );
            // This outer stack stays still and owns the clipping while the pages slide inside it.
            // Clipping on the pages themselves would travel with them and hide nothing.
            var window = Stack(pages).Fill().As<WidgetPanel>();
            // The clip is centred on the arranged area and is one Theme.Gap larger in each
            // direction. If the gap were 8, an area of 400 by 300 would get a clip of 408 by 308,
            // which is 4 over on each side.
            window.Box.Arranged += size =>
                (window.Part.Clips, window.Part.ClipRange) = (
                    true,
                    new Vector4(window.Box.ToLocal(size / 2, size), size.X + Theme.Gap, size.Y + Theme.Gap)
                );
            window.Box.Finished += () =>
            {
                // Uses the clip width, so the Arranged handler must have run first. In the example
                // above the details move by 408; a move of 400 would leave a strip 4 wide in sight
                // at the right edge.
                details.SceneObject.Transform.LocalPosition += Vector3.Right * window.Part.ClipSize.X;
                // Both ends get the resting position, where the list is in sight, so the tween has
                // no distance to cover until one end is changed.
                view._showHideDetailsTween.From = view._showHideDetailsTween.To = pages
                    .SceneObject
                    .Transform
                    .LocalPosition;
            };
            return window;
        });

    /// <summary>
    /// Both sections come from the same builder, so the present and next levels show the same lines
    /// in the same order and differ in colour alone.
    /// </summary>
    public static Node<MainBuildingUpgradeView> MainUpgrade() =>
        View<MainBuildingUpgradeView>(view =>
            Column(
                view._levelChangePanel = BuildingParts.LevelChange(),
                Row(
                        Section("UPGRADE_NOW", view._currLevelView = MainOverviewTemplate.Yields(Theme.Text)),
                        Section("UPGRADE_NEXT", view._nextLevelView = MainOverviewTemplate.Yields(Theme.Good))
                    )
                    .Gap(Theme.Margin)
            )
        );

    public static Node<FactoryBuildingUpgradeView> FactoryUpgrade() =>
        View<FactoryBuildingUpgradeView>(view =>
            Column(
                view._levelsPanel = BuildingParts.LevelChange(),
                Tabs(
                    (
                        "UPGRADE_CONVEYORS",
                        Scroll(
                            Column(
                                view._conveyor1UpgradeView = ConveyorComparison(),
                                view._conveyor2UpgradeView = ConveyorComparison(),
                                view._conveyor3UpgradeView = ConveyorComparison()
                            )
                        )
                    ),
                    ("UPGRADE_BONUSES", view._buffsUpgradeView = BuildingParts.BuffsUpgrade())
                )
            )
        );

    /// <summary>
    /// Makes its own level line, because this view keeps two separate level labels where the other
    /// upgrade views take one panel from BuildingParts.LevelChange.
    /// </summary>
    public static Node<SwitchableBuildingUpgradeView> SwitchableUpgrade() =>
        View<SwitchableBuildingUpgradeView>(view =>
            Column(
                Row(
                    Heading("CURRENTBUILDING_LEVEL"),
                    view._currLevel = Title().Width(32).Centered(),
                    Icon(Glyph.ArrowRightBold).Tint(Theme.Muted),
                    view._nextLevel = Title().Width(32).Centered().Tint(Theme.Good),
                    Spacer()
                ),
                view._buffsUpgrade = BuildingParts.BuffsUpgrade()
            )
        );

    /// <summary>
    /// Pages is passed as the builder itself: it receives the new view, fills its fields and
    /// returns the tabs.
    /// </summary>
    public static Node<MainBuildingPopupView> MainOverview() => View<MainBuildingPopupView>(MainOverviewTemplate.Pages);

    public static Node<CurrentBuildingInfoContent> InfoGroups() => View<CurrentBuildingInfoContent>(SourceLists.Groups);

    public static Node<SpriteWidget> IconOf(EntityType entity) => Icon(AtlasManager.GetEntityPicName(entity)).Size(24);

    static Node<ResourceRequirementView> Consumption(EntityType entity) =>
        View<ResourceRequirementView>(view =>
        {
            // The status is the same label as the description, so a colour put on the status lands
            // on the figure. The whole cost, icon included, is the view's parent object.
            view._parentObj = Cost(IconOf(entity), view._description = Value().Width(56));
            (view._status, view._okColor, view._noColor) = (view._description, Theme.Text, Theme.Bad);
            return view._parentObj;
        });

    static Node Switch(SwitchableBuildingView view) =>
        Stack(
            Button(
                Row(
                    view._pauseResumeButtonSprite = Icon(Glyph.Power),
                    view._pauseResumeButtonLabel = Caption().Width(96)
                ),
                nameof(view.OnPauseResumePressed)
            ),
            view._pauseWaiting = Waiting()
        );

    /// <summary>
    /// The two icons share a glyph and a place and differ in tint, so showing one instead of the
    /// other looks like the button lighting up.
    /// </summary>
    static Node<PremiumServiceSwitch> Boost() =>
        View<PremiumServiceSwitch>(view =>
            Stack(
                IconButton(
                    Stack(
                        view._disabledParent = Icon(Glyph.Speedometer),
                        view._enabledParent = Icon(Glyph.Speedometer).Tint(Theme.Good)
                    ),
                    nameof(view.Change)
                ),
                view._waiting = Waiting()
            )
        );

    /// <summary>
    /// Hidden until a request is pending. The dark sprite fills the stack and is touchable, so it
    /// can catch presses meant for the button it covers.
    /// </summary>
    static Node<WaitingArrowWithBlackout> Waiting() =>
        View<WaitingArrowWithBlackout>(view =>
                Stack(
                    view._blackout = Sprite(Chrome.Solid).Fill().Tint(Theme.Space.WithAlpha(0.6f)).Touchable(),
                    Icon(Glyph.TimerSand)
                )
            )
            .Hidden();

    /// <summary>
    /// Row 0 gets no lock. With three rows there are two locks, so a lock's place in _levelLocks
    /// does not match its row number.
    /// </summary>
    static Node FactoryRow(FactoryView view, int row) =>
        Stack(
            Row(
                BuildingParts.ProductTile().Into(view._productViews),
                ConveyorParts.ConveyorRow().Into(view._conveyorViews)
            ),
            row == 0 ? null : Locked(Muted("FACTORY_CONVEYOR_LOCKED").FillWidth()).Into(view._levelLocks).Hidden()
        );

    static Node Locked(Node why) => Well(Row(Icon(Glyph.Lock).Tint(Theme.Muted), why)).FillWidth();

    /// <summary>
    /// The inner lock covers the current level's side, for a conveyor that opens with the upgrade;
    /// the outer one covers both sides and the arrow. Neither is hidden when built, unlike the
    /// locks in FactoryRow.
    /// </summary>
    public static Node<FactoryConveyorUpgradeView> ConveyorComparison() =>
        View<FactoryConveyorUpgradeView>(view =>
            Row(
                view._conveyorIndLabel = Heading().Width(16),
                Stack(
                    Row(
                        Stack(
                            view._currLevelConveyor = ConveyorParts.ConveyorPreview(),
                            view._currConveyorsLock = Locked(view._currConveyorsLockTitle = Note().Lines(2))
                        ),
                        Icon(Glyph.ArrowRightBold).Tint(Theme.Muted),
                        view._nextLevelConveyor = ConveyorParts.ConveyorPreview()
                    ),
                    view._bothConveyorsLock = Locked(view._bothConveyorsLockTitle = Muted())
                )
            )
        );
}
