namespace Quorvane.Client.Net;

/// <summary>The token of a command. Each responder leaves the queue before it is called, so none fires twice.</summary>
public class CommandAsyncToken : AsyncToken
{
    public void FireResponse(Response response)
    {
        while (responders.TryDequeue(out var responder))
            responder.InvokeResult(response);
    }

    public void FireFault(CommandException exception)
    {
        while (responders.TryDequeue(out var responder))
            responder.InvokeFault(exception);
    }
}
