namespace Quorvane.Client.Battle;

/// <summary>The keys that pick the weapon slots, kept per player.</summary>
public static class ShootingHotkeys
{
    public static void Init() { }
}
