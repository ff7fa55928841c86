/*
 * Derives what screens show about a ship from a few abstract values that a subclass supplies.
 * Nothing is stored here: counts, percentages, warnings and texts are worked out on each read, so
 * they follow the subclass's values at once. The minibot members come in two sorts, those capped
 * at the limit and those that let the reserve above it show.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>The read-only, observable view of a general's ship.</summary>
public abstract class ShipInfo : Observable
{
    public abstract ShipType shipType { get; }

    /// <summary>The minibots aboard, which are the ship's hit points; they may exceed the limit as a reserve.</summary>
    public abstract int minibotCurrent { get; }
    public abstract int minibotLimit { get; }
    /// <summary>
    /// Counted from zero, not from the limit: with a limit of 100 and an overlimit of 150, 125
    /// minibots fill half of the reserve.
    /// </summary>
    public abstract int minibotOverlimit { get; }
    public abstract int weaponLimit { get; }
    public abstract int EnergyLimit { get; }
    public abstract int EnergyRestoringSpeed { get; }
    public abstract int Shield { get; }
    public abstract float Resistance { get; }
    public abstract float ShieldResistance { get; }
    public abstract int RamDamage { get; }
    public abstract int DroneLimit { get; }
    public abstract long PlayerId { get; }
    public abstract long CaptainId { get; }
    public abstract LordInfo? Owner { get; }
    public abstract bool HasSlot13 { get; }
    public abstract IReadOnlyList<ShipWeaponInfo> weapons { get; }
    public abstract IReadOnlyList<ShipWeaponInfo> WeaponPreset { get; }
    public abstract List<Buff>? CustomBuffs { get; }

    /// <summary>
    /// Leaves the reserve out: 120 aboard with a limit of 100 gives 100.
    /// </summary>
    public int getMinibotCurrent => Math.Min(minibotCurrent, minibotLimit);
    public int getMinibotLimit => minibotLimit;
    /// <summary>
    /// A limit of 0 gives 0 instead of a division by zero; the cast keeps the division from being a
    /// whole-number one.
    /// </summary>
    public float getMinibotCurrentLoadedPercent => minibotLimit == 0 ? 0 : (float)getMinibotCurrent / minibotLimit;

    /// <summary>How full the reserve above the limit is, from 0 to 1.</summary>
    public float getMinibotLoadedPercent =>
        ((float)minibotCurrent - minibotLimit) / ((float)minibotOverlimit - minibotLimit) is > 0 and var filling
            ? Math.Min(filling, 1)
            : 0;

    /// <summary>
    /// Exactly at the limit already counts as fixed, and a reserve does not change that.
    /// </summary>
    public ShipHealthState healthState =>
        minibotCurrent >= minibotLimit ? ShipHealthState.FIXED : ShipHealthState.DAMAGED;
    /// <summary>
    /// A negative quantity counts as none, so slots with 10, -1 and 5 shells give 15.
    /// </summary>
    public int getCurrentWeaponsCount => weapons.Sum(weapon => Math.Max(weapon.quantity, 0));
    /// <summary>
    /// The configured value is used as a fraction of the limit: at 0.5 and a limit of 100, 49
    /// shells warn and 50 do not.
    /// </summary>
    public bool WeaponNotLoadedWarning =>
        ConfigGeneralVisualization.Instance.WeaponNotLoadedWarningPercent * weaponLimit > getCurrentWeaponsCount;

    public string getMinibotCurrentAndLimit => $"{getMinibotCurrent}/{minibotLimit}";
    /// <summary>
    /// Shows the uncapped count: 120 aboard with a limit of 100 reads "120 / 100", where
    /// getMinibotCurrentAndLimit reads "100/100".
    /// </summary>
    public string getFormatedMinibotsLimit => $"{minibotCurrent} / {minibotLimit}";
    public string getLocalizationWeaponLimit => $"{getCurrentWeaponsCount} / {weaponLimit}";
    public string getLocalizationMinibotCurrent =>
        (IsFixed ? TextColorsConstants.kNormalText : TextColorsConstants.kWarningText) + getMinibotCurrent;
    public string GetLocalizationHealthState =>
        QuorvaneLocalization.getValue(IsFixed ? "SHIP_IS_FIXED" : "SHIP_IS_DAMAGED");
    public string LocalizedShipTitle => QuorvaneLocalization.getFormat("SHIPS_{0}_DESCRIPTION", shipType);
    public string GetLocalizatedShipType => LocalizedShipTitle;
    public string ShipIco => AtlasManager.GetShipIcon(shipType);

    bool IsFixed => healthState == ShipHealthState.FIXED;

    /// <summary>The shells in a slot; an empty slot gives an entry of no kind that the ship does not keep.</summary>
    public ShipWeaponInfo GetWeapon(int slotInd) =>
        weapons.FirstOrDefault(weapon => weapon.slotIndex == slotInd)
        ?? new ShipWeaponInfo(EntityType.None, slotInd, 0);

    public int GetWeaponQuantity(int slotInd) => GetWeapon(slotInd).quantity;
}
