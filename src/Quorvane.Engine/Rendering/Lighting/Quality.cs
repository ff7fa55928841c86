namespace Quorvane.Engine;

/// <summary>What one graphics quality level spends on a frame.</summary>
/// <param name="Samples">Samples for each pixel of the scene; 1 leaves edges as they fall.</param>
/// <param name="ShadowMapSize">The side of the shadow map in pixels; 0 for no shadows.</param>
public sealed record QualityPreset(string Name, int Samples, int ShadowMapSize, bool Glow);

/// <summary>The graphics quality level, from 0 (the lowest) to 3.</summary>
public static class Quality
{
    public static IReadOnlyList<QualityPreset> Presets { get; } =
    [
        new("Low", 1, 0, false),
        new("Medium", 1, 1024, false),
        new("High", 4, 2048, true),
        new("Best", 8, 4096, true),
    ];

    public static int Level
    {
        get;
        set => field = Math.Clamp(value, 0, Presets.Count - 1);
    } = 2;

    public static QualityPreset Current => Presets[Level];
}
