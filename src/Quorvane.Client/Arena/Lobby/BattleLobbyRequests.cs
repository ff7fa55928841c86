/*
 * Turns the lobby's button presses into requests to ArenaController. A press first runs the checks
 * that its request needs, then shows the button's own waiting mark and sends, and the answer hides
 * the mark again. The shown type, the bet and the level limit are read from Lobby. Answers may
 * arrive after the lobby has closed, so the callbacks check that it exists or go through
 * HideIfAlive. Playing single chains two requests, a leave and then a creation.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using static Quorvane.Client.Arena.ArenaController;

namespace Quorvane.Client.Arena;

/// <summary>
/// What the lobby's buttons ask of the arena: creating a battle, getting ready or unready, playing single, starting
/// now and leaving, each after the checks of the general who goes, with its waiting mark shown until the answer.
/// </summary>
public sealed class BattleLobbyRequests : BattleLobbyPart
{
    [Wired]
    internal WaitingArrowWithBlackout _toBattleWaiting = null!;

    [Wired]
    internal WaitingArrowWithBlackout _toTeamBattleWaiting = null!;

    [Wired]
    internal WaitingArrowWithBlackout _readyWaiting = null!;

    [Wired]
    internal WaitingArrowWithBlackout _playSingleWaiting = null!;

    [Wired]
    internal WaitingArrowWithBlackout _unreadyWaiting = null!;

    [Wired]
    internal WaitingArrowWithBlackout _toDuelWaiting = null!;

    [Wired]
    internal WaitingArrowWithBlackout _startImmediatelyWaiting = null!;

    [Wired]
    internal WaitingArrowWithBlackout _closeWaiting = null!;

    /// <summary>
    /// Read from ArenaModel at each use, so a request sent after a confirmation names the general
    /// chosen at that moment.
    /// </summary>
    static long General => ArenaModel.CurrentGeneralIdForBattle;

    public void ToBattlePressed()
    {
        if (
            BattleLobbyView.ShowCaptainCantGetReadyIfNeeded(
                General,
                Lobby.ShownType,
                Lobby.JoinedBattlePreset,
                Lobby._minLevelForBet
            )
        )
            return;
        // With only training available, tutorial training is created straight away: the shells are
        // not asked about, and the shown bet is not sent.
        if (Lobby._onlyTrainingAvailable)
        {
            _toBattleWaiting.ShowWaiting();
            CreateTutorialTraining(General, _ => BattleLobbyView.HideIfAlive(_toBattleWaiting));
            return;
        }
        BattleLobbyView.DoAfterShellsConfirmation(confirmed =>
        {
            if (confirmed)
                CreateShown(createTeam: false, _toBattleWaiting);
        });
    }

    public void ToTeamBattlePressed()
    {
        if (BattleLobbyView.ShowCaptainCantGetReadyIfNeeded(General, Lobby.ShownType, "", Lobby._minLevelForBet))
            return;
        // Sent without the shells confirmation that the plain and the duel buttons ask for.
        CreateShown(createTeam: true, _toTeamBattleWaiting);
    }

    /// <summary>
    /// Creates with createTeam true, as the team button does, but only once the shells are
    /// confirmed.
    /// </summary>
    public void ToDuelBattlePressed() =>
        BattleLobbyView.DoAfterShellsConfirmation(confirmed =>
        {
            if (confirmed)
                CreateShown(createTeam: true, _toDuelWaiting);
        });

    /// <summary>Creates the shown kind of battle with the shown bet; the waiting mark stays until the answer.</summary>
    void CreateShown(bool createTeam, WaitingArrowWithBlackout waiting)
    {
        // The mark goes up before the call, so that even an answer that comes at once finds it
        // there to hide.
        waiting.ShowWaiting();
        CreateBattle(
            Lobby.ShownType,
            Lobby._shownBet,
            Lobby.ShownVsAliens,
            createTeam,
            _ => BattleLobbyView.HideIfAlive(waiting)
        );
    }

    public void OnReadyPressed()
    {
        if (ArenaModel.JoinedBattle is not { } joined)
            return;
        // Checks against the joined battle's own type, not the type that the lobby shows.
        if (
            BattleLobbyView.ShowCaptainCantGetReadyIfNeeded(
                General,
                joined.Type,
                Lobby.JoinedBattlePreset,
                Lobby._minLevelForBet
            )
        )
            return;
        BattleLobbyView.DoAfterShellsConfirmation(confirmed =>
        {
            if (!confirmed)
                return;
            // The time and the flag are set before sending; raised afterwards, the flag could
            // overwrite an answer that had already cleared it.
            Lobby._lastReadySendingTime = AppGlobalVariables.ServerTick;
            _readyWaiting.ShowWaiting();
            Lobby._isWaitingReadyResponse = true;
            SendGetReady(General, Lobby.OnReadyResponse);
        });
    }

    public void OnReadyResponse()
    {
        if (!Lobby.Exists())
            return;
        // The flag is cleared before the refresh, so whatever reads it there finds the answer
        // already received.
        Lobby._isWaitingReadyResponse = false;
        _readyWaiting.Hide();
        Lobby._footer.ShowReadyTimer(true);
        Lobby.UpdateView();
    }

    public void OnPlaySinglePressed()
    {
        // Without creation settings the battle couldn't be created afresh, and leaving first would lose the lobby.
        if (ArenaModel.JoinedBattle is not { AutoJoinConfig: not null } joined)
            return;
        BattleLobbyView.CheckCaptainReadyForBattle(
            confirmed =>
            {
                if (!confirmed)
                    return;
                // One mark covers both requests: it is hidden when the leave is refused or when
                // the creation is answered, whether or not that succeeded.
                _playSingleWaiting.ShowWaiting();
                // Copied before leaving, so that the new battle repeats these settings whatever
                // the leave does to the joined battle in ArenaModel.
                var (bet, type, vsAliens) = (joined.Bet, joined.Type, joined.VsAlien);
                ArenaController.LeaveBattle(
                    ArenaModel.JoinedBattleId,
                    left =>
                    {
                        // A refused leave ends the chain here, before anything is created.
                        if (!left)
                        {
                            BattleLobbyView.HideIfAlive(_playSingleWaiting);
                            return;
                        }
                        CreateBattle(
                            type,
                            bet,
                            vsAliens,
                            false,
                            created =>
                            {
                                BattleLobbyView.HideIfAlive(_playSingleWaiting);
                                if (created)
                                    BattleLobbyView.ShowFromPresetBattle();
                            }
                        );
                    }
                );
            },
            joined.Type,
            Lobby.JoinedBattlePreset,
            Lobby._minLevelForBet
        );
    }

    public void OnUnreadyPressed()
    {
        _unreadyWaiting.ShowWaiting();
        SendGetUnready(Lobby.OnUnreadyResponse);
    }

    /// <summary>The success is not asked: an unready that lost the lobby shows as a lobby gone.</summary>
    public void OnUnreadyResponse()
    {
        // Comes before the Exists check, so the player learns of the lost battle even if the lobby
        // has closed meanwhile.
        if (ArenaModel.JoinedBattle is null)
        {
            // The close must come first; after the alert, it could close the alert instead of the
            // lobby.
            PopUpController.Instance.closePopup();
            PopUpController.Instance.showAlertWithMessageKey("UNREADY_BATTLE_FAIL_CANT_REJOIN");
        }
        if (!Lobby.Exists())
            return;
        _unreadyWaiting.Hide();
        Lobby.UpdateView();
    }

    public void StartImmediatelyPressed()
    {
        _startImmediatelyWaiting.ShowWaiting();
        StartImmediately(_ => BattleLobbyView.HideIfAlive(_startImmediatelyWaiting));
    }

    public void LeaveBattle()
    {
        // With no joined battle there is nothing to ask for, so the popup closes at once.
        if (ArenaModel.JoinedBattle is not { } joined)
        {
            PopUpController.Instance.closePopup();
            return;
        }
        _closeWaiting.ShowWaiting();
        // The class name is needed: a bare LeaveBattle would mean this class's own method, which
        // hides the statically imported one.
        ArenaController.LeaveBattle(joined.ExistingId, Lobby.OnLeaveResponse);
    }

    public void OnLeaveResponse(bool success)
    {
        if (!Lobby.Exists())
            return;
        _closeWaiting.Hide();
        // A refused leave keeps the popup open, with the mark gone so that the player can try
        // again.
        if (success)
            PopUpController.Instance.closePopup();
    }

    public static void OnEquipPressed()
    {
        if (ArenaModel.CurrentGeneralForBattle is { } general)
            CaptainPopup.ShowPopup(general);
    }
}
