namespace Quorvane.Client.Net;

/// <summary>Feeds the bare answer of a command, failed or not, to a callback of the direct request style.</summary>
public class BareCommandDataResponder(SendToServerResponseDelegate? response, CommandData? requestData)
    : Responder(null)
{
    readonly SendToServerResponseDelegate? _response = response;
    readonly CommandData? _requestData = requestData;

    public BareCommandDataResponder(Action<bool>? response)
        : this((answer, _) => response?.Invoke(NetworkCommandsProcessor.GetSuccess(answer)), null) { }

    protected override void DoInvokeResult(Response response) => _response?.Invoke(response.data, _requestData);

    protected override void DoInvokeFault(CommandException exception) =>
        _response?.Invoke(exception.data ?? new CommandData(), _requestData);
}
