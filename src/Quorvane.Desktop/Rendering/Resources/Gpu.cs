using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using Shader = Quorvane.Engine.Shader;
using Texture = Quorvane.Engine.Texture;

namespace Quorvane.Desktop;

/// <summary>What a mesh is drawn for: a camera's picture, or a sun's map of depth.</summary>
enum DrawnBy
{
    Camera,
    Sun,
}

/// <summary>The graphics card: its copies of the engine's resources, which live as long as those do, and counted draw calls.</summary>
sealed unsafe class Gpu(GL gl)
{
    readonly ConditionalWeakTable<Mesh, GpuMesh> _meshes = [];
    readonly ConditionalWeakTable<Texture, GpuTexture> _textures = [];
    readonly ConditionalWeakTable<RenderTarget, DrawSurface> _targets = [];
    readonly ConditionalWeakTable<Shader, SurfaceProgram?[]> _programs = [];
    readonly int _maxSamples = gl.GetInteger(GLEnum.MaxSamples);

    // A run that keeps any face costs the software renderer much of what it did whole: where more than this share of
    // the faces stays, as on a ball seen whole, finding them costs about what it saves, so the mesh goes whole for a
    // while before it is tried again.
    const float MostKeptThatPays = 0.4f;
    const int WholeDrawsAfterLoss = 60;

    readonly FaceCuller _culler = new();
    readonly GlHandle _keptIndices = GlHandle.Buffer(gl);

    // The faces kept last, for the indices the card held then.
    (int[]? Drawn, FaceSight Sight) _culled;

    public GL Gl => gl;
    public int DrawCalls { get; set; }

    /// <summary>How many triangles the draw calls handed over, counted with <see cref="DrawCalls"/>.</summary>
    public int Faces { get; set; }

    /// <summary>Whether the processor does the drawing, which makes every pass over the whole screen dear.</summary>
    public bool IsSoftware { get; } =
        gl.GetStringS(StringName.Renderer) is var name && (name.Contains("llvmpipe") || name.Contains("softpipe"));

    public int Samples => SamplesOf(Quality.Current);
    public int ShadowMapSize => ShadowMapSizeOf(Quality.Current);

    public int SamplesOf(QualityPreset quality) => Math.Min(quality.Samples, _maxSamples);

    public int ShadowMapSizeOf(QualityPreset quality) =>
        Math.Min(quality.ShadowMapSize, IsSoftware ? 1024 : int.MaxValue);

    public DrawSurface SurfaceOf(RenderTarget target)
    {
        if (!_targets.TryGetValue(target, out var surface))
            _targets.Add(target, surface = new DrawSurface(gl, target.Width, target.Height, Samples, withDepth: true));
        return surface;
    }

    public SurfaceProgram ProgramOf(Shader shader, ShaderVariant variant) =>
        _programs.GetValue(shader, static _ => new SurfaceProgram?[(int)ShaderVariant.Distant + 1])[(int)variant] ??=
            SurfaceProgram.Compile(this, shader, variant);

    public void Bind(Texture texture, int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        if (texture is RenderTarget target)
            gl.BindTexture(TextureTarget.Texture2D, SurfaceOf(target).Picture);
        else if (_textures.TryGetValue(texture, out var copy))
            copy.Bind(texture);
        else
            _textures.Add(texture, new GpuTexture(gl, texture));
    }

    public void Bind(uint picture, int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, picture);
    }

    public void Switch(EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }

    /// <param name="inOrder">Whether the faces must go in the mesh's order, as where they blend.</param>
    public void Draw(Mesh mesh, int copies = 1, bool inOrder = false)
    {
        Bind(mesh, inOrder);
        DrawBound(0, mesh.Indices.Length, copies);
    }

    /// <summary>Draws a run of a mesh's triangles, given by where in its indices they start and how many indices.</summary>
    public void Draw(Mesh mesh, int firstIndex, int indexCount)
    {
        Bind(mesh, inOrder: true);
        DrawBound(firstIndex, indexCount);
    }

    /// <summary>
    /// Draws a mesh as one draw sees it. A large one is handed to the software renderer without the faces that can give
    /// no pixel, the rest in their order: it would shade their corners and set them up only to drop them.
    /// </summary>
    /// <remarks>A second draw in the same sight, such as the colour after the depth, takes the same faces again.</remarks>
    /// <param name="inOrder">Whether the faces kept must go in the mesh's order, as where they blend.</param>
    public void Draw(Mesh mesh, in FaceSight sight, DrawnBy view = DrawnBy.Camera, bool inOrder = false)
    {
        var copy = Bind(mesh, inOrder);
        ref var wholeDrawsLeft = ref copy.WholeDrawsLeft[(int)view];
        if (copy.Drawn is not { } drawn || wholeDrawsLeft > 0)
        {
            wholeDrawsLeft = Math.Max(wholeDrawsLeft - 1, 0);
            DrawBound(0, mesh.Indices.Length);
            return;
        }
        var fresh = _culled.Drawn != drawn || _culled.Sight != sight;
        if (fresh)
        {
            if (copy.CopiedCorners is { } copied)
                _culler.Keep(mesh.Positions, drawn, drawn, sight, copied);
            else
                _culler.Keep(mesh.Positions, mesh.Indices, drawn, sight);
            _culled = (drawn, sight);
            if (_culler.KeptCount > drawn.Length * MostKeptThatPays)
                wholeDrawsLeft = WholeDrawsAfterLoss;
        }
        var kept = _culler.KeptCount;
        if (kept == drawn.Length)
            DrawBound(0, kept);
        else if (kept > 0)
            DrawKept(copy, fresh);
    }

    void DrawKept(GpuMesh copy, bool fresh)
    {
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _keptIndices);
        if (fresh)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, _culler.Kept, BufferUsageARB.StreamDraw);
        fixed (uint* lengths = _culler.RunLengths)
        fixed (nint* starts = _culler.RunStarts)
            gl.MultiDrawElements(
                PrimitiveType.Triangles,
                lengths,
                DrawElementsType.UnsignedInt,
                (void**)starts,
                (uint)_culler.Runs
            );
        DrawCalls++;
        Faces += _culler.KeptCount / 3;
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, copy.Indices);
    }

    GpuMesh Bind(Mesh mesh, bool inOrder = false)
    {
        if (!_meshes.TryGetValue(mesh, out var copy))
            _meshes.Add(mesh, copy = new GpuMesh(gl, IsSoftware));
        copy.Bind(mesh, inOrder);
        return copy;
    }

    public void DrawBound(int firstIndex, int indexCount, int copies = 1)
    {
        gl.DrawElementsInstanced(
            PrimitiveType.Triangles,
            (uint)indexCount,
            DrawElementsType.UnsignedInt,
            (void*)(firstIndex * sizeof(int)),
            (uint)copies
        );
        DrawCalls++;
        Faces += indexCount / 3 * copies;
    }
}
