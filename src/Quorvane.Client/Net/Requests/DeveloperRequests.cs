/*
 * Builds commands that alter accounts, missions, resources and bots. The methods whose names begin
 * with Get return the command unsent, so nothing happens until the caller sends it; the two that
 * begin with Send pass it to SendToServer at once and take no callback. The mission commands share
 * the AboutPlayer builder, and the freeze and unfreeze commands both go through
 * GetSetBotStatusCommand.
 */
using Quorvane.Client.Domain;
using static Quorvane.Client.Net.NetworkCommandsProcessor;

namespace Quorvane.Client.Net;

/// <summary>The privileged requests with which developers and game masters change an account; the server checks the role.</summary>
public static class DeveloperRequests
{
    extension(NetworkCommandsProcessor processor)
    {
        // Static, like the next two members, so it is called on the NetworkCommandsProcessor type
        // and not on an instance. The player is named under the Name key, whereas the mission
        // commands use UserName.
        public static void SendRecounPlayer(string name, int quantity) =>
            SendToServer(
                new CommandData(ServerCommand.LongRecountAccount)
                    .With(MessageField.Quantity, quantity)
                    .With(MessageField.Name, name)
            );

        public static void SendTurnOffPremium(string name) =>
            SendToServer(new CommandData(ServerCommand.TurnOffPremium).With(MessageField.Name, name));

        // The base is read from the current selection when the command is built, so a later change
        // of the shown base does not alter a command already made.
        public static CommandData GetSendSetResourcesCommand(EntityType type, long quantity) =>
            new CommandData(ServerCommand.SetResources)
                .With(MessageField.Type, type)
                .With(MessageField.Quantity, quantity)
                .WithShownBase();

        public CommandData GetSetScienceCommand(string category, string name, int level) =>
            new CommandData(ServerCommand.SetScience)
                .With(MessageField.Category, category)
                .With(MessageField.Name, name)
                .With(MessageField.Level, level);

        public CommandData GetSendEraseUserDataCommand() => new(ServerCommand.EraseUserdata);

        public CommandData GetRemoveAllInteractiveMissionsFromGamerCommand(string userName) =>
            AboutPlayer(ServerCommand.RemoveAllInteractiveMissionsFromGamer, userName);

        public CommandData GetRemoveAllStandaloneMissionsFromGamerCommand(string userName) =>
            AboutPlayer(ServerCommand.RemoveAllStandaloneMissionsFromGamer, userName);

        // The missionsId text is stored whole under MissionId; it is neither split nor checked
        // here.
        public CommandData GetRemovePointedInteractiveMissionsFromGamerCommand(string userName, string missionsId) =>
            AboutPlayer(ServerCommand.RemovePointedInteractiveMissionsFromGamer, userName)
                .With(MessageField.MissionId, missionsId);

        public CommandData GetRemovePointedStandaloneMissionsFromGamerCommand(string userName, string missionsId) =>
            AboutPlayer(ServerCommand.RemovePointedStandaloneMissionsFromGamer, userName)
                .With(MessageField.MissionId, missionsId);

        public CommandData GetSendSetFakeDataCommand() => new(ServerCommand.SetFakeData);

        public CommandData GetSendSetNewBaseCommand() => new(ServerCommand.SetNewBase);

        public CommandData GetSendSetFakeDataForPublishersCommand() => new(ServerCommand.SetFakeDataForPublishers);

        public CommandData GetSetFakeLordLevelCommand(long lordId, int levelID) =>
            new CommandData(ServerCommand.SetFakeLordLevel)
                .With(MessageField.LordId, lordId)
                .With(MessageField.LordLevel, levelID);

        public CommandData GetSendReturnLordFromFightCommand(long lordId) =>
            new CommandData(ServerCommand.ReturnLordFromAction).With(MessageField.LordId, lordId);

        // The number of days is fixed at 1, so adding more takes repeated requests.
        public CommandData GetSendDailyBonusAddDaysDebugRequestCommand() =>
            new CommandData(ServerCommand.DailyBonusReactivate).With(MessageField.Day, 1);

        // True freezes the bots and false releases them. The command names the entered battle,
        // except during a replay, when that key is left out.
        public CommandData GetSetBotStatusCommand(bool status) =>
            new CommandData(ServerCommand.FreezeBots).With(MessageField.State, status).WithEnteredBattle();

        public CommandData GetSendFreezeBotsCommand() => processor.GetSetBotStatusCommand(true);

        public CommandData GetSendUnfreezeBotsCommand() => processor.GetSetBotStatusCommand(false);
    }

    /// <summary>
    /// Returns the record itself, so a caller can add further keys after the player's name, as the
    /// two commands for pointed missions do.
    /// </summary>
    static CommandData AboutPlayer(ServerCommand command, string userName) =>
        new CommandData(command).With(MessageField.UserName, userName);
}
