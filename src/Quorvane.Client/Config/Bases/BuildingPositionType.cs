namespace Quorvane.Client.Config;

/// <summary>A building's footprint on the hex grid.</summary>
public enum BuildingPositionType
{
    None = 0,
    SingleHex = 1,
    TripleHex = 2,
    SevenHex = 4,
    Prebuild = 3,
}
