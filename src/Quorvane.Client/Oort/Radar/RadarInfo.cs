namespace Quorvane.Client.Oort;

/// <summary>The sectors of one base's radar, as the radar screens keep them.</summary>
public class RadarInfo(float oortUpdateTimeInSeconds)
{
    // Both times start a whole period in the past, so that the first contents and the first request pass their checks.
    public float lastUpdatedLocalContentTime { get; set; } = -oortUpdateTimeInSeconds;
    public float lastUpdatedDynamicContentTime { get; set; } = -oortUpdateTimeInSeconds;

    public OrderedDictionary<int, RadarSectorInfo> sectorsMap { get; } = [];

    /// <summary>The radius in rings; changing it drops every sector.</summary>
    public int radarRange
    {
        get;
        set
        {
            if (field != value)
                sectorsMap.Clear();
            field = value;
        }
    }

    public int RadarRange => radarRange;
    public IReadOnlyCollection<RadarSectorInfo> sectors => sectorsMap.Values;
    public List<RadarSectorInfo> getListSectors => [.. sectors];

    /// <summary>The sectors changed since the last call.</summary>
    public List<RadarSectorInfo> getChangedSectors()
    {
        var changed = getListSectors.FindAll(sector => sector.isChanged);
        changed.ForEach(sector => sector.isChanged = false);
        return changed;
    }

    public RadarSectorInfo? getSector(long id) => getSectorById(id);

    public RadarSectorInfo? getSectorById(long id) => sectors.FirstOrDefault(sector => sector.id == id);

    public RadarSectorInfo? getSectorByIndex(int index) => sectorsMap.GetValueOrDefault(index);

    public RadarSectorInfo? getSectorByCoord(Vector2 coord) =>
        sectors.FirstOrDefault(sector => sector.x == coord.X && sector.y == coord.Y);
}
