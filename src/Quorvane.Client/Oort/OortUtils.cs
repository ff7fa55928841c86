using System.Globalization;

namespace Quorvane.Client.Oort;

/// <summary>Utilities shared by the star map, the radar and the manoeuvre window.</summary>
public static class OortUtils
{
    const int SectorRings = 20;

    static List<Vector2>? _hexMap;

    /// <summary>Numbers the star map's sectors in a spiral; odd rows lie half a cell towards +x.</summary>
    public static List<Vector2> generateSpiralHexagon() =>
        _hexMap = [
            .. GeometryUtils
                .WalkRings(SectorRings)
                .Select(cell => new Vector2(cell.q + MathF.Floor(cell.r / 2f), cell.r)),
        ];

    public static bool isNebula(StarMapEntity type) =>
        type
            is StarMapEntity.BLUE_NEBULA
                or StarMapEntity.CYAN_NEBULA
                or StarMapEntity.VIOLETE_NEBULA
                or StarMapEntity.GREEN_NEBULA;

    public static string keyBySectorEntity(SectorEntity item) =>
        string.Format(CultureInfo.InvariantCulture, "sector_{0}", item.id);

    /// <summary>The corners of a nebula's box, at its half diagonal from its centre.</summary>
    public static List<BaseLocationInfo> getNebulaPoints(NebulaInfo nebula, float oortRadius)
    {
        float halfDiagonal = MathF.Sqrt(MathF.Pow(nebula.heightInKm / 2, 2) + MathF.Pow(nebula.widthInKm / 2, 2));
        return
        [
            .. new[] { 45f, 135f, 225f, 315f }.Select(bearing =>
                GeometryUtils.getDestinationPoint(nebula.location, bearing, halfDiagonal, oortRadius)
            ),
        ];
    }

    /// <summary>A ring round a trade station at its reach; the last point is the first again, which closes it.</summary>
    public static List<BaseLocationInfo> getTradeStationPoints(TradeStationInfo tradeStation, float oortRadius) =>
        [
            .. Enumerable
                .Range(0, 10)
                .Select(step =>
                    GeometryUtils.getDestinationPoint(tradeStation.location, step * 40, tradeStation.radius, oortRadius)
                ),
        ];

    public static float radiusByNube(bool isNube) => isNube ? getNubesRadius : getNotNubesRadius;

    public static float getNubesRadius => MathUtil.random(4, 6);

    public static float getNotNubesRadius => MathUtil.random(14.9f, 15.1f);

    public static Vector2 sectorPositionByIndex(int index) =>
        (_hexMap ?? generateSpiralHexagon()).ElementAtOrDefault(index);
}
