namespace Quorvane.Client.Net;

/// <summary>Hands its handler the result together with a value given at the time of the request.</summary>
public class TransitionResponder<T1, T2> : UIResponder<Command>
    where T2 : Response
{
    readonly ResponderResultHandler<TransitionResponse<T1, T2>> _transitionResultHandler;
    readonly T1 _data;

    public TransitionResponder(
        T1 data,
        ResponderResultHandler<TransitionResponse<T1, T2>> resultHandler,
        ResponderFaultHandler? faultHandler
    )
        : base(faultHandler)
    {
        _data = data;
        _transitionResultHandler = resultHandler;
        _resultHandler = onResult;
    }

    void onResult(Response response) => _transitionResultHandler(new(_data, (T2)response));
}
