/*
 * Runs factory orders from request to delivery. Sending an order changes nothing locally until the
 * server accepts; then the order read from the answer is started in the factory and its price is
 * taken from the base. Update advances the assigned conveyors and delivers the completed ones
 * through FinishFactoryConveyor, which paid instant completion uses too. Conveyors are looked up
 * by id when an answer arrives, since the tick keeps running in between.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using static Quorvane.Client.Base.BuildingRequests;

namespace Quorvane.Client.Base;

/// <summary>Advances the orders of factories, delivers their products, and sends the player's orders.</summary>
public static class FactoryController
{
    public static void Update(IReadonlyBuildingModel building)
    {
        if (building is not FactoryBuildingModel factory)
            return;

        for (var i = 0; i < factory.ConveyorsCount; i++)
        {
            var conveyor = factory.GetProducingConveyorByInd(i);
            if (!conveyor.IsAssigned)
                continue;
            // Progress is brought up to date before completion is tested, so an order that ran out
            // since the last tick is delivered in this one.
            conveyor.UpdatePoints();
            if (!conveyor.IsCompleted)
                continue;

            DebugLog.Info($"Factory process finished, conveyor = {conveyor}");
            SoundController.Instance.OrNull()?.FinishFactoryConveyorSound();
            FinishFactoryConveyor(factory, conveyor.Id);
            SyncCommand.SendAnticipateNotifications();
        }
    }

    public static void FinishFactoryConveyor(FactoryBuildingModel factory, long conveyorId)
    {
        // An id that no longer finds a conveyor delivers nothing, so a second call after the order
        // has gone adds no second batch.
        if (factory.GetProducingConveyor(conveyorId) is not { } conveyor)
            return;
        // Type and count are read and credited before the factory is told that the order is
        // finished.
        BaseModel2
            .Find(factory.BaseId, factory.PlayerId)
            ?.AddToEntitiesCountOnBase(conveyor.ResultType, conveyor.OrderedCount);
        factory.OnProducingFinished(conveyorId);
        PlayFinishedEffect(factory.Id);
    }

    public static void SendProduce(
        long buildingId,
        long baseId,
        int baseInd,
        long playerId,
        EntityType type,
        int count,
        bool premium,
        SendToServerResponseDelegate? OnProduceResponse
    ) =>
        Send(
            About(ServerCommand.Produce, baseId, buildingId)
                .With("type", (int)type)
                .With("quantity", count)
                .With("premiumSlot", premium),
            answer =>
            {
                if (Find(buildingId, baseId, playerId) is not { } factory)
                    return;
                TakeOrder(factory, baseInd, type, answer);
                OrderPrice(factory, type, count, premium).SubtractFromPlayer(baseId, playerId);
            },
            OnProduceResponse
        );

    public static void SendCompleteOneProduction(
        long buildingId,
        long baseId,
        long playerId,
        long conveyorId,
        Action<bool>? onCompleteOneProductionResponse
    )
    {
        // The tick may deliver the order before the answer comes; the price is then taken from this estimate.
        var endWhenSent =
            Find(buildingId, baseId, playerId)?.GetProducingConveyor(conveyorId)?.EstimatedCompletionTime ?? 0;
        DirectRequest.Send(
            AboutSlot(ServerCommand.CompleteOneProduction, baseId, buildingId, conveyorId),
            answer =>
            {
                if (Find(buildingId, baseId, playerId) is not { } factory)
                    return;
                var conveyor = factory.GetProducingConveyor(conveyorId) as ConveyorModel;
                conveyor?.UpdatePoints();
                // The price follows the time left at the server's moment of acceptance: an end of
                // 90,000 and a servt of 60,000 price 30,000.
                var price = BuildingConfig.GetInstantCompletionPrice(
                    (conveyor?.EstimatedCompletionTime ?? endWhenSent) - answer.GetLong("servt")
                );
                // If the tick has already delivered and cleared the order, this adds nothing,
                // while the price is still taken below.
                FinishFactoryConveyor(factory, conveyorId);
                BaseModel2.Find(baseId, playerId)?.SubtractEntitiesCountOnBase(EntityType.Deuterium, price);
            },
            onCompleteOneProductionResponse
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
        // Without the factory nothing is sent and onResponse is not called.
        if (Find(buildingId, baseId, playerId) is not { } factory)
            return;

        // The conveyor is looked up only when the answer is applied; if it is gone by then, the
        // message is logged instead.
        SendPauseResume(
            baseId,
            buildingId,
            conveyorId,
            resume,
            () => factory.GetProducingConveyor(conveyorId) as ConveyorModel,
            "Pause/resume in factories cant find factory conveyor",
            onResponse
        );
    }

    static FactoryBuildingModel? Find(long buildingId, long baseId, long playerId) =>
        BaseModel2.Find(baseId, playerId)?.GetBuildingById(buildingId) as FactoryBuildingModel;

    static void TakeOrder(FactoryBuildingModel factory, int baseInd, EntityType type, CommandData answer)
    {
        // The answer is read into a temporary order, whose id, time and count are handed to
        // StartProducing before it is destroyed.
        var order = ConveyorModelDeserializer.GetFactoryConveyorOfType(
            type,
            answer.GetCommandDataOrNull("conveyer"),
            factory.Id,
            factory.BaseId,
            baseInd,
            factory.PlayerId,
            factory.BuildingType,
            factory.Level
        );
        if (order is null)
            return;
        factory.StartProducing(order.Id, order.LastUpdateTime, order.OrderedCount, type);
        order.Destroy();
    }

    // Orders are charged at the configured price, without buffs.
    static EntityContainer OrderPrice(FactoryBuildingModel factory, EntityType type, int count, bool premium)
    {
        // Multiply changes the container in place, hence the copy. A unit price of 10 and a count
        // of 5 give 50; the premium slot's deuterium is added afterwards, once per order and not
        // per unit.
        var price =
            BuildingConfig.GetFactoryProductConfig(factory.BuildingType, factory.Level, type)?.GetPricesCopy()
            ?? new EntityContainer();
        price.Multiply(count, roundUp: false);
        if (premium)
            price.Deuterium += AppGlobalVariables.PriceForStartSecondConveyour?.Deuterium ?? 0;
        return price;
    }
}
