namespace Quorvane.Client.Oort;

/// <summary>Where a mission's line runs on the map, and how far along it the mission is drawn.</summary>
public readonly record struct StarMapMissionMovement(
    Vector3 startPosition,
    Vector3 endPosition,
    float k,
    bool isReturning
);
