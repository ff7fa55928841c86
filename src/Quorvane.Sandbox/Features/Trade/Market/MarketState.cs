namespace Quorvane.Sandbox;

/// <summary>The markets of a player's bases, and when the traders next come by.</summary>
public sealed class MarketState
{
    public Dictionary<int, BaseMarket> ByBase { get; set; } = [];

    /// <summary>Bought for deuterium; they add to what the buffs allow.</summary>
    public int BoughtAutoPurchaseSlots { get; set; }

    /// <summary>The instant of the traders' next round; 0 until the first market is opened.</summary>
    public long NextRound { get; set; }
}

/// <summary>What one base's market holds: others' lots on offer, and the player's own lots and buy orders.</summary>
public sealed class BaseMarket
{
    public int ExtraLots { get; set; }
    public List<OfferedLot> Offered { get; set; } = [];
    public List<OwnLot> Selling { get; set; } = [];
    public List<BuyOrder> Orders { get; set; } = [];
}

/// <summary>A lot that a trader offers; the price is per unit, with at most four decimals.</summary>
public sealed class OfferedLot
{
    public long Id { get; set; }
    public string Type { get; set; } = "";
    public long Quantity { get; set; }
    public double Price { get; set; }
    public string Seller { get; set; } = "";
    public long ExpireAt { get; set; }
    public bool Global { get; set; }
}

/// <summary>The player's own lot, which traders buy from.</summary>
public sealed class OwnLot
{
    public long Id { get; set; }
    public string Type { get; set; } = "";
    public long Quantity { get; set; }
    public double Price { get; set; }
    public string? LastBuyer { get; set; }
}

/// <summary>A standing order to buy, whose credits were set aside when it was placed.</summary>
public sealed class BuyOrder
{
    public long Id { get; set; }
    public string Type { get; set; } = "";
    public long Quantity { get; set; }
    public long Purchased { get; set; }
    public double Price { get; set; }
    public long CreditsSetAside { get; set; }
    public double CreditsSpent { get; set; }
    public string? LastSeller { get; set; }
}
