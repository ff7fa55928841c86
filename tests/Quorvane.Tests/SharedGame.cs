using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>
/// The one logged-in game that the looking cases of a class take turns in: after each case that passed, its windows
/// are closed, a case that left for the map, the hangar or the arena is brought back to the base as the base's
/// button would, and what it made is taken away; a game that isn't back in the player's own base with nothing open
/// can't be trusted, and the cases that follow get a new one.
/// </summary>
public sealed class SharedGame : ISharedState
{
    /// <summary>The session's: the cases that take turns in one game keep one session for all of them.</summary>
    public static SharedGame Instance => InSession<SharedGame>.Made(() => new SharedGame());

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void LendToTheRunner() => Isolation.StateOfSession = () => Instance;

    Game? _game;
    GameOptions? _options;
    HashSet<SceneObject> _roots = [];
    bool _switched;

    SharedGame() { }

    /// <summary>The game in the player's base: the one this process keeps, or a new one kept from now on.</summary>
    public static Game LoggedIn(Player player, GameOptions? options = null) => Instance.Take(player, options);

    Game Take(Player player, GameOptions? options)
    {
        if (_game is null)
        {
            _game = Game.StartLoggedIn(player, options);
            (_options, _roots) = (options, [.. Stage.Roots]);
            Stage.SceneLoaded += scene => _switched |= scene == Stage.Current;
        }
        else if (_game.Player != player || !Equals(_options, options))
            throw new InvalidOperationException(
                $"The shared game is {_game.Player.Name}'s as it started: "
                    + "a case that logs in otherwise needs a game of its own."
            );
        return _game;
    }

    public bool Reset()
    {
        if (_game is not { } game)
            return true;
        try
        {
            PopUpController.Instance.closeAllPopups();
            // Windows are kept for their next opening; each case opens them afresh, as in a game of its own.
            PopUpController.Instance.ResetScene();
            if (Stage.Current is not (Scene.Base or Scene.Login) && !Scene.IsSceneChanging)
            {
                Scene.LoadScene(Scene.Base);
                game.WaitForBase();
            }
            // A scene that was loaded again made the base's objects anew: those are the base's from now on.
            if (_switched)
                (_roots, _switched) = ([.. Stage.Roots], false);
            foreach (var made in Stage.Roots.Where(root => !_roots.Contains(root)).ToList())
                made.DestroyNow();
            game.Settle();
            if (Entrance.IsInBase && BaseView2.IsCurrPlayerShown && PopUpController.Instance.CountOpenedPopUps == 0)
                return true;
            Console.WriteLine($"The shared game did not come back to the base: scene \"{Stage.Current}\".");
        }
        catch (Exception exception)
        {
            Console.WriteLine($"The shared game could not be reset: {exception}");
        }
        return false;
    }

    public void End()
    {
        _game?.Dispose();
        _game = null;
    }
}
