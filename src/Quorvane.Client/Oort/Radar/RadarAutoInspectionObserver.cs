using Quorvane.Client.Net;

namespace Quorvane.Client.Oort;

/// <summary>
/// Reveals the sectors found by an automatic exploration one at a time, half a second apart, so that the player sees
/// the radar fill; once none is left it has itself removed.
/// </summary>
public class RadarAutoInspectionObserver : Behaviour
{
    readonly List<CommandData> _sectorsData = [];
    RadarAutoInspectionData? _data;
    float _time = 0.5f;

    public void Show(RadarAutoInspectionData? data)
    {
        _data = data;
        _sectorsData.Clear();
        if (data?.radarData is { } record)
            _sectorsData.AddRange(record.GetRecordsOrEmpty("sectors"));
    }

    protected override void LateFrameTick()
    {
        if (_data is not { } data || _sectorsData.Count == 0)
            return;
        _time -= Clock.Delta;
        if (_time > 0)
            return;
        _time = 0.5f;
        for (int at = _sectorsData.Count - 1; at >= 0; at--)
        {
            var record = _sectorsData[at];
            _sectorsData.RemoveAt(at);
            int index = record.GetInt("index");
            var sector = data.radar.getSectorByIndex(index);
            if (sector is { inspected: true })
                continue;
            if (sector is null)
                data.radar.sectorsMap[index] = sector = new RadarSectorInfo(record);
            sector.MergeCommandData(record);
            if (record.ContainsKey("items"))
                data.controller.handleRadarSectorItems(sector, OortEntityCategory.LOCAL, record.GetRecords("items"));
            break;
        }
        data.currentRadarProperty.dataChanged();
        if (_sectorsData.Count == 0)
            data.controller.removeAutoInspectionObserverForBase(data.baseId);
    }
}
