namespace Quorvane.Client.Domain;

/// <summary>The shells' configuration as the table of entities reads it; the battle feature provides it.</summary>
public interface IShellKinds
{
    void Init();

    /// <summary>Adds an entity for each kind of shell to the table.</summary>
    void InitShellEntities(IDictionary<int, Entity> table);

    EntityType NameToEntityType(string? inName);

    string EntityTypeToName(EntityType inType);
}
