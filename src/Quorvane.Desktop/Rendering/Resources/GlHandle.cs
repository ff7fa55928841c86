/*
 * Pairs an OpenGL name with the call that deletes it. Finalizers run on a thread of their own,
 * without the GL context, so finalizer and Dispose alike only put the pair in one shared queue;
 * DeleteDropped empties it and has to be called where the context is current.
 */
using System.Collections.Concurrent;
using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>An OpenGL object that is deleted, on the drawing thread, once it is disposed of or no longer referenced.</summary>
sealed class GlHandle(uint id, Action<GL, uint> delete) : IDisposable
{
    static readonly ConcurrentQueue<(uint Id, Action<GL, uint> Delete)> Dropped = [];

    ~GlHandle() => Dropped.Enqueue((id, delete));

    public uint Id => id;

    /// <summary>
    /// The number doesn't keep the handle alive: its user has to hold the handle as well.
    /// </summary>
    public static implicit operator uint(GlHandle handle) => handle.Id;

    public static GlHandle Buffer(GL gl) => new(gl.GenBuffer(), static (gl, id) => gl.DeleteBuffer(id));

    public static GlHandle VertexArray(GL gl) => new(gl.GenVertexArray(), static (gl, id) => gl.DeleteVertexArray(id));

    public static GlHandle Texture(GL gl) => new(gl.GenTexture(), static (gl, id) => gl.DeleteTexture(id));

    public static GlHandle Framebuffer(GL gl) => new(gl.GenFramebuffer(), static (gl, id) => gl.DeleteFramebuffer(id));

    public static GlHandle Renderbuffer(GL gl) =>
        new(gl.GenRenderbuffer(), static (gl, id) => gl.DeleteRenderbuffer(id));

    public static GlHandle Program(GL gl) => new(gl.CreateProgram(), static (gl, id) => gl.DeleteProgram(id));

    public static void DeleteDropped(GL gl)
    {
        while (Dropped.TryDequeue(out var dropped))
            dropped.Delete(gl, dropped.Id);
    }

    public void Dispose()
    {
        Dropped.Enqueue((id, delete));
        // Otherwise the finalizer would queue the same id again.
        GC.SuppressFinalize(this);
    }
}
