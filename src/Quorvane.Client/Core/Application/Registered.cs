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
    /// Every game of the process asks the one registration, so a second one would change the answers of games that
    /// are already playing; it fails instead.
    /// </summary>
    public static void Register(T current)
    {
        if (_current is not null)
            throw new InvalidOperationException($"A feature has registered its {typeof(T).Name} already.");
        _current = current;
    }
}
