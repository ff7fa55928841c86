/*
 * Keeps the lobby's panels in step with the joined battle: search timer, start and close buttons,
 * ready controls, team size notes and the players list. The update methods reread ArenaModel and
 * the arena state and switch scene objects accordingly, so repeating a call is harmless to the
 * battle itself. UpdateFooter and UpdateMidContent group the smaller updates, and both refresh the
 * start and close buttons. What carries over between calls is the last player count, the choice of
 * the long list and the ready timing set by the button handlers.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using static Quorvane.Client.Arena.ArenaController;
using static Quorvane.Client.Arena.PresetBattleModel;

namespace Quorvane.Client.Arena;

// The panels that follow the joined battle: the waiting, its players, the start and the footer.
public partial class BattleLobbyView
{
    public bool ShowPlayersList => ArenaModel.JoinedBattle is not null;

    public bool IsSearchingPlayers => State == JoinedBattleState.SearchingOpponents;

    /// <summary>
    /// A player who is not found in the lobby counts as not being the owner.
    /// </summary>
    static bool IsLobbyOwner => ArenaModel.GetCurrPlayerInLobby() is { IsOwner: true };

    public void UpdateTopLowerPanelWaiting()
    {
        if (!IsSearchingPlayers)
        {
            _waitingPanelParent.SetActive(false);
            return;
        }
        _battleSettingsParent.SetActive(false);
        _waitingPanelParent.SetActive(true);
        // The delay has passed only below zero; a remaining time of exactly 0 still counts as
        // waiting.
        bool delayPassed = ArenaModel.StartImmediatelyDelayRemainingTime < 0;
        _waitingParent.SetActive(delayPassed);
        if (delayPassed)
        {
            // With a duration below 1 there is no start to count down to, so the label counts up
            // from the beginning of the search instead.
            long value =
                StartImmediatelyDuration < 1
                    ? AppGlobalVariables.ServerTick - ArenaModel.StartSearching
                    : RemainingTimeBeforeStartImmediately;
            // Milliseconds are cut down to whole seconds and negatives are held at zero: 12700
            // shows 12 and -300 shows 0.
            _waitingTimerLabel.Text = ((int)(Math.Max(0, value) * 0.001f)).ToString(CultureInfo.InvariantCulture);
        }
        var joined = ArenaModel.JoinedBattle!;
        // A missing configuration compares as false, which hides the checkbox and its info.
        bool extra =
            ConfigAutoJoinBattle.GetBattleCreationConfig(joined.VsAlien, joined.Type)?.IsExtraModeEnabled == true;
        _removeRestrictionsCheckbox.SceneObject.SetActive(extra);
        _removeRestrictionsInfo?.SetActive(extra);
        if (extra)
        {
            // Taken from the model on each refresh, so the tick follows the restrictions in force
            // and not the last press.
            _removeRestrictionsCheckbox.Checked = !ArenaModel.SearchRestrictionsExist;
            // The restrictions are the owner's to drop, as the start is his to hurry: others see the box, greyed.
            _removeRestrictionsCheckbox.SceneObject.Get<ButtonWidget>()?.IsEnabled = IsLobbyOwner;
        }
        UpdateStartImmediatelyAndClose();
    }

    public void UpdateStartImmediatelyAndClose()
    {
        var joined = ArenaModel.JoinedBattle;
        bool closeVisible;
        // Outside a search, or once the immediate start has been sent, there is nothing left to
        // start. Closing then stays possible except in a Single lobby.
        if (!IsSearchingPlayers || joined?.StartImmediatelySent == true)
        {
            _startImmediatelyButtonParent.SetActive(false);
            closeVisible = joined is null || joined.LobbyType != LobbyTypeEnum.Single;
        }
        else
        {
            long remaining = ArenaModel.StartImmediatelyDelayRemainingTime;
            bool delayPassed = remaining < 0 || joined is null;
            closeVisible = delayPassed;
            bool isOwner = IsLobbyOwner;
            bool enough = EnoughPlayersToStartImmediately();
            _startImmediatelyButtonParent.SetActive(true);
            _startImmediatelyDisabledCountdownParent.SetActive(!delayPassed);
            _startImmediatelyDisabledCountdownLabel.Text = (remaining / 1000).ToString(CultureInfo.InvariantCulture);
            // At most one reason for the disabled button is shown, in this order: the delay is
            // running, the team is too small, the player is not the owner. The general disabled
            // mark below is on whenever one of them applies.
            _startImmediatelyDisabledMinTeamParent.SetActive(delayPassed && !enough);
            if (!enough && joined is not null)
            {
                // The minimum depends on whether the restrictions have been dropped, since each
                // case has its own mode configuration; 0 is shown if none is found.
                int needed =
                    ConfigAutoJoinBattle
                        .GetBattleCreationConfig(joined.VsAlien, joined.Type)
                        ?.GetModeConfig(!ArenaModel.SearchRestrictionsExist)
                        ?.MinTeamMembersForStart
                    ?? 0;
                foreach (var label in _startImmediatelyDisabledMinTeamLabels)
                    label.Text = needed.ToString(CultureInfo.InvariantCulture);
            }
            bool canStart = delayPassed && enough;
            _startImmediatelyDisabledNotOwnerParent.SetActive(canStart && !isOwner);
            _startImmediatelyDisabledParent.SetActive(!canStart || !isOwner);
        }
        // Until the players of a joined battle have arrived, closing is held back whatever the
        // branches above decided.
        if (!ArenaModel.JoinedBattlePlayersReceived)
            closeVisible &= joined is null;
        _closeButtonParent.SetActive(closeVisible);
    }

    public void UpdateFooter()
    {
        // Needed because callers may reach this after the popup has been destroyed.
        if (!this.Exists())
            return;
        if (ArenaModel.JoinedBattle is { } joined)
        {
            _createDuelButtonParent.SetActive(false);
            _createSingleOrTeamButtonParent.SceneObject.SetActive(false);
            bool currReady = ArenaModel.GetCurrPlayerInLobby() is { IsReady: true };
            // Ready is offered outside a search to a player who is not ready yet, once the team
            // minimum is met. A duel needs a second player even when its configured minimum is
            // lower.
            _readyButtonParent.SetActive(
                !IsSearchingPlayers
                    && !currReady
                    && joined.LobbyType != LobbyTypeEnum.Single
                    && ArenaModel.PlayersCount >= joined.MinTeamMembersForReady
                    && (joined.Type != BattleType.Duel || ArenaModel.PlayersCount > 1)
            );
            _unreadyButtonParent.SetActive(currReady && !IsSearchingPlayers);
            // The same condition that OnPlaySinglePressed demands, so the button is not offered
            // where its press would do nothing.
            _playSingleButtonParent.SetActive(joined.AutoJoinConfig is not null);
        }
        else
        {
            _createDuelButtonParent.SetActive(_shownType == BattleType.Duel);
            _createSingleOrTeamButtonParent.SceneObject.SetActive(_shownType != BattleType.Duel);
            _createSingleOrTeamButtonParent.SetVisible(
                true,
                _shownType != BattleType.DeathMatch && !_onlyTrainingAvailable
            );
            _readyButtonParent.SetActive(false);
            _unreadyButtonParent.SetActive(false);
        }
        UpdateStartImmediatelyAndClose();
        UpdateMinTeamSize();
        UpdateMaxPlayersInBattle();
    }

    public void UpdateMidContent()
    {
        UpdateStartImmediatelyAndClose();
        UpdateDetailedCaptainView();
        UpdatePlayersList();
    }

    public void UpdateMinTeamSize()
    {
        // A minimum of 1 is met by the player alone and needs no note, hence the test for more
        // than 1.
        if (
            ArenaModel.JoinedBattle is { MinTeamMembersForReady: > 1 } joined
            && !IsSearchingPlayers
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
        // Hidden up front, so that each early return below leaves it hidden.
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
            // One player already fighting or dead is enough to drop the note, because the battle
            // is under way.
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
        // The free places left by those who are ready, but no more than the players still to
        // confirm. With a limit of 8, 6 ready and 5 not, it shows 2; with 8 ready it comes to 0
        // and the note stays hidden.
        int count = Math.Min(
            ConfigGeneralVisualization.Instance.GetMaxPlayersInBattle(joined.Type == BattleType.BossFight, tritium)
                - ready,
            notReady
        );
        _maxPlayersInBattleParent.SetActive(count > 0);
        _waitingReadyOfCountPlayers.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Once the long list has been chosen it stays until the lobby closes.</summary>
    public void UpdatePlayersList()
    {
        _playersListParent.SetActive(ShowPlayersList);
        if (ArenaModel.JoinedBattle is not { } joined)
            return;
        BattleLobbyPlayersView chosen;
        // Tested first, so a duel keeps its own list and does not set the long list flag.
        if (joined.Type == BattleType.Duel)
            chosen = _playersViewDuel;
        else if (ArenaModel.PlayersCount > ShortListMaxItemsCount || _longPlayersListShown)
        {
            chosen = _playersViewLong;
            _longPlayersListShown = true;
        }
        else
            chosen = _playersViewShort;
        foreach (var list in new[] { _playersViewDuel, _playersViewShort, _playersViewLong })
        {
            // Only the chosen list is refreshed; the hidden ones keep old contents until they are
            // chosen and updated here.
            list.SceneObject.SetActive(list == chosen);
            if (list == chosen)
                list.UpdateView();
        }
    }

    public void UpdateOnPlayersChange()
    {
        if (ArenaModel.JoinedBattle is not null)
        {
            // Rebuilding the footer and the list is kept for a change in the number of players. A
            // change of status alone refreshes just the note on places below.
            if (ArenaModel.PlayersCount != _prevPlayersCount)
            {
                UpdateFooter();
                UpdateMidContent();
            }
            _prevPlayersCount = ArenaModel.PlayersCount;
        }
        UpdateMaxPlayersInBattle();
    }

    public void UpdateReadyWaiting()
    {
        if (!_readyTimerParent.IsActive || _isWaitingReadyResponse)
            return;
        // Sent at 50000 with an interval of 10000, at 53500 there remain 6500, shown as 6. The
        // timer is still visible at 0 and goes below it, after which this method returns at its
        // first test.
        long remaining =
            _lastReadySendingTime
            + ConfigGeneralVisualization.Instance.LobbyReadyPressingInterval
            - AppGlobalVariables.ServerTick;
        if (_readyTimerLabel is not null)
            _readyTimerLabel.Text = (remaining / 1000).ToString(CultureInfo.InvariantCulture);
        if (remaining < 0)
            _readyTimerParent.SetActive(false);
    }

    public static void DebugSetShortListMaxPlayers(int newVal)
    {
        if (newVal == ShortListMaxItemsCount)
            return;
        // The limit is static and holds for lobbies opened later. Lowering it can switch an open
        // lobby to the long list, but raising it does not bring back the short one once the long
        // has been chosen.
        ShortListMaxItemsCount = newVal;
        Instance?.UpdateMidContent();
    }
}
