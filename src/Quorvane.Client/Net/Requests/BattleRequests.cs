/*
 * Builds each battle command key by key and passes it to the processor's static SendToServer
 * together with the caller's callbacks. Several commands go through WithEnteredBattle, which takes
 * the battle id from BattleSession.Current unless a replay is playing, so the session must already
 * hold the right battle when the command is built. The autopilot requests share one private
 * builder, and the requests made for the player's first general share another. Two members only
 * build a command and leave the sending to the caller, while SendGetShip returns an id instead of
 * taking a callback.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using static Quorvane.Client.Net.NetworkCommandsProcessor;

namespace Quorvane.Client.Net;

/// <summary>The requests of a battle, and of the generals and ships that fight it.</summary>
public static class BattleRequests
{
    extension(NetworkCommandsProcessor processor)
    {
        // The capId is stored under the LordId key. The battle comes from the session, so during a
        // replay the command names the general alone.
        public void SendGetConfig(long capId, SendToServerResponseDelegate? onResponse) =>
            SendToServer(
                new CommandData(ServerCommand.GetBattleConfig).With(MessageField.LordId, capId).WithEnteredBattle(),
                onResponse
            );

        // The general comes from the session and the battle from the caller. Outside a replay
        // WithEnteredBattle writes the BattleId key a second time, with the id of the entered
        // battle; during a replay battleId is the only one written.
        public void SendGetData(string battleId) =>
            SendToServer(
                new CommandData(ServerCommand.GetBattleData)
                    .With(MessageField.LordId, BattleSession.Current.CurrentGeneralIdForBattle)
                    .With(MessageField.BattleId, battleId)
                    .WithEnteredBattle()
            );

        /// <summary>The callback gets the success and the server time of the answer (our own estimate when it has none).</summary>
        public void SendShoot(long time, int slot, int angle, int power, long lordId, Action<bool, long>? onResponse) =>
            SendToServer(
                new CommandData(ServerCommand.Shoot)
                    .With(MessageField.Time, time)
                    .With(MessageField.Slot, slot)
                    .With(MessageField.Angle, angle)
                    .With("power", power)
                    .With(MessageField.LordId, lordId)
                    .With("clientt", AppGlobalVariables.ServerTick)
                    .WithEnteredBattle(),
                (answer, _) =>
                    onResponse?.Invoke(
                        GetSuccess(answer),
                        answer.GetLong(MessageField.ServerTime, AppGlobalVariables.ServerTick)
                    )
            );

        // Names neither general nor ship: the battle id is the one field added here, and during a
        // replay not even that.
        public void SendRespawnInBattle(Action<bool>? onResponse) =>
            SendToServer(new CommandData(ServerCommand.RespawnInBattle).WithEnteredBattle(), onResponse);

        // The callback runs without a look at the answer, so the caller cannot tell a success from
        // a refusal here.
        public void SendLeaveGeneralInBattle(Action? onBattleLeft) =>
            SendToServer(new CommandData(ServerCommand.LeaveGeneralInBattle), (_, _) => onBattleLeft?.Invoke());

        // Differs from SendDeActivateAutopilot in the command code alone; both delegates are
        // passed on in the order given.
        public void SendActivateAutopilot(
            long shipId,
            string? battleId,
            SendToServerResponseDelegate? response1,
            SendToServerResponseDelegate? response2
        ) => SendToServer(Autopilot(ServerCommand.ActivateAutopilot, shipId, battleId), response1, response2);

        public void SendDeActivateAutopilot(
            long shipId,
            string? battleId,
            SendToServerResponseDelegate? response1,
            SendToServerResponseDelegate? response2
        ) => SendToServer(Autopilot(ServerCommand.DeactivateAutopilot, shipId, battleId), response1, response2);

        // The battle is the one the caller names, not the entered one, so the session plays no
        // part and a replay changes nothing.
        public void SendInviteUserInBattleFromBossCard(
            string name,
            string battleId,
            SendToServerResponseDelegate? onResponse
        ) =>
            SendToServer(
                new CommandData(ServerCommand.BattleTeamInviteUserFromBossCard)
                    .With(MessageField.Name, name)
                    .With(MessageField.BattleId, battleId),
                onResponse
            );

        public void SendBattleStartMoreAction(SendToServerResponseDelegate? onResponse) =>
            SendToServer(ForFirstGeneral(ServerCommand.BattleStartMoreAction), onResponse);

        // Only builds the command, for callers that send it themselves;
        // SendBattleStartTutorialTraining sends this same command, so a change here reaches both.
        public CommandData GetSendBattleStartTutorialTrainingCommand() =>
            ForFirstGeneral(ServerCommand.BattleStartTutorialTraining);

        public void SendBattleStartTutorialTraining(SendToServerResponseDelegate? onResponse) =>
            SendToServer(processor.GetSendBattleStartTutorialTrainingCommand(), onResponse);

        public void SendStartDemoBattle(SendToServerResponseDelegate? onResponse) =>
            SendToServer(new CommandData(ServerCommand.BattleDemo), onResponse);

        // Both ids come from the caller and are written during a replay too, unlike those of the
        // requests that use WithEnteredBattle.
        public void SendLeaveBattleFromBattleScene(long lordId, string battleId, Action<bool>? onResponse) =>
            SendToServer(
                new CommandData(ServerCommand.ExitFromBattle)
                    .With(MessageField.BattleId, battleId)
                    .With(MessageField.LordId, lordId),
                onResponse
            );

        public CommandData GetSendGetGeneralListCommand() => new(ServerCommand.GetGenerals);

        // The own message id has to be in the record before SendForId, whose Guid lets the caller
        // recognise the answer. With keeps the kind of a value, so this lord id is stored as an
        // int, where the other requests store a long.
        public Guid SendGetShip(int lordId) =>
            SendForId(
                new CommandData(ServerCommand.HangarGetShip).With(MessageField.LordId, lordId).WithOwnMessageId()
            );
    }

    /// <summary>
    /// A null or empty battleId counts as none and writes no key. Outside a replay
    /// WithEnteredBattle then writes the entered battle's id under that same key, whether or not
    /// battleId was given.
    /// </summary>
    static CommandData Autopilot(ServerCommand command, long shipId, string? battleId) =>
        new CommandData(command)
            .With(MessageField.ShipId, shipId)
            .WithOptional(MessageField.BattleId, string.IsNullOrEmpty(battleId) ? null : battleId)
            .WithEnteredBattle();

    /// <summary>
    /// Needs a current player with a general at index 0. The null-forgiving marks check nothing at
    /// run time, so without either one this throws before anything is sent.
    /// </summary>
    static CommandData ForFirstGeneral(ServerCommand command) =>
        new CommandData(command).With(MessageField.LordId, PlayerModel.CurrPlayer!.GetGeneralByInd(0)!.Id);
}
