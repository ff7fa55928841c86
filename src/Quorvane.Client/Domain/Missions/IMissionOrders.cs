namespace Quorvane.Client.Domain;

/// <summary>
/// The requests on the player's missions that the diplomacy's windows make: his spies brought home from a base, his
/// espionage of a player given up and a mission turned back. The missions feature provides it.
/// </summary>
public interface IMissionOrders
{
    /// <summary>Brings the spies home from the base; the new mission, or none when it failed, goes to the callback.</summary>
    void CreateSpiesEvacuation(
        MissionsModel missions,
        string username,
        PlayerType playerType,
        long baseId,
        bool accelerated,
        Action<MissionInfo?>? onResponse
    );

    /// <summary>Gives up spying on the player; whether it was given up goes to the callback.</summary>
    void BreakLinkWithEnemy(MissionsModel missions, string name, PlayerType playerType, Action<bool>? onResponse);

    /// <summary>Turns the mission back; whether the server agreed goes to the callback.</summary>
    void Cancel(MissionsModel missions, string missionId, Action<bool>? onResponse);
}
