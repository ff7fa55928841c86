using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Net;

/// <summary>The responder of commands sent from the interface: it turns an expected error into an alert.</summary>
public class UIResponder<T> : Responder
    where T : Command
{
    public UIResponder()
        : this(null) => _faultHandler = onFault;

    /// <summary>The given handler replaces the standard alert.</summary>
    public UIResponder(ResponderFaultHandler? faultHandler)
        : base(null, faultHandler) => _resultHandler = onResult;

    protected virtual void onCommandResult(T command) { }

    protected virtual void onFault(ServiceException exception)
    {
        ClientInterface.Current.HideWaitingTimer();
        if (ServiceFaults.Handle(exception))
            return;

        string key = exception.ToString();
        if (key == AppGlobalConstants.ErrorCodes.SubscriptionExpired)
            return;

        // An unexpected error has already opened the server error report.
        var code = exception.commandException?.data?.GetServerCommand() ?? ServerCommand.None;
        if (ClientInterface.Current.ServerExceptionIsAllowed(code, key))
            GameController.WaitForPopupsInitedAndCall(() => ClientInterface.Current.showAlertWithMessageKey(key));
    }

    void onResult(Response response) => onCommandResult((T)response.command);
}
