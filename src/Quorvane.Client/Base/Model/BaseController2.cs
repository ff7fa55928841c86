/*
 * Drives the client's own simulation of a base and carries requests and pushes that concern the
 * base as a whole. Update walks the stages in their fixed order and hands the base to the
 * controllers of buildings, income, movement and the rest. Some steps only watch for a moment at
 * which the server must be asked for fresh data. The request methods change the local model in
 * their answer handlers, not when sending. Times of the negative count check are kept per base id
 * until OnLogout clears them.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Base;

/// <summary>Runs a base forward between the server's updates, and sends the requests about a base as a whole.</summary>
public static class BaseController2
{
    const long NegativeResourcesHackFixDelay = 3000;
    const long NegativeResourcesHackFixInterval = 30_000;
    /// <summary>
    /// The first stage answers to switch 11 and the seventh to switch 17. With switch 13 on, only
    /// the first two stages run.
    /// </summary>
    const int FirstSkipSwitch = 11;

    static readonly EntityType[] EntitiesToCheck = [EntityType.Pilot];

    /// <summary>The stages of the tick; each has a switch in the developer overlay that ends the tick before it.</summary>
    static readonly Action<IReadonlyBaseModel>[][] Stages =
    [
        [UpdateConveyors],
        [UpdateRemovingBySalvage, ConstructionLineController.Update],
        [home => AutoPausingController.Update(home, force: false)],
        [MineralsIncomeController.Update, home => StarbaseController.Update(home.Starbase)],
        [MovementController.Update, UpdateAsteroidExpired],
        [UpdateStarbaseSwitchingState, SpoilingController.Update],
        [UpdateNegativePilotsPreventing],
    ];

    static readonly SessionLocal<Dictionary<long, long>> _negativePilotsAppearTime = new(() => []);
    static readonly SessionLocal<Dictionary<long, long>> _prevNegativeFixCheck = new(() => []);
    static readonly SessionLocal<bool> _loadBaseDataSent = new();

    /// <summary>
    /// The order matters: the conveyor stage can mark a building as salvaged, and the stage after
    /// it takes that building off the base in the same tick.
    /// </summary>
    public static void Update(IReadonlyBaseModel baseModel)
    {
        for (
            var stage = 0;
            stage < Stages.Length && !DeveloperOverlay.Current.GetSwitchEnabled(FirstSkipSwitch + stage);
            stage++
        )
        {
            foreach (var step in Stages[stage])
                step(baseModel);
        }
    }

    /// <summary>
    /// Without this the next login would inherit the waiting times of the last one.
    /// </summary>
    public static void OnLogout()
    {
        _negativePilotsAppearTime.Value.Clear();
        _prevNegativeFixCheck.Value.Clear();
        _loadBaseDataSent.Value = false;
    }

    public static void UpdateRemovingBySalvage(IReadonlyBaseModel baseModel)
    {
        // The ids are gathered first and removed after the loop, since removing a building inside
        // it would disturb the index and the count. The list is created only when a salvaged
        // building turns up.
        List<long>? salvaged = null;
        for (var i = 0; i < baseModel.BuildingsCount; i++)
        {
            if (baseModel.Buildings[i] is { IsSalvaged: true } building)
                (salvaged ??= []).Add(building.Id);
        }
        // The cast is reached only when there is something to remove; the base must then be a
        // BaseModel2.
        salvaged?.ForEach(((BaseModel2)baseModel).RemoveBuilding);
    }

    /// <summary>Asks the server for news in the one frame in which the asteroid's end comes near.</summary>
    public static void UpdateAsteroidExpired(IReadonlyBaseModel baseModel)
    {
        // Adding the last tick's length gives the time that remained a frame ago, so the test
        // holds only in the frame that crosses the notice. With a notice of 60000 and a tick of
        // 50, 59980 left asks, and 59930 in the next frame does not. An expiration time of 0 means
        // that there is no end to watch.
        var remaining = baseModel.ExpirationTime - AppGlobalVariables.ServerTick;
        var notice = BasesConfig.Instance.LifetimeExpireUINotificationInterval;
        if (
            baseModel.ExpirationTime != 0
            && remaining < notice
            && remaining + AppGlobalVariables.ServerTickDelta >= notice
        )
            SyncCommand.SendUpdateUserStorage();
    }

    public static void UpdateStarbaseSwitchingState(IReadonlyBaseModel baseModel)
    {
        if (
            !_loadBaseDataSent.Value
            && baseModel.Starbase?.Switch.SwitchingEndTime is { } end and not (0 or long.MaxValue)
        )
            _loadBaseDataSent.Value = end < AppGlobalVariables.ServerTick;
    }

    /// <summary>A count that stays below zero means the client has lost track, so the storage is asked for again.</summary>
    public static void UpdateNegativePilotsPreventing(IReadonlyBaseModel baseModel)
    {
        var (now, id) = (AppGlobalVariables.ServerTick, baseModel.Id);
        // Limits the check to one in three seconds for each base; a base not seen before counts
        // from 0 and so passes.
        if (now < _prevNegativeFixCheck.Value.GetValueOrDefault(id) + NegativeResourcesHackFixDelay)
            return;
        _prevNegativeFixCheck.Value[id] = now;

        foreach (var type in EntitiesToCheck)
        {
            if (baseModel.EntitiesCountOnBase(type) >= 0)
                continue;
            // TryAdd keeps a time that is already stored, so the delay is measured from that one
            // and not from this check.
            _negativePilotsAppearTime.Value.TryAdd(id, now);
            // The comparison is strict: a time stored at 10000 does not ask at 13000, but does at
            // a check after that.
            if (_negativePilotsAppearTime.Value[id] + NegativeResourcesHackFixDelay < now)
            {
                DebugLog.Info($"Hackfixing negative {type} on base id={id} ");
                SyncCommand.SendUpdateBaseStorage(id);
                // The stored time now lies 30 seconds ahead, so together with the delay the next
                // request for this base waits more than 33 seconds.
                _negativePilotsAppearTime.Value[id] = now + NegativeResourcesHackFixInterval;
            }
            return;
        }
    }

    public static void SendInspectBase(string playerName, bool isAlien, Action<bool>? onResponse) =>
        BaseInspection.Send(playerName, isAlien, onResponse);

    public static CommandData InspectionRequest(string playerName, bool isAlien) =>
        BaseInspection.Request(playerName, isAlien);

    public static void OnInspectResponse(CommandData responseData, string playerName, Action<bool>? onResponse) =>
        BaseInspection.OnResponse(responseData, playerName, onResponse);

    /// <summary>Gives an asteroid up: it lives on for a short while, and is then lost.</summary>
    public static void SendDestroyAsteroid(long baseId, Action<bool>? onResponse) =>
        DirectRequest.Send(
            new CommandData(ServerCommand.BaseRejectAction).With("baseId", baseId),
            answer =>
            {
                if (PlayerModel.CurrPlayer?.GetBaseModel(baseId) is not { } home)
                    return;
                // The remaining life counts from the server time in the answer, whatever end the
                // asteroid had before.
                home.ChangeExpirationTime(answer.GetLong("servt") + BasesConfig.Instance.RejectedAsteroidLifeTime);
                BasesConfig.Instance.RejectAsteroidPrice?.SubtractFromPlayer(baseId, home.PlayerId);
            },
            onResponse
        );

    public static void ExtendLifeTime(long baseId, Action<bool>? onResponse) =>
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.BaseExtendLifeTime).With("baseId", baseId),
            (answer, _) =>
            {
                var success = NetworkCommandsProcessor.GetSuccess(answer);
                if (!success)
                    PopUpController.Instance.showAlertWithMessageKey(NetworkCommandsProcessor.GetError(answer));
                else if (PlayerModel.CurrPlayer?.GetBaseModel(baseId) is { } home)
                {
                    // The extension is added to the known end and not to the present time, so life
                    // that was left is not lost.
                    home.ChangeExpirationTime(home.ExpirationTime + BasesConfig.Instance.ExtendedLifeTime);
                    BasesConfig.Instance.ExtendedLifeTimePrice.SubtractFromPlayer(-1, home.PlayerId);
                }
                // The caller hears of failure as well, and on success only after the model has
                // changed.
                onResponse?.Invoke(success);
            }
        );

    /// <summary>
    /// The push serves only as a signal: its contents are not read, and everything is asked for
    /// anew.
    /// </summary>
    public static void OnPlayerCapturedAsteroid(CommandData data) => SyncCommand.SendUpdateEverything();

    public static void OnPlayersAsteroidCaptured(CommandData data) => SyncCommand.SendUpdateEverything();

    public static void OnIncomingEspionageArrived(CommandData data)
    {
        // The count may sit in a nested battle log or in the push itself; when it is missing it
        // reads as 0 and nothing is subtracted.
        var lost = (data.GetCommandDataOrNull("battleLog") ?? data).GetInt("lostedSpies", 0);
        if (lost > 0)
            PlayerModel
                .CurrPlayer?.GetBaseModel(data.GetStringOrEmpty("baseName"))
                ?.SubtractEntitiesCountOnBase(EntityType.Spy, lost);
    }

    static void UpdateConveyors(IReadonlyBaseModel baseModel)
    {
        for (var i = 0; i < baseModel.BuildingsCount; i++)
        {
            var building = baseModel.Buildings[i];
            BuildingModificationConveyorController.Update(building);
            FactoryController.Update(building);
        }
    }
}
