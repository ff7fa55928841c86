using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>The button of one branch, with the mark that it is the chosen one.</summary>
public class BuildingBranchButton : Behaviour
{
    [Wired(Optional = true)]
    internal SceneObject? _selection;

    public void Init(EntityType buildingType, EntityType branchType, bool selected) => SetSelected(selected);

    public void SetSelected(bool selected) => _selection?.SetActive(selected);
}
