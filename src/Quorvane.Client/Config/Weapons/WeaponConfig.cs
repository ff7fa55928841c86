/*
 * Builds one WeaponConfigInfo per record of the data's "weapons" list and looks them up by shell
 * type; constructing it also makes it the Instance through which WeaponConfigInfo and
 * WeaponVisualizationConfig find weapons.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The weapons of the game, by shell type.</summary>
public class WeaponConfig : BaseDataConfigInfo
{
    readonly OrderedDictionary<EntityType, WeaponConfigInfo> _weaponConfigs = [];

    public WeaponConfig(CommandData data)
    {
        Instance = this;
        // Add throws on a repeated key, so two records must not share a weapon type.
        foreach (var weapon in data.RecordList("weapons").Select(record => new WeaponConfigInfo(record)))
            _weaponConfigs.Add(weapon.type, weapon);
    }

    static readonly SessionLocal<WeaponConfig> InstanceHeld = new();
    public static WeaponConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public bool GetConfigExists(EntityType shell) => _weaponConfigs.ContainsKey(shell);

    public WeaponConfigInfo? GetConfig(EntityType shell) => _weaponConfigs.GetValueOrDefault(shell);
}
