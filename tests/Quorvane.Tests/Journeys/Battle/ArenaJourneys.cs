using System.Diagnostics;
using Quorvane.Client.Arena;
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Net;
using Quorvane.Desktop;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>An arena battle as a player plays it: a team against the sandbox's bots, made from the HUD, with a bet.</summary>
public sealed class ArenaJourneys
{
    [IsolatedFact]
    public void A_team_battle_with_a_bet_is_readied_fought_and_left_for_the_arena_and_a_bet_comes_back_on_leaving()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Click("More");
        game.Settle();
        game.Click("HUD_FIGHT");
        var lobby = game.The<BattleLobbyView>();
        // A timed buff raises the experience of team battles: the lobby opens on them with its advert, until closed.
        Assert.Equal(BattleType.TeamDeathMatch, lobby.ShownType);
        Assert.True(lobby._bonus._bonusPromoView.SceneObject.IsActiveInScene);
        game.ShouldShow("Bonus battle");
        game.Click(lobby._bonus._bonusPromoView.SceneObject.GetAllInChildren<ButtonWidget>().Last());
        Assert.False(lobby._bonus._bonusPromoView.SceneObject.IsActiveInScene);
        Assert.Equal(lobby.GetDefaultBattleTab(), lobby.ShownTab);
        game.Click("ARENA_TAB_PVE");
        Assert.Equal(BattleType.TeamDeathMatch, lobby.ShownType);
        // A captain of the middle bets: from level 3, and below the level of the highest.
        for (int tries = 0; ArenaModel.CurrentGeneralForBattle is not { getLevel: >= 3 and < 8 } && tries < 6; tries++)
            game.Click(lobby._captains._selectCaptainParent.GetInChildren<ButtonWidget>()!.SceneObject);
        var captain = ArenaModel.CurrentGeneralForBattle!;
        Assert.True(captain.getLevel is >= 3 and < 8, $"{captain.name} is of level {captain.getLevel}");
        Assert.Equal(500, lobby.ShownBet!.GetQuantityInEntityType(EntityType.Credits));

        CreateTeamAndGetReady(game, lobby, captain);
        game.WaitUntil(
            () => ArenaController.State == ArenaController.JoinedBattleState.SearchingOpponents,
            "the search for opponents"
        );
        game.WaitUntil(() => BattleClient.Awaken, "the arena battle", 60);
        Assert.Null(ArenaModel.JoinedBattle);
        Assert.Equal(captain.Id, BattleClient.CurrentGeneralIdForBattle);

        var own = BattleInstance.CurrentShip!;
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                var fight = Battles.Of(turn).Single(fight => fight.Kind == "ARENA");
                foreach (var foe in fight.Ships.Where(ship => ship.Team != fight.Ship(own.Id)!.Team))
                    (foe.Hp, foe.Shield, foe.InvulnerableUntil) = (1, 0, 0);
                fight.Ship(own.Id)!.InvulnerableUntil = long.MaxValue;
            }
        );
        FightToTheResult(game, own);
        game.Click("Close");
        game.WaitUntil(() => !BattleClient.BattleEntered, "leaving the battle");
        Assert.Equal(Scene.Fight, Scene.CurrentScene);
        Assert.True(FightGUIView.Instance!._arenaGUIParent.IsActive, "back in the arena");

        // Play again makes a team of the same kind with the same bet; a bet left before the start comes back.
        game.Click("ARENA_PLAY_AGAIN");
        lobby = game.The<BattleLobbyView>();
        game.WaitUntil(() => ArenaModel.JoinedBattlePlayersReceived, "the new team's players");
        KeepTheSandboxsPlayersAway(game);
        var again = ArenaModel.JoinedBattle!;
        Assert.Equal(
            (PresetBattleModel.LobbyTypeEnum.Team, BattleType.TeamDeathMatch, true, 500),
            (again.LobbyType, again.Type, again.VsAlien, again.Credits)
        );

        // A free place of the team opens the players to invite; one found by name is invited by his own button.
        game.Click("ARENA_SLOT_FREE");
        var invite = game.The<InviteWindow>();
        game.Fill(invite._searchView._input, "kor");
        game.Click("SEARCH_FIND");
        game.WaitUntil(() => invite.ShownItems.Any(row => row.ShownName == "KORVUS"), "the player found");
        var found = invite.ShownItems.First(row => row.ShownName == "KORVUS");
        game.Click(found._buttonParent);
        game.WaitUntil(() => ArenaModel.OutcomingInvites.Contains("KORVUS"), "the invitation sent");
        Assert.False(found._buttonParent.IsActiveInScene);
        KeepTheSandboxsPlayersAway(game);
        game.Press(Key.Escape);
        game.WaitUntil(() => Stage.Find<InviteWindow>() is null, "the invite window to close");
        int credits = Credits();
        // Ready starts the search, which ends in the battle after ten seconds of the clock: from here to the leave the
        // clock stands still while an answer or the lobby's news is on its way, however busy the machine is.
        ClickWithoutWaiting(game, "ARENA_READY");
        if (game.Shows("Go to battle anyway?"))
            ClickWithoutWaiting(game, "Yes");
        AwaitStill(game, () => ArenaModel.GetCurrPlayerInLobby() is { IsReady: true }, "ready again");
        AwaitStill(
            game,
            () => ArenaController.State == ArenaController.JoinedBattleState.SearchingOpponents,
            "the search again"
        );
        Assert.Equal(credits - 500, Credits());
        AwaitLeave(game, lobby);
        ClickWithoutWaiting(game, "ARENA_LEAVE");
        game.WaitUntil(() => ArenaModel.JoinedBattle is null, "leaving the lobby");
        game.WaitUntil(() => Stage.Find<BattleLobbyView>() is null, "the lobby to close");
        Assert.Equal(credits, Credits());
        Assert.Equal(credits, game.Server.With(game.Player.Name, turn => turn.Estate.Count(turn, "CREDITS", 0)));
        Assert.Empty(game.TakeErrors());

        game.Relogin();
        game.Click("HUD_ARENA");
        game.WaitUntil(() => Scene.CurrentScene == Scene.Fight && !Scene.IsSceneChanging, "the arena again", 60);
        game.ShouldShow("Play again");

        // The refresh asks for the offers and then rests for ten seconds under its cover.
        var refresh = Stage.Find<RefreshButtonOnArena>()!;
        game.Advance(TimeSpan.FromSeconds(11));
        Assert.True(refresh.canTap);
        game.Click("Refresh");
        game.Settle();
        Assert.False(refresh.canTap);
        Assert.True(refresh._blockSprite.IsActive);
        game.Advance(TimeSpan.FromSeconds(11));
        Assert.True(refresh.canTap);

        // A boss card calls up its boss: the summon icon follows the offers, and the card is spent.
        game.Click("ARENA_SUMMON_BOSS");
        var bosses = game.The<BossesInventoryWindow>()._cards;
        // Only a fight that starts takes the card, so the window doesn't say that choosing spends it.
        game.ShouldShow("Choose a card to call its boss out to the arena. The card is spent when the fight starts.");
        game.WaitUntil(() => bosses.SortedModel.Count == 2, "the two boss cards");
        var card = (BossCardModel)bosses.SortedModel[0];
        game.Click(bosses.ItemViews[0]);
        game.WaitUntil(() => Stage.Find<BattleLobbyView>() is not null, "the boss battle's lobby");
        Assert.Null(Stage.Find<BossesInventoryWindow>());
        Assert.Equal(
            (PresetBattleModel.LobbyTypeEnum.Battle, BattleType.BossFight, card.level),
            (ArenaModel.JoinedBattle!.LobbyType, ArenaModel.JoinedBattle.Type, ArenaModel.JoinedBattle.LevelEnemy)
        );
        Assert.DoesNotContain(PlayerModel.Current.Cards.GetBosses(), boss => boss.id == card.id);
        // The boss stakes nothing, so any captain at a base may get ready for it.
        game.Click("ARENA_READY");
        if (game.Shows("Go to battle anyway?"))
            game.Click("Yes");
        game.WaitUntil(() => ArenaModel.GetCurrPlayerInLobby() is { IsReady: true }, "ready for the boss");
        // Once the ready timer has run its time, the lobby says what it waits for, where it showed nothing.
        var bossLobby = game.The<BattleLobbyView>();
        Assert.False(bossLobby._footer._battleStartingParent!.IsActiveInScene);
        game.Advance(TimeSpan.FromMilliseconds(ConfigGeneralVisualization.Instance.LobbyReadyPressingInterval + 300));
        Assert.False(bossLobby._footer._readyTimerParent.IsActiveInScene);
        game.ShouldShow("You are ready: waiting for the battle to start");
        Assert.Empty(game.TakeErrors());

        // An offer that stakes tritium matches no bet of credits, and asks no level for it: ready takes the tritium.
        AwaitLeave(game, game.The<BattleLobbyView>());
        game.Click("ARENA_LEAVE");
        game.WaitUntil(() => Stage.Find<BattleLobbyView>() is null, "the boss's lobby to close");
        // The fight never started, so the card is the player's again, here as on the server.
        Assert.Contains(PlayerModel.Current.Cards.GetBosses(), boss => boss.id == card.id);
        Assert.Contains(
            (int)card.id,
            game.Server.With(game.Player.Name, turn => Cards.Stored(turn).Select(stored => stored.Id).ToList())
        );
        var green = Stage
            .FindAll<BattleIconInArena>()
            .First(icon => icon.isTritiy && !icon.isBoss && icon.SceneObject.IsActiveInScene);
        game.Click(green);
        game.WaitUntil(() => ArenaModel.JoinedBattlePlayersReceived, "the tritium battle's players");
        // Its fight puts every player on one side against the aliens, and its lobby says so.
        game.Settle();
        Assert.Equal(
            "Team battle against aliens",
            game.The<BattleLobbyView>()._header._battleDetails._title!.Text,
            ignoreCase: true
        );
        int tritium = PlayerModel.Current.EntitiesCount(EntityType.Tritium);
        int stake = ArenaModel.JoinedBattle!.Bet!.GetQuantityInEntityType(EntityType.Tritium);
        game.Click("ARENA_READY");
        if (game.Shows("Go to battle anyway?"))
            game.Click("Yes");
        game.WaitUntil(() => ArenaModel.GetCurrPlayerInLobby() is { IsReady: true }, "ready for the tritium battle");
        Assert.Equal(tritium - stake, PlayerModel.Current.EntitiesCount(EntityType.Tritium));
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>
    /// In the battle, the bar that waited for the other players tells that they are all there while the start counts
    /// down, where it went on saying that it waited for them beside "The battle starts in 0".
    /// </summary>
    [IsolatedFact]
    public void The_battle_s_bar_tells_that_everyone_is_there_while_the_start_counts_down()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var lobby = OpenAlienBattlesWithACaptainOfMiddleLevel(game);
        CreateTeamAndGetReady(game, lobby, ArenaModel.CurrentGeneralForBattle!);
        KeepTheSandboxsPlayersAway(game);

        game.WaitUntil(() => WaitForPlayersTip.Instance?._parent.IsActiveInScene == true, "the battle's bar", 60);
        var tip = WaitForPlayersTip.Instance!;
        Assert.True(tip._waitingForPlayersCaption!.IsActiveInScene, "the bar waits for the other players");
        Assert.False(tip._everyoneReadyCaption!.IsActiveInScene);
        Assert.True(tip._progressLabel!.SceneObject.IsActiveInScene, "the share of the longest wait");
        game.WaitUntil(() => BattleGUIView.Instance?._battleCountdownObject.IsActiveInScene == true, "the countdown");
        Assert.True(tip._parent.IsActiveInScene);
        Assert.True(tip._everyoneReadyCaption.IsActiveInScene, "the bar tells that everyone is there");
        Assert.False(tip._waitingForPlayersCaption.IsActiveInScene);
        // Beside "Everyone is here", a share would read as the share of the players who came.
        Assert.False(tip._progressLabel.SceneObject.IsActiveInScene, "no share beside everyone being there");
    }

    /// <summary>
    /// A ship with a reserve of minibots above its hull reads whole in the team's lobby, as in the captain's window and
    /// in the fight: the hull up to its limit, never above it.
    /// </summary>
    [IsolatedFact]
    public void A_ship_with_a_reserve_reads_its_hull_in_the_lobby_as_its_window_does()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                foreach (var general in Generals.Of(turn))
                    general.Minibots = Generals.MinibotsLimit(turn, general) + 10;
            }
        );
        game.Relogin();
        var lobby = OpenAlienBattlesWithACaptainOfMiddleLevel(game);
        game.Click("ARENA_TO_TEAM_BATTLE");
        game.WaitUntil(() => ArenaModel.JoinedBattlePlayersReceived, "the team's players");
        game.Settle();
        var ship = ArenaModel.CurrentGeneralForBattle!.ship;
        Assert.True(ship.minibotCurrent > ship.minibotLimit);
        var row = Stage.FindAll<BattleLobbyCaptainView>().Single(view => view.SceneObject.IsActiveInScene);
        Assert.Equal(ship.getMinibotCurrentAndLimit, row._minibotsCurrAndLimit!.Text);
    }

    /// <summary>
    /// A second real player of the sandbox, playing over the bare wire, invites the player into his team against aliens;
    /// the player accepts from his base, both get ready with a bet from their own bases, and they fight one battle
    /// beside each other to its end.
    /// </summary>
    [IsolatedFact]
    public void A_second_player_invites_the_player_and_both_fight_one_battle_to_its_end()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        const string password = "second-orbit-9";
        game.Server.CreateAccount("rover", password, "Rover", developed: true);
        using var rover = new WireClient(game.Server);
        Assert.True((bool)rover.Enter("rover", password)["success"]!);
        long roversGeneral = (long)
            rover.Ask(Cmd.HangarGetLords)["lords"]!.AsArray().First(lord => (int)lord!["position"]!["type"]! == 1)![
                "lordId"
            ]!;
        string team = (string)
            rover.Ask(
                Cmd.CreateTeam,
                new
                {
                    respawnable = 2,
                    bet = 100,
                    type = 1,
                    alien = true,
                }
            )["battleTeamId"]!;
        // The invitation comes while the player presses on his base: its window waits until he has stopped.
        bool invited = false;
        ArenaModel.onInviteReceived += _ => invited = true;
        game.Hover(new(Display.Width / 2f, Display.Height / 2f));
        game.Press(Key.MouseRight);
        Assert.Null(rover.ErrorOf(Cmd.BattleTeamInviteUser, new { battleTeamId = team, name = game.Player.Name }));
        for (int pressesAfter = 4; pressesAfter > 0; pressesAfter -= invited ? 1 : 0)
        {
            game.Press(Key.MouseRight);
            game.Advance(0.4);
            Assert.Null(Stage.Find<InvitationArrivedWindow>());
        }

        game.WaitUntil(() => Stage.Find<InvitationArrivedWindow>() is not null, "the invitation from the base");
        game.ShouldShow("ROVER");
        game.Click("ARENA_ACCEPT_INVITATION");
        var lobby = game.The<BattleLobbyView>();
        game.WaitUntil(() => ArenaModel.PlayersCount == 2, "both players in the lobby");
        Assert.Equal("ROVER", ArenaModel.GetJoinedBattleOwner());
        // The outpost's dreadnoughts may join no team battle: the player takes a captain who may.
        if (ArenaModel.CurrentGeneralForBattle is { } chosen && ShipBase.IsDreadnought(chosen.ship.shipType))
        {
            ArenaController.SetGeneralForBattle(
                PlayerModel
                    .CurrPlayer!.OwnLords.First(lord =>
                        lord.position.Type == BaseLordLocation.LordsPositionType.BASE
                        && !ShipBase.IsDreadnought(lord.ship.shipType)
                    )
                    .Id
            );
            lobby.UpdateView();
            game.Settle();
        }
        int credits = Credits();
        Assert.True(lobby._footer._playSingleButtonParent.IsActiveInScene, "Play single in a team lobby");
        game.Click("ARENA_READY");
        if (game.Shows("Go to battle anyway?"))
            game.Click("Yes");
        game.WaitUntil(() => ArenaModel.GetCurrPlayerInLobby() is { IsReady: true }, "ready");
        Assert.Equal(credits - 100, Credits());
        Assert.Null(rover.ErrorOf(Cmd.LordTeamReady, new { battleTeamId = team, lordId = roversGeneral }));
        game.WaitUntil(
            () => ArenaModel.Players!.All(player => player.IsReady),
            "the other player ready, as the lobby shows him"
        );

        Assert.Null(rover.ErrorOf(Cmd.BattleTeamImmediateStartAction, new { battleTeamId = team }));
        string battleId = (string)rover.Await(push => (int)push["cmd"]! == (int)Cmd.StartBattle)["battleId"]!;
        Assert.Null(rover.ErrorOf(Cmd.PlayerReadyToAwakeBattle, new { battleId, lordId = roversGeneral }));
        game.WaitUntil(() => BattleClient.Awaken, "the battle of both", 60);
        // The generals are fetched while he fights, as an incoming raid's news has them fetched: his captain then
        // stands in the battle, not on a base, when the result comes.
        SyncCommand.SendUpdateGenerals();
        game.WaitUntil(
            () =>
                PlayerModel.CurrPlayer!.GetGeneralById(ArenaModel.CurrentGeneralForBattle!.Id, false)!.OwnBase is null,
            "the captain known to be in the battle"
        );
        var own = BattleInstance.CurrentShip!;
        var beside = BattleInstance.Instance!.shipManager.ShipsAlive.Single(ship =>
            ship.UserNameOfShip.EndsWith("[ROVER]")
        );
        Assert.Equal(own.UserTeam, beside.UserTeam);

        // The fight is kept with the account of the team's first player; its foes are made easy to beat.
        game.Server.With(
            "Rover",
            turn =>
            {
                var fight = Battles.Of(turn).Single(fight => fight.Id == battleId);
                foreach (var foe in fight.Ships.Where(ship => ship.Team != fight.Ship(own.Id)!.Team))
                    (foe.Hp, foe.Shield, foe.InvulnerableUntil) = (1, 0, 0);
                foreach (var ship in fight.Ships.Where(ship => ship.IsHuman))
                    ship.InvulnerableUntil = long.MaxValue;
            }
        );
        FightToTheResult(game, own);
        // The other player heard the player's shots as they were fired, and hears his own result.
        rover.Await(push =>
            (int)push["cmd"]! == (int)Cmd.BattleEvent
            && (int)push["event"]!["type"]! == 0
            && (int)push["event"]!["shell"]!["ownerId"]! == own.Id
        );
        var result = rover.Await(push => (int)push["cmd"]! == (int)Cmd.FinishBattle);
        var roversResult = result["data"]!.AsArray().Single(entry => (long)entry!["lordId"]! == roversGeneral)!;
        Assert.True((bool)roversResult["isWin"]!);
        // Nobody staked against them: each winner's bet comes back beside the prize, in the window and the wallet.
        Assert.Equal(100 + 300, (int)roversResult["resources"]!["countables"]!["CREDITS"]!);
        game.ShouldShow("400");
        game.WaitUntil(() => Credits() == credits + 300, "the bet back and the prize in the wallet");
        game.Click("Close");
        game.WaitUntil(() => !BattleClient.BattleEntered, "leaving the battle");
        Assert.True(FightGUIView.Instance!._arenaGUIParent.IsActive, "back in the arena");
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>Fires at the foes until the battle's result shows, under the general's new level if he reached one.</summary>
    static void FightToTheResult(Game game, ShipBase own)
    {
        var bazooka = BattleJourneys.SlotOf(own, EntityType.Bazooka);
        game.WaitUntil(
            () =>
                Stage.FindAll<BattleResultView>().Count > 0
                || Stage.Find<GeneralLevelUpPopup>() is not null
                || BattleJourneys.FireAtAnyEnemy(own, bazooka),
            "the result of the battle",
            120
        );
        if (Stage.Find<GeneralLevelUpPopup>() is not null)
        {
            game.Click("OK");
            game.WaitUntil(() => Stage.FindAll<BattleResultView>().Count > 0, "the result under the new level");
        }
    }

    /// <summary>Makes a team lobby of the lobby's choice and gets ready in it; answers the credits from before the bet.</summary>
    static int CreateTeamAndGetReady(Game game, BattleLobbyView lobby, LordInfo captain)
    {
        int bet = lobby.ShownBet!.GetQuantityInEntityType(EntityType.Credits);
        game.Click("ARENA_TO_TEAM_BATTLE");
        game.WaitUntil(() => ArenaModel.JoinedBattlePlayersReceived, "the team's players");
        Assert.Equal(PresetBattleModel.LobbyTypeEnum.Team, ArenaModel.JoinedBattle!.LobbyType);
        int credits = Credits();
        game.Click("ARENA_READY");
        if (game.Shows("Go to battle anyway?"))
            game.Click("Yes");
        game.WaitUntil(() => ArenaModel.GetCurrPlayerInLobby() is { IsReady: true }, "ready");
        Assert.Equal(captain.Id, ArenaModel.GetCurrPlayerInLobby()!.LordId);
        Assert.Equal(credits - bet, Credits());
        Assert.Equal(credits - bet, game.Server.With(game.Player.Name, turn => turn.Estate.Count(turn, "CREDITS", 0)));
        return credits;
    }

    /// <summary>
    /// The sandbox's players, an invited one too, come to the team some seconds after it is made or he is asked, and
    /// each stops the search until he has taken his time to get ready: none comes any more, and one who came before
    /// is waited for, so that the search runs however many seconds the steps before it took.
    /// </summary>
    static void KeepTheSandboxsPlayersAway(Game game)
    {
        game.Server.With(
            game.Player.Name,
            turn => Sandbox.Arena.Of(turn).Lobbies.ForEach(held => (held.RivalDueAt, held.InvitedRivals) = (null, []))
        );
        game.WaitUntil(
            () =>
                ArenaModel.Players!.TrueForAll(player => player.IsReady || player == ArenaModel.GetCurrPlayerInLobby()),
            "the team's other players ready",
            60
        );
    }

    /// <summary>Clicks a control and waits for the answers of what it sent in frames in which no time passes.</summary>
    static void ClickWithoutWaiting(Game game, string control)
    {
        game.Hover(Eyes.ScreenPointOf(game.Control(control)));
        game.Press(Key.MouseLeft);
        game.AwaitAnswers();
        AwaitStill(game, () => true, control);
    }

    /// <summary>
    /// Moves the clock on a frame at a time until the searching lobby offers to leave, which it does a few seconds into
    /// the search and well before the search starts the battle of itself; it fails rather than go past that start.
    /// </summary>
    static void AwaitLeave(Game game, BattleLobbyView lobby)
    {
        while (!lobby._footer._closeButtonParent.IsActiveInScene)
        {
            if (ArenaController.RemainingTimeBeforeStartImmediately < 1000)
                throw game.Failure("The search came near its start without offering to leave.");
            game.Frames();
        }
        AwaitStill(game, () => Hands.IsReachable(lobby._footer._closeButtonParent), "the leave button");
    }

    /// <summary>Runs frames in which no time passes until something is so, for a minute of real time at most.</summary>
    static void AwaitStill(Game game, Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); game.Frames(1, TimeSpan.Zero))
        {
            if (waited.Elapsed > TimeSpan.FromMinutes(1))
                throw game.Failure($"Waited in vain for {what}.");
            System.Threading.Thread.Sleep(1);
        }
        game.Frames(2, TimeSpan.Zero);
    }

    /// <summary>
    /// The create icon over the starbase stands clear of the portal just above the centre and of that portal's tag,
    /// where it covered the portal's lower half.
    /// </summary>
    [IsolatedFact]
    public void The_create_icon_leaves_the_portal_above_the_centre_and_its_tag_clear()
    {
        // Only the desktop layout has the create icon over the starbase.
        using var game = Game.StartLoggedIn(Accounts.Developed, new GameOptions { Layout = InterfaceLayout.Desktop });
        ArenaShots.EnterArena(game);
        game.Frames(2);
        var create = Stage.Find<ArenaButtons>()!._createBattleParent!.GetAllInChildren<BasicIconInArena>().Single();
        var above = Stage
            .FindAll<BattleIconInArena>()
            .Single(icon =>
                icon.SceneObject.IsActiveInScene && icon._worldPos == ArenaButtons.GetBattleIconPosition(0)
            );
        var tag = ScreenRect(create.SceneObject);
        var aboveTag = ScreenRect(above.SceneObject);
        var portal = OnScreen(ArenaStarbaseView.Instance!.Portals[0].GetInChildren<Renderer>(true)!.Bounds);
        Assert.False(tag.Overlaps(aboveTag), $"the create icon {tag} overlaps the tag above it {aboveTag}");
        Assert.False(tag.Overlaps(portal), $"the create icon {tag} covers the portal {portal}");
        // Nor does it reach the tags of the other slots, the boss summon's below it among them.
        Assert.All(
            Stage
                .Find<ArenaButtons>()!
                ._arenaButtonsParent!.GetAllInChildren<BasicIconInArena>()
                .Where(icon => icon.SceneObject.IsActiveInScene),
            icon => Assert.False(tag.Overlaps(ScreenRect(icon.SceneObject)), $"{icon.SceneObject.Name} is overlapped")
        );
    }

    /// <summary>The screen's box around a box of the arena's scene, as its camera draws it.</summary>
    static Rect OnScreen(Bounds bounds)
    {
        var corners = Enumerable
            .Range(0, 8)
            .Select(corner =>
                Camera
                    .Main!.ToScreen(
                        new Vector3(
                            (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                            (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                            (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
                        )
                    )
                    .XY
            )
            .ToList();
        return Rect.Spanning(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    static Rect ScreenRect(SceneObject widget)
    {
        var bounds = widget.Get<Collider>()!.Bounds;
        var (min, max) = (Eyes.ToScreen(widget, bounds.Min), Eyes.ToScreen(widget, bounds.Max));
        return Rect.Spanning(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    static int Credits() => PlayerModel.Current.EntitiesCount(EntityType.Credits);

    /// <summary>Opens the lobby's tab of battles against aliens, with a captain of level 3 to 7 chosen.</summary>
    static BattleLobbyView OpenAlienBattlesWithACaptainOfMiddleLevel(Game game)
    {
        game.Click("More");
        game.Settle();
        game.Click("HUD_FIGHT");
        var lobby = game.The<BattleLobbyView>();
        game.Click(lobby._bonus._bonusPromoView.SceneObject.GetAllInChildren<ButtonWidget>().Last());
        game.Click("ARENA_TAB_PVE");
        for (int tries = 0; ArenaModel.CurrentGeneralForBattle is not { getLevel: >= 3 and < 8 } && tries < 6; tries++)
            game.Click(lobby._captains._selectCaptainParent.GetInChildren<ButtonWidget>()!.SceneObject);
        return lobby;
    }
}
