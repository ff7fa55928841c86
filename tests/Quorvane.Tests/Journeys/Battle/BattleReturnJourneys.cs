using Quorvane.Client.Arena;
using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>A player who left the game in the middle of a fight finds his way back into it.</summary>
public sealed class BattleReturnJourneys
{
    [IsolatedFact]
    public void A_newcomer_who_comes_back_during_his_training_joins_it_again_from_his_captains_card()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var captain = PlayerModel.Current.OwnLords.Single();
        ArenaController.CreateTutorialTraining(captain.Id, null);
        game.WaitUntil(() => BattleClient.Awaken, "the fight's start", 60);
        game.Advance(3);

        game.Relogin();
        Assert.False(BattleClient.BattleEntered);
        game.ShouldShow("In a battle: press his card to join him.");
        // The arena's chooser has no captain at home to show, and says where the fighting one is joined.
        BattleLobbyView.ShowFromCreateBattle();
        game.Settle();
        game.ShouldShow(
            "Every captain is away from his base. A captain at home is needed for a battle; one who is fighting is joined by pressing his card."
        );
        game.Click(captain.name);
        game.ShouldShow("Your captain is fighting a battle. Join him there?");
        game.Click("YES");
        game.WaitUntil(() => BattleClient.Awaken, "the fight again", 60);
        Assert.Equal(captain.Id, BattleInstance.CurrentShip?.LordId);
    }
}
