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
    /// Smoothing blends two points a little way along the edge found by the brightness at a pixel's four corners,
    /// where each corner's is the mean of the four pixels that meet there: so the pixel and its eight neighbours give
    /// all. Where the card can, they come as four blocks of two by two round the pixel, each channel of a block in one
    /// read: the software renderer pays far more for a read placed by the picture itself than for reads at fixed steps,
    /// so the blend of the two points is worked out from the nine pixels rather than read again. Both ways clamp at the
    /// picture's edge alike. The window's alpha is never seen, so it is left whole.
    /// </summary>
    const string Compose = """
        vec4 pixel(ivec2 spot, ivec2 last) { return texelFetch(uPicture, clamp(spot, ivec2(0), last), 0); }

        void main() {
        #ifdef SMOOTH
        #if defined(GL_ARB_texture_gather) && defined(GL_ARB_gpu_shader5)
            // The pixel's upper right corner, so that the block gathered there starts at the pixel itself.
            vec2 corner = (floor(gl_FragCoord.xy) + 1.0) / vec2(textureSize(uPicture, 0));
            vec4 upRightR = textureGather(uPicture, corner, 0), upRightG = textureGather(uPicture, corner, 1);
            vec4 upRightB = textureGather(uPicture, corner, 2);
            vec4 downLeftR = textureGatherOffset(uPicture, corner, ivec2(-1, -1), 0);
            vec4 downLeftG = textureGatherOffset(uPicture, corner, ivec2(-1, -1), 1);
            vec4 downLeftB = textureGatherOffset(uPicture, corner, ivec2(-1, -1), 2);
            vec4 upLeftR = textureGatherOffset(uPicture, corner, ivec2(-1, 0), 0);
            vec4 upLeftG = textureGatherOffset(uPicture, corner, ivec2(-1, 0), 1);
            vec4 upLeftB = textureGatherOffset(uPicture, corner, ivec2(-1, 0), 2);
            vec4 downRightR = textureGatherOffset(uPicture, corner, ivec2(0, -1), 0);
            vec4 downRightG = textureGatherOffset(uPicture, corner, ivec2(0, -1), 1);
            vec4 downRightB = textureGatherOffset(uPicture, corner, ivec2(0, -1), 2);
            vec3 self = vec3(upRightR.w, upRightG.w, upRightB.w), right = vec3(upRightR.z, upRightG.z, upRightB.z);
            vec3 high = vec3(upRightR.x, upRightG.x, upRightB.x);
            vec3 highRight = vec3(upRightR.y, upRightG.y, upRightB.y);
            vec3 lowLeft = vec3(downLeftR.w, downLeftG.w, downLeftB.w), low = vec3(downLeftR.z, downLeftG.z, downLeftB.z);
            vec3 left = vec3(downLeftR.x, downLeftG.x, downLeftB.x), highLeft = vec3(upLeftR.x, upLeftG.x, upLeftB.x);
            vec3 lowRight = vec3(downRightR.z, downRightG.z, downRightB.z);
        #else
            ivec2 p = ivec2(gl_FragCoord.xy), last = textureSize(uPicture, 0) - 1;
            vec3 self = pixel(p, last).rgb, lowLeft = pixel(p + ivec2(-1, -1), last).rgb;
            vec3 low = pixel(p + ivec2(0, -1), last).rgb, lowRight = pixel(p + ivec2(1, -1), last).rgb;
            vec3 left = pixel(p + ivec2(-1, 0), last).rgb, right = pixel(p + ivec2(1, 0), last).rgb;
            vec3 highLeft = pixel(p + ivec2(-1, 1), last).rgb, high = pixel(p + ivec2(0, 1), last).rgb;
            vec3 highRight = pixel(p + ivec2(1, 1), last).rgb;
        #endif
            vec2 along = vec2(
                highLeft.g + 2.0 * high.g + highRight.g - lowLeft.g - 2.0 * low.g - lowRight.g,
                lowLeft.g + 2.0 * left.g + highLeft.g - lowRight.g - 2.0 * right.g - highRight.g) * 0.25;
            float contrast = length(along);
            along *= smoothstep(0.02, 0.1, contrast) * 0.75 / max(contrast, 1e-4);
            // The mean of the filtered reads at both points: along is under a pixel each way, so each point's four
            // pixels are among the nine, weighed by how near it lies to each row and column.
            vec3 across = vec3(max(-along.x, 0.0), 1.0 - abs(along.x), max(along.x, 0.0));
            vec3 down = vec3(max(-along.y, 0.0), 1.0 - abs(along.y), max(along.y, 0.0));
            vec3 color = self * (across.y * down.y)
                + (lowLeft + highRight) * ((across.x * down.x + across.z * down.z) * 0.5)
                + (highLeft + lowRight) * ((across.x * down.z + across.z * down.x) * 0.5)
                + (left + right) * ((across.x + across.z) * down.y * 0.5)
                + (low + high) * ((down.x + down.z) * across.y * 0.5);
            oColor = vec4(color, 1.0);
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

    /// <summary>Makes the quarter-size pictures that a glow or blur of a scene of this size is smeared in.</summary>
    public void MakeSurfacesAhead(int width, int height)
    {
        var (across, down) = (Math.Max(width / 4, 1), Math.Max(height / 4, 1));
        DrawSurface.Fit(ref _small, gpu.Gl, across, down);
        DrawSurface.Fit(ref _spare, gpu.Gl, across, down);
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
