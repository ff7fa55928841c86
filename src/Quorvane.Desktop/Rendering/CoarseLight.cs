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
    readonly Dictionary<(Camera Camera, int Run), Layer> _layers = [];
    readonly List<(Camera, int)> _unused = [];
    GpuProgram? _program;
    Layer? _open;

    /// <summary>Whether it can serve a surface: only one drawn without multisampling that keeps its depth.</summary>
    public static bool Serves(DrawSurface? surface) => surface is { Samples: 1, HasDepth: true };

    /// <summary>
    /// Makes ready the layer of a camera's given run of soft light, with the depth of the given area of the surface.
    /// </summary>
    /// <returns>
    /// Whether the light has to be drawn into it: not when it was drawn from an equal recipe, which it then takes back.
    /// </returns>
    public bool Begin(
        Camera camera,
        int run,
        DrawSurface surface,
        int x,
        int bottom,
        int width,
        int height,
        LightRecipe recipe
    )
    {
        if (!_layers.TryGetValue((camera, run), out var layer))
            _layers.Add((camera, run), layer = new Layer());
        _open = layer;
        layer.Area = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        // Sized to the whole surface, so that a camera of a smaller area reuses it.
        var light = DrawSurface.Fit(
            ref layer.Light,
            _gl,
            Math.Max(surface.Width / 2, 1),
            Math.Max(surface.Height / 2, 1),
            withDepth: true
        );
        if (light == layer.Drawn && recipe.IsSameAs(layer.Recipe))
            return false;
        (layer.Spare, layer.Recipe, layer.Drawn) = (layer.Recipe, recipe, light);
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
            layer.Area.Width,
            layer.Area.Height,
            ClearBufferMask.DepthBufferBit,
            BlitFramebufferFilter.Nearest
        );
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, light.Framebuffer);
        _gl.Viewport(0, 0, (uint)layer.Area.Width, (uint)layer.Area.Height);
        _gl.ColorMask(true, true, true, true);
        _gl.ClearColor(0, 0, 0, 0);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor(0, 0, (uint)layer.Area.Width, (uint)layer.Area.Height);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        _gl.Disable(EnableCap.ScissorTest);
        return true;
    }

    /// <summary>The recipe that the layer last drawn from gave up for the next, to be filled afresh.</summary>
    public LightRecipe SpareRecipe(Camera camera, int run) =>
        _layers.TryGetValue((camera, run), out var layer) ? layer.Spare : new LightRecipe();

    /// <summary>Lets go of the layers of runs that the camera no longer has, and of cameras that are gone.</summary>
    public void Finish(Camera camera, int runs)
    {
        if (_layers.Count == 0)
            return;
        _unused.Clear();
        var cameras = Camera.All;
        foreach (var (key, _) in _layers)
        {
            if (key.Camera == camera ? key.Run >= runs : !Contains(cameras, key.Camera))
                _unused.Add(key);
        }
        foreach (var key in _unused)
        {
            _layers[key].Light?.Dispose();
            _layers.Remove(key);
        }
    }

    static bool Contains(IReadOnlyList<Camera> cameras, Camera camera)
    {
        for (var index = 0; index < cameras.Count; index++)
        {
            if (cameras[index] == camera)
                return true;
        }
        return false;
    }

    /// <summary>Adds the light to the surface's area, which must be bound and aimed at again.</summary>
    public void AddTo()
    {
        var (light, area) = (_open!.Light!, _open.Area);
        _program ??= new GpuProgram(_gl, SceneFinisher.VertexSource, FragmentSource);
        _program.Use();
        _program.Set("uStep", new Vector4((float)area.Width / light.Width, (float)area.Height / light.Height, 0, 0));
        gpu.Bind(light.Picture, 0);
        gpu.Switch(EnableCap.DepthTest, false);
        _gl.DepthMask(false);
        gpu.Switch(EnableCap.CullFace, false);
        gpu.Switch(EnableCap.Blend, true);
        _gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.One, BlendingFactor.Zero, BlendingFactor.One);
        gpu.Draw(Mesh.Quad);
    }

    /// <summary>A camera's run of soft light: its picture, and what it was last drawn from.</summary>
    sealed class Layer
    {
        public DrawSurface? Light;
        public DrawSurface? Drawn;
        public (int Width, int Height) Area;
        public LightRecipe Recipe = new();
        public LightRecipe Spare = new();
    }
}
