using Quorvane.Client.Arena;
using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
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
        // Each closing window, the first and those after a play again, films the fight's own front asteroid.
        for (int round = 1; round <= 3; round++)
        {
            var fight = BattleClient.EnteredBattleId;
            Assert.Single(Stage.AllObjects(), shown => shown.Name == BattleFrontPopup.AsteroidName);
            EndsWithTheFrontAsteroidFilmed(game);
            Assert.True(BattleClient.BattleEntered);

            game.Click("Play again");
            game.WaitUntil(
                () => BattleClient.Awaken && BattleClient.EnteredBattleId != fight,
                "the new demo battle",
                60
            );
            Assert.Null(Stage.Find<BattleFrontPopup>());
        }
        Assert.Contains(game.Server.Received, command => command.Code == Sandbox.Cmd.BattleDemo);
    }

    /// <summary>A training chosen on the arena's own tab closes with the same picture as the newcomer's first one.</summary>
    [IsolatedFact]
    public void A_training_from_the_arena_s_tab_closes_with_its_front_asteroid_in_the_picture()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Click("More");
        game.Settle();
        game.Click("HUD_FIGHT");
        game.Click("ARENA_TAB_TRAINING");
        game.Click("ARENA_TO_BATTLE");
        if (game.Shows("Go to battle anyway?"))
            game.Click("Yes");
        game.WaitUntil(() => BattleClient.Awaken, "the training", 60);
        EndsWithTheFrontAsteroidFilmed(game);
    }

    /// <summary>
    /// Fires a rocket, ends the fight and closes its result: the closing window films the scenery's front asteroid,
    /// which the field no longer shows, and only the picture's copy of it is in sight; it tells how many shells the
    /// captain takes into the next one, the hold that the fight left him as the server keeps it.
    /// </summary>
    static void EndsWithTheFrontAsteroidFilmed(Game game)
    {
        var fight = BattleClient.EnteredBattleId;
        var front = BattleView.Instance!.Decorations!.Transform.Find(BattleFrontPopup.AsteroidName)?.SceneObject;
        Assert.NotNull(front);
        int before = Hold(game, BattleClient.CurrentGeneralIdForBattle);
        var own = BattleInstance.CurrentShip!;
        var rocket = BattleJourneys.SlotOf(own, EntityType.Bazooka);
        int loaded = own.WeaponManager[rocket].Ammo;
        var foe = BattleInstance.Instance!.shipManager.ShipsAlive.First(ship => ship.UserTeam != own.UserTeam);
        game.WaitUntil(
            () => BattleJourneys.FireAgain(own, foe, rocket) || own.WeaponManager[rocket].Ammo < loaded,
            "the rocket away"
        );
        game.Server.With(
            game.Player.Name,
            turn => Sandbox.Battles.Of(turn).Single(battle => battle.Id == fight).EndTime = turn.Now + 1000
        );
        game.WaitUntil(() => Stage.Find<BattleResultView>() is not null, "the result", 60);
        game.The<BattleResultView>().OnClosePressed();
        game.Advance(seconds: 2);
        var window = game.The<BattleFrontPopup>();
        Assert.True(window._texture.IsShown);
        Assert.False(front.IsActiveInScene);
        var captain = PlayerModel.Current.GetGeneralById(BattleClient.CurrentGeneralIdForBattle, false)!;
        int left = Hold(game, captain.Id);
        Assert.True(left < before, $"the rocket fired gone from the hold of {before}");
        game.WaitUntil(
            () =>
                window._shellsLabel.Text
                == $"{captain.name} goes in with {left} of {captain.ship.weaponLimit} shells: what this fight left.",
            $"the hold of {left} told, not \"{window._shellsLabel.Text}\""
        );
        Assert.Single(
            Stage.AllObjects(),
            shown => shown.Name.StartsWith(BattleFrontPopup.AsteroidName) && shown.IsActiveInScene
        );
    }

    static int Hold(Game game, long captain) =>
        game.Server.With(
            game.Player.Name,
            turn =>
                Sandbox
                    .Generals.Of(turn)
                    .Single(general => general.Id == captain)
                    .Weapons.Sum(weapon => Math.Max(0, weapon.Quantity))
        );

    /// <summary>
    /// The general whom the sandbox takes into its next training is emptied from the Equip of a joined lobby, where his
    /// shells stay in sight; a training's play again then asks before he goes with what is left.
    /// </summary>
    [IsolatedFact]
    public void A_joined_lobby_shows_the_shells_on_board_and_equips_and_play_again_asks_before_a_nearly_empty_ship_goes()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        long next = game.Server.With(
            game.Player.Name,
            turn => (long)Sandbox.Generals.Of(turn).First(lord => lord.BattleId is null && lord.Training is null).Id
        );
        ArenaController.SetGeneralForBattle(next);
        game.Click("More");
        game.Settle();
        game.Click("HUD_FIGHT");
        var lobby = game.The<BattleLobbyView>();
        Assert.Equal(next, ArenaModel.CurrentGeneralIdForBattle);
        game.Click("ARENA_TO_TEAM_BATTLE");
        game.WaitUntil(() => ArenaModel.JoinedBattlePlayersReceived, "the team's players");
        Assert.False(lobby._captains._captainParent!.IsActiveInScene);
        var aboard = lobby._captains._shipInLobby!;
        Assert.True(aboard.SceneObject.IsActiveInScene, "the shells on board hidden in the joined lobby");
        Assert.Equal(next, aboard.ObservedLord?.Id);

        game.Click("ARENA_EQUIP");
        var window = game.The<CaptainPopup>();
        Assert.Equal(next, window.Captain?.Id);
        game.Click("Simple ship view");
        game.Click("Unload all");
        var general = window.Captain!;
        game.WaitUntil(() => general.ship.getCurrentWeaponsCount == 0, "the empty ship");
        window.OnClosePressed();
        game.Settle();
        Assert.Contains("no shells", aboard._statusLabel!.Text);
        game.Click("ARENA_READY");
        game.ShouldShow("Go to battle anyway?");
        game.Click("No");
        game.Settle();
        Assert.False(ArenaModel.GetCurrPlayerInLobby()!.IsReady);
        game.Click("ARENA_LEAVE");
        game.WaitUntil(() => Stage.Find<BattleLobbyView>() is null, "the lobby to close");

        NetworkCommandsProcessor.Instance.SendStartDemoBattle(null);
        game.WaitUntil(() => BattleClient.Awaken, "the training", 60);
        var first = BattleClient.EnteredBattleId;
        Assert.Equal(next, ArenaModel.CurrentGeneralIdForBattle);
        game.Server.With(
            game.Player.Name,
            turn => Sandbox.Battles.Of(turn).Single(fight => fight.Id == first).EndTime = turn.Now + 1000
        );
        game.WaitUntil(() => Stage.Find<BattleResultView>() is not null, "the result", 60);
        game.The<BattleResultView>().OnClosePressed();
        game.Settle();
        int demos = game.Server.Received.Count(command => command.Code == Sandbox.Cmd.BattleDemo);

        game.Click("Play again");
        game.ShouldShow("Go to battle anyway?");
        game.Click("No");
        game.Settle();
        Assert.NotNull(Stage.Find<BattleFrontPopup>());
        Assert.Equal(demos, game.Server.Received.Count(command => command.Code == Sandbox.Cmd.BattleDemo));
        game.Click("Play again");
        game.Click("Yes");
        game.WaitUntil(() => BattleClient.Awaken && BattleClient.EnteredBattleId != first, "the next training", 60);
        Assert.Empty(game.TakeErrors());
    }
}
