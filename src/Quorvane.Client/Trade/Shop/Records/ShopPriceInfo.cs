/*
 * Reads a price from the "price" record, replacing the previous one; it starts out empty.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>A record that holds one price.</summary>
public class ShopPriceInfo
{
    public EntityContainer price = new();

    public virtual void ApplyCommandData(CommandData data) => price = new EntityContainer(data.GetCommandData("price"));
}
