/*
 * Checks the battle's client-side rules without a running game: records built from JSON or direct
 * calls go in, and the resulting state is read back. Record parses the JSON for the clock and
 * asteroid tests, and Sweep turns a ray's direction into degrees for the two death ray tests. The
 * server clock, the autopilot switches and the list of ray blockers are static, so a test sets the
 * state it needs before it acts. The blocker test also takes its walls out again, since a wall
 * left behind would shorten rays elsewhere.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Tests;

public class BattleModelTests
{
    static CommandData Record(string json) => CommandDataConverter.FromWholeJsonString(json, "test")!;

    [Fact]
    public void Event_times_before_the_awakening_leave_the_clock_alone()
    {
        AppGlobalVariables.SyncWithServerTime(1_000_000);
        var before = AppGlobalVariables.ServerTick;

        BattleEvent.Create(Record("""{"type": 13, "time": 9000000, "shipId": 1}"""));

        Assert.Equal(before, AppGlobalVariables.ServerTick);
        // From here on event times drive the clock: the same record that changed nothing above now
        // sets it to about 9,000,000. The margin of 100 allows for time running on between the two
        // calls.
        AppGlobalVariables.InitServerDeltaLog();
        BattleEvent.Create(Record("""{"type": 13, "time": 9000000, "shipId": 1}"""));
        Assert.InRange(AppGlobalVariables.ServerTick, 9_000_000 - 100, 9_000_000 + 100);
    }

    [Fact]
    public void Asteroids_come_once_by_id_and_never_after_their_explosion()
    {
        BattleConfig.Instance.SceneWidth = 3000;
        var asteroids = new SceneObject("Asteroid manager").Add<AsteroidManager>();
        asteroids.Init(
            Record(
                """
                {"splines": [{"id": 1, "travelDuration": 1000, "controlPoints": [{"x": 0, "y": 0}, {"x": 100, "y": 0}]}],
                 "asteroids": [{"id": 5, "asteroidSize": 20, "trajectory": {"trajectoryType": 0, "timeshift": 0, "yShift": 0, "xShift": 0, "splineId": 1}}]}
                """
            )
        );
        var again = Record(
            """{"id": 5, "asteroidSize": 40, "trajectory": {"trajectoryType": 0, "timeshift": 0, "yShift": 0, "xShift": 0, "splineId": 1}}"""
        );

        // The second record for id 5 brings size 40, but the asteroid of size 20 from Init stays.
        asteroids.AddAsteroid(again, 0);
        Assert.Equal(20, asteroids.GetAsteroid(5)!.Size);
        Assert.Equal(AsteroidType.DIAMOND, asteroids.GetAsteroid(5)!.Type);

        asteroids.DestroyAsteroid(5);
        asteroids.AddAsteroid(again, 0);
        // Id 6 explodes before it was ever added. The explosion is remembered all the same, so the
        // late record for 6 adds nothing, just as the repeated one for 5 does not.
        asteroids.DestroyAsteroid(6);
        asteroids.AddAsteroid(Record(again.ToJson().Replace("\"id\":5", "\"id\":6")), 0);

        Assert.Empty(asteroids.Asteroids);
    }

    [Fact]
    public void Autopilot_and_auto_shooting_exclude_each_other_once_confirmed()
    {
        AutoPilotController.Init();

        // Each confirmation switches its own mode on and the other one off, so both orders are
        // tried.
        AutoPilotController.OnAutoShootingEnabledResponse(true);
        AutoPilotController.OnAutopilotEnabledResponse(true);
        Assert.True(AutoPilotController.AutopilotOn);
        Assert.False(AutoPilotController.AutoShootingOn);

        AutoPilotController.OnAutoShootingEnabledResponse(true);
        Assert.False(AutoPilotController.AutopilotOn);
        Assert.True(AutoPilotController.AutoShootingOn);
    }

    [Theory]
    [InlineData(-100, 0)]
    [InlineData(0, 0)]
    [InlineData(500, 45)]
    [InlineData(1000, 90)]
    [InlineData(5000, 90)]
    public void A_death_ray_sweeps_from_its_start_angle_to_its_end(long elapsed, float degrees)
    {
        // The sweep runs from 0 to 90 degrees between 10,000 and 11,000 on the server clock. At
        // 10,500 half of it is done, which gives 45; instants outside the span are held at the
        // nearer end.
        var ray = new DeathRayShell(1, EntityType.DeathRay, 1000, 0, 90, false, 10_000, Vector3.Zero, 11_000);

        Assert.Equal(degrees, Sweep(ray, 10_000 + elapsed), 0.01f);
    }

    /// <summary>
    /// Start and end both lie at 10,000, so there is no span to divide by; the ray must give its
    /// end angle even with the clock at 0.
    /// </summary>
    [Fact]
    public void A_death_ray_without_a_sweep_stands_at_its_end_angle() =>
        Assert.Equal(
            90,
            Sweep(new DeathRayShell(1, EntityType.DeathRay, 1000, 0, 90, false, 10_000, Vector3.Zero, 10_000), 0),
            0.01f
        );

    // The ray reads the server clock, so the clock is set to the wanted instant first.
    static float Sweep(DeathRayShell ray, long serverTime)
    {
        AppGlobalVariables.SyncWithServerTime(serverTime);
        var direction = ray.Direction;
        return MathF.Atan2(direction.Y, direction.X) * Maths.ToDegrees;
    }

    [Fact]
    public void Two_blockers_on_a_ray_stop_it_at_the_nearer_whatever_their_order()
    {
        var far = new Wall(new(600, 100), new(600, -100));
        var near = new Wall(new(400, 100), new(400, -100));
        // The farther wall goes in first, so taking the first hit found would stop the ray at 600
        // instead of by the wall at 400.
        DeathRayShell.AddBlocker(far);
        DeathRayShell.AddBlocker(near);
        try
        {
            var end = DeathRayShell.GetBlockedRayEnd(Vector2.Zero, new Vector2(1000, 0));
            Assert.InRange(end.X, 290, 400.01f);
            Assert.Equal(0, end.Y, 0.01f);
        }
        finally
        {
            DeathRayShell.RemoveBlocker(far);
            DeathRayShell.RemoveBlocker(near);
        }
        // With both walls removed the same ray reaches its full 1000 again, which shows that
        // RemoveBlocker took effect.
        Assert.Equal(new Vector2(1000, 0), DeathRayShell.GetBlockedRayEnd(Vector2.Zero, new Vector2(1000, 0)));
    }

    sealed record Wall(Vector2 Pt1, Vector2 Pt2) : IDeathRayBlocker
    {
        /// <summary>
        /// Points back along the ray, towards its origin at zero.
        /// </summary>
        public Vector2 Forward => new(-1, 0);
    }
}
