namespace Quorvane.Sandbox;

/// <summary>
/// The traders whom a player meets on the markets: who they are, where their bases lie, and the lots they put up.
/// </summary>
public static class Traders
{
    public const long LotLifetime = 6 * Spans.Hour;
    public const int GlobalLots = 8;
    public const int LocalLots = 5;

    /// <summary>Name, base, base type, longitude and latitude.</summary>
    static readonly (string Name, string Base, int Type, double Lng, double Lat)[] People =
    [
        ("ORSINO", "Halcyon Drift", 1, 34.2, 12.5),
        ("TAMSIN", "Pale Harbour", 2, -71.8, 40.1),
        ("KESTREL", "Ninefold", 1, 112.4, -8.3),
        ("MIRABEL", "Cinder Reach", 3, -12.6, -55.2),
        ("VOSS", "Old Lantern", 2, 160.9, 22.7),
        ("ILKA", "Stillwater", 1, -140.3, -31.4),
    ];

    public static IReadOnlyList<string> Names { get; } = [.. People.Select(person => person.Name)];

    public static object DescribeBase(string name, int index)
    {
        int at = Math.Max(0, Array.FindIndex(People, person => person.Name == name));
        var person = People[at];
        return new
        {
            id = 900_000 + at,
            type = person.Type,
            name = person.Base,
            index,
            location = new { lng = person.Lng, lat = person.Lat },
        };
    }

    /// <summary>A lot at a whole price per pack inside the configured range, of a few packs.</summary>
    public static OfferedLot NewLot(Turn turn, TraderDice dice, bool global)
    {
        var products = MarketRules.Products(turn);
        var (type, rule) = dice.Pick(products);
        int perPack = dice.Between(rule.MinPrice, rule.MaxPrice);
        return new OfferedLot
        {
            Id = turn.NextId(),
            Type = type,
            Quantity = (long)dice.Between(1, 8) * rule.PackSize,
            Price = MarketRules.UnitPrice(perPack, rule.PackSize),
            Seller = dice.Pick(Names),
            ExpireAt = turn.Now + LotLifetime / 2 + dice.Next((int)(LotLifetime / 2)),
            Global = global,
        };
    }

    /// <summary>Drops what has expired and tops each side of the market up again.</summary>
    public static void Restock(Turn turn, BaseMarket market, TraderDice dice)
    {
        market.Offered.RemoveAll(lot => lot.ExpireAt <= turn.Now || lot.Quantity <= 0);
        foreach (var (global, wanted) in new[] { (true, GlobalLots), (false, LocalLots) })
            for (int count = market.Offered.Count(lot => lot.Global == global); count < wanted; count++)
                market.Offered.Add(NewLot(turn, dice, global));
    }
}
