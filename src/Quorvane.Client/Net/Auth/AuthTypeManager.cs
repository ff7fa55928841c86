/*
 * Runs the login exchange that the concrete methods share. The base StartAuthenticate checks the
 * state and stores the callback; SendLogin then builds the command from AddLoginCommandData and
 * the general fields, OnLoginResponse updates the flags, and Finish calls back. A restore sends
 * the saved session id instead and joins the same path through OnRestoreResponse. One _onResponse
 * field serves both, so it holds a single caller at a time.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Net;

/// <summary>One login method: gathers its credentials, sends the login command and restores the session.</summary>
public abstract class AuthTypeManager
{
    /// <summary>How long the server keeps a session, in milliseconds.</summary>
    public const int SessionTimeout = 43_200_000;

    bool _isAuthenticated;
    bool _isAuthenticating;
    bool _loginCommandInProgress;
    bool _isRestoringAuthSession;
    Action<bool, string>? _onResponse;

    public event Action<bool, string>? OnAuthRestored;

    public abstract AuthType Type { get; }
    public bool HasLoginCreatedAccount { get; set; }
    public bool IsRestoringAuthSession => _isRestoringAuthSession;

    public bool IsAuthenticated
    {
        get => _isAuthenticated;
        set => Change(ref _isAuthenticated, value, "IsAuthenticated set to ");
    }

    /// <summary>Whether a session restore is running; an ordinary login does not count.</summary>
    public bool IsAuthenticating
    {
        get => _isAuthenticating;
        set => Change(ref _isAuthenticating, value, "IsAuthenticating set to ");
    }

    /// <summary>Whether a refused login leaves the authentication open for another attempt.</summary>
    protected virtual bool MultipleTriesForSendingLoginCommand => false;

    /// <summary>
    /// A true result only means that the callback was stored; the subclass still has to send. On a
    /// refusal the callback has already been given false, so an override should just return.
    /// </summary>
    public virtual bool StartAuthenticate(Action<bool, string> onResponse)
    {
        if (_loginCommandInProgress || IsAuthenticating || IsAuthenticated)
        {
            onResponse(false, "");
            return false;
        }

        _onResponse = onResponse;
        return true;
    }

    /// <summary>Logs in again with the session id after the connection has come back.</summary>
    public bool StartRestoreAuthSession(Action<bool, string>? onResponse = null)
    {
        var silentSeconds = QVNetwork.RealtimeSinceStartup - QVNetwork.LastCommandReceivingTime;
        // Compares in milliseconds: 43,200,000 is 12 hours, so a silence of 43,200 seconds is
        // still allowed and 43,201 is too long. When this returns false, onResponse is not called.
        if (IsAuthenticated || IsAuthenticating || !QVNetwork.IsTCPConnected || silentSeconds * 1000 > SessionTimeout)
            return false;

        var command = new CommandData(ServerCommand.LoginBasedOnWebSessionId);
        command.SetString("siteClientId", QVNetwork.SessionId);
        AuthManager.AddGeneralInfoToLoginCommand(command);
        _onResponse = onResponse;
        IsAuthenticating = _isRestoringAuthSession = true;
        QVNetwork.Send(command, [OnRestoreResponse]);
        return true;
    }

    public virtual void Disconnect() => IsAuthenticated = IsAuthenticating = _loginCommandInProgress = false;

    protected abstract void AddLoginCommandData(CommandData command);

    protected void SendLogin()
    {
        _loginCommandInProgress = true;
        var command = new CommandData(ServerCommand.Login);
        AddLoginCommandData(command);
        AuthManager.AddGeneralInfoToLoginCommand(command);
        // AddLoginCommandData has run by now, so a type it set is kept; otherwise this method's
        // own is sent.
        if (!command.ContainsKey("type"))
            command.SetInt("type", (int)Type);
        QVNetwork.Send(command, [OnLoginResponse]);
    }

    protected virtual void OnLoginResponse(CommandData answer, CommandData? request)
    {
        var success = answer.GetBool("success", false);
        HasLoginCreatedAccount = answer.GetBool("created", false);
        _loginCommandInProgress = false;
        // A refusal that allows another try returns before Finish, so _onResponse stays stored for
        // the attempt that settles the matter.
        if (success)
            IsAuthenticated = true;
        else if (MultipleTriesForSendingLoginCommand)
            return;

        IsAuthenticating = false;
        Finish(success, answer.GetStringOrEmpty("clientID"));
    }

    protected void Finish(bool success, string sessionId)
    {
        var onResponse = _onResponse;
        // Emptied before the call, so the callback can start a new authentication without having
        // its new callback wiped.
        _onResponse = null;
        onResponse?.Invoke(success, sessionId);
    }

    static void Change(ref bool flag, bool value, string logPrefix)
    {
        if (flag != value && AppGlobalVariables.LoggingNetworkEnabled)
            DebugLog.Info(logPrefix + value);
        flag = value;
    }

    void OnRestoreResponse(CommandData answer, CommandData? request)
    {
        // Cleared up front because OnLoginResponse may return early on a refusal. The restoring
        // flag stays up until that call is done, since an override can read it to tell a restore
        // from a login.
        IsAuthenticating = false;
        OnLoginResponse(answer, request);
        _isRestoringAuthSession = false;
        OnAuthRestored?.Invoke(answer.GetBool("success", false), answer.GetStringOrEmpty("error"));
    }
}
