namespace Quorvane.Client.Net;

/// <summary>The base of ordinary commands: a failed answer is a fault, and the transport's time-out resends an unanswered one.</summary>
public abstract class TimeoutCommand(int commandId) : Command(commandId, false)
{
    protected TimeoutCommand()
        : this(0) { }

    protected TimeoutCommand(ServerCommand command)
        : this((int)command) { }
}
