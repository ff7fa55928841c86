namespace Quorvane.Client.Social;

/// <summary>A visit of one of the player's bases at a trade station.</summary>
public class TradeStationEventItemData : BaseEventItemData
{
    public TradeStationEventItemData(BaseEventInfo info)
        : base(info)
    {
        var visit = (TradeStationEventInfo)info;
        localizationInfo = GetLocalizationInfo(visit.baseName, visit.tradeStationName);
    }
}
