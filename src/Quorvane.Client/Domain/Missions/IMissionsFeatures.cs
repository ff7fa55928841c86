namespace Quorvane.Client.Domain;

/// <summary>
/// What the missions and their records ask of the features: where a pushed notice goes, who hears of an attack and of an
/// exploration, the renames of players, and the explorers' storage of a base.
/// </summary>
public interface IMissionsFeatures
{
    /// <summary>Hands a pushed notice about a mission to the notification hub.</summary>
    void Notify(BaseIncomingMission push);

    /// <summary>The older star map hears that an attack on the player came, if it is open.</summary>
    void IncomingAttackReceived();

    /// <summary>The handler hears of every rename of a player, the player's own among them, until it is forgotten.</summary>
    void FollowRenames(Action<string, string, bool> handler);

    void ForgetRenames(Action<string, string, bool> handler);

    /// <summary>An exploration has looked into its hex; the star map shows what it found.</summary>
    void ExplorationPerformed(ExplorationMissionInfo mission);

    /// <summary>Pilots left a base or came back to it, so its explorers' storage is synced soon.</summary>
    void ExplorersMoved(long baseId);
}
