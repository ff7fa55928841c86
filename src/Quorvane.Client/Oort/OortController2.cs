/*
 * Polls the server for the contents of the shown radar and feeds the answers into the radar
 * models. Update runs two separate timers, one for the player's own contents and one for those of
 * other players; the second request is delayed and guarded by a flag kept per session. Sector
 * inspections and finished explorations write into the same radars, and a radar change in turn
 * prunes the asteroid records in OortModel2. Init must run before polling, as it clears the flag
 * and subscribes to premium services; Destroy undoes the subscription.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Generals;
using Quorvane.Client.Net;

namespace Quorvane.Client.Oort;

/// <summary>Keeps the radars and the map model in step: asks the server for radar contents, since it pushes none.</summary>
public static class OortController2
{
    /// <summary>
    /// Compared with the error field of an inspection's answer; in SendInspectSector this error
    /// alone causes a reload of the radar contents.
    /// </summary>
    const string SectorNotFound = "RADAR_SECTOR_NOT_FOUND";

    /// <summary>
    /// True from the moment the request for other players' contents is scheduled, not just sent,
    /// until its answer arrives or the delayed step gives up. While it is true, Update does
    /// nothing, so the player's own contents are not polled either.
    /// </summary>
    static readonly SessionLocal<bool> _radarIsCurrentlyUpdating = new();

    public static bool PlayerIsInOortCloud => ScienceService.instance.PlayerIsInOortCloud;

    public static void Init()
    {
        // A flag left over from a request that was never answered would make Update return at its
        // first check.
        _radarIsCurrentlyUpdating.Value = false;
        // Removing a handler that is not there does nothing, so this keeps a second Init from
        // subscribing twice.
        PremiumServicesModel.OnServiceBecomeActive -= UpdateViewOnAutoExplorationActivated;
        PremiumServicesModel.OnServiceBecomeActive += UpdateViewOnAutoExplorationActivated;
    }

    public static void Destroy() => PremiumServicesModel.OnServiceBecomeActive -= UpdateViewOnAutoExplorationActivated;

    /// <summary>Whether the radar's contents of other players have been asked for and not yet answered.</summary>
    internal static bool RadarIsUpdating => _radarIsCurrentlyUpdating.Value;

    /// <summary>The shown base and its radar that the polling step asks contents for; null where it asks none.</summary>
    internal static (long BaseId, RadarModel Radar)? PolledRadar =>
        BaseView2.IsCurrPlayerShown
        && PlayerIsInOortCloud
        && Scene.CurrentSceneName == Scene.OortCloud
        && BaseView2.ShownBase is { } shown
        && shown.Starbase is { Switch.Enabled: true, RadarRadius: >= 1, RadarContents: { } radar }
            ? (shown.Id, radar)
            : null;

    /// <summary>The polling step of a frame, only on the map of the current player's own radar.</summary>
    public static void Update()
    {
        // The flag is tested first, so PolledRadar is not worked out while an answer is awaited.
        if (_radarIsCurrentlyUpdating.Value || PolledRadar is not (long baseId, RadarModel radar))
            return;

        // Both timers compare the radar's stamps with this one server tick, so both may fall due
        // in the same frame.
        long now = AppGlobalVariables.ServerTick;
        // Due only once the duration is exceeded: with a stamp of 1000 and a duration of 300, tick
        // 1300 still waits and 1301 sends.
        if (radar.LastUpdateSingleplayerTime + OortCloudConfig.Instance.RadarUpdateDuration < now)
        {
            // All radars of the player are told, whereas the request below names only the shown
            // base.
            foreach (var own in RadarModel.OfCurrentPlayer())
                own.OnSinglePlayerContentsUpdateSent();
            SendUpdateRadarContents(baseId, null);
        }

        // The same strict rule as above, written the other way round: an exact match still waits.
        if (
            radar.LastUpdateMultiplayerContentTime + ConfigGeneralVisualization.Instance.MultiplayerRadarUpdateDuration
            >= now
        )
            return;
        // Set before the delay begins, or the following frames would schedule the request again.
        _radarIsCurrentlyUpdating.Value = true;
        MainLoopInstance.ExecuteAfterDelay(1, SendDelayedMultiplayerRequest);
    }

    // With no base shown any more nothing is asked, and the flag must not keep polling dead until the next login.
    static void SendDelayedMultiplayerRequest()
    {
        // Looks up the shown base afresh, because the player may have logged out or moved to
        // another base during the delay.
        if (BaseModel.LoggedIn && BaseView2.IsCurrPlayerShown && BaseView2.ShownBase is { } shown)
            SendUpdateRadarMultiplayerContent(shown.Id, null);
        else
            _radarIsCurrentlyUpdating.Value = false;
    }

    /// <summary>
    /// Leaves the updating flag alone, so it may run beside a request for other players' contents.
    /// The callback runs on any answer, even one from which nothing could be applied.
    /// </summary>
    public static void SendUpdateRadarContents(long baseId, Action? onResponse)
    {
        var request = new CommandData(ServerCommand.LoadBasesData);
        var asked = new CommandData();
        asked.SetString("category", Entity.EntityCategoryToName(EntityCategory.Asteroid));
        asked.SetLong("id", baseId);
        // The command takes a list of entities; here it holds the one asteroid.
        request.SetArray("requestedEntities", new List<object> { asked });
        NetworkCommandsProcessor.SendToServer(
            request,
            [
                (answer, _) =>
                {
                    // Applied before the callback, so that the callback sees the new radar
                    // contents.
                    ApplyRadarContents(answer, baseId);
                    onResponse?.Invoke();
                },
            ]
        );
    }

    static void ApplyRadarContents(CommandData answer, long baseId)
    {
        // Reads only the first record and drops the answer silently if it is missing, has no id or
        // belongs to another base; an answer without data ends here too.
        if (
            answer.GetRecordsOrEmpty("data").FirstOrDefault() is not { } asteroid
            || !asteroid.ContainsKey("id")
            || asteroid.GetLong("id") != baseId
        )
            return;
        // A building without a type counts as type 0. The starbase is looked up when the answer
        // arrives, and nothing happens if the player has none on this base by then.
        foreach (var building in asteroid.GetRecordsOrEmpty("buildings"))
            if (
                StarbaseModel.IsStarbase((EntityType)building.GetInt("buildingType", 0))
                && building.ContainsKey("radar")
            )
                StarbaseController
                    .FindOwnStarbase(baseId)
                    ?.UpdateRadar(building.GetCommandData("radar"), AppGlobalVariables.ServerTick);
    }

    public static void SendUpdateRadarMultiplayerContent(long baseId, Action<CommandData>? onResponse)
    {
        // Marks the radar of the shown base, while the answer is applied by baseId; the polling
        // path passes the shown base's id, so there the two agree.
        BaseView2.ShownBase?.Starbase?.RadarContents?.OnMultiPlayerContentsUpdateSent();
        // Update has set this already, but a direct caller has not, and polling must pause for it
        // as well.
        _radarIsCurrentlyUpdating.Value = true;
        var request = new CommandData(ServerCommand.RadarGetDynamicContent);
        request.SetLong("baseId", baseId);
        NetworkCommandsProcessor.SendToServer(
            request,
            [
                (answer, _) =>
                {
                    // Cleared before the error check, so that a failed request lets polling go on.
                    _radarIsCurrentlyUpdating.Value = false;
                    if (!NetworkCommandsProcessor.ShowErrorIfExists(answer))
                        PlayerModel
                            .CurrPlayer?.GetBaseModel(baseId)
                            ?.Starbase?.RadarContents?.UpdateRadarMultiplayerContents(
                                answer,
                                answer.GetLong(MessageField.ServerTime, AppGlobalVariables.ServerTick)
                            );
                    // Receives the raw answer after an error too, so the callback must check for
                    // itself.
                    onResponse?.Invoke(answer);
                },
            ]
        );
    }

    public static void SendInspectSector(long baseId, long hexId, Action<bool, CommandData>? onResponse)
    {
        // Kept for the callback, so that the start and the end of the inspection reach the same
        // radar object. It may be null; the request is sent all the same.
        var radar = PlayerModel.CurrPlayer?.GetBaseModel(baseId)?.Starbase?.RadarContents;
        radar?.OnHexInspectionStarted(hexId);
        var request = new CommandData(ServerCommand.RadarInspectSector);
        request.SetLong("baseId", baseId);
        request.SetLong("sectorId", hexId);
        NetworkCommandsProcessor.SendToServer(
            request,
            [
                (answer, _) =>
                {
                    bool success = false;
                    if (NetworkCommandsProcessor.ShowErrorIfExists(answer))
                    {
                        if (answer.GetString(MessageField.Error, "") == SectorNotFound)
                            SendUpdateRadarContents(baseId, null);
                    }
                    else if (answer.ContainsKey("data") && radar?.GetHexById(hexId) is { } hex)
                    {
                        // An object that cannot be deserialized adds no result, yet the inspection
                        // still counts as a success, since the hex is known and data came.
                        if (OortEntityModel.Deserialize(answer.GetCommandData("data"), hex) is { } found)
                            radar.AddExplorationResult(found, hexId);
                        success = true;
                    }
                    // Reached on success and on error alike, and before the callback, so the hex
                    // is no longer marked as under inspection when the callback looks at it.
                    radar?.OnHexInspectionEnded(hexId);
                    onResponse?.Invoke(success, answer);
                },
            ]
        );
    }

    /// <summary>
    /// Takes the mission's source as the id of an own base; without a starbase or a radar there the
    /// mission is ignored.
    /// </summary>
    public static void OnExplorationPerformed(ExplorationMissionInfo mission) =>
        StarbaseController.FindOwnStarbase(mission.SourceId)?.RadarContents?.OnHexExploredByMission(mission);

    public static void OnRadarUpdated() => UpdateAsteroidsInRadarRemoving();

    /// <summary>Drops the records of asteroids that no radar shows any more.</summary>
    static void UpdateAsteroidsInRadarRemoving()
    {
        // In these cases the records stay as they are.
        if (ScienceService.instance.isOwnNube || OortModel2.Instance is not { } map)
            return;

        var radars = RadarModel.OfCurrentPlayer();
        // Records are turned into asteroid models because RadarModel.Contains takes those. The
        // ToList at the end is needed: the loop below removes from the very list being read, and a
        // lazy query would throw.
        var unseen = map
            .AsteroidsInRadars.Select(record => new OortAsteroidModel(
                record.GetOortType(),
                record.relationship?.userName ?? "",
                record.id,
                record.StringId ?? ""
            ))
            .Where(asteroid => !radars.Exists(radar => radar.Contains(asteroid)))
            .ToList();
        // Each call removes at most one record, the last match, and does not notify the map's
        // observers.
        foreach (var asteroid in unseen)
            map.RemoveBaseFromRadar(asteroid.Type, asteroid.OwnerName, asteroid.AsteroidId, asteroid.StringId);
    }

    /// <summary>A record of a nebula type that the rules lack is logged and passed over, so that the others still arrive.</summary>
    public static void DeserializeNebulasTradeStations(CommandData data)
    {
        List<OortNebulaModel> nebulae = [];
        List<OortTradeStationModel> stations = [];
        foreach (var record in data.GetRecordsOrEmpty("data"))
        {
            try
            {
                // A record without a type becomes -1, matches no case and is skipped without a log
                // entry.
                switch ((OortEntityType)record.GetInt("type", -1))
                {
                    case OortEntityType.NEBULA:
                        nebulae.Add(OortNebulaModel.DeserializeNebula(record));
                        break;
                    case OortEntityType.TRADE_STATION:
                        stations.Add(OortTradeStationModel.DeserializeTradeStation(record));
                        break;
                }
            }
            catch (Exception problem) when (problem is KeyNotFoundException or InvalidCastException)
            {
                DebugLog.Error($"Cannot read the cloud object {record.ToJson()}: {problem.Message}");
            }
        }
        // Both lists are handed over even when empty, and the merge consumes them, so they must
        // not be used afterwards.
        OortModel2.Instance?.UpdateNebulas(nebulae);
        OortModel2.Instance?.UpdateTradeStations(stations);
    }

    public static void UpdateViewOnAutoExplorationActivated(string activatedPremiumServiceName)
    {
        // Only the first service of that name is looked at, and it must be tied to a base, since
        // the request needs a base id.
        if (
            activatedPremiumServiceName != PremiumServicesConfig.AutoExplorationServiceName
            || BaseModel.PremiumServices?.GetServices(activatedPremiumServiceName).FirstOrDefault()
                is not BaseRelatedPremiumService service
        )
            return;
        // The view is looked up when the answer arrives, so one closed in the meantime is simply
        // passed over.
        SendUpdateRadarContents(service.BaseId, () => OortView2.Instance.OrNull()?.UpdateRadarView());
    }
}
