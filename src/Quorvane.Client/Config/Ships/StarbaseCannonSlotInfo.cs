/*
 * Reads one cannon slot's record, turning its sector name into a WeaponSector and its nested
 * "repairRequirement" record into a requirement object.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>One cannon slot of the starbase.</summary>
public class StarbaseCannonSlotInfo(CommandData data)
{
    public WeaponSector weaponSector { get; } = WeaponConfigInfo.NameToSector(data.GetString("weaponSector"));
    public EquipmentRepairRequirementInfo cannonRepairRequirement { get; } =
        new(data.GetCommandData("repairRequirement"));
}
