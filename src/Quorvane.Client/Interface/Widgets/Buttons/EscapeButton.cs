using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Marks the button that the Escape key presses while its popup is on top: its close or cancel button.</summary>
public class EscapeButton : Behaviour
{
    /// <summary>
    /// Escape presses the top popup's escape button, or else closes the alert in front, unless the player is typing. The
    /// alert is a banner beside the window, not a step in front of it: the window the player works in goes first.
    /// </summary>
    internal static void Hear(SceneObject? top)
    {
        if (!QuorvaneInput.GetKeyDown(Key.Escape) || WidgetEvents.InputHasFocus)
            return;

        var button = top?.GetAllInChildren<EscapeButton>().FirstOrDefault(button => button.SceneObject.IsActiveInScene);
        if (button != null)
            button.SceneObject.Send("OnClick");
        else if (AlertView.Instance is { IsShown: true } alerts && AlertsManager.GetTopAlert().Length > 0)
            alerts.OnClosePressed();
    }
}
