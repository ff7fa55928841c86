using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>What a starbase asks of the star map, which reads a radar's hexes and the objects in them.</summary>
public interface IRadarReader
{
    RadarModel DeserializeRadar(long baseId, CommandData radarData, long serverTime);
}
