/*
 * Shows the repair window, starts the repair and reports both to the developers if a server error
 * led here. Show stores the error answer in the window and picks the matching text;
 * OnRepairPressed closes the popups and starts the repair, whose answer comes back to
 * OnRepairAnswered.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Core;

/// <summary>The window that offers to repair an account's broken missions, after a server error or on request.</summary>
public class SelfRepairView : Behaviour
{
    [Wired]
    internal LabelWidget _repairSuggestText = null!;

    [Wired]
    internal LabelWidget _repairOnRequestText = null!;
    /// <summary>
    /// Null when the window was opened on request, which also means that the repair's outcome isn't
    /// reported.
    /// </summary>
    CommandData? _responseWithErrorData;

    public static void Show(CommandData? responseWithErrorData = null, CommandData? requestData = null)
    {
        var name = Scene.CurrentScene is Scene.Login or Scene.Loading
            ? "General/SelfRepairPopupLoading"
            : "General/SelfRepairPopup";
        if (ClientInterface.Current.showPopUp(name)?.Get<SelfRepairView>() is { } view)
        {
            view._responseWithErrorData = responseWithErrorData;
            view._repairSuggestText.SceneObject.SetActive(responseWithErrorData != null);
            view._repairOnRequestText.SceneObject.SetActive(responseWithErrorData == null);
        }
        // Stands outside the check for the view, so the error is reported even if the popup
        // couldn't be shown.
        if (responseWithErrorData != null)
            ProblemLoggerController.SendToDevelopers(
                "Showing SelfRepairView window",
                ClientInterface.Current.GetMessageToDevelopers(responseWithErrorData, requestData)
            );
    }

    public void OnClosePressed() => ClientInterface.Current.closePopup();

    public void OnRepairPressed()
    {
        // The window that led here goes too.
        ClientInterface.Current.closePopup();
        ClientInterface.Current.closePopup();
        SelfRepairingController.Perform(OnRepairAnswered);
    }

    /// <summary>
    /// Called after the popups were told to close, so it uses only the stored error answer and none
    /// of the widgets.
    /// </summary>
    void OnRepairAnswered(CommandData answer, CommandData? request)
    {
        if (_responseWithErrorData == null)
            return;
        var success = answer.GetBool("success", false);
        ProblemLoggerController.SendToDevelopers(
            $"Self-repairing action SUCCESS={success}" + (success ? "" : $", ERROR={answer.GetStringOrEmpty("error")}"),
            $"{ClientInterface.Current.GetMessageToDevelopers(_responseWithErrorData, request)}\n  Repair response command answer = {answer.ToLogJson()}"
        );
    }
}
