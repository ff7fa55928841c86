using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>The graphics card's copy of a mesh, kept up to date as it is bound.</summary>
sealed unsafe class GpuMesh(GL gl, bool chunked)
{
    readonly GlHandle _layout = GlHandle.VertexArray(gl);
    readonly GlHandle _vertices = GlHandle.Buffer(gl);
    readonly GlHandle _indices = GlHandle.Buffer(gl);
    int _version = -1;

    /// <summary>
    /// The indices as the card holds them, kept on this side for a mesh whose faces are worth culling before a draw:
    /// one that the software renderer shades a run at a time.
    /// </summary>
    public int[]? Drawn { get; private set; }

    /// <summary>
    /// For each corner the card holds, the mesh's own that it copies, kept where the faces were gathered out of the
    /// mesh's order: <see cref="Drawn"/> then no longer goes face by face with the mesh's indices.
    /// </summary>
    public int[]? CopiedCorners { get; private set; }

    public uint Indices => _indices;

    /// <summary>
    /// For each of the views it is drawn in, by <see cref="Gpu.Draw(Mesh, in FaceSight, DrawnBy, bool)"/>, how many more draws
    /// hand the mesh over whole, after a cull that left out too little to pay. A sun sees a mesh whole where a camera
    /// may see a little of it, so each keeps its own count.
    /// </summary>
    public int[] WholeDrawsLeft { get; } = new int[(int)DrawnBy.Sun + 1];

    /// <summary>Whether a draw has needed the faces in the mesh's order, so that they are never gathered out of it.</summary>
    bool _keepsOrder;

    /// <param name="inOrder">
    /// Whether the draw needs the faces in the mesh's order: one that blends them, or that takes a range of them.
    /// </param>
    public void Bind(Mesh mesh, bool inOrder = false)
    {
        gl.BindVertexArray(_layout);
        var outOfOrder = inOrder && CopiedCorners is not null;
        _keepsOrder |= inOrder;
        if (_version != mesh.Version || outOfOrder)
            Upload(mesh);
        _version = mesh.Version;
    }

    void Upload(Mesh mesh)
    {
        Vertex[]? madeAhead = null;
        var (order, indices, gathered) = chunked
            ? VertexChunks.Of(mesh, mayGather: !_keepsOrder, out madeAhead)
            : (null, mesh.Indices, false);
        Drawn = order is not null && indices.Length % 3 == 0 ? indices : null;
        CopiedCorners = gathered ? order : null;
        var vertices = madeAhead ?? CornersOf(mesh, order);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        gl.Feed(VertexInput.Position, sizeof(Vertex), 0);
        gl.Feed(VertexInput.Normal, sizeof(Vertex), 12);
        gl.Feed(VertexInput.Uv, sizeof(Vertex), 24);
        gl.Feed(VertexInput.Color, sizeof(Vertex), 32);
        gl.Feed(VertexInput.Finish, sizeof(Vertex), 36);
    }

    /// <summary>
    /// The corners as the card takes them, one for each slot of <paramref name="order"/> (or of the mesh's own corners
    /// without it): on any thread, for a mesh that nothing changes meanwhile.
    /// </summary>
    public static Vertex[] CornersOf(Mesh mesh, int[]? order)
    {
        var vertices = new Vertex[order?.Length ?? mesh.Positions.Length];
        for (var slot = 0; slot < vertices.Length; slot++)
        {
            var at = order?[slot] ?? slot;
            vertices[slot] = new Vertex(
                mesh.Positions[at],
                at < mesh.Normals.Length ? mesh.Normals[at] : Vector3.UnitY,
                at < mesh.Uvs.Length ? mesh.Uvs[at] : default,
                at < mesh.Colors.Length ? mesh.Colors[at].Pack() : uint.MaxValue,
                at < mesh.Finishes.Length ? mesh.Finishes[at] : default
            );
        }
        return vertices;
    }

    [StructLayout(LayoutKind.Sequential)]
    public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, uint Color, Vector2 Finish);
}
