namespace Quorvane.Client.Social;

/// <summary>Makes the row data of an event by its kind; the texts of events everywhere come from here.</summary>
public static class EventsController
{
    static Dictionary<EventsType, Func<BaseEventInfo, BaseEventItemData>>? _rows;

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
}
