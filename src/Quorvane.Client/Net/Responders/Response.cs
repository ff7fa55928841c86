namespace Quorvane.Client.Net;

/// <summary>The result of a command: its answer and the command itself.</summary>
public class Response(Command command, CommandData data)
{
    public CommandData data = data;
    public Command command = command;
}
