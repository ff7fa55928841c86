namespace Quorvane.Sandbox;

/// <summary>How a shell is aimed, as the client's table has it; only the last is fired without a drag.</summary>
public enum Aiming
{
    Ballistic,
    Straight,
    Move,
    None,
}

/// <summary>What the sandbox does with a shot of a kind.</summary>
public enum ShotKind
{
    /// <summary>A projectile on a ballistic or straight path, stepped until it hits or leaves.</summary>
    Projectile,

    /// <summary>A momentary laser: a straight path that hits the first ship along it at once.</summary>
    Laser,
    Move,
    Shield,

    /// <summary>An effect on the shooter itself, paid when its status event executes.</summary>
    SelfEffect,

    /// <summary>A projectile that leaves a zone where it ends, whose effect holds every enemy ship within it.</summary>
    Zone,

    /// <summary>A projectile whose explosion damages every ship within its radius.</summary>
    Blast,

    /// <summary>A projectile that mends the ship it strikes.</summary>
    Heal,

    /// <summary>Straight projectiles, as many as the weapon's count: all around the shooter, or at the nearest enemy.</summary>
    Spikes,

    /// <summary>A construction shell that sets up a barrier where its flight ends.</summary>
    Wall,

    /// <summary>A construction shell that lets out a drone where its flight ends, which fights beside its launcher.</summary>
    Drone,

    /// <summary>A wall that flies across its flight for its effect time and stops the enemy's shells that meet it.</summary>
    Field,

    /// <summary>A death ray that sweeps an angle about the shooter for its effect time.</summary>
    Ray,

    /// <summary>A shell that opens a portal where it ends and takes its shooter through it.</summary>
    Portal,

    /// <summary>A crystal shell that scatters deployed mines about the point where it ends.</summary>
    Crystal,

    /// <summary>A deployed mine that lies still until an enemy comes within its radius, then bursts.</summary>
    Mine,

    /// <summary>A shell that leaves a new asteroid where it ends.</summary>
    Spawner,
}

/// <summary>What a shell does to the ship that fired it, beside paying for it.</summary>
public enum OwnStatus
{
    None,

    /// <summary>Shots cost no energy until the effect ends.</summary>
    UnlimitedEnergy,

    /// <summary>Hits do no damage until the effect ends.</summary>
    Invulnerable,

    /// <summary>The effects that a dispel clears end, and the ship bears the dispel's own.</summary>
    Dispel,

    /// <summary>The ship bears the shell's effect until it ends.</summary>
    Marked,
}

/// <summary>
/// One row of the weapon rules: the wire number and name, the aiming, the kind of flight and end the sandbox gives
/// it, and what sets it apart from the others of its kind. A new weapon of a known kind is a row.
/// </summary>
public sealed record ShellKind(int Type, string Name, Aiming Aiming, ShotKind Shot)
{
    public bool IsDraggable => Aiming != Aiming.None;

    /// <summary>A blast that goes off about its shooter as it is fired, instead of where a shell ends.</summary>
    public bool AroundShooter => Shot == ShotKind.Blast && Aiming == Aiming.None;

    /// <summary>Spikes fanned at the nearest enemy, this many degrees apart; without it they go evenly all around.</summary>
    public int? Fan { get; init; }

    /// <summary>A blast's radius where the weapon document gives none.</summary>
    public int? Radius { get; init; }

    /// <summary>The effect that the shell's hit, or its zone, puts on the enemy it holds, for the weapon's effect time.</summary>
    public int? Inflicts { get; init; }

    /// <summary>Its hit mends the ship it strikes instead of damaging it.</summary>
    public bool Mends { get; init; }

    /// <summary>Once its scan delay is over it looks once for an enemy ahead to turn on.</summary>
    public bool Seeks { get; init; }

    /// <summary>The shell that a crystal scatters about where it ends.</summary>
    public int? Scatters { get; init; }

    /// <summary>The kind of asteroid that a spawner leaves; without it, one of those a random spawner may leave.</summary>
    public int? Leaves { get; init; }

    /// <summary>What it does to its own shooter, told with the effect number of <see cref="Effect"/>.</summary>
    public OwnStatus Status { get; init; }

    public int Effect { get; init; }

    /// <summary>Fired only while the shooter's shield and hull stand at the weapon's factors or above.</summary>
    public bool WantsWhole { get; init; }
}

/// <summary>The shell table by wire number, as the client reads it, with what the sandbox makes of each.</summary>
public static class ShellKinds
{
    public const int Move = 1;
    public const int Shield = 2;
    public const int UnlimitedEnergy = 130;
    public const int UnlimitedHealth = 131;
    public const int Dispel = 134;
    public const int Invisibility = 52;
    public const int MineDeployed = 10102;

    static readonly ShellKind[] Rows =
    [
        new(54, "DRAGON", Aiming.None, ShotKind.Spikes) { Fan = 8 },
        new(3, "BAZOOKA", Aiming.Ballistic, ShotKind.Projectile),
        new(50, "HELL", Aiming.Ballistic, ShotKind.Projectile),
        new(100, "CRI", Aiming.Ballistic, ShotKind.Crystal) { Scatters = MineDeployed },
        new(106, "MEGANUKE", Aiming.Ballistic, ShotKind.Blast),
        new(107, "NUKE", Aiming.Ballistic, ShotKind.Blast),
        new(114, "MADDOG", Aiming.Ballistic, ShotKind.Projectile),
        new(133, "GUSH", Aiming.Ballistic, ShotKind.Projectile),
        new(102, "BOMB", Aiming.Ballistic, ShotKind.Blast),
        new(4, "SUPERBAZOOKA", Aiming.Ballistic, ShotKind.Projectile),
        new(122, "MISSILE", Aiming.Straight, ShotKind.Projectile),
        new(123, "HOMING_MISSILE", Aiming.Straight, ShotKind.Projectile) { Seeks = true },
        new(124, "SHIP_PORTAL", Aiming.Straight, ShotKind.Portal),
        new(51, "DEFENCE_FIELD", Aiming.Straight, ShotKind.Field),
        new(110, "IMMOBILIZER", Aiming.Ballistic, ShotKind.Zone) { Inflicts = ShipEffects.Disability },
        new(141, "IMMOVABILITY2", Aiming.Ballistic, ShotKind.Zone) { Inflicts = ShipEffects.Disability2 },
        new(140, "BOG", Aiming.Ballistic, ShotKind.Zone) { Inflicts = ShipEffects.Bog },
        new(111, "BLACK_HOLE", Aiming.Straight, ShotKind.Zone) { Inflicts = ShipEffects.Disability },
        new(113, "BARRIER", Aiming.Straight, ShotKind.Wall),
        new(117, "CRAZY_DRONE", Aiming.Straight, ShotKind.Drone),
        new(115, "BPROBE", Aiming.Straight, ShotKind.Drone),
        new(116, "MOMENTAL_LASER_DRONE", Aiming.Straight, ShotKind.Drone),
        new(118, "SHIELD_HEALING_DRONE", Aiming.Straight, ShotKind.Drone),
        new(119, "SHIELD_DAMAGE_DRONE", Aiming.Straight, ShotKind.Drone),
        new(120, "HEALER_DRONE", Aiming.Straight, ShotKind.Drone),
        new(101, "LASER", Aiming.Straight, ShotKind.Laser),
        new(121, "MOMENTAL_HEALER", Aiming.Straight, ShotKind.Laser) { Mends = true },
        new(132, "HEALTH_LASER", Aiming.Straight, ShotKind.Laser),
        new(125, "DEATH_LASER", Aiming.Straight, ShotKind.Ray),
        new(53, "HEDGEHOG", Aiming.None, ShotKind.Spikes),
        new(103, "WORM", Aiming.Straight, ShotKind.Projectile),
        new(109, "HEALER", Aiming.Straight, ShotKind.Heal) { Mends = true },
        new(MineDeployed, "MINE_DEPLOYED", Aiming.None, ShotKind.Mine),
        new(136, "CRISTAL_SPAWNER", Aiming.Ballistic, ShotKind.Spawner) { Leaves = RockKinds.Diamond },
        new(137, "RANDOM_SPAWNER", Aiming.Ballistic, ShotKind.Spawner),
        new(138, "LAVA_SPAWNER", Aiming.Ballistic, ShotKind.Spawner) { Leaves = RockKinds.Fire },
        new(104, "BOMBER", Aiming.Straight, ShotKind.Projectile),
        new(105, "FIGHTER", Aiming.Straight, ShotKind.Projectile),
        new(112, "HIGH_DENSITY_BEAM", Aiming.Straight, ShotKind.Laser) { Inflicts = ShipEffects.Blindness },
        new(126, "BLINK_LASER", Aiming.Straight, ShotKind.Laser),
        new(127, "ION_MIRROR", Aiming.Straight, ShotKind.Field),
        new(128, "PENETRATE_WORM", Aiming.Straight, ShotKind.Projectile),
        new(129, "MACHINE_GUN_LASER", Aiming.Straight, ShotKind.Laser),
        new(UnlimitedEnergy, "UNLIMITED_ENERGY", Aiming.None, ShotKind.SelfEffect)
        {
            Status = OwnStatus.UnlimitedEnergy,
            Effect = ShipEffects.UnlimitedEnergy,
            WantsWhole = true,
        },
        new(UnlimitedHealth, "UNLIMITED_HEALTH", Aiming.None, ShotKind.SelfEffect)
        {
            Status = OwnStatus.Invulnerable,
            Effect = ShipEffects.Invulnerability,
            WantsWhole = true,
        },
        new(Dispel, "DISPEL", Aiming.None, ShotKind.SelfEffect)
        {
            Status = OwnStatus.Dispel,
            Effect = ShipEffects.Dispel,
        },
        new(135, "HEALTH_DAMAGE_LASER_DRONE", Aiming.Straight, ShotKind.Drone),
        new(Move, "MOVE", Aiming.Move, ShotKind.Move),
        new(Shield, "SHIELD", Aiming.None, ShotKind.Shield),
        new(Invisibility, "INVISIBILITY", Aiming.None, ShotKind.SelfEffect)
        {
            Status = OwnStatus.Marked,
            Effect = ShipEffects.Invisibility,
        },
        new(55, "CENTER_NUKE", Aiming.None, ShotKind.Blast) { Radius = 320 },
    ];

    // Looked up for every shell on every tick of a fight; the numbers run to some ten thousand.
    static readonly ShellKind?[] ByType = NumberedRows.Index(Rows, row => row.Type);

    /// <summary>The shell that a sweeping ray strikes with: a ray keeps no shell of its own, and one shell sweeps.</summary>
    public static int Sweeping { get; } = Rows.Single(kind => kind.Shot == ShotKind.Ray).Type;

    public static ShellKind? Of(int type) => (uint)type < (uint)ByType.Length ? ByType[type] : null;

    /// <summary>Every row, in the table's order.</summary>
    public static IEnumerable<ShellKind> All => Rows;

    /// <summary>The wire name of a shell, or its number as text for one the table lacks.</summary>
    public static string NameOf(int type) =>
        Of(type)?.Name ?? type.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
