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
    /// Registers the one implementation, for every game of the process; another in its place would answer for the games
    /// running beside the one that put it there, so that is refused.
    /// </summary>
    /// <exception cref="InvalidOperationException">Another implementation is registered already.</exception>
    public static void Register(T current)
    {
        ArgumentNullException.ThrowIfNull(current);
        if (_current is not null && !ReferenceEquals(_current, current))
            throw new InvalidOperationException(
                $"A {typeof(T).Name} is registered already, and it answers for every game of the process."
            );
        _current = current;
    }
}
