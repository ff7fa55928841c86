/*
 * Moves building processes out of a base's queue into its construction line, one per call, and
 * mirrors process starts and removals in both lists. A start files the building by its process's
 * own IsInQueue flag; a removal frees the place and at once gives the queue's head a chance to
 * start. Reordering is led by the server: the new order is sent as process ids, and the local
 * queue changes once the answer reports success.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Base;

/// <summary>Keeps the construction line in step with the processes, starts the head of the queue, and reorders the queue.</summary>
public static class ConstructionLineController
{
    public static void Update(IReadonlyBaseModel baseModel) => UpdateMovingFromQueueToLine(baseModel);

    /// <summary>Starts the head of the queue when there is room and the base can power it; nothing overtakes it.</summary>
    public static void UpdateMovingFromQueueToLine(IReadonlyBaseModel? baseModel)
    {
        if (
            baseModel?.ConstructionLine is not ConstructionLine { BuildingsInQueueCount: > 0 } line
            || line.BuildingsInLineCount >= line.ConstructionLineCapacity
        )
            return;
        // A head without a building or an auto-pausable process yields null here, which the check
        // refuses, so it stays queued.
        var head = baseModel.GetBuildingById(line.GetBuildingInQueue(0));
        if (!AutoPausingController.EnoughEnergyWorkersForUnpausing(head?.CurrProcessConveyor as IAutoPausable))
            return;

        line.MoveFromQueueToLine();
        // Forcing skips the half-second wait, so free energy and workers are looked at again right
        // after the move.
        AutoPausingController.Update(baseModel, force: true);
    }

    public static void OnBuildingModificationConveyorStarted(long buildingId, long baseId, long playerId)
    {
        var home = BaseModel2.Find(baseId, playerId);
        if (
            home?.ConstructionLine is not ConstructionLine line
            || home.GetBuildingById(buildingId)?.CurrProcessConveyor is not { } conveyor
        )
            return;
        // A building already in either list is left where it is, so a repeated start adds no
        // second entry.
        if (line.LineContains(buildingId) || line.QueueContains(buildingId))
            return;

        if (conveyor.IsInQueue)
            line.AddToQueue(buildingId);
        else
            line.AddToLine(buildingId);
    }

    public static void OnBuildingModificationConveyorRemoved(long buildingId, long baseId, long playerId)
    {
        var home = BaseModel2.Find(baseId, playerId);
        (home?.ConstructionLine as ConstructionLine)?.Remove(buildingId);
        UpdateMovingFromQueueToLine(home);
    }

    public static void SendSwapItemsInQueue(
        int ind1,
        int ind2,
        long baseId,
        long playerId,
        SendToServerResponseDelegate? onResponse
    )
    {
        var home = BaseModel2.Find(baseId, playerId);
        if (home?.ConstructionLine is not ConstructionLine line)
            return;

        var (first, second) = (line.GetBuildingInQueue(ind1), line.GetBuildingInQueue(ind2));
        var conveyorIds = new List<long>();
        // A gap at either index means that the ids go out in their present order and nothing is
        // swapped afterwards.
        var bothExist = first != ConstructionLine.Gap && second != ConstructionLine.Gap;
        for (var i = 0; i < line.BuildingsInQueueCount; i++)
        {
            // With buildings A, B, C and indexes 0 and 2, this walks C, B, A while the line itself
            // is still unchanged.
            var buildingId =
                bothExist && i == ind1 ? second
                : bothExist && i == ind2 ? first
                : line.GetBuildingInQueue(i);
            if (home.GetBuildingById(buildingId)?.CurrProcessConveyor is { } conveyor)
                conveyorIds.Add(conveyor.Id);
        }

        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.ChangeBuildingQueue).With("baseId", baseId).With("queue", conveyorIds),
            (answer, request) =>
            {
                // By id, since the head may have left the queue while the request was on its way.
                if (
                    NetworkCommandsProcessor.GetSuccess(answer)
                    && bothExist
                    && line.QueueContains(first)
                    && line.QueueContains(second)
                )
                    line.SwapQueue(line.GetIndInQueue(first), line.GetIndInQueue(second));
                onResponse?.Invoke(answer, request);
            }
        );
    }
}
