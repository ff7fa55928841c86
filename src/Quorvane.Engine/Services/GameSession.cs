namespace Quorvane.Engine;

/// <summary>
/// The state that the engine and the client keep from one frame to the next: the scene, the clock, the player's
/// models, the configurations read from the server. A game holds one for the whole run. Where several runs share
/// one process, as the cases of a test run do, each flow of work holds its own: a game or a case begins it, it goes
/// with the work that flow starts, and a flow that began none has none to read, so that the cases run side by side
/// without seeing each other's state, and a flow that missed the hand-over says so.
/// </summary>
public sealed class GameSession
{
    const int StartingSlots = 1024;

    // The sessions themselves, which every game of the process finds here.
    static readonly AsyncLocal<GameSession?> OfFlow = new();
    static readonly Lock Numbering = new();
    static GameSession _ofProcess = new();
    static int _slotsTaken;
    static bool _perFlow;

    readonly Lock _growing = new();
    object?[] _slots = new object?[Math.Max(StartingSlots, Volatile.Read(ref _slotsTaken))];

    /// <summary>The session of this flow of work where flows keep their own, else the one of the process.</summary>
    /// <exception cref="InvalidOperationException">Flows keep their own, and this one began none.</exception>
    public static GameSession Current => _perFlow ? OfFlow.Value ?? throw NoSession() : _ofProcess;

    /// <summary>
    /// From now on, each flow of work holds a session of its own; a process that runs several games or cases side by
    /// side says so before any of them starts.
    /// </summary>
    public static void KeepOnePerFlow() => _perFlow = true;

    /// <summary>
    /// Gives this flow, and the work it starts, a fresh session; where flows share the process's one, that one is
    /// dropped for a fresh one.
    /// </summary>
    public static GameSession Begin()
    {
        var session = new GameSession();
        if (_perFlow)
            OfFlow.Value = session;
        else
            _ofProcess = session;
        return session;
    }

    /// <summary>Whether this flow of work holds the session; a flow that holds none doesn't.</summary>
    public static bool IsCurrent(GameSession session) => session == (_perFlow ? OfFlow.Value : _ofProcess);

    static InvalidOperationException NoSession() =>
        new(
            "This flow of work has no game session: where each flow keeps its own, a game, a sandbox or a test case "
                + "begins one before anything reads the game's state."
        );

    /// <summary>A place for one more piece of state in every session.</summary>
    internal static int TakeSlot()
    {
        lock (Numbering)
            return _slotsTaken++;
    }

    internal T Held<T>(int slot, Func<T> start)
        where T : class
    {
        var slots = _slots;
        if (slot < slots.Length && slots[slot] is T held)
            return held;
        lock (_growing)
        {
            if (slot >= _slots.Length)
                Array.Resize(ref _slots, Math.Max(slot + 1, _slots.Length * 2));
            return (T)(_slots[slot] ??= start());
        }
    }
}
