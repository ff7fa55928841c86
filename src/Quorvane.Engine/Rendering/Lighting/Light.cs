namespace Quorvane.Engine;

/// <summary>How a light spreads.</summary>
public enum LightKind
{
    /// <summary>Parallel rays along the object's forward axis.</summary>
    Sun,

    /// <summary>Rays in all directions from the object, fading out at its range.</summary>
    Lamp,
}

/// <summary>A light; of those a camera sees, the strongest sun gives highlights and shadows and six more add to it.</summary>
public sealed class Light : Behaviour
{
    static readonly SessionLocal<List<Light>> LiveHeld = new(() => []);
    static List<Light> Live => LiveHeld.Value;

    public static IReadOnlyList<Light> All => Live;

    public LightKind Kind { get; set; }
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1;
    public float Range { get; set; } = 10;

    /// <summary>One bit for each layer that the light falls on. A light for all layers spares one that has a light of its own.</summary>
    public int LitLayers { get; set; } = Layers.All;

    /// <summary>A sun casts shadows within this distance of its object; none at 0. The smaller, the sharper.</summary>
    public float ShadowRadius { get; set; }

    protected override void EnableHook() => Live.Add(this);

    protected override void DisableHook() => Live.Remove(this);
}
