namespace Quorvane.Sandbox;

/// <summary>What a job does, named as in the documents and numbered as on the wire; <see cref="NORMAL"/> is production.</summary>
public enum Work
{
    CONSTRUCTION = 0,
    UPGRADE = 1,
    SALVAGE = 4,
    NORMAL = 5,
    CHANGE_BRANCH = 6,
    MOVE = 7,
}
