using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>Brings the finished scene to the window, adding glow or blur and, without multisampling, smoothing its edges.</summary>
sealed class SceneFinisher(Gpu gpu)
{
    /// <summary>Covers the viewport with a picture: its UV runs from 0 to 1 across it.</summary>
    public const string VertexSource = """
        layout(location = 0) in vec3 aPosition;
        out vec2 vUv;
        void main() { vUv = aPosition.xy + 0.5; gl_Position = vec4(aPosition.xy * 2.0, 0.0, 1.0); }
        """;

    const string Header = """
        uniform sampler2D uPicture;
        uniform sampler2D uGlow;
        uniform vec4 uStep;
        in vec2 vUv;
        out vec4 oColor;
        vec4 at(vec2 offset) { return textureLod(uPicture, vUv + offset * uStep.xy, 0.0); }

        """;

    /// <summary>A quarter-size copy; where uStep.z is 1, only of what glows.</summary>
    const string Shrink = """
        vec3 tap(float x, float y) { vec4 c = at(vec2(x, y)); return c.rgb * mix(1.0, c.a, uStep.z); }
        void main() { oColor = vec4((tap(-1, -1) + tap(1, -1) + tap(-1, 1) + tap(1, 1)) * 0.25, 1.0); }
        """;

    const string Smear = """
        void main() {
            oColor = at(vec2(0.0)) * 0.227 + (at(vec2(1.385)) + at(vec2(-1.385))) * 0.3162
                + (at(vec2(3.231)) + at(vec2(-3.231))) * 0.0703;
        }
        """;

    /// <summary>
    /// Smoothing blends along the edge found by the brightness at a pixel's four corners. Each corner's is the mean of
    /// the four pixels that meet there, so the eight neighbours, read unfiltered, give all four. Where the card can,
    /// they come as the green of four blocks of two by two round the pixel, each block in one read: the software
    /// renderer pays for a read more than for what it brings back. Both ways clamp at the picture's edge alike.
    /// </summary>
    const string Compose = """
        float green(ivec2 pixel, ivec2 last) { return texelFetch(uPicture, clamp(pixel, ivec2(0), last), 0).g; }

        void main() {
        #ifdef SMOOTH
        #if defined(GL_ARB_texture_gather) && defined(GL_ARB_gpu_shader5)
            // The pixel's upper right corner, so that the block gathered there starts at the pixel itself.
            vec2 corner = (floor(gl_FragCoord.xy) + 1.0) / vec2(textureSize(uPicture, 0));
            vec4 upRight = textureGather(uPicture, corner, 1);
            vec4 downLeft = textureGatherOffset(uPicture, corner, ivec2(-1, -1), 1);
            vec4 upLeft = textureGatherOffset(uPicture, corner, ivec2(-1, 0), 1);
            vec4 downRight = textureGatherOffset(uPicture, corner, ivec2(0, -1), 1);
            float lowLeft = downLeft.w, low = downLeft.z, left = downLeft.x;
            float lowRight = downRight.z, right = upRight.z, highLeft = upLeft.x;
            float high = upRight.x, highRight = upRight.y;
        #else
            ivec2 p = ivec2(gl_FragCoord.xy), last = textureSize(uPicture, 0) - 1;
            float lowLeft = green(p + ivec2(-1, -1), last), low = green(p + ivec2(0, -1), last);
            float lowRight = green(p + ivec2(1, -1), last), left = green(p + ivec2(-1, 0), last);
            float right = green(p + ivec2(1, 0), last), highLeft = green(p + ivec2(-1, 1), last);
            float high = green(p + ivec2(0, 1), last), highRight = green(p + ivec2(1, 1), last);
        #endif
            vec2 along = vec2(
                highLeft + 2.0 * high + highRight - lowLeft - 2.0 * low - lowRight,
                lowLeft + 2.0 * left + highLeft - lowRight - 2.0 * right - highRight) * 0.25;
            float contrast = length(along);
            along *= smoothstep(0.02, 0.1, contrast) * 0.75 / max(contrast, 1e-4);
            oColor = (at(along) + at(-along)) * 0.5;
        #else
            oColor = at(vec2(0.0));
        #endif
        #ifdef GLOW
            oColor += textureLod(uGlow, vUv, 0.0) * uStep.z;
        #endif
        }
        """;

    /// <summary>
    /// How far the glow and blur reach, as a share of the picture's height for each unit of their width: the smear's
    /// farthest tap lies 3.231 steps of a 180th of the height away, each way, with a tenth to spare.
    /// </summary>
    public const float SmearReach = 3.231f / 180 * 1.1f;

    readonly Dictionary<(string Source, bool Smooth, bool Glow), GpuProgram> _programs = [];
    DrawSurface? _small;
    DrawSurface? _spare;

    /// <param name="hidden">The pixels that the interface hides wholly, which are left as they are.</param>
    /// <param name="unread">
    /// The pixels of the scene that no pixel shown reads, even through the glow or blur: those that were not drawn.
    /// </param>
    public void Present(DrawSurface scene, float blur, float glow, bool smoothEdges, PixelBox hidden, PixelBox unread)
    {
        gpu.Gl.Disable(EnableCap.DepthTest);
        gpu.Gl.Disable(EnableCap.Blend);
        gpu.Gl.Disable(EnableCap.CullFace);
        scene.Resolve(unread);
        var soft = blur > 0 || glow > 0 ? Soften(scene, blur > 0 ? blur : 1, onlyGlow: blur <= 0, unread) : scene;
        gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gpu.Gl.Viewport(0, 0, (uint)scene.Width, (uint)scene.Height);
        gpu.Bind(soft.Picture, 1);
        if (blur > 0)
            Run(ProgramFor(Compose), soft, default, hidden, (scene.Width, scene.Height));
        else
            Run(
                ProgramFor(Compose, smoothEdges, glow > 0),
                scene,
                new Vector3(1f / scene.Width, 1f / scene.Height, glow),
                hidden,
                (scene.Width, scene.Height)
            );
    }

    DrawSurface Soften(DrawSurface scene, float width, bool onlyGlow, PixelBox unread)
    {
        var (across, down) = (Math.Max(scene.Width / 4, 1), Math.Max(scene.Height / 4, 1));
        var small = DrawSurface.Fit(ref _small, gpu.Gl, across, down);
        var spare = DrawSurface.Fit(ref _spare, gpu.Gl, across, down);
        // The small pixels that lie wholly within what is unread are read by nothing shown either.
        var (sizeAcross, sizeDown) = ((float)across / scene.Width, (float)down / scene.Height);
        var (left, bottom) = ((int)MathF.Ceiling(unread.X * sizeAcross), (int)MathF.Ceiling(unread.Y * sizeDown));
        var (right, top) = ((int)MathF.Floor(unread.MaxX * sizeAcross), (int)MathF.Floor(unread.MaxY * sizeDown));
        var skip =
            unread.IsEmpty || right <= left || top <= bottom
                ? default
                : new PixelBox(left, bottom, right - left, top - bottom);
        small.Bind();
        Run(
            ProgramFor(Shrink),
            scene,
            new Vector3(1f / scene.Width, 1f / scene.Height, onlyGlow ? 1 : 0),
            skip,
            (across, down)
        );
        var step = width / 180;
        spare.Bind();
        Run(ProgramFor(Smear), small, new Vector3(step * down / across, 0, 0), skip, (across, down));
        small.Bind();
        Run(ProgramFor(Smear), spare, new Vector3(0, step, 0), skip, (across, down));
        return small;
    }

    /// <param name="size">The size of the picture drawn into.</param>
    void Run(GpuProgram program, DrawSurface source, Vector3 step, PixelBox hidden, (int Width, int Height) size)
    {
        program.Use();
        program.Set("uStep", new Vector4(step, 0));
        gpu.Bind(source.Picture, 0);
        if (hidden.IsEmpty)
        {
            gpu.Draw(Mesh.Quad);
            return;
        }
        var (below, above, left, right) = hidden.Around(size.Width, size.Height);
        gpu.Gl.Enable(EnableCap.ScissorTest);
        foreach (var strip in (ReadOnlySpan<PixelBox>)[below, above, left, right])
        {
            if (strip.IsEmpty)
                continue;
            gpu.Gl.Scissor(strip.X, strip.Y, (uint)strip.Width, (uint)strip.Height);
            gpu.Draw(Mesh.Quad);
        }
        gpu.Gl.Disable(EnableCap.ScissorTest);
    }

    GpuProgram ProgramFor(string source, bool smooth = false, bool glow = false)
    {
        if (_programs.TryGetValue((source, smooth, glow), out var program))
            return program;
        var defines =
            "#extension GL_ARB_texture_gather : enable\n#extension GL_ARB_gpu_shader5 : enable\n"
            + (smooth ? "#define SMOOTH\n" : "")
            + (glow ? "#define GLOW\n" : "");
        program = _programs[(source, smooth, glow)] = new GpuProgram(gpu.Gl, VertexSource, defines + Header + source);
        program.Use();
        gpu.Gl.Uniform1(program.LocationOf("uGlow"), 1);
        return program;
    }
}
