using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Oort;

/// <summary>A trade station as radar sectors and the star map share it.</summary>
public class TradeStationInfo : DynamicSectorEntity
{
    public TradeStationInfo(CommandData data)
        : base(data)
    {
        radius = data.GetInt("radius");
        name = data.GetString("name");
    }

    public TradeStationInfo(int radius, string name, BaseLocationInfo location, string id, OortEntityType type)
        : base(location, id, type)
    {
        this.radius = radius;
        this.name = name;
    }

    public int radius { get; }

    /// <summary>The stem of the station's text keys, which is the same in every language.</summary>
    public string NameWithType => $"{starMapType}_{name}";

    public override string name { get; }
    public override string title => OortEntityModel.TitleOf(NameWithType);
    public override string description => OortEntityModel.DescriptionOf(NameWithType);
    public override string iconName => OortEntityModel.GetIcoByName(NameWithType);
    public override StarMapEntity starMapType => StarMapEntity.TRADE_STATION;

    public DiplomacyBaseInfo ToBaseInfo() => ToBaseInfo("TRADE_STATION_PLAYER_NAME");
}
