/*
 * Carries a command's failure together with the answer and the command behind it, where there are
 * any, so that a fault responder can inspect both.
 */
namespace Quorvane.Client.Net;

/// <summary>The failure of a command; for a refusal its message is the server's error code.</summary>
public class CommandException(string? message, Exception? innerException, CommandData? data, Command? command)
    : Exception(message, innerException)
{
    public readonly CommandData? data = data;

    readonly Command? _command = command;

    public CommandException(string? message = null, Exception? innerException = null)
        : this(message, innerException, null, null) { }

    public CommandException(string? message, CommandData? data, Command? command)
        : this(message, null, data, command) { }

    /// <summary>
    /// Gives null when no command was attached or it is not a T, so callers must check.
    /// </summary>
    public T? getCommand<T>()
        where T : class => _command as T;

    /// <summary>
    /// A non-empty inner message replaces the usual text with type name and stack trace.
    /// </summary>
    public override string ToString() => InnerException?.Message is { Length: > 0 } reason ? reason : base.ToString();
}
