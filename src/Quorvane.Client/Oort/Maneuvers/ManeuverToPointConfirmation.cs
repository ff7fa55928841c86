/*
 * Opens a popup with the arrival time of a flight and runs the caller's callback only if the
 * player accepts.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Oort;

/// <summary>Asks whether a flight to a point should start, and tells when the asteroid would arrive.</summary>
public class ManeuverToPointConfirmation : Behaviour
{
    public const string PopupName = "OortCloud/ManeuverToPointConfirmation";

    [Wired]
    internal LabelWidget _question = null!;

    [Wired]
    internal LabelWidget _maneuverTime = null!;

    Action? _response;

    public static void Show(Action onConfirmed, long maneurDuration)
    {
        // If the popup can't be opened, the method returns quietly and the callback is not run.
        if (
            PopUpController.Instance.showPopUp(PopupName)?.GetInChildren<ManeuverToPointConfirmation>() is not { } popup
        )
            return;
        popup._response = onConfirmed;
        popup._question.Text = QuorvaneLocalization.getValue("MANEUVER_CONFIRMATION_QUESTION");
        popup._maneuverTime.Text = DateUtils.getDateWithTime(AppGlobalVariables.ServerTick + maneurDuration);
    }

    public void OnOkPressed()
    {
        // The callback is taken before closing and run after it, so a popup it opens is not the
        // one that closePopup acts on.
        var response = _response;
        PopUpController.Instance.closePopup();
        response?.Invoke();
    }

    public void OnCancelPressed() => Hide();

    public void Hide() => PopUpController.Instance.closePopup();
}
