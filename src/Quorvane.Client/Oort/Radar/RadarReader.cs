using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Oort;

/// <summary>The star map's reading of a radar as a starbase asks it.</summary>
internal sealed class RadarReader : IRadarReader
{
    public RadarModel DeserializeRadar(long baseId, CommandData radarData, long serverTime) =>
        RadarModel.DeserializeRadar(baseId, radarData, serverTime);
}
