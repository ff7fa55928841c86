/*
 * Models one cannon slot: its shells, and the sector and repair cost found in the configuration by
 * index. SetWeapon is the way to change the load, as it keeps type and count in step and notifies
 * observers. FillSlots completes a list to the configured number of slots, and Clone gives a copy
 * with no observers.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A cannon slot of a starbase with the shells loaded into it.</summary>
public class StarbaseCannonModel : StarbaseEquipmentModel, IReadonlyStarbaseCannonModel
{
    /// <summary>
    /// A quantity of -1 marks a slot with no countable shells: ToString prints it as inf and
    /// CountShells leaves it out, so it does not lower the total.
    /// </summary>
    const int Cleared = -1;

    public StarbaseCannonModel(int index)
        : base(index) { }

    public StarbaseCannonModel(CommandData data)
        : base(data)
    {
        // Data without a quantity leaves the slot empty, with the type None and the quantity 0.
        if (!data.ContainsKey("quantity"))
            return;

        weaponType = (EntityType)data.GetInt("weaponType");
        quantity = data.GetInt("quantity");
    }

    public StarbaseCannonModel(
        EntityType weaponType,
        int quantity,
        int index,
        bool broken,
        bool repairing,
        long repairingStartDate,
        long repairingEndDate
    )
        : base(index, broken, repairing, repairingStartDate, repairingEndDate) => SetWeapon(weaponType, quantity);

    public EntityType weaponType { get; set; } = EntityType.None;
    public int quantity { get; set; }
    public WeaponSector sector => Slot?.weaponSector ?? WeaponSector.Undefined;
    public WeaponSector GetWeaponSector => sector;

    public override int accessibleLevel => StarbaseConfig.Instance.GetCannonAccessibleLevel(index);
    public override EquipmentRepairRequirementInfo? repairRequirementInfo => Slot?.cannonRepairRequirement;
    public override string SpriteName => "cannon" + index;
    public override string GetLocalizeSpriteName => "Cannons_" + SpriteName;
    public override string GetLocalizeName => QuorvaneLocalization.getValue("HANGAR_MAIN_PANEL_CANNONS");
    public override string GetLocalizeDescription =>
        QuorvaneLocalization.getFormat("CannonDescription_{0}_DESCRIPTION", sector);
    public override string Ico => GetPicName(index);

    StarbaseCannonSlotInfo? Slot => StarbaseConfig.Instance.cannonSlots.GetValueOrDefault(index);

    public static string GetPicName(int ind) => QuorvaneLocalization.getFormat("Cannons_cannon{0}_PICTURE", ind);

    public static float CalcCannonRepairPerformance() => CalcRepairPerformance("STARBASE/CANNON/REPAIR_PERFORMANCE");

    /// <summary>The shells in these cannons together.</summary>
    public static int CountShells(IEnumerable<IReadonlyStarbaseCannonModel> cannons) =>
        cannons.Where(cannon => cannon.quantity != Cleared).Sum(cannon => cannon.quantity);

    /// <summary>The given cannons, followed by an empty one for each further slot of the configuration.</summary>
    public static List<StarbaseCannonModel> FillSlots(IEnumerable<StarbaseCannonModel> cannons)
    {
        // A filler's index is the list's length at that moment, so the given cannons must hold the
        // indexes from 0 up without gaps. Three cannons for 5 slots gain 3 and 4; a longer list
        // comes back uncut.
        var slots = cannons.ToList();
        while (slots.Count < StarbaseConfig.Instance.CannonSlotsCount)
            slots.Add(new StarbaseCannonModel(slots.Count));
        return slots;
    }

    public override long GetRepairDuration() => RepairDurationAt(CalcCannonRepairPerformance());

    public void SetWeapon(EntityType shell, int count)
    {
        // An empty slot has no shell type, while a Cleared one keeps the type it is given.
        weaponType = count == 0 ? EntityType.None : shell;
        quantity = count;
        NotifyObservers();
    }

    public void ClearWeapon() => SetWeapon(EntityType.None, Cleared);

    public StarbaseCannonModel Clone() =>
        new(weaponType, quantity, index, broken, repairing, repairingStartDate, repairingEndDate);

    public override string ToString()
    {
        // Cleared has to be tested first, or -1 would fall under the case for less than 1.
        var weapon = quantity switch
        {
            Cleared => $"weapon={weaponType} inf",
            < 1 => "no weapon",
            _ => $"weapon={weaponType}X{quantity}",
        };
        return $"[Cannon:{weapon}, {base.ToString()}";
    }
}
