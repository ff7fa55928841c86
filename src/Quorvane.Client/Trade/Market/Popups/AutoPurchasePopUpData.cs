using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>An auto-purchase slot being prepared: whole packs that the player's credits pay for at the price per pack.</summary>
public class AutoPurchasePopUpData
{
    long _currentQuantity;
    long _currentPrice;
    public EntityType type;
    public string resourceSpriteName;
    public string resourceName;
    public BaseInfo baseInfo;

    public AutoPurchasePopUpData(EntityType type, BaseInfo baseInfo)
    {
        this.type = type;
        this.baseInfo = baseInfo;
        resourceSpriteName = AtlasManager.GetEntityPicName(type);
        resourceName = TradeConstants.TitleOf(type);
        currentPrice = MarketConfig.Instance.lotConfigs.GetValueOrDefault(type)?.recommendedPrice ?? 0;
    }

    /// <summary>The bound is what the credits pay for at the moment of setting.</summary>
    public long currentQuantity
    {
        get => _currentQuantity;
        set
        {
            long affordable = affordableQuantity;
            _currentQuantity = WholePacks.Of(value, packSize, affordable, affordable >= packSize);
        }
    }

    /// <summary>The units that the player's credits pay for at the current price.</summary>
    public long affordableQuantity =>
        currentPrice == 0 ? 0 : packSize * (long)PlayerModel.Current.EntitiesCount(EntityType.Credits) / currentPrice;

    public long currentPrice
    {
        get => _currentPrice;
        set => _currentPrice = Math.Clamp(value, getBuffedMinPrice, Math.Max(getBuffedMinPrice, getBuffedMaxPrice));
    }

    public int getBuffedMinPrice => TradeController.GetMinPrice(ShownPlayerId, baseInfo.id, type);
    public int getBuffedMaxPrice => TradeController.GetMaxPrice(ShownPlayerId, baseInfo.id, type);
    public int packSize => TradeController.PackSizeOf(type);
    public long totalPrice => currentQuantity * currentPrice / packSize;

    static long ShownPlayerId => ShownSelection.Player?.Id ?? PlayerModel.Current.Id;

    public PredicatesCollection GetMacrosByEntityCategory() =>
        new PredicatesCollection().AddBaseId((int)baseInfo.id).AddCategory(Entity.EntityTypeToCategory(type));
}
