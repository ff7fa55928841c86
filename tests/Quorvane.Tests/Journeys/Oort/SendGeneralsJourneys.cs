using System.Text.Json.Nodes;
using Quorvane.Client.Base;
using Quorvane.Client.Battle;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Missions;
using Quorvane.Client.Net;
using Quorvane.Client.Oort;
using Quorvane.Client.UI;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Generals and cyborgs sent from the map's details window, as a player sends them, against the sandbox.</summary>
public sealed class SendGeneralsJourneys
{
    static OortView2 Map => OortView2.Instance!;

    static IReadonlyBaseModel Home => PlayerModel.Current.Bases[0];

    [IsolatedFact]
    public void Generals_sent_to_rob_an_enemy_pay_the_microchips_the_window_shows_and_pilots_go_from_the_cyborgs_window()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new GameOptions { Sandbox = SpareMissionSlots.On });
        var window = AttackAnEnemy(game);
        Assert.Equal(MissionType.ROBBERY, window.CurrentMissionType);
        var first = window._shownCaps[0];
        Assert.True(first.IsSelected);
        Assert.DoesNotContain(window._shownCaps.Skip(1), row => row.IsSelected);
        game.Click(first._selectedParent!);
        game.Click("Send");
        game.ShouldShow("Choose at least one captain to send.");
        game.Click(first._notSelectedParent!);

        long general = first.CaptainId;
        int chips = Home.EntitiesCountOnBase(EntityType.Microchip);
        var known = PlayerModel.Current.Missions!.getMissions.ConvertAll(mission => mission.id);
        RobberyMissionInfo? Sent() =>
            PlayerModel
                .Current.Missions!.getMissions.OfType<RobberyMissionInfo>()
                .FirstOrDefault(mission => !known.Contains(mission.id));
        // The enemy lies within the shortest flight of a robbery, so a hurried one would be no shorter: the window says so.
        int deuterium = Home.EntitiesCountOnBase(EntityType.Deuterium);
        Assert.Equal("no gain", window._accelerationPrice!.Text);
        game.Click("Faster");
        game.ShouldShow("This flight is as short as it can be already.");
        game.Click("CloseAlert");
        Assert.Equal((null, deuterium), (Sent(), Home.EntitiesCountOnBase(EntityType.Deuterium)));
        // Hidden from his allies unless he says otherwise; unticked, it is sent in their sight.
        Assert.True(window._showForAllies!.IsChecked);
        game.Click("Hide from allies");
        game.Click("Send");
        game.WaitUntil(() => Sent() != null, "the robbery in the store");
        var robbery = Sent()!;
        Assert.True(game.Server.With(game.Player.Name, turn => GeneralMissions.Of(turn)[^1].Visible));
        Assert.Equal(chips - first.Consumption, Home.EntitiesCountOnBase(EntityType.Microchip));
        int charged = game.Server.With(game.Player.Name, turn => GeneralMissions.Of(turn)[^1].Microchips);
        Assert.Equal(first.Consumption, charged);
        game.WaitUntil(
            () =>
                PlayerModel.Current.GetGeneralById(general)?.position.Type
                == BaseLordLocation.LordsPositionType.MISSION,
            "the general away on the mission"
        );

        var radar = BaseView2.ShownBase!.Starbase!.RadarContents!;
        var hex = radar.Hexes.First(hex => hex.Items.OfType<OortExplorableModel>().Any());
        Map.SelectHex(hex.Index);
        OortEntityUIView.ShowDetails(hex.Items.OfType<OortExplorableModel>().First());
        game.Settle();
        game.Click("Explore");
        var cyborgs = game.The<SendMissionWithCyborgsPopup>();
        int half = cyborgs.AmountToSend;
        game.Fill(cyborgs._cyborgsInput!, "999");
        Assert.Equal(MissionType.EXPLORATION, cyborgs.Type);
        Assert.Equal(cyborgs.AmountToSend / 2, half);
        Assert.Equal("0", cyborgs._amountOnSourceBase!.Text);
        game.Fill(cyborgs._cyborgsInput!, "2");
        game.Click("Send");
        game.WaitUntil(
            () => PlayerModel.Current.Missions!.GetActiveExplorationByTargetHex(hex.Id) != null,
            "the exploration sent from the cyborgs window"
        );
        Assert.Equal(2, game.Server.With(game.Player.Name, turn => turn.State<MissionState>().Explorations[^1].Pilots));

        // At the target the robbery waits for its battle; the player leaves it to the AI, and the defence falls.
        var lobby = ArriveAndOpenLobby(game, robbery);
        Assert.True(lobby.IsPlayerAttacking);
        Assert.Equal(general, Assert.Single(lobby.shownAttackerCaps).ShownCapId);
        game.Click("Let the AI fight");
        game.Settle();
        Assert.Equal(
            MissionBattles.ServersChoice,
            game.Server.With(
                game.Player.Name,
                turn => GeneralMissions.Of(turn).Single(found => found.Id == robbery.id).AttackerChoice
            )
        );
        game.Advance(TimeSpan.FromSeconds(60));
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                var fight = Battles.Of(turn).Single(fight => fight.MissionId == robbery.id);
                foreach (var defender in fight.Ships.Where(ship => ship.Team == "red"))
                    (defender.Hp, defender.Destroyed) = (0, true);
            }
        );
        game.Advance(TimeSpan.FromMilliseconds(robbery.travellingTime + 5000));
        game.Relogin();
        var home = (RobberyMissionInfo)PlayerModel.Current.Missions!.getMissionById(robbery.id)!;
        Assert.True(home.IsFinished);
        Assert.True(home.isAttackerWin);
        Assert.True(home.result!.robbed.minerals > 0);
        Assert.Equal(
            BaseLordLocation.LordsPositionType.BASE,
            PlayerModel.Current.GetGeneralById(general)?.position.Type
        );
    }

    /// <summary>Opens the cloud's radar and the sending window of an attack on the first enemy base in sight.</summary>
    /// <summary>
    /// A robbery whose only captain has emptied his ship is asked about in the send window before it leaves, and
    /// again in its battle's lobby before he fights.
    /// </summary>
    [IsolatedFact]
    public void A_robbery_with_an_empty_ship_is_asked_about_before_it_leaves_and_again_before_its_battle()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new GameOptions { Sandbox = SpareMissionSlots.On });
        var captain = PlayerModel.Current.OwnLords[0];
        game.Click(captain.name);
        var captainWindow = game.The<CaptainPopup>();
        game.Click("Simple ship view");
        game.Click("Unload all");
        game.WaitUntil(() => captain.ship.getCurrentWeaponsCount == 0, "the empty ship");
        captainWindow.OnClosePressed();
        game.Settle();

        var window = AttackAnEnemy(game);
        Assert.Equal(captain.Id, Assert.Single(window._shownCaps, row => row.IsSelected).CaptainId);
        var known = PlayerModel.Current.Missions!.getMissions.ConvertAll(mission => mission.id);
        RobberyMissionInfo? Sent() =>
            PlayerModel
                .Current.Missions!.getMissions.OfType<RobberyMissionInfo>()
                .FirstOrDefault(mission => !known.Contains(mission.id));
        game.Click("Send");
        game.ShouldShow("Your captain's ship carries few shells. Go to battle anyway?");
        game.Click("No");
        game.Settle();
        Assert.Null(Sent());
        game.Click("Send");
        game.Click("Yes");
        game.WaitUntil(() => Sent() != null, "the robbery sent all the same");
        var robbery = Sent()!;

        ArriveAndOpenLobby(game, robbery);
        game.Click("Fight myself");
        game.ShouldShow("Your captain's ship carries few shells. Go to battle anyway?");
        game.Click("No");
        game.Settle();
        Assert.False(PlayerModel.Current.Missions!.MissionJoinBattleManualSelectionExists(robbery.id));
        game.Click("Fight myself");
        game.Click("Yes");
        game.WaitUntil(
            () => PlayerModel.Current.Missions.MissionJoinBattleManualSelectionExists(robbery.id),
            "his choice to fight"
        );
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>Lets the robbery reach its target, and opens its battle's lobby from the waiting button.</summary>
    static MissionBattleLobbyView ArriveAndOpenLobby(Game game, RobberyMissionInfo robbery)
    {
        game.Advance(TimeSpan.FromMilliseconds(robbery.travellingTime + 2000));
        game.WaitUntil(
            () => WaitingMissionBattlesView.Instance?._items.ContainsKey(robbery.id) == true,
            "the robbery's waiting button"
        );
        game.Click(WaitingMissionBattlesView.Instance!._items[robbery.id]);
        game.Settle();
        return game.The<MissionBattleLobbyView>();
    }

    static SendMissionWithCaptainsPopup AttackAnEnemy(Game game)
    {
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && Map?.Radar.IsShown == true,
            "the radar of the cloud",
            60
        );
        game.Advance(seconds: 2);
        var enemy = Map.ShownEntities.First(view => view.AsteroidModel?.Type == OortEntityType.ENEMY_ASTEROID);
        Map.SetSelectedObject(enemy, OortCameraController.DistanceState.Inspection);
        OortEntityUIView.ShowDetails(enemy.Model);
        game.Settle();
        game.Click("Attack");
        return game.The<SendMissionWithCaptainsPopup>();
    }

    /// <summary>
    /// The player robs an enemy in his ally's sight; the ally, a real player of the same sandbox, joins the robbery
    /// with his captain, both fight in one battle, and both records of it tell the same outcome and loot.
    /// </summary>
    [IsolatedFact]
    public void An_ally_joins_the_player_s_robbery_fights_beside_him_and_both_records_agree()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new GameOptions { Sandbox = SpareMissionSlots.On });
        const string password = "side-by-side-4";
        game.Server.CreateAccount("brenna", password, "Brenna", developed: true);
        using var brenna = new WireClient(game.Server);
        Assert.True((bool)brenna.Enter("brenna", password)["success"]!);
        game.Server.With(game.Player.Name, turn => Diplomacy.Unite(turn, turn.Transaction.TurnOf("BRENNA")!));
        var (hers, hersLord) = game.Server.With(
            "BRENNA",
            turn =>
            {
                turn.Estate.Add(turn, "MICROCHIP", 100, turn.MainBase.Id);
                return (turn.MainBase.Id, Generals.Recruit(turn, "WARRIOR", "Brenna the first").Id);
            }
        );

        var window = AttackAnEnemy(game);
        long general = window._shownCaps[0].CaptainId;
        var known = PlayerModel.Current.Missions!.getMissions.ConvertAll(mission => mission.id);
        game.Click("Hide from allies");
        game.Click("Send");
        game.WaitUntil(
            () =>
                PlayerModel.Current.Missions!.getMissions.OfType<RobberyMissionInfo>().Any(m => !known.Contains(m.id)),
            "the robbery in the store"
        );
        var robbery = PlayerModel
            .Current.Missions!.getMissions.OfType<RobberyMissionInfo>()
            .First(mission => !known.Contains(mission.id));

        // She sees it among her ally's raids, and joins it with her captain.
        var seen = SandboxIncomingRobberyTests.Look(brenna, robbery.id, 2);
        Assert.Equal(game.Player.Name.ToUpperInvariant(), (string)seen["ownership"]!["playerName"]!);
        var joined = brenna.Ask(
            Cmd.MissionCreateAssistance,
            SandboxAllysRobberyTests.Assistance(hers, hersLord, robbery.id)
        );
        Assert.Null((string?)joined["error"]);
        string assistance = (string)joined["data"]!["id"]!;

        // Her captain flies from farther off, and reaches the target while the robbery waits there for its battle.
        long flight = Math.Max(
            robbery.travellingTime,
            (long)SandboxIncomingRobberyTests.Look(brenna, assistance, 0)["travellingTime"]!
        );
        game.Advance(TimeSpan.FromMilliseconds(flight + 2000));
        game.WaitUntil(
            () => WaitingMissionBattlesView.Instance?._items.ContainsKey(robbery.id) == true,
            "the robbery's waiting button"
        );
        Assert.Null(brenna.ErrorOf(Cmd.MissionJoinBattle, new { missionId = robbery.id, lordId = hersLord }));
        game.Click(WaitingMissionBattlesView.Instance!._items[robbery.id]);
        game.Settle();
        var lobby = game.The<MissionBattleLobbyView>();
        Assert.Equal([general, hersLord], lobby.shownAttackerCaps.Select(captain => captain.ShownCapId).Order());
        // His own robbery is called so, not the defence of a base, and its time is read as a stopwatch reads it.
        Assert.Equal("Your robbery", lobby._title!.Text, ignoreCase: true);
        Assert.Matches(@"^\d\d:\d\d\.\d\d\d$", lobby.remainingTime.Text);
        string cameFrom = Scene.CurrentScene;
        game.Click("MISSION_BATTLE_LOBBY_FIGHT");
        if (game.Shows("Go to battle anyway?"))
            game.Click("Yes");
        // Until the battle calls him in, he is told that he waits for it.
        game.WaitUntil(() => BattleStartWaitingView.Opened, "the wait for the battle");
        // Both have chosen to fight; the battle starts once the lobby's time is out at the latest.
        JsonObject? Started() => brenna.Pushes.FirstOrDefault(push => (int)push["cmd"]! == (int)Cmd.StartBattle);
        for (int waited = 0; Started() is null && waited < 20; waited++)
        {
            game.Advance(seconds: 5);
            brenna.Ask(Cmd.Heartbeat);
        }
        string battleId = (string)Assert.IsType<JsonObject>(Started())["battleId"]!;
        Assert.Null(brenna.ErrorOf(Cmd.PlayerReadyToAwakeBattle, new { battleId, lordId = hersLord }));
        game.WaitUntil(() => BattleClient.Awaken, "the battle of both", 60);

        // The battle holds both captains, hers on his side under her name.
        var own = BattleInstance.CurrentShip!;
        var beside = BattleInstance.Instance!.shipManager.ShipsAlive.Single(ship =>
            ship.UserNameOfShip.EndsWith("[BRENNA]")
        );
        Assert.Equal(own.UserTeam, beside.UserTeam);
        game.ShouldShow("BRENNA");
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                var fight = Battles.Of(turn).Single(fight => fight.Id == battleId);
                foreach (var defender in fight.Ships.Where(ship => ship.Team == "red"))
                    (defender.Hp, defender.Destroyed) = (0, true);
            }
        );
        game.WaitUntil(() => Stage.FindAll<BattleResultView>().Count > 0, "the result of the battle", 120);
        brenna.Await(push => (int)push["cmd"]! == (int)Cmd.FinishBattle);

        // Both records tell of a won robbery, each of its own half of the loot and of the other's, as soon as the
        // battle is over: the player's game doesn't wait for the battle's full time to look at its mission again.
        RobberyMissionInfo Mine() => (RobberyMissionInfo)PlayerModel.Current.Missions!.getMissionById(robbery.id)!;
        // The experience that the window counts up under the captain is what his row says he earned.
        var result = Stage.FindAll<BattleResultView>().Single();
        game.WaitUntil(() => !BattleRewardInfoPopup.XPAddingInProgress, "the experience counted up");
        var row = result._summaryRow!._experience!.Text.Split('X').Select(int.Parse).ToList();
        Assert.Equal($"{row.Aggregate((gained, factor) => gained * factor)} EXP", result._gainedXPLabel!.Text);
        game.Click("Close");
        // Leaving the robbery's battle takes him back where its lobby called him from, not to the arena.
        game.WaitUntil(
            () => !BattleClient.BattleEntered && Scene.CurrentScene == cameFrom && !Scene.IsSceneChanging,
            "back where he came from",
            60
        );
        game.WaitUntil(() => Mine().isReturning, "the robbery flying home in the player's record");
        var mine = Mine();
        var users = SandboxIncomingRobberyTests.Look(brenna, robbery.id, 2)["result"]!["users"]!;
        Assert.True(mine.isAttackerWin);
        Assert.True((bool)users["attacker"]!["isWin"]!);
        long his = (long)users["attacker"]!["robbed"]!["countables"]!["MINERALS"]!;
        long herShare = (long)users["attackers"]![0]!["robbed"]!["countables"]!["MINERALS"]!;
        Assert.True(his > 0);
        Assert.Equal(his, mine.result!.attacker!.robbed!.minerals);
        var hersSeen = Assert.Single(mine.result.attackers);
        Assert.Equal(("BRENNA", herShare), (hersSeen.username, (long)hersSeen.robbed!.minerals));
        Assert.Equal(
            herShare,
            (long)
                SandboxIncomingRobberyTests.Look(brenna, assistance, 0)["result"]!["users"]!["attackers"]![0]![
                    "robbed"
                ]!["countables"]!["MINERALS"]!
        );
        Assert.InRange(his - herShare, 0, 1);
    }

    /// <summary>
    /// Robbed by another player while he leaves his defence to the server, the player comes in from his captain's card:
    /// the battle is his to fight, his other captain there is his to switch to, and its result window is his.
    /// </summary>
    [IsolatedFact]
    public void A_player_robbed_while_the_server_defends_his_base_joins_the_defence_from_his_captain_s_card()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new GameOptions { Sandbox = SpareMissionSlots.On });
        const string password = "at-the-gate-5";
        game.Server.CreateAccount("orrin", password, "Orrin", developed: true);
        using var orrin = new WireClient(game.Server);
        Assert.True((bool)orrin.Enter("orrin", password)["success"]!);
        var (from, lord) = game.Server.With(
            "ORRIN",
            turn =>
            {
                turn.Estate.Add(turn, "MICROCHIP", 100, turn.MainBase.Id);
                return (turn.MainBase.Id, Generals.Recruit(turn, "WARRIOR", "Orrin the first").Id);
            }
        );
        var sent = SandboxIncomingRobberyTests.Rob(
            orrin,
            (game.Player.Name.ToUpperInvariant(), (int)Home.Id),
            from,
            lord
        );
        Assert.Null((string?)sent["error"]);
        string id = (string)sent["data"]!["id"]!;
        var robbery = game.Server.With("ORRIN", turn => GeneralMissions.Of(turn).Single(mission => mission.Id == id));
        game.Advance(TimeSpan.FromMilliseconds(robbery.ArrivesAt - robbery.LeftAt + 65_000));
        string battleId = "";
        game.WaitUntil(
            () =>
                (
                    battleId = game.Server.With(
                        "ORRIN",
                        turn => Battles.Of(turn).Find(f => f.MissionId == id)?.Id ?? ""
                    )
                ).Length > 0,
            "the robber's battle"
        );
        var defenders = game.Server.With(
            game.Player.Name,
            turn => Generals.Of(turn).Where(general => general.BattleId == battleId).Select(g => (long)g.Id).ToList()
        );
        Assert.True(defenders.Count > 1);
        SyncCommand.SendUpdateGenerals();
        LordInfo? Card() => PlayerModel.Current.GetGeneralById(defenders[0], false);
        game.WaitUntil(() => Card()?.CanEnterFight == true, "the defender's card in the battle");

        CaptainView.OnCaptainPressed(Card(), []);
        game.ShouldShow("Your captain is fighting a battle. Join him there?");
        game.Click("Yes");
        game.WaitUntil(() => BattleClient.Awaken && BattleInstance.CurrentShip != null, "the defence under way", 60);
        Assert.Equal(defenders[0], BattleInstance.CurrentShip!.LordId);
        var other = BattleInstance.Instance!.shipManager.ShipsAlive.Single(ship => ship.LordId == defenders[1]);
        Assert.True(other.ShipCanBeSelected());

        game.Server.With(
            "ORRIN",
            turn =>
            {
                foreach (var ship in Battles.Of(turn).Single(fight => fight.Id == battleId).Ships)
                    if (ship.Team == "blue")
                        (ship.Hp, ship.Destroyed) = (0, true);
            }
        );
        game.WaitUntil(() => Stage.FindAll<BattleResultView>().Count > 0, "the result of the defence", 120);
    }

    [IsolatedFact]
    public void With_no_captain_free_the_window_says_where_the_base_s_captains_are()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        long home = Home.Id;
        var captains = PlayerModel.Current.GetCaptains(home, true);
        Assert.NotEmpty(captains);
        string Reason() => QuorvaneLocalization.getValue(SendMissionWithCaptainsPopup.NoCaptainsReason(home));
        void Place(BaseLordLocation.LordsPositionType where) =>
            captains.ForEach(lord => lord.SetPosition(new BaseLordLocation(where, home, "elsewhere")));

        Place(BaseLordLocation.LordsPositionType.MISSION_DEFENDING_BATTLE);
        Assert.Equal(
            "No captain can go: every captain of this base is in a battle. He can go once it is over.",
            Reason()
        );
        Place(BaseLordLocation.LordsPositionType.TRAINING);
        Assert.Equal("No captain can go: every captain of this base is in training.", Reason());
        captains[0].SetPosition(new BaseLordLocation(BaseLordLocation.LordsPositionType.BATTLE, home, null));
        Assert.Contains("in a battle, on a mission or in training", Reason());
        Assert.Equal(
            "No captain stands on this base.",
            QuorvaneLocalization.getValue(SendMissionWithCaptainsPopup.NoCaptainsReason(-7))
        );
    }
}
