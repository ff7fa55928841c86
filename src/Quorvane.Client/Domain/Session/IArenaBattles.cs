namespace Quorvane.Client.Domain;

/// <summary>
/// What the battle asks of the arena that sends players into it: the moments it starts, and the arena's windows that
/// its own windows lead back to; the arena feature provides it.
/// </summary>
public interface IArenaBattles
{
    /// <summary>The player has entered a battle that the server started.</summary>
    void BattleStarts();

    /// <summary>The started battle's players have come, so that the arena keeps them as the last team.</summary>
    void PlayersReceivedOnStart();

    /// <summary>Asks, as the lobby does, whether to fight with shells missing; the answer goes to the callback.</summary>
    void AfterShellsConfirmation(Action<bool> callback);

    /// <summary>Joins a battle like the last one and opens the lobby.</summary>
    void PlayAgainAndOpenLobby();
}
