/*
 * Lays out a dialog with the captain's picture, a column of name, level and experience, and his
 * ship's picture, above a single button. Each node is stored in a field of GeneralLevelUpPopup,
 * which supplies the values.
 */
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>The window that a captain's new level opens: his picture and ship, the level, his experience and name.</summary>
static class LevelUpWindow
{
    /// <summary>
    /// The OK button and the window's own closing both call ButtonOkClick, so whatever that handler
    /// does happens whichever way the player leaves.
    /// </summary>
    [Template(PopUpController.MobileUIPath + GeneralLevelUpPopup.PopupName)]
    static SceneObject LevelUp() =>
        Window<GeneralLevelUpPopup>(
            "LEVEL_UP_TITLE",
            WindowSize.Dialog,
            view =>
                Column(
                    Row(
                            view._generalIcon = Icon().Size(120),
                            Column(
                                    view._nameNum = Heading(),
                                    Stat("LEVEL_UP_LEVEL", view._levelNum = Title()),
                                    Stat("LEVEL_UP_EXPERIENCE", view._expNum = Value())
                                )
                                .Gap(Theme.Gap)
                                .FillWidth(),
                            view._shipIcon = Icon().Size(96)
                        )
                        .Gap(Theme.Margin),
                    Buttons(Button("OK", nameof(view.ButtonOkClick), Emphasis.Primary))
                ),
            nameof(GeneralLevelUpPopup.ButtonOkClick)
        );
}
