using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>The asteroid that carries a kind of surprise.</summary>
public class EntityTypeAsteroidPair
{
    public EntityType Type;
    public PoolItemByName? Asteroid;
}
