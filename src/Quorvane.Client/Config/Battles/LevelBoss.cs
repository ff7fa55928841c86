/*
 * Reads the ship, weapon and fighting numbers of one boss. Apart from the ship type, absent fields
 * take a default, so a short record still loads. ConfigBoss creates these objects and files them
 * by level.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The ship, weapon and temper of the boss of one level.</summary>
public class LevelBoss(CommandData data)
{
    /// <summary>
    /// Serves as the key in ConfigBoss. Records without a level all share 0, and the last of them
    /// is kept.
    /// </summary>
    public int Level { get; } = data.GetInt("level", 0);
    public ShipType TypeShip { get; } = data.MemberAt<ShipType>("shipType");
    /// <summary>
    /// Without a weapon name the lookup is skipped and the enum's zero value is used.
    /// </summary>
    public EntityType WeaponType { get; } =
        data.TryGetString("weaponType") is { } name ? Entity.NameToEntityType(name) : default;
    public int Accuracy { get; } = data.GetInt("accuracy", 0);
    public int HealPointsMin { get; } = data.GetInt("healPointsMin", 0);
    public int HealPointsMax { get; } = data.GetInt("healPointsMax", 0);
    public int EnergyRestoreSpeed { get; } = data.GetInt("energyRestoreSpeed", 0);
    public int EnergyMax { get; } = data.GetInt("energyMax", 0);
    public int OpenedSlots { get; } = data.GetInt("openedSlots", 0);
    public bool Fixed { get; } = data.GetBool("fixed", false);
    /// <summary>
    /// This and the other chances are kept as read, with no scaling or clamping here.
    /// </summary>
    public float MoveChance { get; } = data.GetFloat("moveChance", 0);
    public float RestoreChance { get; } = data.GetFloat("restoreChance", 0);
    public float ChanceTo { get; } = data.GetFloat("chanceTo", 0);
    public float ChanceFrom { get; } = data.GetFloat("chanceFrom", 0);
    public float ChanceRandom { get; } = data.GetFloat("chanceRandom", 0);
    public float AsteroidDanger { get; } = data.GetFloat("asteroidDanger", 0);
}
