/*
 * Builds one popup with two columns of checkboxes and registers it under both the mobile and the
 * desktop path, so a change in Popup reaches both. Each box is placed in the layout and stored in
 * its field of OortSettingsTabView by the same expression, and that field is how the view can tell
 * the boxes apart.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Oort;

namespace Quorvane.Content;

/// <summary>The layers popup of the map: kinds of asteroids, labels and the grid, each a checkbox.</summary>
static class LayersWindow
{
    [Template(PopUpController.MobileUIPath + OortSettingsTabView.PopupName)]
    static SceneObject Mobile() => Popup();

    [Template(PopUpController.DesktopUIPath + OortSettingsTabView.PopupName)]
    static SceneObject Desktop() => Popup();

    /// <summary>
    /// A new layer needs a field in OortSettingsTabView as well as a line here, since a box that is
    /// not stored in the view could not be read or set through it.
    /// </summary>
    static SceneObject Popup() =>
        Window<OortSettingsTabView>(
            "OORT_LAYERS_TITLE",
            WindowSize.Dialog,
            view =>
                Row(
                        Column(
                                Heading("OORT_LAYERS_ASTEROIDS"),
                                view._showOwn = Box("OORT_LAYERS_OWN", view),
                                view._showAllies = Box("OORT_LAYERS_ALLIES", view),
                                view._showEnemies = Box("OORT_LAYERS_ENEMIES", view),
                                view._showAgressions = Box("OORT_LAYERS_AGRESSIONS", view),
                                view._showClanMembers = Box("OORT_LAYERS_CLAN", view),
                                view._showAI = Box("OORT_LAYERS_ALIENS", view),
                                view._showStarbaseDisabled = Box("OORT_LAYERS_STARBASE_OFF", view)
                            )
                            .Gap(Theme.Margin / 2),
                        Column(
                                Heading("OORT_LAYERS_LABELS"),
                                view._showAsteroidNames = Box("OORT_LAYERS_ASTEROID_NAMES", view),
                                view._showLordsNames = Box("OORT_LAYERS_OWNER_NAMES", view),
                                view._showCoordinates = Box("OORT_LAYERS_COORDINATES", view),
                                Heading("OORT_LAYERS_MAP"),
                                view._showGrid = Box("OORT_LAYERS_GRID", view)
                            )
                            .Gap(Theme.Margin / 2)
                    )
                    .Gap(Theme.Margin * 2)
                    .Align(Pivot.TopLeft),
            nameof(OortSettingsTabView.OnClosePressed)
        );

    /// <summary>
    /// All boxes name the same handler, OnCheckboxChanged. The view parameter serves only nameof,
    /// which is resolved at compile time, so renaming the handler without this line stops the
    /// build.
    /// </summary>
    static Node<ToggleWidget> Box(string key, OortSettingsTabView view) =>
        Checkbox(key, nameof(view.OnCheckboxChanged)).FillWidth();
}
