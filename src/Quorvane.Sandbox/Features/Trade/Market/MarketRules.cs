namespace Quorvane.Sandbox;

/// <summary>
/// The market's rules as the client reads them: the products and their packs, and the limits, price range and tax of a
/// base after its buffs.
/// </summary>
public static class MarketRules
{
    public sealed record Product(int PackSize, int MinPrice, int MaxPrice, int RecommendedPrice);

    public static JsonNode Config(Turn turn) => turn.Rules["configMarket"];

    /// <summary>The tradable goods, in the order of the rules.</summary>
    public static List<(string Type, Product Rule)> Products(Turn turn) =>
        turn.Rules.Derive(
            "configMarket",
            document =>
                document["lots"]!
                    .AsObject()
                    .Select(entry =>
                        (
                            entry.Key,
                            new Product(
                                (int)entry.Value!["packSize"]!,
                                (int)entry.Value["minPrice"]!,
                                (int)entry.Value["maxPrice"]!,
                                (int)entry.Value["recommendedPrice"]!
                            )
                        )
                    )
                    .ToList()
        );

    public static Product? Of(Turn turn, string type) =>
        Products(turn).Where(product => product.Type == type).Select(product => product.Rule).FirstOrDefault();

    /// <summary>The price of one unit as a lot records it: to four decimals, halves away from zero.</summary>
    public static double UnitPrice(double perPack, int packSize) =>
        Math.Round(perPack / Math.Max(1, packSize), 4, MidpointRounding.AwayFromZero);

    public static int LotsLimit(Turn turn, int baseId) =>
        BuffSet.Of(turn).Apply((int)Config(turn)["initialLotsLimit"]!, $"/BASE_ID/{baseId}/MARKET/LOTS_LIMIT/");

    public static int LotCapacity(Turn turn, int baseId) =>
        BuffSet.Of(turn).Apply((int)Config(turn)["initialLotCapacity"]!, $"/BASE_ID/{baseId}/MARKET/LOT/CAPACITY/");

    public static int MinPrice(Turn turn, int baseId, string type) =>
        BuffSet.Of(turn).Apply(Of(turn, type)!.MinPrice, $"/BASE_ID/{baseId}/MARKET/MIN_PRICE/");

    public static int MaxPrice(Turn turn, int baseId, string type) =>
        BuffSet.Of(turn).Apply(Of(turn, type)!.MaxPrice, $"/BASE_ID/{baseId}/MARKET/MAX_PRICE/");

    /// <summary>The units taken as tax: the rate is a single-precision value, as the client's buffable is.</summary>
    public static long Tax(Turn turn, int baseId, long quantity) =>
        TaxAt(BuffSet.Of(turn).Apply((float)Config(turn)["tax"]!, $"/BASE_ID/{baseId}/MARKET/TAX/"), quantity);

    /// <summary>
    /// The rate times the quantity, rounded up, with the rate taken as the decimal it stands for, so that its binary
    /// error never adds a unit (5 % of 100 is 5, not 6).
    /// </summary>
    public static long TaxAt(float rate, long quantity) => (long)Math.Ceiling((decimal)rate * quantity);

    public static int AutoPurchaseSlotsLimit(Turn turn) =>
        BuffSet.Of(turn).Apply(0, "/MARKET/AUTO_PURCHASE_SLOTS_LIMIT/")
        + turn.State<MarketState>().BoughtAutoPurchaseSlots;

    /// <summary>
    /// What a purchase costs in whole credits: what its units are worth at the lot's price, rounded up, and never less
    /// than a credit, so that no part of a lot goes for nothing. The price is taken as the decimal it stands for, so that
    /// its binary error never adds a credit (50 units at 5.1 are 255, not 256).
    /// </summary>
    public static long Cost(double unitPrice, long quantity) =>
        quantity <= 0 ? 0 : Math.Max(1, (long)Math.Ceiling((decimal)unitPrice * quantity));
}
