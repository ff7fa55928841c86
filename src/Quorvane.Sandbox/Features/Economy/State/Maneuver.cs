namespace Quorvane.Sandbox;

/// <summary>How fast, in kilometres an hour, and in which direction an asteroid moves.</summary>
public readonly record struct Course(int Speed, int Bearing)
{
    /// <summary>The shortest signed turn to another course.</summary>
    public int TurnTo(Course other) => (other.Bearing - Bearing + 540) % 360 - 180;
}

/// <summary>A stretch of a manoeuvre in which the course changes evenly.</summary>
public sealed record ManeuverPhase(string Name, Course From, Course To, long Start, long End)
{
    const int StepCount = 10;

    public List<(long Time, Course Course)> Steps() =>
        [
            .. Enumerable
                .Range(0, StepCount + 1)
                .Select(i =>
                    (
                        Time: Start + (End - Start) * i / StepCount,
                        Course: new Course(
                            From.Speed + (To.Speed - From.Speed) * i / StepCount,
                            (From.Bearing + From.TurnTo(To) * i / StepCount + 360) % 360
                        )
                    )
                )
                .DistinctBy(step => step.Time),
        ];
}

/// <summary>A change of course in one phase, or a flight to a destination in several.</summary>
public sealed record Maneuver(List<ManeuverPhase> Phases, bool Accelerated, Place? Destination = null)
{
    public long EndTime => Phases[^1].End;

    /// <summary>The course of the last step begun, which is what the client shows and prices from.</summary>
    public Course CourseAt(long time)
    {
        var phase = Phases.Find(phase => phase.End >= time) ?? Phases[^1];
        return phase.Steps().LastOrDefault(step => step.Time < time, (0, phase.From)).Course;
    }
}
