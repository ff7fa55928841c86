namespace Quorvane.Client.Domain;

/// <summary>How much of a base the player may see or do.</summary>
public enum ObtainedAccessLevel
{
    NONE = 0,
    BUILDINGS = 1,
    HANGAR_AND_RESOURCES = 2,
    MISSIONS = 3,
    SECONDARY_ASTEROIDS = 4,
    FULL_CONTROLL = 5,
}
