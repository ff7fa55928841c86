using System.Diagnostics;
using System.Threading;
using Quorvane.Sandbox;
using static Quorvane.Dev.Figures;

namespace Quorvane.Dev;

/// <summary>
/// How much of a processor the sandbox takes to fight a battle of ten ships on its own real clock: five a side, all
/// driven by the computer, with hulls too strong to fall within the minute that is measured.
/// </summary>
static class BattleServerProbe
{
    const string Player = "bench";
    static readonly TimeSpan Length = TimeSpan.FromSeconds(60);
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(10);

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("quorvane-battle-");
        try
        {
            Report("battle_server_share", Measure(folder.FullName));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static double Measure(string folder)
    {
        var server = SandboxServer.StartAsync(new SandboxOptions(folder)).GetAwaiter().GetResult();
        try
        {
            server.CreateAccount(Player, Guid.NewGuid().ToString(), Player, developed: true);
            server.With(Player, StartCrowdedFight);
            // Opening the account again sets the fight's clock, as the player's next command would.
            server.With(Player, _ => { });
            // The start's code is still being compiled for a while; the fight runs on meanwhile.
            Thread.Sleep(WarmUp);
            var process = Process.GetCurrentProcess();
            var processor = process.TotalProcessorTime;
            var wall = Stopwatch.StartNew();
            Thread.Sleep(Length);
            process.Refresh();
            return (process.TotalProcessorTime - processor) / wall.Elapsed;
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    static void StartCrowdedFight(Turn turn)
    {
        var general = Generals.Of(turn).First(general => general.BattleId is null);
        var fight = FightMaking.Make(
            turn,
            "CAPTAIN",
            general,
            [
                ("RAIDER", "blue"),
                ("GUNSHIP", "blue"),
                ("RAIDER", "blue"),
                ("GUNSHIP", "blue"),
                ("RAIDER", "red"),
                ("GUNSHIP", "red"),
                ("WARDEN", "red"),
                ("RAIDER", "red"),
                ("GUNSHIP", "red"),
            ]
        );
        foreach (var ship in fight.Ships)
            (ship.MaxHp, ship.Hp, ship.Autopilot) = (100_000, 100_000, ship.IsHuman);
        Battles.Awake(turn, fight);
    }
}
