/*
 * Runs the client against a sandbox server through a relay, whose port is put in the master data
 * in place of the server's, so that traffic can be broken on a plan. Each test logs in, then
 * repeats one pattern: draw a random plan, send commands, let a little game time pass. Afterwards
 * it clears the plan, gives the client time to recover and compares its state with the server's.
 * The draws of a test come from one seeded generator, so adding, removing or reordering a draw
 * shifts the later ones.
 */
using Quorvane.Client.Arena;
using Quorvane.Client.Base;
using Quorvane.Client.Battle;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Net;
using Quorvane.Client.Oort;
using Quorvane.Client.Trade;
using Quorvane.Client.UI;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Play over a link that is cut or stalls in the middle of messages and handshakes.</summary>
public sealed class BrokenLinkTests
{
    [IsolatedFact]
    public void The_client_ends_in_the_servers_state()
    {
        var mischief = new Mischief(3);
        // Errors are expected while the link breaks, so they must not fail the game as they occur.
        // The last assertion collects them and objects only to those that carry an exception.
        using var game = Game.Launch(new() { FailsOnErrors = false });
        using var relay = new Relay(game.Server.GamePort);
        // This has to be in place before the login, or the client would connect straight to the
        // server and no plan would touch its traffic.
        game.EditMaster(master => master["port"] = relay.Port);
        game.Create(Accounts.Developed);
        game.WaitForLoginForm();
        game.LogIn(Accounts.Developed);

        for (var round = 0; round < 25; round++)
        {
            var upward = mischief.Next(2) == 0;
            var stall = TimeSpan.FromMilliseconds(mischief.Next(100));
            // The point of the break is drawn from 0 to 299 upward and from 0 to 2999 downward.
            // Next(4) > 0 holds for 1, 2 and 3, so about three plans in four cut the link and the
            // others only stall it.
            relay.Plan(new(upward, mischief.Next(upward ? 300 : 3000), stall, Cuts: mischief.Next(4) > 0));
            var home = mischief.Pick([.. PlayerModel.Current.Bases]);
            // Pick throws on an empty list, so whichever base is drawn must have at least one
            // switchable building.
            var building = mischief.Pick([.. home.Buildings.OfType<SwitchableBuildingModel>()]);
            ManualPausingController.SendPauseResumeBuilding(
                home.Id,
                building.Id,
                PlayerModel.Current.Id,
                building.ManualPaused,
                null
            );
            SyncCommand.Send((_, _) => { });
            // The upper bound is exclusive, so 1, 2 or 3 seconds pass, and the next plan may be
            // set while the client is still recovering.
            game.Advance(seconds: mischief.Next(1, 4));
        }

        relay.Plan(null);
        game.Advance(seconds: 40);
        game.ShouldBeServed();
        game.Sync();
        game.ShouldAgree(secondsSinceSync: 5);
        // Without this floor the test would also pass on a link that never broke. At least 6
        // breaks must come out of the 25 rounds.
        Assert.True(relay.Breaks > 5);
        // The one login is that of LogIn above, so the client has to resume after a break without
        // sending the command again.
        Assert.Single(game.Arrived(Cmd.Login));
        // Find gives a default entry when nothing matches, and its Exception is null, so logged
        // errors without an exception are let through.
        Assert.Null(game.TakeErrors().Find(line => line.Exception is not null).Exception);
    }

    [IsolatedFact]
    public void Cut_amid_a_battle_a_lobby_a_manoeuvre_and_purchases_the_client_ends_in_the_servers_state()
    {
        var mischief = new Mischief(8);
        using var game = Game.Launch(new() { FailsOnErrors = false });
        using var relay = new Relay(game.Server.GamePort);
        game.EditMaster(master => master["port"] = relay.Port);
        game.Create(Accounts.Developed);
        game.WaitForLoginForm();
        game.LogIn(Accounts.Developed);
        // A sync along with each step makes traffic enough for the break to fall somewhere.
        void Break()
        {
            var upward = mischief.Next(2) == 0;
            var stall = TimeSpan.FromMilliseconds(mischief.Next(100));
            relay.Plan(new(upward, mischief.Next(upward ? 300 : 3000), stall, Cuts: mischief.Next(4) > 0));
            SyncCommand.Send((_, _) => { });
        }

        // Purchases in the shop and a manoeuvre of the home asteroid.
        game.Click("Shop");
        var shop = game.The<ShopView2>();
        // Picking a lot from a list that is still empty would throw.
        game.WaitUntil(() => shop.ShownSlots.Count > 0, "the shop's lots");
        var home = PlayerModel.Current.Bases[0];
        for (var round = 0; round < 8; round++)
        {
            Break();
            var lot = mischief.Pick(shop.ShownSlots).Lot!;
            ShopController2.Instance!.SendBuyFromShopItemRequest(lot, home.Id, CurrencyType.CREDITS, null);
            game.Advance(seconds: mischief.Next(1, 4));
        }
        game.Click("Close");
        Break();
        OortService.instance.makeManeuver(home.Id, new ManeurModel(endBearing: 45, endSpeed: 1, targetLocation: null));
        game.Advance(seconds: 3);

        // An offered lobby of the arena, readied and unreadied again and again and left: its bet comes back.
        relay.Plan(null);
        ArenaController.UpdateBattles();
        game.WaitUntil(() => ArenaModel.ArenaAccessibleBattles.Any(battle => battle.Bet is not null), "the offers");
        var offer = ArenaModel.ArenaAccessibleBattles.First(battle => battle.Bet is not null);
        // Stays null until the answer comes. A refusal sets false, which doesn't end the wait
        // below either, so the test can't go on without a lobby.
        bool? joined = null;
        ArenaController.JoinBattle(offer.ExistingId!, ok => joined = ok);
        game.WaitUntil(() => joined == true, "the joined lobby");
        // Nobody else gets ready, so the lobby never starts its battle, and its owner puts nobody out.
        void Becalm() =>
            game.Server.With(
                game.Player.Name,
                turn =>
                {
                    if (Arena.JoinedLobby(turn) is not { } lobby)
                        return;
                    lobby.RivalDueAt = null;
                    // Only a human member keeps his readiness; bots are set to not ready, and
                    // pending times and kicks are cleared for all. A human who is ready stays so,
                    // which lets the comparison after the loop mean something.
                    lobby.Members.ForEach(member =>
                        (member.Ready, member.ReadyAt, member.Kicked, member.KickDueAt) = (
                            member.Human && member.Ready,
                            null,
                            false,
                            null
                        )
                    );
                }
            );
        Becalm();
        var fighter = PlayerModel.Current.OwnLords.First(lord => lord.CanEnterFight);
        for (var round = 0; round < 8; round++)
        {
            Break();
            // The choice follows what the client believes, not what the server holds, so an answer
            // lost in a break influences the next command as it would for a player.
            if (ArenaModel.GetCurrPlayerInLobby() is { IsReady: true })
                ArenaController.SendGetUnready(null);
            else
                ArenaController.SendGetReady(fighter.Id, null);
            game.Advance(seconds: mischief.Next(1, 4));
        }
        relay.Plan(null);
        // Each unready joins the lobby again, which sets its owner's patience going again.
        game.Advance(seconds: 2);
        Becalm();
        game.Advance(seconds: 40);
        // Single requires exactly one human in the lobby. With no lobby on either side both values
        // are null and count as equal, and it is the leaving below that needs a joined one.
        Assert.Equal(
            game.Server.With(game.Player.Name, turn => Arena.JoinedLobby(turn)?.Members.Single(m => m.Human).Ready),
            ArenaModel.GetCurrPlayerInLobby()?.IsReady
        );
        bool? left = null;
        ArenaController.LeaveBattle(ArenaModel.JoinedBattleId, ok => left = ok);
        game.WaitUntil(() => left == true, "the lobby left");
        Assert.Null(game.Server.With(game.Player.Name, turn => Arena.JoinedLobby(turn)?.Id));
        game.Sync();
        game.ShouldAgree(secondsSinceSync: 5);

        // A captain's battle, its engine fired again and again.
        relay.Plan(null);
        // Single also checks that the lobby is over for the captains: exactly one must be free to
        // fight.
        var captain = PlayerModel.Current.OwnLords.Single(lord => lord.CanEnterFight);
        GeneralController.EnterCaptainsFight(captain.Id);
        game.WaitUntil(() => BattleClient.Awaken, "the battle", 40);
        // Without the bots' fire the battle lasts until its state is compared.
        game.Server.With(game.Player.Name, turn => Battles.Of(turn).Single().BotsFrozen = true);
        var own = BattleInstance.CurrentShip!;
        var move = BattleJourneys.SlotOf(own, EntityType.Move);
        for (var round = 0; round < 12; round++)
        {
            Break();
            // The ship is looked up anew in each round, and a round in which there is none or its
            // engine can't be used yet passes without a shot, though the break is still planned.
            if (BattleInstance.CurrentShip is { } ship && ship.CanUseWeapon(move))
                ship.Shoot(move, mischief.Next(360), mischief.Next(20, 80));
            game.Advance(seconds: mischief.Next(1, 4));
        }

        relay.Plan(null);
        game.Advance(seconds: 40);
        game.ShouldBeServed();
        // The count covers the whole test: 8 purchases, 1 manoeuvre, 8 lobby rounds and 12 battle
        // rounds make 29 plans, of which at least 4 breaks must come.
        Assert.True(relay.Breaks > 3, $"{relay.Breaks} breaks");
        Assert.Single(game.Arrived(Cmd.Login));
        // Both sides are sorted as tuples, by id first, so the order in which each keeps its ships
        // doesn't matter, while hull and shield must match exactly.
        var ships = game.Server.With(
            game.Player.Name,
            turn => Battles.Of(turn).Single().Alive.Select(ship => (ship.Id, ship.Hp, ship.Shield)).Order().ToList()
        );
        Assert.Equal(
            ships,
            BattleInstance
                .Instance!.shipManager.ShipsAlive.Select(ship => (ship.Id, ship.CurrHP, ship.CurrShieldHP))
                .Order()
        );
        BattleClient.ExitBattle();
        game.WaitUntil(() => !BattleClient.BattleEntered && !Scene.IsSceneChanging, "the battle left", 30);
        game.Click(game.The<BaseNavigationPanel>()._baseNavigationButton);
        game.WaitForBase();
        game.Sync();
        game.ShouldAgree(secondsSinceSync: 5);
        // Asks for at least one arrival, so a manoeuvre that reaches the server more than once
        // passes too.
        Assert.NotEmpty(game.Arrived(Cmd.OortMakeManeuver));
        Assert.Null(game.TakeErrors().Find(line => line.Exception is not null).Exception);
    }
}
