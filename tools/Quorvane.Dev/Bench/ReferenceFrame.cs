/*
 * Draws a fixed load on the GPU that SceneProbe times beside a scene's own frames. The constructor
 * builds both shader programs, one sphere mesh and one texture, and Draw reuses them on each call.
 * Draw places the same mesh 60 times through a uniform, blends the texture over the whole window,
 * shows the result and waits for the GPU. The window's GL context must be current on the calling
 * thread for both.
 */
using Quorvane.Desktop;
using Silk.NET.OpenGL;

namespace Quorvane.Dev;

/// <summary>The yardstick of drawing, in bare OpenGL: 60 lit spheres over half the window, under a blended picture.</summary>
sealed class ReferenceFrame
{
    const int Columns = 10,
        Rows = 6;
    const int Bands = 20;
    /// <summary>
    /// 20 bands of 20 slices, two triangles each, give 2400 vertices. This must match what
    /// LoadSphere uploads, since Draw passes it as the vertex count.
    /// </summary>
    const int SphereCorners = Bands * Bands * 2 * 3;
    const int PictureSize = 256;

    /// <summary>
    /// Depth stays within -0.5 to 0.5, so no sphere is clipped in depth, and the side with positive
    /// z, which the lights face, is the nearer one.
    /// </summary>
    const string SphereVertex = """
        uniform vec4 place;
        layout(location = 0) in vec3 point;
        out vec3 normal;
        void main() { normal = point; gl_Position = vec4(place.xy + point.xy * place.zw, -point.z * 0.5, 1); }
        """;
    const string SphereFragment = """
        in vec3 normal;
        out vec4 color;
        void main() {
            vec3 n = normalize(normal);
            float shine = pow(max(dot(n, normalize(vec3(0.2, 0.3, 1))), 0.0), 32.0);
            color = vec4(vec3(0.5, 0.6, 0.8) * (0.2 + max(dot(n, normalize(vec3(0.4, 0.6, 0.7))), 0.0)) + shine, 1);
        }
        """;
    /// <summary>
    /// Vertex numbers 0 to 3 give the corners (0,0), (1,0), (0,1) and (1,1), so the strip fills the
    /// window without reading a buffer.
    /// </summary>
    const string VeilVertex = """
        out vec2 uv;
        void main() { uv = vec2(gl_VertexID & 1, gl_VertexID >> 1); gl_Position = vec4(uv * 2.0 - 1.0, 0, 1); }
        """;
    const string VeilFragment = """
        uniform sampler2D picture;
        in vec2 uv;
        out vec4 color;
        void main() { color = texture(picture, uv); }
        """;

    readonly WindowHost _window;
    readonly GL _gl;
    readonly GpuProgram _sphere;
    readonly GpuProgram _veil;
    uint _vertices;
    uint _picture;

    public ReferenceFrame(WindowHost window)
    {
        (_window, _gl) = (window, window.Gl);
        _sphere = new GpuProgram(_gl, SphereVertex, SphereFragment);
        _veil = new GpuProgram(_gl, VeilVertex, VeilFragment);
        LoadSphere();
        LoadPicture();
    }

    /// <summary>
    /// Sets all the state it draws with, each time, as the game's renderer does, so that the two can take turns in one
    /// window.
    /// </summary>
    public void Draw()
    {
        var (width, height) = _window.Size;
        // Each sphere gets a sixtieth of half the window's pixels as its disc. At 1200x1000 that
        // is 10000 pixels, a diameter of about 113; divided by the width it is the radius in clip
        // space, which spans 2.
        var diameter = 2 * MathF.Sqrt(width * height / 2f / (Columns * Rows) / MathF.PI);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Disable(EnableCap.StencilTest);
        _gl.Disable(EnableCap.CullFace);
        // Clearing the depth buffer below obeys this mask, so it must be on first.
        _gl.DepthMask(true);
        _gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
        _gl.BindVertexArray(_vertices);
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindTexture(TextureTarget.Texture2D, _picture);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        // With culling off, the far sides are drawn too, and the depth test hides them.
        _gl.Enable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.Blend);
        _sphere.Use();
        for (var index = 0; index < Columns * Rows; index++)
        {
            // Index 23 is row 2, column 3, centred at x = 7/10 - 1 = -0.3.
            var (row, column) = Math.DivRem(index, Columns);
            var (x, y) = ((column * 2 + 1f) / Columns - 1, (row * 2 + 1f) / Rows - 1);
            _sphere.Set("place", new Vector4(x, y, diameter / width, diameter / height));
            _gl.DrawArrays(PrimitiveType.Triangles, 0, SphereCorners);
        }

        // The veil lies at depth 0, behind the spheres' near halves, and would fail the test
        // there.
        _gl.Disable(EnableCap.DepthTest);
        _gl.Enable(EnableCap.Blend);
        _veil.Use();
        _gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        _window.Show();
        // Blocks until the GPU is done, so that a caller's timing includes the drawing.
        _gl.Finish();
    }

    static Vector3 OnSphere(int band, int slice)
    {
        var (down, around) = (MathF.PI * band / Bands, MathF.Tau * slice / Bands);
        return new Vector3(MathF.Sin(down) * MathF.Cos(around), MathF.Cos(down), MathF.Sin(down) * MathF.Sin(around));
    }

    void LoadSphere()
    {
        (int Down, int Around)[] quad = [(0, 0), (0, 1), (1, 0), (1, 0), (0, 1), (1, 1)];
        // The corner varies fastest, so every six points in a row form one cell's two triangles.
        var corners =
            from band in Enumerable.Range(0, Bands)
            from slice in Enumerable.Range(0, Bands)
            from corner in quad
            select OnSphere(band + corner.Down, slice + corner.Around);
        _gl.BindVertexArray(_vertices = _gl.GenVertexArray());
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _gl.GenBuffer());
        _gl.BufferData<Vector3>(BufferTargetARB.ArrayBuffer, corners.ToArray(), BufferUsageARB.StaticDraw);
        _gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, 0, 0);
        _gl.EnableVertexAttribArray(0);
    }

    void LoadPicture()
    {
        var pixels = new byte[PictureSize * PictureSize * 4];
        // The fixed seed repeats the same pixels; alpha is random as well, so the blending varies
        // across the picture.
        new Random(1).NextBytes(pixels);
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindTexture(TextureTarget.Texture2D, _picture = _gl.GenTexture());
        _gl.TexImage2D<byte>(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            PictureSize,
            PictureSize,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels
        );
        // The default filter needs mipmaps, and only level 0 is loaded; without this the texture
        // would be incomplete.
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
    }
}
