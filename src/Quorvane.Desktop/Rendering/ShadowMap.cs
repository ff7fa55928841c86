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

    readonly GlHandle _depth = GlHandle.Texture(gpu.Gl);
    readonly GlHandle _framebuffer = GlHandle.Framebuffer(gpu.Gl);
    List<Caster> _casters = [];
    List<Caster> _drawn = [];
    GpuProgram? _program;
    int _size;

    readonly record struct Caster(Mesh Mesh, int Version, Matrix4x4 ToShadow, bool Mirrored);

    public Matrix4x4 WorldToShadow { get; private set; }

    /// <summary>The width of one of the map's pixels in world units.</summary>
    public float Texel { get; private set; }

    /// <summary>Draws the map of what a camera's layers hold and binds it for the surface shaders.</summary>
    public void Draw(Light sun, Camera camera, int size)
    {
        var gl = gpu.Gl;
        var radius = sun.ShadowRadius;
        Texel = 2 * radius / size;
        WorldToShadow =
            Matrix4x4.CreateTranslation(-sun.Transform.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(sun.Transform.Rotation))
            * Projections.Orthographic(radius, radius, -radius, radius);
        gpu.Bind(_depth, SurfaceProgram.ShadowUnit);
        CollectCasters(sun, camera);
        // Most of what casts a shadow stands still, so the last map usually serves again.
        if (size == _size && CollectionsMarshal.AsSpan(_casters).SequenceEqual(CollectionsMarshal.AsSpan(_drawn)))
            return;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        if (size != _size)
            Allocate(size);
        gl.Viewport(0, 0, (uint)size, (uint)size);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        DrawCasters();
        (_drawn, _casters) = (_casters, _drawn);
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

    void DrawCasters()
    {
        var gl = gpu.Gl;
        _program ??= new GpuProgram(gl, VertexSource, "void main() {}");
        _program.Use();
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 2);
        foreach (var (mesh, _, toShadow, mirrored) in _casters)
        {
            gl.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            _program.Set("uToShadow", toShadow);
            gpu.Draw(mesh);
        }
        gl.Disable(EnableCap.PolygonOffsetFill);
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
