/*
 * Fixed colour, gloss and emission values that a MeshPen passes to MeshBuilder, which stores them
 * per vertex, so one mesh can mix several paints.
 */
namespace Quorvane.Content;

/// <summary>The paints that every model shares, so that all look built by the same hands.</summary>
public static class Paints
{
    /// <summary>
    /// MeshPen.Draw starts its pen with this paint, so shapes drawn without a call to In take it.
    /// </summary>
    public static readonly Paint Hull = new(Color.FromHex(0xD3DAE2), 0.45f, 0.14f);
    public static readonly Paint Steel = new(Color.FromHex(0x8494A8), 0.7f);
    public static readonly Paint Dark = new(Color.FromHex(0x364254), 0.4f);
    public static readonly Paint Concrete = new(Color.FromHex(0x8790A0), 0.05f);
    public static readonly Paint Pad = new(Color.FromHex(0x8290A8), 0.1f);
    public static readonly Paint Copper = new(Color.FromHex(0xC47A4A), 0.8f);
    public static readonly Paint Orange = new(Color.FromHex(0xF0922B), 0.35f);
    public static readonly Paint Blue = new(Color.FromHex(0x3580C4), 0.4f);
    public static readonly Paint Red = new(Color.FromHex(0xC8484C), 0.35f);
    public static readonly Paint Green = new(Color.FromHex(0x4FA872), 0.35f);
    /// <summary>
    /// Gloss comes before emission here, whereas MeshBuilder writes emission first into Finishes.
    /// </summary>
    public static readonly Paint Glass = new(Color.FromHex(0x3F93BC), 1, 0.25f);
    public static readonly Paint Solar = new(Color.FromHex(0x24428C), 0.3f, 0.2f);
    /// <summary>
    /// With emission left at 0, ground shading darkens it fully at Y = 0.
    /// </summary>
    public static readonly Paint Rock = new(Color.FromHex(0x756F6E));
    public static readonly Paint Crystal = new(Color.FromHex(0x48C4F4), 1, 0.45f);
    /// <summary>
    /// Emission 1 holds the ground-shade weight at 1 or more, so glowing paints keep their colour
    /// even at Y = 0.
    /// </summary>
    public static readonly Paint Window = Paint.Glowing(Color.FromHex(0xF5B964));
    public static readonly Paint Energy = Paint.Glowing(Color.FromHex(0x4AD4FF));
    public static readonly Paint Beacon = Paint.Glowing(Color.FromHex(0xFF5A50));
}
