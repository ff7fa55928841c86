using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Login;
using Quorvane.Client.Net;
using Quorvane.Client.Quests;

namespace Quorvane.Dev;

/// <summary>The ways into the game and out of it.</summary>
public static class Entrance
{
    public static bool IsAtLoginForm =>
        LoginController.IsReadyToAuthenticate
        && !Scene.IsSceneChanging
        && LoginClient.Instance?.View._loginInput.IsLive == true;

    public static bool IsInBase => Stage.Current == Scene.Base && BaseModel.LoggedIn && !Scene.IsSceneChanging;

    static LoginView Form => LoginClient.Instance!.View;

    extension(Game game)
    {
        /// <summary>Makes the player's account in the sandbox.</summary>
        public void Create(Player player)
        {
            game.Server.CreateAccount(player.Login, player.Password, player.Name, player.IsDeveloped, player.Role);
            if (player.FirstCaptain is { } captain)
                game.Server.With(player.Name, turn => Sandbox.Generals.Recruit(turn, "WARRIOR", captain));
            // Tests that are about something else start where a player stands who has played the opening chapters.
            if (!player.PlaysTutorial)
                game.Server.With(player.Name, Sandbox.Quests.FinishTutorial);
            if (player.TakesDailyBonus)
                game.Server.With(player.Name, Sandbox.DailyBonus.Offer);
        }

        /// <summary>Changes the client's section of the master configuration before it is served.</summary>
        public void EditMaster(Action<System.Text.Json.Nodes.JsonObject> edit) =>
            game.Server.Faults.EditMaster = master => edit(master["100"]!.AsObject());

        public void WaitForLoginForm()
        {
            game.WaitUntil(() => IsAtLoginForm, "the login form");
            game.Settle();
        }

        /// <summary>Waits until the base is built and the camera has flown in.</summary>
        public void WaitForBase()
        {
            game.WaitUntil(() => IsInBase, "the base", seconds: 60);
            StartTimes.Mark("base shown");
            game.Advance(seconds: 4);
        }

        /// <summary>Fills in the login form and submits it.</summary>
        public void SubmitLogin(Player player)
        {
            game.Player = player;
            game.Fill(Form._loginInput, player.Login);
            game.Fill(Form._passwordInput, player.Password);
            game.Press(Key.Enter);
        }

        public void LogIn(Player player)
        {
            game.SubmitLogin(player);
            game.WaitForBase();
        }

        public void Register(Player player)
        {
            game.Player = player;
            game.Click(Form._registerButtonParent);
            game.Fill(Form._registrationLoginInput, player.Login);
            game.Fill(Form._registrationPasswordInput, player.Password);
            game.Fill(Form._registrationEmailInput, player.Login + "@example.com");
            game.Fill(Form._registrationNicknameInput, player.Name);
            game.Click(Form._registerButton);
            game.WaitForBase();
            if (!player.PlaysTutorial)
                game.SkipTutorial();
        }

        /// <summary>Lets the server count the opening chapters as played, and closes the advisor's greeting as a player would.</summary>
        public void SkipTutorial()
        {
            game.Server.With(game.Player.Name, Sandbox.Quests.FinishTutorial);
            game.WaitUntil(() => !TutorialController.IsPlaying, "the end of the tutorial");
            if (TutorialPopupView.PopupOpened)
                game.Click("Continue");
            game.Settle();
        }

        /// <summary>Asks for the whole state and waits until it is in.</summary>
        public void Sync()
        {
            var answered = false;
            SyncCommand.Send((_, _) => answered = true);
            game.WaitUntil(() => answered, "the sync");
        }

        public void LogOut()
        {
            BaseModel.LogOut(true, true, false);
            game.WaitForLoginForm();
        }

        /// <summary>Logs out and in again, so that what the client shows comes fresh from the server.</summary>
        public void Relogin()
        {
            game.LogOut();
            game.LogIn(game.Player);
        }
    }
}
