using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>
/// Light that soft see-through surfaces add, drawn at half the width and height of the camera's area and then added to
/// it, smoothed up: a quarter of the pixels to fill, where many large glows pile up. The depth it tests against is the
/// area's, taken at every other pixel, so that what stands in front of the glows still hides them.
/// </summary>
sealed class CoarseLight(Gpu gpu)
{
    const string FragmentSource = """
        uniform sampler2D uPicture;
        uniform vec4 uStep;
        in vec2 vUv;
        out vec4 oColor;
        void main() { oColor = vec4(textureLod(uPicture, vUv * uStep.xy, 0.0).rgb, 0.0); }
        """;

    readonly GL _gl = gpu.Gl;
    GpuProgram? _program;
    DrawSurface? _light;
    (int Width, int Height) _area;

    /// <summary>Whether it can serve a surface: only one drawn without multisampling that keeps its depth.</summary>
    public static bool Serves(DrawSurface? surface) => surface is { Samples: 1, HasDepth: true };

    /// <summary>Makes the light ready to draw into, empty, with the depth of the given area of the surface.</summary>
    public void Begin(DrawSurface surface, int x, int bottom, int width, int height)
    {
        _area = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        // Sized to the whole surface, so that a camera of a smaller area reuses it.
        var light = DrawSurface.Fit(
            ref _light,
            _gl,
            Math.Max(surface.Width / 2, 1),
            Math.Max(surface.Height / 2, 1),
            withDepth: true
        );
        _gl.Disable(EnableCap.ScissorTest);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, surface.Framebuffer);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, light.Framebuffer);
        _gl.BlitFramebuffer(
            x,
            bottom,
            x + width,
            bottom + height,
            0,
            0,
            _area.Width,
            _area.Height,
            ClearBufferMask.DepthBufferBit,
            BlitFramebufferFilter.Nearest
        );
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, light.Framebuffer);
        _gl.Viewport(0, 0, (uint)_area.Width, (uint)_area.Height);
        _gl.ColorMask(true, true, true, true);
        _gl.ClearColor(0, 0, 0, 0);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor(0, 0, (uint)_area.Width, (uint)_area.Height);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        _gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Adds the light to the surface's area, which must be bound and aimed at again.</summary>
    public void AddTo()
    {
        var light = _light!;
        _program ??= new GpuProgram(_gl, SceneFinisher.VertexSource, FragmentSource);
        _program.Use();
        _program.Set("uStep", new Vector4((float)_area.Width / light.Width, (float)_area.Height / light.Height, 0, 0));
        gpu.Bind(light.Picture, 0);
        gpu.Switch(EnableCap.DepthTest, false);
        _gl.DepthMask(false);
        gpu.Switch(EnableCap.CullFace, false);
        gpu.Switch(EnableCap.Blend, true);
        _gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.One, BlendingFactor.Zero, BlendingFactor.One);
        gpu.Draw(Mesh.Quad);
    }
}
