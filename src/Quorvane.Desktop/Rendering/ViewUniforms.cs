using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>What every shader knows of the camera and the lights, laid out like the block "View" of <see cref="SurfaceSource"/>.</summary>
[StructLayout(LayoutKind.Sequential)]
struct ViewUniforms
{
    const int MaxFills = 6;

    public Matrix4x4 ViewProjection;
    public Matrix4x4 WorldToShadow;
    public Vector3 Eye;
    public float Time;
    public Vector3 Ambient;

    /// <summary>1 when solid surfaces write their emission as alpha, for the glow to pick up.</summary>
    public float KeepsGlow;
    public Vector3 ToKey;
    public float ShadowTexel;
    public Vector3 KeyColor;
    public int FillCount;
    public FillLights Fills;

    /// <summary>The strongest sun that falls on a layer.</summary>
    public static Light? KeyLightOf(int layer)
    {
        Light? key = null;
        for (var index = 0; index < Light.All.Count; index++)
        {
            var light = Light.All[index];
            if (light.Kind == LightKind.Sun && FallsOn(light, layer) && light.Intensity > (key?.Intensity ?? 0))
                key = light;
        }
        return key;
    }

    /// <summary>Takes the lights of a layer; without a sun, a plain one shines from over the viewer's shoulder.</summary>
    public void TakeLights(int layer, Camera camera)
    {
        var key = KeyLightOf(layer);
        ToKey = key is null
            ? Vector3.Transform(Vector3.Normalize(new Vector3(-0.5f, 0.7f, -0.6f)), camera.Transform.Rotation)
            : -key.Transform.Forward;
        KeyColor = key is null ? new Vector3(0.9f) : Radiance(key);
        FillCount = 0;
        for (var index = 0; index < Light.All.Count && FillCount < MaxFills; index++)
        {
            var light = Light.All[index];
            if (light == key || !FallsOn(light, layer))
                continue;
            Fills[2 * FillCount] =
                light.Kind == LightKind.Sun
                    ? new Vector4(-light.Transform.Forward, 0)
                    : new Vector4(light.Transform.Position, MathF.Max(light.Range, 1e-3f));
            Fills[2 * FillCount++ + 1] = new Vector4(Radiance(light), 0);
        }
    }

    static bool FallsOn(Light light, int layer) =>
        light.LitLayers == Layers.All ? !HasLightOfItsOwn(layer) : Layers.Contains(light.LitLayers, layer);

    static bool HasLightOfItsOwn(int layer)
    {
        for (var index = 0; index < Light.All.Count; index++)
            if (Light.All[index].LitLayers == 1 << layer)
                return true;
        return false;
    }

    static Vector3 Radiance(Light light) => new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;

    /// <summary>For each light, its direction (or its position and range) and then its colour.</summary>
    [InlineArray(2 * MaxFills)]
    public struct FillLights
    {
        Vector4 _first;
    }
}
