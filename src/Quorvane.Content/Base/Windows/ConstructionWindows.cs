/*
 * Lays out the windows for choosing a building, choosing a branch, looking at the offer and
 * picking the place. Selection and Branches share the card made by Preview and differ in how it is
 * clicked. Offer and Placement are each built once and registered under a mobile and a desktop
 * path, with one argument for the difference. The popups get their widgets and row templates
 * through the fields assigned while the nodes are made, so the order of some statements matters.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;
using static Quorvane.Content.BuildingParts;

namespace Quorvane.Content;

/// <summary>The windows that lead from the wish for a building to its place, and the choice of a branch.</summary>
static class ConstructionWindows
{
    [Template(PopUpController.MobileUIPath + UIConstructionWindow.PopupName)]
    static SceneObject Selection() =>
        Window<UIConstructionWindow>(
            "BUILD_CHOOSE_TITLE",
            Size,
            view =>
            {
                // Each Tab call is given _tabBacks to file its back in, so the order here is the
                // order of the indexes: 0 for resources, 1 for producing, 2 for enhancement.
                var tabs = TabStrip(
                    Tab("BUILD_TAB_RESOURCE", nameof(view.OnResourceTabPressed), view._tabBacks),
                    Tab("BUILD_TAB_PRODUCING", nameof(view.OnProducingTabPressed), view._tabBacks),
                    Tab("BUILD_TAB_ENHANCEMENT", nameof(view.OnEnhancementTabPressed), view._tabBacks)
                );
                // Has to come after the tabs are made, as the collection has no entry to index
                // before that. It only marks the first tab as chosen and does not call
                // OnResourceTabPressed, so the tiles are not filled by it.
                view._tabBacks[0].SetActive(true);
                // The card gets no handler name here and is only made clickable. Sorting is off,
                // so the tiles keep the order in which they are put into the grid.
                view._itemsContainer = Tiles(view._templateBuilding = Preview(null).Clickable())
                    .Set(grid => grid.IsSorted = false);
                // The scroll wraps the container set just above, so that assignment has to stay
                // first.
                return Column(tabs, view._draggablePanel = Scroll(view._itemsContainer)).Gap(12);
            }
        );

    /// <summary>
    /// Only the width is given, so the height is not fixed to the 600 of the other windows. Here
    /// the card calls OnBuildingClick itself, unlike the one in Selection.
    /// </summary>
    [Template(PopUpController.MobileUIPath + SelectBranchPopup.PopupName)]
    static SceneObject Branches() =>
        Window<SelectBranchPopup>(
            "BUILD_BRANCH_TITLE",
            new WindowSize(Size.Width),
            view =>
                view._buildingsTable = Strip(view._buildingViewTemplate = Preview(nameof(view.OnBuildingClick)))
                    .Align(Pivot.Center),
            nameof(SelectBranchPopup.OnClosePressed)
        );

    /// <summary>
    /// Shares its popup name with the desktop version and differs in the path and the flag, which
    /// leaves the products as a plain list to read.
    /// </summary>
    [Template(PopUpController.MobileUIPath + UIBuildWindow.PopupName)]
    static SceneObject MobileOffer() => Offer(selectsProducts: false);

    /// <summary>
    /// Passing true makes the products selectable; Products uses the flag both for the rows and for
    /// the list around them.
    /// </summary>
    [Template(PopUpController.DesktopUIPath + UIBuildWindow.PopupName)]
    static SceneObject DesktopOffer() => Offer(selectsProducts: true);

    [Template(PopUpController.MobileUIPath + BuildingSelectPlaceView.PopupName)]
    static SceneObject MobilePlacement() => Placement(margin: 12);

    /// <summary>
    /// The desktop layout keeps its bottom panels and the advisors' notice over them while a building is placed, so the
    /// bar stands above the notice.
    /// </summary>
    [Template(PopUpController.DesktopUIPath + BuildingSelectPlaceView.PopupName)]
    static SceneObject DesktopPlacement() => Placement(margin: AdvisorPanel.Reach + Theme.Gap);

    /// <summary>
    /// The margin is the distance of the bar from the bottom edge and the only thing in which the
    /// two layouts differ. This layout does not go through Window, so WidgetPanel and the popup
    /// settings are attached here, and EscapeButton lets the escape key do the same as the cancel
    /// button.
    /// </summary>
    static SceneObject Placement(float margin) =>
        View<BuildingSelectPlaceView>(view =>
                Hud(
                    Dock(
                        Pivot.Bottom,
                        Panel(
                                Row(
                                    Column(view._title = Title(), Muted("BUILD_PLACE_HINT")).Gap(0).Width(300),
                                    Button("BUILD_CANCEL", nameof(view.OnCancelPressed)).With<EscapeButton>(),
                                    Button(Glyph.CheckBold, "BUILD_HERE", nameof(view.OnBuildPressed), Emphasis.Primary)
                                )
                            )
                            .Pad(20, 12),
                        margin
                    )
                )
            )
            .With<WidgetPanel>()
            .With<BasicMobilePopup>(popup =>
                (popup._backVisible, popup._hiddenGUIParts) = (false, [SceneGUIHider.GUIType.BottomPanel])
            );

    /// <summary>
    /// A null onClick gives a bare card, and the caller decides how it reacts. With a name the card
    /// gets both the handler and the tutorial control, so a card made with null has no BuildingCard
    /// id from here.
    /// </summary>
    static Node<UIBuildingPreview> Preview(string? onClick) =>
        View<UIBuildingPreview>(view =>
        {
            // Later entries lie over earlier ones. The stronger glow has the same size as the
            // faint one and starts hidden, so showing _icoGlow lights the card up without moving
            // anything, and the picture stays on top of both.
            var picture = Stack(
                Sprite(Chrome.Glow).Tint(Theme.Accent.WithAlpha(0.16f)).Size(190, 140),
                view._icoGlow = Sprite(Chrome.Glow).Tint(Theme.Action.WithAlpha(0.5f)).Size(190, 140).Hidden(),
                view._buildingPreview = Icon().Size(140)
            );
            var face = Column(
                    picture,
                    view._name = Caption().Centered(),
                    view._itemTemplateTable = Strip(view._itemTemplateProduction = ProductIcon(32)).Align(Pivot.Center)
                )
                .Gap(4)
                .Pad(12, 8)
                .Centered()
                .FillWidth();
            // The blackout comes after the face so that it covers it. The width of 224 is a lower
            // bound, so a long name can still widen the card.
            var card = Stack(face, view._scienceMissingBlackout = Locked(view))
                .Backed(Chrome.Card)
                .Change(box => box.SmallestWidth = 224);
            return onClick == null
                ? card
                : card.OnClick(onClick)
                    .With<TutorialButtonControl>(control => control.Id = BaseControlIds.BuildingCard);
        });

    /// <summary>
    /// Starts hidden and is stretched both ways, so that it covers the whole card whatever its
    /// size. The requirement template is a paragraph of 192 inside a stack, repeated in the grid
    /// for each missing requirement, and the space of 32 keeps the lock off the upper edge.
    /// </summary>
    static Node Locked(UIBuildingPreview view) =>
        Column(
                Space(32),
                Icon(Glyph.Lock).Size(36).Tint(Theme.Action),
                view._reuirementsGrid = Tiles(
                    view._scienceRequirementTemplate = Stack(
                        Paragraph().Lines(2).Width(192).Centered().Tint(Theme.Action).Shadowed()
                    )
                )
            )
            .Align(Pivot.Top)
            .Pad(Theme.Gap)
            .Backed(Chrome.Plate, Theme.Space.WithAlpha(0.62f))
            .Change(box => box.Widens = box.Heightens = true)
            .Hidden();

    /// <summary>
    /// Benefits and Products are stacked in the same place and neither is hidden here, so
    /// UIBuildWindow has to choose between _containerBuff and _containerProduction. The left column
    /// is 256 wide, like the Showcase at its top, and the description takes the height that the
    /// model and the upkeep leave.
    /// </summary>
    static SceneObject Offer(bool selectsProducts) =>
        Window<UIBuildWindow>(
            view => Row(view._ico = Icon().Size(44), view._name = Title()),
            Size,
            view =>
                Column(
                        Row(
                                Column(
                                        Showcase("Building offer", out view._3dView),
                                        view._description = Paragraph().Fill(),
                                        Upkeep(view)
                                    )
                                    .Gap(12)
                                    .Width(256)
                                    .FillHeight(),
                                Stack(
                                        view._containerBuff = Benefits(view),
                                        view._containerProduction = Products(view, selectsProducts)
                                    )
                                    .Fill()
                            )
                            .Gap(24)
                            .Fill(),
                        view._resourceRequirementsView = ModificationParts.NewBuilding()
                    )
                    .Gap(12),
            nameof(UIBuildWindow.Close)
        );

    /// <summary>
    /// The two prices and the text for no upkeep stand in one row, and none is hidden here. The
    /// window has to pick what applies and can lay out the rest through _energyWorkersTable. Price
    /// is called without a colour, so a covered amount is shown in Theme.Text.
    /// </summary>
    static Node Upkeep(UIBuildWindow view) =>
        Section(
            "BUILDING_OPERATION",
            Row(
                    view._workersConsumption = Price(),
                    view._energyConsumption = Price(),
                    view._noConsumption = Muted("BUILD_NO_UPKEEP")
                )
                .Gap(Theme.Margin)
                .Packed(out view._energyWorkersTable)
        );

    static Node Products(UIBuildWindow view, bool selectable)
    {
        var list = Rows(view._itemTemplateProduction = ConveyorParts.ConveyorOffer(selectable));
        // The rows list is the container in both cases. The toggle behaviour joins it only when
        // the rows were made selectable, so the two uses of the flag have to agree.
        view._itemsContainerProduction = selectable ? list.With<UnicalColorUIToggleSectionBehaviour>() : list;
        return Section("BUILD_PRODUCTS", Scroll(list)).Fill();
    }

    /// <summary>
    /// Two views are filled at once: the buff list belongs to the window, while the stage pictures
    /// and labels belong to the bar made here. That is why Stages gets bar and not view.
    /// </summary>
    static Node<UIUpgradeWindowBar> Benefits(UIBuildWindow view) =>
        View<UIUpgradeWindowBar>(bar =>
            Column(
                    Section(
                            "BUILDING_GIVES",
                            Scroll(view._buffsView = BuildingPanels.BuffList(), empty: "BUILDING_GIVES_NOTHING")
                        )
                        .Fill(),
                    Section("BUILD_STAGES", Stages(bar)).FillWidth()
                )
                .Fill()
        );

    /// <summary>
    /// The field names do not run in step, so go by position: the second stage pairs
    /// _iconLevels69Branch2 with _labelBranch2Sector2, and the third pairs _iconLevel10Branch2 with
    /// _labelBranch3Sector2. Of the height of 204 the picture takes 160, which leaves 44 for the
    /// label and the card's edges.
    /// </summary>
    static Node Stages(UIUpgradeWindowBar bar) =>
        Row(
                Stage(out bar._iconLevels15, out bar._labelSector1),
                Stage(out bar._iconLevels69Branch2, out bar._labelBranch2Sector2),
                Stage(out bar._iconLevel10Branch2, out bar._labelBranch3Sector2)
            )
            .FillWidth()
            .Height(204);

    /// <summary>
    /// Both out parameters are set while the card's arguments are evaluated, so the caller's fields
    /// are filled by the time the card is returned. Fill lets the stages share the width of the
    /// row.
    /// </summary>
    static Node Stage(out SpriteWidget? picture, out LabelWidget? levels) =>
        Card(Icon().Size(160).Into(out picture), Muted().Width(128).Centered().Into(out levels))
            .Gap(0)
            .Align(Pivot.Center)
            .Fill();
}
