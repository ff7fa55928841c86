using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using static Quorvane.Client.Arena.ArenaController;
using static Quorvane.Client.Arena.PresetBattleModel;

namespace Quorvane.Client.Arena;

/// <summary>
/// The lobby's footer: which of its buttons the player may press now (create, ready or unready, start now, leave),
/// the countdowns that hold them back, and the marks of the team's size and of the players who may still get ready.
/// </summary>
public sealed class BattleLobbyFooter : BattleLobbyPart
{
    [Wired]
    internal TwoButtonsOrOneInCenter _createSingleOrTeamButtonParent = null!;

    [Wired]
    internal SceneObject _createDuelButtonParent = null!;

    [Wired]
    internal SceneObject _readyButtonParent = null!;

    /// <summary>
    /// Play single, beside Ready: only a battle of a kind the arena can create alone offers it, as it leaves the lobby
    /// and creates such a battle afresh; a quest's battle has no such kind, so it is fought from its own lobby.
    /// </summary>
    [Wired]
    internal SceneObject _playSingleButtonParent = null!;

    [Wired]
    internal SceneObject _readyTimerParent = null!;

    [Wired]
    internal SceneObject _unreadyButtonParent = null!;

    [Wired]
    internal SceneObject _startImmediatelyButtonParent = null!;

    [Wired]
    internal SceneObject _startImmediatelyDisabledParent = null!;

    [Wired]
    internal SceneObject _startImmediatelyDisabledCountdownParent = null!;

    [Wired]
    internal SceneObject _startImmediatelyDisabledMinTeamParent = null!;

    [Wired]
    internal SceneObject _startImmediatelyDisabledNotOwnerParent = null!;

    [Wired]
    internal SceneObject _closeButtonParent = null!;

    [Wired]
    internal SceneObject _minTeamSizeFooter = null!;

    [Wired]
    internal SceneObject _minTeamStartAlone = null!;

    [Wired]
    internal SceneObject _minTeamNotEnough = null!;

    [Wired]
    internal SceneObject _maxPlayersInBattleParent = null!;

    /// <summary>
    /// That the player is ready and the battle is to start: after the ready timer, once the start is asked for, or once
    /// the search has counted down to 0, the lobby has nothing left to count down, and it says what it waits for.
    /// </summary>
    [Wired(Optional = true)]
    internal SceneObject? _battleStartingParent;

    internal LabelWidget? _readyTimerLabel;

    [Wired]
    internal LabelWidget _startImmediatelyDisabledCountdownLabel = null!;

    [Wired]
    internal LabelWidget _minteamSizeCount = null!;

    [Wired]
    internal LabelWidget _waitingReadyOfCountPlayers = null!;

    internal List<LabelWidget> _startImmediatelyDisabledMinTeamLabels = [];

    public void UpdateStartImmediatelyAndClose()
    {
        var joined = ArenaModel.JoinedBattle;
        bool closeVisible;
        if (!Lobby.IsSearchingPlayers || joined?.StartImmediatelySent == true)
        {
            _startImmediatelyButtonParent.SetActive(false);
            closeVisible = joined is null || joined.LobbyType != LobbyTypeEnum.Single;
        }
        else
        {
            long remaining = ArenaModel.StartImmediatelyDelayRemainingTime;
            bool delayPassed = remaining < 0 || joined is null;
            closeVisible = delayPassed;
            bool isOwner = BattleLobbyView.IsLobbyOwner;
            bool enough = EnoughPlayersToStartImmediately();
            _startImmediatelyButtonParent.SetActive(true);
            _startImmediatelyDisabledCountdownParent.SetActive(!delayPassed);
            _startImmediatelyDisabledCountdownLabel.Text = (remaining / 1000).ToString(CultureInfo.InvariantCulture);
            _startImmediatelyDisabledMinTeamParent.SetActive(delayPassed && !enough);
            if (!enough && joined is not null)
            {
                int needed = MinTeamMembersForStart(joined);
                foreach (var label in _startImmediatelyDisabledMinTeamLabels)
                    label.Text = needed.ToString(CultureInfo.InvariantCulture);
            }
            bool canStart = delayPassed && enough;
            _startImmediatelyDisabledNotOwnerParent.SetActive(canStart && !isOwner);
            _startImmediatelyDisabledParent.SetActive(!canStart || !isOwner);
        }
        if (!ArenaModel.JoinedBattlePlayersReceived)
            closeVisible &= joined is null;
        _closeButtonParent.SetActive(closeVisible);
    }

    public void UpdateFooter()
    {
        if (ArenaModel.JoinedBattle is { } joined)
        {
            _createDuelButtonParent.SetActive(false);
            _createSingleOrTeamButtonParent.SceneObject.SetActive(false);
            bool currReady = ArenaModel.GetCurrPlayerInLobby() is { IsReady: true };
            bool searching = Lobby.IsSearchingPlayers;
            _readyButtonParent.SetActive(
                !searching
                    && !currReady
                    && joined.LobbyType != LobbyTypeEnum.Single
                    && ArenaModel.PlayersCount >= joined.MinTeamMembersForReady
                    && (joined.Type != BattleType.Duel || ArenaModel.PlayersCount > 1)
            );
            _unreadyButtonParent.SetActive(currReady && !searching);
            _playSingleButtonParent.SetActive(joined.AutoJoinConfig is not null);
        }
        else
        {
            var type = Lobby.ShownType;
            _createDuelButtonParent.SetActive(type == BattleType.Duel);
            _createSingleOrTeamButtonParent.SceneObject.SetActive(type != BattleType.Duel);
            _createSingleOrTeamButtonParent.SetVisible(
                true,
                type != BattleType.DeathMatch && !Lobby._onlyTrainingAvailable
            );
            _readyButtonParent.SetActive(false);
            _unreadyButtonParent.SetActive(false);
        }
        UpdateStartImmediatelyAndClose();
        UpdateMinTeamSize();
        UpdateMaxPlayersInBattle();
    }

    public void UpdateMinTeamSize()
    {
        if (
            ArenaModel.JoinedBattle is { MinTeamMembersForReady: > 1 } joined
            && !Lobby.IsSearchingPlayers
            && ArenaModel.JoinedBattlePlayersReceived
        )
        {
            _minTeamSizeFooter.SetActive(true);
            _minteamSizeCount.Text = joined.MinTeamMembersForReady.ToString(CultureInfo.InvariantCulture);
            _minTeamNotEnough.SetActive(ArenaModel.PlayersCount < joined.MinTeamMembersForReady);
            _minTeamStartAlone.SetActive(joined.AutoJoinConfig is not null && joined.Type != BattleType.Duel);
            return;
        }
        _minTeamSizeFooter.SetActive(false);
    }

    public void UpdateMaxPlayersInBattle()
    {
        _maxPlayersInBattleParent.SetActive(false);
        if (
            ArenaModel.JoinedBattle is not { LobbyType: LobbyTypeEnum.Battle } joined
            || ArenaModel.PlayersCount <= 1
            || joined.Type == BattleType.Quest
        )
            return;
        int notReady = 0,
            ready = 0;
        foreach (var player in ArenaModel.Players!)
        {
            if (
                player.Status
                is BattleLobbyPlayerModel.StatusInBattle.InBattle
                    or BattleLobbyPlayerModel.StatusInBattle.Dead
            )
                return;
            if (player.Status == BattleLobbyPlayerModel.StatusInBattle.NotReady)
                notReady++;
            else
                ready++;
        }
        if (notReady == 0)
            return;
        bool tritium = joined.BetTritium >= 1 || (joined.Reward?.GetQuantityInEntityType(EntityType.Tritium) ?? 0) > 0;
        int count = Math.Min(
            ConfigGeneralVisualization.Instance.GetMaxPlayersInBattle(joined.Type == BattleType.BossFight, tritium)
                - ready,
            notReady
        );
        _maxPlayersInBattleParent.SetActive(count > 0);
        _waitingReadyOfCountPlayers.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The ready timer is shown by every ready answer and hidden once the ready interval has passed.</summary>
    public void ShowReadyTimer(bool shown) => _readyTimerParent.SetActive(shown);

    public void UpdateReadyWaiting()
    {
        if (!_readyTimerParent.IsActive || Lobby._isWaitingReadyResponse)
            return;
        long remaining =
            Lobby._lastReadySendingTime
            + ConfigGeneralVisualization.Instance.LobbyReadyPressingInterval
            - AppGlobalVariables.ServerTick;
        if (_readyTimerLabel is not null)
            _readyTimerLabel.Text = (remaining / 1000).ToString(CultureInfo.InvariantCulture);
        if (remaining < 0)
            _readyTimerParent.SetActive(false);
    }

    /// <summary>Runs each frame, after the ready timer, whose end it follows.</summary>
    public void UpdateBattleStarting()
    {
        if (_battleStartingParent is null)
            return;
        bool starting =
            ArenaModel.JoinedBattle is { } joined
            && ArenaModel.GetCurrPlayerInLobby() is { IsReady: true, InBattle: false, Destroyed: false }
            && !Lobby._isWaitingReadyResponse
            && (
                Lobby.IsSearchingPlayers
                    ? joined.StartImmediatelySent || SearchCountedDown()
                    : joined.LobbyType == LobbyTypeEnum.Battle && !_readyTimerParent.IsActive
            );
        if (starting != _battleStartingParent.IsActive)
            _battleStartingParent.SetActive(starting);
    }

    /// <summary>
    /// The search's countdown has run out and stands at 0 until the battle comes: the start it counted to is asked for
    /// by then, whether or not its answer is in.
    /// </summary>
    static bool SearchCountedDown() =>
        ArenaModel.StartImmediatelyDelayRemainingTime < 0
        && StartImmediatelyDuration >= 1
        && RemainingTimeBeforeStartImmediately <= 0;
}
