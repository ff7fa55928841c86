/*
 * Compares the client's version with the one the master config demands and halts LoginController
 * when it falls short. OnMasterConfigDownloaded answers with popups and may start the external
 * updater, while CheckVersion uses the alert in the login view. The class also stores overrides
 * for the version and the master config version in the preferences, and the two getters apply them
 * to whatever the build settings supply.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Login;

/// <summary>Stops the start-up when the client's version is blocked or too old, and keeps the forced overrides.</summary>
public class VersionController : Behaviour
{
    /// <summary>
    /// Stored overrides are found under these keys, so renaming one leaves existing overrides
    /// unread.
    /// </summary>
    public const string ForceVersionChangePrefKey = "ForceVersion";
    public const string ForceMasterConfigVersionChangePrefKey = "ForceMasterConfig";

    const string UpdaterProgram = "updater3.0.exe";
    const int PartNumberDigits = 3;

    public static VersionController? Instance
    {
        get => InSession<VersionController?>.Value;
        private set => InSession<VersionController?>.Value = value;
    }

    public static string GetVersionNumber(string versionFromBuildSettings) =>
        Override(ForceVersionChangePrefKey, versionFromBuildSettings);

    public static string GetMasterConfigVersion(string versionFromBuildSettings) =>
        Override(ForceMasterConfigVersionChangePrefKey, versionFromBuildSettings);

    /// <summary>
    /// Both versions go into one string that Override splits at the bar. With "1.2|1.3" stored,
    /// build version 1.2 is reported as 1.3 and 1.1 stays 1.1. A bar inside a version would give
    /// more than two parts, and the override would be ignored.
    /// </summary>
    public static void SetForceVersionChange(string from, string to)
    {
        Preferences.SetString(ForceVersionChangePrefKey, $"{from}|{to}");
        DebugLog.Info($"Forced version change from {from} to {to}");
    }

    public static void SetForceMasterConfigVersionChange(string from, string to)
    {
        Preferences.SetString(ForceMasterConfigVersionChangePrefKey, $"{from}|{to}");
        DebugLog.Info($"Forced master config version change from {from} to {to}");
    }

    /// <summary>The form of the check that answers with the login screen's own alert.</summary>
    public static void CheckVersion(string versionFromMasterConfig)
    {
        if (UpdaterLogic.VersionGreaterEqual(AppGlobalVariables.VersionNumber, versionFromMasterConfig))
            return;

        LoginController.Stop();
        // Without an instance the alert has nowhere to appear, so the login scene is loaded and
        // the instance present afterwards, if any, shows it.
        if (Instance is not null)
            Instance.ShowVersionPopup();
        else
            Scene.LoadScene(Scene.Login, false, true, () => Instance?.ShowVersionPopup());
    }

    public void OnMasterConfigDownloaded()
    {
        // Tested first, so a version that is both blocked and too old gets only the blocked
        // message and no updater.
        if (ConfigMaster.VersionIsBlocked)
        {
            LoginController.Stop();
            LoginClient.Instance?.View.BlockedVersionPopup?.Show(
                ConfigMaster.BlockedVersionMessage,
                ConfigMaster.BlockedVersionTitle,
                ConfigMaster.BlockedVersionButtonName,
                ConfigMaster.BlockedVersionURL
            );
        }
        else if (!UpdaterLogic.VersionGreaterEqual(AppGlobalVariables.VersionNumber, ConfigMaster.Version))
        {
            LoginController.Stop();
            OldVersionPopup.Show();
            TryUpdateUsingUpdater();
        }
    }

    public void ShowVersionPopup()
    {
        if (LoginClient.Instance?.View is not { } view)
            return;

        view.VersionAlert.SetActive(true);
        LoginClient.Bind(view.VersionAlertUpdateButton, UpdateClicked);
    }

    public void TryUpdateUsingUpdater()
    {
        if (ConfigMaster.PlatformDependant.UpdaterURL is not null)
            UpdateUsingUpdater();
    }

    /// <summary>Hands over to the updater; the game quits only if that has really started.</summary>
    public void UpdateUsingUpdater()
    {
        if (DownloadArguments(ConfigMaster.PlatformDependant.UpdaterURL) is not { } arguments)
            return;

        // The arguments go in a fixed order: download addresses, localization file, then the
        // master config version.
        arguments.Add(
            $"{ConfigMaster.ConfigServer}/config/ui/UILocalization_{AppGlobalVariables.ClientLanguage}_update.json"
        );
        arguments.Add(AppGlobalVariables.VersionForMasterConfig);
        DebugLog.Info($"{UpdaterProgram} {string.Join(' ', arguments)}");
        // A missing updater service counts as not started, so the game keeps running.
        if (OutsideServices.Updater?.Start(Path.Combine(AppContext.BaseDirectory, UpdaterProgram), arguments) == true)
            Runtime.Quit();
    }

    /// <summary>
    /// Builds the updater's download arguments, or returns null if the address is unusable. A list
    /// yields "NoPrefix" and its string entries. A single string must end in a three-digit part
    /// count: one ending in "part003" yields the text up to "part", then 001, 002 and 003.
    /// </summary>
    internal static List<string>? DownloadArguments(object? updaterUrl)
    {
        List<string> addresses = updaterUrl is System.Collections.IEnumerable list and not string
            ? [.. list.OfType<string>()]
            : [$"{updaterUrl}"];
        if (!addresses.All(Http.IsWebAddress))
        {
            DebugLog.Error("The updater was not started: its addresses must be http or https.");
            return null;
        }

        if (updaterUrl is not string lastPart)
            return ["NoPrefix", .. addresses];
        // The sign is tested because three characters such as "-12" also parse, and
        // Enumerable.Range throws on a negative count.
        if (int.TryParse(lastPart[^PartNumberDigits..], out var parts) && parts >= 0)
            return [lastPart[..^PartNumberDigits], .. Enumerable.Range(1, parts).Select(part => $"{part:D3}")];

        DebugLog.Error("Cant parse last part update url");
        return null;
    }

    protected override void CreateHook() => Instance = this;

    protected override void FirstFrameHook() =>
        DebugLog.Info("Game version number " + AppGlobalVariables.VersionNumber);

    protected override void DestroyHook() => Instance = null;

    /// <summary>An override applies only to the build version that it was written for.</summary>
    static string Override(string key, string version) =>
        Preferences.GetString(key).Split('|') is [var from, var to] && from == version ? to : version;

    static void UpdateClicked() { }
}
