using Quorvane.Client.Config;

namespace Quorvane.Client.Domain;

/// <summary>The shells' configuration as the table of entities reads it; the battle feature provides it.</summary>
public interface IShellKinds
{
    void Init();

    /// <summary>Adds an entity for each kind of shell to the table.</summary>
    void InitShellEntities(IDictionary<int, Entity> table);

    EntityType NameToEntityType(string? inName);

    string EntityTypeToName(EntityType inType);

    /// <summary>The sector of the weapon that fires the shell; undefined for what is no shell.</summary>
    WeaponSector GetShellSector(EntityType shell);

    /// <summary>The category of the weapon that fires the shell; none for what is no shell.</summary>
    WeaponCategory GetWeaponCategory(EntityType shell);
}
