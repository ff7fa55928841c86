/*
 * Assembles the vertex and fragment GLSL for a shader in one variant. Header opens both stages
 * with the same defines, the "View" block and the varyings, so that the two agree when linked. The
 * vertex stage places the vertex and sums ambient and fill light; the fragment stage adds the key
 * light where the shader's surface() calls lit(). Variants and blending modes reach the GLSL only
 * as upper-case defines, so renaming a member of either enum also changes what the #ifdef lines
 * test.
 */
namespace Quorvane.Desktop;

/// <summary>The forms in which a shader is compiled, so that no pixel pays for what it doesn't use.</summary>
enum ShaderVariant
{
    Plain,
    /// <summary>
    /// The key light is multiplied by a lookup in the shadow map.
    /// </summary>
    Shadowed,
    /// <summary>
    /// The pixel fades out at the edges of uClipArea, measured in world x and y.
    /// </summary>
    Clipped,

    /// <summary>Many copies of a model in one call, each placed by its own row of the "Places" block.</summary>
    Copies,
    ShadowedCopies,

    /// <summary>Drawn at the far plane, as the sky is.</summary>
    Distant,
}

/// <summary>The GLSL that surrounds a shader's <c>surface()</c> function.</summary>
static class SurfaceSource
{
    /// <summary>The most copies of a model drawn in one call.</summary>
    public const int MostCopies = 64;

    /// <summary>The binding point of the copies' places.</summary>
    public const int PlacesBinding = 1;

    /// <summary>The counterpart of <see cref="ViewUniforms"/>.</summary>
    const string ViewBlock = """
        layout(std140) uniform View {
            mat4 uViewProjection;
            mat4 uWorldToShadow;
            vec3 uEye;
            float uTime;
            vec3 uAmbient;
            float uKeepsGlow;
            vec3 uToKey;
            float uShadowTexel;
            vec3 uKeyColor;
            int uFillCount;
            vec4 uFills[12];
        };
        """;

    /// <summary>
    /// LINK becomes "out" in the vertex stage and "in" in the fragment stage, so one list serves
    /// both and they can't drift apart.
    /// </summary>
    const string Varyings = """
        LINK vec3 vWorld;
        LINK vec3 vLocal;
        LINK vec3 vNormal;
        LINK vec2 vUv;
        LINK vec4 vColor;
        LINK vec2 vFinish;
        LINK vec3 vFill;
        LINK vec3 vHalfway;
        LINK vec3 vShadow;
        """;

    // All light but the key light is summed for each vertex: software renderers pay mostly for pixels.
    const string VertexMain = """
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        layout(location = 4) in vec2 aFinish;
        #ifdef COPIES
        layout(std140) uniform Places { mat4 uPlaces[MOST_COPIES]; };
        #define uModel uPlaces[gl_InstanceID]
        #else
        uniform mat4 uModel;
        #endif
        uniform vec4 _Color;
        uniform vec4 _MainTex_Tiling = vec4(1.0, 1.0, 0.0, 0.0);

        vec3 fillLight(vec3 toEye) {
            float edge = 1.0 - abs(dot(vNormal, toEye));
            vec3 light = uAmbient * (0.85 + 0.3 * vNormal.y);
            for (int i = 0; i < uFillCount; i++) {
                vec4 place = uFills[2 * i];
                vec3 toLight = place.w > 0.0 ? place.xyz - vWorld : place.xyz;
                float reach = place.w > 0.0 ? max(1.0 - length(toLight) / place.w, 0.0) : 1.0;
                float facing = max(dot(vNormal, normalize(toLight)), 0.0);
                light += uFills[2 * i + 1].rgb * facing * reach * reach * (0.7 + 1.3 * edge * edge);
            }
            return light;
        }

        void main() {
            mat3 m = mat3(uModel);
            vec3 normal = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1])) * aNormal;
            vNormal = normal * (determinant(m) < 0.0 ? -1.0 : 1.0) / max(length(normal), 1e-20);
            vLocal = aPosition;
            vWorld = (uModel * vec4(aPosition, 1.0)).xyz;
            vUv = aUv * _MainTex_Tiling.xy + _MainTex_Tiling.zw;
            vColor = aColor * _Color;
        #ifndef OPAQUE
            vColor.rgb *= vColor.a;
        #endif
            vFinish = aFinish;
            vec3 toEye = normalize(uEye - vWorld);
            vFill = fillLight(toEye);
            vHalfway = normalize(toEye + uToKey);
            vShadow = (uWorldToShadow * vec4(vWorld + vNormal * uShadowTexel * 1.5, 1.0)).xyz * 0.5 + 0.5;
            gl_Position = uViewProjection * vec4(vWorld, 1.0);
        #ifdef DISTANT
            gl_Position.z = gl_Position.w * 0.9999999;
        #endif
        }
        """;

    /// <summary>
    /// In lit(), five squarings raise the shine to the power of 32, so 0.9 falls to about 0.03 and
    /// the highlight stays small. The shadow depth is capped at 1, which keeps points past the
    /// shadow map's far plane from comparing as deeper than its cleared depth. The last factor dims
    /// bright colours by the larger of red and green: 1 gives 0.86, and 2 or more gives 0.72.
    /// vFinish.y scales the shine, and vFinish.x blends from the lit colour to the unlit albedo.
    /// </summary>
    const string FragmentHelpers = """
        uniform sampler2D _MainTex;
        uniform sampler2DShadow uShadowMap;
        uniform vec4 uClipArea;
        uniform vec4 uClipSharpness;
        out vec4 oColor;

        vec4 mainTexture() { return texture(_MainTex, vUv); }

        vec3 lit(vec3 albedo) {
            vec3 normal = normalize(vNormal);
            float key = max(dot(normal, uToKey), 0.0);
        #ifdef SHADOWED
            key *= texture(uShadowMap, vec3(vShadow.xy, min(vShadow.z, 1.0)));
        #endif
            float shine = max(dot(normal, vHalfway), 0.0);
            shine *= shine; shine *= shine; shine *= shine; shine *= shine; shine *= shine;
            vec3 color = albedo * vFill + uKeyColor * key * (albedo + shine * vFinish.y);
            color *= 1.0 - 0.14 * min(max(color.r, color.g), 2.0);
            return mix(color, albedo * 1.1, vFinish.x);
        }
        """;

    /// <summary>
    /// Clipping multiplies the distance to the nearest edge on each axis by the sharpness: 0.1
    /// inside at sharpness 4 gives 0.4, and outside gives 0. Alpha is scaled along with the colour,
    /// as premultiplied colours need. An opaque surface then gets its alpha overwritten: 1 when
    /// uKeepsGlow is 0, and its emission vFinish.x when it is 1.
    /// </summary>
    const string FragmentMain = """
        void main() {
            oColor = surface();
        #ifdef CLIPPED
            vec2 inside = clamp(min(vWorld.xy - uClipArea.xy, uClipArea.zw - vWorld.xy) * uClipSharpness.xy, 0.0, 1.0);
            oColor *= inside.x * inside.y;
        #endif
        #ifdef OPAQUE
            oColor.a = mix(1.0, vFinish.x, uKeepsGlow);
        #endif
        }
        """;

    /// <summary>
    /// The shader's own source isn't part of this stage; only its blending mode and the variant
    /// change the text.
    /// </summary>
    public static string Vertex(Shader shader, ShaderVariant variant) =>
        string.Join('\n', Header(shader, variant, "out"), VertexMain);

    public static string Fragment(Shader shader, ShaderVariant variant) =>
        string.Join('\n', Header(shader, variant, "in"), FragmentHelpers, "#line 1", shader.Source, FragmentMain);

    /// <summary>
    /// The defines come first because the text after them relies on them: LINK in the varyings,
    /// MOST_COPIES in the size of the vertex stage's array.
    /// </summary>
    static string Header(Shader shader, ShaderVariant variant, string link) =>
        Defines(variant)
        + $"#define {shader.Blending.ToString().ToUpperInvariant()}\n#define MOST_COPIES {MostCopies}\n"
        + $"#define LINK {link}\n{ViewBlock}\n{Varyings}";

    /// <summary>
    /// ShadowedCopies needs two defines, as the GLSL tests SHADOWED and COPIES apart; other
    /// variants define their own name, such as CLIPPED.
    /// </summary>
    static string Defines(ShaderVariant variant) =>
        variant == ShaderVariant.ShadowedCopies
            ? "#define SHADOWED\n#define COPIES\n"
            : $"#define {variant.ToString().ToUpperInvariant()}\n";
}
