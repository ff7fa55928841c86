/*
 * Holds the controller's shared session state and carries a joined battle from login, through its
 * player lists, to leaving or the start of the fight. OnLogin subscribes to invitations and
 * OnLogout takes the same handlers off again. Player lists, requested or pushed, pass through
 * OnUpdatePlayersResponse, which compares the old lobby with the new and drops the battle when the
 * player is no longer listed. Each way out settles a waiting boss card before RemoveJoinedBattle,
 * if a card can be involved, and chooses whether the bet goes back. Server errors are sorted in
 * one place, and handlers rely on its result to decide whether to change the model.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using static Quorvane.Client.Arena.PresetBattleModel;

namespace Quorvane.Client.Arena;

/// <summary>
/// The arena's dealings with the server: the battle list, creating, joining and leaving battles, the lobby list of the
/// joined battle, and the actions inside a lobby (ready, unready, start now, restrictions, invitations, kicks), and
/// its upkeep each frame: expiry, repeated kicks, the state of the joined battle and the client's immediate start.
/// </summary>
public static partial class ArenaController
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

    /// <summary>
    /// True from sending an immediate start until its answer; the joined battle keeps its own mark
    /// for a start that was accepted.
    /// </summary>
    static readonly SessionLocal<bool> _startImmediatelySent = new();
    /// <summary>
    /// Holds back further automatic unready requests until the one under way has finished.
    /// </summary>
    static readonly SessionLocal<bool> _gettingUnready = new();
    static readonly SessionLocal<RespawnableMode> _createdRespawnable = new();
    /// <summary>
    /// Working lists of the team test, filled and emptied by its recursion; they mean nothing
    /// outside a call except as the last result for LogCurrState.
    /// </summary>
    static readonly SessionLocal<List<BattleLobbyPlayerModel>> _team1ToCreateHeld = new(() => []);
    static List<BattleLobbyPlayerModel> _team1ToCreate => _team1ToCreateHeld.Value;
    static readonly SessionLocal<List<BattleLobbyPlayerModel>> _team2ToCreateHeld = new(() => []);
    static List<BattleLobbyPlayerModel> _team2ToCreate => _team2ToCreateHeld.Value;
    static readonly SessionLocal<List<BattleLobbyPlayerModel>> _playersToPutInTeam = new(() => []);
    static readonly SessionLocal<int> _requiredTeamsCountHeld = new();
    /// <summary>
    /// Returned by reference so that the team test can assign through the property to the held
    /// value.
    /// </summary>
    static ref int _requiredTeamsCount => ref _requiredTeamsCountHeld.Ref;
    static readonly SessionLocal<int> _requiredPlayersInTeamHeld = new();
    static ref int _requiredPlayersInTeam => ref _requiredPlayersInTeamHeld.Ref;

    static readonly SessionLocal<bool> IsLeavingBattleHeld = new();
    /// <summary>
    /// Lets the player list handler tell a departure the player asked for from a removal by others.
    /// </summary>
    public static bool IsLeavingBattle
    {
        get => IsLeavingBattleHeld.Value;
        private set => IsLeavingBattleHeld.Value = value;
    }
    static readonly SessionLocal<bool> RejoiningBattleHeld = new();
    /// <summary>
    /// True while getting unready takes the player out of the lobby and back in, so the short
    /// absence can be told from a real leave.
    /// </summary>
    public static bool RejoiningBattle
    {
        get => RejoiningBattleHeld.Value;
        private set => RejoiningBattleHeld.Value = value;
    }
    static readonly SessionLocal<bool> IsKickingHeld = new();
    public static bool IsKicking
    {
        get => IsKickingHeld.Value;
        private set => IsKickingHeld.Value = value;
    }
    static readonly SessionLocal<JoinedBattleState> StateHeld = new();
    public static JoinedBattleState State
    {
        get => StateHeld.Value;
        private set => StateHeld.Value = value;
    }

    /// <summary>
    /// In ticks, or -1 when no battle is joined or its type has no settings. The tutorial gives 0
    /// and is due at once; a setting of 30 gives 30000, the unit ServerTick is compared in.
    /// </summary>
    public static long StartImmediatelyDuration =>
        ArenaModel.JoinedBattle is not { } joined ? -1
        : joined.Type == BattleType.TrainingTutorial ? 0
        : ConfigAutoJoinBattle.GetBattleCreationConfig(joined.VsAlien, joined.Type) is { } config
            ? config.TimeBeforeImmediatelyStart * 1000L
        : -1;

    /// <summary>
    /// Falls below zero once the time has passed. It has meaning only when StartImmediatelyDuration
    /// isn't -1, so that is checked first.
    /// </summary>
    public static long RemainingTimeBeforeStartImmediately =>
        ArenaModel.StartSearching + StartImmediatelyDuration - AppGlobalVariables.ServerTick;

    public static bool BattleTypeIsTDMMod(BattleType type) =>
        type
            is BattleType.TeamDeathMatch
                or BattleType.TeamDeathMatch1
                or BattleType.TeamDeathMatch2
                or BattleType.TeamDeathMatch3;

    static BattleLobbyPlayerModel? CurrPlayer => ArenaModel.GetCurrPlayerInLobby();

    /// <summary>
    /// Throws when no battle is joined, as do ToJoined and JoinedKind, so callers make sure of one
    /// beforehand.
    /// </summary>
    static string KindKey => GetBattleIdMessageField(ArenaModel.JoinedBattle!.LobbyType);

    static CommandData ToJoined(ServerCommand code) => new CommandData(code).With(KindKey, ArenaModel.JoinedBattleId);

    static LobbyTypeEnum JoinedKind => ArenaModel.JoinedBattle!.LobbyType;

    public static void OnLogin()
    {
        // The model is cleared before the handlers are added, so an invitation that arrives
        // afterwards isn't wiped.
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
        // Marked as spent so that the card isn't added to a player who is logging out, and the bet
        // isn't returned either. Removing the battle also ends the subscription to pushed lists.
        SettleSummoningCard(spent: true);
        RemoveJoinedBattle(false);
    }

    public static void OnInviteReceived(CommandData record) => ArenaModel.AddInvitation(new PresetBattleModel(record));

    /// <summary>The player has entered a started battle: the lobby is done with.</summary>
    public static void OnBattleStarts()
    {
        // The battle is passed on before it is removed below, as afterwards there would be nothing
        // to remember.
        LastBattleParamsManager.OnStartBattle(ArenaModel.JoinedBattle);
        // Done ahead of the early return, so the waiting card is forgotten even when no battle is
        // joined. Clearing it first also keeps a later leave from handing it back.
        SettleSummoningCard(spent: true);
        if (ArenaModel.JoinedBattle is not { } joined)
            return;
        ArenaModel.RemoveBattle(joined.BattleId);
        // The fight has begun, so the bet stays staked.
        RemoveJoinedBattle(false);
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
        // An answer can come after the lobby was left, and pushed data may carry no users; both
        // are ignored.
        if (ArenaModel.JoinedBattle is not { } joined || !answer.ContainsKey("users"))
            return;
        // The lobby kinds name the id differently, so the three fields are tried in turn.
        string id =
            answer.TryGetString("battleId")
            ?? answer.TryGetString("battleTeamId")
            ?? answer.TryGetString("battleSingleId")
            ?? "";
        // A late list of an earlier lobby must not replace the players of the current one.
        if (id.Length == 0 || id != ArenaModel.JoinedBattleId)
            return;
        var players = answer.GetRecords("users").Select(user => new BattleLobbyPlayerModel(user)).ToList();
        // The old entry, the size of its group and the received mark are read before
        // UpdatePlayers, because the notices below depend on how the lobby stood before this list.
        var before = CurrPlayer;
        int sharingBefore = before is null ? 0 : ArenaModel.GetPlayersCountByLobbyId(before.LobbyId);
        bool kickedBefore = before?.Kicked ?? false;
        bool receivedBefore = ArenaModel.JoinedBattlePlayersReceived;
        ArenaModel.UpdatePlayers(players);
        // Being absent from the list means the server no longer has the player in the lobby. The
        // bet isn't returned, and the view is told only if the player didn't ask to leave.
        if (CurrPlayer is not { } now)
        {
            RemoveJoinedBattle(false);
            if (!IsLeavingBattle)
                BattleLobbyView.OnPlayerRemovedFromBattle();
            return;
        }
        // Changes are reported only from the second list on, since the first has nothing to be
        // compared with. If three players shared the lobby id and two remain, the team is told
        // that someone left. In a Single lobby the first list instead makes the player ready with
        // the chosen general.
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
        // A general is named only by a ready player, because before that none is committed to the
        // battle.
        if (CurrPlayer is { IsReady: true })
            command.With("lordId", ArenaModel.CurrentGeneralIdForBattle);
        IsLeavingBattle = true;
        NetworkCommandsProcessor.SendToServer(
            command,
            (answer, _) => OnLeaveResponse(answer),
            (answer, _) =>
            {
                // Lowered only in the completion callback, so the flag still stands while
                // OnLeaveResponse removes the lobby.
                IsLeavingBattle = false;
                // Not being a member any more is the outcome the caller wanted, so it is reported
                // as a successful leave.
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
            // A finished battle has been fully cleaned up by this call; going on would repeat it.
            if (LeaveBattleIfBattleFinishedOnServer(answer))
                return;
            if (NetworkCommandsProcessor.GetError(answer) == "NOT_BATTLE_MEMBER")
            {
                RemoveJoinedBattle(false);
                SyncCommand.SendUpdateGenerals();
            }
            return;
        }
        // The card first, while its battle is still the joined one; then the removal, which
        // returns the bet if the player was ready.
        SettleSummoningCard(spent: false);
        RemoveJoinedBattle(true);
    }

    /// <summary>Joins the fight in which the captain stands; a captain who is no longer in one sends the generals again.</summary>
    public static void EnterCaptainsBattle(long capId)
    {
        // Has no effect while the player is ready in a lobby; the command below names the captain
        // itself.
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
        // The first group lets the handlers go on as after a success. The second stops them
        // without an alert, and a caller that cares, such as OnLeaveResponse, looks at the code
        // again.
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
        // Returns false and changes nothing for other codes, so callers can try it first and go on
        // with their own handling.
        if (NetworkCommandsProcessor.GetError(answer) is not ("BATTLE_IS_ALREADY_FINISHED" or "BATTLE_NOT_FOUND"))
            return false;
        // The card is treated as used because the battle is over or gone, but a ready player who
        // wasn't in the fight still gets the bet back. The list is then fetched regardless of the
        // interval, since it may still show this battle.
        SettleSummoningCard(spent: true);
        RemoveJoinedBattle(true);
        SyncCommand.SendUpdateGenerals();
        UpdateBattlesPrivate();
        return true;
    }

    /// <summary>
    /// Stricter than ShowErrorIfExistsArenaSpecific: any code is a failure here, including the two
    /// that pass there.
    /// </summary>
    static bool IsSuccess(CommandData answer) => NetworkCommandsProcessor.GetError(answer).Length == 0;

    /// <summary>
    /// Without a callback the result is null, so no completion handler is passed on at all.
    /// </summary>
    static SendToServerResponseDelegate? Success(Action<bool>? callback) =>
        callback is null ? null : (answer, _) => callback(IsSuccess(answer));

    /// <summary>True while the quest that opens the whole arena is unknown or under way.</summary>
    public static bool GetOnlyTrainingAccessible() =>
        Registered<IQuestNames>.Current.QuestStatusByName(QuestsConfig.MoreActions) is null or QuestStatus.Started;
}
