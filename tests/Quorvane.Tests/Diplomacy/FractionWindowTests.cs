/*
 * Pins two static calculations of the fraction views with literal values, so neither a game nor a
 * rig is started.
 */
using Quorvane.Client.Diplomacy;

namespace Quorvane.Tests;

/// <summary>What the change of fraction offers and how far a running change has come.</summary>
public class FractionWindowTests
{
    [Fact]
    public void The_change_never_offers_the_current_fraction_so_the_second_entry_after_it_is_the_third_allowed() =>
        Assert.Equal(["A", "C"], ChangeFractionView.ChoicesOf(["A", "B", "C"], "B"));

    /// <summary>
    /// With 2.5 of 10 hours left, 7.5 / 10 is 0.75. An end further off than the whole duration is
    /// held at 0 instead of going negative, and a zero duration gives 1 instead of a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(10 * 3600_000L, 0, (long)(2.5 * 3600_000), 0.75f)]
    [InlineData(10 * 3600_000L, 0, 20 * 3600_000L, 0f)]
    [InlineData(0L, 0, 5, 1f)]
    public void A_change_shows_the_share_of_its_duration_that_has_passed_and_a_change_of_no_duration_is_done(
        long duration,
        long now,
        long end,
        float progress
    ) => Assert.Equal(progress, FractionView.ChangeProgress(duration, now, end), 3);
}
