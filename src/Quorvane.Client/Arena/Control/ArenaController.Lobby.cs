/*
 * Sends the player's lobby commands and changes ArenaModel only once the server has accepted them.
 * The lobby kind picks the command, and ToJoined adds the joined battle's id under the field name
 * of that kind. Getting ready takes the bet from a base and records which one; getting unready
 * gives it back, either directly for a team or by leaving and joining again for other kinds.
 * Session flags mark requests still waiting for an answer, and the upkeep reads them to avoid
 * sending again. Apart from the ready and unready calls, which check for it, the senders need a
 * joined battle.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using static Quorvane.Client.Arena.PresetBattleModel;

namespace Quorvane.Client.Arena;

// The actions inside a joined lobby: ready, unready, start now, restrictions, invitations and kicks.
public static partial class ArenaController
{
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

    /// <summary>
    /// Only a ready player may kick, and only someone who is not yet ready, not already marked as
    /// kicked and not the battle's owner. Team lobbies give false here.
    /// </summary>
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
        // The callback runs even though nothing was sent, so it signals completion and not that
        // the player is ready.
        if (ArenaModel.JoinedBattle is null)
        {
            OnResponse?.Invoke();
            return;
        }
        // Set on the model directly, past the guard of the controller's SetGeneralForBattle, and
        // before sending, because the answer's handler takes the bet from this general's base.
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
        // The lobby may have been dropped while the request was on its way; then there is no bet
        // to take.
        if (ArenaModel.JoinedBattle is not { } joined)
            return;
        if (ShowErrorIfExistsArenaSpecific(answer))
        {
            // A finished battle has been cleaned up by the first test. Otherwise a refusal leaves
            // the player in a team or battle lobby, but a Single lobby is left.
            if (LeaveBattleIfBattleFinishedOnServer(answer) || joined.LobbyType != LobbyTypeEnum.Single)
                return;
            // The error is shown again a short delay after the leave is answered, whatever its
            // result.
            LeaveBattle(
                ArenaModel.JoinedBattleId,
                _ => MainLoopInstance.ExecuteAfterDelay(0.1f, () => NetworkCommandsProcessor.ShowErrorIfExists(answer))
            );
            return;
        }
        if (joined.Bet is { } bet)
        {
            // With no general or no base the id is -1: nothing is subtracted, and recording -1
            // makes ReturnBet give nothing back. With base 7, the bet leaves base 7 and returns
            // there.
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
        // A team has its own unready command and the player stays in the lobby; the other kinds go
        // the longer way, by leaving and joining again.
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
        // Copied now because a successful leave clears the joined battle, and the id is still
        // needed to join again.
        string id = ArenaModel.JoinedBattleId;
        // Stays true across both requests and is cleared on either ending: a failed leave, or the
        // answer to the join.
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
        // After a refusal the bet and the ready mark stay as they were, unless the battle turns
        // out to be finished, in which case the lobby is dropped.
        if (ShowErrorIfExistsArenaSpecific(answer))
        {
            LeaveBattleIfBattleFinishedOnServer(answer);
            return;
        }
        ArenaModel.CurrentGeneralForBattle?.OnUnreadyForBattle();
        // No readiness test is needed here, unlike in ReturnBetIfNeeded, since the server has just
        // accepted the unready.
        ReturnBet();
        ArenaModel.SetPlayerReady(false);
    }

    public static void StartImmediately(Action<bool>? OnResponse)
    {
        var code =
            JoinedKind == LobbyTypeEnum.Single
                ? ServerCommand.BattleSingleImmediateStart
                : ServerCommand.BattleTeamImmediateStartAction;
        // Raised before sending, so that the per-frame check doesn't send the same start again
        // while the answer is awaited.
        _startImmediatelySent.Value = true;
        NetworkCommandsProcessor.SendToServer(
            ToJoined(code),
            (answer, _) =>
            {
                _startImmediatelySent.Value = false;
                bool failed = ShowErrorIfExistsArenaSpecific(answer);
                // The joined battle is looked up anew because it may have gone since the request;
                // only a success is recorded on it.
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
                // The local restrictions go only after the server agrees; MinTeamMembersForStart
                // reads them, so dropping them early would test the teams by the wrong number.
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
        // KindKey names the field for the id, so the same line serves both commands.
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
        // The tip belongs to Battle lobbies, where a kicked player is first marked and stays
        // listed, and it depends on the saved setting.
        if (JoinedKind == LobbyTypeEnum.Battle && ClientSavedSettings.ShouldShowPlayerIsKickingTip)
        {
            PopUpController.Instance.showAlertWithMessageKey("KICK_USER_FROM_BATTLE_TIP");
            ClientSavedSettings.OnShownPlayerIsKickingTip();
        }
    }

    public static void KickPrivate(string playerName, Action<bool>? OnResponse)
    {
        var code = JoinedKind == LobbyTypeEnum.Team ? ServerCommand.DeleteUserFormBattle : ServerCommand.KickBattleUser;
        // While this is true RepeatKicks sends nothing, so a pass over several due players doesn't
        // send the rest once the first kick is awaiting its answer.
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
        // A team member disappears from the list at once. In other lobbies the player is marked
        // with the server's time, from which the repeat delay is counted.
        if (joined.LobbyType == LobbyTypeEnum.Team)
            ArenaModel.RemovePlayer(playerName);
        else
            ArenaModel.SetKicked(playerName, answer.GetLong("servt"));
    }
}
