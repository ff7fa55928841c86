namespace Quorvane.Engine;

/// <summary>
/// Lets the host take its own copy of a mesh in hand on the core that made it ahead of its use, so that the mesh's
/// first draw finds that work done. The host's work may not change what the mesh holds.
/// </summary>
/// <remarks>
/// Meshes made before the host asks for them, as the game's first ones are made while its window opens, wait for it
/// and are handed over on another core as it asks.
/// </remarks>
public static class MeshesAhead
{
    /// <summary>Beyond this many, the oldest of the meshes waiting for a host are let go.</summary>
    const int MostWaiting = 256;

    static readonly Lock Guard = new();
    static readonly Queue<(WeakReference<Mesh> Mesh, bool Sky)> Waiting = [];

    // The host's own, one in a process: the window's renderer asks as it opens.
    static Action<Mesh>? _preparing;
    static Action<Mesh>? _preparingSky;

    /// <summary>What the host does with such a mesh; any thread may call it. Nothing when no host asks for it.</summary>
    public static Action<Mesh>? Preparing
    {
        get => _preparing;
        set => Ask(ref _preparing, value, sky: false);
    }

    /// <summary>The same for a mesh drawn round the viewer as part of a sky, as the stars are.</summary>
    public static Action<Mesh>? PreparingSky
    {
        get => _preparingSky;
        set => Ask(ref _preparingSky, value, sky: true);
    }

    /// <summary>Hands a finished mesh that nothing draws yet to the host, on the calling thread.</summary>
    public static Mesh Made(Mesh mesh) => Hand(mesh, sky: false);

    /// <summary>Hands a finished mesh that nothing draws yet to the host as one of a sky's, on the calling thread.</summary>
    public static Mesh MadeForSky(Mesh mesh) => Hand(mesh, sky: true);

    static Mesh Hand(Mesh mesh, bool sky)
    {
        Action<Mesh>? preparing;
        lock (Guard)
        {
            preparing = sky ? _preparingSky : _preparing;
            if (preparing is null)
            {
                if (Waiting.Count >= MostWaiting)
                    Waiting.Dequeue();
                Waiting.Enqueue((new(mesh), sky));
            }
        }
        preparing?.Invoke(mesh);
        return mesh;
    }

    static void Ask(ref Action<Mesh>? held, Action<Mesh>? preparing, bool sky)
    {
        var waiting = new List<Mesh>();
        lock (Guard)
        {
            held = preparing;
            if (preparing is null)
                return;
            for (var left = Waiting.Count; left > 0; left--)
            {
                var entry = Waiting.Dequeue();
                if (entry.Sky != sky)
                    Waiting.Enqueue(entry);
                else if (entry.Mesh.TryGetTarget(out var mesh))
                    waiting.Add(mesh);
            }
        }
        if (waiting.Count > 0)
            Task.Run(() => waiting.ForEach(preparing));
    }
}
