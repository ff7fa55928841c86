/*
 * Reads one weapon's type, category and slot sector from its record, and keeps the record so that
 * numeric properties can be looked up later. Static helpers translate sectors to and from their
 * data names and map a slot's index to its sector. GetWeaponConfig goes through
 * WeaponConfig.Instance, so that config must have been built first.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>One weapon: its family, its sector and its numeric properties.</summary>
public class WeaponConfigInfo : BaseConfigInfo
{
    public WeaponConfigInfo(CommandData data)
    {
        Data = data;
        type = Entity.NameToEntityType(data.GetString("weaponType"));
        category = data.MemberAt<WeaponCategory>("weaponCategory");
        sector = NameToSector(data.GetString("sector"));
        // The flag wins over the named sector, so it has to be applied after it.
        if (data.GetBool("unique", false))
            sector = WeaponSector.Unique;
    }

    public CommandData Data { get; }
    public EntityType type { get; }
    public WeaponCategory category { get; }
    public WeaponSector sector { get; }
    public bool unique => sector == WeaponSector.Unique;

    public override object key => type;

    public static WeaponConfigInfo? GetWeaponConfig(EntityType shell) => WeaponConfig.Instance.GetConfig(shell);

    /// <summary>
    /// An unknown name falls back to Basic instead of failing.
    /// </summary>
    public static WeaponSector NameToSector(string name) =>
        name switch
        {
            "LEVEL_1" => WeaponSector.Level1,
            "LEVEL_2" => WeaponSector.Level2,
            "LEVEL_3" => WeaponSector.Level3,
            "UNIQUE" => WeaponSector.Unique,
            _ => WeaponSector.Basic,
        };

    public static string SectorToName(WeaponSector sector) =>
        sector switch
        {
            WeaponSector.Level1 => "LEVEL_1",
            WeaponSector.Level2 => "LEVEL_2",
            WeaponSector.Level3 => "LEVEL_3",
            WeaponSector.Unique => "UNIQUE",
            _ => "BASIC",
        };

    /// <summary>
    /// A starbase has one slot per sector from index 0; a ship has three basic slots, then two for
    /// each level. Ship slot 4 is Level1 and slot 9 is Unique, while a starbase reaches Unique at
    /// 4.
    /// </summary>
    public static WeaponSector SlotIndToSector(int slotInd, bool belongsStarbase) =>
        (belongsStarbase, slotInd) switch
        {
            (true, 0) or (false, 0 or 1 or 2) => WeaponSector.Basic,
            (true, 1) or (false, 3 or 4) => WeaponSector.Level1,
            (true, 2) or (false, 5 or 6) => WeaponSector.Level2,
            (true, 3) or (false, 7 or 8) => WeaponSector.Level3,
            _ => WeaponSector.Unique,
        };

    /// <summary>
    /// The enum member's own name is the key in the record, so renaming a member breaks the lookup.
    /// </summary>
    public bool ContainsProperty(WeaponConfigProperty property) => Data.ContainsKey(property.ToString());

    public float GetFloatProperty(WeaponConfigProperty property) => Data.GetFloat(property.ToString());

    public int GetIntProperty(WeaponConfigProperty property) => Data.GetInt(property.ToString());
}
