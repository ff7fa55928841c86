/*
 * Turns a push into one of two calls: the result handler with a filled T, or the fail handler with
 * an exception. A refused push and a T that throws while reading its data both go to the fail
 * handler. An exception from the result handler is only logged, so it is not reported as a failed
 * push.
 */
namespace Quorvane.Client.Net;

/// <summary>The standard push handler: builds a <typeparamref name="T"/> from a successful push and hands it on.</summary>
public class CommandHandler<T>(Action<T>? resultHandler, Action<Exception>? failHandler = null) : ICommandHandler
    where T : ICommandAdapter, new()
{
    readonly Action<T>? _resultHandler = resultHandler;
    readonly Action<Exception>? _failHandler = failHandler;

    public void OnCommandResult(CommandData commandData)
    {
        var result = new T();
        if (!commandData.GetBool(MessageField.Success))
            OnCommandFail(new CommandException(commandData.GetString(MessageField.Error, "Unknown server error")));
        else if (TryApply(result, commandData))
            Deliver(result);
    }

    public void OnCommandFail(Exception exception) => _failHandler?.Invoke(exception);

    /// <summary>
    /// Reports the failure itself before giving false, so the caller must not report it again; a
    /// half-filled result is not delivered.
    /// </summary>
    bool TryApply(T result, CommandData commandData)
    {
        try
        {
            result.ApplyCommandData(commandData);
            return true;
        }
        catch (Exception error)
        {
            var failure = new CommandException("Unable to create result object from command data", error);
            OnCommandFail(failure);
            DebugLog.Error($"{failure.Message}: {error}");
            return false;
        }
    }

    void Deliver(T result)
    {
        // Caught here so that a failing result handler doesn't break the code that hands out the
        // pushes.
        try
        {
            _resultHandler?.Invoke(result);
        }
        catch (Exception error)
        {
            DebugLog.Exception(error);
            DebugLog.Error($"Unable to call onGetHangarResponseEvent handler:{error.Message}");
        }
    }
}
