namespace Quorvane.Client.Net;

/// <summary>What a fault handler receives; its text is the localisation key of the alert for it.</summary>
public class ServiceException(string message, CommandException? innerException = null)
    : Exception(message, innerException)
{
    public CommandException? commandException => InnerException as CommandException;

    public override string ToString() =>
        InnerException switch
        {
            ApplyCommandException failure => failure.ToString(),
            { Message.Length: > 0 } failure => failure.Message,
            _ => base.ToString(),
        };
}
