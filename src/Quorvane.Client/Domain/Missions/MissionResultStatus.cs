namespace Quorvane.Client.Domain;

/// <summary>How a mission turned out for the player who looks at it.</summary>
public enum MissionResultStatus
{
    IN_PROGRESS = 0,
    RESULT_SUCCESS = 1,
    RESULT_FAULT = 2,
    CANCELED = 3,
}
