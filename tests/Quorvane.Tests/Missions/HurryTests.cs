using Quorvane.Client.Missions;

namespace Quorvane.Tests;

/// <summary>A hurried flight is charged only when the windows, which show whole seconds, can show it shorter.</summary>
public class HurryTests
{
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
}
