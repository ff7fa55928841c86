using System.Threading;
using Quorvane.Dev;
using Xunit.Sdk;

namespace Quorvane.Tests;

/// <summary>A case that hangs beside others in the runner's process is stopped, and spoils none after it.</summary>
public sealed class HungCaseTests
{
    // Long enough for a game to start and step on a busy machine, where a frame can take a good part of a second: the
    // case is stopped a tenth of its patience after it.
    static readonly TimeSpan Short = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task A_hung_case_is_stopped_where_it_steps_or_waits_lets_its_game_go_and_the_next_case_passes()
    {
        // Until a game has started in the process, starting one compiles what it runs, which takes seconds at the
        // lowest priority beside other games: the cases that hang have their patience after that.
        await Run(nameof(HungCaseRig.ReachesTheLoginForm), null);

        var stepping = await Assert.ThrowsAsync<XunitException>(() => Run(nameof(HungCaseRig.StepsForever), Short));
        Assert.Contains("Timed out", stepping.Message);
        Assert.Contains("stepped past the 10 seconds", stepping.Message);
        Assert.False(Directory.Exists(HungCaseRig.Folder), "the stepping case's game is still there");

        var waiting = await Assert.ThrowsAsync<XunitException>(() => Run(nameof(HungCaseRig.WaitsForever), Short));
        Assert.Contains("Timed out", waiting.Message);
        Assert.Contains($"{nameof(HungCaseRig)}.{nameof(HungCaseRig.WaitsForever)}", waiting.Message);
        Assert.False(Directory.Exists(HungCaseRig.Folder), "the waiting case's game is still there");

        await Run(nameof(HungCaseRig.ReachesTheLoginForm), null);
    }

    static Task Run(string method, TimeSpan? patience) =>
        Isolation.RunAlongside(typeof(HungCaseRig), method, 0, patience);
}

/// <summary>Cases for the test above, which runs them on threads of its own process.</summary>
static class HungCaseRig
{
    /// <summary>The folder of the game that the last case started, which its game deletes as it goes.</summary>
    public static string Folder { get; private set; } = "";

    public static void StepsForever()
    {
        using var game = Launched();
        while (true)
            game.Frames();
    }

    public static void WaitsForever()
    {
        using var game = Launched();
        Thread.Sleep(Timeout.Infinite);
    }

    public static void ReachesTheLoginForm()
    {
        using var game = Game.Start();
        Assert.True(Entrance.IsAtLoginForm);
    }

    static Game Launched()
    {
        var game = Game.Launch();
        Folder = game.Folder;
        return game;
    }
}
