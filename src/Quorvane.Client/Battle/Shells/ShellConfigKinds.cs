/*
 * Passes each IShellKinds call straight to ShellConfig's static methods and keeps no state, so it
 * shares one table with direct callers of ShellConfig. Init must run before the other calls, or
 * the name lookups and InitShellEntities find no rows.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>The shells' configuration as the table of entities reads it.</summary>
internal sealed class ShellConfigKinds : IShellKinds
{
    public void Init() => ShellConfig.Init();

    public void InitShellEntities(IDictionary<int, Entity> table) => ShellConfig.InitShellEntities(table);

    public EntityType NameToEntityType(string? inName) => ShellConfig.NameToEntityType(inName);

    public string EntityTypeToName(EntityType inType) => ShellConfig.EntityTypeToName(inType);

    public WeaponSector GetShellSector(EntityType shell) => ShellConfig.GetShellSector(shell);

    public WeaponCategory GetWeaponCategory(EntityType shell) => ShellConfig.GetWeaponCategory(shell);
}
