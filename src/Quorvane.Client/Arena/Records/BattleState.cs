namespace Quorvane.Client.Arena;

/// <summary>Where an arena battle stands on the server, in the server's own values.</summary>
public enum BattleState
{
    Unknown = -1,
    Waiting = 1,
    Started = 2,
    Finished = 3,
    Prestarted = 4,
}
