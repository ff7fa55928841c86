/*
 * Stages the HUD over the base and a showcase window of the client's widgets. The HUD shots reach
 * their state by clicks, by a first login or by editing the account on the server, then let time
 * pass. OpenWidgets is shared with callers outside the class and returns the showcase once it has
 * settled, ready to be filled in.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Content;

namespace Quorvane.Dev;

/// <summary>The base's HUD and the client's own widgets.</summary>
static class HudShots
{
    public static WidgetShowcase OpenWidgets(Game game)
    {
        PopUpController.Instance.showPopUp(WidgetShowcase.PopupName);
        game.Settle();
        return game.The<WidgetShowcase>();
    }

    [Shot("hud")]
    static void Hud(Game game) => game.Advance(seconds: 4);

    [Shot("hud-menu", Alone = true)]
    static void Menu(Game game) => game.Click("More");

    [Shot("hud-welcome", FromLaunch = true)]
    static void Welcome(Game game)
    {
        game.WaitForLoginForm();
        game.Create(Accounts.Newcomer);
        game.SubmitLogin(Accounts.Newcomer);
        // Only the login form is submitted here, and the greeting's own text is waited for, so the
        // shot ends with the greeting still up.
        game.WaitUntil(() => game.Shows("Welcome to your base"), "the greeting");
        game.Settle();
    }

    [Shot("hud-warnings", Alone = true)]
    static void Warnings(Game game)
    {
        var lifetime = (long)TimeSpan.FromMinutes(42).TotalMilliseconds;
        // The last holding is given 42 minutes, or 2,520,000 ms, counted from the server's now.
        // The relogin brings that to the client.
        game.Server.With(game.Player.Name, turn => Sandbox.Estate.Of(turn)[^1].ExpiresAt = turn.Now + lifetime);
        game.Relogin();
        // Changes the client's model only, and so comes after the relogin, which loads the player
        // anew.
        PlayerModel.Current.ChangeEntitiesCount(EntityType.Minerals, 999_999, BaseView2.ShownBaseId);
        game.Click(game.The<MuteButton>());
        game.Click("Send");
        game.Advance(seconds: 3);
    }

    [Shot("widgets")]
    static void Widgets(Game game)
    {
        var window = OpenWidgets(game);
        // The picture comes from the sandbox server, so its address is built on that server's own.
        window._served.Show(game.Server.HttpUrl + "/pictures/avatars/avatar_3", null, null);
        game.Fill(window._caretInText, "Steady as she goes");
        game.Fill(window._letter, "The convoy leaves at dawn. Keep the lamps low and the reactor warm.");
        // The keys go to the field filled last, the letter, whose text is selected before the
        // right click on it.
        game.Press(Key.LeftControl, Key.A);
        game.ClickAt(Eyes.ScreenPointOf(window._letter.SceneObject), Key.MouseRight);
    }
}
