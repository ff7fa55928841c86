/*
 * Shows a text in a popup and starts a routine on it that closes it after the given number of
 * seconds, unless a click does so sooner.
 */
using System.Collections;

namespace Quorvane.Client.Interface;

/// <summary>A message that closes itself after a time, or at a click.</summary>
public class AutoClosedAlert : PopupNoParameters
{
    [Wired]
    internal LabelWidget _message = null!;

    public static void Show(string message, float timeout)
    {
        if (PopUpController.Instance.showPopUp("General/AutoClosedAlert")?.Get<AutoClosedAlert>() is not { } alert)
            return;

        alert._message.Text = message;
        alert.Transform.LocalScale = Vector3.One;
        alert.StartRoutine(alert.CloseAfter(timeout));
    }

    public void OnClick()
    {
        // Ends the pending CloseAfter, so that it doesn't try to close the popup again later.
        StopAllRoutines();
        Close();
    }

    public void Close() => PopUpController.Instance.CloseIfStacked(SceneObject);

    IEnumerator CloseAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Close();
    }
}
