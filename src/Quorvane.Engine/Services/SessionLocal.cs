namespace Quorvane.Engine;

/// <summary>
/// A static's value, kept apart in each <see cref="GameSession"/>: each session starts with the value that the
/// start gives, or the default. Reading it allocates nothing once the session holds it.
/// </summary>
public sealed class SessionLocal<T>
{
    readonly int _slot = GameSession.TakeSlot();
    readonly Func<T>? _start;
    readonly Func<Box> _begin;

    public SessionLocal(Func<T>? start = null) => (_start, _begin) = (start, Start);

    public T Value
    {
        get => Held.Value;
        set => Held.Value = value;
    }

    /// <summary>The value itself, for a change that must be made in place, such as an event's subscription.</summary>
    public ref T Ref => ref Held.Value;

    Box Held => GameSession.Current.Held(_slot, _begin);

    Box Start() => new() { Value = _start is null ? default! : _start() };

    sealed class Box
    {
        public T Value = default!;
    }
}

/// <summary>
/// The one value of a type that each session holds, such as the instance of a service: <c>X.Instance</c> reads the
/// current session's X.
/// </summary>
public static class InSession<T>
    where T : class?
{
    static readonly SessionLocal<T> Local = new();

    public static T Value
    {
        get => Local.Value;
        set => Local.Value = value;
    }

    /// <summary>The value itself, so that an instance member stays a variable to its callers.</summary>
    public static ref T Ref => ref Local.Ref;

    /// <summary>The session's value, made by the start when the session has none yet.</summary>
    public static T Made(Func<T> start) => Local.Value ??= start();
}

/// <summary>A static event whose subscribers each session keeps apart.</summary>
public sealed class SessionEvent<T>
    where T : Delegate
{
    readonly SessionLocal<T?> _handlers = new();

    /// <summary>The session's subscribers, to raise the event with.</summary>
    public T? Handlers => _handlers.Value;

    public void Add(T? handler) => Change(handler, static (all, one) => (T?)Delegate.Combine(all, one));

    public void Remove(T? handler) => Change(handler, static (all, one) => (T?)Delegate.Remove(all, one));

    /// <summary>Lets go of every subscriber of the session.</summary>
    public void Clear() => Volatile.Write(ref _handlers.Ref, null);

    // Subscribers may come and go from any thread, as with an event field.
    void Change(T? handler, Func<T?, T?, T?> change)
    {
        ref var handlers = ref _handlers.Ref;
        T? seen;
        do seen = handlers;
        while (!ReferenceEquals(Interlocked.CompareExchange(ref handlers, change(seen, handler), seen), seen));
    }
}
