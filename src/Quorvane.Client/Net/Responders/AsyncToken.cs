/*
 * Collects the callbacks of a command before it runs. The typed overloads wrap their delegates in
 * a matching Responder and pass it to the first AddResponder, the one place that fills the queue;
 * taking responders out is left to derived classes.
 */
namespace Quorvane.Client.Net;

/// <summary>The queue of responders that an executed command fires once, in the order in which they were added.</summary>
public abstract class AsyncToken
{
    protected readonly Queue<Responder> responders = new();

    /// <summary>
    /// Returns this token so that calls can be chained. A responder added twice is queued twice.
    /// </summary>
    public AsyncToken AddResponder(Responder responder)
    {
        responders.Enqueue(responder);
        return this;
    }

    public AsyncToken AddResponder<T>(
        ResponderResultHandler<T>? resultHandler,
        ResponderFaultHandler? faultHandler = null
    )
        where T : Response => AddResponder(new Responder<T>(resultHandler, faultHandler));

    /// <summary>
    /// The handler is typed by the command, not by a Response as in AddResponder.
    /// </summary>
    public AsyncToken AddResponderWithCommand<T>(ResponderCommandResultHandler<T> resultHandler)
        where T : Command => AddResponder(new CommandResponder<T>(resultHandler));

    public AsyncToken AddResponderWithCommand<T>(
        ResponderCommandResultHandler<T> resultHandler,
        ResponderFaultHandler? faultHandler
    )
        where T : Command => AddResponder(new CommandResponder<T>(resultHandler, faultHandler));

    /// <summary>
    /// The data is held by the responder from now on, to be paired with the later response.
    /// </summary>
    public AsyncToken AddResponderWithTransition<T1, T2>(
        T1 data,
        ResponderResultHandler<TransitionResponse<T1, T2>> resultHandler,
        ResponderFaultHandler? faultHandler = null
    )
        where T2 : Response => AddResponder(new TransitionResponder<T1, T2>(data, resultHandler, faultHandler));

    /// <summary>
    /// A null delegate is still wrapped and queued.
    /// </summary>
    public AsyncToken AddCommandDataResponder(SendToServerResponseDelegate? response) =>
        AddResponder(new BareCommandDataResponder(response, null));

    public AsyncToken AddSuccessResponder(Action<bool>? response) =>
        AddResponder(new BareCommandDataResponder(response));
}
