namespace Quorvane.Client.Battle;

/// <summary>The weapons of one ship in battle.</summary>
public class WeaponManager(Dictionary<int, Weapon>? weaponsBySlot)
{
    /// <summary>A slot with unlimited ammunition is not empty.</summary>
    public bool IsEmptySlot(int slotId) => weaponsBySlot?.GetValueOrDefault(slotId) is null or { Ammo: 0 };
}
