/*
 * Reads a shop reload record into plain objects: reload times and price at the top, then one Lot
 * with its own Price for each record under lots. The property initializers do the reading once,
 * while the object is being built.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The shop as a reload record describes it.</summary>
public class Shop(CommandData data)
{
    public long lastReloadTime { get; set; } = data.GetLong("lastReloadTime");
    /// <summary>
    /// The record's key is spelled differently from the property, so a rename here must leave the
    /// key alone.
    /// </summary>
    public long reloadInteval { get; set; } = data.GetLong("reloadInterval");
    public Price reloadPrice { get; set; } = new(data.GetCommandData("reloadPrice"));
    /// <summary>
    /// Spreading the query into a list builds the lots once, in the record's order.
    /// </summary>
    public List<Lot> lots { get; set; } = [.. data.GetRecords("lots").Select(lot => new Lot(lot))];

    public override string ToString() =>
        $"[Shop]{{lastReloadTime={lastReloadTime}; reloadInterval={reloadInteval}; reloadPrice={reloadPrice}; N lots={lots.Count}}}";

    /// <summary>One lot of a reload record.</summary>
    public class Lot(CommandData data)
    {
        public int id { get; set; } = data.GetInt("id");
        public int amount { get; set; } = data.GetInt("amount");
        /// <summary>
        /// The cast accepts numbers that the enum doesn't name.
        /// </summary>
        public EntityType productType { get; set; } = (EntityType)data.GetInt("productType");
        public Price price { get; set; } = new(data.GetCommandData("price"));

        public override string ToString() =>
            $"[Lot]{{id={id}; amount={amount}; produceType={productType}; price={price}}}";
    }

    /// <summary>A price of a reload record.</summary>
    public class Price(CommandData data)
    {
        public int minerals { get; set; } = data.GetInt("minerals");
        public int credits { get; set; } = data.GetInt("credits");

        public override string ToString() => $"[Price]{{minerals={minerals}; credits={credits}}}";
    }
}
