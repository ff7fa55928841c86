using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Interface;

/// <summary>Decides what a refused request leads to: self-repair, nothing, or an alert with a report to the developers.</summary>
public class ServerErrorMessagePopup : Behaviour
{
    const string LineEnd = "\n ";

    static readonly List<Exception> _exceptionsIgnoreList =
    [
        .. ExpectedServerErrors.OfOneCommand.Select(entry => new Exception(entry.Command, entry.Error)),
        .. ExpectedServerErrors.OfAnyCommand.Select(error => new Exception(error)),
    ];

    [Wired]
    internal LabelWidget _localizedErrorLabel = null!;

    [Wired]
    internal LabelWidget _errorLabel = null!;

    [Wired]
    internal LabelWidget _commandLabel = null!;

    [Wired]
    internal LabelWidget _messageIdLabel = null!;

    /// <summary>Looks at every incoming record; <paramref name="requestData"/> is the request it answers, if known.</summary>
    public static void ShowServerErrorIfNeeded(CommandData data, CommandData? requestData)
    {
        if (data.GetBool(MessageField.Success, true))
            return;

        var command = CommandOf(data);
        var error = NetworkCommandsProcessor.GetError(data);
        if (SelfRepairingController.SelfRepairingShouldBeShown(command, error))
        {
            SelfRepairView.Show(data, requestData);
            return;
        }

        // Reporting a refused report would never end.
        if (command == ServerCommand.SendMailToDevelopers || ServerExceptionIsAllowed(command, error))
            return;

        var report = GetMessageToDevelopers(data, requestData);
        if (Registered<IInterfaceFeatures>.Current.ServerErrorsShown && GameController.Instance is not null)
            GameController.WaitForPopupsInitedAndCall(() =>
                PopUpController.Instance.ShowReportToDevelopersAlert(error, report)
            );
    }

    /// <summary>Whether the error is part of normal play, and so left to the feature that sent the command.</summary>
    public static bool ServerExceptionIsAllowed(ServerCommand command, string? errorString) =>
        _exceptionsIgnoreList.Exists(entry => entry.AppliesOn(command, errorString));

    /// <summary>The report of a failed exchange, without its passwords and tokens.</summary>
    public static string GetMessageToDevelopers(CommandData responseData, CommandData? requestData) =>
        string.Join(
            LineEnd,
            $"MessageId: {responseData.GetRawValue(MessageField.MessageId)}",
            $"errorString: {NetworkCommandsProcessor.GetError(responseData)}",
            $"commandId: {(int)CommandOf(responseData)}",
            $"receivedCommand: {SafeJson(responseData)}",
            $"requestCommand: {(requestData is null ? "does not exist" : SafeJson(requestData))}",
            "",
            GetMetadataForMessageToDevelopers()
        );

    public static string GetMetadataForMessageToDevelopers() =>
        string.Join(
            LineEnd,
            $"serverIP: {QVNetwork.IP}:{AppGlobalVariables.Port}",
            $"Login: {Registered<IInterfaceFeatures>.Current.LastEnteredLogin}",
            $"Client info: {AppGlobalVariables.VersionNumber}, {AppGlobalVariables.VersionForMasterConfig}, {Device.Platform}",
            // The client id resumes a session, so it is a secret like the others.
            PlayerModel.CurrPlayer
                is { } player
                ? $"Player name: {player.Name}{LineEnd}clientId: {Secrets.Hidden}{LineEnd}"
                : "Player not logged in"
        );

    public void Init(string localizadError, string error, string command, string messageId)
    {
        _localizedErrorLabel.Text = localizadError;
        _errorLabel.Text = error;
        _commandLabel.Text = command;
        _messageIdLabel.Text = messageId;
    }

    public void OnClick() => Close();

    public void Close() => PopUpController.Instance.closePopup();

    static ServerCommand CommandOf(CommandData data) =>
        (ServerCommand)data.GetInt(MessageField.CommandId, (int)Exception.AnyCommand);

    static string SafeJson(CommandData data) => CommandDataConverter.FromCommandDataToJson(Secrets.Redact(data));

    /// <summary>An expected error: one key of one command, one key of any command, or any error of one command.</summary>
    public class Exception(ServerCommand command, string? exception = null)
    {
        internal const ServerCommand AnyCommand = (ServerCommand)(-1);

        readonly ServerCommand _command = command;
        readonly string? _exception = exception;

        public Exception(string exception)
            : this(AnyCommand, exception) { }

        public bool AppliesOn(ServerCommand command, string? exception) =>
            string.IsNullOrEmpty(_exception)
                ? _command != AnyCommand && _command == command
                : _exception == exception && (_command == AnyCommand || _command == command);
    }
}
