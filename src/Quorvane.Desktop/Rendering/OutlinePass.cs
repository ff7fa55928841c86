/*
 * Draw goes over one layer's models twice, with the stencil buffer carrying the result between:
 * the first pass marks the pixels they cover and writes no colour, the second draws shifted copies
 * that show only on unmarked pixels. The lowest stencil bit has to be 0 on entry, as nothing here
 * clears it. Depth testing and blending are left off on return.
 */
using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>Draws a contour round models: shifted copies of each show wherever the models themselves don't.</summary>
sealed class OutlinePass(Gpu gpu)
{
    /// <summary>
    /// The shader turns each copy by 0.7854, an eighth of a turn, so eight go once round; another
    /// count needs another angle.
    /// </summary>
    const int Copies = 8;
    const string VertexSource = """
        layout(location = 0) in vec3 aPosition;
        uniform mat4 uToClip;
        uniform vec4 uShift;
        void main() {
            float angle = float(gl_InstanceID) * 0.7854;
            gl_Position = uToClip * vec4(aPosition, 1.0);
            gl_Position.xy += vec2(cos(angle), sin(angle)) * uShift.xy * gl_Position.w;
        }
        """;
    const string FragmentSource = "uniform vec4 uColor; out vec4 oColor; void main() { oColor = uColor; }";

    GpuProgram? _program;

    public void Draw(LayerOutline outline, List<DrawList.Item> models, Matrix4x4 viewProjection, float aspect)
    {
        var layer = Layers.Named(outline.LayerName);
        if (!AnyOn(layer, models))
            return;
        var gl = gpu.Gl;
        _program ??= new GpuProgram(gl, VertexSource, FragmentSource);
        _program.Use();
        _program.Set("uColor", new Vector4(outline.Color.R, outline.Color.G, outline.Color.B, 1));
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.StencilTest);

        // Never fails every fragment, so no colour is written and the first operation stores the
        // reference, 1.
        gl.StencilFunc(StencilFunction.Never, 1, 1);
        gl.StencilOp(StencilOp.Replace, StencilOp.Keep, StencilOp.Keep);
        _program.Set("uShift", Vector4.Zero);
        DrawModels(_program, models, layer, viewProjection, 1);

        gl.StencilFunc(StencilFunction.Notequal, 1, 1);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
        // Clip space is 2 high, so a Width of 3 shifts by 3 / 360, or 3 pixels on 720 rows.
        _program.Set("uShift", new Vector4(1 / aspect, 1, 0, 0) * (outline.Width / 360));
        DrawModels(_program, models, layer, viewProjection, Copies);
        gl.Disable(EnableCap.StencilTest);
    }

    static bool AnyOn(int layer, List<DrawList.Item> models)
    {
        foreach (var model in models)
        {
            if (model.Layer == layer)
                return true;
        }
        return false;
    }

    void DrawModels(GpuProgram program, List<DrawList.Item> models, int layer, Matrix4x4 viewProjection, int copies)
    {
        foreach (var item in models)
        {
            if (item.Layer != layer || item.Renderer is not ModelRenderer { Mesh: { } mesh })
                continue;
            program.Set("uToClip", item.Renderer.Transform.LocalToWorld * viewProjection);
            gpu.Draw(mesh, copies);
        }
    }
}
