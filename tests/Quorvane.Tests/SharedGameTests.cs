using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.UI;
using Quorvane.Dev;
using Xunit.Sdk;

namespace Quorvane.Tests;

/// <summary>Cases that take turns in one game: each reported on its own, none spoilt by the one before.</summary>
public sealed class SharedGameTests
{
    [Fact]
    public async Task Each_case_finds_the_base_as_the_login_left_it_also_after_the_map_and_one_that_fails_or_dies_leaves_the_next_a_new_game()
    {
        var first = await Run(nameof(SharedGameRig.LeavesAWindowAndAnObject));
        Assert.Equal(first, await Run(nameof(SharedGameRig.FindsNothingLeft)));
        Assert.Equal(first, await Run(nameof(SharedGameRig.LeavesForTheMap)));
        Assert.Equal(first, await Run(nameof(SharedGameRig.FindsNothingLeft)));

        var failure = await Assert.ThrowsAsync<XunitException>(() => Run(nameof(SharedGameRig.Fails)));
        Assert.Contains(first, failure.Message);
        Assert.Contains("A planted failure", failure.Message);

        var next = await Run(nameof(SharedGameRig.FindsNothingLeft));
        Assert.NotEqual(first, next);
        var death = await Assert.ThrowsAsync<XunitException>(() => Run(nameof(SharedGameRig.Dies)));
        Assert.Contains("ended during the case", death.Message);
        Assert.Contains(next, death.Message);
    }

    // In a child process even where the cases run in this one: a case here dies, and each says which process it ran in.
    static async Task<string> Run(string method) => await SharedSession.RunInChild(typeof(SharedGameRig), method, 0);
}

/// <summary>Cases for the test above, which runs them in turns: each says which process it ran in.</summary>
static class SharedGameRig
{
    public static void LeavesAWindowAndAnObject()
    {
        var game = Started();
        GraphicsSettingBehaviour.Show();
        game.Settle();
        _ = new SceneObject("Left behind");
        Assert.Equal(1, PopUpController.Instance.CountOpenedPopUps);
    }

    public static void FindsNothingLeft()
    {
        Started();
        Assert.Equal(0, PopUpController.Instance.CountOpenedPopUps);
        Assert.Null(Stage.Find("Left behind"));
        Assert.True(Entrance.IsInBase);
        Assert.NotNull(Stage.Find<BaseNavigationPanel>());
    }

    public static void LeavesForTheMap()
    {
        var game = Started();
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(() => Stage.Current == Scene.OortCloud && !Scene.IsSceneChanging, "the map", 60);
        _ = new SceneObject("Left behind");
    }

    public static void Fails()
    {
        Started();
        throw new InvalidOperationException("A planted failure.");
    }

    public static void Dies()
    {
        SharedGame.LoggedIn(Accounts.Newcomer);
        // What a case prints is kept until it ends, and this one never does.
        using var output = new StreamWriter(Console.OpenStandardOutput());
        output.WriteLine($"In process {Environment.ProcessId}.");
        output.Flush();
        Environment.Exit(3);
    }

    static Game Started()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        Console.WriteLine($"In process {Environment.ProcessId}.");
        return game;
    }
}
