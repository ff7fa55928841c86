namespace Quorvane.Sandbox;

/// <summary>The lots that a player bought from the shop's assortment of the day.</summary>
public sealed class ShopState
{
    public List<int> Bought { get; set; } = [];
    public long LastUpdate { get; set; }
}

/// <summary>
/// The shop's assortment, drawn from its price list, with purchases that may be paid half from the discount balance
/// and sales that only raise that balance.
/// </summary>
public sealed class Shop : Feature
{
    const int Permanent = 1;

    const string Pack = "PACK";

    static readonly string[] CardKinds = ["OFFICER", "IMPROVE", "ARTIFACT", "CONTRACT", Pack];
    static readonly string[] Currencies = ["CREDITS", "DEUTERIUM", "TRITIUM"];

    /// <summary>What each pack on sale holds; a bought pack is opened at once into these cards.</summary>
    static readonly Dictionary<string, (CardKind Kind, string Name)[]> PackContents = new()
    {
        ["CAPTAINS_PACK"] =
        [
            (CardKind.OFFICER, "GUNNER"),
            (CardKind.IMPROVE, "HULL_PLATING"),
            (CardKind.ARTIFACT, "METEOR_SHARD"),
        ],
    };

    public static ShopState Of(Turn turn) => turn.State<ShopState>();

    public override void DescribeSync(Turn turn, JsonObject answer) => answer["shop"] = Json.From(Assortment(turn));

    // The assortment is renewed daily; the client fetches it again at that instant.
    public override long? NextChange(Turn turn) => Of(turn).LastUpdate is > 0 and var last ? last + Spans.Day : null;

    public override void Settle(Turn turn)
    {
        var state = Of(turn);
        if (state.LastUpdate == 0 || state.LastUpdate + Spans.Day <= turn.Now)
            (state.Bought, state.LastUpdate) = ([], turn.Now);
    }

    [Handles(Cmd.ShopGet)]
    static object Get(Turn turn) => new { shop = Assortment(turn) };

    [Handles(Cmd.GetAccountData)]
    static object GetBalances(Turn turn)
    {
        long Balance(string currency) => turn.Estate.Count(turn, currency, turn.MainBase.Id);
        return new
        {
            data = new
            {
                deuterium = Balance("DEUTERIUM"),
                tritium = Balance("TRITIUM"),
                credits = Balance("CREDITS"),
                deuteriumDiscount = Balance(DiscountOf("DEUTERIUM")),
                tritiumDiscount = Balance(DiscountOf("TRITIUM")),
                creditsDiscount = Balance(DiscountOf("CREDITS")),
            },
        };
    }

    /// <summary>At most half of the price, rounded down, comes from the discount balance; the lot leaves the shop.</summary>
    [Handles(Cmd.ShopBuy)]
    static object Buy(Turn turn, Request request)
    {
        int baseId = OwnBase(turn, request);
        string currency = Currency(request);
        var lot = Lots(turn).Find(lot => lot.Id == request.Long("lotId"));
        Refusal.Unless(lot is not null && !Of(turn).Bought.Contains(lot.Id), "SHOP_LOT_NOT_FOUND");
        var contents = lot.Quantity is null ? CardsOf(lot) : [];
        long price = PriceOf(turn, "BUY_FROM_SHOP", lot.Type, lot.Name, lot.Quantity ?? 1, roundUp: true, currency);
        Refusal.Unless(price > 0, "SHOP_PRICE_NA");
        long discount = Math.Min(price / 2, turn.Estate.Count(turn, DiscountOf(currency), baseId));
        turn.Pay(currency, price - discount, baseId);
        turn.Estate.Add(turn, DiscountOf(currency), -discount, baseId);
        Of(turn).Bought.Add(lot.Id);
        if (lot.Quantity is { } quantity)
        {
            turn.Estate.Add(turn, lot.Type, quantity, baseId);
            return new { resources = new { countables = new Dictionary<string, long> { [lot.Type] = quantity } } };
        }
        var cards = contents.Select(card => Cards.Make(turn, card.Kind, card.Name)).ToList();
        Cards.Stored(turn).AddRange(cards);
        return new
        {
            resources = new
            {
                countables = new Dictionary<string, long>(),
                identifiables = cards
                    .GroupBy(card => $"{card.Kind}")
                    .ToDictionary(kind => kind.Key, kind => kind.Select(card => card.Describe()).ToArray()),
            },
        };
    }

    /// <summary>The cards that a card lot gives: the card itself, or every card that a pack holds.</summary>
    static (CardKind Kind, string Name)[] CardsOf(Lot lot)
    {
        if (lot.Type != Pack)
            return [(Enum.Parse<CardKind>(lot.Type), lot.Name!)];
        Refusal.Unless(PackContents.TryGetValue(lot.Name!, out var contents), "SHOP_LOT_NOT_FOUND");
        return contents;
    }

    /// <summary>A sale raises the discount balance of the chosen currency, never the currency itself.</summary>
    [Handles(Cmd.ShopSell)]
    static void Sell(Turn turn, Request request)
    {
        int baseId = OwnBase(turn, request);
        string currency = Currency(request);
        string type = request.Text("type");
        long price;
        if (request.Has("value"))
        {
            long count = request.Long("value");
            Refusal.Unless(count > 0 && turn.Estate.Count(turn, type, baseId) >= count, "NOT_ENOUGH_RESOURCES");
            price = PriceOf(turn, "SALE_TO_SHOP", type, null, count, roundUp: false, currency);
            turn.Estate.Add(turn, type, -count, baseId);
        }
        else
        {
            var card = Cards.Stored(turn).Find(card => card.Id == request.Long("id") && $"{card.Kind}" == type);
            Refusal.Unless(card is not null, "CARD_NOT_FOUND");
            price = PriceOf(turn, "SALE_TO_SHOP", type, card.Name, 1, roundUp: false, currency);
            Cards.Stored(turn).Remove(card);
        }
        Refusal.Unless(price > 0, "SHOP_PRICE_NA");
        turn.Estate.Add(turn, DiscountOf(currency), price, baseId);
    }

    /// <summary>New lots for one tab, for that tab's price; the client names the tab by "tabName".</summary>
    [Handles(Cmd.ShopUpdate)]
    static object Renew(Turn turn, Request request)
    {
        string tab = request.Text("tabName");
        var price = turn.Rules["configShop"]["updatePrice"]![tab];
        Refusal.Unless(price is not null, Refusal.InvalidParameter);
        turn.Pay(price, turn.MainBase.Id);
        var ofTab = TabsOf(turn).GetValueOrDefault(tab) ?? [];
        Of(turn).Bought.RemoveAll(id => ofTab.Any(lot => lot.Id == id));
        return new { productCategory = tab, updated = Tab(ofTab.Where(lot => !Of(turn).Bought.Contains(lot.Id))) };
    }

    /// <summary>The price of so many units or of one card, scaled from the list as the client scales it.</summary>
    static long PriceOf(
        Turn turn,
        string operation,
        string type,
        string? name,
        long count,
        bool roundUp,
        string currency
    )
    {
        var entry = turn.Rules["configShopPrices"]["prices"]![operation]!["prices"]![type];
        var offer = entry?["countableEntityPrice"] ?? entry?["identifiablePrices"]?[name ?? ""];
        if (offer?["price"]?["countables"]?[currency] is not { } listed)
            return 0;
        float share = (float)count / ((int?)offer["quantity"] ?? 1);
        float scaled = (int)listed * share;
        return (long)(roundUp ? MathF.Ceiling(scaled) : MathF.Floor(scaled));
    }

    static object Assortment(Turn turn)
    {
        var state = Of(turn);
        if (state.LastUpdate == 0)
            state.LastUpdate = turn.Now;
        var tabs = TabsOf(turn);
        IEnumerable<Lot> Open(string tab) => tabs[tab].Where(lot => !state.Bought.Contains(lot.Id));
        return new
        {
            basics = Tab(Open("BASIC")),
            unique = Tab(Open("UNIQUE")),
            improves = Tab(Open("IMPROVE")),
            lastUpdateTime = state.LastUpdate,
        };
    }

    static object Tab(IEnumerable<Lot> lots) => new[] { new { sector = Permanent, lots } };

    /// <summary>Of the shells, those of the first sector count as basics and those of the last as unique; the rest must be made.</summary>
    static Dictionary<string, List<Lot>> TabsOf(Turn turn)
    {
        var lots = Lots(turn);
        var sectors = turn.Rules["configWeapons"]
            .AsArray()
            .ToDictionary(weapon => (string)weapon!["weaponType"]!, weapon => (string)weapon!["sector"]!);
        return new()
        {
            ["BASIC"] = lots.FindAll(lot =>
                lot.Quantity is not null && sectors.GetValueOrDefault(lot.Type, "BASIC") == "BASIC"
            ),
            ["UNIQUE"] = lots.FindAll(lot => sectors.GetValueOrDefault(lot.Type) == "UNIQUE"),
            ["IMPROVE"] = lots.FindAll(lot => CardKinds.Contains(lot.Type)),
        };
    }

    static List<Lot> Lots(Turn turn)
    {
        var prices = turn.Rules["configShopPrices"]["prices"]!["BUY_FROM_SHOP"]!["prices"]!.AsObject();
        return
        [
            .. prices
                .SelectMany(entry => LotsOf(entry.Key, entry.Value!))
                .Select((lot, index) => lot with { Id = index + 1 }),
        ];
    }

    static IEnumerable<Lot> LotsOf(string type, JsonNode price) =>
        price["identifiablePrices"] is JsonObject cards
            ? cards.Select(card => new Lot(type, Name: card.Key))
            : [new Lot(type, Quantity: (int)price["countableEntityPrice"]!["quantity"]!)];

    /// <summary>The player's balance of a currency's discount, as the client's entity names it.</summary>
    static string DiscountOf(string currency) => currency + "_DISCOUNT";

    static int OwnBase(Turn turn, Request request)
    {
        long baseId = request.Long("baseId");
        Refusal.Unless(turn.Estate.Bases(turn).Any(home => home.Id == baseId), "BASE_NOT_FOUND");
        return (int)baseId;
    }

    static string Currency(Request request)
    {
        string currency = request.Text("currency");
        Refusal.Unless(Currencies.Contains(currency), Refusal.InvalidParameter);
        return currency;
    }

    internal sealed record Lot(string Type, string? Name = null, int? Quantity = null, int Id = 0);
}
