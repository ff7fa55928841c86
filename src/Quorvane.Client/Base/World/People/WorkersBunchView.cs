/*
 * Fills one building with copies of a template figure, each playing a motion suited to the group's
 * record. InitAnimation must come first, because the record it stores decides the motions and the
 * group's rank. ShowWorkersCount can then be called repeatedly, and each call builds the figures
 * anew.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Base;

/// <summary>The group of worker figures at one building.</summary>
public class WorkersBunchView : Behaviour, IComparable<WorkersBunchView>
{
    [Wired]
    internal List<MotionClip> _working1Hex = [];

    [Wired]
    internal List<MotionClip> _working3Hex = [];

    [Wired]
    internal List<MotionClip> _working7Hex = [];

    [Wired]
    internal List<MotionClip> _idle7Hex = [];

    [Wired]
    internal WorkerHolderView _singleWorkerTemplate = null!;

    readonly List<WorkerHolderView> _workerViews = [];

    public BuildingStateVisualizationModel Model { get; private set; } = null!;
    public int WorkersToShow { get; private set; }

    /// <summary>
    /// The order of the cases matters: idle workers get the idle motions whatever the building's
    /// size. Work and construction share the other lists, chosen by size.
    /// </summary>
    List<MotionClip> Motions =>
        Model switch
        {
            { Type: BuildingStateVisualizationModel.StateVisualization.WorkersIdle } => _idle7Hex,
            { HexCount: BuildingPositionType.SingleHex } => _working1Hex,
            { HexCount: BuildingPositionType.TripleHex } => _working3Hex,
            _ => _working7Hex,
        };

    public void InitAnimation(BuildingStateVisualizationModel model, Transform parent)
    {
        Transform.SetParent(parent);
        Transform.ResetLocalPose();
        Model = model;
        // This is only logged, and the group is set up all the same.
        if (model.Paused)
            DebugLog.Error("cant show workers for paused construction - there are no workers there.");
    }

    /// <summary>Replaces all figures by new ones, each at a random point of a random motion.</summary>
    public void ShowWorkersCount(int workersToShow)
    {
        WorkersToShow = workersToShow;
        // The template only serves for copying, so it stays hidden and CreateFigure switches each
        // copy on.
        _singleWorkerTemplate.SceneObject.SetActive(false);
        _workerViews.ForEach(figure => figure.SceneObject.Destroy());
        _workerViews.Clear();
        // A count of 0 leaves the group empty; for any other, the chosen list must hold at least
        // one motion.
        for (int i = 0; i < workersToShow; i++)
            _workerViews.Add(CreateFigure(Motions[Dice.Range(0, Motions.Count)]));
    }

    public int CompareTo(WorkersBunchView? other) =>
        other == null ? -1 : WorkersVisualizationSettings.CompareViews(this, other);

    WorkerHolderView CreateFigure(MotionClip motion)
    {
        var figure = _singleWorkerTemplate.Copy(Transform);
        figure.SceneObject.SetActive(true);
        if (figure.animation is { } player)
        {
            player.Play(motion.Name);
            // A random starting point keeps figures with the same motion from moving in step.
            player[motion.Name].Progress = Dice.Value;
            player.ApplyPose();
        }
        figure.Transform.LocalRotation = Quaternion.About(Vector3.UnitY, Dice.Value * 3600);
        figure.Transform.LocalPosition = Vector3.Zero;
        return figure;
    }
}
