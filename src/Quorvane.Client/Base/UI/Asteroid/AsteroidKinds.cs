using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>The asteroids' templates, texts and change of kind as the shop's offer of other asteroids reaches them.</summary>
internal sealed class AsteroidKinds : IAsteroidKinds
{
    public (SceneObject? Asteroid, SceneObject? MainBuilding) Models(BaseType type) =>
        (
            CommonResourceContainer.GetAsteroidTemplate(type, isSmall: false)?.SceneObject,
            BaseResourceContainer.GetBuildingModelTemplate(EntityType.MainBuilding, 0, 0, false, type)?.SceneObject
        );

    public string Name(BaseType type) => AsteroidPopup.GetAsteroidTypeName(type);

    public string Description(BaseType type) => AsteroidPopup.GetAsteroidTypeInfo(type);

    public void ChangeAsteroidType(long baseId, BaseType type) => BaseClient.ChangeAsteroidType(baseId, type);
}
