/*
 * Checks the auction's lot records without a window: how the time left is written, how the
 * comparer orders lots and how a bid step is worked out. The first two tests need a rig, whose
 * clock also supplies the present time for the expiry.
 */
using Quorvane.Client.Net;
using Quorvane.Client.Trade;

namespace Quorvane.Tests;

/// <summary>The auction's lots: their time left, their order and the step of a bid.</summary>
public class AuctionTests
{
    /// <summary>
    /// Times are in milliseconds, and whole days are dropped: 25 hours read 01:00:00.
    /// </summary>
    [Fact]
    public void TimeLeftShowsHoursOfTheDayMinutesAndSeconds()
    {
        using var rig = new FeatureRig();
        foreach (
            var (left, shown) in new[]
            {
                (3_723_000L, "01:02:03"),
                (25 * 3_600_000L, "01:00:00"),
                (59_000L, "00:00:59"),
            }
        )
            Assert.Equal(shown, new LotInfo { expireAt = rig.Now + left }.timeLeftFormatted);
    }

    [Fact]
    public void TheSameColumnTwiceReversesTheOrder()
    {
        using var rig = new FeatureRig();
        var lots = new List<LotInfo>
        {
            new(20, 300, default, "a"),
            new(5, 900, default, "b"),
            new(10, 100, default, "c"),
        };
        var comparer = new LotInfoComparer { sortType = AuctionSortType.ByTritiy };
        lots.Sort(comparer);
        Assert.Equal(["b", "c", "a"], lots.Select(lot => lot.lotId));
        // Only the flag changes here, so the same column must come out exactly backwards.
        comparer.revert = true;
        lots.Sort(comparer);
        Assert.Equal(["a", "c", "b"], lots.Select(lot => lot.lotId));
        (comparer.sortType, comparer.revert) = (AuctionSortType.ByPrice, false);
        lots.Sort(comparer);
        Assert.Equal(["c", "a", "b"], lots.Select(lot => lot.lotId));
    }

    /// <summary>
    /// The step is the whole-number quotient, raised to 1 when it is zero: 9 by 10 gives 1. A
    /// divisor of 0 also gives 1 instead of failing.
    /// </summary>
    [Fact]
    public void ABidStepIsNeverZero()
    {
        foreach (
            var (price, divisor, step) in new[] { (200, 10, 20), (9, 10, 1), (4, 5, 1), (100, 0, 1), (1000, 5, 200) }
        )
            Assert.Equal(step, LotInfo.StepOf(price, divisor));
    }
}
