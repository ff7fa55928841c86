namespace Quorvane.Client.Domain;

/// <summary>What the captains' windows ask of the arena: a captain's readiness in the lobby, his choice and his battle.</summary>
public interface IArenaCaptains
{
    /// <summary>Whether the captain waits, ready, in the arena's lobby and is not yet fighting.</summary>
    bool CantainIsReady(long id);

    /// <summary>Whether the player stands ready in his battle lobby with that captain.</summary>
    bool StandsReadyInLobby(long captainId);

    /// <summary>Chooses the captain for the next battle, unless the player already stands ready with another.</summary>
    void ChooseForBattle(long captainId);

    /// <summary>Takes the captain into the captains' battle.</summary>
    void EnterCaptainsBattle(long captainId);
}
