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

    /// <summary>The price of the whole lot, in single precision and rounded halves to even, as the server counts it.</summary>
    public static int TotalOf(double price, long quantity) =>
        (int)Math.Clamp(MathF.Round((float)price * quantity, MidpointRounding.ToEven), int.MinValue, int.MaxValue);

    static double RoundPrice(double price) => Math.Round(price, 4, MidpointRounding.AwayFromZero);
}
