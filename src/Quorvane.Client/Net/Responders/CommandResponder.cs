namespace Quorvane.Client.Net;

/// <summary>The root of everything that can be told the outcome of a command.</summary>
public abstract class CommandResponder
{
    public void InvokeResult(Response response) => DoInvokeResult(response);

    public void InvokeFault(CommandException exception) => DoInvokeFault(exception);

    protected abstract void DoInvokeResult(Response response);

    protected abstract void DoInvokeFault(CommandException exception);
}

/// <summary>Hands the succeeded command to its handler; without a fault handler it shows the standard alert.</summary>
public class CommandResponder<T> : UIResponder<Command>
    where T : Command
{
    readonly ResponderCommandResultHandler<T> _commandResultHandler;

    public CommandResponder(ResponderCommandResultHandler<T> handler) => _commandResultHandler = handler;

    public CommandResponder(ResponderCommandResultHandler<T> handler, ResponderFaultHandler? faultHandler)
        : base(faultHandler) => _commandResultHandler = handler;

    protected override void onCommandResult(Command command) => _commandResultHandler((T)command);
}
