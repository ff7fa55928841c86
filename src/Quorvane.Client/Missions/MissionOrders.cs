/*
 * Hands each request unchanged to the extension method on the given MissionsModel and keeps no
 * state, so the outcome reaches the caller only through onResponse.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Missions;

/// <summary>The missions' requests as the diplomacy's windows make them.</summary>
internal sealed class MissionOrders : IMissionOrders
{
    /// <summary>
    /// The callback gets null on a fault, even while the player is still being asked whether to
    /// give the spies up.
    /// </summary>
    public void CreateSpiesEvacuation(
        MissionsModel missions,
        string username,
        PlayerType playerType,
        long baseId,
        bool accelerated,
        Action<MissionInfo?>? onResponse
    ) => missions.MissionCreateSpiesEvacuation(username, playerType, baseId, accelerated, onResponse);

    public void BreakLinkWithEnemy(
        MissionsModel missions,
        string name,
        PlayerType playerType,
        Action<bool>? onResponse
    ) => missions.MissionBreakLinkWithEnemy(name, playerType, onResponse);

    public void Cancel(MissionsModel missions, string missionId, Action<bool>? onResponse) =>
        missions.cancelMission(missionId, onResponse);
}
