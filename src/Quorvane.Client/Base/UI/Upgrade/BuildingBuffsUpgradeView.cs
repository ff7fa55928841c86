/*
 * Shows the parameter changes of an upgrade to the selected branch: UpgradeBuildingView computes
 * the rows and ParameterUpgradeView.ShowAll puts them in the grid.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>The list of figures that an upgrade changes.</summary>
public class BuildingBuffsUpgradeView : Behaviour
{
    [Wired]
    internal ChildLayout _parametersGrid = null!;

    [Wired]
    internal ParameterUpgradeView _parameterUpgradeTemplate = null!;

    /// <summary>
    /// Kept between calls of Init and handed to ShowAll each time together with the template.
    /// </summary>
    readonly List<ParameterUpgradeView> _upgrades = [];

    public void Init(IReadonlyBuildingModel building, EntityType selectedBranch)
    {
        var rows = UpgradeBuildingView.GetBuildingUpgradeParameters(building, selectedBranch);
        ParameterUpgradeView.ShowAll(rows, _upgrades, _parametersGrid.SceneObject, _parameterUpgradeTemplate);
        // The grid is marked for repositioning one frame after the rows are shown, not within the
        // same call.
        MainLoopInstance.ExecuteAtNextFrame(() => _parametersGrid.NeedsReposition = true);
    }
}
