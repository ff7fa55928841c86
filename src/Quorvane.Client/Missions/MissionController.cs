namespace Quorvane.Client.Missions;

/// <summary>The duties of the missions that belong to no screen.</summary>
public static class MissionController
{
    const long SyncDelay = 3000;

    static readonly OrderedDictionary<long, long> enqueuedSyncPilotTimesByBaseIds = [];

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
        enqueuedSyncPilotTimesByBaseIds.TryAdd(baseId, AppGlobalVariables.ServerTick);

    public static void OnAutoEspionagePerformedNotification(CommandData data) => OnMissionsAddedNotification(data);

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
        for (var i = enqueuedSyncPilotTimesByBaseIds.Count - 1; i >= 0; i--)
        {
            var (baseId, enqueuedAt) = enqueuedSyncPilotTimesByBaseIds.GetAt(i);
            if (enqueuedAt >= AppGlobalVariables.ServerTick - SyncDelay)
                continue;

            // The queue outlives a logout, so the base may be someone else's by now.
            enqueuedSyncPilotTimesByBaseIds.RemoveAt(i);
            if (PlayerModel.CurrPlayer?.ContainsBaseModel(baseId) == true)
                SyncCommand.SendUpdateBaseStorage(baseId);
            return;
        }
    }
}
