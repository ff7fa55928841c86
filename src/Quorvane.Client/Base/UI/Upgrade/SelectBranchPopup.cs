/*
 * Lists the types that a building can become and opens the upgrade window with the one clicked.
 * The building is remembered by its ids and looked up anew each time, so the popup notices when it
 * changes or disappears. CanChangeBranch is the condition for staying open and is tested every
 * frame. The choices come from BuildingChooseBranchView.GetShownBuildings.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Base;

/// <summary>The window that lists what a building can become, each choice leading to its upgrade window.</summary>
public class SelectBranchPopup : Behaviour
{
    public const string PopupName = "Base/Buildings/SelectBranch";

    [Wired]
    internal UIBuildingPreview _buildingViewTemplate = null!;

    [Wired]
    internal TableLayout _buildingsTable = null!;

    readonly List<UIBuildingPreview> _buildingViews = [];
    long _buildingId;
    long _baseId;

    /// <summary>
    /// Needs an idle building with at least one choice other than its own type. A list holding just
    /// the building itself, meaning a plain upgrade, gives false.
    /// </summary>
    public static bool CanChangeBranch(long buildingId, long baseId) =>
        Shown.Building(buildingId, baseId) is { CurrentProcessType: ProcessType.NORMAL } building
        && ChoicesOf(building).Exists(choice => choice != building.BuildingType);

    public static void Show(long buildingId, long baseId) =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<SelectBranchPopup>()?.Init(buildingId, baseId);

    public void Init(long buildingId, long baseId)
    {
        (_buildingId, _baseId) = (buildingId, baseId);
        _buildingViewTemplate.SceneObject.SetActive(false);
        // The ids are stored already, so for a missing building the next FrameTick fails its check
        // and closes the popup.
        if (Shown.Building(buildingId, baseId) is not { } building)
            return;

        var choices = ChoicesOf(building);
        AppUtils.AdjustViewsCount(
            _buildingViews,
            _buildingsTable.SceneObject,
            _buildingViewTemplate,
            choices.Count,
            sortedNames: true
        );
        // Previews show the level that the change leads to: a building at level 4 has its choices
        // shown at 5.
        foreach (var (view, choice) in _buildingViews.Zip(choices))
            view.InitializeChangeBranch(choice, building.Level + 1);
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    public void OnBuildingClick(SceneObject sender)
    {
        // The id remains that of the present building; the clicked type is passed as the branch to
        // select.
        if (sender.GetInParents<UIBuildingPreview>() is { } choice)
            UpgradeBuildingView.Show(_buildingId, choice.BranchConfiguration.BuildingType, _baseId);
    }

    // The popup waits under the upgrade window, and must not come back with a choice that has been made.
    protected override void FrameTick()
    {
        if (!CanChangeBranch(_buildingId, _baseId))
            PopUpController.Instance.CloseIfStacked(SceneObject);
    }

    protected override void DisableHook() => Shown.FollowAsteroid();

    static List<EntityType> ChoicesOf(IReadonlyBuildingModel building) =>
        BuildingChooseBranchView.GetShownBuildings(building.BuildingType, building.Level, false);
}
