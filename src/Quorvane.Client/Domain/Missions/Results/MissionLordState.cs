namespace Quorvane.Client.Domain;

/// <summary>How a general came out of a mission's battle.</summary>
public enum MissionLordState
{
    SURVIVED = 0,
    RETREATED = 1,
    DESTROYED = 2,
}
