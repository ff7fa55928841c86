/*
 * Holds string constants for the market and two helpers for text. One helper turns an entity type
 * into its localized title, the other strips markup from a player's name.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>The market's fixed texts and popup names.</summary>
public static class TradeConstants
{
    /// <summary>
    /// From here to the title format, each value is spelled exactly like its name.
    /// </summary>
    public const string OORT_TRADE_NO_SALES_LABEL = "OORT_TRADE_NO_SALES_LABEL";
    public const string OORT_TRADE_NO_AUTOPURCHASES_LABEL = "OORT_TRADE_NO_AUTOPURCHASES_LABEL";
    public const string OORT_TRADE_SELLING_OVERLIMIT_LABEL = "OORT_TRADE_SELLING_OVERLIMIT_LABEL";
    public const string OORT_TRADE_AUTOPURCHASE_OVERLIMIT_LABEL = "OORT_TRADE_AUTOPURCHASE_OVERLIMIT_LABEL";
    public const string OORT_TRADE_EXTRA_LOTS_OVERLIMIT_LABEL = "OORT_TRADE_EXTRA_LOTS_OVERLIMIT_LABEL";
    public const string INVALID_MARKET_LOT_QUANTITY = "INVALID_MARKET_LOT_QUANTITY";
    public const string MARKET_LOT_NOT_FOUND = "MARKET_LOT_NOT_FOUND";
    public const string MARKET_DISABLED = "MARKET_DISABLED";
    public const string STARBASE_DISABLED = "STARBASE_DISABLED";
    public const string NOT_ENOUGH_RESOURCES_FOR_TAX = "NOT_ENOUGH_RESOURCES_FOR_TAX";
    public const string MARKET_CAPACITY_OVERLIMIT = "MARKET_CAPACITY_OVERLIMIT";
    public const string AUTO_PURCHASE_SLOT_NOT_FOUND = "AUTO_PURCHASE_SLOT_NOT_FOUND";
    public const string CHOOSE_DESIRED_QUANTITY_MESSAGE = "CHOOSE_DESIRED_QUANTITY_MESSAGE";
    /// <summary>
    /// The slot takes the entity's name, so a name of ABC gives the key weapons_ABC_TITLE; the
    /// prefix is the same for goods that are not weapons.
    /// </summary>
    public const string ENTITY_TITLE_LOCALIZATION_FORMAT = "weapons_{0}_TITLE";
    public const string SALE_POPUP = "Market/MarketSellPopup";
    public const string AUTO_PURCHASE_POPUP = "Market/MarketAutopurchasePopup";

    /// <summary>
    /// Goes from type to name, from name to key and from key to text, so a change to an entity's
    /// name also changes the key that is looked up.
    /// </summary>
    public static string TitleOf(EntityType type) =>
        QuorvaneLocalization.getValue(string.Format(ENTITY_TITLE_LOCALIZATION_FORMAT, Entity.EntityTypeToName(type)));

    /// <summary>
    /// Another player's name without the colour markup that labels would read: a name is shown, never obeyed.
    /// </summary>
    public static string PlainName(string name) => Markup.Strip(name);
}
