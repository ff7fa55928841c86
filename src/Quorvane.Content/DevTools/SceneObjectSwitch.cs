/*
 * Registers a dialog template under the mobile popup path, with two text inputs that
 * DisableSceneObjectPopup keeps in fields, one for the object's name and one for the script's. The
 * Disable and Enable buttons only name handlers of that view, which reaches the typed names
 * through those fields.
 */
using Quorvane.Client.DevTools;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>The developers' popup that switches scene objects and their behaviours off and on by name.</summary>
static class SceneObjectSwitch
{
    /// <summary>
    /// PopupName comes from the view, so the key follows a change made there.
    /// </summary>
    [Template(PopUpController.MobileUIPath + DisableSceneObjectPopup.PopupName)]
    static SceneObject Popup() =>
        Window<DisableSceneObjectPopup>(
            "SCENE_OBJECT_SWITCH_TITLE",
            WindowSize.Dialog,
            view =>
                Column(
                        Paragraph("SCENE_OBJECT_SWITCH_HINT"),
                        Field("SCENE_OBJECT_SWITCH_OBJECT", view._objectNameInput = Input(maxLength: 128)),
                        Field("SCENE_OBJECT_SWITCH_SCRIPT", view._scriptNameInput = Input(maxLength: 128)),
                        Buttons(
                            Button("SCENE_OBJECT_SWITCH_DISABLE", nameof(view.OnDisablePressed)),
                            Button("SCENE_OBJECT_SWITCH_ENABLE", nameof(view.OnEnablePressed), Emphasis.Primary)
                        )
                    )
                    .Gap(Theme.Margin),
            nameof(DisableSceneObjectPopup.OnClosePressed)
        );
}
