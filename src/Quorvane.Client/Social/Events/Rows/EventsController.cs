using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Social;

/// <summary>
/// The events tab of the quests window: the player's events by advisor under the window's filter, and the maker of
/// the row data of an event by its kind, from which the texts of events everywhere come.
/// </summary>
public class EventsController : Behaviour
{
    static readonly SessionLocal<Dictionary<EventsType, Func<BaseEventInfo, BaseEventItemData>>?> _rowsHeld = new();
    static ref Dictionary<EventsType, Func<BaseEventInfo, BaseEventItemData>>? _rows => ref _rowsHeld.Ref;

    /// <summary>A new row data each time, so that it follows the texts of the language now chosen.</summary>
    public static BaseEventItemData getEventItemDataByItem(BaseEventInfo item)
    {
        _rows ??= new()
        {
            [EventsType.SCIENCE_COMPLETED] = info => new ScienceEventItemData(info),
            [EventsType.AUCTION_OUTBID] = info => new UserEventItemData(info),
            [EventsType.AUCTION_WIN] = info => new AuctionEventItemData(info),
            [EventsType.UNION_OFFER] = info => new DiplomacyEventItemData(info),
            [EventsType.UNION_BREAK] = info => new DiplomacyEventItemData(info),
            [EventsType.USER_GIFT_EVENT] = info => new UserGiftEventItemData(info),
            [EventsType.START_SABOTAGE] = info => new StartSabotageEventItemData(info),
            [EventsType.CHANGE_SABOTAGE] = info => new ChangeSabotageEventItemData(info),
            [EventsType.INCOMING_ESPIONAGE] = info => new IncomingEspionageEvetItemData(info),
            [EventsType.SPIES_EVACUATION] = info => new SpiesEvacuationEventItemData(info),
            [EventsType.UNKNOWN_INCOMING_ESPIONAGE] = info => new UnknownIncomingEspionageEventItemData(info),
            [EventsType.COUNTER_ESPIONAGE] = info => new CounterEspionageEventItemData(info),
            [EventsType.OUTCOMING_ESPIONAGE] = info => new OutcomingEspionageEvetItemData(info),
            [EventsType.MARKET_SALE] = info => new MarketEvetItemData(info),
            [EventsType.MARKET_AUTO_PURCHASE] = info => new MarketEvetItemData(info),
            [EventsType.INCOMING_ROBBERY_MISSION] = info => new IncomingRobberyEventItemData(info),
            [EventsType.INCOMING_CAPTURE_MISSION] = info => new IncomingRobberyEventItemData(info),
            [EventsType.EXPLORATION_MISSION] = info => new ExplorationMissionEventItemData(info),
            [EventsType.TRADE_STATION] = info => new TradeStationEventItemData(info),
            [EventsType.MAIL] = info => new MailEventItemData(info),
        };
        return _rows.TryGetValue(item.type, out var make) ? make(item) : new ConfigurableEventItemData(item);
    }

    static readonly Advisors[] FilterOrder =
    [
        Advisors.ALL,
        Advisors.MAIN,
        Advisors.SPY,
        Advisors.EXPLORER,
        Advisors.SCIENTIST,
        Advisors.BUILDER,
        Advisors.MILITARIST,
        Advisors.DIPLOMAT,
        Advisors.PRODUCER,
    ];

    [Wired]
    internal EventsTableObserverBuilder _table = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _totalLabel;

    EventsModel? _model;

    public static EventsController? Instance
    {
        get => InSession<EventsController?>.Value;
        private set => InSession<EventsController?>.Value = value;
    }

    /// <summary>The open window that the tab sits in, as the start-up gives it.</summary>
    public static Func<IEventsWindow?> ShownWindow = () => null;

    /// <summary>The window's filter of advisors has changed: the shown tab follows it.</summary>
    public static void AdvisorFilterChanged(Advisors advisor) => Instance?.OnFilterChanged(advisor);

    public EventsModel? Model => _model;

    /// <summary>Rebuilds the rows by advisor from the event list, then the shown list and the counts.</summary>
    public void OnEventsChange()
    {
        if (_model == null)
            return;
        _model.Clear();
        foreach (var info in EventService.instance.getEventsByTime(0))
        {
            var item = getEventItemDataByItem(info);
            if (item.localizationInfo == null)
            {
                DebugLog.Warning("Need parse event with type " + info.type);
                continue;
            }
            _model.ItemsOf(item.localizationInfo.Advisor).Add(item);
        }
        Refilter();
        OnEventsTabPressed();
    }

    public void OnFilterChanged(Advisors advisor)
    {
        Refilter();
        OnEventsTabPressed();
    }

    public void SetCheckedSingleFilter(Advisors advisor) => OnFilterChanged(advisor);

    /// <summary>Trims the list to its limit and shows how many events each advisor has.</summary>
    public void OnEventsTabPressed()
    {
        if (_model == null)
            return;
        EventService.instance.RemoveEventsOverLimit();
        var counts = new int[FilterOrder.Length];
        foreach (var advisor in Enum.GetValues<Advisors>())
            counts[(int)advisor] = _model.ItemsOf(advisor).Count;
        counts[(int)Advisors.ALL] = counts.Sum();
        if (ShownWindow() is { EventsTabActive: true } window)
            window.SetCountsForAdvisors(counts);
        _totalLabel?.Text = TotalText(
            counts[(int)Advisors.ALL],
            EventsConfig.Instance.EventsLimit,
            EventService.instance.EventsStorageSize
        );
    }

    /// <summary>The count against the limit, with the part that buffs add to the limit in magenta.</summary>
    public static string TotalText(int count, int limit, int buffedLimit) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0}/{1}{2}",
            count,
            limit,
            buffedLimit > limit && buffedLimit != int.MaxValue ? $"+[FF00FF]{buffedLimit - limit}[-]" : ""
        );

    protected override void EnableHook()
    {
        Instance = this;
        _model = new EventsModel();
        _table.Bind(_model);
        EventService.OnEventsChange += OnEventsChange;
        OnEventsChange();
    }

    protected override void DisableHook()
    {
        if (Instance == this)
            Instance = null;
        EventService.OnEventsChange -= OnEventsChange;
        _table.Bind(null);
        _model = null;
    }

    void Refilter()
    {
        var window = ShownWindow();
        _model!.EventItems =
        [
            .. FilterOrder.Where(advisor => window?.AdvisorIsChecked(advisor) ?? true).SelectMany(_model.ItemsOf),
        ];
    }
}
