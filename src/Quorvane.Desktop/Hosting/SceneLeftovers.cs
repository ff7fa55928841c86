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
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // Reading the map of the process's memory takes some milliseconds, which the frames need not wait for.
        _ = Task.Run(SystemCodePages.GiveBack);
    }

    public void Dispose() => Stage.SceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(string scene) =>
        (_waiting, _since, _allocated) = (true, Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
}
