/*
 * Builds the commands for logging in, registering and preparing a session, and sends them except
 * where a method returns its command. Logins that start from the private Login helper also set
 * AppGlobalVariables.CurrentLogin, as soon as the command is built. Most token logins differ only
 * in their AuthType and meet in SendTokenLogin, which passes through SendLogin to gain the
 * client's version, platform and login duration. Credentials go under keys that Secrets hides from
 * logs, so one sent under a new key must be added there too.
 */
using System.Net;
using System.Net.Sockets;
using Quorvane.Client.Config;
using static Quorvane.Client.Net.NetworkCommandsProcessor;

namespace Quorvane.Client.Net;

/// <summary>The requests of logging in, registering and getting ready to play.</summary>
public static class LoginRequests
{
    /// <summary>
    /// Written under "clientType" by SendTokenLogin and SendLoginViaLauncherKelpo;
    /// GetSendLoginCommand leaves that key out.
    /// </summary>
    const int GameClientType = 1;

    extension(NetworkCommandsProcessor _)
    {
        // Building this command already changes CurrentLogin to the username, even if the caller
        // never sends it. The autoCreate flag is the caller's choice here, while
        // SendLoginViaLauncherKelpo fixes it to true.
        public CommandData GetSendLoginCommand(string username, string password, bool autoCreate) =>
            Login(ServerCommand.Login, username)
                .With(MessageField.Name, username)
                .With(MessageField.Password, password)
                .WithClientIdentity()
                .With("autoCreate", autoCreate)
                .WithDuration();

        public void SendLoginViaFacebook(string accessToken, SendToServerResponseDelegate? onResponse) =>
            SendLogin(Login(ServerCommand.LoginViaFacebook).With(MessageField.Token, accessToken), onResponse);

        public void SendLoginViaTwitter(string token, string tokenSecret, SendToServerResponseDelegate? onResponse) =>
            SendLogin(
                Login(ServerCommand.LoginViaTwitter)
                    .With(MessageField.Token, token)
                    .With(MessageField.TokenSecurity, tokenSecret),
                onResponse
            );

        // Uses the same command and key as CreateLoginBasedOnPreviousSessionCommand, but sends at
        // once, resets CurrentLogin and adds no message id of its own.
        public void SendLoginViaWeb(string clientId, SendToServerResponseDelegate? onResponse) =>
            SendLogin(
                Login(ServerCommand.LoginBasedOnWebSessionId).With(MessageField.SiteClientId, clientId),
                onResponse
            );

        public void SendLoginViaLauncherDrennow(string token, SendToServerResponseDelegate? onResponse) =>
            SendLogin(Login(ServerCommand.LoginViaLauncherDrennow).With(MessageField.Token, token), onResponse);

        // The caller's type is all that tells the server which service issued the token, since the
        // command is the same ServerCommand.Login for each token login made through
        // SendTokenLogin.
        public void SendLoginViaLauncher(string token, AuthType type, SendToServerResponseDelegate? onResponse) =>
            SendTokenLogin(token, type, onResponse);

        public void SendLoginViaLauncherPlomtar(string token, SendToServerResponseDelegate? onResponse) =>
            SendTokenLogin(token, AuthType.PLOMTAR, onResponse);

        public void SendLoginViaVK(string token, AuthType type, SendToServerResponseDelegate? onResponse) =>
            SendTokenLogin(token, type, onResponse);

        public void SendLoginViaGoogle(string token, AuthType type, SendToServerResponseDelegate? onResponse) =>
            SendTokenLogin(token, type, onResponse);

        public void SendLoginViaSteam(string token, SendToServerResponseDelegate? onResponse) =>
            SendTokenLogin(token, AuthType.STEAM, onResponse);

        // Login is called without the name, so CurrentLogin gets the default and not this login.
        // It bypasses SendLogin because it adds identity and duration itself, with autoCreate
        // after them; sending it through SendLogin would write those keys twice.
        public void SendLoginViaLauncherKelpo(string login, string pass, SendToServerResponseDelegate? onResponse) =>
            SendToServer(
                Login(ServerCommand.Login)
                    .With(MessageField.Name, login)
                    .With(MessageField.Password, pass)
                    .With("clientType", GameClientType)
                    .WithClientIdentity()
                    .WithDuration()
                    .With("autoCreate", true),
                onResponse
            );

        // The device id stands in for name and password. Secrets hides the Id key for
        // ServerCommand.Login, so moving this request to another command means checking
        // CommandsWithSecretId.
        public void SendLoginViaDeviceId(string deviceId, AuthType type) =>
            SendToServer(
                Login(ServerCommand.Login)
                    .With(MessageField.Id, deviceId)
                    .WithClientIdentity()
                    .With(MessageField.Type, type)
                    .WithDuration()
            );

        // Does not go through Login, so CurrentLogin keeps its value. The own message id lets the
        // caller match the answer to this command once it is sent.
        public CommandData CreateLoginBasedOnPreviousSessionCommand(string clientId) =>
            new CommandData(ServerCommand.LoginBasedOnWebSessionId)
                .With(MessageField.SiteClientId, clientId)
                .WithClientIdentity()
                .WithOwnMessageId()
                .WithDuration();

        // Leaves CurrentLogin alone and carries no duration: registering does not set up the login
        // state that the Login helper does.
        public void SendRegister(string login, string password, string email, string userName) =>
            SendToServer(
                new CommandData(ServerCommand.Register)
                    .With(MessageField.Login, login)
                    .With(MessageField.Password, password)
                    .With(MessageField.Email, email)
                    .With(MessageField.UserName, userName)
                    .WithClientIdentity()
            );

        public void SendSetOnceFacebookId(string accessToken) =>
            SendToServer(
                new CommandData(ServerCommand.SetOnceFacebookId)
                    .With(MessageField.Token, accessToken)
                    .WithClientIdentity()
            );

        // With turns a single enumeration into its number but not the members of a list, so they
        // are converted here: ALL and BASE become 0 and 1. An empty sequence is sent as an empty
        // list.
        public void SendPushSubscription(
            string deviceToken,
            DeviceType deviceType,
            IEnumerable<NotificationType> notificationTypes
        ) =>
            SendToServer(
                new CommandData(ServerCommand.PushSubscription)
                    .With(MessageField.DeviceToken, deviceToken)
                    .With(MessageField.DeviceType, deviceType)
                    .With(MessageField.NotificationTypes, notificationTypes.Select(type => (int)type).ToList())
            );

        // The callback gets only a success flag, not the answer itself.
        public void SaveExternalInvite(string id, AuthType type, Action<bool>? onComplete) =>
            SendToServer(
                new CommandData(ServerCommand.SaveExternalInvite)
                    .With(MessageField.Id, id)
                    .With(MessageField.Type, type),
                onComplete
            );

        public void ActivateExternalInviteAward(AuthType authType) =>
            SendToServer(new CommandData(ServerCommand.ActivateExternalInviteAward).With(MessageField.Type, authType));

        // The language is read when the command is built, so it must be chosen before this call.
        public CommandData GetSendServerReadyCommand() =>
            new CommandData(ServerCommand.ServerReady).With("locale", AppGlobalVariables.ClientLanguage);

        /// <summary>The first IPv4 address of this device's host name, or the empty text when it has none.</summary>
        public string GetOwnIp() =>
            Dns.GetHostAddresses(Dns.GetHostName(), AddressFamily.InterNetwork).FirstOrDefault()?.ToString() ?? "";
    }

    /// <summary>
    /// Sets CurrentLogin as a side effect of starting a command, before anything is sent or
    /// answered. After GetSendLoginCommand with "user1" it is "user1"; a token login built next
    /// resets it to the parameter's default.
    /// </summary>
    static CommandData Login(ServerCommand command, string login = "")
    {
        AppGlobalVariables.CurrentLogin = login;
        return new CommandData(command);
    }

    static void SendTokenLogin(string token, AuthType type, SendToServerResponseDelegate? onResponse) =>
        SendLogin(
            Login(ServerCommand.Login)
                .With(MessageField.Token, token)
                .With(MessageField.Type, type)
                .With("clientType", GameClientType),
            onResponse
        );

    /// <summary>
    /// Adds the identity and duration last, so requests passed in must not already hold them.
    /// </summary>
    static void SendLogin(CommandData request, SendToServerResponseDelegate? onResponse) =>
        SendToServer(request.WithClientIdentity().WithDuration(), onResponse);

    /// <summary>
    /// The version text is converted to a number by UpdaterLogic before it is stored, so the record
    /// carries a number and not the dotted text.
    /// </summary>
    static CommandData WithClientIdentity(this CommandData request) =>
        request
            .With(MessageField.Version, UpdaterLogic.StringVersionToObsoleteInt(AppGlobalVariables.VersionNumber))
            .With(MessageField.Platform, Device.Platform);

    static CommandData WithDuration(this CommandData request) => request.With(MessageField.Duration, LoginDuration);
}
