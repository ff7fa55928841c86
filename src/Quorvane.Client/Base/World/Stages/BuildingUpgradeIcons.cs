/*
 * Spreads a building's stages and those of its branches over three columns of icons. Init finds
 * the nearest fork of the root type, then ShowColumn fills or hides the two icons of each column.
 * Each icon gets the selected branch and the level, from which it decides whether to mark itself.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>A building's path of upgrades: three stages in the middle column, and two of each branch at the sides.</summary>
public class BuildingUpgradeIcons : Behaviour
{
    [Wired(Optional = true)]
    internal BuildingUpgradeIconWithLevels? _model1;

    [Wired(Optional = true)]
    internal BuildingUpgradeIconWithLevels? _model2Branch1;

    [Wired(Optional = true)]
    internal BuildingUpgradeIconWithLevels? _model2Branch2;

    [Wired(Optional = true)]
    internal BuildingUpgradeIconWithLevels? _model2Branch3;

    [Wired(Optional = true)]
    internal BuildingUpgradeIconWithLevels? _model3Branch1;

    [Wired(Optional = true)]
    internal BuildingUpgradeIconWithLevels? _model3Branch2;

    [Wired(Optional = true)]
    internal BuildingUpgradeIconWithLevels? _model3Branch3;

    public void Init(EntityType buildingRoot, EntityType selectedBranch, int level)
    {
        var fork = BuildingConfig.GetBuildingConfig(buildingRoot)?.GetNearestConfigWithBranches(0);
        _model1?.Init(0, selectedBranch, buildingRoot, level);
        // The middle column carries on from _model1, so it shows indexes 1 and 2 of the root. A
        // branch is a type of its own, so the side columns start at index 0.
        ShowColumn(_model2Branch2, _model3Branch2, buildingRoot, firstStage: 1);
        ShowColumn(_model2Branch1, _model3Branch1, fork?.GetBranch(0), firstStage: 0);
        // Without a fork the comparison is false, so the second branch is asked for only when it
        // exists.
        ShowColumn(_model2Branch3, _model3Branch3, fork?.BranchesCount > 1 ? fork.GetBranch(1) : null, firstStage: 0);

        void ShowColumn(
            BuildingUpgradeIconWithLevels? first,
            BuildingUpgradeIconWithLevels? second,
            EntityType? type,
            int firstStage
        )
        {
            // This must come before Init, which may hide an icon again when its stage doesn't
            // exist.
            SceneObjectUtils.setActive(first, type != null);
            SceneObjectUtils.setActive(second, type != null);
            if (type == null || first == null)
                return;
            first.Init(firstStage, selectedBranch, type.Value, level);
            second?.Init(firstStage + 1, selectedBranch, type.Value, level);
        }
    }
}
