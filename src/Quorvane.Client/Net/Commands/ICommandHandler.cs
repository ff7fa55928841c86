namespace Quorvane.Client.Net;

/// <summary>Receives the pushes of one command code.</summary>
public interface ICommandHandler
{
    void OnCommandResult(CommandData commandData);

    void OnCommandFail(Exception exception);
}
