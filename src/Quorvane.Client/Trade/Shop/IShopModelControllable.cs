using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>The writes of the shop model, which only its controller makes.</summary>
public interface IShopModelControllable
{
    void UpdateAllFromCommandData(CommandData data);
    void UpdateFromGetStoreSector(CommandData data);
    void BuyItem(ShopLot? lot);
}
