/*
 * Works out which types a building can turn into and offers them as buttons. GetShownBuildings
 * holds the rule and keeps no state, so the upgrade window, the price panel and the branch popup
 * call it too. Init stores the list, and from then on a button is tied to a type purely by its
 * index in _shownBuildingTypes. A click sends that type to UpgradeBuildingView.Instance, whose
 * redraw moves the selection.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>The buttons in the upgrade window that choose what a building becomes next.</summary>
public class BuildingChooseBranchView : Behaviour
{
    internal List<BuildingBranchButton> _branchButtons = [];
    /// <summary>
    /// Runs parallel to _branchButtons: Init reads both with one index, so there must be at least
    /// as many titles as buttons.
    /// </summary>
    internal List<LabelWidget> _branchTitles = [];

    EntityType _building;
    EntityType _selectedBranch;
    int _level;
    List<EntityType> _shownBuildingTypes = [];

    public int BranchesCount => BuildingConfig.GetBuildingConfig(_building)?.GetLevelConfig(_level)?.BranchesCount ?? 0;

    /// <summary>The building itself while it can be upgraded, then its branches.</summary>
    public static List<EntityType> GetShownBuildings(EntityType building, int level, bool showBranchesInHigherLevels)
    {
        // The building type must have a configuration here; there is no fallback for null.
        var config = BuildingConfig.GetBuildingConfig(building)!;
        var fork = showBranchesInHigherLevels
            ? config.GetNearestConfigWithBranches(level)
            : config.GetLevelConfig(level);
        List<EntityType> choices = [.. fork?.Branches ?? []];
        // The building's own type goes first at level 0, or when the next level has an upgrade
        // cost. At level 5 of 5 with two branches the list is just those two; without branches it
        // is empty.
        if (
            level == 0
            || (
                level < config.MaxLevel
                && config.GetLevelConfig(level + 1)?.ProcessCosts.ContainsKey(ProcessType.UPGRADE) == true
            )
        )
            choices.Insert(0, building);
        return choices;
    }

    public void Init(EntityType building, int level, EntityType selectedBranch)
    {
        (_building, _level) = (building, level);
        // None stands for no choice yet, so the building's own button is marked.
        _selectedBranch = selectedBranch == EntityType.None ? building : selectedBranch;
        _shownBuildingTypes = GetShownBuildings(building, level, false);
        for (var i = 0; i < _branchButtons.Count; i++)
        {
            ShowTitle(_branchTitles[i], GetBranch(i));
            ShowButton(_branchButtons[i], GetBranch(i));
        }
    }

    public EntityType GetBranch(int ind) =>
        ind < _shownBuildingTypes.Count ? _shownBuildingTypes[ind] : EntityType.None;

    public void OnBranch0Clicked() => SelectBranchByInd(0);

    public void OnBranch1Clicked() => SelectBranchByInd(1);

    public void OnBranch2Clicked() => SelectBranchByInd(2);

    public void OnBranch3Clicked() => SelectBranchByInd(3);

    public void SelectBranchByInd(int ind)
    {
        if (ind < _shownBuildingTypes.Count)
            SetSelectedEntityType(GetBranch(ind));
    }

    public void SetSelectedEntityType(EntityType selectedBranch) =>
        UpgradeBuildingView.Instance?.ShowBranch(selectedBranch);

    void ShowTitle(LabelWidget title, EntityType choice)
    {
        if (choice != EntityType.None)
            title.Text = QuorvaneLocalization.getFormat("{0}_BRANCH_TITLE", Entity.EntityTypeToName(choice));
        title.Transform.Parent?.SceneObject.SetActive(choice != EntityType.None && _shownBuildingTypes.Count > 1);
    }

    void ShowButton(BuildingBranchButton button, EntityType choice)
    {
        button.SetSelected(false);
        // With no branches at this level the button keeps its visibility and content; just its
        // selection is cleared.
        if (BranchesCount == 0)
            return;

        button.SceneObject.SetActive(choice != EntityType.None);
        button.Init(_building, choice, choice == _selectedBranch);
    }
}
