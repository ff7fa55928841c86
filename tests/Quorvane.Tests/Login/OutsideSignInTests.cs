/*
 * Drives the sign-in managers against fake outside services placed in OutsideServices. The fakes
 * must be set before the managers use them. The hosting page merely records calls, so the test
 * itself plays the answer through the receiver, while the fake Google service answers at once.
 */
using Quorvane.Client.Login;
using Quorvane.Client.Net;
using Quorvane.Dev;

namespace Quorvane.Tests;

public sealed class OutsideSignInTests
{
    [IsolatedFact]
    public void Each_question_to_the_hosting_page_has_its_own_time_out_and_a_late_answer_is_ignored()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var page = new Page();
        OutsideServices.HostingPage = page;
        var receiver = new SceneObject().Add<WebLoginReceiver>();
        var manager = new WebSessionAuthManager(AuthType.WEBSESSION, receiver);
        List<bool> results = [];

        manager.StartAuthenticate((success, _) => results.Add(success));
        Answer("unknown");
        game.WaitUntil(() => results.Count == 1, "the refusal of an unknown session");
        // The second question starts 8 seconds after the first was refused. At 18 seconds a clock
        // left over from the first would be older than the 16 seconds within which the second must
        // fail, so an extra result here would betray it.
        game.Advance(seconds: 8);
        manager.StartAuthenticate((success, _) => results.Add(success));
        game.Advance(seconds: 10);
        Assert.Equal([false], results);
        game.Advance(seconds: 6);
        Assert.Equal([false, false], results);

        // This answer carries the right session, yet comes after the time-out, so it must neither
        // sign in nor ask again.
        Answer(QVNetwork.SessionId);
        game.Settle();
        Assert.False(manager.IsAuthenticated);
        Assert.Equal(["getClientIdForGame", "getClientIdForGame"], page.Calls);

        void Answer(string session) =>
            receiver.GetClientIdForGameResponce($$"""{"clientId":"{{session}}","login":"pilot","lng":""}""");
    }

    [IsolatedFact]
    public void Google_is_offered_only_with_its_service_and_an_empty_token_ends_the_attempt()
    {
        using var game = Game.Start();
        Assert.Null(LoginClient.GetAuthTypeManager(AuthType.GOOGLE));
        OutsideServices.GoogleSignIn = new CancelledSignIn();
        List<bool> results = [];

        LoginClient.GetAuthTypeManager(AuthType.GOOGLE)!.StartAuthenticate((success, _) => results.Add(success));

        // No frame is needed, as the fake calls back inside RequestToken.
        Assert.Equal([false], results);
    }

    sealed class Page : IHostingPage
    {
        public List<string> Calls { get; } = [];

        public void Call(string function, params string[] arguments) => Calls.Add(function);
    }

    sealed class CancelledSignIn : ISignInService
    {
        public void RequestToken(Action<string> onToken) => onToken("");
    }
}
