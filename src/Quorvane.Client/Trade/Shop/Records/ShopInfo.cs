using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>A passive copy of the shop's assortment, whose prices don't follow buffs.</summary>
public class ShopInfo : ShopAssortment<ShopLotInfo>
{
    public virtual void ApplyCommandData(CommandData data) => ApplyShop(data.GetCommandData("shop"));

    protected override ShopLotInfo ReadLot(CommandData lot) => new(lot);
}
