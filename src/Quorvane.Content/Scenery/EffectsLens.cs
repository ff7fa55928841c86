using Quorvane.Client.Scenery;

namespace Quorvane.Content;

/// <summary>
/// The effects camera of a scene, which the advanced-effects setting switches: a stronger glow, a blur for what lies
/// behind windows, and a glowing outline round whatever stands on the outline layer.
/// </summary>
static class EffectsLens
{
    public const string OutlineLayer = "glow outline";

    /// <summary>The side of the square picture of the outlined shapes; the glow is soft, so it needn't be sharp.</summary>
    const int OutlineSize = 512;

    /// <summary>Turns the picture of the outlined shapes into a glow just outside them.</summary>
    static readonly Shader OutlineGlow = new(
        "Outline glow",
        """
        uniform float _Width = 1.6;
        vec4 surface() {
            vec2 texel = _Width / vec2(textureSize(_MainTex, 0));
            float inside = texture(_MainTex, vUv).a;
            float near = 0.0;
            for (int i = 0; i < 12; i++) {
                vec2 way = vec2(cos(float(i) * 0.5236), sin(float(i) * 0.5236)) * texel;
                near = max(near, texture(_MainTex, vUv + way).a);
                near = max(near, texture(_MainTex, vUv + way * 2.0).a * 0.45);
            }
            return vColor * max(near - inside, 0.0);
        }
        """,
        Blending.Additive
    );

    public static EffectsCamera AddTo(Camera main, bool isEnabledOnStart)
    {
        var lens = main.SceneObject.AddChild("Effects camera");
        lens.Add<Camera>(camera =>
            (camera.Order, camera.VisibleLayers, camera.Clearing) = (main.Order + 1, 0, Clearing.DepthOnly)
        );
        lens.Add<ScreenGlow>(glow => glow.Strength = 1.6f);
        var blur = lens.Add<ScreenBlur>(screenBlur => screenBlur.Enabled = false);
        AddOutline(lens, main);
        return main.SceneObject.Add<EffectsCamera>(effects =>
            (effects._effectCameraObject, effects._blur, effects._isEnabledOnStart) = (lens, blur, isEnabledOnStart)
        );
    }

    /// <summary>A camera that sees the outline layer alone draws into a picture, and a plane before the lens shows it.</summary>
    static void AddOutline(SceneObject lens, Camera main)
    {
        var plane = lens.AddModel("Outline", Mesh.Quad, material: new Material(OutlineGlow) { Color = Theme.Accent });
        plane.Get<ModelRenderer>()!.CastsShadow = false;
        var eye = lens.AddChild("Outline camera");
        eye.Add<Camera>(camera =>
        {
            (camera.ViewAngle, camera.Near, camera.Far) = (main.ViewAngle, main.Near, main.Far);
            (camera.VisibleLayers, camera.Clearing, camera.Background) = (
                Layers.Mask(OutlineLayer),
                Clearing.Background,
                Color.Clear
            );
        });
        eye.Add<ScreenOutline>(outline => (outline.ScreenPlane, outline.Tsize) = (plane, OutlineSize));
    }
}
