namespace Quorvane.Client.Battle;

/// <summary>One weapon of a ship in battle.</summary>
public class Weapon(EntityType type, int count)
{
    public EntityType Type { get; } = type;

    /// <summary>-1 for unlimited.</summary>
    public int Ammo { get; } = count;
}
