using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Missions;

/// <summary>The duties of the missions that belong to no screen.</summary>
public static class MissionController
{
    const long SyncDelay = 3000;

    static readonly SessionLocal<OrderedDictionary<long, long>> enqueuedSyncPilotTimesByBaseIds = new(() => []);

    public static void Update() => UpdateSyncExplorers();

    /// <summary>How many missions the player may have under way at once.</summary>
    public static int CalcMissionsLimit(long playerId) =>
        BuffableInt.ReadOnce(
            new BuffableInt(
                MissionConfig.Instance.missionSlotsLimit,
                "MISSION/SLOT_LIMIT",
                playerId,
                new Dictionary<MacrosPredicate, long>()
            )
        );

    /// <summary>Fetches a base's storage a little later, once for all explorations that leave or return meanwhile.</summary>
    public static void EnqueueSyncExplorers(long baseId) =>
        enqueuedSyncPilotTimesByBaseIds.Value.TryAdd(baseId, AppGlobalVariables.ServerTick);

    /// <summary>
    /// Joins the battle of a mission with one of the player's generals, or with -1 to leave the choice to the server.
    /// A chosen general first leaves the battle the player is in.
    /// </summary>
    public static void SendJoinMissionBattle(long captainId, string missionId, Action<bool> onResponse)
    {
        if (captainId == -1)
        {
            Join(captainId, missionId, wasInBattle: false, onResponse);
            return;
        }
        bool wasInBattle = BattleClient.BattleEntered;
        ExitBattleAndExecute(() => Join(captainId, missionId, wasInBattle, onResponse));
    }

    static void Join(long captainId, string missionId, bool wasInBattle, Action<bool> onResponse)
    {
        PlayerModel.CurrPlayer?.Missions?.AddMissionJoinBattleSelection(missionId, manual: captainId != -1);
        var request = new CommandData(ServerCommand.MissionJoinBattle).With(MessageField.MissionId, missionId);
        if (captainId != -1)
            request.SetLong(MessageField.LordId, captainId);
        NetworkCommandsProcessor.SendToServer(
            request,
            (answer, _) =>
            {
                bool joined = NetworkCommandsProcessor.GetSuccess(answer);
                if (!joined)
                {
                    // Forgotten, so that the lobby opens again for another try.
                    PlayerModel.CurrPlayer?.Missions?.OnMissionBattleSelectingCapTimeout(missionId);
                    NetworkCommandsProcessor.ShowErrorIfExists(answer);
                }
                onResponse(joined);
            }
        );
        if (wasInBattle)
            AdvisorNotificationController.Instance.OnAlertShown("EXIT_BATTLE_TOENTER_OTHER_BATTLE");
    }

    /// <summary>Fetches the generals of both sides of a mission battle, on the balancer where that battle is held.</summary>
    public static void SendGetCaptainsInMissionBattleLobby(
        string id,
        Action<bool, List<LordInfo>?, List<LordInfo>?> onResponse
    ) =>
        SameBalancerJoiner.Join(
            id,
            _ =>
                NetworkCommandsProcessor.SendToServer(
                    new CommandData(ServerCommand.MissionGetLordsInvolvedToBattle).With(MessageField.MissionId, id),
                    (answer, _) =>
                    {
                        if (!NetworkCommandsProcessor.GetSuccess(answer))
                        {
                            onResponse(false, null, null);
                            return;
                        }
                        var data = answer.GetCommandData("data");
                        onResponse(true, GeneralsOf(data, "attackers"), GeneralsOf(data, "defenders"));
                    }
                ),
            isMission: true
        );

    /// <summary>The player's own generals are his live ones; another's keep only the buffs computed for that battle.</summary>
    static List<LordInfo> GeneralsOf(CommandData data, string key) =>
        [
            .. data.GetRecords(key)
                .Select(record =>
                {
                    var general = new LordInfo(record);
                    if (general.IsOwn && PlayerModel.CurrPlayer?.GetGeneralById(general.Id) is { } own)
                        return own;
                    general.SetUseOnlyCaptainCalculatedBuffs();
                    return general;
                }),
        ];

    /// <summary>Runs the action once the player has left the battle he is in, or at once when he is in none.</summary>
    public static void ExitBattleAndExecute(Action onBattleLeft)
    {
        if (BattleClient.BattleEntered)
            BattleClient.ActivateAndLeave(onBattleLeft);
        else
            onBattleLeft();
    }

    /// <summary>The espionages that the automatic service sent in this session; their return opens no results window.</summary>
    public static IReadOnlySet<string> AutoEspionageIds => _autoEspionageIds.Value;

    static readonly SessionLocal<HashSet<string>> _autoEspionageIds = new(() => []);

    /// <summary>Hears, from login to logout, the missions that the automatic services send.</summary>
    public static void SubscribeServerNotifications()
    {
        var protocol = NetworkCommandsProcessor.Instance;
        protocol.OnAutoEspionagePerformed += OnAutoEspionagePerformedNotification;
        protocol.OnAutoExplorationPerformed += OnAutoExplorationPerformedNotification;
    }

    public static void UnsubscribeServerNotifications()
    {
        var protocol = NetworkCommandsProcessor.Instance;
        protocol.OnAutoEspionagePerformed -= OnAutoEspionagePerformedNotification;
        protocol.OnAutoExplorationPerformed -= OnAutoExplorationPerformedNotification;
    }

    public static void OnAutoEspionagePerformedNotification(CommandData data)
    {
        foreach (var record in data.GetRecordsOrEmpty("missions"))
            _autoEspionageIds.Value.Add(record.GetString("id"));
        OnMissionsAddedNotification(data);
    }

    public static void OnAutoExplorationPerformedNotification(CommandData data) => OnMissionsAddedNotification(data);

    public static void OnMissionsAddedNotification(CommandData data)
    {
        if (NetworkCommandsProcessor.ShowErrorIfExists(data) || PlayerModel.CurrPlayer?.Missions is not { } missions)
            return;

        var records = data.GetRecords("missions");
        if (records.Count == 0)
            return;

        records.ForEach(record => missions.addMission(record, isNew: true));
        missions.calculateStatisticsAndFindNextLoadMission();
        missions.fireNotification(null);
    }

    static void UpdateSyncExplorers()
    {
        for (var i = enqueuedSyncPilotTimesByBaseIds.Value.Count - 1; i >= 0; i--)
        {
            var (baseId, enqueuedAt) = enqueuedSyncPilotTimesByBaseIds.Value.GetAt(i);
            if (enqueuedAt >= AppGlobalVariables.ServerTick - SyncDelay)
                continue;

            // The queue outlives a logout, so the base may be someone else's by now.
            enqueuedSyncPilotTimesByBaseIds.Value.RemoveAt(i);
            if (PlayerModel.CurrPlayer?.ContainsBaseModel(baseId) == true)
                SyncCommand.SendUpdateBaseStorage(baseId);
            return;
        }
    }
}
