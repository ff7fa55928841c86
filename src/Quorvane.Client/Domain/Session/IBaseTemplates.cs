using Quorvane.Client.Config;

namespace Quorvane.Client.Domain;

/// <summary>
/// What the hangar's and the starbase's views ask of the base's template store: copies of a ship in the hangar, of a
/// small asteroid, of a starbase and of its cannons, and a ship's template for a picture.
/// </summary>
public interface IBaseTemplates
{
    SceneObject? HangarShip(ShipType type);

    SceneObject? HangarShipTemplate(ShipType type);

    SceneObject? SmallAsteroid(BaseType type);

    SceneObject? Starbase(IReadonlyStarbaseModel starbase);

    /// <summary>A working cannon in its place on the starbase.</summary>
    SceneObject? StarbaseCannon(int index, bool isSmall, bool isAlien);

    SceneObject? BrokenStarbaseCannon();
}
