/*
 * Wraps the building and sending of commands, so that a feature calls one method with plain values
 * and adds its responders to the token it gets back. The requests differ in how they are sent:
 * ExecuteWithUIResponder brings in the interface's responder, while plain Execute leaves the
 * outcome to the responders the caller adds. ActivateQuest stands apart, since it sends a bare
 * CommandData, returns no token and deals with the answer in a callback here.
 * BaseTransportResources is the one request that changes its arguments before sending.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Ready-made requests by feature: each executes one command and returns its token for the caller's responders.</summary>
public static class AppService
{
    /// <summary>The auction's requests.</summary>
    public static class AuctionService
    {
        public static AsyncToken GetAuctionCommand() => Command.ExecuteWithUIResponder(new AuctionGetCommand());

        /// <summary>
        /// The result of the bid, like that of the other requests, reaches the caller only through
        /// responders on the returned token.
        /// </summary>
        public static AsyncToken MakeBidCommand(string lotId, int lotBid) =>
            Command.ExecuteWithUIResponder(new AuctionMakeBidCommand(lotId, lotBid));
    }

    /// <summary>The requests between a player's bases.</summary>
    public static class BaseService
    {
        /// <summary>What spoiling leaves of a count of a kind on a base by the time a transport leaves; the base feature sets it.</summary>
        public static Func<int, EntityType, long, int> PreSpoil { get; set; } = (count, _, _) => count;

        /// <summary>Lowers each quantity in the list to what spoiling will have left of it, then sends the transport.</summary>
        public static AsyncToken BaseTransportResources(
            long sourceBaseId,
            long destinationBaseId,
            List<ResourceInfo> resources,
            bool improved,
            float tax
        )
        {
            // The quantities are overwritten in the caller's own list, so sending the same list
            // twice applies the loss twice. If PreSpoil leaves 90 of 100, a second call starts
            // from 90. Until the base feature sets PreSpoil, its default returns each count
            // unchanged.
            foreach (var resource in resources)
                resource.SetQuantity(PreSpoil(resource.quantity, resource.type, sourceBaseId));
            // The command is built only after the loop, so it carries the lowered quantities.
            return Command.ExecuteWithUIResponder(
                new BaseTransportResourcesCommand(sourceBaseId, destinationBaseId, resources, improved, tax)
            );
        }

        /// <summary>A result handler that asks for all base data again.</summary>
        public static void LoadBaseDatas(Response response) => SyncCommand.Send();
    }

    /// <summary>The hangar's requests.</summary>
    public static class HangarService
    {
        /// <summary>
        /// The base id is an int here, while the other requests take it as a long, so a caller that
        /// holds a long has to convert it.
        /// </summary>
        public static AsyncToken StarbaseCompleteRepairing(int baseId) =>
            Command.ExecuteWithUIResponder(new StarbaseCompleteRepairingCommand(baseId));
    }

    /// <summary>The profile's requests.</summary>
    public static class ProfileService
    {
        /// <summary>
        /// One string serves twice: it is compared with the error in the server's answer and is
        /// also the message key of the alert.
        /// </summary>
        const string QuestIsActive = "QUEST_IS_ALREADY_ACTIVE";

        /// <summary>
        /// Sends the same command as ProfileOtherUserInspectWithErrors, but with the interface's
        /// responder; choose this one when the caller has no fault handling of its own.
        /// </summary>
        public static AsyncToken ProfileOtherUserInspect(string interactingUserName) =>
            Command.ExecuteWithUIResponder(new ProfileOtherUserInspectCommand(interactingUserName));

        /// <summary>
        /// Goes through plain Execute, so a caller that wants to react to a failed lookup adds its
        /// own fault handler to the token.
        /// </summary>
        public static AsyncToken ProfileOtherUserInspectWithErrors(string interactingUserName) =>
            Command.Execute(new ProfileOtherUserInspectCommand(interactingUserName));

        /// <summary>
        /// Sent through plain Execute as well, which leaves it to the calling screen to report a
        /// refused password.
        /// </summary>
        public static AsyncToken ChangeUserPassword(string currentPassword, string newPassword) =>
            Command.Execute(new ChangeUserPasswordCommand(currentPassword, newPassword));

        /// <summary>Spends the quest card with that id to start its quest.</summary>
        public static void ActivateQuest(long id) =>
            NetworkCommandsProcessor.SendToServer(
                new CommandData(ServerCommand.ProfileActivateQuest).With(MessageField.Id, id),
                OnQuestCardActivatedResponse
            );

        /// <summary>
        /// Runs when the answer to ActivateQuest arrives. Success shows an alert and removes the
        /// spent card, an already active quest shows its own alert, and any other error passes
        /// without a message from this method.
        /// </summary>
        static void OnQuestCardActivatedResponse(CommandData responseData, CommandData? requestData)
        {
            if (NetworkCommandsProcessor.GetSuccess(responseData))
            {
                ClientInterface.Current.showAlertWithMessageKey("QUEST_ACTIVATION_ALERT");
                // The card's id is read back from the request, where ActivateQuest always puts it,
                // so this callback relies on being given that request. Without a current player
                // there is no card list to update and the step is skipped.
                PlayerModel.CurrPlayer?.RemoveCard(requestData!.GetLong(MessageField.Id));
            }
            else if (NetworkCommandsProcessor.GetError(responseData) == QuestIsActive)
                ClientInterface.Current.showAlertWithMessageKey(QuestIsActive);
        }
    }

    /// <summary>The radar's requests.</summary>
    public static class RadarService
    {
        /// <summary>
        /// Uses plain Execute, so the caller's responders decide what a failure shows.
        /// </summary>
        public static AsyncToken RadarGetActualBasesState(
            long baseId,
            long targetBaseId,
            PlayerType playerType,
            string playerName
        ) => Command.Execute(new RadarGetActualBasesStateCommand(baseId, targetBaseId, playerType, playerName));
    }

    /// <summary>The market's requests.</summary>
    public static class TradeService
    {
        public static AsyncToken TradeGetMarket() => Command.ExecuteWithUIResponder(new TradeGetMarketCommand());

        /// <summary>
        /// Four of the arguments are longs that the compiler can't tell apart, so a swapped lot id
        /// and base id would still build; keep the order the same as in the command's constructor.
        /// </summary>
        public static AsyncToken TradeMakePurchase(
            long quantity,
            long lotId,
            string username,
            long baseId,
            long playerBaseId,
            EntityType type
        ) =>
            Command.ExecuteWithUIResponder(
                new TradeMakePurchaseCommand(quantity, lotId, username, baseId, playerBaseId, type)
            );

        /// <summary>
        /// Takes quantity before price, both as int, whereas the auto purchase request below takes
        /// them as long.
        /// </summary>
        public static AsyncToken TradeAddMarketLot(long baseId, int quantity, int price, EntityType type) =>
            Command.ExecuteWithUIResponder(new TradeAddMarketLotCommand(baseId, quantity, price, type));

        /// <summary>
        /// The lot is named by its base and id together, and its kind and quantity are sent along
        /// with them.
        /// </summary>
        public static AsyncToken TradeCancelMarketLot(long baseId, long lotId, EntityType type, long quantity) =>
            Command.ExecuteWithUIResponder(new TradeCancelMarketLotCommand(baseId, lotId, type, quantity));

        /// <summary>
        /// Takes no base id, unlike TradeIncreaseExtraSlotsQuantity, which names the base it is
        /// for.
        /// </summary>
        public static AsyncToken TradeIncreaseAutoPurchaseSlotLimit() =>
            Command.ExecuteWithUIResponder(new TradeIncreaseAutoPurchaseSlotLimitCommand());

        public static AsyncToken TradeAddAutoPurchaseSlot(
            long baseId,
            long quantity,
            long price,
            EntityType type,
            long packSize
        ) =>
            Command.ExecuteWithUIResponder(
                new TradeAddAutoPurchaseSlotCommand(baseId, quantity, price, type, packSize)
            );

        /// <summary>
        /// The slot id is sent with the base id, in the same order as the base and lot ids in
        /// TradeCancelMarketLot.
        /// </summary>
        public static AsyncToken TradeCancelAutoPurchaseSlot(long baseId, long slotId) =>
            Command.ExecuteWithUIResponder(new TradeCancelAutoPurchaseSlotCommand(baseId, slotId));

        public static AsyncToken TradeIncreaseExtraSlotsQuantity(long baseId) =>
            Command.ExecuteWithUIResponder(new TradeIncreaseExtraLotsQuantityCommand(baseId));

        public static AsyncToken TradeFakeSet(long baseId) =>
            Command.ExecuteWithUIResponder(new TradeFakeSetCommand(baseId));
    }
}
