namespace Quorvane.Engine;

/// <summary>
/// Lets the host take its own copy of a mesh in hand on the core that made it ahead of its use, so that the mesh's
/// first draw finds that work done. The host's work may not change what the mesh holds.
/// </summary>
public static class MeshesAhead
{
    /// <summary>What the host does with such a mesh; any thread may call it. Nothing when no host asks for it.</summary>
    public static Action<Mesh>? Preparing { get; set; }

    /// <summary>Hands a finished mesh that nothing draws yet to the host, on the calling thread.</summary>
    public static Mesh Made(Mesh mesh)
    {
        Preparing?.Invoke(mesh);
        return mesh;
    }
}
