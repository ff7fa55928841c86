namespace Quorvane.Client.Domain;

/// <summary>
/// What the shop's offer of other asteroids asks of the base, which knows how an asteroid of each kind looks and
/// reads, and changes a base's asteroid.
/// </summary>
public interface IAsteroidKinds
{
    /// <summary>The templates of a large asteroid of the kind and of its main building; none where a template is missing.</summary>
    (SceneObject? Asteroid, SceneObject? MainBuilding) Models(BaseType type);

    string Name(BaseType type);

    /// <summary>The kind's buffs and its counts of resource hexes and of all hexes, in the interface's markup.</summary>
    string Description(BaseType type);

    /// <summary>Asks the server to give the base an asteroid of the kind; a refusal is told, a change fetches the bases again.</summary>
    void ChangeAsteroidType(long baseId, BaseType type);
}
