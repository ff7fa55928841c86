using Quorvane.Client.Config;

namespace Quorvane.Client.Base;

/// <summary>How many cells the buildings of each size stand on.</summary>
public static class Footprints
{
    /// <summary>0 for the sizes that take no cells.</summary>
    public static int CellCount(this BuildingPositionType positionType) =>
        positionType switch
        {
            BuildingPositionType.SingleHex => 1,
            BuildingPositionType.TripleHex => 3,
            BuildingPositionType.SevenHex => 7,
            _ => 0,
        };
}
