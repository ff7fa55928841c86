/*
 * Forwards each request to CommonResourceContainer and unwraps the returned view to its scene
 * object, so users of IBaseTemplates deal in plain scene objects and get null where the load
 * fails.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>The base's template store as the hangar's and the starbase's views reach it.</summary>
internal sealed class BaseTemplates : IBaseTemplates
{
    public SceneObject? HangarShip(ShipType type) => CommonResourceContainer.CreateHangarShip(type);

    public SceneObject? HangarShipTemplate(ShipType type) => CommonResourceContainer.GetHangarShipTemplate(type);

    public SceneObject? SmallAsteroid(BaseType type) =>
        CommonResourceContainer.CreateAsteroidInstance(type, isSmall: true)?.SceneObject;

    /// <summary>
    /// The two flags ask for a model that is not alien and not small, which is the hangar's.
    /// </summary>
    public SceneObject? Starbase(IReadonlyStarbaseModel starbase) =>
        CommonResourceContainer.CreateStarbaseInstance(starbase, false, false);

    public SceneObject? StarbaseCannon(int index, bool isSmall, bool isAlien) =>
        CommonResourceContainer.CreateStarbaseWeapon(index, isSmall, isAlien)?.SceneObject;

    public SceneObject? BrokenStarbaseCannon() =>
        CommonResourceContainer.CreateStarbaseDestroyedWeaponObject()?.SceneObject;
}
