namespace Quorvane.Engine;

/// <summary>A clock that moves only when it is told to. It may be read from any thread.</summary>
public sealed class SteppedTime(DateTimeOffset start) : TimeProvider
{
    long _elapsedTicks;

    public SteppedTime()
        : this(DateTimeOffset.UtcNow) { }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan span) => Interlocked.Add(ref _elapsedTicks, span.Ticks);

    public override long GetTimestamp() => Interlocked.Read(ref _elapsedTicks);

    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp());
}
