/*
 * Turns a server lot into plain data. The type is read first because the category and the contract
 * time depend on it, and the configured price is looked up last.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A lot as plain data, with its configured buying price.</summary>
public class ShopLotInfo
{
    /// <summary>
    /// Contract lengths in milliseconds. A month counts as 30 days, 2,592,000,000 ms, which is more
    /// than an int can hold.
    /// </summary>
    static readonly Dictionary<string, long> ContractDurations = new()
    {
        ["HOUR"] = TimeSpan.MillisecondsPerHour,
        ["DAY"] = TimeSpan.MillisecondsPerDay,
        ["WEEK"] = 7 * TimeSpan.MillisecondsPerDay,
        ["MONTH"] = 30 * TimeSpan.MillisecondsPerDay,
    };

    public ShopLotInfo() { }

    public ShopLotInfo(CommandData lotData)
    {
        Id = lotData.GetInt("id");
        LotType = Entity.NameToEntityType(lotData.GetString("type"));
        LotCategory = Entity.EntityTypeToCategory(LotType);
        Name = lotData.GetStringOrEmpty("name");
        Buffs.AddRange(lotData.GetRecordsOrEmpty("buffs").Select(buff => new BuffInfo(buff)));
        // A contract named DAY gets 86,400,000 ms whatever time its record holds. Contracts with
        // other names, and lots of other types, take the record's time, or 0 without one.
        Time =
            LotType == EntityType.Contract && ContractDurations.TryGetValue(Name, out long duration)
                ? duration
                : lotData.GetLong("time", 0);
        Count = lotData.GetInt("quantity", 1);
        // The lookup receives this lot itself, so it must come after the fields above are filled.
        Price = ShopPricesConfig.GetBuyFromShopPrice(this);
    }

    public int Id { get; set; }
    public EntityType LotType { get; set; }
    public EntityCategory LotCategory { get; set; }
    public string? SubType { get; set; }
    public List<BuffInfo> Buffs { get; } = [];
    public long Time { get; set; }
    public string Name { get; set; } = "";
    public int Count { get; set; }
    public EntityContainer Price { get; set; } = new();

    public string GetFormatedDelayTime => ClassExtensions.ToDayHourMinutesSecondsString(Time, 3);
}
