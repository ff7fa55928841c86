/*
 * Turns lobby button presses into arena requests and handles the replies. A press typically passes
 * a captain check or a shells confirmation, then shows a waiting overlay and sends its request,
 * and the callback takes the overlay down. Replies may come after the popup is gone, so the
 * handlers test Exists before touching its widgets. A new battle is built from the view's shown
 * type, bet and side, while actions on a joined battle read ArenaModel. The ready handlers also
 * set the time and flag that drive the ready countdown.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using static Quorvane.Client.Arena.ArenaController;
using static Quorvane.Client.Arena.PresetBattleModel;

namespace Quorvane.Client.Arena;

// What the lobby's buttons do, and the answers they wait for.
public partial class BattleLobbyView
{
    public void ToBattlePressed()
    {
        // A true result ends the press here, before an overlay is shown, so this path has nothing
        // to hide.
        if (
            ShowCaptainCantGetReadyIfNeeded(
                ArenaModel.CurrentGeneralIdForBattle,
                _shownType,
                JoinedBattlePreset,
                _minLevelForBet
            )
        )
            return;
        // With only training open, the tutorial battle is created directly, without the shells
        // confirmation and without the shown type or bet.
        if (_onlyTrainingAvailable)
        {
            _toBattleWaiting.ShowWaiting();
            CreateTutorialTraining(ArenaModel.CurrentGeneralIdForBattle, _ => HideIfAlive(_toBattleWaiting));
            return;
        }
        DoAfterShellsConfirmation(confirmed =>
        {
            if (!confirmed)
                return;
            // The overlay waits for the confirmation, since a refusal returns without any callback
            // that would hide it.
            _toBattleWaiting.ShowWaiting();
            CreateBattle(_shownType, _shownBet, ShownVsAliens, false, _ => HideIfAlive(_toBattleWaiting));
        });
    }

    public void ToTeamBattlePressed()
    {
        if (ShowCaptainCantGetReadyIfNeeded(ArenaModel.CurrentGeneralIdForBattle, _shownType, "", _minLevelForBet))
            return;
        _toTeamBattleWaiting.ShowWaiting();
        // The callback ignores its argument, so the overlay comes down whether or not the battle
        // was created.
        CreateBattle(_shownType, _shownBet, ShownVsAliens, true, _ => HideIfAlive(_toTeamBattleWaiting));
    }

    public void ToDuelBattlePressed() =>
        DoAfterShellsConfirmation(confirmed =>
        {
            if (!confirmed)
                return;
            _toDuelWaiting.ShowWaiting();
            CreateBattle(_shownType, _shownBet, ShownVsAliens, true, _ => HideIfAlive(_toDuelWaiting));
        });

    public void OnReadyPressed()
    {
        if (ArenaModel.JoinedBattle is not { } joined)
            return;
        // The check uses the joined battle's own type, which need not be the type last shown in
        // the lobby.
        if (
            ShowCaptainCantGetReadyIfNeeded(
                ArenaModel.CurrentGeneralIdForBattle,
                joined.Type,
                JoinedBattlePreset,
                _minLevelForBet
            )
        )
            return;
        DoAfterShellsConfirmation(confirmed =>
        {
            if (!confirmed)
                return;
            // UpdateReadyWaiting counts from the moment of sending, so the time spent waiting for
            // the reply is part of the interval. With an interval of 10000 and a reply after 800,
            // the countdown starts at 9200 and shows 9.
            _lastReadySendingTime = AppGlobalVariables.ServerTick;
            _readyWaiting.ShowWaiting();
            // While this is set, UpdateReadyWaiting returns early and leaves the countdown alone
            // until OnReadyResponse clears it.
            _isWaitingReadyResponse = true;
            SendGetReady(ArenaModel.CurrentGeneralIdForBattle, OnReadyResponse);
        });
    }

    public void OnReadyResponse()
    {
        if (!this.Exists())
            return;
        _isWaitingReadyResponse = false;
        _readyWaiting.Hide();
        // Starts the visible countdown; UpdateReadyWaiting switches it off again once the interval
        // has run out.
        _readyTimerParent.SetActive(true);
        UpdateView();
    }

    public void OnPlaySinglePressed()
    {
        // Without creation settings the battle couldn't be created afresh, and leaving first would lose the lobby.
        if (ArenaModel.JoinedBattle is not { AutoJoinConfig: not null } joined)
            return;
        // Leaving and creating are two requests in a row under one overlay, which stays up until
        // the second is answered or the first fails.
        CheckCaptainReadyForBattle(
            confirmed =>
            {
                if (!confirmed)
                    return;
                _playSingleWaiting.ShowWaiting();
                // Read before the leave request, so the new battle takes the settings as they
                // stood then and does not depend on what the model holds after leaving.
                var (bet, type, vsAliens) = (joined.Bet, joined.Type, joined.VsAlien);
                ArenaController.LeaveBattle(
                    ArenaModel.JoinedBattleId,
                    left =>
                    {
                        // The creation callback will not run on this path, so the overlay has to
                        // be hidden here; the player stays in the joined battle.
                        if (!left)
                        {
                            HideIfAlive(_playSingleWaiting);
                            return;
                        }
                        CreateBattle(
                            type,
                            bet,
                            vsAliens,
                            false,
                            created =>
                            {
                                HideIfAlive(_playSingleWaiting);
                                if (created)
                                    ShowFromPresetBattle();
                            }
                        );
                    }
                );
            },
            joined.Type,
            JoinedBattlePreset,
            _minLevelForBet
        );
    }

    public void OnUnreadyPressed()
    {
        _unreadyWaiting.ShowWaiting();
        SendGetUnready(OnUnreadyResponse);
    }

    public void OnUnreadyResponse(bool success)
    {
        // The outcome is judged by the model: no joined battle after the reply means the player
        // has lost the lobby. This comes before the Exists test, so the alert appears even if the
        // view has gone. The popup is closed first because closePopup names no target and could
        // otherwise hit the alert.
        if (ArenaModel.JoinedBattle is null)
        {
            PopUpController.Instance.closePopup();
            PopUpController.Instance.showAlertWithMessageKey("UNREADY_BATTLE_FAIL_CANT_REJOIN");
        }
        if (!this.Exists())
            return;
        _unreadyWaiting.Hide();
        UpdateView();
    }

    public void StartImmediatelyPressed()
    {
        _startImmediatelyWaiting.ShowWaiting();
        StartImmediately(_ => HideIfAlive(_startImmediatelyWaiting));
    }

    public void OnClosePressed() => LeaveBattle();

    public void LeaveBattle()
    {
        // With no battle joined there is nobody to tell, so the popup closes at once instead of
        // waiting for a reply.
        if (ArenaModel.JoinedBattle is not { } joined)
        {
            PopUpController.Instance.closePopup();
            return;
        }
        _closeWaiting.ShowWaiting();
        // The class name is needed: a bare LeaveBattle would mean this view's own method, which
        // hides the statically imported one.
        ArenaController.LeaveBattle(joined.ExistingId, OnLeaveResponse);
    }

    public void OnLeaveResponse(bool success)
    {
        if (!this.Exists())
            return;
        _closeWaiting.Hide();
        // After a failed leave only the overlay goes, so the lobby stays open and the player can
        // press again.
        if (success)
            PopUpController.Instance.closePopup();
    }

    public void OnEquipPressed()
    {
        if (ArenaModel.CurrentGeneralForBattle is { } general)
            CaptainPopup.ShowPopup(general);
    }

    public void OnDropLevelRestrictmentPressed()
    {
        // A request goes out only while a joined battle is searching, still has restrictions and
        // belongs to this player.
        if (
            ArenaModel.JoinedBattle is null
            || State != JoinedBattleState.SearchingOpponents
            || !ArenaModel.SearchRestrictionsExist
            || !IsLobbyOwner
        )
        {
            // The box ticked itself when pressed; a press that asks for nothing leaves it as the restrictions are.
            _removeRestrictionsCheckbox.Checked = !ArenaModel.SearchRestrictionsExist;
            return;
        }
        _levelRestrictionsWaiting.ShowWaiting();
        RemoveLevelRestrictions(success =>
        {
            // The overlay and the view are tested separately, as the reply may find either of them
            // gone.
            HideIfAlive(_levelRestrictionsWaiting);
            if (success && this.Exists())
                _removeRestrictionsCheckbox.Checked = true;
        });
    }

    public void OnRemoveRestrictionsInfoPressed() =>
        PopUpController.Instance.showAlertWithMessageKey(Localization.Localize("GAME_DOWNLOADING_NEW_CONTENT_13"));

    public void OnWaitingInfoPressed() { }

    public static void OnPlayerRemovedFromBattle()
    {
        // Without an open lobby nothing is closed or shown. Otherwise the popups are closed before
        // the alert opens, so that it is not swept away with them.
        if (Instance is null)
            return;
        PopUpController.Instance.closeAllPopups();
        PopUpController.Instance.showAlertWithMessageKey("ARENA_REMOVE_FROM_BATTLEFIELD");
    }

    /// <summary>
    /// Shared ending for request callbacks: the overlay may have been destroyed while the request
    /// was under way.
    /// </summary>
    static void HideIfAlive(WaitingArrowWithBlackout waiting)
    {
        if (waiting.Exists())
            waiting.Hide();
    }
}
