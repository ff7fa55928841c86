/*
 * Fills one icon with a stage of a building type, and remembers the type so that a click can open
 * its information. The icon hides itself when the type has no such stage.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Base;

/// <summary>One stage of a building: its picture, its levels and a mark when the building is at that stage.</summary>
public class BuildingUpgradeIconWithLevels : Behaviour
{
    [Wired]
    internal LabelWidget _levels = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _ico;

    [Wired(Optional = true)]
    internal SceneObject? _selection2;

    [Wired(Optional = true)]
    internal SceneObject? _glow;

    EntityType _buildingType;

    public void Init(int upgradeInd, EntityType currBuildingType, EntityType branchTypeToSwitchTo, int level)
    {
        _buildingType = branchTypeToSwitchTo;
        // upgradeInd counts from 0 but stages count from 1, so index 0 asks for stage 1.
        SceneObject.SetActive(BuildingStages.Has(branchTypeToSwitchTo, upgradeInd + 1));
        _levels.Text = BuildingStages.LevelsText(branchTypeToSwitchTo, upgradeInd + 1);
        if (_ico != null)
        {
            string picture = BuildingStages.PictureName(branchTypeToSwitchTo, upgradeInd + 1);
            // The glow is an object of its own: a name ending in "_glow" switches it on, and the
            // picture is shown under the name without that ending.
            _glow?.SetActive(picture.Contains("glow"));
            BuildingStages.ShowPicture(_ico, picture.Replace("_glow", ""));
        }
        _selection2?.SetActive(
            currBuildingType == branchTypeToSwitchTo
                && level > 0
                && upgradeInd == BuildingConfig.GetUpgradeInd(currBuildingType, level, BuildingStages.ShownBaseType)
        );
    }

    public void OnInfoClicked() => InfoPopups.Show(_buildingType, showCountsOnBase: false);
}
