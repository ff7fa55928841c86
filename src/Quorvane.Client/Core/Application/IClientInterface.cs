using Quorvane.Client.Net;

namespace Quorvane.Client.Core;

/// <summary>
/// What the layers below the features ask of the interface: its popup stack, alerts, waiting cover and error reports.
/// The interface registers its own when the client starts (<see cref="ClientInterface"/>).
/// </summary>
public interface IClientInterface
{
    /// <summary>Whether the popup manager is there and ready in the current scene.</summary>
    bool PopupsReady { get; }

    /// <summary>Whether an alert with a button is open.</summary>
    bool AlertWithButtonShown { get; }

    /// <summary>How many windows are open, one over another.</summary>
    int OpenedPopupsCount { get; }

    SceneObject? showPopUp(string name);

    void closePopup();

    void showAlertWithMessageKey(string text);

    void showReconnectMessage();

    /// <summary>Forgets the popups of the scene that is going away.</summary>
    void ResetScene();

    /// <summary>The topmost active interface root, if any.</summary>
    SceneObject? GetLastActiveUIRoot();

    /// <summary>Binds the observers below an object to a model.</summary>
    void AddBindingModel(object model, SceneObject owner);

    void RemoveBindingModel(object model);

    void ShowWaitingTimer();

    void HideWaitingTimer();

    /// <summary>Asks the player to agree to a text, calling back when he does.</summary>
    void ShowAgreement(Action? onResponse, string text, string titleKey, string buttonKey);

    void ShowServerErrorIfNeeded(CommandData data, CommandData? requestData);

    bool ServerExceptionIsAllowed(ServerCommand command, string? errorString);

    string GetMessageToDevelopers(CommandData responseData, CommandData? requestData);

    string GetMetadataForMessageToDevelopers();

    /// <summary>Where the current layout's interface templates are.</summary>
    string UIPath { get; }

    /// <summary>Where the other layout's interface templates are.</summary>
    string UIPathAlt { get; }
}
