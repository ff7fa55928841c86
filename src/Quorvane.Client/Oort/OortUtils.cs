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

    public static Vector2 sectorPositionByIndex(int index) =>
        (_hexMap ?? generateSpiralHexagon()).ElementAtOrDefault(index);
}
