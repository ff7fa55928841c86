/*
 * Checks the static calculations behind the manoeuvre window with plain numbers, so no scene or
 * game is needed. They turn a touch into a bearing, two bearings into a signed turn, a speed into
 * a mark's height and a manoeuvre into the key of its phase text.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Oort;

namespace Quorvane.Tests;

/// <summary>How the manoeuvre window reads the dial, the turn between two bearings, the speed scale and the phase text.</summary>
public class ManeuverPlanningTests
{
    /// <summary>
    /// A touch at the very centre has no direction and gives 90. Just left of north the bearing may
    /// round up to 360, so the remainder is compared and both forms of north count as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0)]
    [InlineData(1f, 0f, 90)]
    [InlineData(0f, -1f, 180)]
    [InlineData(-1f, 0f, 270)]
    [InlineData(0f, 0f, 90)]
    [InlineData(-0.001f, 1f, 0)]
    public void A_finger_on_the_dial_gives_the_compass_bearing_it_points_to(float x, float y, int bearing) =>
        Assert.Equal(bearing, AsteroidMovementView.GetAngleFromTouchArea(x, y) % 360);

    /// <summary>
    /// A positive turn raises the bearing. 2,000,000,000 leaves 200 after whole turns, and the
    /// short way to 200 is -160.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, -270f, 90f)]
    [InlineData(0f, 2_000_000_000f, -160f)]
    public void The_turn_between_two_bearings_is_the_short_way_round(float from, float to, float turn) =>
        Assert.Equal(turn, AsteroidMovementView.DeltaAngle(from, to), 0.5f);

    /// <summary>
    /// The scale runs 140 units from -74 to 66, or 14 for each unit of speed; speeds outside 0 to
    /// 10 stop at its ends.
    /// </summary>
    [Theory]
    [InlineData(0f, -74f)]
    [InlineData(10f, 66f)]
    [InlineData(-3f, -74f)]
    [InlineData(11f, 66f)]
    public void The_speed_mark_rises_with_the_speed_from_the_bottom_of_its_scale(float speed, float height) =>
        Assert.Equal(height, AsteroidMovementView.SpeedArrowHeight(speed));

    /// <summary>
    /// Without a target, the change of speed and of bearing together choose the key. With one, a
    /// phase that slows, turns on the spot, speeds up or flies steadily has a key of its own.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 0, 2, false, "OORT_MANEUR_SPEED_DECREASING")]
    [InlineData(0, 2, 0, 6, false, "OORT_MANEUR_SPEED_INCREASING")]
    [InlineData(0, 2, 90, 6, false, "OORT_MANEUR_SPEED_INCREASING_ROTATING")]
    [InlineData(0, 6, 90, 2, false, "OORT_MANEUR_SPEED_DECREASING_ROTATING")]
    [InlineData(0, 4, 90, 4, false, "OORT_MANEUR_ROTATING")]
    [InlineData(0, 4, 0, 0, true, "OORT_MANEUR_PHASE_STOPPING")]
    [InlineData(0, 0, 90, 0, true, "OORT_MANEUR_PHASE_ROTATING")]
    [InlineData(90, 0, 90, 7, true, "OORT_MANEUR_PHASE_SPEED_INCREASING")]
    [InlineData(90, 7, 90, 7, true, "OORT_MANEUR_PHASE_STRAIGHT_TO_POINT")]
    public void The_phase_text_tells_what_the_running_phase_does(
        int startBearing,
        int startSpeed,
        int endBearing,
        int endSpeed,
        bool toPoint,
        string key
    )
    {
        var maneuver = new ManeurModel(
            startBearing,
            startSpeed,
            endBearing,
            endSpeed,
            toPoint ? new OortLocationModel(10, 10) : null
        );
        Assert.Equal(key, AsteroidMovementView.PhaseKey(maneuver));
        maneuver.Destroy();
    }
}
