/*
 * Fills a requirement row from a building type, a level and a base, with BuildingModificationView
 * supplying both the text and the fulfilled check.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>Another building that has to stand on the base at some level.</summary>
public class BuildingRequirementView : RequirementView
{
    [Wired(Optional = true)]
    internal SpriteWidget? _buildingIco;

    public void UpdateBuildingRequirement(EntityType buildingType, int buildingLevel, long baseId)
    {
        // None means that no building is required, so the row is cleared and neither the text nor
        // the picture is looked up.
        if (buildingType == EntityType.None)
        {
            Clear();
            return;
        }

        UpdateRequirement(
            BuildingModificationView.GetBuildRequiredBuildingText(buildingType, buildingLevel),
            BuildingModificationView.GetBuildingRequirementFulfilled(buildingType, buildingLevel, baseId),
            requirementExists: true
        );
        _buildingIco?.SpriteName = AtlasManager.GetBuildingPictureName(buildingType, buildingLevel);
    }
}
