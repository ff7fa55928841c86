namespace Quorvane.Client.Net;

/// <summary>A result handler and a fault handler, either of which may be missing.</summary>
public class Responder(ResponderResultHandler? resultHandler, ResponderFaultHandler? faultHandler = null)
    : CommandResponder
{
    protected ResponderResultHandler? _resultHandler = resultHandler;
    protected ResponderFaultHandler? _faultHandler = faultHandler;

    protected override void DoInvokeResult(Response response) => _resultHandler?.Invoke(response);

    protected override void DoInvokeFault(CommandException exception)
    {
        if (_faultHandler is null)
            return;
        DebugLog.Info($"{exception.Message} {exception}");
        _faultHandler(new ServiceException(exception.Message, exception));
    }
}

/// <summary>A responder whose result handler takes the command's own kind of response.</summary>
public class Responder<T>(ResponderResultHandler<T>? resultHandler, ResponderFaultHandler? faultHandler = null)
    : Responder(new HandlerAdapter<T>(resultHandler).resultHandler, faultHandler)
    where T : Response;
