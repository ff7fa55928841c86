using Quorvane.Client.Battle;
using Quorvane.Client.Net;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>A training fight closes with the offer to play again, which takes a free general into a new demo battle.</summary>
public sealed class BattleFrontJourneys
{
    [IsolatedFact]
    public void Closing_a_training_s_result_offers_another_fight_and_play_again_starts_it()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        NetworkCommandsProcessor.Instance.SendStartDemoBattle(null);
        game.WaitUntil(() => BattleClient.Awaken, "the battle's start", 60);
        var first = BattleClient.EnteredBattleId;
        var front = BattleView.Instance!.Decorations!.Transform.Find(BattleFrontPopup.AsteroidName)?.SceneObject;
        Assert.NotNull(front);
        Assert.Single(Stage.AllObjects(), shown => shown.Name == BattleFrontPopup.AsteroidName);
        game.Server.With(
            game.Player.Name,
            turn => Sandbox.Battles.Of(turn).Single(fight => fight.Id == first).EndTime = turn.Now + 1000
        );
        game.WaitUntil(() => Stage.Find<BattleResultView>() is not null, "the result", 60);

        game.The<BattleResultView>().OnClosePressed();
        game.Advance(seconds: 2);
        var popup = game.The<BattleFrontPopup>();
        Assert.True(BattleClient.BattleEntered);
        Assert.True(popup._texture.IsShown);
        Assert.False(front.IsActiveInScene);

        game.Click("Play again");
        game.WaitUntil(() => BattleClient.Awaken && BattleClient.EnteredBattleId != first, "the new demo battle", 60);
        Assert.Null(Stage.Find<BattleFrontPopup>());
        Assert.Contains(game.Server.Received, command => command.Code == Sandbox.Cmd.BattleDemo);
    }
}
