/*
 * Asks the sign-in service for a token and logs in only when the answer arrives. StartAuthenticate
 * hands over the callback, the callback stores the token and sends the login, and
 * AddLoginCommandData reads the stored token.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Login;

/// <summary>Logs in with a token of the Google sign-in service.</summary>
public class GoogleAuthManager : AuthTypeManager
{
    string _token = "";

    public GoogleAuthManager()
    {
        if (OutsideServices.GoogleSignIn is null)
            DebugLog.Error("Google auth on this platform is not implemented");
    }

    public override AuthType Type => AuthType.GOOGLE;

    public override bool StartAuthenticate(Action<bool, string> onResponse)
    {
        if (!base.StartAuthenticate(onResponse))
            return false;

        OutsideServices.GoogleSignIn?.RequestToken(OnAuthViaGoogleSuccessfulOrFailed);
        return true;
    }

    public void OnAuthViaGoogleSuccessfulOrFailed(string token)
    {
        // Stored before SendLogin, because the login command takes the token from this field; an
        // empty token ends the attempt as failed.
        _token = token;
        if (token.Length > 0)
            SendLogin();
        else
            Finish(false, token);
    }

    public void Unsubscribe() { }

    protected override void AddLoginCommandData(CommandData command) => command.SetString("token", _token);
}
