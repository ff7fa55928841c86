using Quorvane.Client.Diplomacy;
using Quorvane.Client.Scenery;

namespace Quorvane.Client.Oort;

/// <summary>Carries a trade station's record, and the base record under which the map names it, on its star-map object.</summary>
public class TradeStationBehaviour : Behaviour
{
    TradeStationInfo? _tradeStation;

    // Set in the scene, as the station's model is laid out there: its offset and the object of its radius.
    internal Vector3 _offset;
    internal SceneObject? _objStationRadius;

    ExtendedDragOrbit? _dragOrbit;

    /// <summary>The map's orbit camera, for a scene that wants the station to follow it.</summary>
    public ExtendedDragOrbit? dragOrbit
    {
        set => _dragOrbit = value;
    }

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
