namespace Quorvane.Client.Oort;

/// <summary>What the map interface shows at the camera's present distance.</summary>
[Flags]
public enum OortDistanceState
{
    ShowOort = 1,
    ShowRadar = 2,
    ShowSector = 4,
    ShowZoomedTemplate = 8,
    IsCameraNearLocation = 16,
    IsCameraNearZoomedLocation = 32,
}
