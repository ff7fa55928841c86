using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>The depth of the scene as a sun sees it.</summary>
sealed unsafe class ShadowMap(Gpu gpu)
{
    const string VertexSource = """
        layout(location = 0) in vec3 aPosition;
        uniform mat4 uToShadow;
        void main() { gl_Position = uToShadow * vec4(aPosition, 1.0); }
        """;

    /// <summary>The same, for many copies of one mesh in a call.</summary>
    const string CopiesSource = """
        layout(location = 0) in vec3 aPosition;
        layout(std140) uniform Places { mat4 uPlaces[MOST_COPIES]; };
        void main() { gl_Position = uPlaces[gl_InstanceID] * vec4(aPosition, 1.0); }
        """;

    readonly GlHandle _depth = GlHandle.Texture(gpu.Gl);
    readonly GlHandle _framebuffer = GlHandle.Framebuffer(gpu.Gl);
    List<Caster> _casters = [];
    List<Caster> _drawn = [];
    readonly List<(int Mesh, bool Mirrored, int Index)> _order = [];
    readonly Matrix4x4[] _places = new Matrix4x4[SurfaceSource.MostCopies];
    readonly GlHandle _placesBuffer = GlHandle.Buffer(gpu.Gl);
    GpuProgram? _program;
    GpuProgram? _copies;
    int _size;

    readonly record struct Caster(Mesh Mesh, int Version, Matrix4x4 ToShadow, bool Mirrored);

    public Matrix4x4 WorldToShadow { get; private set; }

    /// <summary>The width of one of the map's pixels in world units.</summary>
    public float Texel { get; private set; }

    /// <summary>Draws the map of what a camera's layers hold and binds it for the surface shaders.</summary>
    public void Draw(Light sun, Camera camera, int size)
    {
        var radius = sun.ShadowRadius;
        Texel = 2 * radius / size;
        WorldToShadow =
            Matrix4x4.CreateTranslation(-sun.Transform.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(sun.Transform.Rotation))
            * Projections.Orthographic(radius, radius, -radius, radius);
        gpu.Bind(_depth, SurfaceProgram.ShadowUnit);
        CollectCasters(sun, camera);
        // Most of what casts a shadow stands still, so the last map usually serves again. The casters are compared in
        // an order of their own, as the scene's may change while none of them moves, and the map holds the nearest
        // depth whatever the order they are drawn in.
        _casters.Sort(InOrderOfTheirOwn);
        if (size == _size && CollectionsMarshal.AsSpan(_casters).SequenceEqual(CollectionsMarshal.AsSpan(_drawn)))
            return;
        Clear(size);
        DrawCasters();
        (_drawn, _casters) = (_casters, _drawn);
    }

    /// <summary>Makes the map of this size and clears it, as a map that nothing casts on.</summary>
    public void MakeAhead(int size)
    {
        gpu.Bind(_depth, SurfaceProgram.ShadowUnit);
        Clear(size);
        _drawn.Clear();
    }

    /// <summary>Binds the map of this size to be drawn into, made anew if it is of another, and clears it.</summary>
    void Clear(int size)
    {
        var gl = gpu.Gl;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        if (size != _size)
            Allocate(size);
        gl.Viewport(0, 0, (uint)size, (uint)size);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    void CollectCasters(Light sun, Camera camera)
    {
        var frustum = new Frustum(WorldToShadow);
        _casters.Clear();
        for (var index = 0; index < Renderer.All.Count; index++)
        {
            if (
                Renderer.All[index] is not ModelRenderer { CastsShadow: true, Mesh: { } mesh } model
                || !DrawList.IsSolid(model)
            )
                continue;
            if (
                (camera.VisibleLayers & sun.LitLayers & (1 << model.SceneObject.Layer)) != 0
                && frustum.Touches(model.Bounds)
            )
            {
                var placement = model.Transform.LocalToWorld;
                _casters.Add(new(mesh, mesh.Version, placement * WorldToShadow, placement.GetDeterminant() < 0));
            }
        }
    }

    /// <summary>By mesh, then placement: any order that sets the same casters out alike.</summary>
    static readonly Comparison<Caster> InOrderOfTheirOwn = static (a, b) =>
    {
        var byMesh = RuntimeHelpers.GetHashCode(a.Mesh).CompareTo(RuntimeHelpers.GetHashCode(b.Mesh));
        if (byMesh != 0)
            return byMesh;
        if (a.Version != b.Version)
            return a.Version.CompareTo(b.Version);
        if (a.Mirrored != b.Mirrored)
            return a.Mirrored.CompareTo(b.Mirrored);
        var (first, second) = (a.ToShadow, b.ToShadow);
        return MemoryMarshal
            .Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in first))
            .SequenceCompareTo(MemoryMarshal.Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in second)));
    };

    /// <remarks>
    /// Only depth is drawn, and the nearest always stays, whatever the order: so the casters go by mesh, and each run of
    /// one mesh is drawn as copies.
    /// </remarks>
    void DrawCasters()
    {
        var gl = gpu.Gl;
        _program ??= new GpuProgram(gl, VertexSource, "void main() {}");
        _copies ??= CopiesProgram(gl);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 2);
        SortByMesh();
        for (var first = 0; first < _order.Count; )
        {
            var count = RunOfMesh(first);
            DrawRun(first, count);
            first += count;
        }
        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    void SortByMesh()
    {
        _order.Clear();
        for (var index = 0; index < _casters.Count; index++)
            _order.Add((RuntimeHelpers.GetHashCode(_casters[index].Mesh), _casters[index].Mirrored, index));
        _order.Sort();
    }

    int RunOfMesh(int first)
    {
        var head = _casters[_order[first].Index];
        var count = 1;
        while (
            first + count < _order.Count
            && count < SurfaceSource.MostCopies
            && _casters[_order[first + count].Index] is var next
            && next.Mesh == head.Mesh
            && next.Mirrored == head.Mirrored
        )
            count++;
        return count;
    }

    void DrawRun(int first, int count)
    {
        var gl = gpu.Gl;
        var head = _casters[_order[first].Index];
        gl.FrontFace(head.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        if (count == 1)
        {
            _program!.Use();
            _program.Set("uToShadow", head.ToShadow);
            gpu.Draw(
                head.Mesh,
                new FaceSight(head.ToShadow, new Vector2(_size / 2f), FaceSight.Back(true, head.Mirrored)),
                DrawnBy.Sun
            );
            return;
        }
        for (var copy = 0; copy < count; copy++)
            _places[copy] = _casters[_order[first + copy].Index].ToShadow;
        _copies!.Use();
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, SurfaceSource.PlacesBinding, _placesBuffer);
        gl.BufferData(
            BufferTargetARB.UniformBuffer,
            new ReadOnlySpan<Matrix4x4>(_places, 0, count),
            BufferUsageARB.StreamDraw
        );
        gpu.Draw(head.Mesh, count);
    }

    static GpuProgram CopiesProgram(GL gl)
    {
        var program = new GpuProgram(
            gl,
            $"#define MOST_COPIES {SurfaceSource.MostCopies}\n{CopiesSource}",
            "void main() {}"
        );
        gl.UniformBlockBinding(program.Id, gl.GetUniformBlockIndex(program.Id, "Places"), SurfaceSource.PlacesBinding);
        return program;
    }

    void Allocate(int size)
    {
        const TextureTarget Flat = TextureTarget.Texture2D;
        var gl = gpu.Gl;
        _size = size;
        gl.TexImage2D(
            Flat,
            0,
            InternalFormat.DepthComponent16,
            (uint)size,
            (uint)size,
            0,
            PixelFormat.DepthComponent,
            PixelType.UnsignedShort,
            null
        );
        GpuTexture.SetSampling(gl, Flat);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToBorder);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToBorder);
        gl.TexParameter(Flat, TextureParameterName.TextureBorderColor, [1f, 1f, 1f, 1f]);
        gl.TexParameter(Flat, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, Flat, _depth, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }
}
