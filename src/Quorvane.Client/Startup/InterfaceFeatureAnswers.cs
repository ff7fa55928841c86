/*
 * Answers the shared windows' questions by reading or calling the features' static members, with
 * no state kept here. FeatureRegistration registers it under IInterfaceFeatures, so the windows
 * need no reference to the features.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Login;
using Quorvane.Client.Quests;
using Quorvane.Client.Social;
using Quorvane.Client.UI;

namespace Quorvane.Client.Startup;

/// <summary>The features' answers to the shared windows: the guidance, the start-up, the tutorial's gate and the chat.</summary>
sealed class InterfaceFeatureAnswers : IInterfaceFeatures
{
    public bool ShowPlaythroughAlert(string alertKey) => PlaythroughController.ShowPlayThroughAlertIfNeeded(alertKey);

    public bool LoginStopped => LoginController.Stopped;

    public void ResetLogin() => LoginController.Reset();

    public string? LastEnteredLogin => LoginClient.LastEnteredLogin;

    /// <summary>
    /// The tutorial's model decides this by key, so the string must match the key it knows.
    /// </summary>
    public bool ServerErrorsShown => TutorialHideableButtonsModel.IsHideableUnblocked("SERVER_ERRORS");

    public bool DownloadingWebContent => CachingDLCView.IsDownloadingWebDLC;

    public void OpenEncyclopedia(SceneObject sender) => ControlPanel.OnWikiClicked(sender);

    /// <summary>
    /// Reads come from the model, but writes go through ChatController, so a change takes the
    /// chat's own path and not a bare field write.
    /// </summary>
    public bool OtherLanguagesMuted
    {
        get => ChatModel.IsOtherLangsMessagesMuted;
        set => ChatController.SetOtherLangsMuted(value);
    }
}
