using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>The hub that turns pushes which belong to no request into records and hands them to whoever listens.</summary>
public static class NotificationManager
{
    static readonly (ServerCommand Code, ICommandHandler Handler)[] Handlers =
    [
        (ServerCommand.AuctionOutBidNotification, new AuctionNotificationHandler()),
        (ServerCommand.InternalMailNotification, new MailNotificationHandler()),
        (ServerCommand.InternalMailAutoRemoveCommand, new MailAutoRemoveNotificationHandler()),
        (ServerCommand.ProfileGiftNotification, new ProfileNotificationHandler()),
        (ServerCommand.ScienceNotificationCompleteResearch, new ScienceNotificationHandler()),
        (ServerCommand.TradeNotificationSale, new TradeSaleNotificationHandler()),
        (ServerCommand.TradeNotificationAutoPurchase, new TradeAutoPurchaseNotificationHandler()),
        (ServerCommand.DiplomacyReceiveUnionOffer, new UnionOfferEventNotificationHandler()),
        (ServerCommand.EventNotification, new GeneralEventNotificationHandler(null, createsEvent: true)),
    ];

    // The records of pushes whose kinds the market declares, by the push's code, as the start-up gives them.
    static readonly Dictionary<ServerCommand, Func<CommandData, IEnumerable<Notification>>> FeatureRecords = [];

    static readonly SessionEvent<Action<Notification>> NotificationReceivedHeld = new();
    public static event Action<Notification>? NotificationReceived
    {
        add => NotificationReceivedHeld.Add(value);
        remove => NotificationReceivedHeld.Remove(value);
    }
    static readonly SessionEvent<Action<CommandData>> MailNotificationReceivedHeld = new();

    /// <summary>The push of a new letter outside the news box; the mail makes its record.</summary>
    public static event Action<CommandData>? MailNotificationReceived
    {
        add => MailNotificationReceivedHeld.Add(value);
        remove => MailNotificationReceivedHeld.Remove(value);
    }

    /// <summary>The name of a player who offers a union, told before the offer's notification goes out.</summary>
    public static event Action<string>? UnionOfferReceived;

    /// <summary>How the hub makes the records of a push whose kinds another feature declares, one or several a push.</summary>
    public static void RecordsOf(ServerCommand code, Func<CommandData, IEnumerable<Notification>> read) =>
        FeatureRecords[code] = read;

    public static void RegisterHandlers()
    {
        UnRegisterHandlers();
        foreach (var (code, handler) in Handlers)
            CommandProcessor.Instance.RegisterHandler(code, handler);
    }

    public static void UnRegisterHandlers()
    {
        foreach (var (code, _) in Handlers)
            CommandProcessor.Instance.UnregisterHandler(code);
    }

    public static void PushNotification(Notification notification)
    {
        if (BaseModel.LoggedIn)
            NotificationReceivedHeld.Handlers?.Invoke(notification);
    }

    public static void PushMailNotification(CommandData push)
    {
        if (BaseModel.LoggedIn)
            MailNotificationReceivedHeld.Handlers?.Invoke(push);
    }

    /// <summary>A handler of the hub, which makes one kind of record of a push.</summary>
    abstract class PushHandler : ICommandHandler
    {
        public abstract void OnCommandResult(CommandData commandData);

        public void OnCommandFail(Exception exception) =>
            DebugLog.Error("A push could not be handled: " + exception.Message);
    }

    /// <summary>A handler that makes one record of the whole push.</summary>
    abstract class RecordHandler(Func<CommandData, Notification> read) : PushHandler
    {
        public override void OnCommandResult(CommandData commandData) => PushNotification(read(commandData));
    }

    sealed class AuctionNotificationHandler() : RecordHandler(push => new AuctionNotification(push));

    sealed class MailAutoRemoveNotificationHandler() : RecordHandler(push => new MailAutoRemoveNotification(push));

    sealed class ProfileNotificationHandler() : RecordHandler(push => new ProfileNotification(push));

    sealed class ScienceNotificationHandler() : RecordHandler(push => new ScienceNotification(push));

    sealed class TradeSaleNotificationHandler() : FeatureRecordsHandler(ServerCommand.TradeNotificationSale);

    /// <summary>A handler whose records are of kinds that another feature declares and has the start-up give.</summary>
    abstract class FeatureRecordsHandler(ServerCommand code) : PushHandler
    {
        public override void OnCommandResult(CommandData commandData)
        {
            foreach (var record in FeatureRecords[code](commandData))
                PushNotification(record);
        }
    }

    /// <summary>Letters of the news box are the news's own business.</summary>
    sealed class MailNotificationHandler : PushHandler
    {
        public override void OnCommandResult(CommandData commandData)
        {
            if (commandData.GetCommandDataOrNull("data")?.GetInt("mailBoxTypeId", 0) != (int)MailBoxType.NEWS)
                PushMailNotification(commandData);
        }
    }

    /// <summary>Listeners get the purchases one by one, not their container.</summary>
    sealed class TradeAutoPurchaseNotificationHandler()
        : FeatureRecordsHandler(ServerCommand.TradeNotificationAutoPurchase);

    /// <summary>Records the offer before the notification goes out, so that listeners find it.</summary>
    sealed class UnionOfferEventNotificationHandler() : GeneralEventNotificationHandler(null, createsEvent: true)
    {
        public override void OnCommandResult(CommandData commandData)
        {
            UnionOfferReceived?.Invoke(commandData.GetCommandData("data").GetString("username").ToUpperInvariant());
            base.OnCommandResult(commandData);
        }
    }
}
