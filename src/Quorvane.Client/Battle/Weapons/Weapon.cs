/*
 * Holds the state of one ship slot and guards it: setters and changing methods call Changing
 * before they write, and it throws on the shared Empty weapon, so one static object can stand for
 * vacant slots. Type selects the WeaponBattleConfig, from which energy cost and cooldown are
 * looked up at each read instead of being stored. Dress and Undress set and clear the slot index,
 * and Deserialize builds weapons from a list of records.
 */
using System.Collections;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>What one slot of a ship holds in battle: a shell type, its ammunition and its cooldown.</summary>
public class Weapon
{
    public const int SlotsCount = 12;

    int _ammo = -1;
    readonly bool _fixed;
    Action? _used;

    public Weapon() { }

    public Weapon(CommandData data)
    {
        Id = data.GetInt("id", -1);
        SlotIndex = data.GetInt("slotIndex", -1);
        // Written to the field, not through Ammo, whose setter would reject the -1 of unlimited
        // ammunition.
        _ammo = data.GetInt("quantity");
        Type = (EntityType)data.GetInt("type");
        RoundsPerShot = data.GetInt("bullets");
    }

    /// <summary>
    /// Copies type and ammunition only; id and slot stay -1, so the copy belongs to no slot until
    /// Dress is called.
    /// </summary>
    public Weapon(Weapon weapon)
    {
        Type = weapon.Type;
        _ammo = weapon._ammo;
    }

    public Weapon(EntityType type, int count)
    {
        Type = type;
        _ammo = count;
    }

    Weapon(EntityType type, int count, bool fixedForGood)
        : this(type, count) => _fixed = fixedForGood;

    /// <summary>The weapon of every slot that holds nothing, in every game: it refuses every change.</summary>
    public static Weapon Empty { get; } = new(EntityType.None, 0, fixedForGood: true);

    public event Action? used
    {
        add
        {
            // Subscribing counts as a change too, since a handler on the shared empty weapon would
            // be held by a static object.
            Changing();
            _used += value;
        }
        remove => _used -= value;
    }

    public int Id { get; private set; } = -1;
    public int SlotIndex { get; private set; } = -1;
    public EntityType Type { get; private set; } = EntityType.None;
    public int RoundsPerShot
    {
        get;
        set
        {
            Changing();
            field = value;
        }
    }

    /// <summary>Server milliseconds until which the slot cools down.</summary>
    public long CooldownEnd
    {
        get;
        set
        {
            Changing();
            field = value;
        }
    }

    /// <summary>-1 for unlimited; only a record or a constructor may make it so.</summary>
    public int Ammo
    {
        get => _ammo;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            Changing();
            _ammo = value;
        }
    }

    public WeaponBattleConfig? Config => BattleConfig.Instance.GetWeaponBattleConfig(Type);

    public int EnergyCost
    {
        get
        {
            if (Type == EntityType.None)
                return int.MaxValue;
            if (Config is { } config)
                return config.EnergyRequirement;
            DebugLog.Info("EnergyCost cant be found for " + Type);
            return int.MaxValue;
        }
    }

    public long Cooldown => Config?.Cooldown ?? long.MaxValue;

    public string SpriteName => Type == EntityType.None ? "activeweapon" : Type.ToString();

    public void StartCooldown(long serverTime)
    {
        Changing();
        // Handlers run before CooldownEnd is written, so they still read the former end.
        _used?.Invoke();
        var cooldown = Cooldown;
        // Without a config Cooldown is long.MaxValue, so the sum is capped instead of wrapping: at
        // server time 1000 a cooldown of 500 ends at 1500, and a missing config gives
        // long.MaxValue.
        CooldownEnd = serverTime > long.MaxValue - cooldown ? long.MaxValue : serverTime + cooldown;
    }

    /// <summary>-1 stands for one volley.</summary>
    public void SubtractAmmo(int shells)
    {
        Changing();
        if (_ammo == -1)
            return;
        // With 10 shells left and 3 rounds per shot, -1 leaves 7, while 2 leaves 8.
        _ammo -= shells == -1 ? RoundsPerShot : shells;
    }

    /// <summary>
    /// Takes over type and ammunition; id, slot, rounds per shot and cooldown stay as they were.
    /// </summary>
    public void Set(Weapon weapon)
    {
        Changing();
        Type = weapon.Type;
        _ammo = weapon._ammo;
    }

    public void Swap(Weapon weapon)
    {
        // Both weapons are checked before either is written, so a refusal leaves the pair
        // unchanged.
        Changing();
        weapon.Changing();
        (Type, weapon.Type) = (weapon.Type, Type);
        (_ammo, weapon._ammo) = (weapon._ammo, _ammo);
    }

    public void Dress(int slotIndex)
    {
        if (slotIndex is < 0 or >= SlotsCount)
            throw new ArgumentOutOfRangeException(nameof(slotIndex));
        Changing();
        SlotIndex = slotIndex;
    }

    public void Undress()
    {
        Changing();
        SlotIndex = -1;
    }

    /// <summary>Refuses a change to the empty weapon, which every game's empty slots share.</summary>
    void Changing()
    {
        if (_fixed)
            throw new InvalidOperationException("The weapon of an empty slot is every game's, and never changes.");
    }

    public bool IsInUse() => SlotIndex != -1;

    public CommandData Serialize() => new CommandData().With("type", (int)Type).With("slotIndex", SlotIndex);

    /// <summary>
    /// Runs lazily: records are read, and bad ones logged and skipped, only as the caller
    /// enumerates, and each pass makes new weapons.
    /// </summary>
    public static IEnumerable<Weapon> Deserialize(IList list)
    {
        foreach (var element in list)
        {
            if (element is not CommandData record)
            {
                DebugLog.Error("weapon cannot be null");
                continue;
            }
            yield return new Weapon(record);
        }
    }
}
