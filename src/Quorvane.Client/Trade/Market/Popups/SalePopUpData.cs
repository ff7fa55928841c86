using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>A sale being prepared: whole packs of goods the base holds, at a price per pack in the buffed range.</summary>
public class SalePopUpData
{
    int _currentQuantity;
    int _currentPrice;
    public EntityType type;
    public string resourceSpriteName;
    public string resourceName;
    public BaseInfo baseInfo;

    public SalePopUpData(EntityType type, BaseInfo baseInfo)
    {
        this.type = type;
        this.baseInfo = baseInfo;
        resourceSpriteName = AtlasManager.GetEntityPicName(type);
        resourceName = TradeConstants.TitleOf(type);
        currentPrice = MarketDefaultPricesManager.GetDefaultPrice(ShownSelection.BaseId, type);
        currentQuantity = int.MaxValue;
    }

    public int currentQuantity
    {
        get => _currentQuantity;
        set => _currentQuantity = (int)WholePacks.Of(value, packSize, getMinLimitQuantity, sourceQuantity >= packSize);
    }

    public int currentPrice
    {
        get => _currentPrice;
        set => _currentPrice = Math.Clamp(value, getBuffedMinPrice, Math.Max(getBuffedMinPrice, getBuffedMaxPrice));
    }

    public int sourceQuantity => PlayerModel.Current.EntitiesCount(type, baseInfo.id);

    /// <summary>What stays on the base once the lot and its tax, paid in the same goods, have left it.</summary>
    public int currentSourceQuantity => Math.Clamp(sourceQuantity - currentQuantity - tax, 0, sourceQuantity);
    public int getLotLimit =>
        TradeController.GetLotCapacity(ShownPlayerId, baseInfo.id, Entity.EntityTypeToCategory(type));
    public int getMinLimitQuantity => Math.Min(sourceQuantity, getLotLimit);
    public int packSize => TradeController.PackSizeOf(type);
    public int getBuffedMinPrice => TradeController.GetMinPrice(ShownPlayerId, baseInfo.id, type);
    public int getBuffedMaxPrice => TradeController.GetMaxPrice(ShownPlayerId, baseInfo.id, type);
    public float getBuffedTax => TradeController.GetTax(ShownPlayerId, baseInfo.id);
    public int tax => TradeController.TaxOf(getBuffedTax, currentQuantity);
    public int totalPrice => (int)((long)currentQuantity * currentPrice / packSize);
    public int scrollbarSteps => sourceQuantity / packSize + 1;

    static long ShownPlayerId => ShownSelection.Player?.Id ?? PlayerModel.Current.Id;

    public PredicatesCollection GetMacrosByEntityCategory() =>
        new PredicatesCollection().AddBaseId((int)baseInfo.id).AddCategory(Entity.EntityTypeToCategory(type));

    /// <summary>What spoiling will leave of the quantity, which need not be whole packs.</summary>
    internal void SetQuantityUnchecked(int quantity) => _currentQuantity = quantity;
}
