/*
 * Follows the player's own path by clicks: Open goes from the avatar to the fraction badge in the
 * profile, and the other shots go on through "My fraction" to "Change fraction". Game time passes
 * between steps because each click needs what the last one opened.
 */
using Quorvane.Client.Profile;

namespace Quorvane.Dev;

/// <summary>A fraction's information from the profile's badge, the player's own fraction, and the change of fraction.</summary>
static class FractionShots
{
    [Shot("fraction-info")]
    static void Info(Game game) => Open(game);

    [Shot("fraction-mine")]
    static void Mine(Game game)
    {
        Open(game);
        game.Click("My fraction");
        game.Settle();
    }

    [Shot("fraction-change")]
    static void Change(Game game)
    {
        Open(game);
        game.Click("My fraction");
        game.Settle();
        game.Click("Change fraction");
        game.Advance(seconds: 1);
    }

    static void Open(Game game)
    {
        game.Click("Avatar");
        game.Advance(seconds: 2);
        game.Click(game.The<ProfileView2>()._avatar!._fractionView!.SceneObject);
        game.Advance(seconds: 1);
    }
}
