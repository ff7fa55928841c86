using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using static Quorvane.Client.Base.BuildingStateVisualizationModel;

namespace Quorvane.Client.Base;

/// <summary>Rebuilds the records of who works where from the shown base, and tells when a construction has ended.</summary>
public static class BuildingStateVisualizationController
{
    /// <summary>Also raised when a construction is cancelled or sent back to the queue.</summary>
    public static event Action? OnBuildingFinished;

    static BuildingsStateVisualizationModel Store => BuildingsStateVisualizationModel.Instance;

    /// <param name="newAsteroid">The constructions that vanish belong to the base shown before, and haven't ended.</param>
    public static void UpdateStateVisualizations(bool newAsteroid)
    {
        if (AppGlobalVariables.getUIStrategy.isAlienBaseShowed)
            return;
        Store.AddObserver(BuildingStateVisualizationView.Instance);
        var constructionsBefore = Store
            .Models.Where(model => model.IsConstruction)
            .Select(model => model.BuildingId)
            .ToList();
        var unclaimed = Store.Models.Select(model => model.BuildingId).ToHashSet();
        foreach (var record in CurrentRecords())
        {
            unclaimed.Remove(record.BuildingId);
            if (record.IsConstruction || record != Store.GetStateVisualization(record.BuildingId))
                Store.AddStateVisualization(record);
        }
        foreach (long id in unclaimed)
            Store.RemoveStateVisualization(id);

        foreach (long id in constructionsBefore)
        {
            if (!newAsteroid && Store.GetStateVisualization(id) is not { IsConstruction: true })
                OnBuildingFinished?.Invoke();
        }
        BuildingStateVisualizationView.Instance.Show();
    }

    public static void RemoveAll() => BuildingStateVisualizationView.Instance.Hide();

    public static void ClearModel() => Store.Clear();

    /// <summary>A later record of a building replaces an earlier one.</summary>
    static IEnumerable<BuildingStateVisualizationModel> CurrentRecords()
    {
        if (BaseView2.ShownBase is not { } shown)
            yield break;
        if (shown.GetBuildingByType(EntityType.MainBuilding) is { } main)
            yield return Workers(StateVisualization.WorkersIdle, main, shown.FreeWorkers);

        var buildings = (BaseView2.ShownBaseAsteroidModel?.Buildings ?? [])
            .Select(building => building.BuildingModel)
            .OfType<IReadonlyBuildingModel>()
            .ToList();
        foreach (var building in buildings)
        {
            if (building.CurrProcessConveyor is { IsInQueue: false } conveyor)
                yield return Construction(building, conveyor);
        }
        foreach (var building in buildings)
        {
            if (building is { CurrentProcessType: ProcessType.NORMAL, WorkerConsumption: >= 1 })
                yield return Workers(StateVisualization.WorkersWorking, building, building.WorkerConsumption);
        }
    }

    static BuildingStateVisualizationModel Workers(
        StateVisualization type,
        IReadonlyBuildingModel building,
        int count
    ) =>
        new(
            type,
            building.Id,
            BaseView2.ShownBaseId,
            building.Configuration.PositionType,
            long.MaxValue,
            long.MinValue,
            count
        );

    static BuildingStateVisualizationModel Construction(
        IReadonlyBuildingModel building,
        IReadonlyConveyorModel conveyor
    )
    {
        var type = conveyor.IsPaused ? StateVisualization.ConstructionPaused : StateVisualization.Construction;
        long end = conveyor.EstimatedCompletionTime;
        return Workers(type, building, conveyor.WorkerConsumption) with
        {
            StateVisualizationEndTime = end,
            StateVisualizationStartTime = end - conveyor.DurationPerOneProduct,
        };
    }
}
