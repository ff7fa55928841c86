/*
 * Shots of the login screen and of what can stand in front of it, each starting from the launch of
 * the client. Some wait for the form and act on it, while the language and old-version shots
 * change the master's data and check for the text that follows from it.
 */
using System.Text.Json.Nodes;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.DevTools;
using Quorvane.Client.Login;

namespace Quorvane.Dev;

/// <summary>The way into the game, and what bars it.</summary>
static class LoginShots
{
    [Shot("login", FromLaunch = true)]
    static void Form(Game game) => game.WaitForLoginForm();

    [Shot("login-build-settings", FromLaunch = true)]
    static void BuildSettings(Game game)
    {
        game.WaitForLoginForm();
        // The flag is set before ShowIfAllowed is called, so that it is already in force when the
        // view decides whether to appear.
        DevelopmentSettings.Instance!.ShowChangeBuildSettingsGUI = true;
        game.The<BuildSettingsInputView>().ShowIfAllowed();
        game.Click("Build settings");
        game.Settle();
    }

    [Shot("login-registration", FromLaunch = true)]
    static void Registration(Game game)
    {
        game.WaitForLoginForm();
        game.Click("New account");
    }

    [Shot("login-language", FromLaunch = true)]
    static void Language(Game game)
    {
        game.EditMaster(master =>
            master["GamePortals"] = new JsonObject
            {
                ["EN"] = "Vantrel",
                ["DE"] = "Vantrel",
                ["RU"] = "Vantrel",
            }
        );
        game.ShouldShow("Deutsch");
    }

    [Shot("login-old-version", FromLaunch = true)]
    static void OldVersion(Game game)
    {
        game.EditMaster(master => master["Version"] = "9.0.0");
        game.ShouldShow("Update needed");
    }

    [Shot("loading", FromLaunch = true)]
    static void Loading(Game game)
    {
        game.WaitForLoginForm();
        game.Create(Accounts.Newcomer);
        // The account is created first, since the login needs it to exist. The login is only
        // submitted, which leaves the wait below to catch the scene while it is changing.
        game.SubmitLogin(Accounts.Newcomer);
        game.WaitUntil(() => Scene.IsSceneChanging, "the loading scene");

        // With no step finished, the switch waits here for the start-up.
        LoginController.Reset();
        game.Advance(seconds: 1);
    }
}
