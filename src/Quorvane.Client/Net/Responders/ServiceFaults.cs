namespace Quorvane.Client.Net;

/// <summary>The features' own answers to a failed request, asked before the standard alert; a feature adds its own at start.</summary>
public static class ServiceFaults
{
    static readonly List<Func<ServiceException, bool>> _handlers = [];

    /// <summary>Adds a handler that returns whether it has dealt with the fault.</summary>
    public static void Add(Func<ServiceException, bool> handler) => _handlers.Add(handler);

    /// <summary>Whether a feature has dealt with the fault, so that no alert is shown.</summary>
    public static bool Handle(ServiceException exception) => _handlers.Exists(handler => handler(exception));
}
