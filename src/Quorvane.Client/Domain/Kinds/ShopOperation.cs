namespace Quorvane.Client.Domain;

/// <summary>The direction of a deal; buffs and configured prices name it.</summary>
public enum ShopOperation
{
    BUY_FROM_SHOP,
    SALE_TO_SHOP,
}
