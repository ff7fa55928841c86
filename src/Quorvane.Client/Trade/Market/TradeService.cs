/*
 * Listens to NotificationManager from registerNotifications until unregisterNotifications and acts
 * on two kinds of push, sales and auto-purchases; other notifications fall through. Both follow
 * the same order: PlayerModel is updated, the message is shown in the banner, then the matching
 * static event is invoked. Subscribers therefore run after the player's count has been changed.
 * Each event keeps its handlers in a SessionEvent, which the add and remove accessors forward to.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>
/// Turns the market's pushes into the player's resources and tells the open market window: credits for a sale, goods
/// for what an auto-purchase slot bought.
/// </summary>
public class TradeService : BaseService<TradeService>
{
    static readonly SessionEvent<Action<TradeSaleNotification>> OnTradeSaleNotificationRecievedHeld = new();
    public static event Action<TradeSaleNotification>? OnTradeSaleNotificationRecieved
    {
        add => OnTradeSaleNotificationRecievedHeld.Add(value);
        remove => OnTradeSaleNotificationRecievedHeld.Remove(value);
    }
    static readonly SessionEvent<Action<AutoPurchaseNotificationData>> OnTradeAutoPurchaseNotificationRecievedHeld =
        new();
    public static event Action<AutoPurchaseNotificationData>? OnTradeAutoPurchaseNotificationRecieved
    {
        add => OnTradeAutoPurchaseNotificationRecievedHeld.Add(value);
        remove => OnTradeAutoPurchaseNotificationRecievedHeld.Remove(value);
    }

    protected override void registerNotifications()
    {
        base.registerNotifications();
        NotificationManager.NotificationReceived += OnNotificationReceived;
    }

    protected override void unregisterNotifications()
    {
        NotificationManager.NotificationReceived -= OnNotificationReceived;
        base.unregisterNotifications();
    }

    public void OnNotificationReceived(Notification notification)
    {
        if (notification is TradeSaleNotification sale)
        {
            // Adds the sale's clamped Profit, never a negative sum: 3 units at 20 with no profit
            // in the push add 60 credits.
            PlayerModel.Current.AddToEntitiesCount(EntityType.Credits, sale.Profit, ShownSelection.BaseId);
            Announce(sale);
            OnTradeSaleNotificationRecievedHeld.Handlers?.Invoke(sale);
        }
        else if (notification is AutoPurchaseNotificationData purchase)
        {
            // Goods go to the base named in the purchase, which need not be the one on screen.
            PlayerModel.Current.AddToEntitiesCount(purchase.type, purchase.Quantity, purchase.baseId);
            Announce(purchase);
            OnTradeAutoPurchaseNotificationRecievedHeld.Handlers?.Invoke(purchase);
        }
    }

    // Until the advisors take notices in turn, the player reads them in the alert banner.
    static void Announce(Notification notification) =>
        PopUpController.Instance.OrNull()?.showMessage(notification.Message);
}
