using System.Globalization;
using static Quorvane.Client.Arena.PresetBattleModel;

namespace Quorvane.Client.Arena;

/// <summary>
/// The arena's dealings with the server: the battle list, creating, joining and leaving battles, the lobby list of the
/// joined battle, and the actions inside a lobby (ready, unready, start now, restrictions, invitations, kicks), and
/// its upkeep each frame: expiry, repeated kicks, the state of the joined battle and the client's immediate start.
/// </summary>
public static class ArenaController
{
    public const long KickingTimeout = 15000;

    /// <summary>A kick is sent again this long after the last one, a little after the lobby's countdown ends.</summary>
    const long KickRepeatDelay = 15800;

    /// <summary>How the joined battle stands for the player.</summary>
    public enum JoinedBattleState
    {
        None = 0,
        GettingReady = 1,
        OtherPlayersGettingReady = 2,
        SearchingOpponents = 3,
    }

    static bool _startImmediatelySent;
    static bool _gettingUnready;
    static RespawnableMode _createdRespawnable;
    static readonly List<BattleLobbyPlayerModel> _team1ToCreate = [];
    static readonly List<BattleLobbyPlayerModel> _team2ToCreate = [];
    static readonly List<BattleLobbyPlayerModel> _playersToPutInTeam = [];
    static int _requiredTeamsCount;
    static int _requiredPlayersInTeam;

    public static bool IsLeavingBattle { get; private set; }
    public static bool RejoiningBattle { get; private set; }
    public static bool IsKicking { get; private set; }
    public static JoinedBattleState State { get; private set; }

    public static long StartImmediatelyDuration =>
        ArenaModel.JoinedBattle is not { } joined ? -1
        : joined.Type == BattleType.TrainingTutorial ? 0
        : ConfigAutoJoinBattle.GetBattleCreationConfig(joined.VsAlien, joined.Type) is { } config
            ? config.TimeBeforeImmediatelyStart * 1000L
        : -1;

    public static long RemainingTimeBeforeStartImmediately =>
        ArenaModel.StartSearching + StartImmediatelyDuration - AppGlobalVariables.ServerTick;

    public static bool BattleTypeIsTDMMod(BattleType type) =>
        type
            is BattleType.TeamDeathMatch
                or BattleType.TeamDeathMatch1
                or BattleType.TeamDeathMatch2
                or BattleType.TeamDeathMatch3;

    static BattleLobbyPlayerModel? CurrPlayer => ArenaModel.GetCurrPlayerInLobby();

    static string KindKey => GetBattleIdMessageField(ArenaModel.JoinedBattle!.LobbyType);

    static CommandData ToJoined(ServerCommand code) => new CommandData(code).With(KindKey, ArenaModel.JoinedBattleId);

    static LobbyTypeEnum JoinedKind => ArenaModel.JoinedBattle!.LobbyType;

    public static void OnLogin()
    {
        ArenaModel.Reset();
        var network = NetworkCommandsProcessor.Instance;
        network.OnInviteToBattleResponse += OnInviteReceived;
        network.OnInviteToTeamResponse += OnInviteReceived;
    }

    public static void OnLogout()
    {
        var network = NetworkCommandsProcessor.Instance;
        network.OnInviteToBattleResponse -= OnInviteReceived;
        network.OnInviteToTeamResponse -= OnInviteReceived;
        RemoveJoinedBattle(false);
    }

    public static void OnInviteReceived(CommandData record) => ArenaModel.AddInvitation(new PresetBattleModel(record));

    /// <summary>The player has entered a started battle: the lobby is done with.</summary>
    public static void OnBattleStarts()
    {
        LastBattleParamsManager.OnStartBattle(ArenaModel.JoinedBattle);
        if (ArenaModel.JoinedBattle is not { } joined)
            return;
        ArenaModel.RemoveBattle(joined.BattleId);
        RemoveJoinedBattle(false);
    }

    // Battle list

    public static bool UpdateBattles(Action? OnResponse = null)
    {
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
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.GetBattles),
            (answer, _) => OnBattlesListResponse(answer),
            (_, _) => OnResponse?.Invoke()
        );
        return true;
    }

    static void OnBattlesListResponse(CommandData answer)
    {
        ArenaModel.LastArenaBattlesUpdateTime = answer.GetLong("servt", AppGlobalVariables.ServerTick);
        if (answer.GetArray("data", null) is not { } data)
            return;
        var battles = new List<PresetBattleModel>();
        foreach (var record in data.OfType<CommandData>())
        {
            var battle = new PresetBattleModel(record);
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
        var config = ConfigAutoJoinBattle.GetBattleCreationConfig(vsAliens, type);
        if (config is null)
        {
            DebugLog.Error($"No creation settings for the battle type {type}");
            OnResponse?.Invoke(false);
            return;
        }
        _createdRespawnable = config.RespMode;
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
            _createdRespawnable
        );
        OnBattleCreatedOrJoined(battle);
    }

    /// <summary>A boss card calls up its boss battle; the card is spent once the server has made it.</summary>
    public static void CreateBattle(BossCardModel bossCard, Action<bool>? onResponse) =>
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.BattleCreateFromCard).With("cardId", (long)bossCard.id),
            (answer, _) => OnSerializedBattleResponse(answer),
            (answer, _) =>
            {
                bool success = IsSuccess(answer);
                if (success)
                    PlayerModel.Current.RemoveCard(bossCard.id);
                onResponse?.Invoke(success);
            }
        );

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
        var battle = ArenaModel.GetInvitation(id) ?? ArenaModel.GetArenaBattle(id) ?? ArenaModel.GetQuestBattle(id);
        if (battle is null)
        {
            DebugLog.Warning($"The battle {id} to join is nowhere");
            onResponse?.Invoke(false);
            return;
        }
        JoinBattle(id, battle.LobbyType, onResponse);
    }

    public static void JoinBattle(string id, LobbyTypeEnum lobbyType, Action<bool>? onResponse) =>
        SameBalancerJoiner.Join(id, _ => JoinBattleOnCurrBalancer(id, lobbyType, onResponse));

    public static void JoinBattleOnCurrBalancer(string id, LobbyTypeEnum lobbyType, Action<bool>? onResponse)
    {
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
        if (error.Length > 0)
            UpdateBattles();
        if (error is "BATTLE_TEAM_NOT_FOUND" or "BATTLE_NOT_FOUND")
        {
            PopUpController.Instance.showAlertWithMessageKey("ARENA_INVITATION_EXPIRED");
            return;
        }
        if (ShowErrorIfExistsArenaSpecific(answer))
            return;
        var joined = new PresetBattleModel(answer);
        OnBattleCreatedOrJoined(ArenaModel.GetArenaBattle(joined.ExistingId) ?? joined);
    }

    static void OnJoinCompleted(string id, CommandData answer, Action<bool>? onResponse)
    {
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
        SetJoinedBattle(battle);
        if (battle is not null)
            SendUpdatePlayersList();
    }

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
        if (returnBet)
            ReturnBetIfNeeded();
        ArenaModel.CurrentGeneralForBattle?.OnUnreadyForBattle();
        SetJoinedBattle(null);
    }

    public static void ReturnBetIfNeeded()
    {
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
        if (CurrPlayer is { IsReady: true })
            return;
        ArenaModel.SetGeneralForBattle(lordId);
    }

    // Lobby list

    public static void SendUpdatePlayersList(Action? OnResponse = null)
    {
        var code = JoinedKind switch
        {
            LobbyTypeEnum.Single => ServerCommand.GetBattleSingleUsers,
            LobbyTypeEnum.Team => ServerCommand.GetBattleUsersTeam,
            _ => ServerCommand.GetBattleUsers,
        };
        NetworkCommandsProcessor.SendToServer(
            ToJoined(code),
            (answer, _) => OnUpdatePlayersResponse(answer),
            (_, _) => OnResponse?.Invoke()
        );
    }

    /// <summary>Handles both the answer to a list request and the lists pushed while a battle is joined.</summary>
    public static void OnUpdatePlayersResponse(CommandData answer)
    {
        if (ArenaModel.JoinedBattle is not { } joined || !answer.ContainsKey("users"))
            return;
        string id =
            answer.TryGetString("battleId")
            ?? answer.TryGetString("battleTeamId")
            ?? answer.TryGetString("battleSingleId")
            ?? "";
        if (id.Length == 0 || id != ArenaModel.JoinedBattleId)
            return;
        var players = answer.GetRecords("users").Select(user => new BattleLobbyPlayerModel(user)).ToList();
        var before = CurrPlayer;
        int sharingBefore = before is null ? 0 : ArenaModel.GetPlayersCountByLobbyId(before.LobbyId);
        bool kickedBefore = before?.Kicked ?? false;
        bool receivedBefore = ArenaModel.JoinedBattlePlayersReceived;
        ArenaModel.UpdatePlayers(players);
        if (CurrPlayer is not { } now)
        {
            RemoveJoinedBattle(false);
            if (!IsLeavingBattle)
                BattleLobbyView.OnPlayerRemovedFromBattle();
            return;
        }
        if (receivedBefore)
        {
            if (!kickedBefore && now.Kicked && joined.LobbyType == LobbyTypeEnum.Battle)
                PopUpController.Instance.showAlertWithMessageKey("KIKED_PREVENTATION");
            else if (
                joined.LobbyType == LobbyTypeEnum.Team
                && ArenaModel.GetPlayersCountByLobbyId(now.LobbyId) < sharingBefore
            )
                PopUpController.Instance.showAlertWithMessageKey("PLAYER_LEFT_YOUR_TEAM_TIP");
        }
        else if (joined.LobbyType == LobbyTypeEnum.Single)
            SendGetReady(ArenaModel.CurrentGeneralIdForBattle, null);
    }

    // Leaving

    public static void LeaveBattle(string? id, Action<bool>? OnResponse)
    {
        // A lobby the server already gave up, and the client learnt so, has nothing left to leave.
        if (ArenaModel.JoinedBattle is null)
        {
            OnResponse?.Invoke(true);
            return;
        }
        var code = JoinedKind switch
        {
            LobbyTypeEnum.Single => ServerCommand.LordLeaveSingle,
            LobbyTypeEnum.Team => ServerCommand.LordLeaveTeam,
            _ => ServerCommand.LeaveBattle,
        };
        var command = ToJoined(code);
        if (CurrPlayer is { IsReady: true })
            command.With("lordId", ArenaModel.CurrentGeneralIdForBattle);
        IsLeavingBattle = true;
        NetworkCommandsProcessor.SendToServer(
            command,
            (answer, _) => OnLeaveResponse(answer),
            (answer, _) =>
            {
                IsLeavingBattle = false;
                OnResponse?.Invoke(
                    IsSuccess(answer) || NetworkCommandsProcessor.GetError(answer) == "NOT_BATTLE_MEMBER"
                );
            }
        );
    }

    /// <summary>A lobby that the server no longer counts the player in is dropped, so that it does not open again.</summary>
    static void OnLeaveResponse(CommandData answer)
    {
        if (ShowErrorIfExistsArenaSpecific(answer))
        {
            if (LeaveBattleIfBattleFinishedOnServer(answer))
                return;
            if (NetworkCommandsProcessor.GetError(answer) == "NOT_BATTLE_MEMBER")
            {
                RemoveJoinedBattle(false);
                SyncCommand.SendUpdateGenerals();
            }
            return;
        }
        RemoveJoinedBattle(true);
    }

    /// <summary>Joins the fight in which the captain stands; a captain who is no longer in one sends the generals again.</summary>
    public static void EnterCaptainsBattle(long capId)
    {
        SetGeneralForBattle(capId);
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.EnterGeneralsBattle).With("lordId", capId),
            (answer, _) =>
            {
                string error = NetworkCommandsProcessor.GetError(answer);
                if (error.Length == 0)
                    return;
                PopUpController.Instance.showAlertWithMessageKey(error);
                if (error == "NOT_IN_BATTLE")
                    SyncCommand.SendUpdateGenerals();
            }
        );
    }

    // Errors

    /// <summary>True when the answer is a failure; some codes pass without an alert, two count as success.</summary>
    public static bool ShowErrorIfExistsArenaSpecific(CommandData answer)
    {
        string error = NetworkCommandsProcessor.GetError(answer);
        switch (error)
        {
            case "":
            case "NOT_BATTLE_TEAM_OWNER":
            case "LEAVE_FINISHED_BATTLE_ERROR":
                return false;
            case "NO_RIGHTS_TO_KICK":
            case "NOT_BATTLE_MEMBER":
            case "ALREADY_IN_BATTLE":
                return true;
            default:
                NetworkCommandsProcessor.ShowErrorIfExists(answer);
                return true;
        }
    }

    public static bool LeaveBattleIfBattleFinishedOnServer(CommandData answer)
    {
        if (NetworkCommandsProcessor.GetError(answer) is not ("BATTLE_IS_ALREADY_FINISHED" or "BATTLE_NOT_FOUND"))
            return false;
        RemoveJoinedBattle(true);
        SyncCommand.SendUpdateGenerals();
        UpdateBattlesPrivate();
        return true;
    }

    static bool IsSuccess(CommandData answer) => NetworkCommandsProcessor.GetError(answer).Length == 0;

    static SendToServerResponseDelegate? Success(Action<bool>? callback) =>
        callback is null ? null : (answer, _) => callback(IsSuccess(answer));

    // Lobby actions

    public static bool InviteAllowed =>
        ArenaModel.JoinedBattle is { } joined
        && !ArenaModel.JoinedBattleStarted
        && joined.LobbyType switch
        {
            LobbyTypeEnum.Single => false,
            LobbyTypeEnum.Team => true,
            _ => joined.OwnerName.Length == 0 || joined.OwnerName == PlayerModel.CurrPlayerName,
        };

    public static bool CanKickFromCurrBattle(string userName) =>
        ArenaModel.JoinedBattle is { LobbyType: LobbyTypeEnum.Battle } joined
        && userName != PlayerModel.CurrPlayerName
        && CurrPlayer is { IsReady: true }
        && ArenaModel.GetPlayer(userName) is { Destroyed: false, InBattle: false, IsReady: false, Kicked: false }
        && userName != joined.OwnerName;

    /// <summary>Whether the player waits in a lobby, ready to fight with this general.</summary>
    public static bool CantainIsReady(long id) =>
        CurrPlayer is { IsReady: true, InBattle: false, Destroyed: false } player && player.LordId == id;

    public static void SendGetReady(long captainId, Action? OnResponse)
    {
        if (ArenaModel.JoinedBattle is null)
        {
            OnResponse?.Invoke();
            return;
        }
        ArenaModel.SetGeneralForBattle(captainId);
        var code = JoinedKind switch
        {
            LobbyTypeEnum.Single => ServerCommand.LordBattleSingleReady,
            LobbyTypeEnum.Team => ServerCommand.LordTeamReady,
            _ => ServerCommand.BattleGeneralReady,
        };
        NetworkCommandsProcessor.SendToServer(
            ToJoined(code).With("lordId", captainId),
            (answer, _) => OnReadyResponse(answer),
            (_, _) => OnResponse?.Invoke()
        );
    }

    /// <summary>The bet comes from the base where the general stands; a general on no base stakes nothing here.</summary>
    static void OnReadyResponse(CommandData answer)
    {
        if (ArenaModel.JoinedBattle is not { } joined)
            return;
        if (ShowErrorIfExistsArenaSpecific(answer))
        {
            if (LeaveBattleIfBattleFinishedOnServer(answer) || joined.LobbyType != LobbyTypeEnum.Single)
                return;
            LeaveBattle(
                ArenaModel.JoinedBattleId,
                _ => MainLoopInstance.ExecuteAfterDelay(0.1f, () => NetworkCommandsProcessor.ShowErrorIfExists(answer))
            );
            return;
        }
        if (joined.Bet is { } bet)
        {
            long baseId = ArenaModel.CurrentGeneralForBattle?.OwnBase?.Id ?? -1;
            if (baseId >= 0)
                bet.SubtractFromPlayer(baseId, PlayerModel.Current.Id);
            ArenaModel.OnBetTakenFromBase(baseId);
        }
        ArenaModel.SetPlayerReady(true);
    }

    public static void SendGetUnready(Action<bool>? OnResponse)
    {
        if (ArenaModel.JoinedBattle is null)
        {
            OnResponse?.Invoke(false);
            return;
        }
        if (JoinedKind == LobbyTypeEnum.Team)
        {
            NetworkCommandsProcessor.SendToServer(
                new CommandData(ServerCommand.LordBattleTeamUnReady).With(
                    "battleTeamId",
                    ArenaModel.JoinedBattle!.BattleTeamId
                ),
                (answer, _) => OnUnreadyResponse(answer),
                Success(OnResponse)
            );
            return;
        }
        string id = ArenaModel.JoinedBattleId;
        RejoiningBattle = true;
        LeaveBattle(
            id,
            left =>
            {
                if (!left)
                {
                    RejoiningBattle = false;
                    OnResponse?.Invoke(false);
                    return;
                }
                JoinBattle(
                    id,
                    joined =>
                    {
                        RejoiningBattle = false;
                        OnResponse?.Invoke(joined);
                    }
                );
            }
        );
    }

    static void OnUnreadyResponse(CommandData answer)
    {
        if (ShowErrorIfExistsArenaSpecific(answer))
        {
            LeaveBattleIfBattleFinishedOnServer(answer);
            return;
        }
        ArenaModel.CurrentGeneralForBattle?.OnUnreadyForBattle();
        ReturnBet();
        ArenaModel.SetPlayerReady(false);
    }

    public static void StartImmediately(Action<bool>? OnResponse)
    {
        var code =
            JoinedKind == LobbyTypeEnum.Single
                ? ServerCommand.BattleSingleImmediateStart
                : ServerCommand.BattleTeamImmediateStartAction;
        _startImmediatelySent = true;
        NetworkCommandsProcessor.SendToServer(
            ToJoined(code),
            (answer, _) =>
            {
                _startImmediatelySent = false;
                bool failed = ShowErrorIfExistsArenaSpecific(answer);
                if (!failed)
                    ArenaModel.JoinedBattle?.OnStartImmediatelySent();
                OnResponse?.Invoke(!failed);
            }
        );
    }

    public static void RemoveLevelRestrictions(Action<bool>? onResponse)
    {
        var code =
            JoinedKind == LobbyTypeEnum.Single
                ? ServerCommand.BattleSingleChangeReqirements
                : ServerCommand.BattleTeamChangeReqirements;
        NetworkCommandsProcessor.SendToServer(
            ToJoined(code),
            (answer, _) =>
            {
                if (!ShowErrorIfExistsArenaSpecific(answer))
                    ArenaModel.RemoveRestrictions();
            },
            Success(onResponse)
        );
    }

    public static void Invite(string playerName, Action<bool>? OnResponse)
    {
        var code =
            JoinedKind == LobbyTypeEnum.Team
                ? ServerCommand.BattleTeamInviteUser
                : ServerCommand.BattleTeamInviteUserFromBossCard;
        NetworkCommandsProcessor.SendToServer(
            new CommandData(code).With("name", playerName).With(KindKey, ArenaModel.JoinedBattleId),
            (answer, _) =>
            {
                if (!ShowErrorIfExistsArenaSpecific(answer))
                    ArenaModel.AddOutcomingInvitation(playerName);
            },
            Success(OnResponse)
        );
    }

    public static void Kick(string playerName, Action<bool>? OnResponse)
    {
        KickPrivate(playerName, OnResponse);
        if (JoinedKind == LobbyTypeEnum.Battle && ClientSavedSettings.ShouldShowPlayerIsKickingTip)
        {
            PopUpController.Instance.showAlertWithMessageKey("KICK_USER_FROM_BATTLE_TIP");
            ClientSavedSettings.OnShownPlayerIsKickingTip();
        }
    }

    public static void KickPrivate(string playerName, Action<bool>? OnResponse)
    {
        var code = JoinedKind == LobbyTypeEnum.Team ? ServerCommand.DeleteUserFormBattle : ServerCommand.KickBattleUser;
        IsKicking = true;
        NetworkCommandsProcessor.SendToServer(
            ToJoined(code).With("username", playerName),
            (answer, _) => OnKickResponse(playerName, answer),
            Success(OnResponse)
        );
    }

    static void OnKickResponse(string playerName, CommandData answer)
    {
        IsKicking = false;
        if (ShowErrorIfExistsArenaSpecific(answer))
        {
            LeaveBattleIfBattleFinishedOnServer(answer);
            return;
        }
        if (ArenaModel.JoinedBattle is not { } joined)
            return;
        if (joined.LobbyType == LobbyTypeEnum.Team)
            ArenaModel.RemovePlayer(playerName);
        else
            ArenaModel.SetKicked(playerName, answer.GetLong("servt"));
    }

    // Upkeep

    public static JoinedBattleState GetState()
    {
        if (ArenaModel.JoinedBattle is not { } joined || CurrPlayer is not { } player)
            return JoinedBattleState.None;
        if (!player.IsReady)
            return JoinedBattleState.GettingReady;
        if (joined.LobbyType == LobbyTypeEnum.Battle)
            return JoinedBattleState.OtherPlayersGettingReady;
        return GetTeamReadyness() ? JoinedBattleState.SearchingOpponents : JoinedBattleState.OtherPlayersGettingReady;
    }

    public static bool GetTeamReadyness()
    {
        if (ArenaModel.Players?.Exists(player => !player.IsReady) == true)
            return false;
        if (ArenaModel.JoinedBattle is not { LobbyType: LobbyTypeEnum.Team } joined)
            return true;
        if (ConfigAutoJoinBattle.GetBattleCreationConfig(joined.VsAlien, joined.Type) is not { } config)
            return true;
        return ArenaModel.PlayersCount >= config.MinTeamMembersForReady;
    }

    /// <summary>Runs once a frame while the player is logged in.</summary>
    public static void Update()
    {
        ExpireBattles();
        RepeatKicks();
        UpdateState();
        StartImmediatelyIfDue();
        UpdateTimedBattleTypes(vsAliens: true);
        UpdateTimedBattleTypes(vsAliens: false);
        UnreadyIfTeamTooSmall();
    }

    static void ExpireBattles()
    {
        if (ArenaModel.JoinedBattle is { } joined && joined.EndTime < AppGlobalVariables.ServerTick)
        {
            RemoveJoinedBattle(true);
            PopUpController.Instance.showAlertWithMessageKey("JOINED_BATTLE_EXPIRED");
        }
        for (int index = 0; index < ArenaModel.ArenaBattlesCount; )
        {
            var battle = ArenaModel.GetArenaBattle(index);
            if (battle.EndTime < AppGlobalVariables.ServerTick)
                ArenaModel.RemoveBattle(battle.ExistingId);
            else
                index++;
        }
        for (int index = 0; index < ArenaModel.QuestBattlesCount; )
        {
            var battle = ArenaModel.GetQuestBattle(index);
            if (battle.EndTime < AppGlobalVariables.ServerTick)
                ArenaModel.RemoveQuestBattle(battle.ExistingId);
            else
                index++;
        }
    }

    static void RepeatKicks()
    {
        if (ArenaModel.JoinedBattle is not { LobbyType: LobbyTypeEnum.Battle } || ArenaModel.Players is not { } players)
            return;
        foreach (var player in players)
        {
            if (
                player is { Kicked: true, IsReady: false }
                && AppGlobalVariables.ServerTick >= player.KickedAt + KickRepeatDelay
                && !IsKicking
            )
                KickPrivate(player.UserName, null);
        }
    }

    static void UpdateState()
    {
        var state = GetState();
        if (state == JoinedBattleState.SearchingOpponents && State != JoinedBattleState.SearchingOpponents)
            ArenaModel.SetStartSearchingTime(AppGlobalVariables.ServerTick);
        State = state;
    }

    static void StartImmediatelyIfDue()
    {
        if (
            State == JoinedBattleState.SearchingOpponents
            && StartImmediatelyDuration >= 0
            && RemainingTimeBeforeStartImmediately <= 0
            && !_startImmediatelySent
            && ArenaModel.JoinedBattle is { StartImmediatelySent: false }
        )
            StartImmediately(null);
    }

    static void UpdateTimedBattleTypes(bool vsAliens)
    {
        foreach (var (type, config) in ConfigAutoJoinBattle.GetBattleCreationConfigs(vsAliens))
        {
            bool available = config.IsAvailable;
            if (AutoJoinBattlesModel.BattleTypeIsAvailable(type, vsAliens) == available)
                continue;
            if (available)
                AutoJoinBattlesModel.AddToAvailable(type, vsAliens);
            else
                AutoJoinBattlesModel.RemoveFromAvailable(type, vsAliens);
        }
    }

    static void UnreadyIfTeamTooSmall()
    {
        if (
            ArenaModel.JoinedBattle is not { } joined
            || State == JoinedBattleState.SearchingOpponents
            || CurrPlayer is not { IsReady: true }
            || joined.MinTeamMembersForReady <= 1
            || !ArenaModel.JoinedBattlePlayersReceived
            || ArenaModel.PlayersCount >= joined.MinTeamMembersForReady
            || _gettingUnready
        )
            return;
        _gettingUnready = true;
        SendGetUnready(_ => _gettingUnready = false);
    }

    // Team test

    /// <summary>Whether the lobby's players, kept together by lobby id, already fill the teams that a start needs.</summary>
    public static bool EnoughPlayersToStartImmediately()
    {
        if (ArenaModel.JoinedBattle is not { } joined || State != JoinedBattleState.SearchingOpponents)
            return false;
        int teams = joined.Type is BattleType.DeathMatch or BattleType.Duel ? 1 : 2;
        int needed =
            ConfigAutoJoinBattle
                .GetBattleCreationConfig(joined.VsAlien, joined.Type)
                ?.GetModeConfig(!ArenaModel.SearchRestrictionsExist)
                ?.MinTeamMembersForStart
            ?? 0;
        return EnoughPlayersToStartImmediately(teams, needed, ArenaModel.Players ?? []);
    }

    public static bool EnoughPlayersToStartImmediately(
        int teamsCount,
        int requiredPlayersInTeam,
        IReadOnlyList<BattleLobbyPlayerModel> players
    )
    {
        (_requiredTeamsCount, _requiredPlayersInTeam) = (teamsCount, requiredPlayersInTeam);
        _team1ToCreate.Clear();
        _team2ToCreate.Clear();
        _playersToPutInTeam.Clear();
        _playersToPutInTeam.AddRange(players);
        return CreatingTeamsPossibleRecursive();
    }

    public static void TestEnoughPlayersToStartImmediately(
        int teamsCount,
        int requiredPlayersInTeam,
        string lobbyIdsInput
    )
    {
        var players = lobbyIdsInput
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(id => new BattleLobbyPlayerModel(id))
            .ToList();
        bool result = EnoughPlayersToStartImmediately(teamsCount, requiredPlayersInTeam, players);
        DebugLog.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "test creating {0} teams with {1} players from {2} - can create : {3}",
                teamsCount,
                requiredPlayersInTeam,
                lobbyIdsInput,
                result
            )
        );
    }

    public static string LogCurrState =>
        "Pool={"
        + string.Concat(_playersToPutInTeam.Select(player => player.LobbyId + ","))
        + "} team1={"
        + string.Concat(_team1ToCreate.Select(player => player.LobbyId + ","))
        + "} team2={"
        + string.Concat(_team2ToCreate.Select(player => player.LobbyId + ","))
        + "}";

    static bool CreatingTeamsPossibleRecursive()
    {
        if (
            _team1ToCreate.Count >= _requiredPlayersInTeam
            && (_requiredTeamsCount == 1 || _team2ToCreate.Count >= _requiredPlayersInTeam)
        )
            return true;
        if (_playersToPutInTeam.Count == 0)
            return false;
        string? lobbyId = _playersToPutInTeam[0].LobbyId;
        foreach (var team in new[] { _team1ToCreate, _team2ToCreate }.Take(_requiredTeamsCount))
        {
            Move(_playersToPutInTeam, team, lobbyId);
            if (CreatingTeamsPossibleRecursive())
                return true;
            Move(team, _playersToPutInTeam, lobbyId);
        }
        return false;
    }

    /// <summary>Moves every player of the lobby id, scanning from the last to the first.</summary>
    static void Move(List<BattleLobbyPlayerModel> from, List<BattleLobbyPlayerModel> to, string? lobbyId)
    {
        for (int index = from.Count - 1; index >= 0; index--)
        {
            if (from[index].LobbyId != lobbyId)
                continue;
            to.Add(from[index]);
            from.RemoveAt(index);
        }
    }

    /// <summary>True while the quest that opens the whole arena is unknown or under way.</summary>
    public static bool GetOnlyTrainingAccessible() =>
        QuestsModel.Instance.GetQuestByName(QuestsConfig.MoreActions, true) is not { } quest
        || quest.Status == QuestStatus.Started;
}
