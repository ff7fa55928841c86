using Quorvane.Client.Domain;

namespace Quorvane.Client.Oort;

/// <summary>What the map selects when it opens: a base, and the sector of its radar that an exploration went to.</summary>
public class StartSelectedBaseInfo(
    BaseInfo? baseInfo,
    bool isNeedToSelect,
    long sectorId,
    OortEntityType sectorType,
    bool isNeedToZoom
)
{
    public bool isNeedToSelect { get; set; } = isNeedToSelect;
    public bool isNeedToZoom { get; set; } = isNeedToZoom;
    public BaseInfo? baseInfo { get; set; } = baseInfo;
    public long sectorId { get; set; } = sectorId;
    public OortEntityType sectorType { get; set; } = sectorType;
}
