using Quorvane.Client.Diplomacy;

namespace Quorvane.Client.Oort;

/// <summary>Carries a trade station's record, and the base record under which the map names it, on its star-map object.</summary>
public class TradeStationBehaviour : Behaviour
{
    TradeStationInfo? _tradeStation;

    public DiplomacyBaseInfo? baseInfo { get; private set; }

    public TradeStationInfo? tradeStation
    {
        set
        {
            _tradeStation = value;
            baseInfo = value?.ToBaseInfo();
        }
    }
}
