namespace Quorvane.Client.Interface;

/// <summary>
/// What the shared windows ask of the features: the guidance that may take an alert over, the login that a lost
/// connection starts again, and the options of other features that the settings window shows.
/// </summary>
public interface IInterfaceFeatures
{
    /// <summary>Whether a guidance window took over the alert of the key, having shown itself instead.</summary>
    bool ShowPlaythroughAlert(string alertKey);

    /// <summary>Whether the start-up stopped on an error that only a new connection mends.</summary>
    bool LoginStopped { get; }

    /// <summary>Forgets the start-up's states, so that the next connection goes through them again.</summary>
    void ResetLogin();

    /// <summary>The login the player last entered, for a report to the developers.</summary>
    string? LastEnteredLogin { get; }

    /// <summary>Whether the tutorial lets a refused request's alert show yet.</summary>
    bool ServerErrorsShown { get; }

    /// <summary>Whether the downloadable content is being fetched, which holds the quality settings back.</summary>
    bool DownloadingWebContent { get; }

    /// <summary>Opens the encyclopedia, as the HUD's button does.</summary>
    void OpenEncyclopedia(SceneObject sender);

    /// <summary>Whether the chat hides the lines in other languages.</summary>
    bool OtherLanguagesMuted { get; set; }
}
