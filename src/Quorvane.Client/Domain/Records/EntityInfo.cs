using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A record that names one entity kind.</summary>
public class EntityInfo(EntityType type) : DomainObject
{
    public EntityInfo(CommandData data)
        : this((EntityType)data.GetInt("type")) { }

    public EntityType type { get; set; } = type;
}
