using System.Diagnostics;
using System.Runtime;

namespace Quorvane.Desktop;

/// <summary>
/// Gives back to the system the memory that building a scene left behind. A scene's load and the data that follows
/// it make a great deal that is soon thrown away, and a game at rest allocates too little for the collector to come
/// back for it; so once the frames after a load have gone a second without allocating much, one full collection
/// compacts what lives and returns the rest, and the system's code that only the load ran is let go of.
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

    bool _waiting;
    long _since;
    long _allocated;

    public SceneLeftovers() => Stage.SceneLoaded += OnSceneLoaded;

    /// <summary>Called after each frame on the game's thread, whose allocations are the ones that tell.</summary>
    public void AfterFrame()
    {
        if (!_waiting || Stopwatch.GetElapsedTime(_since) < Quiet)
            return;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var isQuiet = allocated - _allocated < QuietBytes;
        (_since, _allocated) = (Stopwatch.GetTimestamp(), allocated);
        if (!isQuiet)
            return;
        _waiting = false;
        EndHold();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // Reading the map of the process's memory takes some milliseconds, which the frames need not wait for.
        _ = Task.Run(SystemCodePages.GiveBack);
    }

    public void Dispose() => Stage.SceneLoaded -= OnSceneLoaded;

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
