/*
 * Draws two lines on the sphere, one for the running manoeuvre of the selected own base and one
 * for the plan held by AsteroidMovementView. FrameTick polls the selection, moves the observer to
 * the new base and redraws the running course, which UpdateData also does when the movement
 * changes. The planned course is redrawn only through OnPlannedManeurChanged. Both end in Show,
 * which walks over the sphere step by step and fills the chosen line.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Scenery;

namespace Quorvane.Client.Oort;

/// <summary>Draws on the cloud's sphere the course of the selected own asteroid's manoeuvre and of the planned one.</summary>
public class TrajectoryPreview : Behaviour, IObserver
{
    [Wired]
    internal LineStrip _trajectoryLine = null!;

    [Wired]
    internal LineStrip _trajectoryProjectLine = null!;

    [Copied]
    public float Distance = 100;

    [Copied]
    public float DistancePerEdge = 1;

    // The lines' own widths suit a camera over a radar; nearer, they narrow with the distance, else a camera inspecting
    // the asteroid would look along a band as wide as the asteroid.
    const float WidthsDistance = 20;

    static readonly SessionLocal<IReadonlyBaseModel?> _shownBase = new();
    readonly List<Vector3> _points = [];
    /// <summary>
    /// Full widths, read once in CreateHook. LateFrameTick scales from these and not from the
    /// lines' present widths, or the narrowing would compound on every frame.
    /// </summary>
    float _runningWidth,
        _plannedWidth;

    public static TrajectoryPreview? Instance
    {
        get => InSession<TrajectoryPreview?>.Value;
        private set => InSession<TrajectoryPreview?>.Value = value;
    }

    public IReadOnlyList<Vector3> RunningCourse => _trajectoryLine.Points;
    public IReadOnlyList<Vector3> PlannedCourse => _trajectoryProjectLine.Points;
    public bool RunningCourseShown => _trajectoryLine.SceneObject.IsActive;
    public bool PlannedCourseShown => _trajectoryProjectLine.SceneObject.IsActive;

    protected override void CreateHook()
    {
        Instance = this;
        (_runningWidth, _plannedWidth) = (_trajectoryLine.StartWidth, _trajectoryProjectLine.StartWidth);
        _trajectoryLine.SceneObject.SetActive(false);
        _trajectoryProjectLine.SceneObject.SetActive(false);
    }

    protected override void DestroyHook()
    {
        // The observed base is kept in a static slot that outlives this object, so it must be
        // released and cleared here.
        _shownBase.Value?.Movement.RemoveObserver(this);
        _shownBase.Value = null;
        if (Instance == this)
            Instance = null;
    }

    protected override void FrameTick()
    {
        var selected = AsteroidMovementView.OwnSelectedBase;
        if (selected == _shownBase.Value)
            return;
        _shownBase.Value?.Movement.RemoveObserver(this);
        _shownBase.Value = selected;
        _shownBase.Value?.Movement.AddObserver(this);
        ShowCurrManeur();
    }

    protected override void LateFrameTick()
    {
        if (Camera.Main?.SceneObject.Get<ExtendedDragOrbit>() is not { } orbit)
            return;
        // A camera distance of 5 gives a quarter of the width; from 20 upwards the share stays at
        // 1.
        float share = Math.Clamp(orbit.Distance / WidthsDistance, 0, 1);
        _trajectoryLine.SetWidth(_runningWidth * share);
        _trajectoryProjectLine.SetWidth(_plannedWidth * share);
    }

    public void UpdateData(IObservable data) => ShowCurrManeur();

    public static void ShowCurrManeur()
    {
        if (_shownBase.Value is not { Movement.CurrManeur: { } maneuver } shown)
        {
            HideTrajectory();
            return;
        }
        // The model's own coordinates come first, and the base's Location serves when they are
        // null. The line follows the end bearing of the manoeuvre, not the present one.
        var from = shown.OortModel.Coo ?? shown.Location;
        Show(from.Latitude, from.Longitude, maneuver.EndBearing, OortHighlightManager.Radius, false);
    }

    /// <summary>
    /// Reads plannedManeuver itself, so the caller must set the plan first. With no shown base or
    /// no highlight manager the planned line is left as it is.
    /// </summary>
    public static void OnPlannedManeurChanged()
    {
        if (AsteroidMovementView.plannedManeuver is not { } planned)
        {
            HideTrajectoryPlan();
            return;
        }
        if (_shownBase.Value is not { } shown || OortHighlightManager.Instance.OrNull() == null)
            return;
        var from = shown.OortModel.Coo ?? shown.Location;
        Show(from.Latitude, from.Longitude, planned.EndBearing, OortHighlightManager.Radius, true);
    }

    public static void HideTrajectory() => Instance.OrNull()?._trajectoryLine.SceneObject.SetActive(false);

    public static void HideTrajectoryPlan() => Instance.OrNull()?._trajectoryProjectLine.SceneObject.SetActive(false);

    /// <summary>The line begins one step ahead of the asteroid and keeps its bearing at every step.</summary>
    public static void Show(float latitude, float longitude, float bearing, float radius, bool plan)
    {
        if (Instance.OrNull() is not { } preview)
            return;
        var line = plan ? preview._trajectoryProjectLine : preview._trajectoryLine;
        line.SceneObject.SetActive(true);
        // The number of points: 100 in steps of 1 gives 100, in steps of 3 it gives 33.
        // DistancePerEdge must be above zero.
        int count = (int)MathF.Round(preview.Distance / preview.DistancePerEdge, MidpointRounding.ToEven);
        preview._points.Clear();
        for (int i = 0; i < count; i++)
        {
            // Latitude and longitude are both input and output, so each step starts where the last
            // one ended.
            GeometryUtils.getDestinationPoint(
                latitude,
                longitude,
                bearing,
                preview.DistancePerEdge,
                radius,
                out latitude,
                out longitude
            );
            // The order is longitude, latitude here, the reverse of getDestinationPoint.
            preview._points.Add(GeometryUtils.getSphereLocation(longitude, latitude, radius));
        }
        // The spread copies the shared buffer, so clearing it for the other line leaves this one
        // intact.
        line.SetPoints([.. preview._points]);
    }
}
