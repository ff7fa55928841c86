using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>The view that a kind of shell takes.</summary>
public class EntityTypePoolItemKeyVal
{
    public EntityType shellType;
    public PoolItemByName? Template;
}
