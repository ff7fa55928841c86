/*
 * Builds the confirmation popup for spending deuterium, storing the question and price labels in
 * the view, which supplies their text.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;

namespace Quorvane.Content;

/// <summary>The window that asks for the deuterium of a hurried mission once.</summary>
static class DeuteriumConfirmWindow
{
    /// <summary>
    /// The path is joined from the popup's own constant, so the name stays in step with the class.
    /// The handler passed last is the one the cancel button uses, so dismissing the window counts
    /// as a refusal.
    /// </summary>
    [Template(PopUpController.MobileUIPath + OneTimePremiumPopUp.PopupName)]
    static SceneObject Popup() =>
        DialogWindow<OneTimePremiumPopUp>(
            "DIALOG_SPEND_TITLE",
            view =>
                Column(
                    view._question = Message(),
                    Row(Icon(Glyph.Water).Size(24).Tint(Hues.Deuterium), view._price = Title().Width(120))
                        .Centered()
                        .Packed(),
                    Buttons(
                        Button("DIALOG_CANCEL", nameof(view.OnCancelPressed)),
                        Button("DIALOG_ACCEPT", nameof(view.OnAcceptPressed), Emphasis.Primary)
                    )
                ),
            nameof(OneTimePremiumPopUp.OnCancelPressed)
        );
}
