/*
 * Passes the calls, events and properties of IBaseScreens on to the static classes and current
 * objects of the base scene, and keeps no state of its own. Members that need an asteroid or the
 * info panel look it up at each call, so they give null or false, or do nothing, when there is
 * none.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>The base scene and its panels as the base models reach them.</summary>
internal sealed class BaseSceneScreens : IBaseScreens
{
    /// <summary>
    /// The handler goes straight to the controller's static event, so dropping this object doesn't
    /// detach it; the subscriber must remove it.
    /// </summary>
    public event Action? BuildingFinished
    {
        add => BuildingStateVisualizationController.OnBuildingFinished += value;
        remove => BuildingStateVisualizationController.OnBuildingFinished -= value;
    }

    public event Action? ConveyorStarted
    {
        add => BaseClient.OnStartConveyourSound += value;
        remove => BaseClient.OnStartConveyourSound -= value;
    }

    public IReadonlyBuildingModel? ShownBuilding => BuildingPopup.ShownBuilding;

    public void ShowBuilding(long buildingId) => BuildingPopup.Show(buildingId);

    public (List<LabelWidget> Values, List<SpriteWidget> Icons)? ShownBuildingValues =>
        CurrentBuildingInfoContent.Instance.OrNull() is { } content
            ? (content.BuffsValuesLabels, content.BuffsIcons)
            : null;

    public void RefreshAsteroidSelection() => AsteroidSelectionPanelView.UpdateAsteroidSelectionPanel();

    public void RefreshBuildingViews() => BaseView2.ShownBaseAsteroidModel.OrNull()?.UpdateBuildingViews(false);

    public void UpdateStateVisualizations(bool newAsteroid) =>
        BuildingStateVisualizationController.UpdateStateVisualizations(newAsteroid);

    public void ShowUpgrade(long buildingId, long baseId) =>
        BuildingPopup.ShowUpgradeOrChangeBranch(buildingId, baseId);

    public void RemoveAllBuildings() => BuildingStateVisualizationController.RemoveAll();

    public void AfterBasesApplied()
    {
        AsteroidSelectionPanelView.UpdateAsteroidSelectionPanel();
        BuildingStateVisualizationView.Instance.Show();
    }

    /// <summary>
    /// Null both without an asteroid and for an id that has no building object.
    /// </summary>
    public Transform? BuildingTransform(long buildingId) =>
        BaseView2.ShownBaseAsteroidModel.OrNull()?.GetBuildingView(buildingId).OrNull()?.Transform;

    public bool BuildingDragged => HexBuilder.ShownAsteroidInstance is { IsBuildingDrag: true };
}
