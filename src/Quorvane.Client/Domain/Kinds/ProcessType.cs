namespace Quorvane.Client.Domain;

/// <summary>What is being done to a building; <see cref="NORMAL"/> is nothing, or plain production.</summary>
public enum ProcessType
{
    CONSTRUCTION = 0,
    UPGRADE = 1,
    DOWNGRADE = 2,
    DESTROY = 3,
    SALVAGE = 4,
    NORMAL = 5,
    CHANGE_BRANCH = 6,
    MOVE = 7,
}
