using System.Runtime;
using System.Text.Json;
using Quorvane.Client.Base;
using Quorvane.Client.Battle;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Oort;
using Quorvane.Client.UI;
using static Quorvane.Dev.Figures;

namespace Quorvane.Dev;

/// <summary>The measures that need no window: reading answers, the economy's tick and what sessions leave behind.</summary>
static class ModelProbes
{
    const int Megabyte = 1024 * 1024;

    public static void Scaling()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        Report(
            "parse_ratio",
            ParseRatio(game.Server.With(game.Player.Name, Sandbox.StateSync.Describe).ToJsonString())
        );

        var tick = TickMilliseconds(game);
        game.Server.With(game.Player.Name, turn => Crowding.Multiply(turn, times: 10));
        game.Relogin();
        Report("tick_buildings", Shown.Base.Buildings.Count);
        Report("tick_ms", tick);
        Report("tick_growth", TickMilliseconds(game) / tick);
    }

    /// <summary>The heap after twenty battles, visits to the map and logins, beside that after two of each.</summary>
    public static void Leaks()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Relogin();
        var early = HeapAfter(game, visits: 2, logins: 0, syncs: 10);
        var late = HeapAfter(game, visits: 18, logins: 18, syncs: 190);
        Report("heap_mb", early / Megabyte);
        Report("leak_ratio", late / early);
    }

    /// <summary>The large answer is a real one, repeated; read in turn with the reference, pair by pair.</summary>
    static double ParseRatio(string one)
    {
        var answer = $"{{\"answers\":[{string.Join(',', Enumerable.Repeat(one, Megabyte / one.Length + 1))}]}}";
        return MedianRatio(
            40,
            () => CommandData.FromString(answer, "The benchmark's answer is unreadable."),
            () => JsonDocument.Parse(answer).Dispose()
        ).Ratio;
    }

    /// <summary>The mean, since some of a tick's work is done only now and then. The rest of the frame is not timed.</summary>
    static double TickMilliseconds(Game game)
    {
        const int warmUp = 500;
        MedianMilliseconds(1, () => BaseController2.Update(Shown.Base));
        var times = new List<double>();

        // Ahead of the game's own tick, which then finds the frame's work done.
        Runtime.InputArrived += Tick;
        game.Frames(warmUp + 1000);
        Runtime.InputArrived -= Tick;
        return times.Skip(warmUp).Average();

        void Tick() => times.Add(Milliseconds(() => BaseController2.Update(Shown.Base)));
    }

    static double HeapAfter(Game game, int visits, int logins, int syncs)
    {
        for (var visit = 0; visit < visits; visit++)
        {
            FightAndLeave(game);
            VisitTheMap(game);
        }
        for (var login = 0; login < logins; login++)
            game.Relogin();
        for (var sync = 1; sync < syncs; sync++)
            game.Sync();

        // In play, syncs are minutes apart. The client keeps half a minute's answers, until the next command drops them,
        // and the sandbox five minutes' worth, for a command sent again: both pass first, so that each reading holds
        // the answers of the same few commands.
        var remembered = Math.Max(CommandsStatistics.RememberingDuration, Sandbox.AnswerMemory.KeptFor);
        game.Advance(TimeSpan.FromMilliseconds(remembered + 1000));
        game.Sync();
        game.Settle();
        return LiveBytes();
    }

    /// <summary>What is live after two full, compacting collections, each followed by the finalizers it set off.</summary>
    static double LiveBytes()
    {
        for (var collection = 0; collection < 2; collection++)
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: false);
    }

    /// <summary>Fights a demo battle, which the sandbox makes anew each time, for a moment, ends it and goes home.</summary>
    static void FightAndLeave(Game game)
    {
        BattleShots.EnterDemo(game);
        game.Advance(seconds: 2);

        // Ended at once, so that the captain is free for the next one; its result comes in the battle.
        game.Server.With(
            game.Player.Name,
            turn => Sandbox.Battles.Of(turn).ForEach(fight => fight.EndTime = Math.Min(fight.EndTime, turn.Now))
        );
        game.WaitUntil(() => PopUpController.Instance.getLastActivePopUp() is not null, "the battle's result", 30);
        PutWindowsAway(game);
        if (BattleClient.BattleEntered)
            BattleClient.ExitBattle();
        game.WaitUntil(() => !BattleClient.BattleEntered && !Scene.IsSceneChanging, "the battle left", 30);
        GoHome(game);
    }

    static void VisitTheMap(Game game)
    {
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(() => OortView2.Instance?.Radar.IsShown == true, "the map", 60);
        game.Advance(seconds: 2);
        GoHome(game);
    }

    /// <summary>Back at the base, with any window that came meanwhile (a battle's result, an invitation) put away.</summary>
    static void GoHome(Game game)
    {
        PutWindowsAway(game);
        if (Stage.Current != Scene.Base)
            game.Click(game.The<BaseNavigationPanel>()._baseNavigationButton);
        game.WaitForBase();
        PutWindowsAway(game);
    }

    static void PutWindowsAway(Game game)
    {
        for (var tries = 0; PopUpController.Instance.getLastActivePopUp() is { } window; tries++)
        {
            if (tries == 10)
                throw game.Failure($"{window.Name} does not close.");
            game.Press(Key.Escape);
            game.Frames(2);
        }
    }
}
