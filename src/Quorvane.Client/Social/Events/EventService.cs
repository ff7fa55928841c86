/*
 * Keeps the player's events in one list, which login fills through InitEvents and pushed
 * notifications extend through OnEventNotificationReceived. Both routes end in AddEvent, which
 * turns a record into a typed event, skips repeated or malformed ones and raises the change event.
 * Only a pushed event is also trimmed against the limits, announced as received and handed to the
 * reaction for its kind. OnLogin builds the limits; before that the list counts as unlimited. A
 * deletion goes to the server first and reaches the list from the command's responder.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>Keeps the player's events within their storage limit and lets other features react to new ones.</summary>
public class EventService : BaseService<EventService>
{
    const string LimitName = "USER/EVENT/MAX_SIZE";

    /// <summary>A kind without a name of its own, after which the relations are out of date.</summary>
    const int RelationEndedType = 39;

    /// <summary>
    /// Holds one reaction for a kind, so ReactTo replaces an entry already here. The table is
    /// static and Dealloc leaves it alone, so reactions outlast a login.
    /// </summary>
    static readonly Dictionary<EventsType, Action<CommandData>> Reactions = new()
    {
        [EventsType.CLAN_INVITE_RECEIVED] = ClanController.OnInviteReceived,
        [EventsType.CLAN_INVITE_ACCEPT] = ClanController.OnInviteAccepted,
        [EventsType.CLAN_LEAVE] = ClanController.OnMemberLeft,
        [EventsType.CLAN_MEMBER_EXPEL] = ClanController.OnMemberExpelled,
    };

    /// <summary>Has a feature answer each new event of a kind, as the base does for its asteroid and its spies.</summary>
    public static void ReactTo(EventsType type, Action<CommandData> reaction) => Reactions[type] = reaction;

    BuffableInt? _storageLimit;
    BuffableInt? _explorationLimit;

    static readonly SessionEvent<Action> OnEventsChangeHeld = new();
    public static event Action? OnEventsChange
    {
        add => OnEventsChangeHeld.Add(value);
        remove => OnEventsChangeHeld.Remove(value);
    }
    static readonly SessionEvent<Action<BaseEventInfo>> OnEventReceivedHeld = new();
    public static event Action<BaseEventInfo>? OnEventReceived
    {
        add => OnEventReceivedHeld.Add(value);
        remove => OnEventReceivedHeld.Remove(value);
    }

    /// <summary>An event of the time since this login was added, new or of the login's own list.</summary>
    public static event Action<BaseEventInfo>? EventSinceLoginAdded;

    /// <summary>The pushed events, newest first, and after them those of the login, oldest first.</summary>
    public List<BaseEventInfo> Events { get; private set; } = [];
    public int EventsStorageSize => _storageLimit?.Value ?? int.MaxValue;

    /// <summary>
    /// Kinds outside the cases, also numbers without a name, become ConfigurableEventInfo.
    /// IncomingEspionageResults compares the exact class made here, so giving a kind another class
    /// changes what it finds.
    /// </summary>
    public static BaseEventInfo CreateEventByCommandData(CommandData data) =>
        (EventsType)data.GetInt("type") switch
        {
            EventsType.SCIENCE_COMPLETED => new ScienceEventInfo(data),
            EventsType.AUCTION_OUTBID or EventsType.UNION_OFFER or EventsType.UNION_BREAK => new BaseEventInfo(data),
            EventsType.AUCTION_WIN => new AuctionEventInfo(data),
            EventsType.USER_GIFT_EVENT => new GiftEventInfo(data),
            EventsType.START_SABOTAGE or EventsType.CHANGE_SABOTAGE => new SabotageEventInfo(data),
            EventsType.INCOMING_ESPIONAGE or EventsType.OUTCOMING_ESPIONAGE => new IncomingEspionageEventInfo(data),
            EventsType.SPIES_EVACUATION => new SpiesEvacuationEventInfo(data),
            EventsType.UNKNOWN_INCOMING_ESPIONAGE => new UnknownIncomingEspionageEventInfo(data),
            EventsType.COUNTER_ESPIONAGE => new CounterEspionageEventInfo(data),
            EventsType.MARKET_SALE or EventsType.MARKET_AUTO_PURCHASE => new MarketEventInfo(data),
            EventsType.INCOMING_ROBBERY_MISSION or EventsType.INCOMING_CAPTURE_MISSION => new IncomingRobberyEventInfo(
                data
            ),
            EventsType.EXPLORATION_MISSION => new ExplorationMissionEventInfo(data),
            EventsType.TRADE_STATION => new TradeStationEventInfo(data),
            EventsType.MAIL => new MailEventInfo(data),
            _ => new ConfigurableEventInfo(data),
        };

    public static void DeleteEvents(List<string> ids, Action<bool>? callback)
    {
        // Copied because the responder reads the ids later, when the caller may have changed its
        // own list.
        List<string> sent = [.. ids];
        Command
            .ExecuteWithUIResponder(new EventDeleteCommand(sent), null)
            .AddResponder(new Responder(_ => instance.RemoveFromClient(sent)))
            .AddSuccessResponder(callback);
    }

    public override void OnLogin()
    {
        base.OnLogin();
        // Without this, a repeated login would overwrite the earlier limits without destroying
        // them.
        DestroyLimits();
        var config = ConfigController.Instance.getConfig<EventsConfig>();
        long playerId = PlayerModel.CurrPlayer!.Id;
        _storageLimit = new BuffableInt(config.EventsLimit, LimitName, playerId, new PredicatesCollection());
        // Shares the name of the general limit, but starts from its own configured size and
        // carries a predicate for exploration missions.
        _explorationLimit = new BuffableInt(
            config.ExplorationEventsLimit,
            LimitName,
            playerId,
            new PredicatesCollection().AddEventType(EventsType.EXPLORATION_MISSION)
        );
    }

    public override void Dealloc()
    {
        Events.Clear();
        DestroyLimits();
        base.Dealloc();
    }

    public void InitEvents(CommandData serverReadyData)
    {
        Events.Clear();
        AddEvents(serverReadyData.GetRecords("events"), isNew: false);
        // The records were appended in the order received, and handlers called meanwhile saw them
        // unsorted. Sorting assigns a new list, so a reference to Events taken earlier no longer
        // follows the service.
        Events = [.. Events.OrderBy(known => known.time)];
        OnEventsChangeHeld.Handlers?.Invoke();
    }

    public void AddEvents(IEnumerable<CommandData> records, bool isNew)
    {
        foreach (var record in records)
            AddEvent(record, isNew);
    }

    public void AddEvent(CommandData data, bool isNew)
    {
        if (ReadUnknownEvent(data) is not { } added)
            return;
        // Pushes go to the front one by one, so a batch of A then B ends up as B, A.
        Events.Insert(isNew ? 0 : Events.Count, added);
        if (isNew)
            Trim();
        OnEventsChangeHeld.Handlers?.Invoke();
        // Compares the number as received, because a kind without a name has its type turned into
        // CONFIGURABLE_EVENT.
        if (added.typeNumber is (int)EventsType.UNION_CANCEL_OFFER or RelationEndedType)
            DiplomacyService.instance.updateDiplomacy();
        if (added.time > AppGlobalVariables.startNotificationBarTime)
            EventSinceLoginAdded?.Invoke(added);
        // Login records stop here; otherwise old invitations and departures would be answered as
        // if they had just happened.
        if (!isNew)
            return;
        OnEventReceivedHeld.Handlers?.Invoke(added);
        // The reaction gets the raw record, not the parsed event; a kind without an entry is
        // passed over.
        Reactions.GetValueOrDefault(added.type)?.Invoke(data);
    }

    public void OnEventNotificationReceived(Notification notification)
    {
        // A batch under "events" takes precedence over a single record under "data"; a
        // notification with neither is ignored.
        if (notification.Data?.ContainsKey("events") == true)
            AddEvents(notification.Data.GetRecords("events"), isNew: true);
        else if (notification.Data?.GetRawValue("data") is CommandData record)
            AddEvent(record, isNew: true);
    }

    public BaseEventInfo? GetEvent(string id) => Events.Find(known => known.id == id);

    public List<BaseEventInfo> getEventsByTime(long time) => Events.FindAll(known => known.time >= time);

    /// <summary>
    /// Goes by list order, not by time: with pushes at 50 and 40 before login events at 10 and 20,
    /// asking from 15 gives 50.
    /// </summary>
    public BaseEventInfo? getLastEventByTime(long time) => Events.Find(known => known.time >= time);

    /// <summary>
    /// MinBy keeps the first of equal times, so after the reversal the one nearest the list's end
    /// wins; null when none qualifies. AsEnumerable is needed because List's own Reverse works in
    /// place and returns nothing.
    /// </summary>
    public BaseEventInfo? GetEarliesEventAfterTime(long time) =>
        getEventsByTime(time).AsEnumerable().Reverse().MinBy(known => known.time);

    /// <summary>
    /// Reads the end of the list, where InitEvents leaves the newest login event; 0 for an empty
    /// list.
    /// </summary>
    public long getLastEventTime() => Events is [.., var last] ? last.time : 0;

    public void deleteEvent(string id) => DeleteEvents([id], null);

    public void RemoveEventFromClient(string id) => RemoveFromClient([id]);

    /// <summary>
    /// InitEvents does not trim, so this can cut the login list without waiting for a push.
    /// </summary>
    public void RemoveEventsOverLimit()
    {
        if (Trim())
            OnEventsChangeHeld.Handlers?.Invoke();
    }

    public void EventSetFake() => Command.ExecuteWithUIResponder(new EventSetFakeCommand(), null);

    protected override void registerNotifications() =>
        NotificationManager.NotificationReceived += OnEventNotificationReceived;

    protected override void unregisterNotifications() =>
        NotificationManager.NotificationReceived -= OnEventNotificationReceived;

    /// <summary>None for a record without an id, one already held, or a malformed one, which must not stop the login.</summary>
    BaseEventInfo? ReadUnknownEvent(CommandData data)
    {
        try
        {
            if (data.TryGetString("id") is not { } id || GetEvent(id) != null)
                return null;
            var read = CreateEventByCommandData(data);
            // Taken from the outer record because a mail event gives its base the nested "data"
            // record; lookups and deletions go by this id.
            read.id = id;
            return read;
        }
        catch (Exception error)
        {
            DebugLog.Error("Skipped a malformed event: " + error.Message);
            return null;
        }
    }

    void RemoveFromClient(List<string> ids)
    {
        Events.RemoveAll(known => ids.Contains(known.id!));
        OnEventsChangeHeld.Handlers?.Invoke();
    }

    bool Trim()
    {
        // Exploration missions are cut to their own limit first, so that their surplus does not
        // crowd other events out of the general one. Both cuts have to run, so their counts are
        // added instead of joined by a short-circuiting test.
        int dropped = KeepNewest(
            Events.Where(known => known.type == EventsType.EXPLORATION_MISSION),
            _explorationLimit?.Value ?? int.MaxValue
        );
        return dropped + KeepNewest(Events, EventsStorageSize) > 0;
    }

    /// <summary>
    /// The set of surplus events is complete before RemoveAll starts, which matters because the
    /// source may be a lazy query over the same list. With a limit of 3 and times 10, 40, 20, 30,
    /// the newest three are skipped and 10 is removed.
    /// </summary>
    int KeepNewest(IEnumerable<BaseEventInfo> among, int limit) =>
        Events.RemoveAll(among.OrderByDescending(known => known.time).Skip(limit).ToHashSet().Contains);

    void DestroyLimits()
    {
        _storageLimit?.Destroy();
        _explorationLimit?.Destroy();
    }
}
