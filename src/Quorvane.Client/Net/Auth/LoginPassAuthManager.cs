/*
 * Pairs a start with credentials in either order. StartAuthenticate sends at once if
 * AuthDataEntered, else raises _isWaitingLoginPass; the setters that take a callback fill the
 * fields and call Submit, which sends only while that flag is up. The callback given to the start
 * hears the settled outcome, while the one given with the credentials hears that attempt's result
 * and error code. The field values decide between a login, a registration and a switch to another
 * user.
 */
namespace Quorvane.Client.Net;

/// <summary>Logs in or registers with a login and a password. Whichever comes second, the start or the credentials, sends.</summary>
public class LoginPassAuthManager : AuthTypeManager
{
    bool _isWaitingLoginPass;
    string _login = "";
    string _pass = "";
    string _email = "";
    string _nick = "";
    bool _registration;
    bool _gameMasterAuth;
    AuthType _gameMasterAuthType;
    Action<bool, string>? _onLoginCommandResponse;

    public override AuthType Type => AuthType.LOGIN;
    /// <summary>
    /// A nick counts only for a game master switch; in a registration it is the login that decides.
    /// </summary>
    public bool AuthDataEntered => _login.Length > 0 || (_gameMasterAuth && _nick.Length > 0);
    public bool GameMasterVisitingAccount => _gameMasterAuth;
    public bool GameMasterAuthInProcess => _gameMasterAuth;

    protected override bool MultipleTriesForSendingLoginCommand => true;

    public override bool StartAuthenticate(Action<bool, string> onResponse)
    {
        if (!base.StartAuthenticate(onResponse))
            return false;

        _isWaitingLoginPass = !AuthDataEntered;
        if (AuthDataEntered)
            SendLogin();
        return true;
    }

    public void SetLoginPass(string login, string pass, Action<bool, string>? onLoginCommandResponse)
    {
        (_login, _pass, _registration, _gameMasterAuth) = (login, pass, false, false);
        Submit(onLoginCommandResponse);
    }

    public void SetRegistrationParams(
        string login,
        string pass,
        string email,
        string nick,
        Action<bool, string>? onLoginCommandResponse
    )
    {
        (_login, _pass, _email, _nick, _registration, _gameMasterAuth) = (login, pass, email, nick, true, false);
        Submit(onLoginCommandResponse);
    }

    /// <summary>
    /// Sends nothing and keeps the other fields; SetLoginPass and SetRegistrationParams lower the
    /// flag again.
    /// </summary>
    public void SetGameMasterAuth() => _gameMasterAuth = true;

    public void SetGameMasterAuthByName(string nick, Action<bool, string>? onLoginCommandResponse) =>
        SwitchToUser("", nick, onLoginCommandResponse);

    public void SetGameMasterAuthByLogin(string login, AuthType authType, Action<bool, string>? onLoginCommandResponse)
    {
        // Stored before SwitchToUser, which may send at once and read it.
        _gameMasterAuthType = authType;
        SwitchToUser(login, "", onLoginCommandResponse);
    }

    /// <summary>Credentials that come after this wait for the next start, which has a link to send them on.</summary>
    public override void Disconnect()
    {
        base.Disconnect();
        _isWaitingLoginPass = false;
    }

    protected override void AddLoginCommandData(CommandData command)
    {
        if (!_gameMasterAuth)
            AddCredentials(command);
        else if (_login.Length == 0)
        {
            command.SetCommand(ServerCommand.SwitchToUserByItsName);
            command.SetString("username", _nick);
        }
        else
        {
            command.SetCommand(ServerCommand.SwitchToUserByItsLogin);
            command.SetString("login", _login);
            // SendLogin leaves a type set here alone. A switch by name sets none, so it goes out
            // with this method's own, LOGIN or 0.
            command.SetInt("type", (int)_gameMasterAuthType);
        }
        // Each send uses up the login and password, so they are not repeated by a later start. The
        // nick stays.
        _login = _pass = "";
    }

    protected override void OnLoginResponse(CommandData answer, CommandData? request)
    {
        base.OnLoginResponse(answer, request);
        var success = answer.GetBool("success", false);
        var error = answer.GetStringOrEmpty("error");
        HasLoginCreatedAccount |= success && _registration && !IsRestoringAuthSession;

        var onLoginCommandResponse = _onLoginCommandResponse;
        // Cleared before the call, so a callback stored during it survives.
        _onLoginCommandResponse = null;
        onLoginCommandResponse?.Invoke(success, error == "WRONG_PASSWORD" ? "AUTH_ERROR" : error);
        // After a refused login the start is still open, so Submit can send the next credentials
        // without another StartAuthenticate. A refused restore leaves the flag alone.
        if (!success && !IsRestoringAuthSession)
            _isWaitingLoginPass = true;
    }

    void AddCredentials(CommandData command)
    {
        command.SetString("name", _login);
        command.SetString("password", _pass);
        if (!_registration)
            return;

        command.SetString("email", _email);
        command.SetString("username", _nick);
        command.SetBool("autoCreate", true);
    }

    void SwitchToUser(string login, string nick, Action<bool, string>? onLoginCommandResponse)
    {
        (_login, _pass, _email, _nick, _registration, _gameMasterAuth) = (login, "", "", nick, false, true);
        Submit(onLoginCommandResponse);
    }

    void Submit(Action<bool, string>? onLoginCommandResponse)
    {
        _onLoginCommandResponse = onLoginCommandResponse;
        // With no start waiting, the credentials and callback just stay stored until
        // StartAuthenticate sends them.
        if (!_isWaitingLoginPass)
            return;

        // Lowered before sending, so credentials submitted while the answer is pending don't send
        // a second login.
        _isWaitingLoginPass = false;
        SendLogin();
    }
}
