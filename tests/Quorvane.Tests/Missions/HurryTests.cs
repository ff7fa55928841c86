/*
 * Checks, in milliseconds, when MissionPriceCalculator finds that hurrying a flight gains nothing,
 * and when it finds the gain only a little one.
 */
using Quorvane.Client.Missions;

namespace Quorvane.Tests;

/// <summary>A hurried flight is charged only when the windows, which show whole seconds, can show it shorter.</summary>
public class HurryTests
{
    /// <summary>
    /// Less than a second off counts as nothing, as 30,400 against 30,000; a full second, 31,000
    /// against 30,000, is a gain.
    /// </summary>
    [Theory]
    [InlineData(30_000, 30_000, true)]
    [InlineData(30_400, 30_000, true)]
    [InlineData(120_999, 120_000, true)]
    [InlineData(31_000, 30_000, false)]
    [InlineData(60_000, 30_000, false)]
    [InlineData(30_000, long.MaxValue, true)]
    public void Hurrying_gains_nothing_unless_the_flight_is_a_whole_shown_second_shorter(
        long duration,
        long hurried,
        bool nothing
    ) => Assert.Equal(nothing, MissionPriceCalculator.HurryingGainsNothing(duration, hurried));

    /// <summary>
    /// Saving 2 seconds of 30 is little; 8 of 12, or 300 of 3,600, is not. A hurried time above the
    /// duration saves 0, not a negative number.
    /// </summary>
    [Theory]
    [InlineData(30_000, 30_000, 0, true)]
    [InlineData(122_000, 120_000, 2, true)]
    [InlineData(30_000, 28_000, 2, true)]
    [InlineData(12_000, 4_000, 8, false)]
    [InlineData(3_600_000, 3_300_000, 300, false)]
    [InlineData(30_000, long.MaxValue, 0, true)]
    public void A_hurry_that_saves_a_few_shown_seconds_of_a_longer_flight_is_only_a_little_one(
        long duration,
        long hurried,
        long saved,
        bool little
    ) => Assert.Equal((saved, little), MissionPriceCalculator.HurryGain(duration, hurried));
}
