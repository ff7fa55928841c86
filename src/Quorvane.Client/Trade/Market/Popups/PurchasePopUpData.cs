using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>A purchase being prepared from another player's lot, in whole packs.</summary>
public class PurchasePopUpData(PurchaseTradeLotInfo info)
{
    long _currentQuantity;
    public PurchaseTradeLotInfo info = info;
    public string resourceSpriteName = AtlasManager.GetEntityPicName(info.type);
    public string resourceName = TradeConstants.TitleOf(info.type);
    public string buyerName = PlayerModel.CurrPlayerName;
    public string buyerBaseName = ShownSelection.Base?.Name ?? "";

    public long currentQuantity
    {
        get => _currentQuantity;
        set => _currentQuantity = WholePacks.Of(value, packSize, info.quantity, info.quantity >= packSize);
    }

    public long currentSourceQuantity => Math.Clamp(info.quantity - currentQuantity, 0, info.quantity);

    /// <summary>The credits the purchase takes, in whole credits as they are charged.</summary>
    public long totalPrice => BaseTradeLotInfo.CostOf(info.price, currentQuantity);
    public int packSize => TradeController.PackSizeOf(info.type);
    public long scrollbarSteps => info.quantity / packSize + 1;
}
