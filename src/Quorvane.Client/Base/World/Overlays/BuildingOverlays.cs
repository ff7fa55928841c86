/*
 * Creates the overlays of one building when first needed, hangs them under its transform and keeps
 * their state and height up to date. Tick is the regular entry: it shows or removes the
 * construction bar, refreshes the status icons when due and moves a model being dismantled.
 * Heights depend on the cached _modelBounds, so UpdateModelBounds must run after the model
 * changes. The level badge and the production bars are driven by their own calls.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>What floats over a building: its level badge, status icons and progress bars; it also sinks a model being dismantled.</summary>
internal sealed class BuildingOverlays(Building building)
{
    const int _updateStatusIconsInterval = 2000;
    const float MineIconHeight = 0.8f;
    const float GapAboveModel = 0.1f;
    const float StatusIconsAddition = 0.3f;
    const float RoomForProgressBar = 0.5f;
    const float ProductionHolderHeight = 1.27f;
    const float FirstProductionBarHeight = 0.35f;
    const float ProductionBarStep = 0.4f;

    readonly List<ProductionProgressBar> _productionProgressBars = [];
    Transform? _productionProgressBarsHolder;
    SceneObject? _constructionProgressObject;
    SliderWidget? _constructionProgressLabel;
    SceneObject? _buildingLevelIconObject;
    LabelWidget? _buildingLevelLabel;
    BuildingStatusIcon? _statusIcons;
    long _prevUpdateStatusIcons;
    Bounds _modelBounds;
    bool salvageAnimationStarted;

    public bool StatusIconsAreDue =>
        AppGlobalVariables.ServerTick >= _prevUpdateStatusIcons + _updateStatusIconsInterval;

    Transform ProductionProgressBarsHolder
    {
        get
        {
            _productionProgressBarsHolder ??= building.SceneObject.AddChild("ProgressHolder").Transform;
            _productionProgressBarsHolder.LocalPosition = Vector3.UnitY * ProductionHolderHeight;
            return _productionProgressBarsHolder;
        }
    }

    public void Tick(IReadonlyBuildingModel model)
    {
        if (model.CurrentProcessType == ProcessType.NORMAL)
        {
            DestroyConstructionProgressLabel();
        }
        else if (model.CurrProcessConveyor is { IsInQueue: false } conveyor)
        {
            // The bar is created on the first tick after the process has left the queue; later
            // ticks only move it.
            if (_constructionProgressObject == null)
                SetConstructionProgressLabel(isSalvage: model.CurrentProcessType == ProcessType.SALVAGE);
            _constructionProgressLabel?.Value = conveyor.Progress;
        }
        UpdateStatusIcons(force: false);
        UpdateSalvageAnimation(model);
    }

    public void UpdateStatusIcons(bool force)
    {
        // Without a model the method returns before setting the time, so the update stays due.
        if (!(force || StatusIconsAreDue) || building.BuildingModel is not { } model)
            return;
        // The random part spreads the updates of many buildings over time. With Dice.Value at 0.25
        // the stored time lies 1500 ticks ahead, and the next update falls due 3500 ticks from
        // now.
        _prevUpdateStatusIcons =
            AppGlobalVariables.ServerTick + (long)((Dice.Value + 0.5f) * _updateStatusIconsInterval);
        if (_statusIcons == null)
        {
            _statusIcons = BaseResourceContainer.Instance?.GetBuildingStatusIcon();
            Attach(_statusIcons?.SceneObject);
        }
        var conveyor = model.CurrProcessConveyor;
        // The pause flags of a current conveyor win over the building's own.
        _statusIcons?.SetState(
            conveyor?.ManualPaused ?? building.ManualPaused,
            conveyor?.AutoPaused ?? building.AutoPaused,
            overlimit: BaseView2.ShownBase is { } shown && model.StoredCategories.Any(shown.IsOverlimit),
            inQueue: conveyor?.IsInQueue ?? false,
            building.BuildingType
        );
        PlaceIcons();
    }

    /// <summary>Puts the badge, the status icons and the progress bar at their heights above the model.</summary>
    public void PlaceIcons()
    {
        AdjustIconPositionForBuildingSize(_buildingLevelIconObject, 0);
        AdjustIconPositionForBuildingSize(_statusIcons?.SceneObject, StatusIconsAddition);
    }

    public void UpdateModelBounds()
    {
        var model = building.View.OrNull()?.SceneObject ?? building.SceneObject;
        // Particles and scaffolding are left out so that they do not push the icons up. If no
        // renderer is left, the result is the zero-size box at the model's position.
        _modelBounds = model
            .GetAllInChildren<Renderer>()
            .Where(renderer =>
                renderer is not ParticleEmitter && renderer.Material?.Name.Contains("Scaffolding") != true
            )
            .Aggregate(
                new Bounds(model.Transform.Position, Vector3.Zero),
                (bounds, renderer) => bounds.Including(renderer.Bounds)
            );
        PlaceIcons();
    }

    public void SetBuildingLevelIcon()
    {
        if (building.IsInPlacingMode)
            return;
        _buildingLevelIconObject ??= Attach(BaseResourceContainer.Instance?.GetBuildingLevelIcon());
        _buildingLevelLabel = _buildingLevelIconObject?.GetInChildren<LabelWidget>(includeInactive: true);
        UpdateLevelLabel();
    }

    public void UpdateLevelLabel() => _buildingLevelLabel.OrNull()?.Text = $"{building.Level}";

    public void ClearBuildingLevelIcon()
    {
        // The fields must become null because ??= in SetBuildingLevelIcon creates a new badge only
        // then.
        _buildingLevelIconObject.OrNull()?.Destroy();
        (_buildingLevelIconObject, _buildingLevelLabel) = (null, null);
    }

    public void DestroyConstructionProgressLabel()
    {
        _constructionProgressObject.OrNull()?.Destroy();
        (_constructionProgressObject, _constructionProgressLabel) = (null, null);
    }

    public void UpdateProductionProgressbars()
    {
        if (
            building.BuildingType == EntityType.MainBuilding
            || building.BuildingModel is not IReadonlyProducingBuildingModel factory
            || !building.IsProductionBuilding
        )
            return;
        // Bars are added up to the number of conveyors and are not removed when that number falls;
        // the loop also ends when there are no templates, as it could not make progress.
        while (
            _productionProgressBars.Count < factory.ConveyorsCount && BaseResourceContainer.Instance is { } templates
        )
            AddProductionProgressbar(templates.GetProductionProgressBar());
        // Entries with Id -1 are left out, so the others fill the bars without gaps: ids 5, -1, 7
        // put 5 on the first bar, 7 on the second and nothing on the third.
        var orders = factory.Conveyors.Where(conveyor => conveyor.Id != -1).ToList();
        foreach (var (index, bar) in _productionProgressBars.Index())
            bar.UpdateConveyor(orders.ElementAtOrDefault(index));
    }

    void AddProductionProgressbar(SceneObject bar)
    {
        bar.Transform.SetParent(ProductionProgressBarsHolder, keepWorldPose: false);
        // The count is taken before the bar is added, so bars are raised by 0.35, 0.75, 1.15 and
        // so on from their own starting offset.
        bar.Transform.LocalPosition +=
            Vector3.UnitY * (ProductionBarStep * _productionProgressBars.Count + FirstProductionBarHeight);
        bar.SetActive(false);
        _productionProgressBars.Add(bar.Get<ProductionProgressBar>()!);
    }

    void SetConstructionProgressLabel(bool isSalvage)
    {
        var templates = BaseResourceContainer.Instance;
        _constructionProgressObject = Attach(
            isSalvage ? templates?.GetSalvageProgressLabel() : templates?.GetConstructionProgressLabel()
        );
        if (building._constructionProgressbarHeightEnabled)
            SceneObjectUtils.setLocalYPosition(_constructionProgressObject, building._constructionProgressbarHeight);
        _constructionProgressLabel = _constructionProgressObject?.GetInChildren<SliderWidget>();
        // Forced because the icons have to make room for the new bar without waiting for the
        // interval.
        UpdateStatusIcons(force: true);
    }

    SceneObject? Attach(SceneObject? overlay)
    {
        overlay?.Transform.SetParent(building.Transform, keepWorldPose: false);
        return overlay;
    }

    void AdjustIconPositionForBuildingSize(SceneObject? icon, float heightAddition)
    {
        // Overlays of a starbase keep the height they were attached with.
        if (!icon.Exists() || building.BuildingModel is null or IReadonlyStarbaseModel)
            return;
        float height =
            heightAddition
            + (building.IsMine ? MineIconHeight : _modelBounds.Max.Y - building.Transform.Position.Y + GapAboveModel);
        // The bar takes the height before the extra room is added, so it sits below the icon. For
        // a mine under construction the badge call gives the bar 0.8 and the badge 1.3; the status
        // icon call then moves the bar to 1.1 and puts the icons at 1.6.
        _constructionProgressObject?.Transform.LocalPosition = building.Transform.Up * height;
        if (building.GetProcessType is ProcessType.CONSTRUCTION or ProcessType.UPGRADE)
            height += RoomForProgressBar;
        icon.Transform.LocalPosition = Vector3.UnitY * height;
    }

    /// <summary>A dismantling that is called off brings the model up again.</summary>
    void UpdateSalvageAnimation(IReadonlyBuildingModel model)
    {
        var conveyor = model.CurrentProcessType == ProcessType.SALVAGE ? model.CurrProcessConveyor : null;
        // At progress 0.25 a model 4 high sits 1 below its place. Once the conveyor is gone, the
        // flag allows one more pass with progress 0, which resets the height; after that the
        // position is left alone.
        if (conveyor != null || salvageAnimationStarted)
            SceneObjectUtils.setLocalYPosition(
                building.View?.SceneObject,
                -GetBuildingHeight() * (conveyor?.Progress ?? 0)
            );
        salvageAnimationStarted = conveyor != null;
    }

    /// <summary>
    /// Measures from the building's origin to the top of the highest site collider. Without any
    /// collider the null passes through the subtraction and becomes 0.
    /// </summary>
    float GetBuildingHeight() =>
        building.Site.Collider?.Colliders.Max(collider => collider?.Bounds.Max.Y) - building.Transform.Position.Y ?? 0;
}
