/*
 * Gives each possible next building an icon in list order and hides the icons left over.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>A row with one icon for each thing a building can become next.</summary>
public class BuildingUpgradeIconsRow : Behaviour
{
    [Wired]
    internal List<BuildingUpgradeIconWithLevels> _branchViews = [];

    public void Init(EntityType building, EntityType selectedBranch, int level)
    {
        var choices = BuildingChooseBranchView.GetShownBuildings(building, level, true);
        foreach (var (i, icon) in _branchViews.Index())
        {
            icon.SceneObject.SetActive(i < choices.Count);
            // The stage is looked up for the choice's own type at the present level. The building
            // is passed as the current type, so only a choice of that same type can be marked.
            if (i < choices.Count)
                icon.Init(
                    BuildingConfig.GetUpgradeInd(choices[i], level, BuildingStages.ShownBaseType),
                    building,
                    choices[i],
                    level
                );
        }
    }
}
