/*
 * Fills one player's row in the lobby from a BattleLobbyPlayerModel. UpdateView remembers the
 * model, switches the state marks on or off and hands the model to the captain, user-data and
 * queue widgets. The widgets are optional, so a layout may leave some out and the row still works.
 * A kick press shows a waiting mark and asks ArenaController, and the answer redraws the row from
 * the remembered model. Between redraws FrameTick rewrites the kick countdown from the end time
 * that UpdateView stored.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Arena;

/// <summary>One player's row in the lobby: who he is, whether he is ready, his general, and the kick with its countdown.</summary>
public class BattleLobbyPlayerView : Behaviour
{
    [Wired(Optional = true)]
    internal AvatarView? _playerView;

    [Wired(Optional = true)]
    internal SceneObject? _kickButtonParent,
        _selectCaptainButtonsParent,
        _playerIsReadyParent,
        _playerIsDeadParent,
        _playerIsInBattleParent,
        _playerIsWaitingParent,
        _waitingCaptainParent;

    [Wired(Optional = true)]
    internal BattleLobbyCaptainView? _captainView;

    [Wired(Optional = true)]
    internal UIUserData? _userData;

    [Wired(Optional = true)]
    internal SceneObject? _kickingProcessParent;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _kickingWaiting;

    [Wired(Optional = true)]
    internal LabelWidget? _kickingTimer;

    [Wired(Optional = true)]
    internal SceneObject? _isOwner,
        _isCurrent,
        _orderInQueueParent;

    [Wired(Optional = true)]
    internal LabelWidget? _orderInQueue;

    /// <summary>
    /// On the clock of ServerTick. It is set only in rows that have a _kickingProcessParent; in
    /// others it stays zero and the timer reads 0.
    /// </summary>
    long _kickingEndTime;
    BattleLobbyPlayerModel? _shownPlayer;

    public void UpdateView(BattleLobbyPlayerModel? player)
    {
        SceneObject.SetActive(true);
        _shownPlayer = player;
        // A null player leaves the row active with what it showed before, but forgets the model,
        // so a kick press then does nothing.
        if (player is null)
            return;
        _playerView?.SetUser(player.UserName, player.AvatarUrl);
        _userData?.Set(player);
        _isOwner?.SetActive(player.IsOwner);
        bool current = player.UserName == PlayerModel.CurrPlayerName;
        _isCurrent?.SetActive(current);
        _kickButtonParent?.SetActive(ArenaController.CanKickFromCurrBattle(player.UserName));
        _playerIsReadyParent?.SetActive(player.IsReady && !player.InBattle);
        _playerIsDeadParent?.SetActive(player.ShipStateInBattle == ShipState.LeftFromBattle);
        _playerIsInBattleParent?.SetActive(player.InBattle);
        _playerIsWaitingParent?.SetActive(false);
        // The arrows need a choice to make, hence more than one lord. Without a CurrPlayer the
        // comparison with null is false and they stay hidden.
        _selectCaptainButtonsParent?.SetActive(
            !player.IsReady && !player.InBattle && current && PlayerModel.CurrPlayer?.OwnLords.Count > 1
        );
        _waitingCaptainParent?.SetActive(!current && !player.IsReady && !player.Destroyed && !player.InBattle);
        // The exact opposite of the condition above, so the waiting mark and the captain are not
        // shown together.
        bool captainShown = player.IsReady || current || player.Destroyed || player.InBattle;
        _captainView?.SceneObject.SetActive(captainShown);
        if (captainShown)
            _captainView?.UpdateView(player);
        if (_kickingProcessParent is not null)
        {
            _kickingProcessParent.SetActive(player.Kicked);
            _kickingEndTime = player.KickedAt + ArenaController.KickingTimeout;
        }
        UpdateKickingTimer();
        UpdateOrderInQueue(player);
    }

    void UpdateOrderInQueue(BattleLobbyPlayerModel player)
    {
        if (_orderInQueueParent is null)
            return;
        var players = ArenaModel.Players ?? [];
        bool shown =
            player.Status == BattleLobbyPlayerModel.StatusInBattle.Ready
            && players.Exists(other => other.Destroyed || other.InBattle);
        _orderInQueueParent.SetActive(shown);
        if (shown && _orderInQueue is not null)
        {
            // The place is counted from one among the ready players, in the order of
            // ArenaModel.Players: the third ready one reads 3.
            var ready = players.Where(other => other.Status == BattleLobbyPlayerModel.StatusInBattle.Ready).ToList();
            _orderInQueue.Text = (ready.IndexOf(player) + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void UpdateKickingTimer()
    {
        // Integer division drops the fraction: 4999 left reads 4, and an end time already past
        // reads 0.
        if (_kickingTimer is not null)
            _kickingTimer.Text = (Math.Max(0, _kickingEndTime - AppGlobalVariables.ServerTick) / 1000).ToString(
                CultureInfo.InvariantCulture
            );
    }

    public void OnKickPressed()
    {
        if (_shownPlayer is null)
            return;
        _kickingWaiting?.ShowWaiting();
        ArenaController.Kick(_shownPlayer.UserName, OnKickResponse);
    }

    public void OnKickResponse(bool success)
    {
        // The answer may come after the row is gone, and its widgets must not be touched then.
        if (!this.Exists())
            return;
        _kickingWaiting?.Hide();
        UpdateView(_shownPlayer);
    }

    public void OnPrevCaptainPressed() => BattleLobbyView.ShiftCaptain(-1);

    public void OnNextCaptainPressed() => BattleLobbyView.ShiftCaptain(1);

    protected override void FrameTick()
    {
        if (_kickingProcessParent?.IsActive == true)
            UpdateKickingTimer();
    }
}
