/*
 * Lays out the window of a finished building for BuildingPopup, which gets its widgets through the
 * fields assigned here. Popup sets Identity on the left, with the model, level and stores, beside
 * Panels on the right, and puts the row of Actions below both. Handlers are passed by name with
 * nameof, so a renamed method is caught by the compiler. Which panels and buttons are seen is left
 * to the popup, as this class only sets the starting state.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Interface;
using static Quorvane.Content.BuildingParts;

namespace Quorvane.Content;

/// <summary>The window of a finished building.</summary>
static class BuildingWindow
{
    /// <summary>
    /// The number of store lines built ahead. The popup finds just these three sets of widgets, so
    /// a building with more stores needs a higher number here.
    /// </summary>
    const int StorageLines = 3;

    /// <summary>
    /// Template ties this method to the path made of MobileUIPath and the popup's own name. The
    /// title is built from nodes instead of a text key, because the arrows and the information
    /// button share its row.
    /// </summary>
    [Template(PopUpController.MobileUIPath + BuildingPopup.PopupName)]
    static SceneObject Popup() =>
        Window<BuildingPopup>(
            view =>
                Row(
                    view._labelTitle = Title(),
                    view._prevNextButtonsParent = Arrows(
                        nameof(view.PrevButtonClicked),
                        nameof(view.NextButtonClicked)
                    ),
                    IconButton(Glyph.InformationOutline, nameof(view.OnBuildingInfoClick), Emphasis.Quiet)
                ),
            Size,
            view => Column(Row(Identity(view), Panels(view)).Gap(24).Fill(), Actions(view)).Gap(12),
            nameof(BuildingPopup.OnClosePressed)
        );

    /// <summary>
    /// The width of 256 equals that of Showcase, so the two change together. The warning icon sits
    /// in a stack of its own, which carries its position at the corner of the table, while
    /// _overlimit refers to the icon itself. The level's neighbour likewise has two handles,
    /// _positionParent for the place and _labelPosition for the text.
    /// </summary>
    static Node Identity(BuildingPopup view) =>
        Column(
                Showcase("Shown building", out view._renderedTexture),
                Row(
                    view._labelLevel = Title().Tint(Theme.Action),
                    view._positionParent = Stack(view._labelPosition = Muted().RightAligned())
                ),
                Stack(
                    Column(Enumerable.Range(0, StorageLines).Select(_ => StorageLine(view)))
                        .Gap(4)
                        .Packed(out view._storageTable)
                        .FillWidth(),
                    Stack(view._overlimit = Icon(Glyph.Alert).Tint(Theme.Bad).OnClick(nameof(view.OnOverlimitPressed)))
                        .At(Pivot.TopRight, 12, 10)
                )
            )
            .Gap(12)
            .Width(256)
            .FillHeight();

    /// <summary>
    /// Each call adds one entry to _storageLabelsPic, _storageLabels and _storageLabelsParent, so
    /// after three calls index 1 means the second line in all of them.
    /// </summary>
    static Node StorageLine(BuildingPopup view) =>
        CardRow(
                Icon().Size(28).Into(view._storageLabelsPic),
                Muted("BUILDING_STORES"),
                Value().RightAligned().Into(view._storageLabels)
            )
            .Into(view._storageLabelsParent)
            .FillWidth();

    /// <summary>
    /// Three layouts share one place. The column with the switchable panel and the source groups is
    /// visible at first, and the overviews of the main building and the factory start hidden. To
    /// show one of those, the column has to give way, or they overlap.
    /// </summary>
    static Node Panels(BuildingPopup view) =>
        Stack(
                Column(
                        view._switchableView = BuildingPanels.SwitchablePanel(),
                        view._filteredPanels = BuildingPanels.InfoGroups()
                    )
                    .Fill(),
                view._mainBuildingView = BuildingPanels.MainOverview().Hidden(),
                view._factoryView = BuildingPanels.FactoryPanel().Hidden()
            )
            .Fill();

    /// <summary>
    /// Each button is kept in a field of its own, so the popup can show just those that suit the
    /// building, and _buttonsTable is the handle for laying out the row again. The tween goes from
    /// (1, 1, 1) to (1, 0, 1) in 0.15, which folds the row flat in height and leaves its width
    /// alone. It starts disabled, so the row stands at full size until the popup runs it.
    /// </summary>
    static Node Actions(BuildingPopup view) =>
        view._buttonsTween = Row(
                view._destroyAsteroidButton = Button(
                    "ASTEROID_ABANDON",
                    nameof(view.OnDestroyAsterButtonClicked),
                    Emphasis.Danger
                ),
                view._destroyButton = Button(
                    Glyph.Bomb,
                    "BUILDING_DESTROY",
                    nameof(view.DestroyClick),
                    Emphasis.Danger
                ),
                view._disassembleButton = Button(
                    Glyph.Recycle,
                    "BUILDING_DISMANTLE",
                    nameof(view.DisassembleButtonClick)
                ),
                view._moveButton = Button(Glyph.CursorMove, "BUILDING_MOVE", nameof(view.MoveButtonClick)),
                view._counterEspionageButton = Button(
                    Glyph.Incognito,
                    "ASTEROID_COUNTER_ESPIONAGE",
                    nameof(view.OnCounterEspionageButtonClicked)
                ),
                view._toHangarButton = Button(Glyph.RocketLaunch, "BUILDING_TO_HANGAR", nameof(view.OnGoToHangarClick)),
                view._upgradeButton = Button(
                    Glyph.ArrowUpBold,
                    "BUILDING_UPGRADE",
                    nameof(view.UpgradeButtonClick),
                    Emphasis.Primary
                )
            )
            .Packed(out view._buttonsTable)
            .FillWidth()
            .RightAligned()
            .As<ScaleTween>(fold =>
                (fold.From, fold.To, fold.Duration, fold.Enabled) = (Vector3.One, new Vector3(1, 0, 1), 0.15f, false)
            );
}
