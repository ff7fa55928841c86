namespace Quorvane.Client.Arena;

/// <summary>How the levels of a created battle's opponents stand to the creator's, as the server counts them.</summary>
public enum GameMode
{
    UPPER = 1,
    LOWER = 2,
    EQ = 3,
}
