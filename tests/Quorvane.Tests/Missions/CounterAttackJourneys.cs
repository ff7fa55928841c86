using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Missions;
using Quorvane.Client.Social;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// The player strikes back at a rival who raided him: his robbery waits for him on the base screen's panel of waiting
/// battles while he may choose how to join, and once its battle has begun without him, his captain leads him there.
/// </summary>
public class CounterAttackJourneys
{
    [IsolatedFact]
    public void A_counter_attack_on_the_raider_waits_on_the_panel_and_its_begun_battle_is_joined_from_the_captain()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer, new GameOptions { Sandbox = SpareMissionSlots.On });
        string rival = game.Server.With(
            game.Player.Name,
            turn =>
            {
                var raider = Diplomacy.Rival(turn);
                Missions.Attack(turn, raider, 10_000);
                return raider.Account.Name;
            }
        );
        game.Advance(seconds: 2);
        var known = PlayerModel.Current.Missions!.getMissions.ConvertAll(mission => mission.id);

        NewsView.ShowCounterAttack(rival);
        game.Settle();
        game.The<SendMissionWithCaptainsPopup>();
        game.Click("Send");
        // A newcomer's ship carries few shells, and the rival is of his own fraction: he goes all the same.
        foreach (var question in (string[])["Go to battle anyway?", "Attack anyway?"])
            if (game.Shows(question))
                game.Click("Yes");
        game.WaitUntil(
            () =>
                PlayerModel
                    .Current.Missions!.getMissions.OfType<RobberyMissionInfo>()
                    .Any(mission => !known.Contains(mission.id) && mission.accessory == MissionAccessory.OWN),
            "the counter-attack sent"
        );
        var robbery = PlayerModel
            .Current.Missions!.getMissions.OfType<RobberyMissionInfo>()
            .First(mission => !known.Contains(mission.id) && mission.accessory == MissionAccessory.OWN);

        game.Advance(TimeSpan.FromMilliseconds(robbery.travellingTime + 2000));
        game.WaitUntil(
            () => WaitingMissionBattlesView.Instance?._items.ContainsKey(robbery.id) == true,
            "the counter-attack's waiting button"
        );
        var item = WaitingMissionBattlesView.Instance!._items[robbery.id];
        Assert.True(item._backMyAttack!.IsActiveInScene);
        Assert.True(item.SceneObject.IsActiveInScene, "the button is on the screen");

        // The join time runs out: the button goes with it, and the captain's card is the way into the battle.
        var captain = PlayerModel.Current.OwnLords[0];
        var waiting = PlayerModel.Current.Missions!.getMissionById(robbery.id)!;
        game.Advance(TimeSpan.FromMilliseconds(waiting.nextUpdateDate - AppGlobalVariables.ServerTick + 2000));
        game.WaitUntil(
            () =>
                PlayerModel.Current.Missions!.getMissionById(robbery.id)
                    is RobberyMissionInfo { status: RobberyMissionStatus.WAITING_FOR_BATTLE_RESULTS },
            "the battle begun"
        );
        game.WaitUntil(
            () => WaitingMissionBattlesView.Instance?._items.ContainsKey(robbery.id) == false,
            "the button gone"
        );
        game.WaitUntil(() => captain.CanEnterFight, "the captain in his battle");
        game.Click(captain.name);
        game.ShouldShow("Your captain is fighting a battle. Join him there?");
    }
}
