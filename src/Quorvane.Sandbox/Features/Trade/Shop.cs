namespace Quorvane.Sandbox;

/// <summary>The shop's standing assortment, drawn from its price list, and the player's balances.</summary>
public sealed class Shop : Feature
{
    const int Permanent = 1;

    static readonly string[] CardKinds = ["OFFICER", "IMPROVE", "ARTIFACT", "CONTRACT"];

    public override void DescribeSync(Turn turn, JsonObject answer) => answer["shop"] = Json.From(Assortment(turn));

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
                deuteriumDiscount = 0,
                tritiumDiscount = 0,
                creditsDiscount = 0,
            },
        };
    }

    /// <summary>Of the shells, those of the first sector count as basics and those of the last as unique; the rest must be made.</summary>
    static object Assortment(Turn turn)
    {
        var prices = turn.Rules["configShopPrices"]["prices"]!["BUY_FROM_SHOP"]!["prices"]!.AsObject();
        var sectors = turn.Rules["configWeapons"]
            .AsArray()
            .ToDictionary(weapon => (string)weapon!["weaponType"]!, weapon => (string)weapon!["sector"]!);
        var lots = prices
            .SelectMany(entry => LotsOf(entry.Key, entry.Value!))
            .Select((lot, index) => lot with { Id = index + 1 })
            .ToList();

        object Tab(Func<Lot, bool> belongs) => new[] { new { sector = Permanent, lots = lots.Where(belongs) } };
        return new
        {
            basics = Tab(lot => lot.Quantity is not null && sectors.GetValueOrDefault(lot.Type, "BASIC") == "BASIC"),
            unique = Tab(lot => sectors.GetValueOrDefault(lot.Type) == "UNIQUE"),
            improves = Tab(lot => CardKinds.Contains(lot.Type)),
        };
    }

    static IEnumerable<Lot> LotsOf(string type, JsonNode price) =>
        price["identifiablePrices"] is JsonObject cards
            ? cards.Select(card => new Lot(type, Name: card.Key))
            : [new Lot(type, Quantity: (int)price["countableEntityPrice"]!["quantity"]!)];

    sealed record Lot(string Type, string? Name = null, int? Quantity = null, int Id = 0);
}
