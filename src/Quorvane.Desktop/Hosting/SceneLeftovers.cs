using System.Buffers.Text;
using System.Diagnostics;
using System.Runtime;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Desktop;

/// <summary>
/// Gives back to the system the memory that building a scene left behind. A scene's load and the data that follows
/// it make a great deal that is soon thrown away, and a game at rest allocates too little for the collector to come
/// back for it; so once the frames after a load have gone a second without allocating much, one full collection
/// compacts what lives and returns the rest, and the system's code that only the load ran is let go of, with the pages
/// that the C library's allocator holds free; those two again after a later quiet second once the process has grown
/// back by much.
/// </summary>
sealed class SceneLeftovers : IDisposable
{
    const long QuietBytes = 1 << 20;
    static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1);

    /// <summary>What a start to the base allocates before the game first comes to rest: some 230 MB, and room to spare.</summary>
    const long StartBytes = 320L << 20;

    /// <summary>
    /// Holds the collector off until the game first comes to rest. A start makes many large pictures and meshes that
    /// live on, and the collector, counting them, would otherwise go through the whole heap a dozen times before the
    /// base shows, each time stopping every thread of the game. The first quiet second's collection ends the hold; a
    /// start that allocates more than it allows is collected as usual from then on.
    /// </summary>
    public static void HoldCollectionsUntilSettled()
    {
        try
        {
            GC.TryStartNoGCRegion(StartBytes);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A collector configured with less room than that collects as it always does.
        }
    }

    /// <summary>
    /// How much the process may grow after it last gave back before it gives back again. A scene's first use of an
    /// effect, or a look it first draws, sets the software renderer's compiler to work long after the load: its code,
    /// some twenty megabytes, comes back in, and its working memory is freed into the C library's heap.
    /// </summary>
    const long Regrowth = 16L << 20;

    readonly SafeFileHandle? _sizes = OpenSizes();
    bool _waiting;
    long _since;
    long _allocated;
    Task? _givingBack;
    long _residentAfter = long.MaxValue;

    public SceneLeftovers() => Stage.SceneLoaded += OnSceneLoaded;

    /// <summary>Called after each frame on the game's thread, whose allocations are the ones that tell.</summary>
    public void AfterFrame()
    {
        if (Stopwatch.GetElapsedTime(_since) < Quiet)
            return;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var isQuiet = allocated - _allocated < QuietBytes;
        (_since, _allocated) = (Stopwatch.GetTimestamp(), allocated);
        if (_givingBack is { IsCompleted: true })
            (_givingBack, _residentAfter) = (null, Resident());
        if (!isQuiet)
            return;
        if (_waiting)
        {
            _waiting = false;
            EndHold();
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            // Reading the map of the process's memory takes some milliseconds, which the frames need not wait for.
            _givingBack = Task.Run(GiveBackNative);
        }
        else if (_givingBack is null && Resident() - Regrowth > _residentAfter)
            _givingBack = Task.Run(GiveBackNative);
    }

    public void Dispose()
    {
        Stage.SceneLoaded -= OnSceneLoaded;
        _sizes?.Dispose();
    }

    /// <summary>The bytes of the process in memory, read without allocating; nought where that can't be read.</summary>
    long Resident()
    {
        if (_sizes is null)
            return 0;
        try
        {
            // "size resident shared text lib data dt", in pages.
            Span<byte> sizes = stackalloc byte[128];
            var line = sizes[..RandomAccess.Read(_sizes, sizes, 0)];
            var resident = line[(line.IndexOf((byte)' ') + 1)..];
            return Utf8Parser.TryParse(resident, out long pages, out _) ? pages * Environment.SystemPageSize : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>The system's note of the process's sizes, on Linux where it can be opened.</summary>
    static SafeFileHandle? OpenSizes()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            return File.OpenHandle("/proc/self/statm");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static void GiveBackNative()
    {
        SystemCodePages.GiveBack();
        NativeHeap.GiveBack();
    }

    static void EndHold()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The start outgrew the hold just now, and the collector has taken over already.
        }
    }

    void OnSceneLoaded(string scene)
    {
        // What was laid out ahead for the scenes before the one left goes after the next frame drawn.
        if (scene == Stage.Current)
            VertexChunks.SceneEntered();
        (_waiting, _since, _allocated) = (true, Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
    }
}
