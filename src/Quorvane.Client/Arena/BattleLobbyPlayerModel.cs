namespace Quorvane.Client.Arena;

/// <summary>One player in the lobby of a battle.</summary>
public class BattleLobbyPlayerModel
{
    public required string UserName { get; init; }
    public long LordId { get; init; }
    public bool IsReady { get; init; }
    public bool InBattle { get; init; }
    public bool Destroyed { get; init; }
}
