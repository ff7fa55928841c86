/*
 * Stores the arena's state in session slots and announces changes through observables: as a rule a
 * method writes the new value, notifies the observable for that subject and then the general
 * ModelObservable. Entering or leaving a battle goes through SetJoinedBattle, which wipes what
 * belonged to the previous lobby; UpdatePlayers then fills in the new lobby's players.
 * RemoveBattle uses the same path when the joined battle disappears. Offers, invitations and quest
 * battles are separate lists, searched by battle id, and OnBattlesChanged reports removals from
 * them and replaced offers. Reset swaps lists and observables for new ones at a new login.
 */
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

    static readonly SessionLocal<List<PresetBattleModel>> _arenaBattles = new(() => []);
    static readonly SessionLocal<List<PresetBattleModel>> _invitations = new(() => []);
    static readonly SessionLocal<List<PresetBattleModel>> _questBattles = new(() => []);
    /// <summary>
    /// Names of invited players, newest first and without duplicates; AddOutcomingInvitation keeps
    /// both rules.
    /// </summary>
    static readonly SessionLocal<List<string>> _outcomingInvites = new(() => []);
    static readonly SessionLocal<PresetBattleModel?> _joinedBattle = new();
    /// <summary>
    /// The battle last left, kept so that GetArenaBattle can still find it by id when it is no
    /// longer among the offers.
    /// </summary>
    static readonly SessionLocal<PresetBattleModel?> _previousJoinedBattleHeld = new();
    /// <summary>
    /// Returns a reference to the slot's content, so assigning to this property writes into the
    /// session's slot.
    /// </summary>
    static ref PresetBattleModel? _previousJoinedBattle => ref _previousJoinedBattleHeld.Ref;

    static readonly SessionEvent<Action<PresetBattleModel>> onInviteReceivedHeld = new();

    /// <summary>Raised for every invitation added; it outlives the logins, so a listener subscribes once.</summary>
    public static event Action<PresetBattleModel>? onInviteReceived
    {
        add => onInviteReceivedHeld.Add(value);
        remove => onInviteReceivedHeld.Remove(value);
    }

    /// <summary>Invoked when the offers are replaced and when a battle, invitation or quest battle goes.</summary>
    static readonly SessionLocal<List<Action>> OnBattlesChangedHeld = new(() => []);
    public static List<Action> OnBattlesChanged => OnBattlesChangedHeld.Value;

    static readonly SessionLocal<Observable> ModelObservableHeld = new(() => new());
    public static Observable ModelObservable
    {
        get => ModelObservableHeld.Value;
        private set => ModelObservableHeld.Value = value;
    }
    static readonly SessionLocal<Observable> JoinedBattleObservableHeld = new(() => new());
    public static Observable JoinedBattleObservable
    {
        get => JoinedBattleObservableHeld.Value;
        private set => JoinedBattleObservableHeld.Value = value;
    }
    static readonly SessionLocal<Observable> PlayersListObservableHeld = new(() => new());
    public static Observable PlayersListObservable
    {
        get => PlayersListObservableHeld.Value;
        private set => PlayersListObservableHeld.Value = value;
    }
    static readonly SessionLocal<Observable> CurrentGeneralIdForBattleObservableHeld = new(() => new());
    public static Observable CurrentGeneralIdForBattleObservable
    {
        get => CurrentGeneralIdForBattleObservableHeld.Value;
        private set => CurrentGeneralIdForBattleObservableHeld.Value = value;
    }
    static readonly SessionLocal<Observable> OutcomingInvitationsObservableHeld = new(() => new());
    public static Observable OutcomingInvitationsObservable
    {
        get => OutcomingInvitationsObservableHeld.Value;
        private set => OutcomingInvitationsObservableHeld.Value = value;
    }

    /// <summary>
    /// A live read-only view of the list, not a snapshot: later additions and removals show through
    /// it. It is bound to that one list object, so whoever replaces the list must wrap it again, as
    /// Reset does.
    /// </summary>
    static readonly SessionLocal<IReadOnlyList<string>> OutcomingInvitesHeld = new(() =>
        _outcomingInvites.Value.AsReadOnly()
    );
    public static IReadOnlyList<string> OutcomingInvites
    {
        get => OutcomingInvitesHeld.Value;
        private set => OutcomingInvitesHeld.Value = value;
    }

    public static IReadOnlyList<PresetBattleModel> ArenaAccessibleBattles => _arenaBattles.Value;
    public static int ArenaBattlesCount => _arenaBattles.Value.Count;
    public static IReadOnlyList<PresetBattleModel> Invitations => _invitations.Value;
    public static int InvitationsCount => _invitations.Value.Count;
    public static IReadOnlyList<PresetBattleModel> QuestBattles => _questBattles.Value;
    public static int QuestBattlesCount => _questBattles.Value.Count;

    public static PresetBattleModel? JoinedBattle
    {
        get => _joinedBattle.Value;
        // Swaps the battle and notifies, nothing more; players, invitations and search time are
        // cleared by SetJoinedBattle. The comparison is by object, so a fresh model with the same
        // id counts as a change.
        set
        {
            if (ReferenceEquals(_joinedBattle.Value, value))
                return;
            _joinedBattle.Value = value;
            JoinedBattleObservable.NotifyObservers();
        }
    }

    /// <summary>
    /// Empty both when no battle is joined and when the joined one has no id yet.
    /// </summary>
    public static string JoinedBattleId => _joinedBattle.Value?.ExistingId ?? "";

    /// <summary>The players of the joined lobby; none until their first list has arrived.</summary>
    static readonly SessionLocal<List<BattleLobbyPlayerModel>?> PlayersHeld = new();
    /// <summary>
    /// Null means that no list has arrived since the battle changed, which differs from an empty
    /// list. PlayersCount gives 0 for both.
    /// </summary>
    public static List<BattleLobbyPlayerModel>? Players
    {
        get => PlayersHeld.Value;
        private set => PlayersHeld.Value = value;
    }
    public static int PlayersCount => Players?.Count ?? 0;

    /// <summary>
    /// True from the start and again after each change of battle; RemoveRestrictions is what lifts
    /// it.
    /// </summary>
    static readonly SessionLocal<bool> SearchRestrictionsExistHeld = new(() => true);
    public static bool SearchRestrictionsExist
    {
        get => SearchRestrictionsExistHeld.Value;
        private set => SearchRestrictionsExistHeld.Value = value;
    }
    static readonly SessionLocal<bool> JoinedBattlePlayersReceivedHeld = new();
    public static bool JoinedBattlePlayersReceived
    {
        get => JoinedBattlePlayersReceivedHeld.Value;
        private set => JoinedBattlePlayersReceivedHeld.Value = value;
    }
    /// <summary>
    /// Stays -1 until a general is set. The id isn't checked here; CurrentGeneralForBattle finds
    /// out whether it belongs to the player.
    /// </summary>
    static readonly SessionLocal<long> CurrentGeneralIdForBattleHeld = new(() => -1);
    public static long CurrentGeneralIdForBattle
    {
        get => CurrentGeneralIdForBattleHeld.Value;
        private set => CurrentGeneralIdForBattleHeld.Value = value;
    }
    /// <summary>
    /// Server time in milliseconds at which the search began, or -1 when no search is under way.
    /// </summary>
    static readonly SessionLocal<long> StartSearchingHeld = new(() => -1);
    public static long StartSearching
    {
        get => StartSearchingHeld.Value;
        private set => StartSearchingHeld.Value = value;
    }
    static readonly SessionLocal<long> BetTakenFromBaseHeld = new(() => -1);
    public static long BetTakenFromBase
    {
        get => BetTakenFromBaseHeld.Value;
        private set => BetTakenFromBaseHeld.Value = value;
    }
    static readonly SessionLocal<long> LastArenaBattlesUpdateTimeHeld = new();
    public static long LastArenaBattlesUpdateTime
    {
        get => LastArenaBattlesUpdateTimeHeld.Value;
        set => LastArenaBattlesUpdateTimeHeld.Value = value;
    }

    /// <summary>
    /// One player who is fighting or already dead is enough. Without a player list the result is
    /// false.
    /// </summary>
    public static bool JoinedBattleStarted =>
        Players?.Exists(player =>
            player.Status
                is BattleLobbyPlayerModel.StatusInBattle.Dead
                    or BattleLobbyPlayerModel.StatusInBattle.InBattle
        ) == true;

    /// <summary>
    /// Counts those still waiting, ready or not. With two Ready, one NotReady, one InBattle and one
    /// Dead the result is 3, while JoinedBattleStarted is true.
    /// </summary>
    public static int PlayersInQueueCount =>
        Players?.Count(player =>
            player.Status
                is BattleLobbyPlayerModel.StatusInBattle.NotReady
                    or BattleLobbyPlayerModel.StatusInBattle.Ready
        ) ?? 0;

    /// <summary>
    /// Looked up anew at every read, so it follows changes in the player's lords. Null when nobody
    /// is logged in or the chosen id matches none of them.
    /// </summary>
    public static LordInfo? CurrentGeneralForBattle =>
        PlayerModel.CurrPlayer?.OwnLords.Find(lord => lord.Id == CurrentGeneralIdForBattle);

    /// <summary>
    /// Milliseconds until the wait for an immediate start is over. With a delay of 30 seconds, a
    /// search begun at 100000 and a server tick of 110000, it gives 30000 + 100000 - 110000 =
    /// 20000. It turns negative once the wait has passed, and -1 is also the answer without a
    /// joined battle, so callers should test the sign and not the exact value.
    /// </summary>
    public static long StartImmediatelyDelayRemainingTime =>
        _joinedBattle.Value is not { } joined
            ? -1
            : (long)(ConfigGeneralVisualization.Instance.GetStartImmediatelyDelayInSeconds(joined.VsAlien) * 1000)
                + StartSearching
                - AppGlobalVariables.ServerTick;

    public static PresetBattleModel GetArenaBattle(int index) => _arenaBattles.Value[index];

    /// <summary>
    /// Falls back to the battle last left, so its details can still be read by id after it has gone
    /// from the offers.
    /// </summary>
    public static PresetBattleModel? GetArenaBattle(string? id) =>
        _arenaBattles.Value.Find(battle => battle.ExistingId == id)
        ?? (_previousJoinedBattle?.ExistingId == id ? _previousJoinedBattle : null);

    public static PresetBattleModel GetInvitation(int index) => _invitations.Value[index];

    public static PresetBattleModel? GetInvitation(string? id) =>
        _invitations.Value.Find(battle => battle.ExistingId == id);

    public static PresetBattleModel GetQuestBattle(int index) => _questBattles.Value[index];

    public static PresetBattleModel? GetQuestBattle(string? id) =>
        _questBattles.Value.Find(battle => battle.ExistingId == id);

    /// <summary>
    /// Needs a player list that has arrived and an index within it; the lookup by name below
    /// returns null instead of failing.
    /// </summary>
    public static BattleLobbyPlayerModel GetPlayer(int index) => Players![index];

    public static BattleLobbyPlayerModel? GetPlayer(string username) =>
        Players?.Find(player => player.UserName == username);

    public static int GetPlayersCountByLobbyId(string? lobbyId) =>
        Players?.Count(player => player.LobbyId == lobbyId) ?? 0;

    public static BattleLobbyPlayerModel? GetCurrPlayerInLobby() => GetPlayer(PlayerModel.CurrPlayerName);

    /// <summary>
    /// Empty while the list is missing or names no owner.
    /// </summary>
    public static string GetJoinedBattleOwner() => Players?.Find(player => player.IsOwner)?.UserName ?? "";

    public static void UpdateBattles(List<PresetBattleModel> battles)
    {
        // Keeps the given list itself, and RemoveBattle later deletes from it, so the caller must
        // not go on using it as his own.
        _arenaBattles.Value = battles;
        NotifyBattlesChanged();
        ModelObservable.NotifyObservers();
    }

    /// <summary>One invitation per owner: a newer one replaces the older.</summary>
    public static void AddInvitation(PresetBattleModel invitation)
    {
        int earlier = _invitations.Value.FindIndex(battle => battle.OwnerName == invitation.OwnerName);
        // Removing and adding again moves a renewed invitation to the end of the list instead of
        // keeping its old place.
        if (earlier >= 0)
            _invitations.Value.RemoveAt(earlier);
        _invitations.Value.Add(invitation);
        ModelObservable.NotifyObservers();
        // Raised last, so a listener already finds the invitation in the list. OnBattlesChanged
        // isn't called for an addition.
        onInviteReceivedHeld.Handlers?.Invoke(invitation);
    }

    public static void RemoveInvitation(string? id)
    {
        RemoveInvitationPrivate(id);
        NotifyBattlesChanged();
        ModelObservable.NotifyObservers();
    }

    /// <summary>
    /// Removes without telling anyone, which lets RemoveBattle finish its other steps before it
    /// notifies; other callers want RemoveInvitation.
    /// </summary>
    public static void RemoveInvitationPrivate(string? id) =>
        _invitations.Value.RemoveAll(battle => battle.ExistingId == id);

    public static void RemoveQuestBattle(string? id)
    {
        _questBattles.Value.RemoveAll(battle => battle.ExistingId == id);
        NotifyBattlesChanged();
        ModelObservable.NotifyObservers();
    }

    public static void RemoveBattle(string? id)
    {
        _arenaBattles.Value.RemoveAll(battle => battle.ExistingId == id);
        RemoveInvitationPrivate(id);
        // This call notifies by itself, while the joined battle may still be set. The
        // notifications at the end report the final state, so OnBattlesChanged callbacks run twice
        // for one removal and must bear the repeat.
        RemoveQuestBattle(id);
        // Goes through SetJoinedBattle so that the lobby's players and invitations are cleared
        // too. The battle becomes the previous one, and GetArenaBattle still finds it.
        if (_joinedBattle.Value is not null && _joinedBattle.Value.ExistingId == id)
            SetJoinedBattle(null);
        NotifyBattlesChanged();
        ModelObservable.NotifyObservers();
    }

    public static void SetJoinedBattle(PresetBattleModel? battle)
    {
        // Setting the same object again must not wipe the players and invitations that its lobby
        // has gathered.
        if (ReferenceEquals(_joinedBattle.Value, battle))
            return;
        // Guarded so that joining from no battle at all doesn't overwrite the remembered one with
        // null.
        if (_joinedBattle.Value is not null)
            _previousJoinedBattle = _joinedBattle.Value;
        JoinedBattle = battle;
        // The one place where quest battles enter their list. The check by id prevents a second
        // entry when the same quest is joined again through a new object.
        if (
            battle is { Type: BattleType.Quest }
            && !_questBattles.Value.Exists(quest => quest.ExistingId == battle.ExistingId)
        )
            _questBattles.Value.Add(battle);
        SearchRestrictionsExist = true;
        // Null, not empty: the new lobby's players are unknown until UpdatePlayers brings them.
        Players = null;
        ClearOutcomingInvitations();
        JoinedBattlePlayersReceived = false;
        SetStartSearchingTime(-1);
        // These last two notifications come after all fields are set, so their observers see the
        // new battle without remains of the old lobby.
        ModelObservable.NotifyObservers();
        PlayersListObservable.NotifyObservers();
    }

    public static void UpdatePlayers(List<BattleLobbyPlayerModel> players)
    {
        Players = players;
        // An invited player who now appears in the lobby has answered, so his name leaves the
        // pending invitations.
        foreach (var player in players)
            _outcomingInvites.Value.Remove(player.UserName);
        JoinedBattlePlayersReceived = true;
        OutcomingInvitationsObservable.NotifyObservers();
        PlayersListObservable.NotifyObservers();
        ModelObservable.NotifyObservers();
    }

    public static void SetPlayerReady(bool ready)
    {
        // Does nothing, and notifies nobody, when the player isn't in the list or already has this
        // ready state.
        if (GetCurrPlayerInLobby() is not { } player || player.IsReady == ready)
            return;
        player.SetReady(ready);
        PlayersListObservable.NotifyObservers();
        ModelObservable.NotifyObservers();
    }

    public static void SetKicked(string username, long servt)
    {
        // Marks the player but leaves him in the list, where RemovePlayer takes him out. Both
        // methods need a list that has arrived.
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
        // Stored and announced even when the id is the same as before, so observers must bear
        // repeats.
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
        // Removing first avoids a duplicate and moves a repeated invitation to the front: with A,
        // B in the list, inviting B again gives B, A.
        _outcomingInvites.Value.Remove(playerName);
        _outcomingInvites.Value.Insert(0, playerName);
        OutcomingInvitationsObservable.NotifyObservers();
    }

    public static void RemoveJoinedFromOutcomingInvitations()
    {
        // Without a player list there is nothing to remove, but the observers are still notified.
        foreach (var player in Players ?? [])
            _outcomingInvites.Value.Remove(player.UserName);
        OutcomingInvitationsObservable.NotifyObservers();
    }

    public static void ClearOutcomingInvitations()
    {
        // Empties the list in place, so the read-only view in OutcomingInvites stays valid.
        _outcomingInvites.Value.Clear();
        OutcomingInvitationsObservable.NotifyObservers();
    }

    public static void OnBetTakenFromBase(long baseId) => BetTakenFromBase = baseId;

    /// <summary>A new state for a new login; the observers of the login that ends are dropped, the listeners of invitations and offers stay.</summary>
    public static void Reset()
    {
        (_arenaBattles.Value, _invitations.Value, _questBattles.Value) = ([], [], []);
        // Uses the plain setter while the old observable is still in place, so its observers learn
        // that the battle is gone. SetJoinedBattle would also have recorded it as the previous
        // battle.
        JoinedBattle = null;
        _previousJoinedBattle = null;
        SearchRestrictionsExist = true;
        JoinedBattlePlayersReceived = false;
        // Empty here, whereas SetJoinedBattle leaves null; code that tells the two apart must
        // expect both.
        Players = [];
        PlayersListObservable = new Observable();
        CurrentGeneralIdForBattleObservable = new Observable();
        ModelObservable = new Observable();
        OutcomingInvitationsObservable = new Observable();
        _outcomingInvites.Value = [];
        // The old view still shows the old list, so it has to be made again after the list above
        // was replaced.
        OutcomingInvites = _outcomingInvites.Value.AsReadOnly();
        JoinedBattleObservable = new Observable();
    }

    static void NotifyBattlesChanged()
    {
        // Loops over a copy, because a callback may add or remove entries, which would break a
        // loop over the list itself. Such changes take effect from the next notification.
        foreach (var callback in OnBattlesChanged.ToArray())
            callback();
    }
}
