using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Arena;

/// <summary>
/// The arena as the logged-in player sees it: the battles on offer, the invitations, the quest battles, the joined
/// battle with its lobby's players and the invitations sent from it, and the general chosen for the next battle.
/// Only the arena controller changes it; views and other parts of the game read and observe it.
/// </summary>
public static class ArenaModel
{
    public const long ArenaBattlesUpdateInterval = 9793;

    static List<PresetBattleModel> _arenaBattles = [];
    static List<PresetBattleModel> _invitations = [];
    static List<PresetBattleModel> _questBattles = [];
    static List<string> _outcomingInvites = [];
    static PresetBattleModel? _joinedBattle;
    static readonly SessionLocal<PresetBattleModel?> _previousJoinedBattleHeld = new();
    static ref PresetBattleModel? _previousJoinedBattle => ref _previousJoinedBattleHeld.Ref;

    static readonly SessionEvent<Action<PresetBattleModel>> onInviteReceivedHeld = new();

    /// <summary>Raised for every invitation added; it outlives the logins, so a listener subscribes once.</summary>
    public static event Action<PresetBattleModel>? onInviteReceived
    {
        add => onInviteReceivedHeld.Add(value);
        remove => onInviteReceivedHeld.Remove(value);
    }

    /// <summary>Invoked when the offers are replaced and when a battle, invitation or quest battle goes.</summary>
    public static readonly List<Action> OnBattlesChanged = [];

    public static Observable ModelObservable { get; private set; } = new();
    public static Observable JoinedBattleObservable { get; private set; } = new();
    public static Observable PlayersListObservable { get; private set; } = new();
    public static Observable CurrentGeneralIdForBattleObservable { get; private set; } = new();
    public static Observable OutcomingInvitationsObservable { get; private set; } = new();

    public static IReadOnlyList<string> OutcomingInvites { get; private set; } = _outcomingInvites.AsReadOnly();

    public static IReadOnlyList<PresetBattleModel> ArenaAccessibleBattles => _arenaBattles;
    public static int ArenaBattlesCount => _arenaBattles.Count;
    public static IReadOnlyList<PresetBattleModel> Invitations => _invitations;
    public static int InvitationsCount => _invitations.Count;
    public static IReadOnlyList<PresetBattleModel> QuestBattles => _questBattles;
    public static int QuestBattlesCount => _questBattles.Count;

    public static PresetBattleModel? JoinedBattle
    {
        get => _joinedBattle;
        set
        {
            if (ReferenceEquals(_joinedBattle, value))
                return;
            _joinedBattle = value;
            JoinedBattleObservable.NotifyObservers();
        }
    }

    public static string JoinedBattleId => _joinedBattle?.ExistingId ?? "";

    /// <summary>The players of the joined lobby; none until their first list has arrived.</summary>
    public static List<BattleLobbyPlayerModel>? Players { get; private set; }
    public static int PlayersCount => Players?.Count ?? 0;

    public static bool SearchRestrictionsExist { get; private set; } = true;
    public static bool JoinedBattlePlayersReceived { get; private set; }
    public static long CurrentGeneralIdForBattle { get; private set; } = -1;
    public static long StartSearching { get; private set; } = -1;
    static readonly SessionLocal<long> BetTakenFromBaseHeld = new(() => -1);
    public static long BetTakenFromBase
    {
        get => BetTakenFromBaseHeld.Value;
        private set => BetTakenFromBaseHeld.Value = value;
    }
    public static long LastArenaBattlesUpdateTime { get; set; }

    public static bool JoinedBattleStarted =>
        Players?.Exists(player =>
            player.Status
                is BattleLobbyPlayerModel.StatusInBattle.Dead
                    or BattleLobbyPlayerModel.StatusInBattle.InBattle
        ) == true;

    public static int PlayersInQueueCount =>
        Players?.Count(player =>
            player.Status
                is BattleLobbyPlayerModel.StatusInBattle.NotReady
                    or BattleLobbyPlayerModel.StatusInBattle.Ready
        ) ?? 0;

    public static LordInfo? CurrentGeneralForBattle =>
        PlayerModel.CurrPlayer?.OwnLords.Find(lord => lord.Id == CurrentGeneralIdForBattle);

    public static long StartImmediatelyDelayRemainingTime =>
        _joinedBattle is not { } joined
            ? -1
            : (long)(ConfigGeneralVisualization.Instance.GetStartImmediatelyDelayInSeconds(joined.VsAlien) * 1000)
                + StartSearching
                - AppGlobalVariables.ServerTick;

    public static PresetBattleModel GetArenaBattle(int index) => _arenaBattles[index];

    public static PresetBattleModel? GetArenaBattle(string? id) =>
        _arenaBattles.Find(battle => battle.ExistingId == id)
        ?? (_previousJoinedBattle?.ExistingId == id ? _previousJoinedBattle : null);

    public static PresetBattleModel GetInvitation(int index) => _invitations[index];

    public static PresetBattleModel? GetInvitation(string? id) => _invitations.Find(battle => battle.ExistingId == id);

    public static PresetBattleModel GetQuestBattle(int index) => _questBattles[index];

    public static PresetBattleModel? GetQuestBattle(string? id) =>
        _questBattles.Find(battle => battle.ExistingId == id);

    public static BattleLobbyPlayerModel GetPlayer(int index) => Players![index];

    public static BattleLobbyPlayerModel? GetPlayer(string username) =>
        Players?.Find(player => player.UserName == username);

    public static int GetPlayersCountByLobbyId(string? lobbyId) =>
        Players?.Count(player => player.LobbyId == lobbyId) ?? 0;

    public static BattleLobbyPlayerModel? GetCurrPlayerInLobby() => GetPlayer(PlayerModel.CurrPlayerName);

    public static string GetJoinedBattleOwner() => Players?.Find(player => player.IsOwner)?.UserName ?? "";

    public static void UpdateBattles(List<PresetBattleModel> battles)
    {
        _arenaBattles = battles;
        NotifyBattlesChanged();
        ModelObservable.NotifyObservers();
    }

    /// <summary>One invitation per owner: a newer one replaces the older.</summary>
    public static void AddInvitation(PresetBattleModel invitation)
    {
        int earlier = _invitations.FindIndex(battle => battle.OwnerName == invitation.OwnerName);
        if (earlier >= 0)
            _invitations.RemoveAt(earlier);
        _invitations.Add(invitation);
        ModelObservable.NotifyObservers();
        onInviteReceivedHeld.Handlers?.Invoke(invitation);
    }

    public static void RemoveInvitation(string? id)
    {
        RemoveInvitationPrivate(id);
        NotifyBattlesChanged();
        ModelObservable.NotifyObservers();
    }

    public static void RemoveInvitationPrivate(string? id) => _invitations.RemoveAll(battle => battle.ExistingId == id);

    public static void RemoveQuestBattle(string? id)
    {
        _questBattles.RemoveAll(battle => battle.ExistingId == id);
        NotifyBattlesChanged();
        ModelObservable.NotifyObservers();
    }

    public static void RemoveBattle(string? id)
    {
        _arenaBattles.RemoveAll(battle => battle.ExistingId == id);
        RemoveInvitationPrivate(id);
        RemoveQuestBattle(id);
        if (_joinedBattle is not null && _joinedBattle.ExistingId == id)
            SetJoinedBattle(null);
        NotifyBattlesChanged();
        ModelObservable.NotifyObservers();
    }

    public static void SetJoinedBattle(PresetBattleModel? battle)
    {
        if (ReferenceEquals(_joinedBattle, battle))
            return;
        if (_joinedBattle is not null)
            _previousJoinedBattle = _joinedBattle;
        JoinedBattle = battle;
        if (
            battle is { Type: BattleType.Quest }
            && !_questBattles.Exists(quest => quest.ExistingId == battle.ExistingId)
        )
            _questBattles.Add(battle);
        SearchRestrictionsExist = true;
        Players = null;
        ClearOutcomingInvitations();
        JoinedBattlePlayersReceived = false;
        SetStartSearchingTime(-1);
        ModelObservable.NotifyObservers();
        PlayersListObservable.NotifyObservers();
    }

    public static void UpdatePlayers(List<BattleLobbyPlayerModel> players)
    {
        Players = players;
        foreach (var player in players)
            _outcomingInvites.Remove(player.UserName);
        JoinedBattlePlayersReceived = true;
        OutcomingInvitationsObservable.NotifyObservers();
        PlayersListObservable.NotifyObservers();
        ModelObservable.NotifyObservers();
    }

    public static void SetPlayerReady(bool ready)
    {
        if (GetCurrPlayerInLobby() is not { } player || player.IsReady == ready)
            return;
        player.SetReady(ready);
        PlayersListObservable.NotifyObservers();
        ModelObservable.NotifyObservers();
    }

    public static void SetKicked(string username, long servt)
    {
        foreach (var player in Players!.Where(player => player.UserName == username))
            player.SetKicked(servt);
        PlayersListObservable.NotifyObservers();
        ModelObservable.NotifyObservers();
    }

    public static void RemovePlayer(string username)
    {
        Players!.RemoveAll(player => player.UserName == username);
        PlayersListObservable.NotifyObservers();
        ModelObservable.NotifyObservers();
    }

    public static void SetGeneralForBattle(long lordId)
    {
        CurrentGeneralIdForBattle = lordId;
        CurrentGeneralIdForBattleObservable.NotifyObservers();
        ModelObservable.NotifyObservers();
    }

    public static void SetStartSearchingTime(long time)
    {
        StartSearching = time;
        ModelObservable.NotifyObservers();
    }

    public static void RemoveRestrictions()
    {
        SearchRestrictionsExist = false;
        ModelObservable.NotifyObservers();
    }

    public static void AddOutcomingInvitation(string playerName)
    {
        _outcomingInvites.Remove(playerName);
        _outcomingInvites.Insert(0, playerName);
        OutcomingInvitationsObservable.NotifyObservers();
    }

    public static void RemoveJoinedFromOutcomingInvitations()
    {
        foreach (var player in Players ?? [])
            _outcomingInvites.Remove(player.UserName);
        OutcomingInvitationsObservable.NotifyObservers();
    }

    public static void ClearOutcomingInvitations()
    {
        _outcomingInvites.Clear();
        OutcomingInvitationsObservable.NotifyObservers();
    }

    public static void OnBetTakenFromBase(long baseId) => BetTakenFromBase = baseId;

    /// <summary>A new state for a new login; the observers of the login that ends are dropped, the listeners of invitations and offers stay.</summary>
    public static void Reset()
    {
        (_arenaBattles, _invitations, _questBattles) = ([], [], []);
        JoinedBattle = null;
        _previousJoinedBattle = null;
        SearchRestrictionsExist = true;
        JoinedBattlePlayersReceived = false;
        Players = [];
        PlayersListObservable = new Observable();
        CurrentGeneralIdForBattleObservable = new Observable();
        ModelObservable = new Observable();
        OutcomingInvitationsObservable = new Observable();
        _outcomingInvites = [];
        OutcomingInvites = _outcomingInvites.AsReadOnly();
        JoinedBattleObservable = new Observable();
    }

    static void NotifyBattlesChanged()
    {
        foreach (var callback in OnBattlesChanged.ToArray())
            callback();
    }
}
