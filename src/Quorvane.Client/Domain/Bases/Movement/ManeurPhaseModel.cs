namespace Quorvane.Client.Domain;

/// <summary>One phase of a manoeuvre, with the timed steps of speed and bearing on the way to its end.</summary>
public class ManeurPhaseModel
{
    List<Step> _steps = [];

    public ManeurPhaseModel(
        int startBearing,
        int startSpeed,
        int endBearing,
        int endSpeed,
        long endUpdateTime,
        IEnumerable<Step>? steps
    ) => UpdateParams(startBearing, startSpeed, endBearing, endSpeed, endUpdateTime, steps);

    public int StartBearing { get; private set; }
    public int StartSpeed { get; private set; }
    public int EndBearing { get; private set; }
    public int EndSpeed { get; private set; }
    public long EndTime { get; private set; }

    public void UpdateParams(
        int startBearing,
        int startSpeed,
        int endBearing,
        int endSpeed,
        long endUpdateTime,
        IEnumerable<Step>? steps
    )
    {
        (StartBearing, StartSpeed) = (startBearing, startSpeed);
        (EndBearing, EndSpeed, EndTime) = (endBearing, endSpeed, endUpdateTime);
        _steps = [.. steps ?? []];
    }

    public void UpdateFrom(ManeurPhaseModel phase) =>
        UpdateParams(
            phase.StartBearing,
            phase.StartSpeed,
            phase.EndBearing,
            phase.EndSpeed,
            phase.EndTime,
            phase._steps
        );

    /// <summary>The last of several steps never answers: it is the end of the phase itself.</summary>
    public void GetBearingShift(long time, out int speed, out int bearing)
    {
        var next = 1;
        while (next < _steps.Count - 1 && _steps[next].Time < time)
            next++;
        (speed, bearing) =
            _steps.Count == 0 ? (EndSpeed, EndBearing) : (_steps[next - 1].Speed, _steps[next - 1].Bearing);
    }

    public override string ToString() =>
        $"[ManeurPhaseModel: EndBearing={EndBearing}, EndSpeed={EndSpeed}, EndTime={EndTime}, steps count = {_steps.Count}]";

    /// <summary>The speed and bearing from a server time on.</summary>
    public readonly record struct Step(int Speed, int Bearing, long Time);
}
