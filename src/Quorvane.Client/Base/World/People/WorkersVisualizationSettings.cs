/*
 * Supplies the figure limit for the current graphics quality and the ranking of worker groups. The
 * component makes itself known to the session when it is created, then checks the limit each frame
 * and asks the view for a redraw when it has changed. During that redraw the view sorts its groups
 * with CompareViews.
 */
using Quorvane.Client.Domain;
using static Quorvane.Client.Base.BuildingStateVisualizationModel;

namespace Quorvane.Client.Base;

/// <summary>How many worker figures the base may show at each graphics quality, and which groups come first.</summary>
public class WorkersVisualizationSettings : Behaviour
{
    static readonly Dictionary<StateVisualization, int> prioritiesByProcesses = new()
    {
        [StateVisualization.Construction] = 3,
        [StateVisualization.WorkersWorking] = 2,
        [StateVisualization.WorkersIdle] = 1,
    };

    /// <summary>
    /// Buildings not listed here get 0 and come after these within the same kind of work.
    /// </summary>
    static readonly Dictionary<EntityType, int> prioritiesByBuildings = new()
    {
        [EntityType.MinibotsPlant] = 1,
        [EntityType.Habitat] = 1,
        [EntityType.LaserPlant] = 1,
        [EntityType.BomberPlant] = 1,
        [EntityType.RocketPlant] = 1,
        [EntityType.Desintegrator] = 1,
    };

    public List<int> MaxShownWorkersByQualityLevel = [];

    int _prevMaxShownWorkers;

    public static WorkersVisualizationSettings? Instance
    {
        get => InSession<WorkersVisualizationSettings?>.Value.OrNull();
        private set => InSession<WorkersVisualizationSettings?>.Value = value;
    }

    /// <summary>
    /// The list needs an entry for every quality level in use, or the index throws.
    /// </summary>
    public int MaxShownWorkers => MaxShownWorkersByQualityLevel[Quality.Level];

    /// <summary>The group of the higher priority sorts first.</summary>
    public static int CompareViews(WorkersBunchView one, WorkersBunchView another) =>
        PriorityOf(another.Model).CompareTo(PriorityOf(one.Model));

    protected override void CreateHook() => Instance = this;

    protected override void FrameTick()
    {
        if (_prevMaxShownWorkers == MaxShownWorkers)
            return;
        _prevMaxShownWorkers = MaxShownWorkers;
        BuildingStateVisualizationView.Instance.UpdateData(null);
    }

    /// <summary>
    /// Tuples compare their first item first, so the work outweighs the building: construction at
    /// an unlisted building (3, 0) comes before work at a Habitat (2, 1).
    /// </summary>
    static (int Process, int Building) PriorityOf(BuildingStateVisualizationModel model)
    {
        var type = BaseView2.ShownBaseAsteroidModel?.GetBuildingView(model.BuildingId)?.BuildingType ?? EntityType.None;
        return (prioritiesByProcesses.GetValueOrDefault(model.Type), prioritiesByBuildings.GetValueOrDefault(type));
    }
}
