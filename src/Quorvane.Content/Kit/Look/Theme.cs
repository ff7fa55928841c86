namespace Quorvane.Content;

/// <summary>The colours and measures of the interface: cold, quiet space, with warm light for what matters.</summary>
public static class Theme
{
    public const float ScreenHeight = 720;

    /// <summary>The narrowest screen, in units, that a layout has to fit.</summary>
    public const float ScreenWidth = 1152;

    public const float Gap = 8;
    public const float Margin = 16;
    public const float ControlHeight = 40;
    public const float IconSize = 32;

    public static readonly Color Space = Color.FromHex(0x060A14);
    public static readonly Color Panel = Color.FromHex(0x0E1A2B);
    public static readonly Color Edge = Color.FromHex(0x24486B);
    public static readonly Color Raised = Color.FromHex(0x16283F);
    public static readonly Color Text = Color.FromHex(0xE6F0FA);
    public static readonly Color Muted = Color.FromHex(0x8CA3BA);
    public static readonly Color Accent = Color.FromHex(0x35C4F0);
    public static readonly Color Action = Color.FromHex(0xF5A623);
    public static readonly Color Good = Color.FromHex(0x5BD68A);
    public static readonly Color Bad = Color.FromHex(0xF0565B);
    public static readonly Color Rare = Color.FromHex(0xB18CFF);

    /// <summary>The colour of text on a bright face.</summary>
    public static readonly Color Ink = Color.FromHex(0x1C1405);

    public static int Layer => Layers.Named("GUI");
}
