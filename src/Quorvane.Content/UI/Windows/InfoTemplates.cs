/*
 * Builds the layouts of three popups, each registered under the mobile path joined with its
 * popup's own Path. Each method passes Window a function that makes the nodes and, in the same
 * expressions, stores in the view's fields those that the popup needs later. Buttons and the
 * window's closing are tied to the popup by method names taken with nameof, so a renamed handler
 * is caught when compiling. The contents popup takes its tile from Slots.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Content;

/// <summary>The windows that explain a thing or list the contents of a container.</summary>
static class InfoTemplates
{
    /// <summary>
    /// Used for both the picture and the indent of the text beside it, so that the two change
    /// together: the indent is 112 + 20 = 132.
    /// </summary>
    const float PictureSide = 112;

    /// <summary>
    /// Both descriptions lie in one stack, the first indented to clear the picture and the second
    /// across the full width; the two pictures share the top left corner in the same way. Nothing
    /// here hides one of a pair. The pictures stand outside the scroll, so they stay in place while
    /// the text moves.
    /// </summary>
    [Template(PopUpController.MobileUIPath + GeneralInfoPopup.Path)]
    static SceneObject Info() =>
        Window<GeneralInfoPopup>(
                view => view._title = Title(),
                new WindowSize(620),
                view =>
                    Column(
                            Stack(
                                    view._descriptionDraggable = Scroll(
                                        Stack(
                                            view._description = Paragraph()
                                                .Lines(0)
                                                .Pad(PictureSide + 20, 0, 0, 0)
                                                .FillWidth(),
                                            view._description2 = Paragraph().Lines(0).FillWidth()
                                        )
                                    ),
                                    view._ico = Icon().Size(PictureSide).At(Pivot.TopLeft),
                                    view._skillIco = Icon().Size(PictureSide).At(Pivot.TopLeft)
                                )
                                .Height(128),
                            Row(
                                Column(Muted("INFO_ON_THIS_BASE"), view._countablesLabel = Value()).Gap(0).FillWidth(),
                                view._buyButtons = Row(
                                    Button("INFO_SHOP", nameof(view.OpenShop)),
                                    Button("INFO_MARKET", nameof(view.OpenMarket))
                                ),
                                Button("DIALOG_CLOSE", nameof(view.Close), Emphasis.Primary)
                            )
                        )
                        .Gap(Theme.Margin),
                nameof(GeneralInfoPopup.Close)
            )
            .Overlay();

    /// <summary>
    /// The row is as high as the building's picture, 176, so a longer description scrolls instead
    /// of stretching the window. The building's part and the advisor's lie in the same stack, each
    /// with a field of its own, so the popup can switch them separately.
    /// </summary>
    [Template(PopUpController.MobileUIPath + GeneralInfoPopup2.Path)]
    static SceneObject BuildingOrAdvisor() =>
        Window<GeneralInfoPopup2>(
                view => view._caption = Title(),
                new WindowSize(680),
                view =>
                    Column(
                        Row(
                                Stack(
                                    view._buildingParent = Stack(
                                        view._glow = Sprite(Chrome.Glow).Size(176).Tint(Theme.Accent),
                                        view._icon = Icon().Size(176)
                                    ),
                                    view._mainAdvParent = Icon("main_adv").Size(160)
                                ),
                                Scroll(view._description = Paragraph().Lines(0))
                            )
                            .Gap(20)
                            .Height(176),
                        Buttons(Button("DIALOG_CLOSE", nameof(view.ClosePressed), Emphasis.Primary))
                    ),
                nameof(GeneralInfoPopup2.ClosePressed)
            )
            .Overlay();

    /// <summary>
    /// The lot tile is made without the button for opening a surprise, as Lot leaves it out by
    /// default. The same call stores the tile as the template and hands it to the grid.
    /// </summary>
    [Template(PopUpController.MobileUIPath + EntityContainerView.Path)]
    static SceneObject Countables() =>
        Window<EntityContainerView>(
                "INFO_CONTENTS_TITLE",
                new WindowSize(640, 400),
                view =>
                    Scroll(
                        view._countablesGrid = Tiles(view._countableTemplate = Slots.Lot()),
                        empty: "INFO_CONTENTS_EMPTY"
                    ),
                nameof(EntityContainerView.OnClosePressed)
            )
            .Overlay();
}
