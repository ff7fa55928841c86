namespace Quorvane.Client.Arena;

/// <summary>The arena as the player sees it: the general chosen for battle and the lobby that the player has joined.</summary>
public static class ArenaModel
{
    public static long CurrentGeneralIdForBattle { get; private set; }
    public static Observable CurrentGeneralIdForBattleObservable { get; } = new();
    public static Observable ModelObservable { get; } = new();

    /// <summary>The players of the joined lobby; none until their list has arrived.</summary>
    public static List<BattleLobbyPlayerModel>? Players { get; private set; }

    public static BattleLobbyPlayerModel? GetPlayer(string username) =>
        Players?.Find(player => player.UserName == username);

    public static void SetGeneralForBattle(long lordId)
    {
        CurrentGeneralIdForBattle = lordId;
        CurrentGeneralIdForBattleObservable.NotifyObservers();
        ModelObservable.NotifyObservers();
    }
}
