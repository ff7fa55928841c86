using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using static Quorvane.Client.Base.BuildingStateVisualizationModel;

namespace Quorvane.Client.Base;

/// <summary>Rebuilds the records of who works where from the shown base, and tells when a construction has ended.</summary>
public static class BuildingStateVisualizationController
{
    /// <summary>The ids noted at the start of a rebuild, kept for the next one (a rebuild nested in another makes its own).</summary>
    sealed class Noted
    {
        public readonly List<long> ConstructionsBefore = [];
        public readonly HashSet<long> Unclaimed = [];
    }

    static readonly SessionLocal<Noted?> _spare = new();

    /// <summary>Also raised when a construction is cancelled or sent back to the queue.</summary>
    static readonly SessionEvent<Action> OnBuildingFinishedHeld = new();
    public static event Action? OnBuildingFinished
    {
        add => OnBuildingFinishedHeld.Add(value);
        remove => OnBuildingFinishedHeld.Remove(value);
    }

    static BuildingsStateVisualizationModel Store => BuildingsStateVisualizationModel.Instance;

    /// <param name="newAsteroid">The constructions that vanish belong to the base shown before, and haven't ended.</param>
    /// <remarks>A sync rebuilds several times for every building it updates: a record that changes nothing is not even made.</remarks>
    public static void UpdateStateVisualizations(bool newAsteroid)
    {
        if (AppGlobalVariables.getUIStrategy.isAlienBaseShowed)
            return;
        Store.AddObserver(BuildingStateVisualizationView.Instance);
        var noted = _spare.Value ?? new Noted();
        _spare.Value = null;
        try
        {
            Rebuild(noted, newAsteroid);
        }
        finally
        {
            noted.ConstructionsBefore.Clear();
            noted.Unclaimed.Clear();
            _spare.Value = noted;
        }
        BuildingStateVisualizationView.Instance.Show();
    }

    public static void RemoveAll() => BuildingStateVisualizationView.Instance.Hide();

    public static void ClearModel() => Store.Clear();

    static void Rebuild(Noted noted, bool newAsteroid)
    {
        foreach (var model in Store.Models)
        {
            if (model.IsConstruction)
                noted.ConstructionsBefore.Add(model.BuildingId);
            noted.Unclaimed.Add(model.BuildingId);
        }
        OfferCurrentRecords(noted.Unclaimed);
        foreach (long id in noted.Unclaimed)
            Store.RemoveStateVisualization(id);

        foreach (long id in noted.ConstructionsBefore)
        {
            if (!newAsteroid && Store.GetStateVisualization(id) is not { IsConstruction: true })
                OnBuildingFinishedHeld.Handlers?.Invoke();
        }
    }

    /// <summary>A later record of a building replaces an earlier one.</summary>
    static void OfferCurrentRecords(HashSet<long> unclaimed)
    {
        if (BaseView2.ShownBase is not { } shown)
            return;
        if (shown.GetBuildingByType(EntityType.MainBuilding) is { } main)
            OfferWorkers(unclaimed, StateVisualization.WorkersIdle, main, shown.FreeWorkers);
        if (BaseView2.ShownBaseAsteroidModel is not { } asteroid)
            return;

        foreach (var view in asteroid.Buildings)
        {
            if (view.BuildingModel is { CurrProcessConveyor: { IsInQueue: false } conveyor } building)
            {
                unclaimed.Remove(building.Id);
                Store.AddStateVisualization(Construction(building, conveyor));
            }
        }
        foreach (var view in asteroid.Buildings)
        {
            if (view.BuildingModel is { CurrentProcessType: ProcessType.NORMAL, WorkerConsumption: >= 1 } building)
                OfferWorkers(unclaimed, StateVisualization.WorkersWorking, building, building.WorkerConsumption);
        }
    }

    /// <summary>A record of workers replaces the held one only when it differs, and is made only then.</summary>
    static void OfferWorkers(
        HashSet<long> unclaimed,
        StateVisualization type,
        IReadonlyBuildingModel building,
        int count
    )
    {
        unclaimed.Remove(building.Id);
        var hexes = building.Configuration.PositionType;
        if (
            Store.GetStateVisualization(building.Id)?.Shows(type, building.Id, BaseView2.ShownBaseId, hexes, count)
            != true
        )
            Store.AddStateVisualization(Workers(type, building, count));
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
