using Quorvane.Client.Domain;

namespace Quorvane.Client.Oort;

/// <summary>Where the map's scene draws things; none for what it does not show.</summary>
public interface IOortViewPositions
{
    Vector3? AsteroidPosition(string? owner, long baseId);

    Vector3? AsteroidPosition(BaseInfo? baseInfo, string? owner);

    Vector3? ExplorablePosition(long baseId, long hexId);
}
