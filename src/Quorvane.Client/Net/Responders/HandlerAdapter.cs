namespace Quorvane.Client.Net;

/// <summary>Presents a typed result handler as an untyped one.</summary>
public class HandlerAdapter<T>(ResponderResultHandler<T>? typedResultHandler)
    where T : Response
{
    public ResponderResultHandler resultHandler => onAdaptResult;

    void onAdaptResult(Response response) => typedResultHandler?.Invoke((T)response);
}
