using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>What a participant fired in a battle: the shots of each weapon and the rounds they used.</summary>
public class WeaponContainer
{
    readonly Dictionary<EntityType, int> _weapons = [];
    readonly Dictionary<EntityType, int> _usedAmmo = [];

    /// <summary>From a participant's record of a battle result: each weapon it shot with, and what that used.</summary>
    public WeaponContainer(CommandData playerData)
    {
        var shots = playerData.GetCommandDataOrNull("shootsByType");
        var used = playerData.GetCommandDataOrNull("usedWeapons");
        foreach (var name in shots?.GetKeys() ?? [])
        {
            var type = Entity.NameToEntityType(name);
            _weapons[type] = shots!.GetInt(name, 0);
            _usedAmmo[type] = used?.GetInt(name, 0) ?? 0;
        }
    }

    public IReadOnlyDictionary<EntityType, int> Weapons => _weapons;
    public IReadOnlyDictionary<EntityType, int> UsedAmmo => _usedAmmo;
}
