/*
 * Keeps the changeable state of a ship and the statistics that buffs act on. The constructors end
 * in one that stores the type and the shells and then calls InitBuffables, which builds each
 * statistic from the type's configuration. A change of type goes through SetType, which runs
 * InitBuffables again with the remembered ids. Changes of shells, minibots or preset notify the
 * observers. The statistics live until Destroy, so a clone needs its own call.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A general's ship: its type, minibots, loaded shells and buffable statistics.</summary>
public class ShipModel : ShipInfo
{
    readonly List<ShipWeaponInfo> _weapons;
    /// <summary>
    /// Replaced as a whole by UpdateWeaponPreset, whereas _weapons is edited in place; a preset
    /// list read earlier therefore keeps its old contents.
    /// </summary>
    List<ShipWeaponInfo> _weaponPreset;
    ShipType _shipType;
    int _totalMinibotsInShip;
    /// <summary>
    /// The ids and the general's type are remembered so that SetType can rebuild the statistics and
    /// Clone can pass them on.
    /// </summary>
    long _baseId;
    long _lordId;
    long _playerId;
    EntityType _lordType;
    /// <summary>
    /// Null until SetCustomBuffs is called; Clone does not carry it over.
    /// </summary>
    List<Buff>? _customBuffs;

    BuffableInt _maxShipHP;
    BuffableInt _minibotsReservePlusHPCapacity;
    BuffableInt _weaponLimit;
    BuffableInt _energyLimit;
    BuffableInt _energyRestoringSpeed;
    BuffableInt _shield;
    BuffableFloat _resistance;
    BuffableFloat _shieldResistance;
    BuffableInt _ramDamage;
    BuffableInt _droneLimit;

    /// <summary>The empty ship of an unknown general.</summary>
    public ShipModel()
        : this(ShipType.SCOUT, -1, -1, -1, EntityType.None, 0, [], []) { }

    /// <summary>
    /// The loaded shells and the preset come from two separate records, each under its own key.
    /// </summary>
    public ShipModel(
        CommandData data,
        CommandData weaponPresetData,
        long baseId,
        long lordId,
        long playerId,
        EntityType lordType
    )
        : this(
            (ShipType)data.GetInt("shipType"),
            baseId,
            lordId,
            playerId,
            lordType,
            data.GetInt("minibotCurrent"),
            ReadWeapons(data, "weapons"),
            ReadWeapons(weaponPresetData, "hangarPresetWeapons")
        ) { }

    /// <summary>
    /// Keeps both lists without copying them, and SetWeapon edits the first one, so the caller must
    /// hand over lists that nothing else uses; Clone passes copies for this reason.
    /// </summary>
    public ShipModel(
        ShipType shipType,
        long baseId,
        long lordId,
        long playerId,
        EntityType lordType,
        int minibotCurrent,
        List<ShipWeaponInfo> weapons,
        List<ShipWeaponInfo> weaponPreset
    )
    {
        // Has to be set before InitBuffables, which reads it to find the configuration.
        _shipType = shipType;
        _totalMinibotsInShip = minibotCurrent;
        _weapons = weapons;
        _weaponPreset = weaponPreset;
        InitBuffables(baseId, lordId, playerId, lordType);
    }

    public override ShipType shipType => _shipType;
    public override int minibotCurrent => _totalMinibotsInShip;
    public override int minibotLimit => _maxShipHP.Value;
    public override int minibotOverlimit => _minibotsReservePlusHPCapacity.Value;
    public override int weaponLimit => _weaponLimit.Value;
    public override int EnergyLimit => _energyLimit.Value;
    public override int EnergyRestoringSpeed => _energyRestoringSpeed.Value;
    public override int Shield => _shield.Value;
    public override float Resistance => _resistance.Value;
    public override float ShieldResistance => _shieldResistance.Value;
    public override int RamDamage => _ramDamage.Value;
    public override int DroneLimit => _droneLimit.Value;
    public override long PlayerId => _playerId;
    public override long CaptainId => _lordId;
    /// <summary>
    /// Looked up on each read, so it follows the player's present generals; null when the player is
    /// not found.
    /// </summary>
    public override LordInfo? Owner => PlayerModel.GetPlayer(_playerId)?.GetGeneralById(_lordId, false);
    public override IReadOnlyList<ShipWeaponInfo> weapons => _weapons;
    public override IReadOnlyList<ShipWeaponInfo> WeaponPreset => _weaponPreset;
    public override List<Buff>? CustomBuffs => _customBuffs;

    /// <summary>
    /// The slot comes either from the ship type alone, or from a type that allows it together with
    /// an activating card of the owner. Without an owner the second way gives false.
    /// </summary>
    public override bool HasSlot13 =>
        ConfigSlot13.ShipHasSlot(_shipType)
        || (
            ConfigSlot13.ShipHasSlotWithImprove(_shipType)
            && Owner is { } general
            && general.CardsHolder.Any(card => ConfigSlot13.CardActivates(card.name))
        );

    /// <summary>
    /// SetCustomBuffs and Destroy go through this list, so a new statistic must be added here too,
    /// or it would miss the custom buffs and outlive the ship.
    /// </summary>
    Buffable[] Statistics =>
        [
            _maxShipHP,
            _minibotsReservePlusHPCapacity,
            _weaponLimit,
            _energyLimit,
            _energyRestoringSpeed,
            _shield,
            _resistance,
            _shieldResistance,
            _ramDamage,
            _droneLimit,
        ];

    public static bool IsBossOnMinimap(ShipType type) => ShipKinds.IsBoss(type) || ShipKinds.IsStarbase(type);

    /// <summary>
    /// In a quest battle the bot preset's own flag decides, even for a drone. In other battles, or
    /// when the preset has no visualization, everything but drones is shown.
    /// </summary>
    public static bool IsShownOnMinimap(ShipType type, string? presetName) =>
        BattleSession.Current.InstanceType == BattleType.Quest
        && BattleVisualizationConfig.Instance?.GetBotPresetVisualization(presetName) is { } preset
            ? preset.ShownOnMinimap
            : !ShipKinds.IsDrone(type);

    public void SetWeapon(int slotInd, EntityType shellType, int quantity)
    {
        // For an empty slot GetWeapon returns a new entry that is not in the list, so nothing is
        // removed. The new entry goes to the end: after slots 0, 1, 2, setting slot 0 leaves the
        // order 1, 2, 0, so find shells by slotIndex and not by position.
        _weapons.Remove(GetWeapon(slotInd));
        _weapons.Add(new ShipWeaponInfo(shellType, slotInd, quantity));
        NotifyObservers();
    }

    /// <summary>
    /// Takes the count as given, without a cap at the limit, because anything above it is the
    /// reserve.
    /// </summary>
    public void SetMinibots(int count)
    {
        _totalMinibotsInShip = count;
        NotifyObservers();
    }

    /// <summary>Remembers the loaded shells as the preset, unless a developer blocks it by holding Left Shift.</summary>
    public void UpdateWeaponPreset()
    {
        if (QuorvaneInput.GetKey(Key.LeftShift))
            return;

        // Copies the entries too, since their quantities can be set; sharing them would let a
        // change to the loaded shells alter the preset.
        _weaponPreset = CopyOf(_weapons);
        NotifyObservers();
    }

    public void ChangeShipType(ShipType newShipType)
    {
        SetType(newShipType);
        NotifyObservers();
    }

    public void MakePremium()
    {
        if (ShipsConfig.ShipConfig.IsShipPremium(_shipType))
            return;

        // Finds the pilot skill whose default ship is this type and takes the premium type paired
        // with it; if no skill matches, the ship stays as it was.
        if (
            SkillTrees
                .Configs(TreeSkillCategory.PILOT)
                .FirstOrDefault(skill => skill.ShipConfig?.DefaultShipType == _shipType)
                ?.ShipConfig is
            { } ships
        )
            SetType(ships.PremiumShipType);
        else
            DebugLog.Error("Premium ship not found in config");
    }

    /// <summary>Makes the statistics follow exactly these buffs instead of the owner's.</summary>
    public void SetCustomBuffs(List<Buff> buffs)
    {
        _customBuffs = buffs;
        foreach (var statistic in Statistics)
        {
            // The old custom buffs are cleared before the new ones are added, so a second call
            // replaces the first set instead of adding to it.
            statistic.SetUseOnlyCustomBuffs(true);
            statistic.ClearCustomBuffs();
            statistic.AddCustomBuffs(buffs);
        }
    }

    /// <summary>Creates or updates the statistics; those of a ship type without configuration start from 0.</summary>
    [MemberNotNull(
        nameof(_maxShipHP),
        nameof(_minibotsReservePlusHPCapacity),
        nameof(_weaponLimit),
        nameof(_energyLimit),
        nameof(_energyRestoringSpeed),
        nameof(_shield),
        nameof(_resistance),
        nameof(_shieldResistance),
        nameof(_ramDamage),
        nameof(_droneLimit)
    )]
    public void InitBuffables(long baseId, long lordId, long playerId, EntityType lordType)
    {
        (_baseId, _lordId, _playerId, _lordType) = (baseId, lordId, playerId, lordType);
        var config = ShipsConfig.Instance.GetShipConfig(_shipType);
        // Describes this ship to the buff engine by base, general, general's type and ship type;
        // the type is part of it, so a change of type needs new predicates as well as new initial
        // values.
        var predicates = new PredicatesCollection()
            .AddBaseId(baseId)
            .AddLordId(lordId)
            .AddLordType(lordType)
            .AddShipType(_shipType);

        // The existing statistic is passed in and the result stored back: it is null during
        // construction and set on later calls, so the same code serves both.
        _maxShipHP = Whole(_maxShipHP, "HEALTH_LIMIT", config?.Health);
        _minibotsReservePlusHPCapacity = Whole(
            _minibotsReservePlusHPCapacity,
            "HEALTH_OVER_LIMIT",
            config?.HealthOverlimit
        );
        _weaponLimit = Whole(_weaponLimit, "WEAPON_LIMIT", config?.WeaponLimit);
        _energyLimit = Whole(_energyLimit, "ENERGY", config?.Energy);
        _energyRestoringSpeed = Whole(_energyRestoringSpeed, "ENERGY_RESTORING_SPEED", config?.EnergyRestoringSpeed);
        _shield = Whole(_shield, "SHIELD", config?.Shield);
        _resistance = Fraction(_resistance, "RESISTANCE", config?.Resistance);
        _shieldResistance = Fraction(_shieldResistance, "SHIELD_RESISTANCE", config?.ShieldResistance);
        _ramDamage = Whole(_ramDamage, "DAMAGE", config?.Damage);
        _droneLimit = Whole(_droneLimit, "DRONE_LIMIT", config?.DroneLimit);

        BuffableInt Whole(BuffableInt? existing, string name, int? initial) =>
            BuffableInt.CreateOrUpdate(existing, initial ?? 0, name, playerId, predicates);

        // The configured initial value is a whole number here too; only the resulting statistic is
        // fractional.
        BuffableFloat Fraction(BuffableFloat? existing, string name, int? initial) =>
            BuffableFloat.CreateOrUpdate(existing, initial ?? 0, name, playerId, predicates);
    }

    /// <summary>
    /// The copy has its own shell entries and its own statistics, so changing one ship leaves the
    /// other alone.
    /// </summary>
    public ShipModel Clone() =>
        new(
            _shipType,
            _baseId,
            _lordId,
            _playerId,
            _lordType,
            _totalMinibotsInShip,
            CopyOf(_weapons),
            CopyOf(_weaponPreset)
        );

    /// <summary>Takes the statistics out of the buff engine; whoever made a ship calls this when done with it.</summary>
    public void Destroy()
    {
        foreach (var statistic in Statistics)
            statistic.Destroy();
    }

    static List<ShipWeaponInfo> ReadWeapons(CommandData data, string key) =>
        data.GetRecordsOrEmpty(key).ConvertAll(weapon => new ShipWeaponInfo(weapon));

    static List<ShipWeaponInfo> CopyOf(List<ShipWeaponInfo> weapons) => weapons.ConvertAll(weapon => weapon.Clone());

    /// <summary>
    /// Sets the type first because InitBuffables reads it. It notifies nobody itself;
    /// ChangeShipType does so afterwards.
    /// </summary>
    void SetType(ShipType type)
    {
        _shipType = type;
        InitBuffables(_baseId, _lordId, _playerId, _lordType);
    }
}
