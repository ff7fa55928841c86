using System.Collections.Concurrent;
using System.Threading;

namespace Quorvane.Dev;

/// <summary>
/// The time that one run of the driven game is given in its session, such as a test case among others in one process:
/// once it has passed, the game's stepping throws, so that the run unwinds and lets its game and sandbox go. A run that
/// is stuck elsewhere can have its sandboxes stopped from outside.
/// </summary>
public sealed class Deadline : IDisposable
{
    static readonly SessionLocal<Deadline?> OfSession = new();

    readonly CancellationTokenSource _passes;
    readonly ConcurrentDictionary<Game, bool> _games = [];

    public Deadline(TimeSpan span) => (Span, _passes) = (span, new CancellationTokenSource(span));

    public TimeSpan Span { get; }

    public bool HasPassed => _passes.IsCancellationRequested;

    /// <summary>Gives the current session this deadline: the games that step in it from now on keep to it.</summary>
    public void Hold() => OfSession.Value = this;

    /// <summary>Stops the sandboxes of the session's games that are still there, from any thread.</summary>
    public void StopSandboxes()
    {
        foreach (var game in _games.Keys)
            game.StopSandbox();
    }

    public void Dispose() => _passes.Dispose();

    internal static void Join(Game game) => OfSession.Value?._games.TryAdd(game, true);

    internal static void Leave(Game game) => OfSession.Value?._games.TryRemove(game, out _);

    /// <summary>Throws, with what the player sees, once the session's deadline has passed.</summary>
    internal static void Keep(Game game)
    {
        if (OfSession.Value is { HasPassed: true } deadline)
            throw game.Failure(
                $"The game was stepped past the {deadline.Span.TotalSeconds:0} seconds its run was given."
            );
    }
}
