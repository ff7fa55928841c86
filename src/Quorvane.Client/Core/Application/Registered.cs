namespace Quorvane.Client.Core;

/// <summary>Holds what a feature registers, when the client starts, for the layers below it to ask.</summary>
public static class Registered<T>
    where T : class
{
    static T? _current;

    // A lower layer that went on without the feature would leave its state behind the server's, so asking early fails loudly.
    public static T Current =>
        _current ?? throw new InvalidOperationException($"No feature has registered its {typeof(T).Name}.");

    // Every game of the process asks the one that the start-up registered; another would answer for all of them.
    public static void Register(T current) =>
        _current =
            _current is null || ReferenceEquals(_current, current)
                ? current
                : throw new InvalidOperationException(
                    $"A {typeof(T).Name} is registered already, and it answers for every game of the process."
                );
}
