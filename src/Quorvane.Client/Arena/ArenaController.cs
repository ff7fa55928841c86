namespace Quorvane.Client.Arena;

/// <summary>What the rest of the game asks of the arena.</summary>
public static class ArenaController
{
    /// <summary>Whether the player waits in a lobby, ready to fight with this general.</summary>
    public static bool CantainIsReady(long id) =>
        ArenaModel.GetPlayer(PlayerModel.CurrPlayerName) is { IsReady: true, InBattle: false, Destroyed: false } player
        && player.LordId == id;
}
