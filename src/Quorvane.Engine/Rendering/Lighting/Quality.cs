namespace Quorvane.Engine;

/// <summary>What one graphics quality level spends on a frame.</summary>
/// <param name="Samples">Samples for each pixel of the scene; with 1, edges are smoothed by a cheaper filter or not at all.</param>
/// <param name="ShadowMapSize">The side of the shadow map in pixels; 0 for no shadows.</param>
public sealed record QualityPreset(string Name, bool SmoothEdges, int Samples, int ShadowMapSize, bool Glow);

/// <summary>The graphics quality level, from 0 (the lowest) to 3.</summary>
public static class Quality
{
    public static IReadOnlyList<QualityPreset> Presets { get; } =
    [
        new("Low", SmoothEdges: false, Samples: 1, ShadowMapSize: 0, Glow: false),
        new("Medium", SmoothEdges: true, Samples: 1, ShadowMapSize: 1024, Glow: false),
        new("High", SmoothEdges: true, Samples: 4, ShadowMapSize: 2048, Glow: true),
        new("Best", SmoothEdges: true, Samples: 8, ShadowMapSize: 4096, Glow: true),
    ];

    public static int Level
    {
        get => LevelHeld.Value;
        set => LevelHeld.Value = Math.Clamp(value, 0, Presets.Count - 1);
    }

    static readonly SessionLocal<int> LevelHeld = new(() => 2);

    public static QualityPreset Current => Presets[Level];
}
