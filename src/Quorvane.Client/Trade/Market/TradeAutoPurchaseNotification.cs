using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>The push of automatic purchases; listeners get its entries one by one.</summary>
public class TradeAutoPurchaseNotification(CommandData push) : Notification(push)
{
    public readonly List<AutoPurchaseNotificationData> notificationsList = [new(push)];
}
