using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Fleet;

/// <summary>The shells of one weapon slot of a ship or a starbase; its sector is the slot's, not the shell's.</summary>
public class ShipSlot(ShipWeaponInfo info, bool belongsStarbase = false) : StorageSlot(info)
{
    readonly ShipWeaponInfo _info = info;
    readonly bool _belongsStarbase = belongsStarbase;

    public int slotIndex => _info.slotIndex;

    public override int quarter => (int)WeaponConfigInfo.SlotIndToSector(slotIndex, _belongsStarbase);
}
