namespace Quorvane.Sandbox;

/// <summary>
/// The lots that the real players of the world have put up, read from their saved markets and kept as the accounts are
/// saved, so that each market offers the others' lots without opening their accounts.
/// </summary>
internal sealed class PlayerLots
{
    /// <summary>A player's lot as another player's market shows it, with the seller's base as the lot record carries it.</summary>
    public sealed record Entry(Guid Seller, string SellerName, int BaseId, object Base, OwnLot Lot);

    readonly AccountStore _store;
    readonly Dictionary<Guid, List<Entry>> _bySeller = [];

    public PlayerLots(AccountStore store)
    {
        _store = store;
        foreach (var account in store.All)
            Put(account);
        store.WasSaved += Put;
    }

    /// <summary>The lots of every real player but the one asking, in the order the accounts were first seen.</summary>
    public IEnumerable<Entry> OfferedTo(Guid buyer) =>
        _bySeller.Where(pair => pair.Key != buyer && _store.Contains(pair.Key)).SelectMany(pair => pair.Value);

    void Put(Account saved)
    {
        var lots = Read(saved);
        if (lots.Count > 0)
            _bySeller[saved.Id] = lots;
        else
            _bySeller.Remove(saved.Id);
    }

    static List<Entry> Read(Account saved)
    {
        if (Chat.IsSimulated(saved) || Read<MarketState>(saved) is not { } market)
            return [];
        var selling = market.ByBase.Where(pair => pair.Value.Selling.Any(lot => lot.Quantity > 0)).ToList();
        if (selling.Count == 0)
            return [];
        var bases = Read<EstateState>(saved)?.Bases ?? [];
        List<Entry> lots = [];
        foreach (var (baseId, baseMarket) in selling)
        {
            int index = bases.FindIndex(asteroid => asteroid.Id == baseId);
            if (index < 0)
                continue;
            var home = bases[index];
            var record = new
            {
                id = home.Id,
                type = (int)home.Type,
                name = home.Name,
                index,
                location = new { lng = home.Place.Lng, lat = home.Place.Lat },
            };
            lots.AddRange(
                baseMarket
                    .Selling.Where(lot => lot.Quantity > 0)
                    .Select(lot => new Entry(saved.Id, saved.Name, baseId, record, lot))
            );
        }
        return lots;
    }

    static T? Read<T>(Account saved)
        where T : class =>
        saved.Sections.TryGetValue(typeof(T).Name, out var section) ? section.Deserialize<T>(Json.Saves) : null;
}
