namespace Quorvane.Client.Net;

/// <summary>Receives the answer to a request together with the request, which is null when none is known.</summary>
public delegate void SendToServerResponseDelegate(CommandData responseData, CommandData? requestData);

/// <summary>Receives the result of a command.</summary>
public delegate void ResponderResultHandler(Response response);

/// <summary>Receives the typed result of a command.</summary>
public delegate void ResponderResultHandler<in T>(T response);

/// <summary>Receives the command that succeeded.</summary>
public delegate void ResponderCommandResultHandler<in T>(T command);

/// <summary>Receives the fault of a command.</summary>
public delegate void ResponderFaultHandler(ServiceException exception);
