using Quorvane.Client.Arena;
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Missions;

/// <summary>
/// Moves the client ahead of time to the balancer on which its most imminent mission battle will be held, so that
/// all who take part meet there.
/// </summary>
public static class MissionBattleAtSameBalancerController
{
    const long LookAhead = 10000;

    public static void Update()
    {
        if (ArenaModel.JoinedBattle is not null || BattleClient.BattleEntered || QVNetwork.IsChangingBalancers)
            return;
        if (
            Imminent(PlayerModel.CurrPlayer?.Missions?.MissionsInOrder, AppGlobalVariables.ServerTick) is not { } chosen
        )
            return;
        if (AppGlobalVariables.ExtensiveLogging)
            DebugLog.Info("Connecting to same balancer for mission id = " + chosen.id);
        SameBalancerJoiner.Join(chosen.id, _ => { }, isMission: true);
    }

    /// <summary>A mission about to join its battle first, then one in the queue, then the earliest to arrive.</summary>
    public static MissionInfo? Imminent(IReadOnlyList<MissionInfo>? missions, long now)
    {
        RobberyMissionInfo? queued = null,
            arriving = null;
        missions ??= [];
        for (var index = 0; index < missions.Count; index++)
        {
            var mission = missions[index];
            if (mission is not RobberyMissionInfo { isInProgress: true } robbery)
                continue;
            switch (robbery.status)
            {
                case RobberyMissionStatus.WAITING_TO_JOIN_BATTLE:
                    return robbery;
                case RobberyMissionStatus.WAITING_IN_BATTLE_QUEUE:
                    queued ??= robbery;
                    break;
                case RobberyMissionStatus.MOVING_TO_DESTINATION
                    when robbery.nextUpdateDate - LookAhead < now
                        && (arriving is null || robbery.nextUpdateDate < arriving.nextUpdateDate):
                    arriving = robbery;
                    break;
            }
        }
        return queued ?? arriving;
    }
}
