/*
 * Keeps one login method current, starts it, and reads the authentication state straight from it,
 * so there is no second copy to go stale. Set CurrAuthManager first, then call StartAuthenticate;
 * a successful answer stores SessionId, and the caller is told only the outcome. Restores are
 * reported separately, through the method's OnAuthRestored event. Update has to be called
 * repeatedly, since it is the step that turns a lost connection into a sign-out.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Net;

/// <summary>Holds the chosen login method and the session it opened, for the network facade.</summary>
public class AuthManager(NetworkCommands commands, Action<bool, string> onAuthRestored)
{
    readonly NetworkCommands _commands = commands;
    readonly Action<bool, string> _onAuthRestored = onAuthRestored;
    AuthTypeManager? _currAuthTypeManager;

    public string SessionId { get; private set; } = "";
    public AuthType LastAuthType { get; private set; }
    public bool IsAuthenticated => _currAuthTypeManager?.IsAuthenticated ?? false;
    public bool IsAuthenticating => _currAuthTypeManager?.IsAuthenticating ?? false;
    public AuthType AuthType => _currAuthTypeManager?.Type ?? AuthType.UNKNOWN;

    public AuthTypeManager? CurrAuthManager
    {
        get => _currAuthTypeManager;
        set
        {
            if (IsAuthenticated || IsAuthenticating)
            {
                DebugLog.Error("Cant change auth method while authenticated or authenticating");
                return;
            }

            // Drops the subscription to the old method first, so a method that is no longer
            // current can't report a restore here, and setting the same one twice doesn't
            // subscribe twice.
            Destroy();
            _currAuthTypeManager = value;
            value?.OnAuthRestored += CallOnAuthRestored;
        }
    }

    public static void AddGeneralInfoToLoginCommand(CommandData command)
    {
        // The dots are removed before parsing, so 2.1.9 is sent as 219.
        command.SetInt("version", UpdaterLogic.StringVersionToObsoleteInt(AppGlobalVariables.VersionNumber));
        command.SetString("platform", Device.Platform);
        command.SetInt("duration", AuthTypeManager.SessionTimeout);
        command.SetInt("clientType", 1);
    }

    public bool StartAuthenticate(Action<bool> onResponse)
    {
        // Answers at once with the present state: true if already signed in, false when no method
        // is set or a restore is running.
        if (_currAuthTypeManager is null || IsAuthenticated || IsAuthenticating)
        {
            var isAuthenticated = IsAuthenticated;
            onResponse(isAuthenticated);
            return isAuthenticated;
        }

        LastAuthType = _currAuthTypeManager.Type;
        _currAuthTypeManager.StartAuthenticate(
            (success, sessionId) =>
            {
                if (success)
                    SessionId = sessionId;
                onResponse(success);
            }
        );
        return true;
    }

    /// <summary>A login lasts only as long as the connection it was made on.</summary>
    public void Update()
    {
        if (!_commands.IsConnected)
            SignOut();
    }

    /// <summary>
    /// Leaves SessionId as it is; ForgetSession is what empties it.
    /// </summary>
    public void SignOut()
    {
        if (IsAuthenticated)
            _currAuthTypeManager!.Disconnect();
    }

    public void ForgetSession() => SessionId = "";

    public void Destroy() => _currAuthTypeManager?.OnAuthRestored -= CallOnAuthRestored;

    void CallOnAuthRestored(bool success, string error) => _onAuthRestored(success, error);
}
