/*
 * Plays a guest through a forced update: the master configuration demands a login and a newer
 * version, the guest fills in the window, and the game asks to quit. A first attempt with unequal
 * passwords must change nothing. The end is checked in the server's account and in the stored
 * preferences.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Profile;
using Quorvane.Client.Quests;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The operators' forced move to a newer client: an account without a login must set one first.</summary>
public sealed class ForcedUpdateJourneys
{
    [IsolatedFact]
    public void A_guest_sets_a_login_before_the_game_quits_for_the_new_version_it_keeps()
    {
        using var game = Game.Launch(new GameOptions { FailsOnErrors = false });
        // Edited before the login form is awaited, so that the start-up reads the changed values.
        game.EditMaster(master =>
        {
            master["ForceSetLoginPass"] = true;
            master["ForceMasterConfigVersion"] = "7";
        });
        game.WaitForLoginForm();
        game.Click("Play as guest");
        game.WaitUntil(() => game.Shows("Secure your account"), "the forced login window");
        // The advisor's greeting opens over it, as any later popup does; Continue takes it away.
        game.WaitUntil(() => TutorialPopupView.PopupOpened, "the advisor's greeting");
        game.Click("Continue");
        game.WaitUntil(() => !TutorialPopupView.PopupOpened, "the greeting closed");
        var window = game.The<ForceLoginPassUpdatePopupView>();

        game.Fill(window._loginInput!, "keeper");
        game.Fill(window._passInput1!, "secret-77");
        // Differs from the first password in its last digit, so Apply must neither quit nor close
        // the window.
        game.Fill(window._passInput2!, "secret-78");
        game.Click("Apply");
        game.Settle();
        Assert.False(Runtime.QuitRequested);
        Assert.True(game.Shows("Secure your account"));

        game.Fill(window._passInput2!, "secret-77");
        game.Click("Apply");
        game.WaitUntil(() => Runtime.QuitRequested, "the game quitting");
        Assert.Equal("keeper", game.Server.With(PlayerModel.CurrPlayerName, turn => turn.Account.Login));
        // The client's own version and the forced one are stored together, joined by a bar.
        Assert.Equal($"{AppGlobalVariables.VersionForMasterConfig}|7", Preferences.GetString("ForceMasterConfig"));
        Assert.Equal("", Preferences.GetString("ForceVersion"));
    }
}
