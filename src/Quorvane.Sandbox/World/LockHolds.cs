using System.Diagnostics;

namespace Quorvane.Sandbox;

/// <summary>
/// How long the commands and the slices of long catch-ups hold the world's lock, whole and of the sandbox's own: less
/// the time that the holding thread stood ready while other processes had every processor, and less the collector's
/// pauses, which stop every thread whether it waits for the lock or not. The own figure is what the sandbox's work
/// costs the players who wait, however busy the machine is. Written under the lock only.
/// </summary>
internal sealed class LockHolds
{
    long _longestWhole;
    long _longestOwn;
    int _count;

    /// <summary>The instant a hold began, as the three clocks told it.</summary>
    public readonly record struct Start(long At, TimeSpan Waited, TimeSpan Paused);

    /// <summary>Called once the lock is taken.</summary>
    public static Start Begin() =>
        new(Stopwatch.GetTimestamp(), ProcessorWait.OfThisThread(), GC.GetTotalPauseDuration());

    /// <summary>
    /// The time since the start that the thread spent on its own work, whole and less its waits for a processor and
    /// the collector's pauses; for other work, too, whose cost must not follow the machine's load.
    /// </summary>
    public static (TimeSpan Whole, TimeSpan Own) Since(Start start)
    {
        var whole = Stopwatch.GetElapsedTime(start.At);
        return (
            whole,
            whole - (ProcessorWait.OfThisThread() - start.Waited) - (GC.GetTotalPauseDuration() - start.Paused)
        );
    }

    /// <summary>Called before the lock is let go; the hold's own part.</summary>
    public TimeSpan End(Start start)
    {
        var (whole, own) = Since(start);
        _count++;
        _longestWhole = Math.Max(_longestWhole, whole.Ticks);
        _longestOwn = Math.Max(_longestOwn, own.Ticks);
        return own;
    }

    /// <summary>The holds counted since the last <see cref="Reset"/>.</summary>
    public int Count => _count;

    public TimeSpan LongestWhole => TimeSpan.FromTicks(_longestWhole);

    public TimeSpan LongestOwn => TimeSpan.FromTicks(_longestOwn);

    public void Reset() => (_count, _longestWhole, _longestOwn) = (0, 0, 0);
}

/// <summary>
/// How long the calling thread has stood ready to run while every processor was busy with others, where the system
/// tells it (zero elsewhere): the second figure of the thread's scheduler statistics, in nanoseconds.
/// </summary>
internal static class ProcessorWait
{
    const string Statistics = "/proc/thread-self/schedstat";

    static readonly bool Told = File.Exists(Statistics);

    public static TimeSpan OfThisThread()
    {
        if (!Told)
            return TimeSpan.Zero;
        try
        {
            Span<byte> text = stackalloc byte[96];
            using var file = File.OpenHandle(Statistics);
            int read = RandomAccess.Read(file, text, 0);
            var figures = text[..read];
            int first = figures.IndexOf((byte)' ');
            if (first < 0)
                return TimeSpan.Zero;
            var rest = figures[(first + 1)..];
            int second = rest.IndexOf((byte)' ');
            long nanoseconds = 0;
            foreach (byte digit in second < 0 ? rest : rest[..second])
                if (digit is >= (byte)'0' and <= (byte)'9')
                    nanoseconds = nanoseconds * 10 + (digit - '0');
            return TimeSpan.FromTicks(nanoseconds / 100);
        }
        catch (IOException)
        {
            return TimeSpan.Zero;
        }
    }
}
