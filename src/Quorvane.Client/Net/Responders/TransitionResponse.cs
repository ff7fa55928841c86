namespace Quorvane.Client.Net;

/// <summary>A result together with a value that the caller carried over from the time of the request; it has no record of its own.</summary>
public class TransitionResponse<T1, T2>(T1 transitionData, T2 transitionResponse)
    : Response(transitionResponse.command, null!)
    where T2 : Response
{
    public T1 transitionData = transitionData;
    public T2 transitionResponse = transitionResponse;
}
