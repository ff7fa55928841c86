namespace Quorvane.Client.Net;

/// <summary>What the layers below the features need to know of the battle that the player is in.</summary>
public interface IBattleSession
{
    /// <summary>Whether the player is in a battle or watching a replay.</summary>
    bool BattleEntered { get; }

    /// <summary>Whether what is shown is the replay of a battle.</summary>
    bool ReplayIsPlaying { get; }

    /// <summary>Whether the entered battle has begun to run.</summary>
    bool Awaken { get; }

    string? EnteredBattleId { get; }

    long CurrentGeneralIdForBattle { get; }

    /// <summary>Asks for the bases' data again once the player has left the battle.</summary>
    void LoadbaseDataAfterLeavingBattle();
}
