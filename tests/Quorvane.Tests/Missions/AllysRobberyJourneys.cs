using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Another player of the same sandbox, an ally, robs someone: the player is told, joins him and fights beside him.</summary>
public class AllysRobberyJourneys
{
    static PlayerModel Me => PlayerModel.Current;

    [IsolatedFact]
    public void A_newcomer_told_of_his_ally_s_robbery_joins_it_fights_it_by_hand_and_brings_his_share_home()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var (robber, from, lord) = PlayersRobberyJourneys.Robber(
            game,
            turn => Diplomacy.Unite(turn, turn.Transaction.TurnOf(game.Player.Name)!)
        );
        using var link = robber;
        game.Server.CreateAccount("victim", Guid.NewGuid().ToString(), "victim");
        game.Server.With(game.Player.Name, turn => turn.Estate.Add(turn, "MICROCHIP", 100, turn.MainBase.Id));
        int target = game.Server.With("victim", turn => turn.MainBase.Id);
        var sent = SandboxIncomingRobberyTests.Rob(robber, ("VICTIM", target), from, lord, visible: true);
        Assert.Null((string?)sent["error"]);
        string id = (string)sent["data"]!["id"]!;

        // Told as it sets out, he joins it from its details.
        game.Advance(seconds: 2);
        game.WaitUntil(
            () => Me.Missions!.getMissionById(id) is RobberyMissionInfo { accessory: MissionAccessory.UNION },
            "the ally's robbery"
        );
        var robbery = (RobberyMissionInfo)Me.Missions!.getMissionById(id)!;
        MissionsPopup.Show(robbery);
        game.Settle();
        game.Click("Join");
        game.The<SendMissionWithCaptainsPopup>();
        game.Click("Send");
        if (game.Shows("Go to battle anyway?"))
            game.Click("Yes");
        if (game.Shows("Attack anyway?"))
            game.Click("Yes");
        game.WaitUntil(() => Me.Missions!.getMissions.OfType<AssistMissionInfo>().Any(), "his assistance on its way");
        PopUpController.Instance.closeAllPopups();
        game.Settle();

        // Arrived, he chooses to fight himself, and is taken into the robber's battle on the robber's side.
        game.Advance(TimeSpan.FromMilliseconds(robbery.nextUpdateDate - AppGlobalVariables.ServerTick + 2000));
        game.WaitUntil(() => WaitingMissionBattlesView.Instance?._items.ContainsKey(id) == true, "the waiting button");
        game.Click(WaitingMissionBattlesView.Instance!._items[id]);
        game.Settle();
        var lobby = game.The<MissionBattleLobbyView>();
        Assert.Equal(2, lobby.shownAttackerCaps.Count);
        Assert.Equal("Your ally's robbery", lobby._title!.Text, ignoreCase: true);
        game.Click("Fight myself");
        if (game.Shows("Go to battle anyway?"))
            game.Click("Yes");
        game.Settle();
        game.Advance(seconds: 61);
        game.WaitUntil(() => BattleClient.BattleEntered, "the robber's battle", 30);
        Assert.Equal(BattleType.Robbery, BattleInstance.Instance!.Type);
        game.Advance(seconds: 21);
        game.WaitUntil(() => BattleClient.Awaken, "the battle awake", 30);
        game.Server.With(
            "robber",
            turn =>
            {
                var fight = Battles.Of(turn).Single(fight => fight.MissionId == id);
                foreach (var ship in fight.Ships.Where(ship => ship.Team == "red"))
                    (ship.Hp, ship.Destroyed) = (0, true);
            }
        );
        game.Advance(seconds: 5);
        game.WaitUntil(
            () => Stage.FindAll<BattleResultView>().Count > 0 || Stage.Find<GeneralLevelUpPopup>() is not null,
            "the battle's result",
            60
        );
        if (Stage.Find<GeneralLevelUpPopup>() is not null)
            game.Click("OK");
        game.WaitUntil(() => Stage.FindAll<BattleResultView>().Count > 0, "the result under the new level");
        var result = Stage.FindAll<BattleResultView>().Single();
        game.WaitUntil(() => !BattleRewardInfoPopup.XPAddingInProgress, "the experience counted up");
        // The window counts up under his general what his row says he earned, to the level he stands at.
        var fought = Me.OwnLords.Single(general => general.name == result._capName!.Text);
        var row = result._summaryRow!._experience!.Text.Split('X').Select(int.Parse).ToList();
        Assert.Equal(
            ($"{row.Aggregate((gained, factor) => gained * factor)} EXP", $"{fought.getLevel}"),
            (result._gainedXPLabel!.Text, result._capLevel!.Text)
        );
        game.Click("Close");
        // Leaving the ally's robbery takes him back to his base, where its lobby called him from.
        game.WaitUntil(
            () => !BattleClient.BattleEntered && Scene.CurrentScene == Scene.Base && !Scene.IsSceneChanging,
            "back in the base",
            60
        );

        // The robbery comes back with both sides' results, and his share of the loot flies home with his assistance.
        RobberyMissionInfo Robbery() => (RobberyMissionInfo)Me.Missions!.getMissionById(id)!;
        game.WaitUntil(() => Robbery().result is not null, "the result", 60);
        Assert.True(Robbery().result!.attacker!.isWin);
        long share = game.Server.With(
            game.Player.Name,
            turn => GeneralMissions.Of(turn).Single().Robbed.GetValueOrDefault("MINERALS")
        );
        Assert.True(share > 0);
        Assert.Empty(game.TakeErrors());
    }
}
