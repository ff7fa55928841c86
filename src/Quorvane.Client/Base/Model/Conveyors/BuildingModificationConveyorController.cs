/*
 * Carries a building's construction, upgrade, branch change or salvage from the order to its end.
 * The Send methods change the models only in their answer handlers, where StartConstruction and
 * StartProcess read the server's conveyor, attach it to the building and charge its price. The
 * base tick then calls Update, which finishes a process whose points are complete; an instant
 * finish takes the same path through FinishCurrProcess. ConstructionLineController is told of each
 * start and each end, so a new way to end a process must call LeaveLine too.
 */
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using static Quorvane.Client.Base.BuildingRequests;

namespace Quorvane.Client.Base;

/// <summary>Advances and finishes the processes of buildings, and sends the player's orders about them.</summary>
public static class BuildingModificationConveyorController
{
    public static void Update(IReadonlyBuildingModel buildingModel)
    {
        // A salvaged building stays on the base until the controller's next stage removes it;
        // skipping it here keeps its salvage from being finished and paid back again.
        if (
            buildingModel
            is not BuildingModel { CurrProcessConveyor: ConveyorModel conveyor, IsSalvaged: false } building
        )
            return;
        // The points must be advanced first, since completion is judged by them.
        conveyor.UpdatePoints();
        if (!conveyor.IsCompleted)
            return;

        DebugLog.Info($"Process finished, conveyor = {conveyor}");
        FinishCurrProcess(building);
        LeaveLine(building);
        // Sent only when a process runs out in the tick; an instant finish does not come through
        // here.
        SyncCommand.SendAnticipateNotifications();
    }

    /// <summary>
    /// The process must still be attached to the building when this is called, because its type
    /// picks the case and a branch change reads its result type.
    /// </summary>
    public static void FinishCurrProcess(BuildingModel building)
    {
        switch (building.CurrentProcessType)
        {
            case ProcessType.NORMAL:
                break;
            // A construction ends just like an upgrade, with one level gained.
            case ProcessType.CONSTRUCTION or ProcessType.UPGRADE:
                building.LevelUp();
                RenewStarbaseRecord(building);
                break;
            case ProcessType.CHANGE_BRANCH:
                building.ChangeBranch(building.CurrProcessConveyor!.ResultType);
                RenewStarbaseRecord(building);
                break;
            case ProcessType.SALVAGE:
                // The payback is worked out from the level the building has now and goes to its
                // own base and player.
                BuildingConfig
                    .GetSalvagePayback(
                        building.Level,
                        building.BuildingType,
                        building.Id,
                        building.BaseId,
                        building.PlayerId
                    )
                    .AddToPlayer(building.BaseId, building.PlayerId);
                // This only marks the building; taking it off the base is left to
                // BaseController2.UpdateRemovingBySalvage.
                building.SetSalvaged();
                break;
            default:
                DebugLog.Error($"building can't finish process of type {building.CurrentProcessType}");
                break;
        }
    }

    public static void SendBuildBuilding(
        long baseId,
        long playerId,
        EntityType buildingType,
        HexCoo[] positions,
        Action<bool>? onResponse
    ) =>
        DirectRequest.Send(
            new CommandData(ServerCommand.BuildBuilding)
                .With("baseId", baseId)
                .With("type", (int)buildingType)
                .With("position", Footprint(positions)),
            answer => StartConstruction(answer, baseId, playerId, buildingType),
            onResponse
        );

    public static void SendMoveBuilding(
        long baseId,
        long playerId,
        long buildingId,
        HexCoo[] positions,
        SendToServerResponseDelegate? onResponse
    ) =>
        Send(
            About(ServerCommand.MoveBuilding, baseId, buildingId).With("newPosition", Footprint(positions)),
            _ =>
            {
                // The building is looked up when the answer comes. If it has gone by then, nothing
                // is moved or charged, and a level without a moving price moves for free.
                var building = Find(buildingId, baseId, playerId);
                building?.Move(positions);
                building?.CurrLevelConfig.MovingPrice?.SubtractFromPlayer(baseId, playerId);
            },
            onResponse
        );

    public static void SendUpgradeBuilding(
        long buildingId,
        long baseId,
        long playerId,
        SendToServerResponseDelegate? onResponse
    ) =>
        Send(
            About(ServerCommand.UpgradeBuilding, baseId, buildingId),
            answer => StartProcess(answer, Find(buildingId, baseId, playerId), ProcessType.UPGRADE),
            onResponse
        );

    /// <summary>The same request as a plain upgrade: the server decides between the line and the queue.</summary>
    public static void SendAddInQueuedUpgrade(
        long buildingId,
        long baseId,
        long playerId,
        SendToServerResponseDelegate? onResponse
    ) => SendUpgradeBuilding(buildingId, baseId, playerId, onResponse);

    public static void SendChangeBranch(
        long buildingId,
        long baseId,
        long playerId,
        EntityType selectedBranch,
        SendToServerResponseDelegate? onResponse
    ) =>
        Send(
            About(ServerCommand.ChangeBuildingBranch, baseId, buildingId).With("type", (int)selectedBranch),
            answer => StartProcess(answer, Find(buildingId, baseId, playerId), ProcessType.CHANGE_BRANCH),
            onResponse
        );

    /// <summary>
    /// Unlike destroying, this starts a process that takes its time and pays back at the end.
    /// </summary>
    public static void SendSalvageBuilding(long buildingId, long baseId, long playerId) =>
        DirectRequest.Send(
            About(ServerCommand.SalvageBuilding, baseId, buildingId),
            answer => StartProcess(answer, Find(buildingId, baseId, playerId), ProcessType.SALVAGE)
        );

    public static void SendDestroyBuilding(long buildingId, long baseId, long playerId) =>
        DirectRequest.Send(
            About(ServerCommand.DestroyBuilding, baseId, buildingId),
            _ =>
            {
                BaseModel2.Find(baseId, playerId)?.RemoveBuilding(buildingId);
                // The line works with ids, so it can be told after the building has left the base.
                ConstructionLineController.OnBuildingModificationConveyorRemoved(buildingId, baseId, playerId);
            }
        );

    public static void SendFinishBuildingInstantly(
        long buildingId,
        long baseId,
        long playerId,
        SendToServerResponseDelegate? onResponse
    )
    {
        // Without a running process there is nothing to finish: no request goes out and onResponse
        // is not called.
        if (Find(buildingId, baseId, playerId) is not { CurrProcessConveyor: { } conveyor } building)
            return;

        // The id and the price are fixed before sending. The process may run on or end before the
        // answer, and the amount charged must be the one worked out at the order.
        var conveyorId = conveyor.Id;
        var price = BuildingConfig.GetInstantCompletionPrice(conveyor.RemainingTime);
        Send(
            AboutSlot(ServerCommand.FinishBuilding, baseId, SlotHolderId(building), conveyorId),
            _ =>
            {
                PlayerModel.GetPlayer(playerId)?.SubtractFromEntitiesCount(EntityType.Deuterium, price);
                // The tick may have completed the process while the request was under way, or
                // another one may have begun. Only the same conveyor is finished here; otherwise
                // one upgrade could raise the level twice.
                if (
                    Find(buildingId, baseId, playerId) is { IsSalvaged: false } current
                    && current.CurrProcessConveyor?.Id == conveyorId
                )
                {
                    FinishCurrProcess(current);
                    LeaveLine(current);
                }
                PlayFinishedEffect(buildingId);
            },
            onResponse
        );
    }

    public static void SendPauseResumeConveyor(
        long conveyorId,
        long buildingId,
        long baseId,
        long playerId,
        bool resume,
        SendToServerResponseDelegate? onResponse
    )
    {
        if (Find(buildingId, baseId, playerId) is not { } building)
            return;

        var conveyor = building.CurrProcessConveyor as ConveyorModel;
        // Only the building's current process is filed under the main building. A conveyor with
        // another id is looked for under the building itself.
        var holderId = conveyor?.Id == conveyorId ? SlotHolderId(building) : buildingId;
        SendPauseResume(
            baseId,
            holderId,
            conveyorId,
            resume,
            () => conveyor,
            "Pause/resume building modification conveyor can't find its target conveyor",
            onResponse
        );
    }

    public static void SendCancelConveyor(
        long conveyorId,
        long buildingId,
        long baseId,
        long playerId,
        SendToServerResponseDelegate? onResponse
    )
    {
        // A building that is not found ends the call silently, without a request or a response.
        if (Find(buildingId, baseId, playerId) is { } building)
            Send(
                AboutSlot(ServerCommand.CancelConveyor, baseId, SlotHolderId(building), conveyorId),
                _ => Cancel(building),
                onResponse
            );
    }

    static BuildingModel? Find(long buildingId, long baseId, long playerId) =>
        BaseModel2.Find(baseId, playerId)?.GetBuildingById(buildingId) as BuildingModel;

    /// <summary>The server files every building's process under the main building.</summary>
    static long SlotHolderId(BuildingModel building) =>
        building.CurrProcessConveyor != null
        && BaseModel2.Find(building.BaseId, building.PlayerId)?.MainBuilding is { } main
            ? main.Id
            : building.Id;

    static CommandData Footprint(HexCoo[] positions) =>
        new CommandData().With("hexes", positions.Select(HexCooSerializer.Serialize).ToList());

    /// <summary>
    /// Gives null when the answer holds no conveyor for this building. StartConstruction then still
    /// places the building, while StartProcess gives up.
    /// </summary>
    static ConveyorModel? ReadProcess(
        CommandData answer,
        long buildingId,
        BaseModel2 home,
        EntityType type,
        int level
    ) =>
        ConveyorModelDeserializer.GetBuildingConveyorFromMainBuildingConveyors(
            answer.GetCommandData("conveyer"),
            buildingId,
            home.Id,
            home.Index,
            home.PlayerId,
            type,
            level
        );

    /// <summary>
    /// The building does not exist locally yet, so its id comes from the answer and its level is
    /// passed as 0.
    /// </summary>
    static void StartConstruction(CommandData answer, long baseId, long playerId, EntityType buildingType)
    {
        if (BaseModel2.Find(baseId, playerId) is not { } home)
            return;

        var record = answer.GetCommandData("building");
        var buildingId = record.GetLong("id");
        var conveyor = ReadProcess(answer, buildingId, home, buildingType, 0);
        // The building must be on the base before the construction line and the buffs are told,
        // since both receive only ids.
        home.StartBuilding(buildingId, record, conveyor, answer.GetLong("servt"));
        ConstructionLineController.OnBuildingModificationConveyorStarted(buildingId, baseId, playerId);
        BuffsController.OnBuildingChanged(playerId, buildingId);
        // The price is the conveyor's own, so without a conveyor nothing is charged.
        conveyor?.Price.SubtractFromPlayer(baseId, playerId);
    }

    static void StartProcess(CommandData answer, BuildingModel? building, ProcessType process)
    {
        if (building is null || BaseModel2.Find(building.BaseId, building.PlayerId) is not { } home)
            return;
        // Without a readable conveyor the building stays idle and nothing is charged.
        if (ReadProcess(answer, building.Id, home, building.BuildingType, building.Level) is not { } conveyor)
            return;

        building.StartProcess(process, conveyor);
        ConstructionLineController.OnBuildingModificationConveyorStarted(building.Id, home.Id, home.PlayerId);
        conveyor.Price.SubtractFromPlayer(home.Id, home.PlayerId);
        // A branch change is counted as an upgrade too; only a salvage is left out. The level
        // reported is the one before the process ends.
        if (process != ProcessType.SALVAGE)
            StatisticsTrackingController.OnBuildingUpgradeStarted(building.Level, building.BuildingType);
    }

    /// <summary>
    /// Runs in the answer to a cancel request and undoes the process according to its type.
    /// </summary>
    static void Cancel(BuildingModel building)
    {
        if (building.CurrProcessConveyor is null)
        {
            DebugLog.Error("cancel conveyor in factories not implemented");
            return;
        }

        switch (building.CurrentProcessType)
        {
            case ProcessType.CONSTRUCTION:
                // A building whose construction is cancelled has no earlier state to return to, so
                // it is removed whole; in the other cases it stays and only drops the process.
                BaseModel2.Find(building.BaseId, building.PlayerId)?.RemoveBuilding(building.Id);
                break;
            case ProcessType.UPGRADE or ProcessType.SALVAGE or ProcessType.CHANGE_BRANCH:
                building.CancelCurrProcess();
                break;
            default:
                DebugLog.Error("Cancel conveyor error");
                // Returning here skips LeaveLine, so an unexpected process type leaves the
                // construction line untouched.
                return;
        }
        LeaveLine(building);
    }

    static void LeaveLine(BuildingModel building) =>
        ConstructionLineController.OnBuildingModificationConveyorRemoved(
            building.Id,
            building.BaseId,
            building.PlayerId
        );

    /// <summary>
    /// Called after the level or branch has changed, so that the new record is made with the change
    /// in place. Buildings other than a starbase, and bases without an extended record, are passed
    /// over.
    /// </summary>
    static void RenewStarbaseRecord(BuildingModel building)
    {
        if (
            building is not IReadonlyStarbaseModel
            || BasesService.instance.GetExtendedBaseInfo(building.BaseId) is not { } record
        )
            return;
        // The old record is destroyed before its successor for the same base is created.
        record.starBase?.Destroy();
        record.starBase = new StarBaseInfo(building.BaseId, building.PlayerId);
    }
}
