using Silk.NET.OpenGL;
using Texture = Quorvane.Engine.Texture;

namespace Quorvane.Desktop;

/// <summary>Draws a frame with OpenGL 3.3: the cameras of textures, those of the scene, its effects, then the interface.</summary>
sealed class FrameRenderer
{
    readonly GL _gl;
    readonly Gpu _gpu;
    readonly CameraPass _pass;

    /// <summary>The interface's own, so that it can gather what it draws while the scene is still being filled.</summary>
    readonly CameraPass _interface;
    readonly SceneFinisher _finisher;
    readonly Backdrop _backdrop;
    readonly List<Camera> _offScreen = [];
    readonly List<Camera> _ofScene = [];
    readonly List<Camera> _ofInterface = [];
    DrawSurface? _scene;

    public FrameRenderer(GL gl)
    {
        (_gl, _gpu) = (gl, new Gpu(gl));
        (_pass, _finisher, _backdrop) = (new CameraPass(_gpu), new SceneFinisher(_gpu), new Backdrop(_gpu));
        _interface = new CameraPass(_gpu);
        if (_gpu.IsSoftware)
            MeshesAhead.Preparing = VertexChunks.LayOutAhead;
        var software = _gpu.IsSoftware;
        MeshesAhead.PreparingSky = sky => SkySectors.SortAhead(sky, layOut: software);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.Dither);
    }

    /// <summary>How many draw calls the last frame took.</summary>
    public int DrawCalls => _gpu.DrawCalls;

    /// <summary>
    /// Makes and clears the surfaces that frames of this size and quality draw into, and hands that to the driver:
    /// a software renderer's own threads then take the first touches of their memory while this thread is still busy
    /// making the first scene. The first frame finds them of its size, or makes them again.
    /// </summary>
    public void MakeSurfacesAhead(int width, int height, QualityPreset quality)
    {
        var samples = _gpu.SamplesOf(quality);
        if (quality.SmoothEdges || quality.Glow || samples > 1)
        {
            var scene = DrawSurface.Fit(ref _scene, _gl, width, height, samples, withDepth: true);
            Wipe(scene);
        }
        if (quality.Glow)
            _finisher.MakeSurfacesAhead(width, height);
        _pass.MakeShadowMapAhead(_gpu.ShadowMapSizeOf(quality));
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.Flush();
    }

    /// <summary>How many triangles the last frame handed to the card.</summary>
    public int Faces => _gpu.Faces;

    public void Draw(int width, int height)
    {
        (_gpu.DrawCalls, _gpu.Faces) = (0, 0);
        GlHandle.DeleteDropped(_gl);
        SortCameras();
        foreach (var camera in _offScreen)
        {
            var surface = _gpu.SurfaceOf(camera.Target!);
            _pass.Draw(camera, surface);
            surface.Resolve();
        }
        var hidden = HiddenArea.Find(_ofInterface, width, height, out var cover);
        DrawScene(width, height, hidden);
        foreach (var camera in _ofInterface)
        {
            // What the camera gathered, for the quads drawn before the cover.
            if (cover is not null && !_interface.IsPreparedFor(camera))
                _interface.Prepare(camera);
            _interface.Under =
                cover?.Painted is ({ } painter, var quad, var quads) && painter == camera
                    ? (hidden, quad, quads)
                    : default;
            _interface.Draw(camera, null);
        }
        _interface.Under = default;
        VertexChunks.LetGoOfLeftBehind();
    }

    /// <summary>Draws one camera into its target outside the frame; the window's framebuffer is bound again after.</summary>
    public void DrawNow(Camera camera)
    {
        var surface = _gpu.SurfaceOf(camera.Target!);
        _pass.Draw(camera, surface);
        surface.Resolve();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public void Clear(RenderTarget target, Color color)
    {
        var surface = _gpu.SurfaceOf(target);
        surface.Bind();
        _gl.Disable(EnableCap.ScissorTest);
        _gl.ColorMask(true, true, true, true);
        _gl.DepthMask(true);
        var alpha = Math.Clamp(color.A, 0, 1);
        _gl.ClearColor(color.R * alpha, color.G * alpha, color.B * alpha, alpha);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        surface.Resolve();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>What a target holds; drawing into it turned its pictures upside down, so its rows read top first.</summary>
    public Texture Read(RenderTarget target)
    {
        var picture = new Texture(target.Width, target.Height);
        _gpu.SurfaceOf(target).ReadPixels(picture.Pixels);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return picture;
    }

    /// <summary>What <see cref="Draw"/> left in the window, before it is shown.</summary>
    public Texture ReadPicture(int width, int height)
    {
        var picture = new Texture(width, height);
        var upsideDown = new byte[picture.Pixels.Length];
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, upsideDown.AsSpan());
        for (var alpha = 3; alpha < upsideDown.Length; alpha += 4)
            upsideDown[alpha] = byte.MaxValue;
        for (var row = 0; row < height; row++)
            Array.Copy(upsideDown, (height - 1 - row) * width * 4, picture.Pixels, row * width * 4, width * 4);
        return picture;
    }

    static bool ShowsInterface(Camera camera) =>
        camera.IsOrthographic && camera.Sees(Layers.Named("GUI")) && !camera.Sees(0);

    // From the first interface camera on, all draw straight into the window, where text stays sharp.
    void SortCameras()
    {
        _offScreen.Clear();
        _ofScene.Clear();
        _ofInterface.Clear();
        var cameras = Camera.All;
        for (var index = 0; index < cameras.Count; index++)
        {
            var camera = cameras[index];
            if (camera.Target is not null)
                _offScreen.Add(camera);
            else
                (_ofInterface.Count > 0 || ShowsInterface(camera) ? _ofInterface : _ofScene).Add(camera);
        }
    }

    /// <param name="hidden">What the interface hides wholly, where the scene needn't be drawn or brought over.</param>
    void DrawScene(int width, int height, PixelBox hidden)
    {
        var (blur, glow) = (0f, 0f);
        var smooth = Quality.Current.SmoothEdges;
        foreach (var camera in _ofScene)
        {
            if (camera.SceneObject.Get<RoughEdges>() is { Enabled: true })
                smooth = false;
            if (camera.SceneObject.Get<ScreenBlur>() is { Enabled: true } blurring)
                blur = blurring.Strength;
            if (Quality.Current.Glow && camera.SceneObject.Get<ScreenGlow>() is { Enabled: true } glowing)
                glow = glowing.Strength;
        }
        var behind = _backdrop.Gather(_ofScene);
        var finished = smooth || blur > 0 || glow > 0;
        // What the finishing reads around a pixel that shows comes from outside the part of the scene left out.
        var leftOut = hidden.Inset(finished ? ReachOfFinishing(height, blur, glow) : 0);
        // Soft light is drawn at a quarter of its pixels only into a surface of the scene's own: straight into the
        // window it fills them all, which costs far more than bringing the surface over.
        if (!finished && _ofScene.Count > behind && _gpu.Samples == 1)
        {
            leftOut = hidden.Inset(ReachOfFinishing(height, blur, glow));
            finished = DrawsSoftLight(_ofScene[behind], leftOut);
        }
        var surface =
            _ofScene.Count > 0 && finished
                ? DrawSurface.Fit(ref _scene, _gl, width, height, _gpu.Samples, withDepth: true)
                : null;
        if (
            _ofScene
            is not [{ Clearing: Clearing.Sky or Clearing.Background, Viewport: { Width: >= 1, Height: >= 1 } }, ..]
        )
            Wipe(surface);
        if (behind > 0)
            _backdrop.Clear(surface);
        _pass.Hidden = leftOut;
        for (var index = behind; index < _ofScene.Count; index++)
            _pass.Draw(_ofScene[index], surface, index == behind && behind > 0 ? _backdrop : null);
        _pass.Hidden = default;
        if (surface is null)
            return;
        // Finishing reads the whole scene, so this thread would wait there for the drawing threads: it hands them the
        // scene first and gathers the interface meanwhile.
        _gl.Flush();
        if (_ofInterface.Count > 0)
            _interface.Prepare(_ofInterface[0]);
        _finisher.Present(surface, blur, glow, smooth && surface.Samples == 1, hidden, leftOut);
        // The drawing threads bring the scene over while this thread sets up the interface that goes over it.
        _gl.Flush();
    }

    /// <summary>Gathers what the camera draws, ahead of drawing it, and tells whether any of it is soft light.</summary>
    bool DrawsSoftLight(Camera camera, PixelBox leftOut)
    {
        _pass.Hidden = leftOut;
        _pass.Prepare(camera);
        return _pass.DrawsSoftLight;
    }

    /// <summary>
    /// How many pixels away a pixel that shows takes from the scene: the smoothing and the soft light drawn at half
    /// size a few, a glow or blur as far as its quarter-size picture is smeared, with that picture's own pixels.
    /// </summary>
    static int ReachOfFinishing(int height, float blur, float glow) =>
        blur > 0 || glow > 0 ? (int)MathF.Ceiling(SceneFinisher.SmearReach * height * MathF.Max(blur, 1)) + 10 : 4;

    void Wipe(DrawSurface? surface)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        surface?.Bind();
        _gl.ClearColor(0, 0, 0, 0);
        _gl.DepthMask(true);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }
}
