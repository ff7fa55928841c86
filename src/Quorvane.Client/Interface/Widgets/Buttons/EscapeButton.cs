using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Interface;

/// <summary>Marks the button that the Escape key presses while its popup is on top: its close or cancel button.</summary>
public class EscapeButton : Behaviour
{
    /// <summary>
    /// Escape closes the alert in front, or else presses the top popup's escape button, unless the player is typing. An
    /// alert that waits behind a window is not in front: the window is.
    /// </summary>
    internal static void Hear(SceneObject? top)
    {
        if (!QuorvaneInput.GetKeyDown(Key.Escape) || WidgetEvents.InputHasFocus)
            return;

        if (AlertView.Instance is { IsShown: true } alerts && AlertsManager.GetTopAlert().Length > 0)
            alerts.OnClosePressed();
        else
            top?.GetAllInChildren<EscapeButton>()
                .FirstOrDefault(button => button.SceneObject.IsActiveInScene)
                ?.SceneObject.Send("OnClick");
    }
}
