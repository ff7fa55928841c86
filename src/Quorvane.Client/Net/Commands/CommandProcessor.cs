using Quorvane.Client.Core;

namespace Quorvane.Client.Net;

/// <summary>Gives each incoming record to the pending command with its id, or else to the push handler of its code.</summary>
public class CommandProcessor
{
    static readonly SessionLocal<CommandProcessor?> s_instanceHeld = new();
    static ref CommandProcessor? s_instance => ref s_instanceHeld.Ref;

    readonly Dictionary<string, Command> _commands = [];
    readonly Dictionary<ServerCommand, ICommandHandler> _commandHandlers = [];

    CommandProcessor() => NetworkCommandsProcessor.Instance.OnDataReceived += OnDataReceived;

    public static CommandProcessor Instance => s_instance ??= new CommandProcessor();

    /// <summary>Counts the resets, so that a service can tell that its handlers are gone.</summary>
    public int Generation { get; private set; }

    public void ExecuteCommand(Command command)
    {
        lock (_commands)
            _commands.Add(command.MessageId, command);

        // The fault is posted because the caller has yet to queue its responders.
        if (!NetworkCommandsProcessor.TrySendToServer(command.PrepareRequest()))
            MainLoopInstance.ExecuteInMainThread(() => TryComplete(NotSentAnswer(command)));
    }

    public void OnDataReceived(CommandData commandData)
    {
        if (TryComplete(commandData))
            return;

        ICommandHandler? handler;
        lock (_commandHandlers)
            handler = _commandHandlers.GetValueOrDefault(commandData.GetServerCommand());
        handler?.OnCommandResult(commandData);
    }

    /// <summary>Adds the push handler of a code; fails when the code has one already.</summary>
    public void RegisterHandler(ServerCommand command, ICommandHandler handler)
    {
        lock (_commandHandlers)
            _commandHandlers.Add(command, handler);
    }

    public void UnregisterHandler(ServerCommand command)
    {
        lock (_commandHandlers)
            _commandHandlers.Remove(command);
    }

    /// <summary>Forgets every pending command and push handler, calling none of them.</summary>
    public void Reset()
    {
        _commands.Clear();
        _commandHandlers.Clear();
        Generation++;
    }

    bool TryComplete(CommandData answer)
    {
        lock (_commands)
        {
            if (answer.TryGetString(MessageField.MessageId) is not { } id || !_commands.Remove(id, out var command))
                return false;
            command.OnCommandResult(answer);
            return true;
        }
    }

    static CommandData NotSentAnswer(Command command)
    {
        var answer = new CommandData(command.CurrCommand);
        answer.SetString(MessageField.MessageId, command.MessageId);
        answer.SetBool(MessageField.Success, false);
        answer.SetString(MessageField.Error, NetworkCommandsProcessor.NotSentError);
        return answer;
    }
}
