/*
 * Builds the upgrade popup in a mobile and a desktop layout, each registered as a template under
 * its own path. Popup makes all that they share and takes the comparison as a function: OneList
 * for mobile, PanelsByKind for desktop. Where the window has alternatives, for the stages in Paths
 * and for the desktop panels, they are all built, stacked and hidden, and UpgradeBuildingView
 * shows the one it needs through its fields. The foot comes from
 * ModificationParts.ExistingBuilding.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;
using static Quorvane.Content.BuildingParts;

namespace Quorvane.Content;

/// <summary>The upgrade window: the building's stages on the left, what changes on the right, the price at the foot.</summary>
static class UpgradeWindow
{
    /// <summary>
    /// Fits two branch tiles and the gap between them exactly: 142 + 4 + 142 = 288. The tiles in
    /// Choices and the buttons in BranchButton have to change along with it.
    /// </summary>
    const float PathWidth = 288;

    /// <summary>
    /// Only this layout fills _levelsPanel, _upgradeViewPanel and the row templates; the desktop
    /// layout leaves them unset.
    /// </summary>
    [Template(PopUpController.MobileUIPath + UpgradeBuildingView.PopupName)]
    static SceneObject Mobile() => Popup(OneList);

    /// <summary>
    /// Same popup name under the desktop path. This layout fills the four panels by kind instead of
    /// the list.
    /// </summary>
    [Template(PopUpController.DesktopUIPath + UpgradeBuildingView.PopupName)]
    static SceneObject Desktop() => Popup(PanelsByKind);

    /// <summary>
    /// The comparison is a function because it has to store its widgets in the view, which exists
    /// only once the window is being built. The foot stays outside OrDismantling, so it is still
    /// there when _upgradeParent is switched off.
    /// </summary>
    static SceneObject Popup(Func<UpgradeBuildingView, Node> comparison) =>
        Window<UpgradeBuildingView>(
            TitleBar,
            Size,
            view =>
                Column(
                        OrDismantling(view._upgradeParent = Row(Paths(view), comparison(view)).Gap(24).Fill()),
                        view._buildingModificationView = ModificationParts.ExistingBuilding()
                    )
                    .Gap(12),
            nameof(UpgradeBuildingView.OnClosePressed)
        );

    /// <summary>
    /// The title and the name of the process share the free width; the overview button and the
    /// arrows get a fixed 208, so the title's room doesn't depend on them.
    /// </summary>
    static Node TitleBar(UpgradeBuildingView view) =>
        Row(
            Row(view._title = Title(), view._processTitle = Heading()).Gap(Theme.Margin).Packed().FillWidth(),
            Row(
                    view._backButton = Button("BUILDING_OVERVIEW", nameof(view.ShowBuildingPopup), Emphasis.Quiet),
                    view._prevNextButtonsParent = Arrows(nameof(view.PrevButtonClicked), nameof(view.NextButtonClicked))
                )
                .Packed()
                .Width(208)
                .RightAligned(),
            IconButton(Glyph.InformationOutline, nameof(view.OnBuildingInfoClick), Emphasis.Quiet)
        );

    /// <summary>Says why there is nothing to compare while the comparison is switched off.</summary>
    static Node OrDismantling(Node comparison)
    {
        // This extra layer is what the watcher looks into. It stays on while its single child, the
        // comparison, is switched off, and then counts as empty.
        var holder = Stack(comparison).Fill();
        // Placed beside the holder and not in it, since inside it the note would itself count as
        // an item.
        var note = Column(
                Icon(Glyph.Recycle).Size(72).Tint(Theme.Edge.Lighter(0.1f)),
                Note("BUILDING_BEING_DISMANTLED")
            )
            .Width(420)
            .Align(Pivot.Center)
            .Hidden();
        // The watcher sits on the outer stack, so it keeps running when the comparison is switched
        // off.
        return Stack(holder, note).Fill().With<EmptyNote>(watcher => (watcher._items, watcher._note) = (holder, note));
    }

    /// <summary>
    /// The two rows in the table are patterns for the view, one for a plain value and one for a
    /// conveyor. The text BUILDING_NOTHING_CHANGES stands in when the list is empty.
    /// </summary>
    static Node OneList(UpgradeBuildingView view) =>
        Column(
                view._levelsPanel = LevelChange(),
                view._upgradeViewPanel = Scroll(
                    view._upgradeViewTable = Rows(
                        view._parameterUpgradeViewTemplate = Parameter(),
                        view._conveyorUpgradeViewTemplate = BuildingPanels.ConveyorComparison()
                    ),
                    empty: "BUILDING_NOTHING_CHANGES"
                )
            )
            .Fill();

    /// <summary>
    /// All four panels are hidden at first, so the pane is blank until the view shows one. Two of
    /// them fill the pane; the main building's and the starbase's keep their own height and hang
    /// from the top.
    /// </summary>
    static Node PanelsByKind(UpgradeBuildingView view) =>
        Stack(
                view._switchableBuildingUpgrade = BuildingPanels.SwitchableUpgrade().Fill().Hidden(),
                view._factoryUpgradeView = BuildingPanels.FactoryUpgrade().Fill().Hidden(),
                view._mainBuildingUpgradeView = BuildingPanels.MainUpgrade().FillWidth().At(Pivot.Top).Hidden(),
                view._starbaseUpgradeView = Starbase().At(Pivot.Top).Hidden()
            )
            .Fill();

    /// <summary>
    /// Three layouts for the stages share one place: a straight path, a tree with branch buttons
    /// below, and a small choice of branches. The inner lambdas have owners of their own, yet
    /// _upgradeIconsChooseBranchBig and _upgradeIconsSmall are stored in the outer view, which has
    /// to reach them directly.
    /// </summary>
    static Node Paths(UpgradeBuildingView view) =>
        Stack(
                view._upgradeIconsNoBranches = StraightPath().Hidden(),
                view._upgradeIconsWithBranches = View<BuildingUpgradeIcons>(icons =>
                        Column(
                                Tree(icons),
                                view._upgradeIconsChooseBranchBig = View<BuildingChooseBranchView>(BranchButtons)
                            )
                            .Fill()
                    )
                    .Hidden(),
                view._upgradeIconsChooseBranchSmall = View<BuildingChooseBranchView>(choice =>
                        Column(view._upgradeIconsSmall = Choices(), BranchButtons(choice)).Fill()
                    )
                    .Hidden()
            )
            .Width(PathWidth)
            .FillHeight();

    /// <summary>
    /// A building without branches uses the fields of branch 2, the middle column of Tree, for its
    /// second and third stage. The fields of branches 1 and 3 stay unset here. With one stage to a
    /// row the icons can be larger, 112 instead of 84.
    /// </summary>
    static Node<BuildingUpgradeIcons> StraightPath() =>
        View<BuildingUpgradeIcons>(icons =>
            Column(
                    icons._model1 = Stage(112).Fill(),
                    icons._model2Branch2 = Stage(112).Fill(),
                    icons._model3Branch2 = Stage(112).Fill()
                )
                .Gap(4)
                .Fill()
        );

    /// <summary>
    /// The first stage has a row to itself, and each column below it is one branch. Three cells and
    /// two gaps share the width of 288, about 93 for each cell, which leaves room for icons of 84.
    /// </summary>
    static Node Tree(BuildingUpgradeIcons icons) =>
        Column(
                Row(icons._model1 = Stage(84).Fill()).Fill(),
                Row(
                        icons._model2Branch1 = Stage(84).Fill(),
                        icons._model2Branch2 = Stage(84).Fill(),
                        icons._model2Branch3 = Stage(84).Fill()
                    )
                    .Gap(4)
                    .Fill(),
                Row(
                        icons._model3Branch1 = Stage(84).Fill(),
                        icons._model3Branch2 = Stage(84).Fill(),
                        icons._model3Branch3 = Stage(84).Fill()
                    )
                    .Gap(4)
                    .Fill()
            )
            .Gap(4)
            .Fill();

    /// <summary>
    /// Making a stage also adds it to _branchViews, so the sequence may be read only once, as Pairs
    /// does. The order of the list is the order of the branches and has to match that of
    /// BranchButtons.
    /// </summary>
    static Node<BuildingUpgradeIconsRow> Choices() =>
        View<BuildingUpgradeIconsRow>(row =>
            Pairs(Enumerable.Range(0, 4).Select(_ => (Node)Stage(128).Size(142, 144).Into(row._branchViews))).Fill()
        );

    /// <summary>
    /// Two to a row, each row centred and closed up, so that three branches stand as two over one rather than leaving
    /// an empty corner.
    /// </summary>
    static Node Pairs(IEnumerable<Node> items) =>
        Column([.. items.Chunk(2).Select(pair => (Node)Row(pair).Gap(4).Packed().Centered())])
            .Gap(4)
            .Packed()
            .Centered();

    /// <summary>
    /// The side sets the icon and its glow, not the tile: that fills its cell unless the caller
    /// gives it a size, as Choices does. The icon is moved 9 off the centre because the levels are
    /// written along the bottom edge. Selection and glow wait hidden for the view.
    /// </summary>
    static Node<BuildingUpgradeIconWithLevels> Stage(float side) =>
        View<BuildingUpgradeIconWithLevels>(view =>
            Stack(
                    view._selection2 = Sprite(Chrome.CardSelected).Fill().Hidden(),
                    view._glow = Sprite(Chrome.Glow).Tint(Theme.Action.WithAlpha(0.4f)).Size(side).Hidden(),
                    view._ico = Icon().Size(side).At(Pivot.Center, 0, 9),
                    view._levels = Muted().Centered().Pad(2).At(Pivot.Bottom)
                )
                .Fill()
                .Backed(Chrome.Card)
                .OnClick(nameof(view.OnInfoClicked))
        );

    /// <summary>
    /// Handlers are given by name and carry no index, so each branch needs a method of its own. The
    /// order of the names decides the place in the view's lists: the button for OnBranch0Clicked
    /// becomes _branchButtons[0].
    /// </summary>
    static Node BranchButtons(BuildingChooseBranchView view)
    {
        string[] handlers =
        [
            nameof(view.OnBranch0Clicked),
            nameof(view.OnBranch1Clicked),
            nameof(view.OnBranch2Clicked),
            nameof(view.OnBranch3Clicked),
        ];
        // Pairs reads this sequence once. Reading it again would make four more buttons and add
        // them to the view's lists.
        return Pairs(handlers.Select(handler => BranchButton(view, handler)));
    }

    /// <summary>
    /// One call adds one title and one button, which keeps _branchTitles and _branchButtons aligned
    /// by index. The width of 142 equals that of the tiles in Choices, so the buttons line up
    /// beneath them.
    /// </summary>
    static Node BranchButton(BuildingChooseBranchView view, string handler)
    {
        // Used twice, as a layer of the button and as the selection that BuildingBranchButton
        // switches.
        var mark = Sprite(Chrome.CardSelected).Fill().Hidden();
        return Stack(mark, Small().Centered().Pad(6, 0).Into(view._branchTitles))
            .Size(142, 36)
            .Backed(Chrome.Card)
            .OnClick(handler)
            .As<BuildingBranchButton>(button => button._selection = mark)
            .Into(view._branchButtons);
    }

    static Node<UpgradeStarbaseView> Starbase() =>
        View<UpgradeStarbaseView>(view =>
        {
            // Made first because the grid of current bonuses below is built around it. The grid
            // for the next level gets a tile of its own in the same form, as a node can hang in
            // one place only.
            view._cannonDamageFactorBuffTemplate = Cost(Icon(), Value().Width(56));
            return Column(
                    Figure(Glyph.ChevronTripleUp, "CURRENTBUILDING_LEVEL", out view._currentLabel, out view._nextLabel),
                    Figure(Glyph.Shield, "STARBASE_HP_NAME", out view._hpCurrentLevelLabel, out view._hpNextLevelLabel),
                    Figure(
                        Glyph.Ammunition,
                        "STARBASE_CAPACITY",
                        out view._ammoCurrentLevelLabel,
                        out view._ammoNextLevelLabel
                    ),
                    Figure(
                        Glyph.Crosshairs,
                        "STARBASE_CANNONS_NAME",
                        out view._cannonCurrentCountLevelLabel,
                        out view._cannonNextCountLevelLabel
                    ),
                    Figure(
                        Glyph.Radar,
                        "HANGAR_STARBASE_RADARS",
                        out view._radarCurrentCountLevelLabel,
                        out view._radarNextCountLevelLabel
                    ),
                    Space(4),
                    Section(
                        "BUILDING_CANNON_BONUSES",
                        Row(
                            Bonuses(
                                "UPGRADE_NOW",
                                view._currCannonsBuffsGrid = Tiles(view._cannonDamageFactorBuffTemplate)
                            ),
                            Bonuses("UPGRADE_NEXT", view._nextCannonsBuffsGrid = Tiles(Cost(Icon(), Value().Width(56))))
                        )
                    )
                )
                .Gap(4)
                .FillWidth();
        });

    /// <summary>
    /// The height is fixed and the tiles scroll, so many bonuses don't push the window apart and
    /// the two lists stay equally tall.
    /// </summary>
    static Node Bonuses(string level, Node tiles) =>
        Field(level, Scroll(tiles, empty: "BUILDING_NO_CANNON_BONUSES")).FillWidth().Height(132);

    /// <summary>
    /// One line with the value now and after the upgrade. The labels come back through out
    /// parameters so that each caller can put them straight into its own pair of fields. The new
    /// value is tinted as good from the start, whatever number it gets.
    /// </summary>
    static Node Figure(Glyph glyph, string name, out LabelWidget now, out LabelWidget next) =>
        Comparison(
            Icon(glyph).Tint(Theme.Accent),
            Text(name),
            Value().Into(out now),
            Value().Tint(Theme.Good).Into(out next)
        );
}
