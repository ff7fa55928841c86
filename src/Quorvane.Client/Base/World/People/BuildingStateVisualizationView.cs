/*
 * Turns the store's records into scaffoldings and worker groups placed under their buildings.
 * Notices from the store, Show and a new figure limit all lead to UpdateData, which only notes
 * that something changed and when; Update does the work on a later tick. That pass discards views
 * whose record is gone or replaced, makes the missing ones, and then shares the figures among the
 * groups. The selection mark is handled apart from the records.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Base;

/// <summary>Keeps the scaffoldings and the groups of workers in step with the records, redrawing once in the frame after a change.</summary>
public class BuildingStateVisualizationView : IObserver
{
    readonly List<ConstructionScaffoldingView> _scaffoldingViews = [];
    readonly List<WorkersBunchView> _workerViews = [];
    SceneObject? _selection;
    bool _shown;
    bool _changesExist;
    /// <summary>
    /// The client tick of the latest change, which Update must have passed before it redraws.
    /// </summary>
    long changesTick;

    public static BuildingStateVisualizationView Instance =>
        InSession<BuildingStateVisualizationView>.Made(static () => new());

    public IReadOnlyList<WorkersBunchView> WorkerViews => _workerViews;

    static BuildingsStateVisualizationModel Store => BuildingsStateVisualizationModel.Instance;

    /// <summary>Shares out the figures among groups in order of rank: one each first, then up to each group's number.</summary>
    public static int[] ShareFigures(IReadOnlyList<int> rankedWorkers, int limit)
    {
        // With more groups than figures, only the first in rank get one: workers 5, 2, 3 with a
        // limit of 2 give 1, 1, 0.
        if (rankedWorkers.Count > limit)
            return [.. rankedWorkers.Select((workers, rank) => rank < limit && workers > 0 ? 1 : 0)];
        // One figure is set aside for each group, and the rest go out by rank. For workers 4, 8, 2
        // and a limit of 10, 7 are spare: the first group takes 3 more, the second the last 4, the
        // third none, which gives 4, 5, 1.
        int spare = limit - rankedWorkers.Count;
        int[] figures = new int[rankedWorkers.Count];
        foreach (var (rank, workers) in rankedWorkers.Index())
        {
            // A group without workers has an extra of -1, so it gets no figure and the one set
            // aside for it returns to the spare ones for later groups.
            int extra = Math.Min(spare, Math.Max(workers, 0) - 1);
            figures[rank] = extra + 1;
            spare -= extra;
        }
        return figures;
    }

    public void Show()
    {
        _shown = true;
        // Asks for a redraw even if no record has changed, since Hide may have removed the views.
        UpdateData(null);
    }

    public void Hide()
    {
        if (!_shown)
            return;
        _shown = false;
        HideScaffoldings();
        RemoveSelectionView();
        HideWorkers();
    }

    /// <summary>
    /// What changed isn't kept, because the redraw compares all views with the store anyway.
    /// </summary>
    public void UpdateData(IObservable? data) => (_changesExist, changesTick) = (true, AppGlobalVariables.ClientTick);

    public void Update()
    {
        // Done before the early return, so destroyed groups leave the list even when no record has
        // changed.
        RemoveDestroyedWorkerViews();
        // Waiting for the tick to move on gathers all changes of one tick into a single redraw.
        if (!_changesExist || changesTick >= AppGlobalVariables.ClientTick)
            return;
        UpdateScaffoldings();
        UpdateWorkers();
        _changesExist = false;
    }

    /// <summary>
    /// Records compare by value without their start times, so this also finds a view made for an
    /// equal but older record.
    /// </summary>
    public ConstructionScaffoldingView? GetScaffoldingView(BuildingStateVisualizationModel model) =>
        _scaffoldingViews.Find(view => view.Model == model);

    public void AddOrReplaceScaffoldingView(BuildingStateVisualizationModel model)
    {
        RemoveScaffoldingView(model);
        if (
            BuildingOf(model.BuildingId) is not { } building
            || BaseResourceContainer.Instance?.GetConstructionScaffolding(building.Configuration.PositionType)
                is not { } scaffolding
        )
            return;
        scaffolding.Transform.SetParent(building.GetScaffoldingParent(), keepWorldPose: false);
        scaffolding.InitBuildingAnimation(model);
        _scaffoldingViews.Add(scaffolding);
    }

    public void RemoveScaffoldingView(BuildingStateVisualizationModel model) =>
        Discard(_scaffoldingViews, view => view.Model == model);

    public void HideScaffoldings() => Discard(_scaffoldingViews, _ => true);

    /// <summary>Marks a building for the tutorial.</summary>
    public void AddOrReplaceSelectionView(long buildingId)
    {
        // The old mark goes even if the new building isn't found, so at most one is held.
        RemoveSelectionView();
        if (BuildingOf(buildingId) is not { } building)
            return;
        _selection = BaseResourceContainer.Instance?.GetConstructionSelection(building.Configuration.PositionType);
        _selection?.Transform.SetParent(building.GetScaffoldingParent(), keepWorldPose: false);
    }

    public void RemoveSelectionView()
    {
        _selection.OrNull()?.Destroy();
        _selection = null;
    }

    public WorkersBunchView? GetWorkerView(BuildingStateVisualizationModel model) =>
        _workerViews.Find(group => group.Model == model);

    public WorkersBunchView? GetWorkerView(long buildingId) =>
        _workerViews.Find(group => group.Model.BuildingId == buildingId);

    public void AddOrReplaceWorkerView(BuildingStateVisualizationModel model)
    {
        // Removal goes by building and not by record, so a building never has two groups in the
        // list.
        RemoveWorkerView(model.BuildingId);
        if (BuildingOf(model.BuildingId) is not { } building)
            return;
        if (BaseResourceContainer.Instance?.CreateWorkerView() is not { } group)
        {
            DebugLog.Info("The worker group template is missing");
            return;
        }
        // The group needs its record before it joins the list, because the searches here read
        // Model, which is null until then.
        group.InitAnimation(model, building.GetScaffoldingParent());
        _workerViews.Add(group);
    }

    public void RemoveWorkerView(long buildingId) =>
        Discard(_workerViews, group => group.Model.BuildingId == buildingId);

    public void RemoveWorkerView(BuildingStateVisualizationModel model) =>
        Discard(_workerViews, group => group.Model == model);

    public void HideWorkers() => Discard(_workerViews, _ => true);

    static Building? BuildingOf(long buildingId) => BaseView2.ShownBaseAsteroidModel?.GetBuildingView(buildingId);

    static void Discard<T>(List<T> views, Predicate<T> isStale)
        where T : Behaviour
    {
        // FindAll makes a list of its own, so views can be removed from the original during the
        // loop.
        foreach (var view in views.FindAll(isStale))
        {
            views.Remove(view);
            view.OrNull()?.SceneObject.Destroy();
        }
    }

    void RemoveDestroyedWorkerViews() => _workerViews.RemoveAll(static group => !group.Exists());

    void UpdateScaffoldings()
    {
        // A newer record, even an equal one, may start at another time.
        Discard(
            _scaffoldingViews,
            view => !view.Exists() || !ReferenceEquals(view.Model, Store.GetStateVisualization(view.Model.BuildingId))
        );
        // The views left after the discard hold the store's current records, so only new or
        // replaced constructions get a scaffolding here. Paused ones are included.
        foreach (var model in Store.Models.Where(model => model.IsConstruction && GetScaffoldingView(model) == null))
            AddOrReplaceScaffoldingView(model);
    }

    void UpdateWorkers()
    {
        long baseId = BaseView2.ShownBaseId;
        // Unlike a scaffolding, a group stays when its record was replaced by an equal one. If the
        // building has no record any more, the lookup gives null, which differs from the group's
        // record, and the group goes.
        Discard(
            _workerViews,
            group => group.Model.BaseId != baseId || group.Model != Store.GetStateVisualization(group.Model.BuildingId)
        );
        // Paused constructions get no workers. Groups with outdated records are gone by now, so it
        // is enough to look for one by building id.
        foreach (
            var model in Store.Models.Where(model =>
                !model.Paused && model.BaseId == baseId && GetWorkerView(model.BuildingId) == null
            )
        )
            AddOrReplaceWorkerView(model);

        if (WorkersVisualizationSettings.Instance is not { } settings)
            return;
        // Sorting must come before the sharing: ShareFigures takes the list order as the rank, and
        // Zip pairs each count with the group at the same place.
        _workerViews.Sort();
        int[] figures = ShareFigures(
            _workerViews.ConvertAll(group => group.Model.RealWorkersCount),
            settings.MaxShownWorkers
        );
        foreach (var (group, count) in _workerViews.Zip(figures))
            group.ShowWorkersCount(count);
    }
}
