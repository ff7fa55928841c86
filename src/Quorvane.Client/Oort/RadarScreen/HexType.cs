namespace Quorvane.Client.Oort;

/// <summary>What a hexagon of the self-filling flat grid pretends to hold.</summary>
public enum HexType
{
    Unknown = -1,
    Checked = 0,
    Ally = 1,
    Enemy = 2,
    SmallCluster = 3,
    LargeCluster = 4,
    Own = 5,
}
