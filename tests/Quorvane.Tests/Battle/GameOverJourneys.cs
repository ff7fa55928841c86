using Quorvane.Client.Battle;
using Quorvane.Client.Net;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The window of a player without a ship: watching keeps him in the battle, leaving takes him out of it.</summary>
public sealed class GameOverJourneys
{
    [IsolatedFact]
    public void Watching_hides_the_window_for_good_and_leaving_takes_the_player_out_of_the_battle()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        NetworkCommandsProcessor.Instance.SendStartDemoBattle(null);
        game.WaitUntil(() => BattleClient.Awaken, "the battle's start", 60);
        var window = BattleGUIView.Instance!._spectateLeaveParent!;

        window.SetActive(true);
        game.Settle();
        game.Click("Watch");
        Assert.False(window.IsActiveInScene);
        Assert.True(BattleClient.BattleEntered);

        window.SetActive(true);
        game.Settle();
        game.Click("Leave");
        game.WaitUntil(() => !BattleClient.BattleEntered, "leaving the battle");
    }
}
