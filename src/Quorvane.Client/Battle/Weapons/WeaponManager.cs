/*
 * Maps slot numbers to weapons, built either from the server's records or from existing weapons.
 * Reading an unfilled slot through the indexer gives the shared Weapon.Empty, so callers need no
 * null check, but changing that result throws. SetWeapon is the path that also writes the slot
 * number into the weapon.
 */
using System.Collections;
using System.Globalization;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>The weapons of one ship in battle, by slot.</summary>
public class WeaponManager
{
    Dictionary<int, Weapon> _weapons = [];

    /// <summary>From a ship's "devices" list; a weapon without a slot is not kept.</summary>
    public WeaponManager(IList? weaponsData)
    {
        if (weaponsData is null)
        {
            DebugLog.Error("no devices received from server!");
            return;
        }
        foreach (var element in weaponsData)
        {
            // A null record stops the construction here, whereas Weapon.Deserialize logs it and
            // goes on.
            ArgumentNullException.ThrowIfNull(element, "weapon");
            var weapon = new Weapon((CommandData)element);
            // Records naming the same slot replace one another, so the last one stands.
            if (weapon.SlotIndex != -1)
                _weapons[weapon.SlotIndex] = weapon;
        }
    }

    public WeaponManager(IEnumerable<Weapon> weapons) => SetWeapons(weapons);

    public Dictionary<int, Weapon> Weapons => _weapons;

    public Weapon this[int index] => _weapons.GetValueOrDefault(index) ?? Weapon.Empty;

    public void SetWeapons(IEnumerable<Weapon> allWeapons)
    {
        // A new dictionary, not a cleared one: a caller still holding the former Weapons keeps its
        // contents, and allWeapons may be drawn from it.
        _weapons = [];
        foreach (var weapon in allWeapons)
        {
            if (weapon.SlotIndex != -1)
                SetWeapon(weapon.SlotIndex, weapon);
        }
    }

    public void SetWeapon(int index, Weapon weapon)
    {
        _weapons[index] = weapon;
        // Dress throws for an index outside 0 to 11 and for Weapon.Empty.
        weapon.Dress(index);
    }

    public Weapon GetWeapon(int weaponId) =>
        TryGetWeapon(weaponId)
        ?? throw new KeyNotFoundException(
            string.Format(CultureInfo.InvariantCulture, "Cannot find weapon with id: {0}", weaponId)
        );

    /// <summary>The first weapon with the id, or none.</summary>
    public Weapon? TryGetWeapon(int weaponId)
    {
        foreach (var weapon in _weapons.Values)
        {
            if (weapon.Id == weaponId)
                return weapon;
        }
        return null;
    }

    /// <summary>
    /// With the type in several slots, the first in the dictionary's enumeration order is returned.
    /// </summary>
    public Weapon? GetWeapon(EntityType type)
    {
        foreach (var weapon in _weapons.Values)
        {
            if (weapon.Type == type)
                return weapon;
        }
        return null;
    }

    /// <summary>A slot with unlimited ammunition is not empty.</summary>
    public bool IsEmptySlot(int slotId) => _weapons.GetValueOrDefault(slotId) is null or { Ammo: 0 };
}
