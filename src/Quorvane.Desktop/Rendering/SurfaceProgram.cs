/*
 * Compiles the GLSL that SurfaceSource assembles for one shader and variant, then finds by name
 * the uniforms that a material fills. Compile is the way in, and falls back to a plain magenta
 * shader when the first one fails. The constructor makes the settings that stay with the program,
 * such as block bindings and texture units, so that Use only has to bind textures and write values
 * before a draw. Describe walks the same parameter list as Use but records the values instead of
 * sending them to the GPU.
 */
using Silk.NET.OpenGL;
using Shader = Quorvane.Engine.Shader;
using Texture = Quorvane.Engine.Texture;

namespace Quorvane.Desktop;

/// <summary>One compiled variant of a shader, which knows how to take its parameters from a material.</summary>
sealed unsafe class SurfaceProgram
{
    /// <summary>
    /// The shader's own samplers count up from unit 0, so they must stay within 0 to 6 to leave
    /// this one to the shadow map.
    /// </summary>
    public const int ShadowUnit = 7;

    /// <summary>
    /// This must compile in each variant, since Compile doesn't catch a failure of the fallback
    /// itself.
    /// </summary>
    static readonly Shader Broken = new("Broken", "vec4 surface() { return vec4(1.0, 0.0, 1.0, 1.0); }");

    readonly Gpu _gpu;
    readonly List<Parameter> _parameters = [];

    SurfaceProgram(Gpu gpu, Shader shader, ShaderVariant variant)
    {
        _gpu = gpu;
        var gl = gpu.Gl;
        Program = new GpuProgram(gl, SurfaceSource.Vertex(shader, variant), SurfaceSource.Fragment(shader, variant));
        // Uniform1 writes to the program in use, so this must come before the sampler units are
        // set here and in FindParameters.
        Program.Use();
        gl.UniformBlockBinding(Program.Id, gl.GetUniformBlockIndex(Program.Id, "View"), 0);
        // Only these variants declare the block "Places"; in the others there is no index to bind.
        if (variant is ShaderVariant.Copies or ShaderVariant.ShadowedCopies)
            gl.UniformBlockBinding(
                Program.Id,
                gl.GetUniformBlockIndex(Program.Id, "Places"),
                SurfaceSource.PlacesBinding
            );
        gl.Uniform1(Program.LocationOf("uShadowMap"), ShadowUnit);
        FindParameters(gl);
    }

    public GpuProgram Program { get; }

    /// <summary>A shader that doesn't compile is logged once and drawn in magenta.</summary>
    public static SurfaceProgram Compile(Gpu gpu, Shader shader, ShaderVariant variant)
    {
        try
        {
            return new SurfaceProgram(gpu, shader, variant);
        }
        catch (InvalidOperationException error)
        {
            DebugLog.Error($"The shader {shader.Name} doesn't compile: {error.Message}");
            // The variant is kept, so that the fallback has the same blocks and places its
            // vertices as the caller expects.
            return new SurfaceProgram(gpu, Broken, variant);
        }
    }

    public void Use(Material material, Texture? mainTexture)
    {
        Program.Use();
        // Uniforms keep their values between draws, so a parameter that this material lacks is set
        // back to its initial value; otherwise the previous material's would show.
        foreach (var (name, type, location, unit, initial) in _parameters)
        {
            if (unit >= 0)
                _gpu.Bind(
                    (name == Material.TextureName ? mainTexture : null) ?? material.GetTexture(name) ?? Texture.White,
                    unit
                );
            else if (type == UniformType.FloatMat4)
                Program.Set(name, material.GetMatrix(name));
            else
                SetVector(type, location, material.TryGetVector(name, out var value) ? value : initial);
        }
    }

    /// <summary>Writes down what <see cref="Use"/> takes from the material.</summary>
    public void Describe(Material material, Texture? mainTexture, LightRecipe recipe)
    {
        // The choices and fallbacks must match those in Use, or the recipe would tell of values
        // that aren't drawn.
        foreach (var (name, type, _, unit, initial) in _parameters)
        {
            if (unit >= 0)
                recipe.Add(
                    (name == Material.TextureName ? mainTexture : null) ?? material.GetTexture(name) ?? Texture.White
                );
            else if (type == UniformType.FloatMat4)
                recipe.Add(material.GetMatrix(name));
            else
                recipe.Add(null, material.TryGetVector(name, out var value) ? value : initial);
        }
    }

    void SetVector(UniformType type, int location, Vector4 value)
    {
        if (type == UniformType.Float)
            _gpu.Gl.Uniform1(location, value.X);
        else if (type == UniformType.FloatVec2)
            _gpu.Gl.Uniform2(location, value.X, value.Y);
        else if (type == UniformType.FloatVec3)
            _gpu.Gl.Uniform3(location, value.X, value.Y, value.Z);
        else
            _gpu.Gl.Uniform4(location, value);
    }

    /// <summary>
    /// Lists the active uniforms whose names start with an underscore, which marks those a material
    /// sets; a uniform that the GLSL compiler dropped as unused isn't among them.
    /// </summary>
    void FindParameters(GL gl)
    {
        var nextUnit = 0;
        // GetUniform writes as many floats as the type holds, up to 16 for a mat4, though only the
        // first four are kept.
        var initial = stackalloc float[16];
        for (uint index = 0; index < gl.GetProgram(Program.Id, ProgramPropertyARB.ActiveUniforms); index++)
        {
            var name = gl.GetActiveUniform(Program.Id, index, out _, out UniformType type);
            if (!name.StartsWith('_'))
                continue;
            var location = Program.LocationOf(name);
            // Samplers alone use up units: with _MainTex, _Color and a second sampler found in
            // that order, the units are 0, -1 and 1.
            var unit = type is UniformType.Sampler2D or UniformType.SamplerCube ? nextUnit++ : -1;
            if (unit >= 0)
                gl.Uniform1(location, unit);
            gl.GetUniform(Program.Id, location, initial);
            _parameters.Add(new Parameter(name, type, location, unit, *(Vector4*)initial));
        }
    }

    readonly record struct Parameter(string Name, UniformType Type, int Location, int Unit, Vector4 Initial);
}
