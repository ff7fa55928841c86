/*
 * Changes starbases in two ways: Update ends what has run out by the server clock, and the other
 * methods send a request and repeat its effect on the local model once the answer comes. Most
 * requests pass through Send, which applies the change only if the answer holds no error and then
 * calls the caller's callback in either case. Costs are taken by Pay in that same step, so a
 * refused request costs nothing locally. Shells go through Command and its responders instead, and
 * instant repairs ask the player first.
 */
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Fleet;

/// <summary>Keeps starbases moving between server updates and sends every request that changes one.</summary>
/// <remarks>
/// An answer looks its starbase up anew, since base data that arrived meanwhile replaces the starbase's parts.
/// </remarks>
public static class StarbaseController
{
    /// <summary>The per-frame step: ends cannon repairs and switching, and takes expired cards off.</summary>
    public static void Update(IReadonlyStarbaseModel? starbaseModel)
    {
        // Null, or a model of another type, is ignored, since only StarbaseModel can be changed.
        if (starbaseModel is not StarbaseModel starbase)
            return;

        var now = AppGlobalVariables.ServerTick;
        for (var index = 0; index < starbase.CannonsCount; index++)
        {
            // A repair whose end equals the present tick waits for a later call, as the comparison
            // is strict. Only cannons are visited here.
            if (
                starbase.GetCannonByIndex(index) is StarbaseCannonModel { repairing: true } cannon
                && cannon.repairingEndDate < now
            )
                cannon.FinishRepairing();
        }

        if (starbase.Switch.Switching && starbase.Switch.SwitchingEndTime < now)
            starbase.CompleteSwitch();
        RemoveExpiredCards(starbase, now);
    }

    public static void SendSetCard(long cardId, long baseId, long playerId, SendToServerResponseDelegate? onResponse)
    {
        // Nothing is sent, and the callback isn't called, if the player, the card or the starbase
        // is missing.
        if (
            PlayerModel.GetPlayer(playerId) is not { } player
            || player.GetCard(cardId) is not { } card
            || FindStarbase(baseId, playerId) is null
        )
            return;

        Send(
            CardRequest(ServerCommand.StarbaseSetCard, baseId, card),
            baseId,
            playerId,
            onResponse,
            (starbase, answer) =>
            {
                // The card moves from the player's storage to the starbase only after the server
                // has accepted it, so a refusal leaves it where it was.
                player.RemoveCard(cardId);
                // The card and its buffs change within one batch, so that they count as a single
                // change of the starbase.
                starbase.StartBatchChange();
                starbase.AddCard(card, answer.GetLong("servt"));
                BuffsController.AddCardBuffsOnStarbase(card, starbase, playerId);
                starbase.EndBatchChange();
            }
        );
    }

    public static void SendUnsetCard(long cardId, long baseId, long playerId, SendToServerResponseDelegate? onResponse)
    {
        // The card is sought on the starbase itself; if it isn't installed there, no request goes
        // out and the callback isn't called.
        if (FindStarbase(baseId, playerId)?.CardsHolder.GetCard(cardId) is not { } card)
            return;

        Send(
            CardRequest(ServerCommand.StarbaseUnsetCard, baseId, card),
            baseId,
            playerId,
            onResponse,
            (starbase, answer) =>
            {
                // Fetched before the removal, after which the holder could no longer supply it. It
                // is null if the card left the starbase while the request was under way, for
                // instance because Update took it off.
                var installed = starbase.CardsHolder.GetCard(cardId);
                starbase.StartBatchChange();
                starbase.RemoveCard(cardId, answer.GetLong("servt"));
                BuffsController.RemoveCardBuffsFromStarbase(playerId, cardId);
                starbase.EndBatchChange();
                // Only a card that was really taken off goes back to storage, so one that was
                // already gone isn't added twice.
                if (installed is not null)
                    PlayerModel.GetPlayer(playerId)?.AddCard(installed);
            }
        );
    }

    /// <summary>Prolongs an officer wherever he is: on the starbase, in the player's storage or with the given general.</summary>
    public static void SendApplyContract(
        long officerId,
        long contractId,
        long baseId,
        long playerId,
        long generalId,
        SendToServerResponseDelegate? onResponse
    )
    {
        if (PlayerModel.GetPlayer(playerId) is not { } player)
            return;

        // The place where the officer is found decides the command: starbase first, then storage.
        // If neither has him, he is taken to be with the general, and the request carries the
        // general's id under "lordId" instead of a base id.
        var request =
            OnStarbase() is not null ? Request(ServerCommand.StarbaseApplyContract, baseId)
            : player.GetCard(officerId) is not null ? Request(ServerCommand.HangarApplyContractStore, baseId)
            : Request(ServerCommand.HangarApplyContractLord, generalId, "lordId");
        request.SetLong("contractId", contractId);
        request.SetLong("officerId", officerId);
        Send(
            request,
            onResponse,
            _ =>
            {
                // Searched again in the same order, because the officer may have moved since the
                // request: an expired one, for example, is put from the starbase into storage by
                // RemoveExpiredCards.
                var officer =
                    OnStarbase()
                    ?? player.GetCard(officerId)
                    ?? player.GetGeneralById(generalId, false)?.GetCard(officerId);
                if (player.GetCard(contractId) is ContractModel contract)
                    (officer as OfficerModel)?.ApplyContract(contract);
                // The contract is used up once the server accepts, even if the officer is no
                // longer found here.
                player.RemoveCard(contractId);
            }
        );

        CardModel? OnStarbase() => FindStarbase(baseId, playerId)?.CardsHolder.GetCard(officerId);
    }

    /// <summary>Loads shells into a cannon, or unloads them for a negative quantity; faults go to the caller's responders.</summary>
    public static AsyncToken SetStarbaseWeapon(long baseId, int index, EntityType weaponType, int quantity)
    {
        // The sign picks the command; zero goes the loading way.
        if (quantity < 0)
        {
            // The command carries the negative number, while the model is given the positive
            // amount: -30 is sent as it is and unloads 30.
            return Command
                .Execute(new StarbaseUnSetWeaponCommand(baseId, index, quantity))
                .AddResponder(new Responder(_ => FindOwnStarbase(baseId)?.UnloadShells(index, -quantity)));
        }

        return Command
            .Execute(new StarbaseSetWeaponCommand(baseId, index, weaponType, quantity))
            .AddResponder(
                new Responder(_ =>
                {
                    // Shells of the type already loaded are added up, so 20 and 30 make 50;
                    // another type replaces the load, leaving 30.
                    if (FindOwnStarbase(baseId)?.GetCannonByIndex(index) is StarbaseCannonModel cannon)
                        cannon.SetWeapon(
                            weaponType,
                            cannon.weaponType == weaponType ? cannon.quantity + quantity : quantity
                        );
                })
            );
    }

    public static void SendStarbaseSwitchState(long baseId, long playerId, bool enable, Action<bool>? onResponse)
    {
        var request = Request(ServerCommand.StarbaseSwitchState, baseId);
        request.SetBool("enable", enable);
        request.SetBool("accelerated", false);
        Send(
            request,
            baseId,
            playerId,
            ReportSuccess(onResponse),
            (starbase, answer) =>
            {
                // A switch already running is left alone. The duration depends on the state being
                // left, hence !enable: switching on asks for the time from the disabled state. The
                // end is counted from the server's time in the answer.
                if (starbase.Switch is StarbaseSwitch { Switching: false } resting)
                    resting.Begin(answer.GetLong("servt") + StarbaseSwitch.DurationFrom(!enable, accelerated: false));
            }
        );
    }

    public static void SendStarbaseAccelerateSwitchingState(long baseId, long playerId, Action<bool>? onResponse) =>
        Send(
            Request(ServerCommand.StarbaseAccelerateSwitchState, baseId),
            baseId,
            playerId,
            ReportSuccess(onResponse),
            (starbase, answer) =>
            {
                // The price is paid here from the configuration, and the new end is the answer's
                // server time plus the accelerated duration.
                var config = StarbaseConfig.Instance;
                Pay(starbase, EntityType.Deuterium, config.disablingAccelerationPrice.Deuterium);
                ((StarbaseSwitch)starbase.Switch).Accelerate(answer.GetLong("servt") + config.acceleratedDisablingTime);
            }
        );

    /// <summary>Starts the repair of a cannon (<paramref name="isCannonOrRadar"/> true) or a radar.</summary>
    public static void SendRepairEqipment(
        bool isCannonOrRadar,
        long baseId,
        long playerId,
        int equipmentIndex,
        SendToServerResponseDelegate? onResponse
    )
    {
        // The flag chooses the command here and the slot in the answer, so both always refer to
        // the same kind of equipment.
        var request = Request(
            isCannonOrRadar ? ServerCommand.StarbaseRepairCannon : ServerCommand.StarbaseRepairRadar,
            baseId
        );
        request.SetLong("index", equipmentIndex);
        Send(
            request,
            baseId,
            playerId,
            onResponse,
            (starbase, answer) =>
            {
                // Start and end come from the server's answer, so the progress shown by the rows
                // follows its dates and not an estimate made here.
                var dates = answer.GetCommandData("data");
                var slot = Slot(starbase, isCannonOrRadar, equipmentIndex);
                slot.StartRepairing(dates.GetLong("startDate"), dates.GetLong("endDate"));
                // A slot without price information costs nothing locally.
                Pay(starbase, EntityType.Credits, slot.repairRequirementInfo?.credits ?? 0);
                Pay(starbase, EntityType.Minerals, slot.repairRequirementInfo?.minerals ?? 0);
            }
        );
    }

    public static void OnFinishCannonRepairing(IReadonlyStarbaseEquipmentModel cannon, long baseId) =>
        ConfirmInstantRepair(isCannon: true, cannon.index, baseId, "HANGAR_FINISH_REPAIRING_CANNON_QUESTION");

    public static void OnFinishRadarRepairing(IReadonlyStarbaseEquipmentModel radar, long baseId) =>
        ConfirmInstantRepair(isCannon: false, radar.index, baseId, "HANGAR_FINISH_REPAIRING_RADAR_QUESTION");

    public static int GetInstantRepairingEquipmentDeuterimPrice(bool isCannon, int equipmentIndex, long baseId)
    {
        // Looks only among the current player's own bases; a base that isn't his gives a price of
        // 0.
        if (FindOwnStarbase(baseId) is not { } starbase)
            return 0;

        // A repair past its end counts as having 0 left, so the configuration isn't asked to price
        // a negative time.
        var remaining = Math.Max(
            Slot(starbase, isCannon, equipmentIndex).repairingEndDate - AppGlobalVariables.ServerTick,
            0
        );
        return isCannon
            ? StarbaseConfig.Instance.GetCannonInstantRepairingPrice(remaining)
            : StarbaseConfig.Instance.GetRadarInstantRepairingPrice(remaining);
    }

    public static void RepairCannonInstantly(int cannonInd, long baseId, int price) =>
        RepairInstantly(isCannon: true, cannonInd, baseId, price);

    public static void RepairRadarInstantly(int radarInd, long baseId, int price) =>
        RepairInstantly(isCannon: false, radarInd, baseId, price);

    public static void SendRepairCannonInstantly(
        bool isCannonOrRadar,
        int equipmentInd,
        long baseId,
        long playerId,
        int price,
        SendToServerResponseDelegate? onResponse
    )
    {
        var request = Request(
            isCannonOrRadar
                ? ServerCommand.FinishRepairingCannonInstantly
                : ServerCommand.FinishRepairingRadarInstantly,
            baseId
        );
        request.SetInt("index", equipmentInd);
        Send(
            request,
            baseId,
            playerId,
            onResponse,
            (starbase, _) =>
            {
                // The repair ends and exactly the price handed in by the caller is taken; it isn't
                // worked out again when the answer comes.
                Slot(starbase, isCannonOrRadar, equipmentInd).FinishRepairing();
                Pay(starbase, EntityType.Deuterium, price);
            }
        );
    }

    internal static StarbaseModel? FindStarbase(long baseId, long playerId) => StarbaseModel.Find(baseId, playerId);

    internal static StarbaseModel? FindOwnStarbase(long baseId) =>
        PlayerModel.CurrPlayer?.GetBaseModel(baseId)?.Starbase as StarbaseModel;

    static void RemoveExpiredCards(StarbaseModel starbase, long now)
    {
        // The index moves on only when a card stays. After the card at 0 is removed, the next one
        // takes its place, and moving on would skip it.
        for (var index = 0; index < starbase.CardsHolder.Count; )
        {
            // Cards without a duration stay for good. One whose end equals the present tick
            // already counts as expired.
            if (starbase.CardsHolder.GetCardByInd(index) is not DurableCardModel card || card.EndTime > now)
            {
                index++;
                continue;
            }

            starbase.RemoveCard(card.id, now);
            BuffsController.RemoveCardBuffsFromStarbase(starbase.PlayerId, card.id);
            // An expired officer returns to the player's storage, where SendApplyContract can
            // still prolong him; other expired cards are simply gone.
            if (card is OfficerModel)
                PlayerModel.GetPlayer(starbase.PlayerId)?.AddCard(card);
        }
    }

    static void ConfirmInstantRepair(bool isCannon, int index, long baseId, string question)
    {
        // No question is asked unless the shown player's base is under full control.
        if (ShownSelection.Player?.GetBaseModel(baseId) is not { FullControl: true })
            return;

        SpendingConfirmationPopup.Show(
            confirmed =>
            {
                // The price is worked out afresh on confirmation. Time has passed since the
                // question was shown, so it may differ from the one displayed.
                if (confirmed)
                    RepairInstantly(isCannon, index, baseId, PriceNow());
            },
            QuorvaneLocalization.getValue(question),
            PriceNow(),
            CurrencyType.DEUTERIUM
        );

        int PriceNow() => GetInstantRepairingEquipmentDeuterimPrice(isCannon, index, baseId);
    }

    /// <summary>
    /// Sends for the shown player, or for -1 if there is none, and hides the waiting popup after
    /// success and failure alike.
    /// </summary>
    static void RepairInstantly(bool isCannon, int index, long baseId, int price) =>
        SendRepairCannonInstantly(
            isCannon,
            index,
            baseId,
            ShownSelection.Player?.Id ?? -1,
            price,
            (_, _) => WaitingTimerPopup.Hide()
        );

    /// <summary>
    /// The casts reach the types that can be changed. The index must belong to the kind named by
    /// the flag, as the callers use the result without a null check.
    /// </summary>
    static StarbaseEquipmentModel Slot(StarbaseModel starbase, bool isCannon, int index) =>
        isCannon
            ? (StarbaseCannonModel)starbase.GetCannonByIndex(index)
            : (StarbaseRadarModel)starbase.GetRadarByIndex(index);

    /// <summary>
    /// Charged to the starbase's own player and base, not to the shown selection; does nothing if
    /// that player isn't loaded.
    /// </summary>
    static void Pay(StarbaseModel starbase, EntityType resource, int amount) =>
        PlayerModel.GetPlayer(starbase.PlayerId)?.SubtractFromEntitiesCount(resource, amount, starbase.BaseId);

    /// <summary>
    /// The id goes under "baseId" unless another key is given, as for an officer with a general.
    /// </summary>
    static CommandData Request(ServerCommand command, long id, string idKey = "baseId")
    {
        var request = new CommandData(command);
        request.SetLong(idKey, id);
        return request;
    }

    static CommandData CardRequest(ServerCommand command, long baseId, CardModel card)
    {
        var request = Request(command, baseId);
        request.SetLong("cardId", card.id);
        request.SetInt("type", (int)card.EnhancementCardType);
        return request;
    }

    /// <summary>
    /// Turns the network answer into a plain success flag for callers that don't need its contents;
    /// a null callback is allowed.
    /// </summary>
    static SendToServerResponseDelegate ReportSuccess(Action<bool>? onResponse) =>
        (answer, _) => onResponse?.Invoke(NetworkCommandsProcessor.GetSuccess(answer));

    static void Send(
        CommandData request,
        long baseId,
        long playerId,
        SendToServerResponseDelegate? onResponse,
        Action<StarbaseModel, CommandData> apply
    ) =>
        Send(
            request,
            onResponse,
            answer =>
            {
                // If the starbase has vanished by the time the answer comes, the change is
                // dropped, but the caller's callback still runs.
                if (FindStarbase(baseId, playerId) is { } starbase)
                    apply(starbase, answer);
            }
        );

    static void Send(CommandData request, SendToServerResponseDelegate? onResponse, Action<CommandData> apply) =>
        NetworkCommandsProcessor.SendToServer(
            request,
            (answer, sent) =>
            {
                // An error is shown to the player here and skips the change, so the apply steps
                // deal only with accepted requests.
                if (!NetworkCommandsProcessor.ShowErrorIfExists(answer))
                    apply(answer);
                // Runs last, so that on success the callback already sees the changed model.
                onResponse?.Invoke(answer, sent);
            }
        );
}
