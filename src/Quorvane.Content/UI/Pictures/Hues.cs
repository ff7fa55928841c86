/*
 * Holds the base colours that the icon tables and painters share. They derive highlights, shadows
 * and halos from these values with Lighter, Darker and WithAlpha, so one change here shifts whole
 * gradients.
 */
namespace Quorvane.Content;

/// <summary>The one colour of each resource and of each family of icons.</summary>
public static class Hues
{
    public static readonly Color Minerals = Color.FromHex(0x4FD8FF);
    public static readonly Color Energy = Color.FromHex(0xFFD23F);
    public static readonly Color People = Color.FromHex(0xFF9F5A);
    /// <summary>
    /// Also tints the gold card cover, stars and experience icons, which would change along with
    /// it.
    /// </summary>
    public static readonly Color Credits = Color.FromHex(0xF2C14E);
    public static readonly Color Deuterium = Color.FromHex(0xE06CFF);
    public static readonly Color Tritium = Color.FromHex(0x5BE67F);
    public static readonly Color Electronics = Color.FromHex(0x3FE0C0);
    public static readonly Color Machines = Color.FromHex(0x9DB8E8);
    public static readonly Color Weapons = Color.FromHex(0xFF6B5E);
    public static readonly Color Lasers = Color.FromHex(0xFF6FB5);
    public static readonly Color Defence = Color.FromHex(0x5C9DFF);
    public static readonly Color Science = Color.FromHex(0xB18CFF);
    public static readonly Color Stealth = Color.FromHex(0x8F9BFF);
}
