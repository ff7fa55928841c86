/*
 * Checks the paths that battle objects follow. Paths are built from a server record by
 * Trajectory.CreateTrajectory, or straight from a constructor, and then sampled at a number of
 * milliseconds since their start. The expected points are worked out by hand, so a change to a
 * formula shows up as a wrong coordinate. Asteroid paths also need a table of splines and the
 * scene width from the shared BattleConfig, which has to be set before they are sampled.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Net;

namespace Quorvane.Tests;

public class TrajectoryTests
{
    static CommandData Record(string json) => CommandDataConverter.FromWholeJsonString(json, "test")!;

    [Fact]
    public void A_ballistic_shell_follows_the_formula_the_server_steps()
    {
        var shell = Trajectory.CreateTrajectory(
            Record(
                """{"trajectoryType": 1, "xy0": {"x": 100.0, "y": 200.0}, "dXy": {"x": 300.0, "y": 400.0}, "gravityControl": {"gravityX": 0.0, "gravityY": -98.0}}"""
            ),
            5000,
            null
        );

        // Before its start the shell waits at xy0 instead of being traced backwards.
        Assert.Equal(new Vector2(100, 200), shell.GetAtElapsedTime(-1));
        Assert.Equal(new Vector2(100, 200), shell.GetAtElapsedTime(0));
        // After one second x = 100 + 300 and y = 200 + 400 - 98 / 2 = 551, so the speeds are per
        // second while the elapsed time is in milliseconds.
        Assert.Equal(new Vector2(400, 551), shell.GetAtElapsedTime(1000));
        Assert.Equal(5000, shell.StartServerTime);
        Assert.False(shell.IsFinishedMoving());
        // The derivative that is not normalized is the whole shift since time 0, not a speed per
        // second.
        Assert.Equal(
            shell.GetAtElapsedTime(300) - shell.GetAtElapsedTime(0),
            shell.GetDerivativeAtElapsedTimeNotNormalized(300)
        );
    }

    /// <summary>
    /// With a duration of 0 there is no fraction of the way to work out: up to time 0 the start
    /// holds, and from 1 on the end.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    [InlineData(1, 100)]
    [InlineData(1000, 100)]
    public void A_straight_path_without_time_is_at_its_end_at_once(long elapsed, float x)
    {
        var line = new LinearTrajectory(Vector2.Zero, new Vector2(100, 0), 0);

        Assert.Equal(new Vector2(x, 0), line.GetAtElapsedTime(elapsed));
    }

    [Fact]
    public void A_straight_path_ends_at_max_time_and_a_static_one_is_finished_from_the_start()
    {
        var line = new LinearTrajectory(Vector2.Zero, new Vector2(100, 50), 2000);
        var still = Trajectory.CreateTrajectory(Record("""{"trajectoryType": 3, "xy": {"x": 7, "y": 8}}"""), 0, null);

        Assert.Equal(new Vector2(50, 25), line.GetAtElapsedTime(1000));
        Assert.Equal(new Vector2(100, 50), line.GetAtElapsedTime(2000));
        Assert.True(still.IsFinishedMoving());
        Assert.Equal(0, still.MaxTime);
        Assert.Equal(new Vector2(7, 8), still.EndPosition);
        // 259 is 256 + 3 and is accepted as a kind. With no "xy" in the record the position falls
        // back to zero.
        Assert.Equal(
            Vector2.Zero,
            Trajectory.CreateTrajectory(Record("""{"trajectoryType": 259}"""), 0, null).GetAtElapsedTime(0)
        );
    }

    [Theory]
    [InlineData(4, "Spline")]
    [InlineData(7, "ZBallisticTrajectory")]
    public void Kinds_that_no_record_makes_are_refused(int type, string name)
    {
        // The refusal comes from CreateTrajectory itself, and its message carries the name of the
        // kind, not the number.
        var error = Assert.Throws<InvalidOperationException>(() =>
            Trajectory.CreateTrajectory(Record($$"""{"trajectoryType": {{type}}}"""), 0, null)
        );

        Assert.Equal("invalid trajectory type: " + name, error.Message);
    }

    [Fact]
    public void A_spline_passes_its_points_on_time_and_wraps()
    {
        List<Vector2> points = [new(0, 0), new(100, 0), new(200, 100), new(300, 0), new(400, 0)];
        // Five points make four segments of 1000 each. At 4000 the path is back at its first
        // point, so the last point is not what a full turn returns.
        var spline = new SplineTrajectory(4000, points, 0, 1);

        Assert.Equal(points[0], spline.GetAtElapsedTime(0));
        Assert.Equal(points[1], spline.GetAtElapsedTime(1000));
        Assert.Equal(points[2], spline.GetAtElapsedTime(2000));
        Assert.Equal(points[0], spline.GetAtElapsedTime(4000));
    }

    [Fact]
    public void A_spline_without_a_segment_stands_at_its_first_point()
    {
        // One point, no duration and no points at all each leave nothing to interpolate, and must
        // neither divide by zero nor index past the list.
        Assert.Equal(new Vector2(5, 6), new SplineTrajectory(4000, [new(5, 6)], 0, 1).GetAtElapsedTime(1234));
        Assert.Equal(new Vector2(5, 6), new SplineTrajectory(0, [new(5, 6), new(9, 9)], 0, 1).GetAtElapsedTime(77));
        Assert.Equal(Vector2.Zero, new SplineTrajectory(4000, [], 0, 1).GetAtElapsedTime(77));
    }

    [Fact]
    public void An_asteroid_wraps_round_the_field_but_stays_left_of_it()
    {
        BattleConfig.Instance.SceneWidth = 3000;
        var splines = new Dictionary<int, SplineTrajectory>
        {
            [3] = new SplineTrajectory(1000, [new(0, 0), new(1000, 0)], 0, 3),
        };

        // The spline starts at x = 0, so the shift alone decides: 3100 - 3000 = 100, whereas -100
        // is not brought round to 2900.
        Assert.Equal(new Vector2(100, 20), Asteroid("3100", splines).GetAtElapsedTime(0));
        Assert.Equal(new Vector2(-100, 20), Asteroid("-100", splines).GetAtElapsedTime(0));
        Assert.Throws<KeyNotFoundException>(() =>
            Trajectory.CreateTrajectory(
                Record("""{"trajectoryType": 0, "timeshift": 0, "yShift": 0, "xShift": 0, "splineId": 9}"""),
                0,
                splines
            )
        );
    }

    /// <summary>
    /// The shift is pasted into the JSON as it stands, so it must be a valid number, and the table
    /// must hold spline 3.
    /// </summary>
    static Trajectory Asteroid(string xShift, Dictionary<int, SplineTrajectory> splines) =>
        Trajectory.CreateTrajectory(
            CommandDataConverter.FromWholeJsonString(
                $$"""{"trajectoryType": 0, "timeshift": 0, "yShift": 20, "xShift": {{xShift}}, "splineId": 3}""",
                "test"
            )!,
            0,
            splines
        );
}
