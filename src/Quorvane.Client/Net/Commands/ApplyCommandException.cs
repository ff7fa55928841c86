namespace Quorvane.Client.Net;

/// <summary>An answer arrived, but the client failed while applying it.</summary>
public class ApplyCommandException(string? message, Exception? innerException, CommandData? data, Command? command)
    : CommandException(message, innerException, data, command)
{
    public ApplyCommandException(string? message, CommandData? data, Command? command)
        : this(message, null, data, command) { }

    public override string ToString() => InnerException?.Message ?? Message;
}
