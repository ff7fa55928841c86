namespace Quorvane.Client.Core;

/// <summary>Holds what a feature registers, when the client starts, for the layers below it to ask.</summary>
public static class Registered<T>
    where T : class
{
    static T? _current;

    // A lower layer that went on without the feature would leave its state behind the server's, so asking early fails loudly.
    public static T Current =>
        _current ?? throw new InvalidOperationException($"No feature has registered its {typeof(T).Name}.");

    /// <summary>
    /// Registers the feature's answers, once a process: every game of the process asks the same, so a second one,
    /// which would answer for the games already running too, is refused.
    /// </summary>
    public static void Register(T current)
    {
        if (_current is { } registered && registered != current)
            throw new InvalidOperationException(
                $"{typeof(T).Name} is registered already, by {registered.GetType().Name}, for every game of the process."
            );
        _current = current;
    }
}
