/*
 * Runs the current player's captains between server answers: a periodic update advances training,
 * burns microchips and takes off expired cards, while the other entry points send a request and
 * change the local captain only once the server accepts it. Requests that name a captain are built
 * by one helper, and answer handlers mostly look him up again by id. Two flags mark a skill or
 * card change still under way, so each is raised just before sending and lowered by the answer's
 * handler. Paid actions subtract their price locally after acceptance.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Generals;

/// <summary>The upkeep of the current player's captains and every request that changes one.</summary>
public static class GeneralController
{
    /// <summary>
    /// While this developer switch is on, cards stay on captains past their end time; training and
    /// microchips still run.
    /// </summary>
    const int SkipCardsExpiringSwitch = 19;
    /// <summary>
    /// While this one is on, the whole periodic update stops, training included.
    /// </summary>
    const int SkipUpdateSwitch = 20;

    /// <summary>True while a skill request is out; the captain-changed push waits for it.</summary>
    static readonly SessionLocal<bool> IsLearningSkillHeld = new();
    public static bool IsLearningSkill
    {
        get => IsLearningSkillHeld.Value;
        set => IsLearningSkillHeld.Value = value;
    }

    /// <summary>True while a card change is out; the captain-changed push waits for it.</summary>
    static readonly SessionLocal<bool> IsApplyingCardsHeld = new();
    public static bool IsApplyingCards
    {
        get => IsApplyingCardsHeld.Value;
        set => IsApplyingCardsHeld.Value = value;
    }

    /// <summary>
    /// The null check is only silenced here, so whatever reads this needs a current player to be
    /// set. FindCaptain goes round it and returns null instead.
    /// </summary>
    static PlayerModel Player => PlayerModel.CurrPlayer!;

    public static void Update()
    {
        if (DeveloperOverlay.Current.GetSwitchEnabled(SkipUpdateSwitch))
            return;
        GeneralTrainingController.Instance.Update();
        UpdateMicrochipsConsuming();
        UpdateCardsExpiring();
    }

    /// <summary>
    /// Consumption is the time since the last tick multiplied by the captain's rate: 0.5 s at 0.02
    /// per second adds 0.01. A captain who is still hungry tries again on each update, so he eats
    /// soon after microchips reach his base.
    /// </summary>
    public static void UpdateMicrochipsConsuming()
    {
        foreach (var lord in Player.OwnLordsArray)
        {
            if (!lord.ConsumesMicrochips)
                continue;
            lord.UpdateMicrochipsConsumption(Clock.Delta * lord.ConsumptionPerSecond);
            if (lord.IsHungry)
                TryConsumeMicrochips(lord);
        }
    }

    /// <summary>
    /// One whole microchip is paid from the base in the captain's position, and his consumption
    /// then starts afresh. When that base isn't found as a BaseModel2, or holds less than one,
    /// nothing is taken and his skills are told of the hunger.
    /// </summary>
    public static void TryConsumeMicrochips(LordInfo lord)
    {
        // Repeated from the update loop because this method can also be called on its own.
        if (!lord.ConsumesMicrochips)
            return;
        if (
            Player.GetBaseModel(lord.position.BaseId) is BaseModel2 home
            && home.EntitiesCountOnBase(EntityType.Microchip) >= 1
        )
        {
            home.SubtractEntitiesCountOnBase(EntityType.Microchip, 1);
            lord.ResetMicrochipsConsumption();
        }
        else
        {
            lord.UpdateHungryStatusForSkills();
        }
    }

    public static void UpdateCardsExpiring()
    {
        if (DeveloperOverlay.Current.GetSwitchEnabled(SkipCardsExpiringSwitch))
            return;
        foreach (var lord in Player.OwnLords)
            UpdateCardsExpiring(lord);
    }

    /// <summary>
    /// Only captains at a base lose expired cards; one who is away keeps his until an update finds
    /// him back.
    /// </summary>
    public static void UpdateCardsExpiring(LordInfo lord)
    {
        if (!IsOnBase(lord))
            return;
        // A single reading serves both the test and the removals, so all cards of one pass are
        // judged at the same moment.
        long now = AppGlobalVariables.ServerTick;
        // Expired cards are gathered first and removed afterwards, since removing inside the index
        // loop could shift the cards behind and skip one. The list is created only when something
        // has expired.
        List<CardModel>? expired = null;
        for (int i = 0; i < lord.CardsHolder.Count; i++)
        {
            // The end time itself counts as expired: a card ending at tick 500 goes at tick 500,
            // not 501. Cards that aren't durable are passed over.
            if (lord.CardsHolder.GetCardByInd(i) is DurableCardModel card && card.EndTime <= now)
                (expired ??= []).Add(card);
        }
        if (expired == null)
            return;
        foreach (var card in expired)
        {
            lord.RemoveCard(card, now);
            // The exact type is compared, so only an OfficerModel goes back to the player's cards;
            // a class derived from it wouldn't, and other expired cards are just taken off.
            if (card.GetType() == typeof(OfficerModel))
                Player.AddCard(card);
        }
    }

    /// <summary>
    /// The second number is the captain's total after the gain, not a further gain. With 300 added
    /// and a total of 1200, the levels for 900 and 1200 are compared. Unknown captains and those at
    /// the top level are left untouched.
    /// </summary>
    public static void AddExperiance(long lordId, int addedExperiance, int expAfterAdding)
    {
        var lord = FindCaptain(lordId);
        if (lord == null || lord.level >= ConfigLord.MaxLevel)
            return;
        int oldLevel = ConfigLord.GetLevelByExp(expAfterAdding - addedExperiance);
        int newLevel = ConfigLord.GetLevelByExp(expAfterAdding);
        // Experience is added even when the level stays the same; the checks below only decide on
        // the window and the guild's sum.
        lord.AddExperiance(addedExperiance, newLevel);
        // A level of zero or less for the earlier total isn't treated as a rise, so no window
        // opens for it.
        if (oldLevel <= 0 || oldLevel >= newLevel)
            return;
        // The new level often comes unasked, with a fight that ended off screen: its window waits until the player
        // has stopped pressing, rather than take the click he was giving another window.
        MainLoopInstance.ExecuteAtNextFrame(() =>
            GameController.ExecuteAfterConditionSatisfied(
                () => WidgetEvents.HasStoppedPressing,
                () => GeneralLevelUpPopup.Show(lord)
            )
        );
        // Runs at once, ahead of the window, which waits at least until the next frame.
        GuildController.OnChangeCapSumLevels();
    }

    public static void AddExperianceFromEndOfFightCommand(CommandData data)
    {
        // A command without a captain's id reads as -1 and is ignored.
        long lordId = data.GetLong("lordId", -1);
        if (lordId != -1)
            AddExperiance(lordId, data.GetInt("exp"), data.GetInt("currentExp"));
    }

    /// <summary>
    /// The new captain is built from the server's answer rather than from the type and name sent,
    /// so his id and starting values are the server's. The request names the player's first base.
    /// </summary>
    public static void SendHireNewCaptain(EntityType capType, string name, Action<bool>? onResponse)
    {
        var request = new CommandData(ServerCommand.HireGeneral);
        request.SetInt("lordType", (int)capType);
        request.SetLong("baseId", Player.GetBaseIdByIndex(0));
        request.SetString("lordName", name);
        DirectRequest.Send(
            request,
            answer =>
            {
                Player.AddGeneral(new LordInfo(answer.GetCommandData("lord"), Player.Id));
                // His skills come with buffs of his own, such as a warrior's on rockets: fetched now, every window
                // shows his shells' figures with them at once, not from the next sync on.
                SyncCommand.SendUpdateBuffs();
            },
            onResponse
        );
    }

    /// <summary>
    /// Without a configured price an empty container is shown, so the question still appears.
    /// </summary>
    public static void DismissPressed(LordInfo lord, Action<bool>? OnDismissResponse) =>
        SpendingConfirmationPopup.Show(
            confirmed => OnDismissConfirmed(confirmed, lord, OnDismissResponse),
            QuorvaneLocalization.getValue("HANGAR_DISMISS_CAPTAIN_QUESTION"),
            ConfigLord.FirePrice ?? new EntityContainer()
        );

    /// <summary>
    /// A refusal is reported as false, so a caller waiting on the dismissal gets its answer either
    /// way.
    /// </summary>
    public static void OnDismissConfirmed(bool confirmed, LordInfo lord, Action<bool>? OnDismissResponse)
    {
        if (confirmed)
            DismissCaptain(lord.Id, OnDismissResponse);
        else
            OnDismissResponse?.Invoke(false);
    }

    public static void DismissCaptain(long lordId, Action<bool>? OnDismissResponse)
    {
        if (FindCaptain(lordId) is not { } lord || !IsOnBase(lord))
        {
            DebugLog.Error("General is not on base, firing can't be performed");
            return;
        }
        // Read before sending, because the price must come off the base he stood on when
        // dismissed, whatever his position is when the answer arrives.
        long baseId = lord.position.BaseId;
        DirectRequest.Send(
            CaptainRequest(ServerCommand.FireGeneral, lordId),
            _ =>
            {
                ConfigLord.FirePrice?.SubtractFromPlayer(baseId, Player.Id, false);
                // The guild's sum of levels is worked out from the refresh's callback, so that it
                // follows the new list of captains.
                SyncCommand.SendUpdateGenerals((_, _) => GuildController.OnChangeCapSumLevels());
                SyncCommand.Send(null);
            },
            OnDismissResponse
        );
    }

    public static void ResetSkillsPressed(LordInfo captain) =>
        SpendingConfirmationPopup.Show(
            confirmed => OnResetSkillsConfirmed(confirmed, captain),
            QuorvaneLocalization.getValue("HANGAR_RESET_SKILLS_QUESTION"),
            SkillConfig.GetResetSkillsPrice(captain.level)
        );

    public static void OnResetSkillsConfirmed(bool confirmed, LordInfo captain)
    {
        if (confirmed)
            ResetSkills(captain.Id);
    }

    /// <summary>
    /// On acceptance his skills' buffs are removed locally first, then the price is taken from the
    /// base he stood on when the request was sent, and the captains are fetched again to bring the
    /// skills' new state.
    /// </summary>
    public static void ResetSkills(long lordId)
    {
        if (FindCaptain(lordId) is not { } lord || !IsOnBase(lord))
        {
            DebugLog.Error("ResetSkills cant find general's baseid");
            return;
        }
        long baseId = lord.position.BaseId;
        DirectRequest.Send(
            CaptainRequest(ServerCommand.ResetGeneralSkills, lordId),
            _ =>
            {
                Registered<IBuffsControl>.Current.RemoveGeneralSkillsBuffs(Player.Id, lordId);
                SkillConfig.GetResetSkillsPrice(lord.level).SubtractFromPlayer(baseId, Player.Id, false);
                SyncCommand.SendUpdateGenerals(null);
            }
        );
    }

    /// <summary>
    /// The request asks for the level after the one held: a skill at level 2 is sent as 3. Nothing
    /// changes on the captain until the answer.
    /// </summary>
    public static void LearnSkill(SkillInfo skill, LordInfo lord, Action<bool>? onResponse)
    {
        var request = CaptainRequest(ServerCommand.HangarLearnLordSkill, lord.Id);
        request.SetString("name", skill.Name);
        request.SetString("type", skill.Category.ToString());
        request.SetInt("level", skill.Level + 1);
        // Raised before sending, so that a captain-changed push can't slip in between the request
        // and its answer.
        IsLearningSkill = true;
        QVNetwork.Send(request, [(answer, _) => OnSkillAnswered(answer, skill, lord.Id, onResponse)]);
    }

    static void OnSkillAnswered(CommandData answer, SkillInfo skill, long lordId, Action<bool>? onResponse)
    {
        // The flag is lowered in the finally block, after the callback, so an exception from the
        // captain or the callback can't leave pushes waiting for good.
        try
        {
            bool success = NetworkCommandsProcessor.GetSuccess(answer);
            if (success)
                FindCaptain(lordId)?.LearnSkill(skill);
            onResponse?.Invoke(success);
        }
        finally
        {
            IsLearningSkill = false;
        }
    }

    /// <summary>
    /// The price is taken from the first base, not from the one where the captain stands, and the
    /// local name changes only after acceptance.
    /// </summary>
    public static void ChangeName(long capId, string newName, Action<bool>? onResponse)
    {
        var request = CaptainRequest(ServerCommand.HangarChangeLordname, capId);
        request.SetString("name", newName);
        DirectRequest.Send(
            request,
            _ =>
            {
                GetChangeGeneralNamePrice().SubtractFromPlayer(Player.GetBaseIdByIndex(0), Player.Id, false);
                FindCaptain(capId)?.ChangeName(newName);
            },
            onResponse
        );
    }

    /// <summary>
    /// The price depends on the sciences studied at the moment of the call, and the accepted rename
    /// calls this again for what it subtracts.
    /// </summary>
    public static EntityContainer GetChangeGeneralNamePrice()
    {
        var prices = ConfigLord.ChangeNameConfig;
        return ScienceService.AreSciencesStudied(prices.ScienceRequirements)
            ? prices.PriceWithScience
            : prices.PriceWithoutScience;
    }

    /// <summary>
    /// Suitability is checked only when putting a card on; taking one off always goes to the
    /// server.
    /// </summary>
    public static void ApplyCardOnCaptain(LordInfo inLord, CardModel card, bool inApply, Action<bool>? onResponse)
    {
        // Refused before the flag is raised, since no answer would come to lower it.
        if (inApply && Slot13Controller.CheckActivatingCardOnNotAppropriateCap(inLord, card))
        {
            onResponse?.Invoke(false);
            return;
        }
        IsApplyingCards = true;
        NetworkCommandsProcessor.SendToServer(
            GetChangeCardCommandData(inLord, card, inApply),
            [(answer, _) => OnGeneralControllerEnhancementChanged(answer, card, inLord, inApply, onResponse)]
        );
    }

    public static void ApplyCardsOnCaptain(
        LordInfo inLord,
        List<CardModel> cards,
        bool inApply,
        Action<bool>? onResponse
    )
    {
        // One unsuitable card refuses the whole list, and nothing is sent.
        if (inApply && cards.Any(card => Slot13Controller.CheckActivatingCardOnNotAppropriateCap(inLord, card)))
        {
            onResponse?.Invoke(false);
            return;
        }
        IsApplyingCards = true;
        // A copy, so that the cards handled on the answer are those that were sent, even if the
        // caller changes its list meanwhile.
        List<CardModel> sent = [.. cards];
        NetworkCommandsProcessor.SendToServer(
            sent.ConvertAll(card => GetChangeCardCommandData(inLord, card, inApply)),
            [(answer, _) => OnCardsChanged(answer, sent, inLord, inApply, onResponse)]
        );
    }

    /// <summary>
    /// The card's kind picks the pair of commands and the key for its id. Taking off an officer
    /// with id 7 sends HangarUnsetOfficer with officerId 7; whatever is neither an improvement nor
    /// an officer goes as an artifact.
    /// </summary>
    public static CommandData GetChangeCardCommandData(LordInfo inLord, CardModel card, bool inApply)
    {
        var (set, unset, idKey) = card.EnhancementCardType switch
        {
            EntityType.Improve => (ServerCommand.HangarSetImprove, ServerCommand.HangarUnsetImprove, "impId"),
            EntityType.Officer => (ServerCommand.HangarSetOfficer, ServerCommand.HangarUnsetOfficer, "officerId"),
            _ => (ServerCommand.HangarSetArtifact, ServerCommand.HangarUnsetArtifact, "artId"),
        };
        var request = CaptainRequest(inApply ? set : unset, inLord.Id);
        request.SetInt(idKey, (int)card.id);
        return request;
    }

    /// <summary>
    /// A slot is unwrapped to the enhancement it holds, so the local update works on the card
    /// itself.
    /// </summary>
    public static void OnGeneralControllerEnhancementChanged(
        CommandData responseData,
        CardModel card,
        LordInfo inLord,
        bool inApply,
        Action<bool>? onResponse
    ) =>
        OnCardsChanged(
            responseData,
            [card is EnhancementSlot slot ? slot.enhancement : card],
            inLord,
            inApply,
            onResponse
        );

    /// <summary>
    /// One answer decides for the whole list: on success every card is set or unset with the same
    /// server time, on failure none is and the error is shown.
    /// </summary>
    static void OnCardsChanged(
        CommandData answer,
        List<CardModel> cards,
        LordInfo lord,
        bool apply,
        Action<bool>? onResponse
    )
    {
        // Lowered before anything else, so that a failure further on can't keep pushes waiting and
        // the callback may start another card change.
        IsApplyingCards = false;
        bool success = NetworkCommandsProcessor.GetSuccess(answer);
        if (success)
        {
            long serverTime = answer.GetLong("servt");
            foreach (var card in cards)
            {
                if (apply)
                    PlayerModel.SetCardOnGeneral(card.id, lord.Id, serverTime);
                else
                    PlayerModel.UnsetCardFromGeneral(card, lord.Id, serverTime);
            }
        }
        else
        {
            NetworkCommandsProcessor.ShowErrorIfExists(answer);
        }
        onResponse?.Invoke(success);
    }

    public static void BuyPremiumShip(LordInfo inLord) =>
        NetworkCommandsProcessor.SendToServer(
            CaptainRequest(ServerCommand.BuyPremiumShip, inLord.Id),
            [OnPremiumShipBought]
        );

    /// <summary>
    /// The answer is matched to its captain through the id in the request, so the request must be
    /// handed back with it. The price is that of the ship in his best piloting skill, taken in
    /// deuterium.
    /// </summary>
    public static void OnPremiumShipBought(CommandData responseData, CommandData? requestData)
    {
        if (!DirectRequest.Accepted(responseData) || FindCaptain(requestData!.GetLong("lordId")) is not { } lord)
            return;
        Player.SubtractFromEntitiesCount(
            EntityType.Deuterium,
            lord.BestPilotingSkill!.ShipConfig!.PremiumShipPrice.Deuterium
        );
        lord.MakeShipPremium();
    }

    /// <summary>
    /// The captain is chosen for battle before the request goes out, and only once the fight scene
    /// can be loaded.
    /// </summary>
    public static void EnterCaptainsFight(long capId)
    {
        if (!DLC.IsSceneLoadingAvailable("fight"))
        {
            PopUpController.Instance.showAlertWithMessageKey("GAME_SCENE_IS_STILL_LOADING");
            return;
        }
        Registered<IArenaCaptains>.Current.ChooseForBattle(capId);
        NetworkCommandsProcessor.SendToServer(
            CaptainRequest(ServerCommand.EnterGeneralsBattle, capId),
            [OnEnterGeneralsBattleResponse]
        );
    }

    public static void OnEnterGeneralsBattleResponse(CommandData responseData, CommandData? requestData)
    {
        NetworkCommandsProcessor.ShowErrorIfExists(responseData);
        // This error means that the captain's local state no longer matches the server, so the
        // captains are fetched again.
        if (NetworkCommandsProcessor.GetError(responseData) == "NOT_IN_BATTLE")
            NetworkCommandsProcessor.SendToServer(new CommandData(ServerCommand.HangarGetLords));
    }

    /// <summary>Sends another player's supporting captain home; false when no support mission brought him.</summary>
    public static bool BanishCaptain(LordInfo cap)
    {
        var missions = BaseView2.ShownPlayer?.Missions;
        // A missing owner, no shown player or no matching mission all end here with false, and no
        // command is given.
        if (cap.Owner is not { } owner || missions?.getSupportMissionIdByOwnerName(owner.Name) is not { } mission)
            return false;
        missions.banishSupportingLord(mission.id, cap.Id);
        return true;
    }

    /// <summary>
    /// Gives null for an unknown id and also when there is no current player, so callers must
    /// handle both.
    /// </summary>
    internal static LordInfo? FindCaptain(long lordId) => PlayerModel.CurrPlayer?.GetGeneralById(lordId, false);

    internal static CommandData CaptainRequest(ServerCommand command, long lordId)
    {
        var request = new CommandData(command);
        request.SetLong("lordId", lordId);
        return request;
    }

    /// <summary>
    /// Being at a base is required for dismissal, for a skill reset and for the expiry of cards.
    /// </summary>
    static bool IsOnBase(LordInfo lord) => lord.position.Type == BaseLordLocation.LordsPositionType.BASE;
}
