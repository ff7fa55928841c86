using Quorvane.Client.Base;
using Quorvane.Client.Battle;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.UI;
using Quorvane.Desktop;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>A player who clicks, drags and types at random, far faster than windows move.</summary>
public sealed class RandomInputTests
{
    const int Rounds = 30;
    const int ActionsInRound = 70;

    static readonly Key[] Keys =
    [
        .. Enum.GetValues<Key>()
            .Where(key => key != Key.None)
            // The developer overlay's keys would take the input away from the game for the rest of the run.
            .Where(key => key is not (Key.BackQuote or Key.Quote)),
    ];
    static readonly string[] Texts =
    [
        "0",
        "7",
        "-1",
        "99999999999999999999",
        "Vega",
        " ",
        "{0}[ff0000]",
        "Ж\U0001F680",
    ];
    static readonly string[] WaysOut = ["Close", "No", "Cancel", "OK", "Back"];

    Game _game = null!;
    Mischief _mischief = null!;
    readonly Queue<string> _steps = [];
    string _where = "starting";

    [IsolatedTheory]
    [InlineData(InterfaceLayout.Mobile, true)]
    [InlineData(InterfaceLayout.Desktop, true)]
    [InlineData(InterfaceLayout.Mobile, false)]
    public void Nothing_throws_and_every_window_can_be_closed(InterfaceLayout layout, bool developed)
    {
        _mischief = new(10 * (int)layout + (developed ? 5 : 6));
        using var game = _game = Game.StartLoggedIn(
            developed ? Accounts.Developed : Accounts.Newcomer,
            new() { Layout = layout, FailsOnErrors = false }
        );

        Telling(() =>
        {
            for (var round = 0; round < Rounds; round++)
            {
                for (var action = 0; action < ActionsInRound && Stage.Current == Scene.Base; action++)
                    Act(round, action);
                ReturnToBase();
                CloseWindows();
            }
        });

        var thrown = game.TakeErrors().Where(line => line.Exception is not null).Select(line => $"{line}").Distinct();
        Assert.True(!thrown.Any(), string.Join("\n\n", thrown));
    }

    [IsolatedTheory]
    [InlineData(InterfaceLayout.Mobile)]
    [InlineData(InterfaceLayout.Desktop)]
    public void In_a_battle_on_the_map_in_the_hangar_and_in_the_arena_nothing_throws_and_every_window_can_be_closed(
        InterfaceLayout layout
    )
    {
        _mischief = new(40 + (int)layout);
        using var game = _game = Game.StartLoggedIn(
            Accounts.Developed,
            new() { Layout = layout, FailsOnErrors = false }
        );

        Telling(() =>
        {
            for (var round = 0; round < 12; round++)
            {
                // A random tap may lead home early; the player goes back in, up to three times.
                var acted = 0;
                for (var entry = 0; entry < 3 && acted < ActionsInRound; entry++)
                {
                    var scene = Enter(round % 4);
                    for (; acted < ActionsInRound && Stage.Current == scene; acted++)
                        Act(round, acted);
                    ReturnToBase();
                    CloseWindows();
                }
            }
        });

        var thrown = game.TakeErrors().Where(line => line.Exception is not null).Select(line => $"{line}").Distinct();
        Assert.True(!thrown.Any(), string.Join("\n\n", thrown));
    }

    /// <summary>
    /// Runs the rounds so that whatever stops them says where it happened and what the player did just before: the
    /// round, the action and the last steps, beside what the game shows. Each round is also written out as it starts,
    /// so a run whose process dies on the way still tells how far it got.
    /// </summary>
    void Telling(Action rounds)
    {
        try
        {
            rounds();
        }
        catch (Exception error)
        {
            throw _game.Failure(
                $"At {_where} ({error.GetType().Name}): {error.Message}\nThe last steps, oldest first:\n  {string.Join("\n  ", _steps)}\n{error.StackTrace}"
            );
        }
    }

    /// <summary>Keeps the last steps, for a failure to show.</summary>
    void Note(string step)
    {
        _steps.Enqueue($"{_where}: {step}");
        if (_steps.Count > 16)
            _steps.Dequeue();
    }

    /// <summary>Goes from the base into a captain's battle, the star map, the hangar or the arena, as a player would.</summary>
    string Enter(int which)
    {
        Note($"enter way {which}");
        var navigation = _game.The<BaseNavigationPanel>();
        switch (which)
        {
            // A captain whose ship was sunk while his starbase fights on is refused "ALREADY_DEAD_IN_BATTLE", as he
            // should be; the fight the test walks into is one where his ship still sails.
            case 0
                when PlayerModel.Current.OwnLords.FirstOrDefault(lord => lord.CanEnterFight && Afloat(lord.Id))
                    is { } captain:
                GeneralController.EnterCaptainsFight(captain.Id);
                _game.WaitUntil(() => BattleClient.Awaken, "the captain's battle", 30);
                break;
            case 1:
                _game.Click(navigation._oortCloudNavigationButton);
                break;
            case 2:
                _game.Click(navigation._hangarNavigationButton!);
                break;
            default:
                _game.Click(navigation._arenaNavigationButton);
                break;
        }
        _game.WaitUntil(() => Stage.Current != Scene.Base && !Scene.IsSceneChanging, "the scene", 60);
        _game.Advance(seconds: 2);
        return Stage.Current;
    }

    bool Afloat(long lordId) =>
        _game.Server.With(
            _game.Player.Name,
            turn => Battles.Of(turn).Any(fight => fight.ShipOfLord(lordId) is { Destroyed: false, Gone: false })
        );

    void Act(int round, int action)
    {
        if (action == 0)
            Console.WriteLine($"Round {round} begins in {Stage.Current}.");
        _where = $"round {round}, action {action}, in {Stage.Current}";
        switch (_mischief.Next(20))
        {
            case < 11:
                Tap(OnSomeControl(), Key.MouseLeft);
                break;
            case < 14:
                Tap(_mischief.Pick([Anywhere(), OnSomeBuilding()]), Key.MouseLeft);
                break;
            case < 15:
                Tap(Anywhere(), Key.MouseRight);
                break;
            case < 17:
                var (from, to) = (_mischief.Pick([Anywhere(), OnSomeControl()]), Anywhere());
                Note($"drag from {from} to {to}");
                _game.Drag(from, to, frames: 3);
                break;
            case < 18:
                var notches = _mischief.Next(-5, 6);
                Note($"turn the wheel {notches}");
                InputQueue.TurnWheel(notches);
                break;
            case < 19:
                Key[] keys = [_mischief.Pick(Keys), _mischief.Pick([Key.LeftControl, Key.Enter, Key.Escape, Key.Tab])];
                Note($"press {string.Join('+', keys)}");
                _game.Press(keys);
                break;
            default:
                var text = _mischief.Pick(Texts);
                Note($"type \"{text}\"");
                _game.Type(text);
                break;
        }
        _game.Frames(_mischief.Next(3), TimeSpan.FromSeconds(0.15));
    }

    void Tap(Vector2 point, Key button)
    {
        Note($"tap {button} at {point} on {WidgetEvents.Pick(point)?.SceneObject.Name ?? "nothing"}");
        InputQueue.MoveMouse(point);
        InputQueue.Press(button);
        InputQueue.Release(button);
        _game.Frames(2);
    }

    Vector2 Anywhere() => new(_mischief.Next(Display.Width), _mischief.Next(Display.Height));

    Vector2 OnSomeBuilding() =>
        Stage.FindAll<Building>().ToList() is { Count: > 0 } buildings && Camera.Main is { } camera
            ? camera.ToScreen(_mischief.Pick(buildings).Transform.Position + Vector3.Up * 0.5f).XY
            : Anywhere();

    Vector2 OnSomeControl()
    {
        var controls = Stage.FindAll<Collider>().Select(collider => collider.SceneObject).ToArray();
        _mischief.Shuffle(controls);
        return controls.FirstOrDefault(Hands.IsReachable) is { } control ? Eyes.ScreenPointOf(control) : Anywhere();
    }

    /// <summary>
    /// The settings can reload the scene or log the player out, and an inspection on the map shows another player's
    /// base.
    /// </summary>
    void ReturnToBase()
    {
        Note("return to the base");
        _game.Frames(5, TimeSpan.FromSeconds(0.2));
        if (IsHome)
            return;
        _game.Advance(seconds: 8);
        if (Stage.Current == Scene.Login)
            _game.SubmitLogin(_game.Player);
        else
        {
            // A tap on a fighting captain may have led into his battle, which is left as its Leave button leaves it;
            // so may the windows' ways out, when an arena team sets off while they are closed.
            for (var tries = 0; tries < 6 && !IsHome; tries++)
            {
                if (BattleClient.BattleEntered)
                {
                    BattleClient.ExitBattle();
                    _game.Advance(seconds: 3);
                }
                // Another scene of the game (the arena, the hangar, the map) has the way home on its HUD, once the
                // windows over it are closed: a battle left on autopilot may end there with its result.
                _game.WaitUntil(() => !Scene.IsSceneChanging, "the scene", 60);
                if (IsHome || Stage.Find<BaseNavigationPanel>() is null)
                    break;
                for (var left = 0; left < 20 && PopUpController.Instance.getLastActivePopUp() is { } window; left++)
                    LeaveWindow(window);
                // A base inspected from the map is shown without the scene buttons; its own panel leads back.
                if (Stage.Current == Scene.Base)
                {
                    _game.Click("Go home");
                    continue;
                }
                // A battle still waiting for its players shows no way home: it is left as above once it begins.
                _game.WaitUntil(() => BattleClient.BattleEntered || HomeIsReachable(), "the way home", 60);
                // A window that opens just then (a captain's new level, a battle's result) takes the tap, and the
                // next round closes it and taps again.
                if (!BattleClient.BattleEntered)
                {
                    _game.Click(Stage.Find<BaseNavigationPanel>()!._baseNavigationButton);
                    _game.Advance(seconds: 1);
                }
            }
        }
        _game.WaitForBase();
        if (!IsHome)
            throw _game.Failure("The player's own base is not shown.");
    }

    /// <summary>The player's own base, not one of another player's that he is looking at.</summary>
    static bool IsHome =>
        Stage.Current == Scene.Base
        && !Scene.IsSceneChanging
        && (BaseView2.ShownPlayer is null || BaseView2.IsCurrPlayerShown);

    static bool HomeIsReachable() =>
        Stage.Find<BaseNavigationPanel>() is { } navigation
        && Hands.IsReachable(navigation._baseNavigationButton.SceneObject);

    void CloseWindows()
    {
        for (var tries = 0; PopUpController.Instance.getLastActivePopUp() is { } window; tries++)
        {
            if (tries == 20)
                throw _game.Failure($"{window.Name} cannot be closed.");
            if (window.Get<HireLordView>() is { _closeButton.IsActiveInScene: false } hire)
                HireTheOnlyWayOut(hire);
            else
                LeaveWindow(window);
            ReturnToBase();
        }
    }

    /// <summary>Taps the window's way out, or presses Escape where it has none that reads as one.</summary>
    void LeaveWindow(SceneObject window)
    {
        if (WayOutOf(window) is { } control)
            Tap(Eyes.ScreenPointOf(control), Key.MouseLeft);
        else
            _game.Press(Key.Escape);
        _game.Frames(2);
    }

    /// <summary>A player without captains leaves the hire window only by hiring one.</summary>
    void HireTheOnlyWayOut(HireLordView hire)
    {
        _game.Fill(hire._lordNameInput, "Random Recruit");
        _game.Click("Hire");
        _game.Settle();
    }

    static SceneObject? WayOutOf(SceneObject window) =>
        WaysOut
            .SelectMany(way =>
                window
                    .GetAllInChildren<Collider>()
                    .Select(collider => collider.SceneObject)
                    .Where(control =>
                        control.Name == way
                        || way.Equals(control.GetInChildren<LabelWidget>()?.Text, StringComparison.OrdinalIgnoreCase)
                    )
            )
            .FirstOrDefault(Hands.IsReachable);
}
