/*
 * Connects server pushes to two events, one for general notifications and one for letters.
 * RegisterHandlers gives each command code in Pushes a PushHandler, which passes the push to the
 * function beside that code; the function builds records and hands them to PushNotification or
 * PushMailNotification. Both raise their event only while BaseModel.LoggedIn is true, and a record
 * that comes at another time is dropped, not kept for later.
 */
namespace Quorvane.Client.Quests;

/// <summary>The hub that turns pushes which belong to no request into records and hands them to whoever listens.</summary>
public static class NotificationManager
{
    static readonly (ServerCommand Code, Action<CommandData> Handle)[] Pushes =
    [
        (ServerCommand.AuctionOutBidNotification, push => PushNotification(new AuctionNotification(push))),
        (ServerCommand.InternalMailNotification, OnLetter),
        (ServerCommand.InternalMailAutoRemoveCommand, push => PushNotification(new MailAutoRemoveNotification(push))),
        (ServerCommand.ProfileGiftNotification, push => PushNotification(new ProfileNotification(push))),
        (ServerCommand.ScienceNotificationCompleteResearch, push => PushNotification(new ScienceNotification(push))),
        (ServerCommand.TradeNotificationSale, push => PushNotification(new TradeSaleNotification(push))),
        (
            ServerCommand.TradeNotificationAutoPurchase,
            push => new TradeAutoPurchaseNotification(push).notificationsList.ForEach(PushNotification)
        ),
        (ServerCommand.DiplomacyReceiveUnionOffer, OnUnionOffer),
        (ServerCommand.EventNotification, push => PushNotification(new Notification(push))),
    ];

    public static event Action<Notification>? NotificationReceived;
    public static event Action<BaseEventInfo>? MailNotificationReceived;

    public static void RegisterHandlers()
    {
        UnRegisterHandlers();
        foreach (var (code, handle) in Pushes)
            CommandProcessor.Instance.RegisterHandler(code, new PushHandler(handle));
    }

    public static void UnRegisterHandlers()
    {
        foreach (var (code, _) in Pushes)
            CommandProcessor.Instance.UnregisterHandler(code);
    }

    public static void PushNotification(Notification notification)
    {
        if (BaseModel.LoggedIn)
            NotificationReceived?.Invoke(notification);
    }

    public static void PushMailNotification(BaseEventInfo eventInfo)
    {
        if (BaseModel.LoggedIn)
            MailNotificationReceived?.Invoke(eventInfo);
    }

    static void OnLetter(CommandData push)
    {
        // A push without "data" yields null here, which differs from NEWS, so it is announced as a
        // letter too; only NEWS is left out.
        if (push.GetCommandDataOrNull("data")?.GetInt("mailBoxTypeId", 0) != (int)MailBoxType.NEWS)
            PushMailNotification(new MailEventInfo(push));
    }

    static void OnUnionOffer(CommandData push)
    {
        // Called before the notification goes out, and not subject to the login check in
        // PushNotification. The name is passed on in upper case: "red" becomes "RED".
        DiplomacyService.instance.CreateUnionOfferToMe(
            push.GetCommandData("data").GetString("username").ToUpperInvariant()
        );
        PushNotification(new Notification(push));
    }

    sealed class PushHandler(Action<CommandData> handle) : GeneralEventNotificationHandler(null, createsEvent: false)
    {
        /// <summary>
        /// Replaces the base method without calling it, so the null and false given to the base
        /// have no effect; failures still go to the inherited log.
        /// </summary>
        public override void OnCommandResult(CommandData commandData) => handle(commandData);
    }
}
