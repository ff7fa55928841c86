/*
 * Builds the commands of production, shop, exchange and daily bonus. GetSendProduceCommand and
 * GetSendComepleteAllConstructionsCommand return theirs unsent, and the other methods send at once
 * through SendToServer. The production and construction commands take their base from the current
 * selection, so the right base must be shown when they are built.
 */
using Quorvane.Client.Domain;
using static Quorvane.Client.Net.NetworkCommandsProcessor;

namespace Quorvane.Client.Net;

/// <summary>The requests of production, the shop, the exchange and the daily bonus.</summary>
public static class EconomyRequests
{
    extension(NetworkCommandsProcessor _)
    {
        // The base id is fixed at this call: if the player switches bases before the command is
        // sent, it still concerns the earlier one. The count is not checked here.
        public CommandData GetSendProduceCommand(int buildingId, EntityType type, int count, bool premium) =>
            new CommandData(ServerCommand.Produce)
                .WithShownBase()
                .With(MessageField.Type, type)
                .With(MessageField.Quantity, count)
                .With(MessageField.BuildingId, buildingId)
                .With(MessageField.PremiumSlot, premium);

        // One command serves both directions: work is true to resume and false to pause. The
        // conveyorId is stored under the SlotId key.
        public void SendPauseResumeConveyor(
            int buildingId,
            int conveyorId,
            bool work,
            SendToServerResponseDelegate? onResponse
        ) =>
            SendToServer(
                new CommandData(ServerCommand.PauseResumeConveyor)
                    .WithShownBase()
                    .With(MessageField.BuildingId, buildingId)
                    .With(MessageField.SlotId, conveyorId)
                    .With(MessageField.HasToWork, work),
                onResponse
            );

        public CommandData GetSendComepleteAllConstructionsCommand() =>
            new CommandData(ServerCommand.CompleteAllConstructions).WithShownBase();

        public void SendShopReload() => SendToServer(new CommandData(ServerCommand.ShopReload));

        public void SendBuyLot(int lotId) =>
            SendToServer(new CommandData(ServerCommand.BuyLot).With(MessageField.LotId, lotId));

        // Takes the amount of tritium to give up, not the deuterium wanted; no rate or balance is
        // checked here.
        public void SendConverTritiumToDeuterium(int tritiumAmount, SendToServerResponseDelegate? response) =>
            SendToServer(
                new CommandData(ServerCommand.ConverTritiumToDeuterium).With(MessageField.Tritium, tritiumAmount),
                response
            );

        public void SendDailyBonusRerollRequest() => SendToServer(new CommandData(ServerCommand.DailyBonusReroll));

        public void SendDailyBonusCollectRequest(SendToServerResponseDelegate? onResponse) =>
            SendToServer(new CommandData(ServerCommand.DailyBonusCollect), onResponse);

        public void SendDailyBonusActivateNextDayRequest() =>
            SendToServer(new CommandData(ServerCommand.DailyBonusActivateNextDay));
    }
}
