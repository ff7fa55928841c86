using System.Diagnostics;

namespace Quorvane.Sandbox;

/// <summary>
/// How long the commands and the slices of long catch-ups hold the world's lock, whole and of the sandbox's own: the
/// time that the holding thread ran on a processor, which leaves out the time that it stood ready while other
/// processes had every processor, and the time that it stood stopped, as the collector's pauses stop every thread
/// whether it waits for the lock or not, and as a loaded machine leaves a thread waiting for the collector's own
/// threads; never more than the whole less the waits for a processor and the pauses, since the system counts the time
/// run at its ticks, a few milliseconds apart. The own figure is what the sandbox's work costs the players who wait,
/// however busy the machine is. Written under the lock only, but for the sum that a waiting command reads.
/// </summary>
internal sealed class LockHolds
{
    long _longestWhole;
    long _longestOwn;
    int _count;

    /// <summary>The own parts of every hold so far, which a command reads as it starts to wait; read without the lock.</summary>
    long _ownSoFar;

    /// <summary>The longest that each account's commands waited for the lock, in the own work of the holds before them.</summary>
    readonly Dictionary<Guid, long> _longestWaits = [];

    /// <summary>The instant a hold began, as the four clocks told it.</summary>
    public readonly record struct Start(long At, ThreadTimes Thread, TimeSpan Paused);

    /// <summary>Called once the lock is taken.</summary>
    public static Start Begin() =>
        new(Stopwatch.GetTimestamp(), ThreadTimes.OfThisThread(), GC.GetTotalPauseDuration());

    /// <summary>
    /// The time since the start that the thread spent on its own work, whole and its own part: the time it ran, at
    /// most the whole less its waits for a processor and the collector's pauses; for other work, too, whose cost must
    /// not follow the machine's load. Where the system tells neither, the own part is the whole less the pauses.
    /// </summary>
    public static (TimeSpan Whole, TimeSpan Own) Since(Start start)
    {
        var whole = Stopwatch.GetElapsedTime(start.At);
        var thread = ThreadTimes.OfThisThread();
        var ready = whole - (thread.Waited - start.Thread.Waited) - (GC.GetTotalPauseDuration() - start.Paused);
        var ran = thread.Ran - start.Thread.Ran;
        return (whole, thread.Told && start.Thread.Told && ran < ready ? ran : ready);
    }

    /// <summary>Called before the lock is let go; the hold's own part.</summary>
    public TimeSpan End(Start start)
    {
        var (whole, own) = Since(start);
        _count++;
        _longestWhole = Math.Max(_longestWhole, whole.Ticks);
        _longestOwn = Math.Max(_longestOwn, own.Ticks);
        Interlocked.Add(ref _ownSoFar, own.Ticks);
        return own;
    }

    /// <summary>Read as a command starts to wait for the lock, and handed to <see cref="Waited"/> once it has it.</summary>
    public long OwnSoFar => Interlocked.Read(ref _ownSoFar);

    /// <summary>
    /// Counts what a command of the account waited for, once it holds the lock: the own work of every hold that ended
    /// since it began to wait, the one then under way whole. A loaded machine, which keeps the waiting thread and the
    /// holding one from a processor, doesn't stretch it: it is what the sandbox's work made the player wait.
    /// </summary>
    public void Waited(Guid accountId, long ownSoFarBefore)
    {
        long waited = OwnSoFar - ownSoFarBefore;
        _longestWaits[accountId] = Math.Max(_longestWaits.GetValueOrDefault(accountId), waited);
    }

    /// <summary>The longest that a command of the account waited, as <see cref="Waited"/> counts it.</summary>
    public TimeSpan LongestWaitOf(Guid accountId) => TimeSpan.FromTicks(_longestWaits.GetValueOrDefault(accountId));

    /// <summary>The holds counted since the last <see cref="Reset"/>.</summary>
    public int Count => _count;

    public TimeSpan LongestWhole => TimeSpan.FromTicks(_longestWhole);

    public TimeSpan LongestOwn => TimeSpan.FromTicks(_longestOwn);

    public void Reset()
    {
        (_count, _longestWhole, _longestOwn) = (0, 0, 0);
        _longestWaits.Clear();
    }
}

/// <summary>
/// How long the calling thread has run on a processor, and how long it has stood ready to run while every processor
/// was busy with others, where the system tells it (zero elsewhere): the first two figures of the thread's scheduler
/// statistics, in nanoseconds.
/// </summary>
internal readonly record struct ThreadTimes(TimeSpan Ran, TimeSpan Waited, bool Told)
{
    const string Statistics = "/proc/thread-self/schedstat";

    static readonly bool Kept = File.Exists(Statistics);

    public static ThreadTimes OfThisThread()
    {
        if (!Kept)
            return default;
        try
        {
            Span<byte> text = stackalloc byte[96];
            using var file = File.OpenHandle(Statistics);
            int read = RandomAccess.Read(file, text, 0);
            var rest = text[..read];
            long ran = Figure(ref rest);
            long waited = Figure(ref rest);
            return ran < 0 || waited < 0
                ? default
                : new(TimeSpan.FromTicks(ran / 100), TimeSpan.FromTicks(waited / 100), true);
        }
        catch (IOException)
        {
            return default;
        }
    }

    /// <summary>The figure at the start of the text, which is then left after it and its space; -1 when there is none.</summary>
    static long Figure(ref Span<byte> text)
    {
        int end = text.IndexOf((byte)' ');
        var digits = end < 0 ? text : text[..end];
        text = end < 0 ? [] : text[(end + 1)..];
        if (digits.IsEmpty)
            return -1;
        long nanoseconds = 0;
        foreach (byte digit in digits)
            if (digit is >= (byte)'0' and <= (byte)'9')
                nanoseconds = nanoseconds * 10 + (digit - '0');
        return nanoseconds;
    }
}
