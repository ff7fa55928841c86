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

    public uint Indices => _indices;

    /// <summary>
    /// For each of the views it is drawn in, by <see cref="Gpu.Draw(Mesh, in FaceSight, DrawnBy)"/>, how many more draws
    /// hand the mesh over whole, after a cull that left out too little to pay. A sun sees a mesh whole where a camera
    /// may see a little of it, so each keeps its own count.
    /// </summary>
    public int[] WholeDrawsLeft { get; } = new int[(int)DrawnBy.Sun + 1];

    public void Bind(Mesh mesh)
    {
        gl.BindVertexArray(_layout);
        if (_version != mesh.Version)
            Upload(mesh);
        _version = mesh.Version;
    }

    void Upload(Mesh mesh)
    {
        var (order, indices) = chunked ? VertexChunks.Of(mesh.Indices, mesh.Positions.Length) : (null, mesh.Indices);
        Drawn = order is not null && indices.Length % 3 == 0 ? indices : null;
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

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, uint Color, Vector2 Finish);
}
