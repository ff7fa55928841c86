namespace Quorvane.Sandbox;

/// <summary>
/// The markets of the player's bases: the traders' lots, the player's own lots and buy orders, and the traders who
/// come by every round to put up lots, buy from the player's and sell into his orders.
/// </summary>
public sealed class Market : Feature
{
    public const long RoundInterval = 10 * Spans.Minute;
    const int BoughtSlotsSource = 2304;

    public override int Order => 20;

    PlayerLots? _playerLots;

    public static MarketState Of(Turn turn) => turn.State<MarketState>();

    /// <summary>The real players' lots, read from every saved account the first time a market asks for them.</summary>
    static PlayerLots PlayerLotsOf(Turn turn)
    {
        var market = turn.Feature<Market>();
        return market._playerLots ??= new PlayerLots(turn.Transaction.World.Accounts);
    }

    public override long? NextChange(Turn turn) => Of(turn).NextRound is > 0 and var next ? next : null;

    // The client hears of the traders' deals only by the pushes that a round sends, so it asks at each round.
    public override NextUpdate? WhenToUpdate(Turn turn) => NextChange(turn) is { } time ? new(time) : null;

    public override void Settle(Turn turn)
    {
        var state = Of(turn);
        if (state.NextRound == 0 || state.NextRound > turn.Now)
            return;
        foreach (var (baseId, market) in state.ByBase)
            TraderRound(turn, baseId, market, new TraderDice(turn.Account.Id, turn.Now, $"round{baseId}"));
        state.NextRound = turn.Now + RoundInterval;
    }

    public override IEnumerable<Buff> Buffs(Turn turn)
    {
        if (Of(turn).BoughtAutoPurchaseSlots is > 0 and var bought)
            yield return BoughtSlotsBuff(bought);
    }

    public override IEnumerable<object> DescribeBuffs(Turn turn) =>
        Buffs(turn).Select(buff => (buff with { Source = new(BoughtSlotsSource) }).Describe());

    /// <summary>Others come to the market of each base with a market building.</summary>
    [Handles(Cmd.TradeGetMarket)]
    static object Get(Turn turn)
    {
        return new
        {
            data = Estate
                .Of(turn)
                .Where(asteroid => MarketBuilding(asteroid) is not null)
                .Select(asteroid => Describe(turn, asteroid.Id, MarketOf(turn, asteroid.Id)))
                .ToList(),
        };
    }

    [Handles(Cmd.TradeAddMarketLot)]
    static object AddLot(Turn turn, Request request)
    {
        int baseId = OwnBase(turn, request);
        var market = WorkingMarket(turn, baseId);
        var (type, rule, quantity, perPack) = Terms(turn, request, baseId, "INVALID_MARKET_LOT_QUANTITY");
        Refusal.Unless(quantity <= MarketRules.LotCapacity(turn, baseId), "MARKET_CAPACITY_OVERLIMIT");
        if (market.Selling.Count >= MarketRules.LotsLimit(turn, baseId))
        {
            Refusal.Unless(market.ExtraLots > 0, "OORT_TRADE_SELLING_OVERLIMIT_LABEL");
            market.ExtraLots--;
        }

        long tax = MarketRules.Tax(turn, baseId, quantity);
        Refusal.Unless(turn.Estate.Count(turn, type, baseId) >= quantity + tax, "NOT_ENOUGH_RESOURCES_FOR_TAX");
        turn.Estate.Add(turn, type, -(quantity + tax), baseId);
        var lot = new OwnLot
        {
            Id = turn.NextId(),
            Type = type,
            Quantity = quantity,
            Price = MarketRules.UnitPrice(perPack, rule.PackSize),
        };
        market.Selling.Add(lot);
        return new { data = new { lotId = lot.Id } };
    }

    /// <summary>
    /// A trader's lot is found by its id on the buyer's market, where the seller's name and base only say whose it is;
    /// another player's lot is found on the market of the seller's base.
    /// </summary>
    [Handles(Cmd.TradeMakePurchase)]
    static void Buy(Turn turn, Request request)
    {
        int baseId = OwnBase(turn, request);
        var market = WorkingMarket(turn, baseId);
        long quantity = request.Long("quantity");
        var location = request.Record("location");
        string seller = location.Text("username");
        if (!IsTrader(seller))
        {
            BuyFromPlayer(turn, baseId, request.Long("lotId"), quantity, seller, location.Long("baseId"));
            return;
        }
        var lot = market.Offered.Find(lot => lot.Id == request.Long("lotId") && lot.ExpireAt > turn.Now);
        Refusal.Unless(lot is not null, "MARKET_LOT_NOT_FOUND");
        TakeGoods(turn, baseId, lot.Type, lot.Price, quantity, lot.Quantity);
        lot.Quantity -= quantity;
        if (lot.Quantity == 0)
            market.Offered.Remove(lot);
    }

    /// <summary>The buyer pays for the units he takes, in whole credits, and gets them on his base.</summary>
    static long TakeGoods(Turn turn, int baseId, string type, double unitPrice, long quantity, long available)
    {
        Refusal.Unless(quantity > 0 && quantity <= available, "INVALID_MARKET_LOT_QUANTITY");
        long cost = MarketRules.Cost(unitPrice, quantity);
        Refusal.Unless(turn.Estate.Count(turn, "CREDITS", baseId) >= cost, "NOT_ENOUGH_CREDITS");
        turn.Estate.Add(turn, "CREDITS", -cost, baseId);
        turn.Estate.Add(turn, type, quantity, baseId);
        return cost;
    }

    static bool IsTrader(string name) => Traders.Names.Contains(name, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The buyer pays what the lot asks, and the seller gets all of it, told by the sale's push as a trader's sale is.
    /// </summary>
    static void BuyFromPlayer(Turn turn, int baseId, long lotId, long quantity, string sellerName, long sellerBaseId)
    {
        // A quantity that no lot can give is refused before the seller's account is opened.
        Refusal.Unless(quantity > 0, "INVALID_MARKET_LOT_QUANTITY");
        var seller = turn.Transaction.TurnOf(sellerName.ToUpperInvariant());
        Refusal.Unless(
            seller is not null && seller.Account.Id != turn.Account.Id && !Chat.IsSimulated(seller.Account),
            "MARKET_LOT_NOT_FOUND"
        );
        var sellerMarket = Of(seller).ByBase.GetValueOrDefault((int)sellerBaseId);
        var lot = sellerMarket?.Selling.Find(lot => lot.Id == lotId && lot.Quantity > 0);
        Refusal.Unless(lot is not null, "MARKET_LOT_NOT_FOUND");
        long cost = TakeGoods(turn, baseId, lot.Type, lot.Price, quantity, lot.Quantity);
        lot.Quantity -= quantity;
        lot.LastBuyer = turn.Account.Name;
        if (lot.Quantity == 0)
            sellerMarket!.Selling.Remove(lot);
        seller.Estate.Add(seller, "CREDITS", cost, seller.MainBase.Id);
        PushSale(seller, lot.Id, cost, quantity, turn.Account.Name);
    }

    /// <summary>
    /// One push tells the seller of one purchase. Its price is whole credits a unit, which a lot priced below a credit
    /// a unit can't give, so the push also says what the sale earned: the seller's notice shows the units bought and
    /// the credits he was paid, whatever the price.
    /// </summary>
    static void PushSale(Turn seller, long lotId, long cost, long quantity, string buyer) =>
        seller.Push(
            Cmd.TradeNotificationSale,
            new
            {
                data = new
                {
                    lotId,
                    price = (int)Math.Min(cost / quantity, int.MaxValue),
                    quantity,
                    profit = cost,
                    lastBuyerUserName = buyer,
                },
            }
        );

    /// <summary>What is left of the lot comes back; the tax does not.</summary>
    [Handles(Cmd.TradeCancelMarketLot)]
    static void Withdraw(Turn turn, Request request)
    {
        int baseId = OwnBase(turn, request);
        var market = MarketOf(turn, baseId);
        var lot = market.Selling.Find(lot => lot.Id == request.Long("lotId"));
        Refusal.Unless(lot is not null, "MARKET_LOT_NOT_FOUND");
        market.Selling.Remove(lot);
        turn.Estate.Add(turn, lot.Type, lot.Quantity, baseId);
    }

    [Handles(Cmd.TradeAddAutoPurchaseSlot)]
    static object AddOrder(Turn turn, Request request)
    {
        int baseId = OwnBase(turn, request);
        var market = WorkingMarket(turn, baseId);
        var (type, rule, quantity, perPack) = Terms(turn, request, baseId, "CHOOSE_DESIRED_QUANTITY_MESSAGE");
        // An order is of whole packs, as the order's popup makes it: the credits set aside are then exactly what the
        // packs are worth, where part of a pack would set aside less than its units cost, down to nothing.
        Refusal.Unless(quantity % rule.PackSize == 0, Refusal.InvalidParameter);
        int slots = Of(turn).ByBase.Values.Sum(other => other.Orders.Count);
        Refusal.Unless(slots < MarketRules.AutoPurchaseSlotsLimit(turn), "OORT_TRADE_AUTOPURCHASE_OVERLIMIT_LABEL");
        long setAside = (long)MathF.Floor((float)perPack * quantity / rule.PackSize);
        turn.Pay("CREDITS", setAside, baseId);
        var order = new BuyOrder
        {
            Id = turn.NextId(),
            Type = type,
            Quantity = quantity,
            Price = MarketRules.UnitPrice(perPack, rule.PackSize),
            CreditsSetAside = setAside,
        };
        FillFromOffers(turn, baseId, market, order);
        if (order.Purchased < order.Quantity)
            market.Orders.Add(order);
        return new { data = DescribeOrder(order) };
    }

    /// <summary>The credits not yet spent come back.</summary>
    [Handles(Cmd.TradeCancelAutoPurchaseSlot)]
    static object CancelOrder(Turn turn, Request request)
    {
        int baseId = OwnBase(turn, request);
        var market = MarketOf(turn, baseId);
        var order = market.Orders.Find(order => order.Id == request.Long("slotId"));
        Refusal.Unless(order is not null, "AUTO_PURCHASE_SLOT_NOT_FOUND");
        market.Orders.Remove(order);
        long returned = Math.Max(0, (long)Math.Floor(order.CreditsSetAside - order.CreditsSpent));
        turn.Estate.Add(turn, "CREDITS", returned, baseId);
        return new { data = returned };
    }

    [Handles(Cmd.TradeIncreaseAutoPurchaseSlotLimit)]
    static void BuyOrderSlot(Turn turn)
    {
        turn.Pay(
            Estate.Deuterium,
            (long)MarketRules.Config(turn)["increasingAutoPurchaseSlotLimitPriceInDeuterium"]!,
            turn.MainBase.Id
        );
        Of(turn).BoughtAutoPurchaseSlots++;
    }

    [Handles(Cmd.TradeIncreaseExtraLotsQuantity)]
    static void BuyExtraLot(Turn turn, Request request)
    {
        int baseId = OwnBase(turn, request);
        var market = WorkingMarket(turn, baseId);
        Refusal.Unless(
            market.ExtraLots < (int)MarketRules.Config(turn)["extraLotsLimit"]!,
            "OORT_TRADE_EXTRA_LOTS_OVERLIMIT_LABEL"
        );
        turn.Pay(
            Estate.Deuterium,
            (long)MarketRules.Config(turn)["increasingExtraLotsQuantityPriceInDeuterium"]!,
            baseId
        );
        market.ExtraLots++;
    }

    /// <summary>New global lots for deuterium; the local ones stay.</summary>
    [Handles(Cmd.MarketGlobalLotsUpdate)]
    static void RenewGlobalLots(Turn turn, Request request)
    {
        int baseId = OwnBase(turn, request);
        var market = WorkingMarket(turn, baseId);
        turn.Pay(MarketRules.Config(turn)["globalLotsUpdatePrice"], baseId);
        market.Offered.RemoveAll(lot => lot.Global);
        Traders.Restock(turn, market, new TraderDice(turn.Account.Id, turn.Now, $"renewal{baseId}"));
    }

    /// <summary>A full market of fresh lots, for staff only.</summary>
    [Handles(Cmd.TradeFakeSet, Access.GameMaster)]
    static void FakeSet(Turn turn, Request request)
    {
        int baseId = OwnBase(turn, request);
        var market = MarketOf(turn, baseId);
        market.Offered.Clear();
        Traders.Restock(turn, market, new TraderDice(turn.Account.Id, turn.Now, $"fake{baseId}"));
    }

    /// <summary>A trader buys from one of the player's lots, and another sells into one of his orders.</summary>
    static void TraderRound(Turn turn, int baseId, BaseMarket market, TraderDice dice)
    {
        Traders.Restock(turn, market, dice);
        // Traders pay for the packs they take what a player pays, in whole credits, so a lot cheaper than a credit a
        // unit sells too.
        var payable = market.Selling.FindAll(lot => lot.Quantity > 0);
        if (payable.Count > 0 && !dice.OneIn(3))
            TraderBuys(turn, market, dice.Pick(payable), dice);
        foreach (var order in market.Orders.ToList())
            if (!dice.OneIn(3))
                SellIntoOrder(turn, baseId, market, order, dice);
    }

    static void TraderBuys(Turn turn, BaseMarket market, OwnLot lot, TraderDice dice)
    {
        int pack = PackOf(turn, lot);
        long packs = Math.Max(1, lot.Quantity / pack);
        long quantity = Math.Min(lot.Quantity, dice.Between(1, (int)Math.Min(packs, 3)) * pack);
        // The client credits exactly what the push says it earned.
        long cost = MarketRules.Cost(lot.Price, quantity);
        string buyer = dice.Pick(Traders.Names);
        lot.Quantity -= quantity;
        lot.LastBuyer = buyer;
        turn.Estate.Add(turn, "CREDITS", cost, turn.MainBase.Id);
        if (lot.Quantity == 0)
            market.Selling.Remove(lot);
        PushSale(turn, lot.Id, cost, quantity, buyer);
    }

    static int PackOf(Turn turn, OwnLot lot) => MarketRules.Of(turn, lot.Type)?.PackSize ?? 1;

    static void SellIntoOrder(Turn turn, int baseId, BaseMarket market, BuyOrder order, TraderDice dice)
    {
        int pack = MarketRules.Of(turn, order.Type)?.PackSize ?? 1;
        long wanted = order.Quantity - order.Purchased;
        long quantity = Math.Min(wanted, dice.Between(1, 2) * pack);
        string seller = dice.Pick(Traders.Names);
        Deliver(turn, baseId, order, quantity, order.Price, seller);
        if (order.Purchased >= order.Quantity)
            market.Orders.Remove(order);
        turn.Push(
            Cmd.TradeNotificationAutoPurchase,
            new
            {
                data = new
                {
                    slotId = order.Id,
                    quantity,
                    lastSellerUserName = seller,
                    price = (int)Math.Round(order.Price, MidpointRounding.ToEven),
                    resourceType = (int)Enum.Parse<Kind>(order.Type),
                    baseId,
                },
            }
        );
    }

    /// <summary>A new order buys at once what the traders offer on that market at its price or below.</summary>
    static void FillFromOffers(Turn turn, int baseId, BaseMarket market, BuyOrder order)
    {
        foreach (
            var lot in market
                .Offered.Where(lot => lot.Type == order.Type && lot.Price <= order.Price && lot.ExpireAt > turn.Now)
                .OrderBy(lot => lot.Price)
                .ToList()
        )
        {
            long quantity = Math.Min(lot.Quantity, order.Quantity - order.Purchased);
            if (quantity <= 0)
                break;
            Deliver(turn, baseId, order, quantity, lot.Price, lot.Seller);
            lot.Quantity -= quantity;
            if (lot.Quantity == 0)
                market.Offered.Remove(lot);
        }
    }

    static void Deliver(Turn turn, int baseId, BuyOrder order, long quantity, double unitPrice, string seller)
    {
        order.Purchased += quantity;
        order.CreditsSpent += unitPrice * quantity;
        order.LastSeller = seller;
        turn.Estate.Add(turn, order.Type, quantity, baseId);
    }

    static object Describe(Turn turn, int baseId, BaseMarket market)
    {
        Traders.Restock(turn, market, new TraderDice(turn.Account.Id, turn.Now, $"open{baseId}"));
        return new
        {
            baseId,
            extraLots = market.ExtraLots,
            lots = market
                .Offered.Where(lot => lot.ExpireAt > turn.Now)
                .Select(lot => new
                {
                    id = lot.Id,
                    price = lot.Price,
                    quantity = lot.Quantity,
                    type = (int)Enum.Parse<Kind>(lot.Type),
                    username = lot.Seller,
                    @base = Traders.DescribeBase(lot.Seller, 0),
                    expireAt = lot.ExpireAt,
                    global = lot.Global,
                })
                .Concat(OthersLots(turn)),
            sellingLots = market.Selling.Select(lot =>
            {
                var record = new JsonObject
                {
                    ["id"] = lot.Id,
                    ["price"] = lot.Price,
                    ["quantity"] = lot.Quantity,
                    ["type"] = (int)Enum.Parse<Kind>(lot.Type),
                };
                if (lot.LastBuyer is { } buyer)
                    record["lastBuyerUserName"] = buyer;
                return record;
            }),
            autoPurchaseSlots = market.Orders.Select(DescribeOrder),
        };
    }

    /// <summary>The other real players' lots, on the global market of every base; they stay until sold or withdrawn.</summary>
    static IEnumerable<object> OthersLots(Turn turn) =>
        PlayerLotsOf(turn)
            .OfferedTo(turn.Account.Id)
            .Select(entry => new
            {
                id = entry.Lot.Id,
                price = entry.Lot.Price,
                quantity = entry.Lot.Quantity,
                type = (int)Enum.Parse<Kind>(entry.Lot.Type),
                username = entry.SellerName,
                @base = entry.Base,
                expireAt = turn.Now + Traders.LotLifetime,
                global = true,
            });

    static JsonObject DescribeOrder(BuyOrder order)
    {
        var record = new JsonObject
        {
            ["id"] = order.Id,
            ["type"] = (int)Enum.Parse<Kind>(order.Type),
            ["quantity"] = order.Quantity,
            ["price"] = order.Price,
            ["purchasedQuantity"] = order.Purchased,
        };
        if (order.LastSeller is { } seller)
            record["lastSellerUserName"] = seller;
        return record;
    }

    static Buff BoughtSlotsBuff(int bought) => new("/MARKET/AUTO_PURCHASE_SLOTS_LIMIT/", Addition: bought);

    static int OwnBase(Turn turn, Request request)
    {
        long baseId = request.Long("baseId");
        Refusal.Unless(turn.Estate.Bases(turn).Any(home => home.Id == baseId), "BASE_NOT_FOUND");
        return (int)baseId;
    }

    /// <summary>The traders start their rounds once the player has a market to trade on.</summary>
    static BaseMarket MarketOf(Turn turn, int baseId)
    {
        var state = Of(turn);
        if (state.NextRound == 0)
            state.NextRound = turn.Now + RoundInterval;
        var byBase = state.ByBase;
        byBase.TryAdd(baseId, new BaseMarket());
        return byBase[baseId];
    }

    /// <summary>The market of a base whose market building works and whose starbase is on.</summary>
    static BaseMarket WorkingMarket(Turn turn, int baseId)
    {
        var asteroid = Estate.Of(turn).Find(asteroid => asteroid.Id == baseId)!;
        Refusal.Unless(MarketBuilding(asteroid) is { Paused: false }, "MARKET_DISABLED");
        Refusal.Unless(Starbases.Of(turn, baseId).Enabled, "STARBASE_DISABLED");
        return MarketOf(turn, baseId);
    }

    static Structure? MarketBuilding(Asteroid asteroid) =>
        asteroid.Buildings.Find(building => building.Kind == Kind.MARKET && building.Level > 0);

    /// <summary>The goods, quantity and price per pack of a lot or an order, inside the base's buffed price range.</summary>
    static (string Type, MarketRules.Product Rule, long Quantity, long PerPack) Terms(
        Turn turn,
        Request request,
        int baseId,
        string noQuantity
    )
    {
        string type = Product(turn, request.Int("type"));
        long quantity = request.Long("quantity");
        long perPack = request.Long("price");
        Refusal.Unless(quantity > 0, noQuantity);
        Refusal.Unless(
            perPack >= MarketRules.MinPrice(turn, baseId, type) && perPack <= MarketRules.MaxPrice(turn, baseId, type),
            Refusal.InvalidParameter
        );
        return (type, MarketRules.Of(turn, type)!, quantity, perPack);
    }

    static string Product(Turn turn, int type)
    {
        string name = Enum.IsDefined((Kind)type) ? ((Kind)type).ToString() : "";
        Refusal.Unless(MarketRules.Of(turn, name) is not null, Refusal.InvalidParameter);
        return name;
    }
}
