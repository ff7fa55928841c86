/*
 * Asks the hosting page for its session and logs in with the answer, or fails the attempt after a
 * time-out. The answer comes through the receiver's event, which is subscribed only while an
 * attempt waits for it.
 */
using System.Collections;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Login;

/// <summary>Logs in with the session of the web page that hosts the game.</summary>
public class WebSessionAuthManager : AuthTypeManager
{
    const float PageTimeoutSeconds = 15;

    readonly AuthType _type;
    readonly WebLoginReceiver _webLoginListener;
    bool _isWaitingWebResponse;
    bool _webResponseReceived;
    string _sessionId = "";
    /// <summary>
    /// Numbers the attempts so that an old timer can tell it is outdated: if attempt 2 starts 10
    /// seconds after attempt 1, the first timer wakes 5 seconds later, sees 1 against 2 and ends
    /// without touching the newer attempt.
    /// </summary>
    int _attempt;

    public WebSessionAuthManager(AuthType type, WebLoginReceiver webLoginListener)
    {
        (_type, _webLoginListener) = (type, webLoginListener);
        if (OutsideServices.HostingPage is null)
            DebugLog.Error("Web session auth on this platform is not implemented");
    }

    public override AuthType Type => _type;

    public override bool StartAuthenticate(Action<bool, string> onResponse)
    {
        if (!base.StartAuthenticate(onResponse))
            return false;

        // The subscription and the flags come before the call to the page, so that even an
        // immediate answer is accepted.
        _webLoginListener.OnWebLoginReceived += OnSessionIdReceivedFromWeb;
        (_isWaitingWebResponse, _webResponseReceived) = (true, false);
        MainLoopInstance.Run(WaitForPage(++_attempt));
        OutsideServices.HostingPage?.Call("getClientIdForGame");
        return true;
    }

    public void OnSessionIdReceivedFromWeb(string sessionId)
    {
        if (!_isWaitingWebResponse)
            return;

        // Unsubscribing and clearing the waiting flag first means that a repeated answer cannot
        // send a second login.
        Unsubscribe();
        (_isWaitingWebResponse, _webResponseReceived, _sessionId) = (false, true, sessionId);
        SendLogin();
    }

    public void Unsubscribe() => _webLoginListener.OnWebLoginReceived -= OnSessionIdReceivedFromWeb;

    protected override void AddLoginCommandData(CommandData command)
    {
        command.SetCommand(ServerCommand.LoginBasedOnWebSessionId);
        command.SetString("siteClientId", _sessionId);
    }

    IEnumerator WaitForPage(int attempt)
    {
        yield return Wait.Seconds(PageTimeoutSeconds);
        // A later attempt has a time-out of its own.
        if (attempt != _attempt)
            yield break;
        _isWaitingWebResponse = false;
        Unsubscribe();
        // After an answer in time the timer still runs out, but it must not report a failure.
        if (!_webResponseReceived)
            Finish(false, "");
    }
}
