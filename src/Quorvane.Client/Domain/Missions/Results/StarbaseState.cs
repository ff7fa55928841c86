namespace Quorvane.Client.Domain;

/// <summary>How a starbase came out of a mission's battle.</summary>
public enum StarbaseState
{
    SURVIVED = 0,
    RETREATED = 1,
    DESTROYED = 2,
}
