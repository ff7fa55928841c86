/*
 * Checks the drawing helpers by counting what they add to DebugLines, a static list, which is why
 * each drawing test empties it before it draws. The battle server's command takes the same path,
 * from JSON text through an event to that list. The remaining tests call the overlay's pages
 * directly with typed text and look at what they return.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.DevTools;
using Quorvane.Client.Net;

namespace Quorvane.Tests;

/// <summary>The overlay's shapes drawn as lines in the world, and what the star map page makes of typed places.</summary>
public sealed class DebugDrawingTests
{
    /// <summary>
    /// There is no minimum number of segments, so a circle of radius 0.4 draws nothing.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0)]
    [InlineData(3f, 3)]
    [InlineData(10f, 10)]
    public void A_circle_has_a_segment_per_unit_of_radius(float radius, int segments)
    {
        DebugLines.Clear();
        DebugPanel.DrawCircle(Vector2.Zero, radius, Color.White, 0);
        Assert.Equal(segments, DebugLines.Count);
    }

    [Fact]
    public void A_half_circle_keeps_the_segments_that_start_strictly_on_the_normal_s_side_and_a_cross_is_two_lines()
    {
        DebugLines.Clear();
        DebugPanel.DrawHalfCircle(new Vector2(2, 3), 4, new Vector2(1, 0), Color.White, 5);
        // A circle of radius 4 has four segments, a quarter turn apart. One starts on the side the
        // normal (1, 0) points to; those that start at right angles to it are not strictly on that
        // side and are dropped.
        Assert.Equal(1, DebugLines.Count);

        DebugLines.Clear();
        DebugPanel.DrawCross(Vector3.One, 0.05f, Color.Gray, 0);
        Assert.Equal(2, DebugLines.Count);
        DebugLines.Clear();
    }

    [Fact]
    public void The_battle_server_s_drawing_gives_each_line_and_each_circle_s_segments()
    {
        DebugLines.Clear();
        var record = CommandData.FromString(
            """{"duration": 2500, "lines": [{"xy0": {"x": 0, "y": 0}, "xy1": {"x": 10, "y": 5}}],"""
                + """ "circles": [{"radius": 3.2, "xy": {"x": 4, "y": 4}}]}""",
            "debug geometry"
        )!;
        new EventDrawDebugGeometry(record, 0).Execute();
        // One for the line and three for the circle, whose radius of 3.2 loses its fraction.
        Assert.Equal(1 + 3, DebugLines.Count);
        DebugLines.Clear();
    }

    [Fact]
    public void A_typed_place_that_is_no_number_counts_as_zero_and_an_unknown_asteroid_type_sends_nothing()
    {
        OortPage.SetLocation("east", "10");
        var place = OortPage.Location();
        Assert.Equal((0f, 10f), (place.longitude, place.latitude));
        Assert.False(OortPage.CreateEmptyAsteroid(place, "NO_SUCH_TYPE"));
        // A number is refused just as an unknown name is, although .NET's own enum parsing accepts
        // numeric text.
        Assert.False(OortPage.CreateEmptyAsteroid(place, "77"));
        Assert.Equal((5, 2), (MissionsPage.RaidSpies(12), MissionsPage.RaidSpies(2)));
        // The location is static, so it is put back to zero for whatever reads it next.
        OortPage.SetLocation("0", "0");
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData("fALSE", false)]
    [InlineData("yes", null)]
    [InlineData("", null)]
    public void A_premium_flag_is_true_or_false_in_any_case_and_nothing_else(string typed, bool? flag) =>
        Assert.Equal(flag, PremiumPage.Flag(typed));
}
