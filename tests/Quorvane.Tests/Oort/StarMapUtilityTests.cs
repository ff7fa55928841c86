/*
 * Checks the conversions that the star map relies on: cannon counts to entity kinds and back,
 * broken cannons from a starbase record, the remaining course of a mission, and the thickness of
 * its line. The StarMapUtility cases run on hand-made records with no scene. Mission cases build
 * their dates around one reading of AppGlobalVariables.ServerTick, because the method under test
 * is given no time. The camera case needs a live component, so it sets up an EngineRig before it
 * creates a scene object.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Oort;
using Quorvane.Client.Scenery;

namespace Quorvane.Tests;

/// <summary>The kinds of object that stand for starbases, and the cannons a starbase model shows broken.</summary>
public class StarMapUtilityTests
{
    /// <summary>
    /// Counts outside 1 to 6 give UNKNOWN, and the alien flag doesn't change that: 7 with an alien
    /// holder is still UNKNOWN.
    /// </summary>
    [Theory]
    [InlineData(0, false, StarMapEntity.UNKNOWN)]
    [InlineData(7, true, StarMapEntity.UNKNOWN)]
    [InlineData(1, false, StarMapEntity.STARBASE_1)]
    [InlineData(3, false, StarMapEntity.STARBASE_3)]
    [InlineData(6, true, StarMapEntity.STARBASE_6_ALIEN)]
    public void A_starbase_kind_goes_by_its_cannons_and_whether_an_alien_holds_it(
        int cannons,
        bool isAlien,
        StarMapEntity kind
    ) => Assert.Equal(kind, StarMapUtility.StarMapEntityByStarbase(cannons, isAlien));

    /// <summary>
    /// A kind that is no starbase answers -1 rather than 0, so callers can tell it from a count of
    /// cannons.
    /// </summary>
    [Theory]
    [InlineData(StarMapEntity.STARBASE_1, 1, false)]
    [InlineData(StarMapEntity.STARBASE_6, 6, false)]
    [InlineData(StarMapEntity.STARBASE_3_ALIEN, 3, true)]
    [InlineData(StarMapEntity.MAIN_ASTEROID_PREMIUM_2, -1, false)]
    [InlineData(StarMapEntity.MAIN_ASTEROID_DEFAULT, -1, false)]
    public void Only_starbase_kinds_carry_weapons(StarMapEntity kind, int weapons, bool isAlien) =>
        Assert.Equal(
            (weapons, isAlien),
            (StarMapUtility.GetWeaponsCountByStarbase(kind), StarMapUtility.IsStarbaseAlien(kind))
        );

    [Fact]
    public void The_broken_cannons_are_their_places_in_the_record_and_no_record_has_none()
    {
        // The fourth argument differs between the entries: false at place 0, true at 1 and 2,
        // which are the places expected back as broken.
        var starbase = new StarBaseInfo
        {
            cannons =
            [
                new StarbaseCannonModel(EntityType.None, 0, 0, false, false, -1, -1),
                new StarbaseCannonModel(EntityType.None, 0, 1, true, false, -1, -1),
                new StarbaseCannonModel(EntityType.None, 0, 2, true, false, -1, -1),
            ],
        };

        // Sorting first keeps the check independent of the order in which the places are returned.
        Assert.Equal([1, 2], StarMapUtility.getStarbaseDamagedCannons(starbase).Order());
        Assert.Empty(StarMapUtility.getStarbaseDamagedCannons(null));
        Assert.Empty(
            StarMapUtility.getStarbaseDamagedCannonsBySectorEntity(
                new CustomSectorEntity(OortEntityType.SHIP_FRAGMENTS)
            )
        );
    }

    /// <summary>
    /// Progress since the last report, ten seconds long here, is held within a hundredth of either end and halved; the
    /// line starts where the last report left the mission, and a returning one runs back from the destination. A held
    /// progress is exact, whatever the clock did meanwhile; one under way may move by the milliseconds the test takes.
    /// </summary>
    [Theory]
    [InlineData(15_000, -5_000, false, 0.495f, 1e-6f)]
    [InlineData(40_000, -30_000, true, 0.495f, 1e-6f)]
    [InlineData(0, 10_000, false, 0.005f, 1e-6f)]
    [InlineData(-20_000, 30_000, false, 0.005f, 1e-6f)]
    [InlineData(5_000, 5_000, true, 0.25f, 0.01f)]
    public void A_mission_is_drawn_along_what_is_left_of_its_course(
        long sincePrevious,
        long toArrival,
        bool returning,
        float k,
        float tolerance
    )
    {
        // In the last row 5,000 of 10,000 ms have passed, so progress is 0.5 and k is 0.25. In the
        // first, 15,000 of 10,000 would be 1.5; it is held at 0.99 and halved to 0.495.
        long now = AppGlobalVariables.ServerTick;
        var mission = new ExplorationMissionInfo
        {
            previousUpdateDate = now - sincePrevious,
            nextUpdateDate = now + toArrival,
            travellingTime = 2 * (sincePrevious + toArrival),
            status = returning ? ExplorationMissionStatus.RETURNING : ExplorationMissionStatus.MOVING_TO_DESTINATION,
        };
        // The travelling time is twice the report span, so half of the course lies behind at the
        // last report. That puts the start of the line at x = 5 in both directions.
        var (start, end) = (new Vector3(0, 0, 0), new Vector3(10, 0, 0));

        var movement = StarMapUtility.getMissionProgressMovement(mission, new StarMapResource(), start, end, 0.5f);

        // A tolerance of 0.01 in k is 0.02 of progress, or 200 ms of a ten-second span.
        Assert.Equal(k, movement.k, tolerance);
        Assert.Equal(returning, movement.isReturning);
        Assert.Equal(returning ? start : end, movement.endPosition);
        Assert.Equal(new Vector3(5, 0, 0), movement.startPosition);
    }

    [Fact]
    public void A_mission_without_a_report_span_stands_still_at_its_start()
    {
        long now = AppGlobalVariables.ServerTick;
        // Equal dates make the span zero, which progress can't be divided by. The expected k is
        // exactly 0, not the lower hold of 0.005.
        var mission = new ExplorationMissionInfo { previousUpdateDate = now, nextUpdateDate = now };
        var movement = StarMapUtility.getMissionProgressMovement(
            mission,
            new StarMapResource(),
            Vector3.Zero,
            Vector3.UnitX,
            0.5f
        );
        Assert.Equal((Vector3.Zero, 0f), (movement.startPosition, movement.k));
    }

    [Theory]
    [InlineData(0.05f, 30, 15, 0.04f)]
    [InlineData(1, 30, 15, 0.004f)]
    [InlineData(1, 60, 30, 0.04f)]
    public void A_mission_line_thins_as_the_camera_comes_close(float min, float max, float distance, float side)
    {
        using var rig = new EngineRig();
        // A tuple assignment stores from left to right, so both limits are in place before
        // Distance is set.
        var orbit = new SceneObject("Camera").Add<ExtendedDragOrbit>();
        (orbit.minDistance, orbit.maxDistance, orbit.Distance) = (min, max, distance);
        // X and Y are replaced by the computed side while Z, here 7, comes back unchanged. The
        // first two rows differ in the minimum distance alone, yet give 0.04 and 0.004, so the
        // side depends on the orbit's limits as well as on the distance.
        var scale = MissionBehaviour.ScaleFor(orbit, new Vector3(1, 1, 7));
        Assert.Equal(side, scale.X, 0.0001f);
        Assert.Equal(side, scale.Y, 0.0001f);
        Assert.Equal(7, scale.Z);
    }
}
