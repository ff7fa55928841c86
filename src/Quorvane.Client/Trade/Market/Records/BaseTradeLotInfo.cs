using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>What every lot of the market has: goods, quantity and a price of one unit in credits.</summary>
public class BaseTradeLotInfo
{
    public long quantity;
    public int totalPrice;
    public long id;
    public double price;
    public float pricePerPack;
    public EntityType type;
    public string spriteName = "";

    public BaseTradeLotInfo(CommandData record)
        : this(
            record.GetLong("id"),
            RoundPrice(record.GetFloat("price")),
            record.GetLong("quantity"),
            (EntityType)record.GetInt("type")
        ) { }

    public BaseTradeLotInfo(long id, double price, long quantity, EntityType type)
    {
        this.id = id;
        this.price = RoundPrice(price);
        this.quantity = quantity;
        this.type = type;
        pricePerPack = MarketConfig.Instance?.lotConfigs.GetValueOrDefault(type) is { } lot
            ? (float)(price / lot.packSize)
            : 0;
        totalPrice = TotalOf(price, quantity);
        spriteName = AtlasManager.GetEntityPicName(type);
    }

    public bool Is<T>()
        where T : BaseTradeLotInfo => this is T;

    /// <summary>What buying the whole lot costs, as a purchase of it is charged, held to what a count can take.</summary>
    public static int TotalOf(double price, long quantity) => (int)Math.Min(CostOf(price, quantity), int.MaxValue);

    /// <summary>
    /// What a purchase costs in whole credits, as the server charges it: what its units are worth at the lot's price,
    /// rounded up, and never less than a credit. The price is taken as the decimal it stands for, so that its binary
    /// error never adds a credit (50 units at 5.1 are 255, not 256).
    /// </summary>
    public static long CostOf(double price, long quantity) =>
        quantity <= 0 ? 0 : Math.Max(1, (long)Math.Ceiling((decimal)price * quantity));

    static double RoundPrice(double price) => Math.Round(price, 4, MidpointRounding.AwayFromZero);
}
