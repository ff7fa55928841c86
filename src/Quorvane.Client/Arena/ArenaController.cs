namespace Quorvane.Client.Arena;

/// <summary>What the rest of the game asks of the arena.</summary>
public static class ArenaController
{
    /// <summary>Whether the player waits in a lobby, ready to fight with this general.</summary>
    public static bool CantainIsReady(long id) =>
        ArenaModel.GetPlayer(PlayerModel.CurrPlayerName) is { IsReady: true, InBattle: false, Destroyed: false } player
        && player.LordId == id;

    /// <summary>Chooses the captain for the next battle, unless the player already stands ready in a lobby.</summary>
    public static void SetGeneralForBattle(long lordId)
    {
        if (ArenaModel.GetPlayer(PlayerModel.CurrPlayerName) is { IsReady: true })
            return;
        ArenaModel.SetGeneralForBattle(lordId);
    }
}
