namespace Quorvane.Client.Config;

/// <summary>The colour of each weapon sector, which its shells, slots and effects are painted in.</summary>
public static class WeaponSectorColors
{
    public static readonly Color Basic = new(0, 0.65f, 0.22f, 1);
    public static readonly Color Level1 = new(0, 0.48f, 0.717f, 1);
    public static readonly Color Level2 = new(0.82f, 0.67f, 0, 1);
    public static readonly Color Level3 = new(0.61f, 0, 0.1f, 1);
    public static readonly Color Unique = new(0.721f, 0.121f, 0.596f, 1);

    /// <summary>White for a sector without a colour of its own.</summary>
    public static Color Of(WeaponSector sector)
    {
        Color? color = sector switch
        {
            WeaponSector.Basic => Basic,
            WeaponSector.Level1 => Level1,
            WeaponSector.Level2 => Level2,
            WeaponSector.Level3 => Level3,
            WeaponSector.Unique => Unique,
            _ => null,
        };
        if (color is null)
            DebugLog.Info("No sector color found for sector " + sector);
        return color ?? Color.White;
    }
}
