/*
 * Keeps the table that ties each shell type to its text name, shell class, way of aiming and
 * firing rules. Init fills it, and the static lookups then search it by type, name or drone,
 * answering with a neutral default when no row fits. CreateShell uses a row to turn a server
 * record into the right Shell subclass, while CanUseWeaponBySpecialConditions joins the ship's
 * state with the row's own condition. Sector, category and self-damage costs are not in the table;
 * they come from WeaponConfig.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Aim = Quorvane.Client.Battle.ShellConfig.ShootTrajectorySettingsType;
using SC = Quorvane.Client.Battle.ShellClass;

namespace Quorvane.Client.Battle;

/// <summary>One row of the client's fixed table of shell types, and the lookups over that table.</summary>
public sealed record ShellConfig(
    EntityType type,
    string entityTypeName,
    ShellClass? shellModelType,
    Aim shootTrajectorySettingsType,
    bool createsViewClonesOnVolley = true
)
{
    /// <summary>How the player aims a shell.</summary>
    public enum ShootTrajectorySettingsType
    {
        Ballistic = 0,
        Straight = 1,
        Move = 2,
        /// <summary>
        /// Not the enum's zero value: default would be Ballistic, so lookups that find no row must
        /// name None explicitly.
        /// </summary>
        None = 3,
    }

    public static readonly Color BasicWeaponColor = WeaponSectorColors.Basic;
    public static readonly Color Level1WeaponColor = WeaponSectorColors.Level1;
    public static readonly Color Level2WeaponColor = WeaponSectorColors.Level2;
    public static readonly Color Level3WeaponColor = WeaponSectorColors.Level3;
    public static readonly Color UniqueWeaponColor = WeaponSectorColors.Unique;

    /// <summary>
    /// Starts as an empty list, so a lookup before Init takes its no-row path instead of failing on
    /// null.
    /// </summary>
    static readonly SessionLocal<IReadOnlyList<ShellConfig>> shellsHeld = new(() => []);
    public static IReadOnlyList<ShellConfig> shells
    {
        get => shellsHeld.Value;
        private set => shellsHeld.Value = value;
    }

    /// <summary>The ammunition is taken when the shell's effect or drone arrives, not when it is fired.</summary>
    public bool subtractAmmoOnAddEffect { get; init; }

    /// <summary>The energy is paid and the cooldown starts when the shell's effect arrives.</summary>
    public bool subtractEnergyCooldownOnAddEffect { get; init; }

    /// <summary>
    /// NONE marks a row that creates no drone; the Drone helper sets another value.
    /// </summary>
    public ShipType createdDroneType { get; init; } = ShipType.NONE;

    /// <summary>The row's own extra condition for firing.</summary>
    public Func<IBattleShip, bool>? canBeUsed { get; init; }

    /// <summary>
    /// Replaces the whole table. Lookups take the first match, so a second row with the same type,
    /// name or drone would stay hidden behind the first. The text names are keys of their own and
    /// may differ from the enum: MineField is named BOMB and WormLaserDroneShell is named BPROBE.
    /// The helpers at the end of the class fill in the settings that a group of rows shares. Shield
    /// carries its own condition and can be used only while the current shield differs from its
    /// maximum.
    /// </summary>
    public static void Init() =>
        shells = [
            new(EntityType.Dragon, "DRAGON", SC.RegularShell, Aim.None),
            new(EntityType.Bazooka, "BAZOOKA", SC.RegularShell, Aim.Ballistic),
            new(EntityType.Hell, "HELL", SC.RegularShell, Aim.Ballistic),
            new(EntityType.Cri, "CRI", SC.RegularShell, Aim.Ballistic),
            new(EntityType.MegaNuke, "MEGANUKE", SC.RegularShell, Aim.Ballistic),
            new(EntityType.Nuke, "NUKE", SC.RegularShell, Aim.Ballistic),
            new(EntityType.Maddog, "MADDOG", SC.RegularShell, Aim.Ballistic),
            new(EntityType.Gush, "GUSH", SC.RegularShell, Aim.Ballistic),
            new(EntityType.MineField, "BOMB", SC.RegularShell, Aim.Ballistic),
            new(EntityType.SuperBazooka, "SUPERBAZOOKA", SC.RegularShell, Aim.Ballistic),
            new(EntityType.Missile, "MISSILE", SC.RegularShell, Aim.Straight),
            new(EntityType.HomingMissile, "HOMING_MISSILE", SC.RegularShell, Aim.Straight),
            new(EntityType.ShipPortalShell, "SHIP_PORTAL", SC.RegularShell, Aim.Straight),
            new(
                EntityType.DefenceField,
                "DEFENCE_FIELD",
                SC.DefenceFieldShell,
                Aim.Straight,
                createsViewClonesOnVolley: false
            ),
            new(EntityType.Immobilizer, "IMMOBILIZER", SC.ImmobilizerShell, Aim.Ballistic),
            new(EntityType.Immobilizer2, "IMMOVABILITY2", SC.ImmobilizerShell, Aim.Ballistic),
            new(EntityType.Bog, "BOG", SC.BogShell, Aim.Ballistic),
            new(EntityType.BlackHole, "BLACK_HOLE", SC.BlackHoleShell, Aim.Straight),
            new(EntityType.Barrier, "BARRIER", SC.ConstructionShell, Aim.Straight),
            Drone(EntityType.CrazyDroneShell, "CRAZY_DRONE", ShipType.CRAZY_DRONE),
            Drone(EntityType.WormLaserDroneShell, "BPROBE", ShipType.WORM_LASER_DRONE),
            Drone(EntityType.MomentalLaserDroneShell, "MOMENTAL_LASER_DRONE", ShipType.MOMENTAL_LASER_DRONE),
            Drone(EntityType.HealingShieldDroneShell, "SHIELD_HEALING_DRONE", ShipType.SHIELD_HEALING_DRONE),
            Drone(EntityType.DamageShieldDroneShell, "SHIELD_DAMAGE_DRONE", ShipType.SHIELD_DAMAGE_DRONE),
            Drone(EntityType.HealingDroneShell, "HEALER_DRONE", ShipType.HEALING_DRONE),
            new(EntityType.MomentalLaser, "LASER", SC.MomentalLaserShell, Aim.Straight),
            new(EntityType.MomentalHealer, "MOMENTAL_HEALER", SC.MomentalLaserShell, Aim.Straight),
            new(EntityType.HealthLaser, "HEALTH_LASER", SC.MomentalLaserShell, Aim.Straight),
            new(EntityType.DeathRay, "DEATH_LASER", SC.DeathRayShell, Aim.Straight, createsViewClonesOnVolley: false),
            new(EntityType.Hedgehog, "HEDGEHOG", SC.RegularShell, Aim.None),
            new(EntityType.WormLaser, "WORM", SC.RegularShell, Aim.Straight),
            new(EntityType.Healer, "HEALER", SC.RegularShell, Aim.Straight),
            new(EntityType.MineDeployed, "MINE_DEPLOYED", SC.MineFieldShell, Aim.None),
            new(EntityType.CrystalSpawner, "CRISTAL_SPAWNER", SC.RegularShell, Aim.Ballistic),
            new(EntityType.RandomSpawner, "RANDOM_SPAWNER", SC.RegularShell, Aim.Ballistic),
            new(EntityType.LavaSpawner, "LAVA_SPAWNER", SC.RegularShell, Aim.Ballistic),
            new(EntityType.Bomber, "BOMBER", SC.BombersShell, Aim.Straight, createsViewClonesOnVolley: false),
            new(EntityType.Fighter, "FIGHTER", SC.FightersShell, Aim.Straight, createsViewClonesOnVolley: false),
            new(EntityType.HighDensityBeam, "HIGH_DENSITY_BEAM", SC.MomentalLaserShell, Aim.Straight),
            new(EntityType.BlinkLaser, "BLINK_LASER", SC.MomentalLaserShell, Aim.Straight),
            new(
                EntityType.IonMirrorShell,
                "ION_MIRROR",
                SC.DefenceFieldShell,
                Aim.Straight,
                createsViewClonesOnVolley: false
            ),
            new(EntityType.PenetrateWormShell, "PENETRATE_WORM", SC.RegularShell, Aim.Straight),
            new(EntityType.MachieneGunLaserShell, "MACHINE_GUN_LASER", SC.MomentalLaserShell, Aim.Straight),
            SelfDamaging(EntityType.UnlimitedEnergyShell, "UNLIMITED_ENERGY"),
            SelfDamaging(EntityType.UnlimitedHealthShell, "UNLIMITED_HEALTH"),
            SelfEffect(EntityType.Disspell, "DISPEL"),
            Drone(
                EntityType.HealthDamageLaserDroneShell,
                "HEALTH_DAMAGE_LASER_DRONE",
                ShipType.HEALTH_DAMAGE_LASER_DRONE
            ),
            ShipDevice(EntityType.Move, "MOVE", Aim.Move),
            ShipDevice(EntityType.Shield, "SHIELD") with
            {
                canBeUsed = ship => ship.MaxShieldHP != ship.CurrShieldHP,
            },
            SelfEffect(EntityType.InvisibilityWeapon, "INVISIBILITY"),
            ShipDevice(EntityType.CenterNuke, "CENTER_NUKE"),
        ];

    /// <summary>
    /// Writes one entity per row under the type's integer value, replacing an entry already there.
    /// Init must have run, or the table gains nothing.
    /// </summary>
    public static void InitShellEntities(IDictionary<int, Entity> table)
    {
        foreach (var shell in shells)
            table[(int)shell.type] = new Entity(
                shell.type,
                EntityCategory.Shell,
                false,
                true,
                false,
                shell.entityTypeName
            );
    }

    // Asked for each weapon button in every frame of a battle, so it searches without a closure.
    public static ShellConfig? GetConfig(EntityType type)
    {
        for (var index = 0; index < shells.Count; index++)
            if (shells[index].type == type)
                return shells[index];
        return null;
    }

    /// <summary>
    /// The comparison is exact and case-sensitive; null or an unknown name gives None.
    /// EntityTypeToName goes the other way and gives an empty string for a type without a row.
    /// </summary>
    public static EntityType NameToEntityType(string? inName) =>
        shells.FirstOrDefault(shell => shell.entityTypeName == inName)?.type ?? EntityType.None;

    public static string EntityTypeToName(EntityType inType) => GetConfig(inType)?.entityTypeName ?? "";

    /// <summary>
    /// None means either that the row says so or that the type has no row; callers cannot tell
    /// which.
    /// </summary>
    public static Aim GetTrajectorySettingsType(EntityType shell) =>
        GetConfig(shell)?.shootTrajectorySettingsType ?? Aim.None;

    /// <summary>
    /// Each aim except None counts as draggable, Move included: Bazooka and Move give true, Dragon
    /// and Shield give false.
    /// </summary>
    public static bool WeaponShootingIsDraggable(EntityType shell) => GetTrajectorySettingsType(shell) != Aim.None;

    /// <summary>
    /// The pattern fails on null, so a type without a row gets no clones, although a row's own
    /// default is true.
    /// </summary>
    public static bool ShouldCreateViewClonesOnVolleyFire(EntityType shell) =>
        GetConfig(shell) is { createsViewClonesOnVolley: true };

    /// <summary>
    /// True for rows built by Drone or SelfEffect, and for SelfDamaging rows, which build on
    /// SelfEffect.
    /// </summary>
    public static bool SubtractAmmoOnAddEffect(EntityType entityType) =>
        GetConfig(entityType) is { subtractAmmoOnAddEffect: true };

    /// <summary>
    /// Unlike the ammunition flag, this one is not set by Drone, so drone shells give false here.
    /// </summary>
    public static bool SubtractEnergyCooldownOnAddEffect(EntityType entityType) =>
        GetConfig(entityType) is { subtractEnergyCooldownOnAddEffect: true };

    public static bool IsDroneShell(EntityType type) => GetShellsDrone(type) != ShipType.NONE;

    public static ShipType GetShellsDrone(EntityType droneShell) =>
        GetConfig(droneShell)?.createdDroneType ?? ShipType.NONE;

    /// <summary>
    /// The check for NONE is needed because rows without a drone hold that value too: without it,
    /// asking for NONE would match the first row and return Dragon.
    /// </summary>
    public static EntityType GetDronesParentShell(ShipType drone) =>
        shells.FirstOrDefault(shell => drone != ShipType.NONE && shell.createdDroneType == drone)?.type
        ?? EntityType.None;

    /// <summary>
    /// Read from the weapon's record, not from this table, so a type may have a row here and still
    /// give Undefined.
    /// </summary>
    public static WeaponSector GetShellSector(EntityType shell) =>
        WeaponRecord(shell)?.sector ?? WeaponSector.Undefined;

    public static WeaponCategory GetWeaponCategory(EntityType shell) =>
        WeaponRecord(shell)?.category ?? WeaponCategory.NONE;

    public static Color GetWeaponSectorColor(EntityType shellType) => GetWeaponSectorColor(GetShellSector(shellType));

    public static Color GetWeaponSectorColor(WeaponSector sector) => WeaponSectorColors.Of(sector);

    /// <summary>The shell object of a shell record, its trajectory starting at the creation time; none for a type
    /// without a row or without a shell class.</summary>
    public static Shell? CreateShell(CommandData shellData, long CreationServerTime, EntityType shellType, long ownerId)
    {
        // A type without a row is logged and gives null; ShellManager.Init then skips that record
        // and goes on with the next.
        if (GetConfig(shellType) is not { } config)
        {
            DebugLog.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "CreateShell failed for shell={0}, no config found",
                    shellType
                )
            );
            return null;
        }
        var id = shellData.GetInt("id");
        // The trajectory is optional, and a record without one passes null on to the shell. The
        // shooter is not set here either: Shell.Init records it, so callers must run that next.
        var trajectory = shellData.GetCommandDataOrNull("trajectory") is { } record
            ? Trajectory.CreateTrajectory(record, CreationServerTime, null)
            : null;
        // Rows made by ShipDevice have a null class and end in the default branch, which logs and
        // returns null. A new ShellClass value needs its own case here, or its shells will end
        // there too.
        switch (config.shellModelType)
        {
            case SC.RegularShell:
                return new RegularShell(id, shellType, trajectory);
            case SC.BogShell:
                return new BogShell(id, shellType, trajectory);
            case SC.DefenceFieldShell:
                // A record without a size gets 152.
                return new DefenceFieldShell(id, shellType, trajectory, shellData.GetInt("size", 152));
            case SC.ImmobilizerShell:
                return new ImmobilizerShell(id, shellType, trajectory);
            case SC.BlackHoleShell:
                return new BlackHoleShell(id, shellType, trajectory);
            case SC.ConstructionShell:
                return new ConstructionShell(id, shellType, trajectory);
            case SC.MomentalLaserShell:
                return new MomentalLaserShell(id, shellType, trajectory);
            case SC.DeathRayShell:
                // Takes no trajectory: its shape comes from the radius, the angles and the
                // position. Its creation time is read from the record itself, not from the
                // CreationServerTime argument.
                return new DeathRayShell(
                    id,
                    shellType,
                    shellData.GetInt("radius"),
                    shellData.GetInt("angleStart"),
                    shellData.GetInt("angleEnd"),
                    shellData.GetBool("ccw"),
                    shellData.GetLong("creationTime"),
                    shellData.GetVector2("pos").WithZ(0),
                    shellData.GetLong("endTime")
                );
            case SC.MineFieldShell:
                return new MineFieldShell(id, shellType, trajectory);
            case SC.BombersShell:
                return new BombersShell(id, shellType, trajectory);
            case SC.FightersShell:
                return new FightersShell(id, shellType, trajectory);
            default:
                DebugLog.Info(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "CreateShell failed for shell={0}, no shells of this type can be created",
                        shellType
                    )
                );
                return null;
        }
    }

    /// <summary>Whether the ship's state and effects, and the row's own condition, let it fire this shell.</summary>
    public static bool CanUseWeaponBySpecialConditions(IBattleShip ship, EntityType type)
    {
        // Retreating or Disability2 blocks every type, so this test comes before those with
        // exceptions.
        if (ship.IsRetreating || ship.HasEffect(EffectType.Disability2))
            return false;
        // Disspell alone stays usable under Disability or AnotherDimension.
        if (
            type != EntityType.Disspell
            && (ship.HasEffect(EffectType.Disability) || ship.HasEffect(EffectType.AnotherDimension))
        )
            return false;
        // Under ImmortalityAfterJoin only Move is left. The tests add up: with Disability as well,
        // Move fails the test above and Disspell fails this one, so nothing can be fired.
        if (type != EntityType.Move && ship.HasEffect(EffectType.ImmortalityAfterJoin))
            return false;
        // A missing row or a row without a condition counts as allowed.
        return GetConfig(type)?.canBeUsed?.Invoke(ship) ?? true;
    }

    /// <summary>Whether the ship has the share of shield and hull that the self-effect costs.</summary>
    public static bool CanUseSelfDamageShell(IBattleShip ship, EntityType shell)
    {
        // Both costs must be covered. A weapon without a record, or without one of the properties,
        // has no such cost, and that part passes.
        var weapon = WeaponRecord(shell);
        return !Exceeds(WeaponConfigProperty.shieldFactor, ship.CurrShieldHP, ship.MaxShieldHP)
            && !Exceeds(WeaponConfigProperty.healthFactor, ship.CurrHP, ship.MaxHP);

        // The cost is a share of the maximum, compared with the share the ship still has. With a
        // factor of 0.3, 250 of 1000 points is 0.25 and too little, while exactly 0.3 is enough
        // because the comparison is strict.
        bool Exceeds(WeaponConfigProperty cost, float points, float maximum) =>
            weapon is not null && weapon.ContainsProperty(cost) && weapon.GetFloatProperty(cost) > points / maximum;
    }

    /// <summary>
    /// Null while there is no WeaponConfig instance, so each caller supplies its own default.
    /// </summary>
    static WeaponConfigInfo? WeaponRecord(EntityType shell) => WeaponConfig.Instance?.GetConfig(shell);

    /// <summary>
    /// Drone shells share the construction class and straight aim and differ in name and drone. The
    /// condition captures the shell type and asks the ship at the moment of the check, so the
    /// answer follows the ship's current state.
    /// </summary>
    static ShellConfig Drone(EntityType type, string name, ShipType drone) =>
        new(type, name, SC.ConstructionShell, Aim.Straight)
        {
            subtractAmmoOnAddEffect = true,
            createdDroneType = drone,
            canBeUsed = ship => ship.CanShootDrone(type),
        };

    /// <summary>
    /// For actions of the ship itself that put no shell object into the battle: the class is null,
    /// so CreateShell returns none for them. The aim defaults to None, which makes them not
    /// draggable; Move passes its own.
    /// </summary>
    static ShellConfig ShipDevice(EntityType type, string name, Aim aim = Aim.None) =>
        new(type, name, null, aim, createsViewClonesOnVolley: false);

    /// <summary>
    /// Copies a ShipDevice row and moves both payments, ammunition and energy with cooldown, to the
    /// effect's arrival.
    /// </summary>
    static ShellConfig SelfEffect(EntityType type, string name) =>
        ShipDevice(type, name) with
        {
            subtractAmmoOnAddEffect = true,
            subtractEnergyCooldownOnAddEffect = true,
        };

    /// <summary>
    /// The condition looks up the weapon record each time it is asked, not when the table is built,
    /// so Init does not need the weapon configuration to be loaded.
    /// </summary>
    static ShellConfig SelfDamaging(EntityType type, string name) =>
        SelfEffect(type, name) with
        {
            canBeUsed = ship => CanUseSelfDamageShell(ship, type),
        };
}
