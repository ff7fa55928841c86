/*
 * Unpacks the nested "data" of an auto-purchase push in the constructor and builds the message
 * from it. The values are read-only afterwards, so a notification keeps describing the one
 * purchase.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>The push that one of the player's auto-purchase slots bought something.</summary>
public class AutoPurchaseNotificationData : Notification
{
    public const string TRADE_AUTOPURCHASE_NOTIFICATION_FORMAT = "TRADE_AUTOPURCHASE_NOTIFICATION_FORMAT";

    public readonly int slotId;

    /// <summary>The other party, who here is the seller.</summary>
    public readonly string lastBuyerUserName;
    public readonly EntityType type;
    public readonly int baseId;

    public AutoPurchaseNotificationData(CommandData push)
        : base(push)
    {
        var purchase = push.GetCommandData("data");
        slotId = purchase.GetInt("slotId");
        Quantity = purchase.GetInt("quantity");
        // Upper-casing ignores the device's culture, so the name looks the same in each language.
        lastBuyerUserName = TradeConstants.PlainName(purchase.GetString("lastSellerUserName")).ToUpperInvariant();
        PricePerUnit = purchase.GetInt("price");
        type = (EntityType)purchase.GetInt("resourceType");
        baseId = purchase.GetInt("baseId");
        // Has to follow the assignments of Quantity and PricePerUnit, or the message would be
        // built with zeros.
        SetMessage(TRADE_AUTOPURCHASE_NOTIFICATION_FORMAT, Quantity, MathF.Round(PricePerUnit, 2));
    }

    public override bool IsTradeAutoPurchase => true;

    public int Quantity { get; }
    public float PricePerUnit { get; }
}
