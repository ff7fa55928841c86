namespace Quorvane.Client.Net;

/// <summary>One request to the server, which turns its answer into a result or a fault for the responders on its token.</summary>
public class Command(int commandId, bool alwaysFireResponse)
{
    readonly int _commandId = commandId;
    readonly string _messageId = NetworkCommands.NewMessageId();
    readonly bool _alwaysFireResponse = alwaysFireResponse;
    readonly CommandAsyncToken _asyncToken = new();

    public Command()
        : this(0, false) { }

    public ServerCommand CurrCommand => (ServerCommand)_commandId;

    public string MessageId => _messageId;

    public AsyncToken AsyncToken => _asyncToken;

    /// <summary>Sends the command. Its answer comes in a later frame, so responders may be queued on the returned token.</summary>
    public static AsyncToken Execute(Command command)
    {
        CommandProcessor.Instance.ExecuteCommand(command);
        return command.AsyncToken;
    }

    public static AsyncToken Execute<T>(Command command)
        where T : Responder, new() => Execute(command).AddResponder(new T());

    /// <summary>Sends the command unless the player can't pay for it; deducts its price on success and alerts on a fault.</summary>
    public static AsyncToken ExecuteWithUIResponder(Command command, Action<ServiceException>? onExecuteFault = null)
    {
        if (command is IChangedResourcesCommand spending)
        {
            if (ChangeResourcesResponder.assertOnEnoughResources(spending))
            {
                string reason = $"Cant execute command {command.CurrCommand} because of not enough resources";
                onExecuteFault?.Invoke(new ServiceException(reason));
                return command.AsyncToken;
            }
            command.AsyncToken.AddResponder(new ChangeResourcesResponder());
        }
        return Execute<UIResponder<Command>>(command);
    }

    public virtual void OnCommandResult(CommandData data)
    {
        try
        {
            if (data.GetBool(MessageField.Success) || _alwaysFireResponse)
                _asyncToken.FireResponse(DoProcessResponse(data));
            else
                _asyncToken.FireFault(new CommandException(NetworkCommandsProcessor.GetError(data), data, this));
        }
        catch (Exception error)
        {
            DebugLog.Exception(error);
            _asyncToken.FireFault(new ApplyCommandException("Internal error", error, data, this));
        }
    }

    public virtual void OnCommandFail(Exception exception) =>
        _asyncToken.FireFault(new CommandException($"Unable to call command {GetType().Name}", exception, null, this));

    public virtual CommandData PrepareRequest()
    {
        var data = new CommandData(CurrCommand);
        data.SetString(MessageField.MessageId, _messageId);
        DoPrepareRequest(data);
        return data;
    }

    protected virtual Response DoProcessResponse(CommandData data) => new(this, data);

    protected virtual void DoPrepareRequest(CommandData data) { }
}
