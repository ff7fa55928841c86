/*
 * Lets a second sandbox account rob the logged-in player and follows the attack from its first
 * sighting to the defender's victory. Robber sets up the attacker over a link of his own, the test
 * sends the robbery through it, and the client learns of it as a mission. From there each stage is
 * reached by advancing the game to the mission's next date and waiting for the client to show it.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Missions;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Another player of the same sandbox robs the player: he sees it coming, chooses to defend, and fights it.</summary>
public class PlayersRobberyJourneys
{
    static PlayerModel Me => PlayerModel.Current;

    /// <summary>
    /// Another registered player of the game's sandbox, playing over a link of his own, with a general and the
    /// microchips to send him; his base and the general are returned with the link.
    /// </summary>
    internal static (WireClient Link, int From, int Lord) Robber(Game game, Action<Turn>? also = null)
    {
        string password = Guid.NewGuid().ToString();
        game.Server.CreateAccount("robber", password, "robber");
        var robber = new WireClient(game.Server);
        // Checked here so that a failed login is reported as such and not as a refused robbery
        // later.
        Assert.True((bool)robber.Enter("robber", password)["success"]!);
        var (from, lord) = game.Server.With(
            "robber",
            turn =>
            {
                turn.Estate.Add(turn, "MICROCHIP", 100, turn.MainBase.Id);
                // Runs in the same turn, after the microchips and before the general is recruited;
                // null adds nothing.
                also?.Invoke(turn);
                return (turn.MainBase.Id, Generals.Recruit(turn, "WARRIOR", "Cold Hand").Id);
            }
        );
        return (robber, from, lord);
    }

    [IsolatedFact]
    public void A_newcomer_robbed_by_another_player_sees_it_coming_and_defends_by_hand_in_the_robber_s_battle()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var (robber, from, lord) = Robber(game);
        // The tuple's parts cannot be declared with using, so this second variable is what
        // disposes the link.
        using var link = robber;
        int target = game.Server.With(game.Player.Name, turn => turn.MainBase.Id);
        var sent = SandboxIncomingRobberyTests.Rob(robber, (game.Player.Name, target), from, lord);
        Assert.Null((string?)sent["error"]);
        string id = (string)sent["data"]!["id"]!;

        game.Advance(seconds: 2);
        game.WaitUntil(() => Me.Missions!.getMissionById(id) is RobberyMissionInfo, "the incoming robbery");
        // This object is kept, and its date is read again once the stage has changed.
        var robbery = (RobberyMissionInfo)Me.Missions!.getMissionById(id)!;
        Assert.Equal(RobberyMissionStatus.MOVING_TO_DESTINATION, robbery.status);

        game.Advance(TimeSpan.FromMilliseconds(robbery.nextUpdateDate - AppGlobalVariables.ServerTick + 2000));
        game.WaitUntil(() => WaitingMissionBattlesView.Instance?._items.Count == 1, "the waiting button");
        var button = WaitingMissionBattlesView.Instance!._items[id];
        Assert.True(button._backMyDefense!.IsActiveInScene);
        game.Click(button);
        game.Settle();
        var lobby = game.The<MissionBattleLobbyView>();
        Assert.Single(lobby.shownAttackerCaps);
        game.Click("Fight myself");
        // The question is answered only if it appears.
        if (game.Shows("Go to battle anyway?"))
            game.Click("Yes");
        game.Settle();

        // Counts on the held object having received a new date. The old one lies at least 2,000 ms
        // back, which would make this step negative.
        game.Advance(TimeSpan.FromMilliseconds(robbery.nextUpdateDate - AppGlobalVariables.ServerTick + 1000));
        game.WaitUntil(() => BattleClient.BattleEntered, "the robber's battle", 30);
        // Entering the battle and its awakening are separate stages, so game time has to pass
        // between the two waits.
        game.Advance(seconds: 21);
        game.WaitUntil(() => BattleClient.Awaken, "the battle awake", 30);
        Assert.Equal(BattleType.Robbery, BattleInstance.Instance!.Type);
        game.Server.With(
            "robber",
            turn =>
            {
                var fight = Battles.Of(turn).Single(fight => fight.MissionId == id);
                // The fight is decided on the server instead of being played. With every blue ship
                // destroyed, the player must come out as the winning defender.
                foreach (var ship in fight.Ships.Where(ship => ship.Team == "blue"))
                    (ship.Hp, ship.Destroyed) = (0, true);
            }
        );
        game.Advance(seconds: 5);
        // The result may arrive in the held object or in one that has replaced it in the model, so
        // both are tried, and the mission is fetched again below.
        game.WaitUntil(
            () =>
                robbery.result is not null || Me.Missions.getMissionById(id) is RobberyMissionInfo { result: not null },
            "the result",
            60
        );
        var ended = (RobberyMissionInfo)Me.Missions.getMissionById(id)!;
        Assert.True(ended.result!.defender!.isWin);
    }
}
