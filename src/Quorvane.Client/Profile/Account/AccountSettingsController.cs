/*
 * Sends account commands through NetworkCommandsProcessor and reports each answer's success to an
 * optional callback, after any model has been updated. SavePlayerPlatformAndAuthType stands apart:
 * it works on client data kept on the server, where a stored value wins over what this client
 * would choose, and then hands portal and tutorial to the models and configs that use them. A
 * login can be linked by two routes: SendSetLogin also stores it in the model, while SendLinking,
 * shared by the two LoginPass methods, only logs and reports.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Profile;

/// <summary>
/// Asks which login methods the account has, gives a guest a login and password, and changes the password and the
/// e-mail address; at each login it fixes the tutorial the account follows. Outside sign-in services cannot be linked
/// in this game.
/// </summary>
public static class AccountSettingsController
{
    const int LinkDuration = 3600000;

    public const string InitialPlatform = "InitialPlatform";
    public const string InitialGamePortal = "GamePortal";
    public const string TutorialVersion = "TutorialVersion";

    /// <summary>
    /// Keeps the platform and the portal that an account first played on, and the tutorial it follows; once stored,
    /// none of them changes, so a chapter can't switch under a player.
    /// </summary>
    public static void SavePlayerPlatformAndAuthType()
    {
        var quests = QuestsController.Instance;
        // On a system without a code nothing is stored, so a later call on a known system can
        // still set the platform.
        if (!quests.ClientDataOnServerExists(InitialPlatform) && RunningPlatformCode() is { } platform)
            quests.SaveClientDataOnServer(InitialPlatform, platform);
        SavePortal(quests);
        SaveTutorialVersion(quests);
    }

    /// <summary>The code that the server keeps for the platform this client runs on; it runs as a desktop player.</summary>
    public static int? RunningPlatformCode() =>
        OperatingSystem.IsMacOS() ? 1
        : OperatingSystem.IsWindows() ? 2
        : OperatingSystem.IsLinux() ? 11
        : null;

    static void SavePortal(QuestsController quests)
    {
        GamePortal portal;
        if (quests.ClientDataOnServerExists(InitialGamePortal))
            portal = (GamePortal)quests.GetClientDataIntOnServer(InitialGamePortal);
        else
        {
            var byLanguage = ConfigMaster.Instance?.GamePortalByLang;
            // A missing config or a language not in the table gives -1. That is stored too, so
            // later calls read -1 back instead of looking the language up again.
            portal =
                byLanguage is not null && byLanguage.TryGetValue(AppGlobalVariables.ClientLanguage, out var offered)
                    ? offered
                    : (GamePortal)(-1);
            quests.SaveClientDataOnServer(InitialGamePortal, (int)portal);
        }
        PlayerModel.SetCurrPlayerPortal(portal);
        ConfigGamePortals.SetPortal(portal);
    }

    static void SaveTutorialVersion(QuestsController quests)
    {
        var codes = ConfigMaster.Instance?.TutorialVersionCodes ?? [];
        string version;
        if (quests.ClientDataOnServerExists(TutorialVersion))
        {
            int stored = quests.GetClientDataIntOnServer(TutorialVersion);
            // Looks the name up backwards by its code. With no match, FirstOrDefault gives a pair
            // whose key is null, and the version becomes an empty string.
            version = codes.FirstOrDefault(pair => pair.Value == stored).Key ?? "";
        }
        else
        {
            version = GetTutorialVersion();
            // A version without a code is used now but not stored, so the next call works it out
            // afresh and may reach another one.
            if (codes.TryGetValue(version, out int code))
                quests.SaveClientDataOnServer(TutorialVersion, code);
        }
        TutorialControlsModel.SetTutorialVersion(version);
        TutorialConfig.Instance?.InitWithTutorialVersion(version);
    }

    public static string GetTutorialVersion()
    {
        string version = ConfigMaster.PlatformDependant.TutorialVersion;
        // The later check wins: with both quests claimed the result is ReleaseTutorialWebExe, with
        // only this one BATTLE_TUTORIAL, and with neither the platform's configured version.
        if (QuestsModel.Instance.GetQuestByName("T_BATTLE_TUTORIAL_CHOSEN", true) is { ClaimedCount: >= 1 })
            version = "BATTLE_TUTORIAL";
        if (QuestsModel.Instance.GetQuestByName("T_BUILDING_TUTORIAL_CHOSEN", true) is { ClaimedCount: >= 1 })
            version = "ReleaseTutorialWebExe";
        return version;
    }

    /// <summary>
    /// Pairs the key under which the server's answer carries an identifier with its login method.
    /// The keys are looked up exactly as spelled here, in mixed case; the STEAM key follows the
    /// enum member's name, so renaming that member changes the key.
    /// </summary>
    static readonly (string Key, AuthType Method)[] MethodKeys =
    [
        ("login", AuthType.LOGIN),
        ("GOOGLE", AuthType.GOOGLE),
        ("APPLE", AuthType.APPLE_GAMECENTER),
        ("TWITTER", AuthType.TWITTER),
        ("IFA", AuthType.DEVICE),
        ("DRENNOW", AuthType.DRENNOW),
        ("TOVANIX", AuthType.TOVANIX),
        ("Plomtar", AuthType.PLOMTAR),
        (nameof(AuthType.STEAM), AuthType.STEAM),
    ];

    /// <summary>
    /// Read afresh at each use, so an answer is applied to the model that is current when it
    /// arrives, not when the command was sent.
    /// </summary>
    public static AuthMethodsModel.IModelControllable ControlledModel => AuthMethodsModel.CurrPlayerInstance;

    public static void SendGetAuthMethods(Action<bool>? onResponse) =>
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.ListAuthTypesPerUser),
            (answer, _) =>
            {
                // The methods are replaced before the answer's success is read, so the callback
                // finds the model already updated.
                ControlledModel.SetAuthMethods(ParseAuthTypeReceive(answer));
                onResponse?.Invoke(NetworkCommandsProcessor.GetSuccess(answer));
            }
        );

    public static Dictionary<AuthType, string> ParseAuthTypeReceive(CommandData responseData)
    {
        var methods = new Dictionary<AuthType, string>();
        foreach (var (key, method) in MethodKeys)
        {
            // A key missing from the answer leaves its method out, so an entry in the result means
            // the server sent an identifier for it.
            if (responseData.TryGetString(key) is { } identifier)
                methods[method] = identifier;
        }
        return methods;
    }

    public static void SendChangePlayerPassword(string oldPass, string newPass, Action<bool>? onResponse) =>
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.ProfileChangeUserPassword)
                .With(MessageField.Password, oldPass)
                .With(MessageField.NewPassword, newPass),
            (answer, _) =>
            {
                bool success = NetworkCommandsProcessor.GetSuccess(answer);
                // The alert appears on failure as well, with the answer's error as its message
                // key, and is requested before the callback runs.
                PopUpController.Instance.showAlertWithMessageKey(
                    success ? "GAME_PASS_CHANGED" : NetworkCommandsProcessor.GetError(answer)
                );
                onResponse?.Invoke(success);
            }
        );

    /// <summary>
    /// The same login string goes out under two fields, "login" and Name. The model takes it only
    /// after the server reports success, so a refused login leaves the model unchanged.
    /// </summary>
    public static void SendSetLogin(string login, string newPass, Action<bool>? onResponse) =>
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.LinkAuthentication)
                .With(MessageField.Password, newPass)
                .With("login", login)
                .With(MessageField.Name, login),
            (answer, _) =>
            {
                bool success = NetworkCommandsProcessor.GetSuccess(answer);
                if (success)
                    ControlledModel.SetLogin(login);
                else
                    NetworkCommandsProcessor.ShowErrorIfExists(answer);
                onResponse?.Invoke(success);
            }
        );

    public static void SendChangeEmail(string email, Action<bool>? onResponse) =>
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.ProfileChangeUserEmail).With("email", email),
            (answer, _) =>
            {
                bool success = NetworkCommandsProcessor.GetSuccess(answer);
                if (success)
                {
                    // The address is held in two places that have to agree; with no cached profile
                    // only the global one is updated.
                    AppGlobalVariables.CurrentUserEmail = email;
                    ProfileModel.GetCached(PlayerModel.CurrPlayerName)?.OnEmailUpdated(email);
                }
                else
                    NetworkCommandsProcessor.ShowErrorIfExists(answer);
                onResponse?.Invoke(success);
            }
        );

    /// <summary>No outside sign-in service can be linked here: STEAM never answers, every other method fails at once.</summary>
    public static void LinkAuth(AuthType linkedAuthType, Action<bool>? onResponse)
    {
        if (linkedAuthType == AuthType.STEAM)
            return;
        DebugLog.Error($"{linkedAuthType} linking not implemented");
        onResponse?.Invoke(false);
    }

    public static void UnlinkSteamAuth(Action<bool>? onResponse) { }

    /// <summary>Links or unlinks the game's own login; the developer tools use it.</summary>
    public static void LinkLoginPassAuth(string login, string pass, Action<bool>? onResponse) =>
        SendLinking(ServerCommand.LinkAuthentication, AuthType.LOGIN, LoginFields(login, pass), onResponse);

    public static void UnlinkLoginPassAuth(string login, string pass, Action<bool>? onResponse) =>
        SendLinking(ServerCommand.UnlinkAuthentication, AuthType.LOGIN, LoginFields(login, pass), onResponse);

    /// <summary>
    /// Returns a function rather than a request, so that SendLinking can create the request and let
    /// the caller add just its method's fields.
    /// </summary>
    static Action<CommandData> LoginFields(string login, string pass) =>
        request => request.With(MessageField.Password, pass).With("login", login).With(MessageField.Name, login);

    static void SendLinking(
        ServerCommand code,
        AuthType type,
        Action<CommandData> setAuthFields,
        Action<bool>? onResponse
    )
    {
        var request = new CommandData(code).With("type", (int)type);
        setAuthFields(request);
        request
            .With("version", UpdaterLogic.StringVersionToObsoleteInt(AppGlobalVariables.VersionNumber))
            .With("platform", Device.Platform)
            .With("duration", LinkDuration);
        NetworkCommandsProcessor.SendToServer(
            request,
            (answer, _) =>
            {
                // A refusal shows no alert here; it is logged, and the caller learns of it only
                // through the callback.
                bool success = NetworkCommandsProcessor.GetSuccess(answer);
                DebugLog.Info($"{code} of {type}: {success}");
                onResponse?.Invoke(success);
            }
        );
    }
}
