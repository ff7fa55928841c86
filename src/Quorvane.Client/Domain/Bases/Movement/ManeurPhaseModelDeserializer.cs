/*
 * Turns a phase record into a ManeurPhaseModel by replaying its steps in order of time. Speed and
 * bearing run on from the values the caller passes in, so each stored step has both.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Reads one phase of a manoeuvre; a step keeps whatever value it does not name.</summary>
public static class ManeurPhaseModelDeserializer
{
    const int Unchanged = -1;

    public static ManeurPhaseModel Create(CommandData data, int initialSpeed, int initialBearing)
    {
        var endBearing = Whole(data.GetFloat("bearing"));
        var endSpeed = Whole(data.GetFloat("speed"));
        // The keys are times. OrderBy is stable, so after Reverse, steps with equal times come in
        // the opposite of their record order.
        var timed = data.GetCommandData("steps")
            .NamedRecords()
            .Select(step => (Time: long.Parse(step.Key, CultureInfo.InvariantCulture), step.Record))
            .Reverse()
            .OrderBy(step => step.Time);

        var steps = new List<ManeurPhaseModel.Step>();
        var (speed, bearing) = (initialSpeed, initialBearing);
        foreach (var (time, record) in timed)
        {
            // From speed 5 and bearing 90, a step naming only speed 8 becomes (8, 90), and a next
            // one naming only bearing 100 becomes (8, 100).
            speed = ValueOr(record, "speed", speed);
            bearing = ValueOr(record, "bearing", bearing);
            steps.Add(new(speed, bearing, time));
        }
        return new ManeurPhaseModel(
            initialBearing,
            initialSpeed,
            endBearing,
            endSpeed,
            data.GetLong("endTime", 0),
            steps
        );
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    internal static int Whole(float value) => (int)MathF.Round(value);

    static int ValueOr(CommandData step, string key, int running) =>
        Whole(step.GetFloat(key, Unchanged)) is not Unchanged and var value ? value : running;
}
