using System.Runtime.CompilerServices;

namespace Quorvane.Desktop;

/// <summary>
/// A mesh's corners laid out again for the software renderer, which shades the corners of a draw a run of indices at
/// a time: each run of <see cref="Length"/> indices gets its own copies of the corners it uses, numbered in the order
/// it first uses them, so that every run's corners lie together and each is shaded once in it.
/// </summary>
/// <remarks>
/// Each copy of a corner holds the same values as the corner, and each face keeps its corners in their order, so the
/// picture is the same; corners that runs share are stored once for each run that uses them. The faces keep their
/// order too, unless that order wanders over the mesh so that its runs would shade far more corners than it has: then
/// they are gathered into runs of neighbours. The faces of a solid mesh are depth tested, so the nearest shows in each
/// pixel whatever the order, as long as none of the mesh's faces covers another at the very same depth.
/// </remarks>
static class VertexChunks
{
    /// <summary>The software renderer's run: the most indices it shades together, cut to whole triangles.</summary>
    public const int Length = 1023;

    // Gathering the faces is worth trying where the runs shade this many times the corners of the mesh, and is kept
    // where it saves a fifth of what they shade.
    const float MostCopiesInOrder = 1.25f;
    const float MostKeptOfGathered = 0.8f;

    // Meshes are laid out on the main thread as they are first drawn, and on the cores that made them ahead.
    [ThreadStatic]
    static Dictionary<int, int>? _numberOf;

    /// <summary>
    /// Layouts made ahead, each for the mesh's version, indices and corners as they stood then, with the corners filled
    /// in as the card takes them: a large mesh's first upload would spend some milliseconds of the main thread on them.
    /// Each is kept until its first upload, or until <see cref="LetGoOfLeftBehind"/>.
    /// </summary>
    static readonly ConditionalWeakTable<Mesh, LaidOutAhead> Ahead = [];

    /// <summary>How many scenes the window's world has entered, and how many it had when layouts were last let go.</summary>
    static int _scenesEntered,
        _scenesAtLetGo;

    /// <summary>
    /// Lays a mesh out and fills in its corners as its first draw will, on the calling thread, for a mesh that nothing
    /// draws yet: by default a mesh whose faces may be gathered, as a solid one's are.
    /// </summary>
    public static void LayOutAhead(Mesh mesh) => LayOutAhead(mesh, mayGather: true);

    /// <param name="mayGather">Whether its first draw may gather its faces, which a draw that blends them may not.</param>
    public static void LayOutAhead(Mesh mesh, bool mayGather)
    {
        var (version, indices, corners) = (mesh.Version, mesh.Indices, mesh.Positions.Length);
        if (indices.Length <= Length)
            return;
        var layout = Of(indices, corners, mayGather);
        Ahead.AddOrUpdate(
            mesh,
            new(
                version,
                indices,
                corners,
                mayGather,
                layout,
                GpuMesh.CornersOf(mesh, layout.Order),
                Volatile.Read(ref _scenesEntered)
            )
        );
    }

    /// <summary>Counts a scene that the world has entered in place of the one before.</summary>
    public static void SceneEntered() => Interlocked.Increment(ref _scenesEntered);

    /// <summary>
    /// Lets go of the layouts made ahead before the scene before this one was entered, on a thread that draws, after a
    /// frame. A mesh is made ahead for the scene being entered or the next, whose first frames have drawn what they
    /// show by now; a mesh that none of them drew keeps its corners twice over, on this side and in the mesh, until a
    /// draw that may never come. Its first draw lays it out as it then stands.
    /// </summary>
    public static void LetGoOfLeftBehind()
    {
        var entered = Volatile.Read(ref _scenesEntered);
        if (entered == _scenesAtLetGo)
            return;
        _scenesAtLetGo = entered;
        List<Mesh>? stale = null;
        foreach (var (mesh, ahead) in Ahead)
        {
            if (ahead.ScenesEntered < entered - 1)
                (stale ??= []).Add(mesh);
        }
        stale?.ForEach(mesh => Ahead.Remove(mesh));
    }

    /// <summary>The layout of <see cref="Of(int[], int, bool)"/> for a mesh as it stands, made ahead where it was.</summary>
    public static (int[]? Order, int[] Indices, bool Gathered) Of(Mesh mesh, bool mayGather) =>
        Of(mesh, mayGather, out _);

    /// <summary>The same, with the corners as the card takes them where they were made ahead with the layout.</summary>
    public static (int[]? Order, int[] Indices, bool Gathered) Of(
        Mesh mesh,
        bool mayGather,
        out GpuMesh.Vertex[]? corners
    )
    {
        corners = null;
        if (Ahead.TryGetValue(mesh, out var ahead))
        {
            Ahead.Remove(mesh);
            if (
                ahead.MayGather == mayGather
                && ahead.Version == mesh.Version
                && ahead.Indices == mesh.Indices
                && ahead.Corners == mesh.Positions.Length
            )
            {
                corners = ahead.Vertices;
                return ahead.Layout;
            }
        }
        return Of(mesh.Indices, mesh.Positions.Length, mayGather);
    }

    /// <summary>
    /// For each new corner the one it copies, the indices into the new corners, and whether the faces were gathered
    /// out of their order (never unless <paramref name="mayGather"/>); no corners for a small mesh, or for one whose
    /// indices go past its corners.
    /// </summary>
    public static (int[]? Order, int[] Indices, bool Gathered) Of(int[] indices, int corners, bool mayGather = true)
    {
        if (indices.Length <= Length || indices.AsSpan().IndexOfAnyExceptInRange(0, corners - 1) >= 0)
            return (null, indices, false);
        var (order, renumbered) = LaidOut(indices);
        if (mayGather && order.Length > corners * MostCopiesInOrder && indices.Length % 3 == 0)
        {
            var (gatheredOrder, gathered) = LaidOut(Gather(indices, corners));
            if (gatheredOrder.Length < order.Length * MostKeptOfGathered)
                return (gatheredOrder, gathered, true);
        }
        return (order, renumbered, false);
    }

    static (int[] Order, int[] Indices) LaidOut(int[] indices)
    {
        var order = new List<int>(indices.Length / 2);
        var renumbered = new int[indices.Length];
        var numberOf = _numberOf ??= [];
        for (var start = 0; start < indices.Length; start += Length)
        {
            numberOf.Clear();
            for (var at = start; at < Math.Min(start + Length, indices.Length); at++)
            {
                if (!numberOf.TryGetValue(indices[at], out var number))
                {
                    numberOf.Add(indices[at], number = order.Count);
                    order.Add(indices[at]);
                }
                renumbered[at] = number;
            }
        }
        return ([.. order], renumbered);
    }

    /// <summary>
    /// The faces again, each run grown from one face out to those that share its corners, then theirs, so that a run
    /// covers a patch of the mesh; the next starts from a face at the edge of the last, or else from the first left.
    /// </summary>
    static int[] Gather(int[] indices, int corners)
    {
        var faces = indices.Length / 3;
        var (firstFace, facesOf) = FacesOfCorners(indices, corners);
        var taken = new bool[faces];
        var gathered = new int[indices.Length];
        var edge = new Queue<int>();
        var (done, firstLeft) = (0, 0);
        while (done < faces)
        {
            var seed = -1;
            while (edge.TryDequeue(out var face) && seed < 0)
                seed = taken[face] ? -1 : face;
            edge.Clear();
            for (var inRun = 0; inRun < Length / 3 && done < faces; )
            {
                if (seed < 0 && !edge.TryDequeue(out seed))
                {
                    while (taken[firstLeft])
                        firstLeft++;
                    seed = firstLeft;
                }
                var next = seed;
                seed = -1;
                if (taken[next])
                    continue;
                taken[next] = true;
                indices.AsSpan(next * 3, 3).CopyTo(gathered.AsSpan(done * 3));
                (done, inRun) = (done + 1, inRun + 1);
                foreach (var corner in indices.AsSpan(next * 3, 3))
                foreach (var neighbour in facesOf.AsSpan(firstFace[corner], firstFace[corner + 1] - firstFace[corner]))
                    if (!taken[neighbour])
                        edge.Enqueue(neighbour);
            }
        }
        return gathered;
    }

    /// <summary>For each corner, where its faces start in the list of faces by corner.</summary>
    static (int[] FirstFace, int[] FacesOf) FacesOfCorners(int[] indices, int corners)
    {
        var firstFace = new int[corners + 1];
        foreach (var corner in indices)
            firstFace[corner + 1]++;
        for (var corner = 0; corner < corners; corner++)
            firstFace[corner + 1] += firstFace[corner];
        var facesOf = new int[indices.Length];
        var filled = firstFace[..corners];
        for (var at = 0; at < indices.Length; at++)
            facesOf[filled[indices[at]]++] = at / 3;
        return (firstFace, facesOf);
    }

    sealed record LaidOutAhead(
        int Version,
        int[] Indices,
        int Corners,
        bool MayGather,
        (int[]? Order, int[] Indices, bool Gathered) Layout,
        GpuMesh.Vertex[] Vertices,
        int ScenesEntered
    );
}
