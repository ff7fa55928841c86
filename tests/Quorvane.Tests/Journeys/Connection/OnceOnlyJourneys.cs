/*
 * Checks that a command which reached the sandbox, but whose answer was lost with the link, is
 * repeated under the same messageId and takes effect once. Spend drives commands that report
 * success to a callback, while CutOff drives clicks and shots, whose outcome is read from the
 * client's state. Both lose the answer, wait for the first arrival, drop the links and then demand
 * exactly two arrivals with one id. The journeys add comparisons with amounts noted beforehand, on
 * the client and partly inside the sandbox, where a double effect would show.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Trade;
using Quorvane.Dev;
using Quorvane.Sandbox;
using static Quorvane.Client.Base.BuildingModificationConveyorController;

namespace Quorvane.Tests;

/// <summary>A command whose answer was lost with its link is sent again and applied once.</summary>
public sealed class OnceOnlyJourneys
{
    static long Me => PlayerModel.Current.Id;
    /// <summary>
    /// Home and Outpost look the base up at each use, so after a restored session they read the
    /// model that is current then.
    /// </summary>
    static IReadonlyBaseModel Home => PlayerModel.Current.Bases[0];
    static IReadonlyBaseModel Outpost => PlayerModel.Current.Bases[1];

    [IsolatedFact]
    public void Each_spending_command_cut_off_before_its_answer_is_applied_once_and_shown_as_done()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        // Noted before any command goes out, as the base line for the extension checked at the
        // end.
        var expiry = Outpost.ExpirationTime;
        var academy = Home.GetBuildingByType(EntityType.Academy)!;
        // The building used here is the power plant with the lowest level.
        var habitat = Home
            .Buildings.Where(building => building.BuildingType == EntityType.PowerPlant)
            .MinBy(plant => plant.Level)!;
        var cell = game.FreeCells()[0];
        HexCoo free = new(cell.line, cell.linePosition);

        Spend(game, Cmd.BuildBuilding, done => SendBuildBuilding(Home.Id, Me, EntityType.PowerPlant, [free], done));
        Spend(game, Cmd.UpgradeBuilding, done => SendUpgradeBuilding(habitat.Id, Home.Id, Me, Answered(done)));
        // Finishes the upgrade that the line before started on the same building, so these two
        // cannot change places.
        Spend(game, Cmd.FinishBuilding, done => SendFinishBuildingInstantly(habitat.Id, Home.Id, Me, Answered(done)));
        Spend(
            game,
            Cmd.Produce,
            done =>
                FactoryController.SendProduce(academy.Id, Home.Id, 0, Me, EntityType.Worker, 3, false, Answered(done))
        );
        Spend(
            game,
            Cmd.ChangeAsteroidName,
            done => BaseClient.Instance!.SendChangeAsteroidName("Vesper", Outpost.Id, done)
        );
        Spend(game, Cmd.BaseExtendLifeTime, done => BaseController2.ExtendLifeTime(Outpost.Id, done));

        // One extension adds seven days; a resend that was applied again would have added
        // fourteen.
        Assert.Equal(("Vesper", expiry + 7 * Spans.Day), (Outpost.Name, Outpost.ExpirationTime));
        game.ShouldAgree(5, "after every command was sent twice");
    }

    [IsolatedFact]
    public void Each_trade_cut_off_before_its_answer_is_applied_once_and_shown_as_done()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var (home, market, sale) = TradeJourneys.OpenSale(game, lasers: 200);
        game.Fill(sale._incdecCount!._input!, "50");
        CutOff(game, Cmd.TradeAddMarketLot, () => game.Click("Put up"), () => market.model.SellingSlotsCount == 1);
        // 147 is 53 less than the 200 lasers asked of OpenSale: the 50 put up and 3 more. The
        // sandbox and the client must both hold this amount, so a second deduction on either side
        // fails.
        Assert.Equal(147, game.Server.With(game.Player.Name, turn => turn.Estate.Count(turn, "LASER", home)));
        Assert.Equal(147, PlayerModel.Current.EntitiesCount(EntityType.MomentalLaser, home));

        game.Click("Close");
        game.Click("Shop");
        var shop = game.The<ShopView2>();
        game.WaitUntil(() => shop.ShownSlots.Count > 0, "the shop's lots");
        var lot = (ShopCountableLot)shop.ShownSlots[0].Lot!;
        // Price and credits are read before the purchase. Bought twice, the lot would leave
        // credits - 2 * price, and the wait in CutOff would run out.
        int price = lot.GetBuyFromShopPrice().GetPriceInCurrency(CurrencyType.CREDITS);
        int credits = Credits();
        game.Click(shop.ShownSlots[0]);
        game.Click(
            game.The<ShopBuyLotPopup>()
                .SceneObject.GetAllInChildren<ButtonWidget>()
                .First(button => button.SceneObject.Name == "SHOP_BUY")
        );
        var confirm = game.The<SpendingConfirmationPopup>().SceneObject.GetAllInChildren<ButtonWidget>()[^1];
        CutOff(game, Cmd.ShopBuy, () => game.Click(confirm), () => Credits() == credits - price);
        Assert.Equal(credits - price, ServerCredits(game, home));

        game.Click("Close");
        // The auction is either in view already or behind "More".
        if (!game.Shows("Auction"))
            game.Click("More");
        game.Click("Auction");
        game.WaitUntil(() => Stage.FindAll<AuctionLot>().Any(row => row.Lot != null), "the auction's lots");
        game.Settle();
        var row = game.The<AuctionMainBehaviors>().Rows[0];
        // Read again, since the purchase above has lowered the credits.
        credits = Credits();
        int bid = row.Lot!.initionalCost;
        game.Click(row.price!);
        CutOff(game, Cmd.AuctionBid, () => game.Click(row.fullInfSlot!.ApplyBtn!), () => Credits() == credits - bid);
        Assert.Equal(credits - bid, ServerCredits(game, home));

        game.ShouldAgree(5, "after every trade was sent twice");
    }

    [IsolatedFact]
    public void A_shot_cut_off_before_its_answer_is_fired_once()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var captain = PlayerModel.Current.OwnLords.Single(lord => lord.CanEnterFight);
        GeneralController.EnterCaptainsFight(captain.Id);
        game.WaitUntil(() => BattleClient.Awaken, "the battle", 20);
        var own = BattleInstance.CurrentShip!;
        int ownId = own.Id;
        // Adds up the shots of all slots in the sandbox's own record of the ship, where a move
        // counts as a shot too. Calling it also sets BotsFrozen, so the bots are frozen from the
        // first count on.
        int Fired() =>
            game.Server.With(
                game.Player.Name,
                turn =>
                {
                    var fight = Battles.Of(turn).Single();
                    fight.BotsFrozen = true;
                    return fight.Ship(ownId)!.Shots.Values.Sum();
                }
            );
        int before = Fired();
        var move = BattleJourneys.SlotOf(own, EntityType.Move);
        game.WaitUntil(() => own.CanUseWeapon(move), "the engine", 30);
        var battle = BattleInstance.Instance!;
        var start = own.Position;

        // The flight upwards is the visible sign of the shot, as Shoot gives no answer to a
        // callback here.
        CutOff(game, Cmd.Shoot, () => own.Shoot(move, 90, 60), () => own.Position.Y > start.Y + 10);
        Assert.Equal(before + 1, Fired());
        // The restored link must leave the running battle in place and not build another one.
        Assert.Same(battle, BattleInstance.Instance);
    }

    /// <summary>Sends the spies whose answer is lost with the link; the sandbox sends them once.</summary>
    internal static void CutOffSpies(Game game, Action send, Func<bool> shownDone) =>
        CutOff(game, Cmd.MissionCreateEspionage, send, shownDone);

    static int Credits() => PlayerModel.Current.EntitiesCount(EntityType.Credits);

    /// <summary>
    /// Counts in the sandbox's estate, so that a balance which is right on the client's screen
    /// alone does not pass.
    /// </summary>
    static long ServerCredits(Game game, int home) =>
        game.Server.With(game.Player.Name, turn => turn.Estate.Count(turn, "CREDITS", home));

    /// <summary>Does what sends the command with its answer lost, cuts the link, and waits until it shows as done.</summary>
    static void CutOff(Game game, Cmd code, Action act, Func<bool> shownDone)
    {
        // The same code may have been sent earlier in the game, so arrivals are counted from here.
        int before = game.Arrived(code).Count;
        game.Server.Faults.LoseAnswer(code);
        act();
        // The cut has to wait until the sandbox has the command. Cut earlier, it might not have
        // been applied at all, and the repeat would be its first delivery.
        game.WaitUntil(() => game.Arrived(code).Count > before, $"the first {code}");

        game.Server.Faults.DropLinks();
        // Both conditions are needed: the effect may show before the repeat has arrived, for
        // instance through data fetched after the reconnect.
        game.WaitUntil(
            () => shownDone() && game.Arrived(code).Count - before >= 2,
            $"{code} sent again and shown as done",
            seconds: 120
        );

        // The wait accepts two or more arrivals; this demands exactly two under one id, and names
        // the ids if it fails.
        var ids = game.Arrived(code).Skip(before).Select(command => (string?)command.Body["messageId"]).ToList();
        Assert.True(ids.Count == 2 && ids.Distinct().Count() == 1, $"{code} went as {string.Join(", ", ids)}");
        game.Settle();
    }

    /// <summary>Sends the command with its answer lost, cuts the link, and waits for the answer to the resend.</summary>
    static void Spend(Game game, Cmd code, Action<Action<bool>> send)
    {
        int before = game.Arrived(code).Count;
        game.Server.Faults.LoseAnswer(code);
        List<bool> answers = [];
        // Each answer adds an entry, so the later comparison with [true] also catches a callback
        // that runs twice or reports failure.
        send(answers.Add);
        game.WaitUntil(() => game.Arrived(code).Count > before, $"the first {code}");

        game.Server.Faults.DropLinks();
        game.WaitUntil(() => answers.Count > 0, $"the answer to {code}", seconds: 120);

        Assert.Equal([true], answers);
        var ids = game.Arrived(code).Skip(before).Select(command => (string?)command.Body["messageId"]).ToList();
        Assert.True(ids.Count == 2 && ids.Distinct().Count() == 1, $"{code} went as {string.Join(", ", ids)}");
        game.Settle();
    }

    /// <summary>
    /// Fits a plain success callback to the delegate that the send methods take: the success is
    /// read from the answer and the second argument is dropped.
    /// </summary>
    static SendToServerResponseDelegate Answered(Action<bool> done) =>
        (answer, _) => done(NetworkCommandsProcessor.GetSuccess(answer));
}
