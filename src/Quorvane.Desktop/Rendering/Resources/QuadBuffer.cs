/*
 * Keeps a vertex array with a vertex and an index buffer, both sized in quads. Upload grows them
 * when the quads outnumber the capacity, then overwrites the vertices from the start. The indices
 * follow a fixed pattern, so only Grow writes them.
 */
using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>The buffer through which each camera's quads stream to the graphics card.</summary>
sealed unsafe class QuadBuffer
{
    static readonly int[] Corners = [0, 1, 2, 0, 2, 3];

    readonly GL _gl;
    readonly GlHandle _layout;
    readonly GlHandle _vertices;
    readonly GlHandle _indices;
    int _capacity;

    public QuadBuffer(GL gl)
    {
        (_gl, _layout, _vertices, _indices) = (gl, GlHandle.VertexArray(gl), GlHandle.Buffer(gl), GlHandle.Buffer(gl));
        Bind();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        // The vertex array records this binding, so Bind alone brings the indices back.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.Feed(VertexInput.Position, sizeof(QuadVertex), 0);
        gl.Feed(VertexInput.Uv, sizeof(QuadVertex), 12);
        gl.Feed(VertexInput.Color, sizeof(QuadVertex), 20);
        // No array feeds the normal, so the shader reads this constant at each vertex.
        gl.VertexAttrib3((uint)VertexInput.Normal, 0f, 0f, -1f);
    }

    public void Bind() => _gl.BindVertexArray(_layout);

    public void Upload(QuadList quads)
    {
        if (quads.QuadCount == 0)
            return;
        Bind();
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        if (quads.QuadCount > _capacity)
            Grow(quads.QuadCount * 2);
        // Written into the storage there is, which each camera of a frame would otherwise make anew for its own count.
        _gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, quads.Vertices);
    }

    /// <summary>
    /// Needs the layout and vertex buffer bound, as Upload leaves them: BufferData fills whatever
    /// is bound.
    /// </summary>
    void Grow(int capacity)
    {
        var indices = new int[(_capacity = capacity) * 6];
        // Index 7 is in quad 1, whose vertices start at 4: 4 + Corners[1] = 5.
        for (var at = 0; at < indices.Length; at++)
            indices[at] = at / 6 * 4 + Corners[at % 6];
        _gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        _gl.BufferData(
            BufferTargetARB.ArrayBuffer,
            (nuint)(capacity * 4 * sizeof(QuadVertex)),
            null,
            BufferUsageARB.StreamDraw
        );
    }
}
