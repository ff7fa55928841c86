namespace Quorvane.Dev;

/// <summary>The developer overlay of a game master: its pages in the desktop layout, the switch grid in the mobile one.</summary>
static class DeveloperOverlayShots
{
    [Shot("developer-overlay", FromLaunch = true)]
    static void BasePage(Game game) => Open(game, "Base");

    [Shot("developer-overlay-debug", FromLaunch = true)]
    static void DebugPage(Game game) => Open(game, "DebugPage");

    [Shot("developer-overlay-console", FromLaunch = true)]
    static void Console(Game game) => Open(game, "Console");

    static void Open(Game game, string page)
    {
        game.WaitForLoginForm();
        game.Create(Accounts.Keeper);
        game.LogIn(Accounts.Keeper);
        game.Press(Key.BackQuote);
        if (!AppGlobalVariables.MobileUI)
            game.ClickOverlay(page);
        game.Settle();
    }
}
