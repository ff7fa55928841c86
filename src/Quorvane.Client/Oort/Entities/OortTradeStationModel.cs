/*
 * Holds a trade station's place and trading radius, both of which UpdateFrom can renew from a
 * newer model. DeserializeTradeStation builds the model from server data. Equality and hash code
 * go by Name, not by TradeStationId, so two models with one name count as the same station.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Oort;

/// <summary>A trade station with the radius within which it trades.</summary>
public class OortTradeStationModel(string name, OortLocationModel coo, float radius, string tradeStationId)
    : OortEntityModel(OortEntityType.TRADE_STATION)
{
    OortLocationModel _coo = coo;

    public string Name { get; } = name;
    public string TradeStationId { get; } = tradeStationId;
    public float Radius { get; private set; } = radius;

    public override IReadonlyOortLocationModel Coo => _coo;
    public override bool IsMultiplayerContent => true;
    /// <summary>
    /// The key contains the station's name, so each name has a text of its own, while the inherited
    /// title is shared by all stations.
    /// </summary>
    public override string Description =>
        QuorvaneLocalization.getValue($"OortObjects_TRADE_STATION_{Name}_DESCRIPTION");
    public override string Ico => AppGlobalVariables.MobileUI ? base.Ico : "Trade_station_big";

    public static OortTradeStationModel DeserializeTradeStation(CommandData data) =>
        new(
            data.GetString("name"),
            OortLocationModel.DeserializeLocation(data.GetCommandData("location")),
            data.GetInt("radius"),
            data.GetString("id")
        );

    public override void UpdateFrom(ListUtils.IUpdatableListItem updatedItem)
    {
        // Name and TradeStationId keep their first values; observers are told only after radius
        // and location are both in place.
        var other = (OortTradeStationModel)updatedItem;
        (Radius, _coo) = (other.Radius, other._coo);
        NotifyObservers();
    }

    public override bool Equals(object? obj) => obj is OortTradeStationModel other && other.Name == Name;

    public override int GetHashCode() => Name.GetHashCode();

    public override string ToString() => $"[OortTradeStationModel: Name={Name}, R={Radius}]";
}
