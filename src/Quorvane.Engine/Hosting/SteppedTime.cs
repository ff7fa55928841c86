namespace Quorvane.Engine;

/// <summary>
/// A clock that moves only when it is told to. It may be read from any thread. Its timers fire while it is advanced,
/// each with the clock standing at its due instant, so that whatever runs on timers keeps in step with the clock.
/// </summary>
public sealed class SteppedTime(DateTimeOffset start) : TimeProvider
{
    readonly Lock _timersGate = new();
    readonly List<SteppedTimer> _timers = [];
    readonly Lock _advancing = new();
    long _elapsedTicks;

    public SteppedTime()
        : this(DateTimeOffset.UtcNow) { }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan span)
    {
        lock (_advancing)
        {
            long end = GetTimestamp() + span.Ticks;
            while (NextDue(end) is { } timer)
            {
                Interlocked.Exchange(ref _elapsedTicks, Math.Max(GetTimestamp(), timer.DueTicks));
                timer.Fire();
            }
            Interlocked.Exchange(ref _elapsedTicks, Math.Max(GetTimestamp(), end));
        }
    }

    public override long GetTimestamp() => Interlocked.Read(ref _elapsedTicks);

    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new SteppedTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>The earliest timer due by the end, found without allocating, for the clock moves every frame.</summary>
    SteppedTimer? NextDue(long end)
    {
        lock (_timersGate)
        {
            SteppedTimer? next = null;
            foreach (var timer in _timers)
            {
                if (timer.DueTicks <= end && (next is null || timer.DueTicks < next.DueTicks))
                    next = timer;
            }
            return next;
        }
    }

    /// <summary>One timer of the stepped clock; it is listed only while it is armed.</summary>
    sealed class SteppedTimer(SteppedTime clock, TimerCallback callback, object? state) : ITimer
    {
        long _periodTicks;

        public long DueTicks { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._timersGate)
            {
                clock._timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan)
                    return true;
                DueTicks = clock.GetTimestamp() + Math.Max(0, dueTime.Ticks);
                _periodTicks = period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks;
                clock._timers.Add(this);
                return true;
            }
        }

        public void Fire()
        {
            lock (clock._timersGate)
            {
                clock._timers.Remove(this);
                if (_periodTicks > 0)
                {
                    DueTicks += _periodTicks;
                    clock._timers.Add(this);
                }
            }
            callback(state);
        }

        public void Dispose()
        {
            lock (clock._timersGate)
                clock._timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
