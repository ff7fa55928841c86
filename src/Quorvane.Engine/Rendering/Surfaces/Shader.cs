using System.Collections.Concurrent;

namespace Quorvane.Engine;

/// <summary>How a surface combines with what is already drawn.</summary>
public enum Blending
{
    Opaque,
    Alpha,
    Additive,
    Multiply,
}

/// <summary>
/// The look of a surface, as GLSL 3.30 that defines <c>vec4 surface()</c> and returns a premultiplied colour.
/// </summary>
/// <remarks>
/// The source may use <c>vWorld</c>, <c>vLocal</c>, <c>vNormal</c>, <c>vUv</c>, <c>vFinish</c> (emission, gloss),
/// <c>vColor</c> (the vertex colour times "_Color", premultiplied), <c>uEye</c>, <c>uTime</c>, <c>mainTexture()</c>
/// and <c>lit(albedo)</c>. Uniforms that it declares with a leading underscore (float, vec2 to vec4, mat4, sampler2D,
/// samplerCube) are filled from the material, and keep their GLSL initialisers where the material has no value.
/// </remarks>
public sealed class Shader(string name, string source, Blending blending = Blending.Opaque)
{
    /// <summary>Solid and lit, coloured by its vertices alone: the cheapest way to draw a model.</summary>
    public static Shader Lit { get; } = new("Lit", "vec4 surface() { return vec4(lit(vColor.rgb), 1.0); }");

    public static Shader LitTextured { get; } =
        new("LitTextured", "vec4 surface() { return vec4(lit(vColor.rgb * mainTexture().rgb), 1.0); }");

    /// <summary>Lit and see-through, as glass or a fading model.</summary>
    public static Shader Transparent { get; } =
        new("Transparent", "vec4 surface() { return vec4(lit(vColor.rgb), vColor.a); }", Blending.Alpha);

    /// <summary>The texture times the colour, blended by alpha; what the interface is drawn with.</summary>
    public static Shader Unlit { get; } = Flat("Unlit", Blending.Alpha);
    public static Shader Additive { get; } = Flat("Additive", Blending.Additive);
    public static Shader Multiply { get; } = Flat("Multiply", Blending.Multiply);

    /// <summary>A ghost of the model in "_Color", bright at its edges, with drifting scan lines.</summary>
    public static Shader Hologram { get; } =
        new(
            "Hologram",
            """
            uniform vec4 _Color;
            uniform float _LineDensity = 24.0;
            vec4 surface() {
                vec3 normal = normalize(vNormal);
                float edge = 1.0 - abs(dot(normal, normalize(uEye - vWorld)));
                float scan = abs(fract(vLocal.y * _LineDensity * 0.5 - uTime) - 0.5);
                float relief = dot(normal, vec3(-0.2, 0.12, -0.1));
                float strength = 0.7 * vColor.g + 0.45 * edge * edge + relief + 0.25 * scan - 0.1;
                // Mostly covering, or the shape would wash out against bright ground.
                return vec4(_Color.rgb * strength * 1.25, 0.88) * _Color.a;
            }
            """,
            Blending.Alpha
        )
        {
            NearestFaceOnly = true,
        };

    /// <summary>For a <see cref="Skybox"/>: the <see cref="SkyTexture"/> "_Sky" in the direction of view.</summary>
    public static Shader Sky { get; } =
        new(
            "Sky",
            """
            uniform samplerCube _Sky;
            vec4 surface() { return vec4(texture(_Sky, vLocal).rgb * vColor.rgb, 1.0); }
            """
        )
        {
            TwoSided = true,
        };

    // Published once for every game of the process, as the content registers; a game may look one up meanwhile.
    static readonly ConcurrentDictionary<string, Shader> Published = [];

    public string Name { get; } = name;
    public string Source { get; } = source;
    public Blending Blending { get; } = blending;

    /// <summary>Whether back faces show too; front faces wind clockwise. Quads always show both.</summary>
    public bool TwoSided { get; init; }

    /// <summary>Whether the surface shows through whatever stands before it.</summary>
    public bool IgnoresDepth { get; init; }

    /// <summary>Whether a see-through model hides its own far and inner parts; it takes a second draw.</summary>
    public bool NearestFaceOnly { get; init; }

    /// <summary>Lets code that can't see the content find a shader that the content has made known.</summary>
    public static void Publish(Shader shader) => Published[shader.Name] = shader;

    /// <summary>A shader that was published under its name, or null.</summary>
    public static Shader? Find(string name) => Published.GetValueOrDefault(name);

    static Shader Flat(string name, Blending blending) =>
        new(name, "vec4 surface() { return vColor * mainTexture(); }", blending) { TwoSided = true };
}
