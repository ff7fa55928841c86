using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>
/// What the chat and the player search ask of the arena's lobby: who waits in it, an invitation into it, the last team
/// and its window; the arena feature provides it.
/// </summary>
public interface IArenaLobby
{
    /// <summary>Tells of each change of the lobby and its players.</summary>
    IObservable Changes { get; }

    /// <summary>Whether the player has joined a battle's lobby.</summary>
    bool Joined { get; }

    /// <summary>Whether the player is leaving the lobby and joining it again, as an unready outside a team does.</summary>
    bool Rejoining { get; }

    /// <summary>The names of the lobby's players while the player is one of them; null otherwise.</summary>
    IEnumerable<string>? PlayerNames { get; }

    /// <summary>Invites the player of that name into the joined lobby; the server's answer goes to the callback.</summary>
    void Invite(string name, Action<bool>? answered);

    /// <summary>The names of the last team that fought with the player, if one was kept.</summary>
    List<string>? LastTeam();

    /// <summary>Whether the popup is the battle lobby's window.</summary>
    bool IsLobbyWindow(SceneObject popup);
}
