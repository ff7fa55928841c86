/*
 * Fetches the battle list and turns the server's answers about created or joined battles into the
 * one joined battle of ArenaModel. The create and join requests that yield a lobby end in
 * OnBattleCreatedOrJoined, which stores the battle and then asks for its players. SetJoinedBattle
 * also ties the pushed player lists to having a joined battle, so changes must go through it and
 * not straight to the model. RemoveJoinedBattle undoes all this, and a boss card or bet has to be
 * settled before the joined battle is cleared, because both are matched against it.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using static Quorvane.Client.Arena.PresetBattleModel;

namespace Quorvane.Client.Arena;

// The battle list, and creating and joining battles.
public static partial class ArenaController
{
    // Battle list

    public static bool UpdateBattles(Action? OnResponse = null)
    {
        // Within the interval no request goes out: the callback runs at once on the list already
        // held, and false tells the caller that nothing was sent.
        if (
            AppGlobalVariables.ServerTick
            < ArenaModel.LastArenaBattlesUpdateTime + ArenaModel.ArenaBattlesUpdateInterval
        )
        {
            OnResponse?.Invoke();
            return false;
        }
        return UpdateBattlesPrivate(OnResponse);
    }

    public static bool UpdateBattlesPrivate(Action? OnResponse = null)
    {
        // Sends without looking at the interval, for callers that know the held list is out of
        // date.
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.GetBattles),
            (answer, _) => OnBattlesListResponse(answer),
            (_, _) => OnResponse?.Invoke()
        );
        return true;
    }

    static void OnBattlesListResponse(CommandData answer)
    {
        // The time is stamped before the data is checked, so an answer without a list also holds
        // off the next throttled request. The local tick stands in when the answer carries no
        // time.
        ArenaModel.LastArenaBattlesUpdateTime = answer.GetLong("servt", AppGlobalVariables.ServerTick);
        if (answer.GetArray("data", null) is not { } data)
            return;
        var battles = new List<PresetBattleModel>();
        foreach (var record in data.OfType<CommandData>())
        {
            var battle = new PresetBattleModel(record);
            // A battle type with no visualization entry gives null here, which is not true, so its
            // battles stay in the list; only an explicit HideOnArena drops one.
            if (BattleVisualizationConfig.Instance.GetBattleVisualization(battle.BattlePresetType)?.HideOnArena != true)
                battles.Add(battle);
        }
        ArenaModel.UpdateBattles(battles);
        BattleStatisticManager.ParseStatistics(answer.GetArray("status", null) ?? new List<object>());
    }

    // Creating

    public static void CreateBattle(
        BattleType type,
        EntityContainer? bet,
        bool vsAliens,
        bool createTeam,
        Action<bool>? OnResponse
    )
    {
        // The respawn mode comes from the creation settings, so without them the request can't be
        // built and the caller hears false before anything is sent.
        var config = ConfigAutoJoinBattle.GetBattleCreationConfig(vsAliens, type);
        if (config is null)
        {
            DebugLog.Error($"No creation settings for the battle type {type}");
            OnResponse?.Invoke(false);
            return;
        }
        // Kept until the answer arrives, because OnCreateResponse builds the battle from it.
        _createdRespawnable.Value = config.RespMode;
        var command = new CommandData(createTeam ? ServerCommand.CreateTeam : ServerCommand.CreateBattleSingle)
            .With("respawnable", (int)config.RespMode)
            .With("bet", bet?.GetQuantityInEntityType(EntityType.Credits) ?? 0)
            .With("type", (int)type)
            .With("alien", vsAliens);
        NetworkCommandsProcessor.SendToServer(
            command,
            (answer, _) => OnCreateResponse(answer, type, bet, vsAliens),
            Success(OnResponse)
        );
    }

    static void OnCreateResponse(CommandData answer, BattleType type, EntityContainer? bet, bool vsAliens)
    {
        // The answer supplies only the lobby kind and the id, whose field name depends on that
        // kind; the other values are those the request was made with.
        if (ShowErrorIfExistsArenaSpecific(answer))
            return;
        var kind = DeserializeLobbyType(answer);
        string id = answer.GetString(GetBattleIdMessageField(kind));
        var battle = new PresetBattleModel(
            id,
            kind,
            type,
            null,
            bet,
            NeverExpires,
            false,
            -1,
            vsAliens,
            "",
            _createdRespawnable.Value
        );
        OnBattleCreatedOrJoined(battle);
    }

    /// <summary>
    /// A boss card calls up its boss battle; the card leaves the storage once the server has made it, and comes back
    /// if the player leaves the lobby before the fight starts, as the server keeps it until then.
    /// </summary>
    public static void CreateBattle(BossCardModel bossCard, Action<bool>? onResponse) =>
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.BattleCreateFromCard).With("cardId", (long)bossCard.id),
            (answer, _) => OnSerializedBattleResponse(answer),
            (answer, _) =>
            {
                // JoinedBattleId is read here after OnSerializedBattleResponse has set it, so this
                // callback relies on running second. The id stored beside the card later tells
                // whether the lobby being left is the one the card called up.
                bool success = IsSuccess(answer);
                if (success)
                {
                    PlayerModel.Current.RemoveCard(bossCard.id);
                    _summoningCard.Value = (ArenaModel.JoinedBattleId, bossCard);
                }
                onResponse?.Invoke(success);
            }
        );

    /// <summary>The boss card whose lobby is joined and whose fight hasn't started: the card isn't spent yet.</summary>
    static readonly SessionLocal<(string BattleId, BossCardModel Card)?> _summoningCard = new();

    /// <summary>A boss lobby left or run out before its fight gives its card back; one whose fight started spent it.</summary>
    static void SettleSummoningCard(bool spent)
    {
        // Must run before the joined battle is cleared, since the card returns only if its battle
        // id still equals JoinedBattleId. The held value is emptied first, so a second call finds
        // nothing and can't return the card twice.
        if (_summoningCard.Value is not var (battleId, card))
            return;
        _summoningCard.Value = null;
        if (!spent && battleId == ArenaModel.JoinedBattleId)
            PlayerModel.CurrPlayer?.AddCard(card);
    }

    public static void CreateBattle(long questId, Action<bool>? onResponse) =>
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.BattleCreateFromQuest).With("id", questId),
            (answer, _) => OnSerializedBattleResponse(answer),
            Success(onResponse)
        );

    public static void CreateTutorialTraining(long captainId, Action<bool>? OnResponse) =>
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.BattleStartTutorialTraining).With("lordId", captainId),
            Success(OnResponse)
        );

    static void OnSerializedBattleResponse(CommandData answer)
    {
        if (NetworkCommandsProcessor.ShowErrorIfExists(answer))
            return;
        OnBattleCreatedOrJoined(new PresetBattleModel(answer));
    }

    // Joining

    public static void JoinBattle(string id, Action<bool>? onResponse)
    {
        // The id alone doesn't say which command to send, so the battle is looked up for its lobby
        // kind: invitations first, then the arena list, then quest battles.
        var battle = ArenaModel.GetInvitation(id) ?? ArenaModel.GetArenaBattle(id) ?? ArenaModel.GetQuestBattle(id);
        if (battle is null)
        {
            DebugLog.Warning($"The battle {id} to join is nowhere");
            onResponse?.Invoke(false);
            return;
        }
        JoinBattle(id, battle.LobbyType, onResponse);
    }

    /// <summary>
    /// The join is sent from the callback of SameBalancerJoiner, not directly; use
    /// JoinBattleOnCurrBalancer only when that step isn't needed.
    /// </summary>
    public static void JoinBattle(string id, LobbyTypeEnum lobbyType, Action<bool>? onResponse) =>
        SameBalancerJoiner.Join(id, _ => JoinBattleOnCurrBalancer(id, lobbyType, onResponse));

    public static void JoinBattleOnCurrBalancer(string id, LobbyTypeEnum lobbyType, Action<bool>? onResponse)
    {
        // Every kind other than Battle, Single included, is joined by the team command with the id
        // under battleTeamId.
        var command =
            lobbyType == LobbyTypeEnum.Battle
                ? new CommandData(ServerCommand.JoinBattle).With("battleId", id)
                : new CommandData(ServerCommand.JoinTeam).With("battleTeamId", id);
        NetworkCommandsProcessor.SendToServer(
            command,
            (answer, _) => OnBattleJoinResponse(id, answer),
            (answer, _) => OnJoinCompleted(id, answer, onResponse)
        );
    }

    static void OnBattleJoinResponse(string id, CommandData answer)
    {
        string error = NetworkCommandsProcessor.GetError(answer);
        // A refused join hints that the list is stale; this refresh still respects the update
        // interval, while OnJoinCompleted forces one for finished or missing battles.
        if (error.Length > 0)
            UpdateBattles();
        // Tested ahead of the general error handling, so that the player sees the
        // expired-invitation message and not a second alert for the same code.
        if (error is "BATTLE_TEAM_NOT_FOUND" or "BATTLE_NOT_FOUND")
        {
            PopUpController.Instance.showAlertWithMessageKey("ARENA_INVITATION_EXPIRED");
            return;
        }
        if (ShowErrorIfExistsArenaSpecific(answer))
            return;
        var joined = new PresetBattleModel(answer);
        // An entry already in the arena list is preferred to the one built from the answer, so the
        // list and the joined battle are the same object.
        OnBattleCreatedOrJoined(ArenaModel.GetArenaBattle(joined.ExistingId) ?? joined);
    }

    static void OnJoinCompleted(string id, CommandData answer, Action<bool>? onResponse)
    {
        // The invitation is used up whether or not the join worked, whereas a quest battle is
        // dropped only when it failed.
        if (ArenaModel.GetInvitation(id) is not null)
            ArenaModel.RemoveInvitation(id);
        bool success = IsSuccess(answer);
        if (!success)
        {
            ArenaModel.RemoveQuestBattle(id);
            if (NetworkCommandsProcessor.GetError(answer) is "BATTLE_IS_ALREADY_FINISHED" or "BATTLE_NOT_FOUND")
                UpdateBattlesPrivate();
        }
        onResponse?.Invoke(success);
    }

    public static void OnBattleCreatedOrJoined(PresetBattleModel? battle)
    {
        // The battle has to be stored first: SendUpdatePlayersList takes the command, field name
        // and id from the joined battle.
        SetJoinedBattle(battle);
        if (battle is not null)
            SendUpdatePlayersList();
    }

    /// <summary>
    /// The handler is added or removed only when the state changes between none and some. Going
    /// from none to A subscribes, A to B leaves the one subscription alone, and B to none
    /// unsubscribes, so a pushed list is handled once.
    /// </summary>
    public static void SetJoinedBattle(PresetBattleModel? battle)
    {
        bool before = ArenaModel.JoinedBattle is not null;
        ArenaModel.SetJoinedBattle(battle);
        bool now = ArenaModel.JoinedBattle is not null;
        if (!before && now)
            NetworkCommandsProcessor.Instance.OnGetDataWithUserList += OnUpdatePlayersResponse;
        else if (before && !now)
            NetworkCommandsProcessor.Instance.OnGetDataWithUserList -= OnUpdatePlayersResponse;
    }

    public static void RemoveJoinedBattle(bool returnBet)
    {
        // The bet and the general are dealt with while the battle is still set, as ReturnBet reads
        // its bet from JoinedBattle.
        if (returnBet)
            ReturnBetIfNeeded();
        ArenaModel.CurrentGeneralForBattle?.OnUnreadyForBattle();
        SetJoinedBattle(null);
    }

    public static void ReturnBetIfNeeded()
    {
        // The bet is taken when the player becomes ready, so a player who isn't ready has nothing
        // to get back, and one already in battle or destroyed has played for it.
        if (CurrPlayer is { Destroyed: false, InBattle: false, IsReady: true })
            ReturnBet();
    }

    /// <summary>A bet taken from no base has nowhere to go back to.</summary>
    public static void ReturnBet()
    {
        if (ArenaModel.JoinedBattle?.Bet is { } bet && ArenaModel.BetTakenFromBase >= 0)
            bet.AddToPlayer(ArenaModel.BetTakenFromBase, PlayerModel.Current.Id);
    }

    public static void RemoveInvite(string id) => ArenaModel.RemoveBattle(id);

    public static void SetGeneralForBattle(long lordId)
    {
        // A ready player has already named a general to the server, so the choice is frozen until
        // unready.
        if (CurrPlayer is { IsReady: true })
            return;
        ArenaModel.SetGeneralForBattle(lordId);
    }
}
