/*
 * Places a mission's marker between two map positions and redraws its trail, once in Show and then
 * on each frame tick while no scene change is running. UpdatePos needs a mission, the map view and
 * both end points; lacking one, it leaves marker and trail as they were.
 */
using System.Runtime.InteropServices;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Oort;

/// <summary>A mission in flight: a marker on its way and a trail back to where it set out.</summary>
public class OortMissionLodView : OortEntityLodView
{
    const float NearestToStart = 0.1f;

    [Wired(Optional = true)]
    internal LineStrip? _trajectory;

    [Copied]
    internal float _distancePerEdge = 0.2f;

    OortMissionModel? _missionModel;
    int _vertexCount;

    public override void Show(OortEntityModel? model, Action? onPressed)
    {
        base.Show(model, onPressed);
        _missionModel = model as OortMissionModel;
        AppUtils.Assert(_missionModel != null, "model should  be OortMissionEntity");
        UpdatePos();
    }

    protected override void FrameTick()
    {
        if (!Scene.IsSceneChanging)
            UpdatePos();
    }

    void UpdatePos()
    {
        if (
            _missionModel?.Mission is not { } mission
            || OortView2.Instance.OrNull() is not { } scene
            || !_missionModel.CalcSourceAndDestination(scene, out var source, out var destination)
        )
            return;
        var (start, end) = mission.isMovingToDestination ? (source, destination) : (destination, source);
        float length = (start - end).Length();
        // Progress has a floor, so the marker stands at least 0.1 from its start: over a length of
        // 2, t is at least 0.05. Coinciding ends give 1 and avoid a division by zero.
        float t = Math.Clamp(MathF.Max(length > 0 ? NearestToStart / length : 1, mission.FlightProgress), 0, 1);
        Transform.Position = Vector3.Blend(start, end, t);
        SetLine(start, Transform.Position);
    }

    void SetLine(Vector3 start, Vector3 end)
    {
        if (_trajectory == null)
            return;
        // At least two points keep the divisor count - 1 above zero. A trail of 0.9 at 0.2 per
        // edge gets 5 points, running from the marker back to the start.
        int count = Math.Max(2, (int)MathF.Ceiling((end - start).Length() / _distancePerEdge));
        if (count != _vertexCount)
        {
            _vertexCount = count;
            CollectionsMarshal.SetCount(_trajectory.Points, count);
        }
        for (int i = 0; i < count; i++)
            _trajectory.Points[i] = end - (end - start) * i / (count - 1);
        _trajectory.IsLocal = false;
        _trajectory.SetPoints(CollectionsMarshal.AsSpan(_trajectory.Points));
    }
}
