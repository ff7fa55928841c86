/*
 * Pairs a matt or shiny trim paint with a glowing one for the models to draw with. As a record it
 * compares by value, which the mesh cache's keys and ShipModels' test for the alien livery rely
 * on.
 */
namespace Quorvane.Content;

/// <summary>The paint of a model's trim and the colour of its lights.</summary>
public sealed record Livery(Paint Trim, Paint Glow)
{
    public static readonly Livery Blue = Of(0x3585D0, 0x4AD4FF);
    public static readonly Livery Orange = Of(0xF0922B, 0xFFB040);
    public static readonly Livery Yellow = Of(0xE8BE34, 0xFFDF70);
    public static readonly Livery Red = Of(0xCE4448, 0xFF6450);
    public static readonly Livery Green = Of(0x4FB070, 0x70F59A);
    public static readonly Livery Teal = Of(0x25AEA8, 0x4FF5E0);
    public static readonly Livery Violet = Of(0x8A5CD0, 0xC585FF);
    public static readonly Livery Pink = Of(0xD65A9C, 0xFF80CC);
    /// <summary>
    /// Gold skips Of because its trim takes other paint settings than the rest share.
    /// </summary>
    public static readonly Livery Gold = new(new(Color.FromHex(0xE2AE3C), 1), Paint.Glowing(Color.FromHex(0xFFD978)));
    public static readonly Livery Alien = Of(0x5B3F86, 0x8CFF5A);

    static Livery Of(uint trim, uint glow) =>
        new(new(Color.FromHex(trim), 0.4f, 0.12f), Paint.Glowing(Color.FromHex(glow)));
}
