/*
 * Shots of the base's HUD, its menu and a showcase of widgets. The HUD shots act on the screen as
 * it stands, while the widget shot first calls OpenWidgets, which shows the popup, lets it settle
 * and returns it for filling.
 */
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

    [Shot("widgets")]
    static void Widgets(Game game)
    {
        var window = OpenWidgets(game);
        window._served.Show(game.Server.HttpUrl + "/pictures/avatars/avatar_3", null, null);
        game.Fill(window._caretInText, "Steady as she goes");
        game.Fill(window._letter, "The convoy leaves at dawn. Keep the lamps low and the reactor warm.");
        // Select-all follows the filling, as there must be text to select.
        game.Press(Key.LeftControl, Key.A);
        game.ClickAt(Eyes.ScreenPointOf(window._letter.SceneObject), Key.MouseRight);
    }
}
