/*
 * Keeps the arena current by a fixed round of checks each frame and decides whether the lobby's
 * groups can fill the teams. Update first drops expired battles and repeats kicks, then works out
 * State, on which the immediate start and the forced unready depend. The team test is a
 * backtracking search over shared working lists: players with the same lobby id move as one block,
 * and each failed placement is undone before the next is tried. Those lists are refilled at each
 * call, so they hold no lasting lobby data.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using static Quorvane.Client.Arena.PresetBattleModel;

namespace Quorvane.Client.Arena;

// The arena's upkeep each frame, and the test that the lobby's players can form its teams.
public static partial class ArenaController
{
    // Upkeep

    public static JoinedBattleState GetState()
    {
        // Until the player's own entry is in the lobby list the state is None, even though a
        // battle is joined.
        if (ArenaModel.JoinedBattle is not { } joined || CurrPlayer is not { } player)
            return JoinedBattleState.None;
        if (!player.IsReady)
            return JoinedBattleState.GettingReady;
        // A Battle lobby stops at this state, so the search timer and the automatic start concern
        // only the Single and Team kinds.
        if (joined.LobbyType == LobbyTypeEnum.Battle)
            return JoinedBattleState.OtherPlayersGettingReady;
        return GetTeamReadyness() ? JoinedBattleState.SearchingOpponents : JoinedBattleState.OtherPlayersGettingReady;
    }

    public static bool GetTeamReadyness()
    {
        // One unready player is enough to fail. A missing list doesn't fail here, but GetState has
        // already required the player's own entry.
        if (ArenaModel.Players?.Exists(player => !player.IsReady) == true)
            return false;
        if (ArenaModel.JoinedBattle is not { LobbyType: LobbyTypeEnum.Team } joined)
            return true;
        if (ConfigAutoJoinBattle.GetBattleCreationConfig(joined.VsAlien, joined.Type) is not { } config)
            return true;
        // With a minimum of 3, two ready players are not a ready team; the third makes it one.
        // Other lobby kinds, and types without settings, pass on readiness alone.
        return ArenaModel.PlayersCount >= config.MinTeamMembersForReady;
    }

    /// <summary>Runs once a frame while the player is logged in.</summary>
    public static void Update()
    {
        // The order matters: expired battles go first so later steps don't act on them, and the
        // state is refreshed before the start check, which needs the search time set on entering
        // the search.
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
            // The card is settled before the battle is removed, as it is returned only while its
            // battle is still the joined one.
            SettleSummoningCard(spent: false);
            RemoveJoinedBattle(true);
            PopUpController.Instance.showAlertWithMessageKey("JOINED_BATTLE_EXPIRED");
        }
        // The index moves on only when the battle is kept, because a removal shifts the next one
        // into the same place. With expired battles at 0 and 1, both are removed at index 0.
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
            // A player kicked at tick 100000 who still isn't ready is kicked again from 115800 on.
            // One who got ready meanwhile is left alone.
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
        // The search time is set only on the frame that enters the search; setting it each frame
        // would keep the remaining time from running down. State must therefore still hold the
        // previous value here.
        if (state == JoinedBattleState.SearchingOpponents && State != JoinedBattleState.SearchingOpponents)
            ArenaModel.SetStartSearchingTime(AppGlobalVariables.ServerTick);
        State = state;
    }

    static void StartImmediatelyIfDue()
    {
        // A negative duration means no automatic start, and must be ruled out because the
        // remaining time would otherwise count as run out. The two sent marks cover a request in
        // flight and one already accepted.
        if (
            State == JoinedBattleState.SearchingOpponents
            && StartImmediatelyDuration >= 0
            && RemainingTimeBeforeStartImmediately <= 0
            && !_startImmediatelySent.Value
            && ArenaModel.JoinedBattle is { StartImmediatelySent: false }
        )
            StartImmediately(null);
    }

    static void UpdateTimedBattleTypes(bool vsAliens)
    {
        foreach (var (type, config) in ConfigAutoJoinBattle.GetBattleCreationConfigs(vsAliens))
        {
            // Availability is compared with the model first, so a type is added or removed only
            // when it changes.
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
        // The player is made unready when the team falls below the minimum, for instance from 3 to
        // 2 with a minimum of 3. Before the list has arrived the count says nothing yet, so that
        // case is skipped.
        if (
            ArenaModel.JoinedBattle is not { } joined
            || State == JoinedBattleState.SearchingOpponents
            || CurrPlayer is not { IsReady: true }
            || joined.MinTeamMembersForReady <= 1
            || !ArenaModel.JoinedBattlePlayersReceived
            || ArenaModel.PlayersCount >= joined.MinTeamMembersForReady
            || _gettingUnready.Value
        )
            return;
        // Raised before the call, because SendGetUnready can run its callback at once; raised
        // afterwards, it could stay set and block later attempts.
        _gettingUnready.Value = true;
        SendGetUnready(_ => _gettingUnready.Value = false);
    }

    // Team test

    /// <summary>Whether the lobby's players, kept together by lobby id, already fill the teams that a start needs.</summary>
    public static bool EnoughPlayersToStartImmediately()
    {
        if (ArenaModel.JoinedBattle is not { } joined || State != JoinedBattleState.SearchingOpponents)
            return false;
        // DeathMatch and Duel need just one group filled here; the other types need two.
        int teams = joined.Type is BattleType.DeathMatch or BattleType.Duel ? 1 : 2;
        return EnoughPlayersToStartImmediately(teams, MinTeamMembersForStart(joined), ArenaModel.Players ?? []);
    }

    /// <summary>The players a team needs for a start now: the extra mode's number once the restrictions are dropped.</summary>
    public static int MinTeamMembersForStart(PresetBattleModel joined) =>
        ConfigAutoJoinBattle
            .GetBattleCreationConfig(joined.VsAlien, joined.Type)
            ?.GetModeConfig(!ArenaModel.SearchRestrictionsExist)
            ?.MinTeamMembersForStart
        ?? 0;

    public static bool EnoughPlayersToStartImmediately(
        int teamsCount,
        int requiredPlayersInTeam,
        IReadOnlyList<BattleLobbyPlayerModel> players
    )
    {
        (_requiredTeamsCount, _requiredPlayersInTeam) = (teamsCount, requiredPlayersInTeam);
        // A successful search leaves players in the team lists, so they are emptied first. The
        // players are copied into the pool, which lets the search move them about without touching
        // the lobby's own list.
        _team1ToCreate.Clear();
        _team2ToCreate.Clear();
        _playersToPutInTeam.Value.Clear();
        _playersToPutInTeam.Value.AddRange(players);
        return CreatingTeamsPossibleRecursive();
    }

    public static void TestEnoughPlayersToStartImmediately(
        int teamsCount,
        int requiredPlayersInTeam,
        string lobbyIdsInput
    )
    {
        // Each word becomes a player with that lobby id, so "a a b c" stands for one pair and two
        // single players.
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
        + string.Concat(_playersToPutInTeam.Value.Select(player => player.LobbyId + ","))
        + "} team1={"
        + string.Concat(_team1ToCreate.Select(player => player.LobbyId + ","))
        + "} team2={"
        + string.Concat(_team2ToCreate.Select(player => player.LobbyId + ","))
        + "}";

    static bool CreatingTeamsPossibleRecursive()
    {
        // For two teams of 2, "a a b c" succeeds with the pair in one team and b and c in the
        // other, while "a a a b" fails because the three can't be split. A team may exceed the
        // number, and a required number of 0 succeeds at once.
        if (
            _team1ToCreate.Count >= _requiredPlayersInTeam
            && (_requiredTeamsCount == 1 || _team2ToCreate.Count >= _requiredPlayersInTeam)
        )
            return true;
        if (_playersToPutInTeam.Value.Count == 0)
            return false;
        // Read once before the loop: undoing a move appends the players to the end of the pool, so
        // its first entry may then have another id. Players whose id is null also count as one
        // group.
        string? lobbyId = _playersToPutInTeam.Value[0].LobbyId;
        // With one team required only the first list is tried; the second stays empty.
        foreach (var team in new[] { _team1ToCreate, _team2ToCreate }.Take(_requiredTeamsCount))
        {
            Move(_playersToPutInTeam.Value, team, lobbyId);
            if (CreatingTeamsPossibleRecursive())
                return true;
            // Moving back by id restores exactly what was moved, since the earlier move took every
            // player of that id out of the pool and the team held none before.
            Move(team, _playersToPutInTeam.Value, lobbyId);
        }
        return false;
    }

    /// <summary>Moves every player of the lobby id, scanning from the last to the first.</summary>
    static void Move(List<BattleLobbyPlayerModel> from, List<BattleLobbyPlayerModel> to, string? lobbyId)
    {
        // Going backwards keeps the indexes still to be visited valid when an entry is removed.
        for (int index = from.Count - 1; index >= 0; index--)
        {
            if (from[index].LobbyId != lobbyId)
                continue;
            to.Add(from[index]);
            from.RemoveAt(index);
        }
    }
}
