/*
 * Builds one ShipConfig for each recognised ship name in "shipConfigs" and keeps them by type.
 * Constructing a ShipsConfig also makes it the current Instance, through which callers look ships
 * up. The nested class also holds the ordered list of premium ships, which is derived from the
 * enumeration and not from the configuration.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The characteristics of every ship type before buffs.</summary>
public class ShipsConfig : BaseDataConfigInfo
{
    public ShipsConfig(CommandData data)
    {
        // Published before the entries are read, so Ships is still empty or partly filled for
        // anything that looks here during construction.
        Instance = this;
        var ships = data.GetCommandData("shipConfigs");
        foreach (var type in MemberNames.Known<ShipType>(ships.GetKeys()))
            Ships[type] = new ShipConfig(type, ships.GetCommandData(type.ToString()));
    }

    static readonly SessionLocal<ShipsConfig> InstanceHeld = new();
    public static ShipsConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public OrderedDictionary<ShipType, ShipConfig> Ships { get; } = [];

    /// <summary>
    /// A type without an entry is logged as an error and returned as null, so callers must handle
    /// null.
    /// </summary>
    public ShipConfig? GetShipConfig(ShipType ship)
    {
        if (!Ships.TryGetValue(ship, out var config))
            DebugLog.Error("Ship config not found for ship = " + ship);
        return config;
    }

    /// <summary>One ship type; whatever its entry leaves out is 0.</summary>
    public class ShipConfig(ShipType type, CommandData data)
    {
        /// <summary>
        /// Enum.GetValues returns members in order of their numbers, so a ship's place in this list
        /// follows the enumeration. PremiumShipInd hands that place out as an index, and inserting
        /// a member in the range shifts the ones after it.
        /// </summary>
        static readonly List<ShipType> _allPremiumShips =
        [
            .. Enum.GetValues<ShipType>()
                .Where(ship => ship is >= ShipType.PREMIUM_SCOUT and <= ShipType.PREMIUM_USER_SHIP_9),
        ];

        public static IReadOnlyList<ShipType> AllPremiumShips => _allPremiumShips;

        public ShipType Type { get; } = type;
        public long EffectResistanceTime { get; } = data.GetLong("effectResistanceTime", 0);
        public int ShipSize { get; } = data.GetInt("shipSize", 0);
        public int Health { get; } = data.GetInt("health", 0);
        public int HealthOverlimit { get; } = data.GetInt("overHealth", 0);
        public int EnergyRestoringSpeed { get; } = data.GetInt("energyRestoringSpeed", 0);
        public int Energy { get; } = data.GetInt("energy", 0);
        public int Shield { get; } = data.GetInt("shield", 0);
        public int WeaponLimit { get; } = data.GetInt("weaponLimit", 0);
        public int Damage { get; } = data.GetInt("damage", 0);
        public int DroneLimit { get; } = data.GetInt("droneLimit", 0);
        public int Resistance { get; } = data.GetInt("resistance", 0);
        public int ShieldResistance { get; } = data.GetInt("shieldResistance", 0);
        public int artefactCapacity { get; } = CardSlots(data, "ARTIFACT");
        public int improveCapacity { get; } = CardSlots(data, "IMPROVE");
        public int officerCapacity { get; } = CardSlots(data, "OFFICER");

        public static bool IsShipPremium(ShipType ship) => _allPremiumShips.Contains(ship);

        /// <summary>
        /// Counts from 0 at the lowest premium number; a ship that is not premium gives -1.
        /// </summary>
        public static int PremiumShipInd(ShipType type) => _allPremiumShips.IndexOf(type);

        /// <summary>
        /// A ship without "cardSlotsLimit" gets 0 for the kind. When the section exists, the kind
        /// is read from it with no default supplied here.
        /// </summary>
        static int CardSlots(CommandData ship, string kind) =>
            ship.GetCommandDataOrNull("cardSlotsLimit")?.GetInt(kind) ?? 0;
    }
}
