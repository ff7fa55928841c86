using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>
/// The part of the interface that keeps still, as a picture: drawn once into a surface of its own and then only laid
/// over the scene in each frame, so that an open window's dim, shadow and body cost one pass. What changes from frame
/// to frame, and all that lies over it, is drawn straight into the window as before.
/// </summary>
/// <remarks>
/// The surface starts with nothing in colour and everything let through in alpha. Alpha blending in the window keeps
/// in alpha what a quad lets through of what lies below, so the surface ends with the interface's colour and, in
/// alpha, the share of the scene that still shows: laying it over is one multiply and add per pixel.
/// </remarks>
sealed class InterfaceLayer(Gpu gpu, CameraPass pass)
{
    const string Overlay = """
        uniform sampler2D uPicture;
        in vec2 vUv;
        out vec4 oColor;
        void main() { oColor = textureLod(uPicture, vUv, 0.0); }
        """;

    readonly List<HeldCamera> _held = [];
    readonly List<bool> _still = [];
    readonly List<int> _firstOf = [];
    GpuProgram? _overlay;
    DrawSurface? _surface;
    DrawSurface? _under;
    (int Width, int Height) _size;
    int _count;
    bool _isDrawn;

    // The batches that the picture holds, counted through the cameras in order.
    (int From, int To) _range;

    public bool Enabled { get; set; } = true;

    /// <summary>How many interface cameras, from the first, were collected in this frame.</summary>
    public int Held => _count;

    /// <summary>Whether the picture holds the still part of this frame's interface.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The picture, while it is ready.</summary>
    public uint Picture => _surface!.Picture;

    /// <summary>
    /// Where the scene is finished in a pass of its own, which lays the pictures over it: what the interface draws
    /// under the still part, drawn afresh in every frame, or none where nothing lies under it.
    /// </summary>
    public uint? Under => _range.From > 0 ? _under!.Picture : null;

    /// <summary>
    /// Collects the interface cameras from the first on, as long as each can be held in the picture. Where the picture
    /// holds something that changed, it is dropped for a frame; after that the longest run of batches that kept still
    /// is drawn into it again.
    /// </summary>
    public void Gather(List<Camera> cameras, int width, int height)
    {
        _still.Clear();
        _firstOf.Clear();
        var count = 0;
        for (; Enabled && count < cameras.Count; count++)
        {
            if (count == _held.Count)
                _held.Add(new HeldCamera());
            if (!_held[count].Collect(cameras[count]))
                break;
            _firstOf.Add(_still.Count);
            _held[count].Compare(cameras[count], _still);
        }
        _firstOf.Add(_still.Count);
        for (var index = count; index < _held.Count; index++)
            _held[index].Release();
        var sameCameras = count == _count && (width, height) == _size;
        (_count, _size) = (count, (width, height));

        if (!sameCameras || (_isDrawn && !IsStill(_range)))
            _isDrawn = false;
        else if (_isDrawn && Widest(_range) is var wider && wider != _range)
            Redraw(cameras, wider);
        else if (!_isDrawn && Longest() is { } longest)
            Redraw(cameras, longest);
        IsReady = _isDrawn;
        if (IsReady && _range.From > 0)
            DrawUnder(cameras);
    }

    /// <summary>
    /// Draws straight into the window what the pictures don't hold; where the scene went straight into the window, the
    /// batches under the still part and the picture first.
    /// </summary>
    public void DrawRest(List<Camera> cameras, bool laidOver)
    {
        if (!IsReady)
        {
            DrawStraight(cameras, 0, _still.Count);
            return;
        }
        if (!laidOver)
        {
            DrawStraight(cameras, 0, _range.From);
            LayOver();
        }
        DrawStraight(cameras, _range.To, _still.Count);
    }

    void LayOver()
    {
        var gl = gpu.Gl;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)_size.Width, (uint)_size.Height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        gl.Enable(EnableCap.Blend);
        gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.SrcAlpha, BlendingFactor.Zero, BlendingFactor.SrcAlpha);
        (_overlay ??= new GpuProgram(gl, SceneFinisher.VertexSource, Overlay)).Use();
        gpu.Bind(Picture, 0);
        gpu.Draw(Mesh.Quad);
    }

    bool IsStill((int From, int To) range)
    {
        if (range.To > _still.Count)
            return false;
        for (var index = range.From; index < range.To; index++)
        {
            if (!_still[index])
                return false;
        }
        return true;
    }

    /// <summary>The run of still batches that holds the given one.</summary>
    (int From, int To) Widest((int From, int To) range)
    {
        var (from, to) = range;
        while (from > 0 && _still[from - 1])
            from--;
        while (to < _still.Count && _still[to])
            to++;
        return (from, to);
    }

    (int From, int To)? Longest()
    {
        (int From, int To)? longest = null;
        for (var index = 0; index < _still.Count; index++)
        {
            if (!_still[index] || (index > 0 && _still[index - 1]))
                continue;
            var run = Widest((index, index + 1));
            if (longest is not { } best || run.To - run.From > best.To - best.From)
                longest = run;
        }
        return longest;
    }

    /// <summary>Draws the batches of a range, counted through the cameras, into the window or the picture.</summary>
    void Draw(List<Camera> cameras, int from, int to, DrawSurface? surface)
    {
        for (var index = 0; index < _count; index++)
        {
            var (first, end) = (
                Math.Max(from - _firstOf[index], 0),
                Math.Min(to, _firstOf[index + 1]) - _firstOf[index]
            );
            if (first < end)
                pass.Draw(cameras[index], _held[index].List, surface, first, end);
        }
    }

    void DrawStraight(List<Camera> cameras, int from, int to) => Draw(cameras, from, to, null);

    void Redraw(List<Camera> cameras, (int From, int To) range)
    {
        DrawInto(ref _surface, cameras, range.From, range.To);
        (_isDrawn, _range) = (true, range);
    }

    void DrawUnder(List<Camera> cameras) => DrawInto(ref _under, cameras, 0, _range.From);

    void DrawInto(ref DrawSurface? target, List<Camera> cameras, int from, int to)
    {
        var surface = DrawSurface.Fit(ref target, gpu.Gl, _size.Width, _size.Height);
        surface.Bind();
        gpu.Gl.Disable(EnableCap.ScissorTest);
        gpu.Gl.ColorMask(true, true, true, true);
        gpu.Gl.ClearColor(0, 0, 0, 1);
        gpu.Gl.Clear(ClearBufferMask.ColorBufferBit);
        Draw(cameras, from, to, surface);
        gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }
}
