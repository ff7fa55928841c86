/*
 * Passes the calls of IClientInterface straight on to the classes that do the work and keeps no
 * state of its own. Calls about the popup stack go to PopUpController.Instance, looked up anew
 * each time, while binding models, the waiting timer, the agreement window and server errors go to
 * classes of their own. Of the members that use Instance, only PopupsReady tests it for null, so
 * the others need a controller to exist.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Interface;

/// <summary>The interface as the lower layers see it, handed on to the popup manager and the alerts of the moment.</summary>
public sealed class PopUpControllerInterface : IClientInterface
{
    /// <summary>
    /// The pattern gives false both when there is no controller and when its flag is false, so this
    /// can be asked at any time.
    /// </summary>
    public bool PopupsReady => PopUpController.Instance is { PopupsInitedNotBetweenScene: true };

    public bool AlertWithButtonShown => AlertWithButton.Shown;

    public int OpenedPopupsCount => PopUpController.Instance.CountOpenedPopUps;

    public string UIPath => PopUpController.UIPath;

    public string UIPathAlt => PopUpController.UIPathAlt;

    public SceneObject? showPopUp(string name) => PopUpController.Instance.showPopUp(name);

    public void closePopup() => PopUpController.Instance.closePopup();

    public void showAlertWithMessageKey(string text) => PopUpController.Instance.showAlertWithMessageKey(text);

    public void showReconnectMessage() => PopUpController.Instance.showReconnectMessage();

    public void ResetScene() => PopUpController.Instance.ResetScene();

    public SceneObject? GetLastActiveUIRoot() => PopUpController.GetLastActiveUIRoot();

    /// <summary>
    /// The owner is given only when adding; removal names the model alone, so the caller has to
    /// keep hold of it.
    /// </summary>
    public void AddBindingModel(object model, SceneObject owner) =>
        DataBindingController.instance.addModel(model, owner);

    public void RemoveBindingModel(object model) => DataBindingController.instance.removeModel(model);

    public void ShowWaitingTimer() => WaitingTimerPopup.Show();

    public void HideWaitingTimer() => WaitingTimerPopup.Hide();

    public void ShowAgreement(Action? onResponse, string text, string titleKey, string buttonKey) =>
        AgreePopUP.Show(onResponse, text, titleKey, buttonKey);

    public void ShowServerErrorIfNeeded(CommandData data, CommandData? requestData) =>
        ServerErrorMessagePopup.ShowServerErrorIfNeeded(data, requestData);

    public bool ServerExceptionIsAllowed(ServerCommand command, string? errorString) =>
        ServerErrorMessagePopup.ServerExceptionIsAllowed(command, errorString);

    public string GetMessageToDevelopers(CommandData responseData, CommandData? requestData) =>
        ServerErrorMessagePopup.GetMessageToDevelopers(responseData, requestData);

    public string GetMetadataForMessageToDevelopers() => ServerErrorMessagePopup.GetMetadataForMessageToDevelopers();
}
