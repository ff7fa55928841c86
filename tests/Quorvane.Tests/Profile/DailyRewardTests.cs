/*
 * Checks the daily prize from the configured gifts, through the record received at login, to the
 * reel that spins to the won prize. The first class asks the view for the reels of the shipped
 * configuration. The second feeds records to DailyPrizeController and then drives a SlotMachiene
 * by hand with fixed time steps. The controller is a shared instance, which logout replaces.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Profile;

namespace Quorvane.Tests;

/// <summary>
/// Runs through the shipped gifts of days 1 to 5, slot by slot, using a single won prize for all
/// reels.
/// </summary>
public class DailyRewardTests
{
    [Fact]
    public void EveryShippedReelFillsAndKeepsTheWonPrizeClearOfItsEnd()
    {
        using var rig = new FeatureRig();
        // The configuration has to be loaded before its Instance and the view's reels are read.
        DailyRewardConfig.Init();
        var view = new SceneObject("Daily prize").Add<DailyPrizeView>();
        var won = new DailyPrizeView.EnumeratedPrize(EntityType.Credits, 1);

        for (int day = 1; day <= 5; day++)
        {
            Assert.NotNull(DailyRewardConfig.Instance.GetPossibleGifts(day, 0));
            // A null reel marks the end of a day's slots, so the number of slots needn't be known
            // here.
            for (int slot = 0; view.GetPrizesForSlot(day, slot, won) is { } reel; slot++)
            {
                Assert.Equal(10, reel.Count);
                // With ten entries, a first index of at most 7 leaves at least two entries after
                // the won prize.
                Assert.InRange(reel.IndexOf(won), 0, 7);
            }
        }
        // Day 6 lies past the configured days and has no reel even for slot 0.
        Assert.Null(view.GetPrizesForSlot(6, 0, won));
    }
}

/// <summary>The daily bonus as the login hands it over, and the reel that shows one of its prizes.</summary>
public class DailyBonusModelTests
{
    /// <summary>
    /// The three slots cover the cases of one prize, two prizes and none. A constant is needed
    /// because the attribute rows below are built from it.
    /// </summary>
    const string Slots = """
        "dailyGiftSlots": [
            {"resources": {"countables": {"MINIBOT": 12}}},
            {"resources": {"countables": {"CREDITS": 5, "MICROCHIP": 3}}},
            {"resources": {}}
        ]
        """;

    /// <summary>
    /// The totals fit a multiplier applied count times: 5 × 5 = 25 for index 1, and 2 × 2 × 2 = 8
    /// for index 0. Without an index the record reads as -1 and a count of 0, which leaves the
    /// total at 1.
    /// </summary>
    [Theory]
    [InlineData("{}", -1, 0, 0, 1)]
    [InlineData("{\"day\": 2, " + Slots + "}", 2, -1, 0, 1)]
    [InlineData("{\"day\": 3, \"index\": 1, \"count\": 2, " + Slots + "}", 3, 1, 2, 25)]
    [InlineData("{\"day\": 5, \"index\": 0, \"count\": 3, " + Slots + "}", 5, 0, 3, 8)]
    public void The_login_s_record_gives_the_day_the_multiplier_and_a_prize_a_slot(
        string record,
        int day,
        int index,
        int count,
        int total
    )
    {
        using var rig = new FeatureRig();
        BaseModel.LoggedIn = true;
        var bonus = DailyPrizeController.Instance!;
        bonus.DeserializeDailyBonus(DomainRig.Json(record));

        Assert.Equal((day, total), (bonus.CurrentDay, bonus.TotalMultiplier));
        // An empty record has no day and no prizes to compare, so the index and count in its row
        // go unchecked.
        if (day < 0)
            return;
        Assert.Equal((index, count), (bonus.CurrMultiplierInd, bonus.MultiplierCount));
        // A slot with two prizes keeps the later one; one without any is left out.
        Assert.Equal(
            ["MINIBOT 12", "MICROCHIP 3"],
            bonus.CurrentPrizes!.Select(prize =>
                $"{Entity.EntityTypeToName(prize.Entity)} {((DailyPrizeView.EnumeratedPrize)prize).Amount}"
            )
        );
        DailyPrizeController.OnLogout(autologin: false);
        // Logout drops the instance, so the next player doesn't inherit this bonus.
        Assert.NotSame(bonus, DailyPrizeController.Instance);
    }

    [Fact]
    public void A_reel_wraps_its_content_and_rolls_its_turns_to_rest_on_the_won_prize_in_the_middle()
    {
        using var rig = new FeatureRig();
        var strip = new SceneObject("Strip").Add<GridLayout>();
        // The cell height sets the unit of rotation: one entry is 100, and a turn of three entries
        // is 300.
        strip.CellSize = new Vector2(100, 100);
        DailyPrizeView.Prize a = new DailyPrizeView.EnumeratedPrize(EntityType.Credits, 1),
            b = new DailyPrizeView.EnumeratedPrize(EntityType.Credits, 2),
            c = new DailyPrizeView.EnumeratedPrize(EntityType.Credits, 3);

        var reel = new DailyPrizeView.SlotMachiene([a, b, c], 1, strip, showPrizeImmediately: false);
        // One entry is repeated beyond each end, so b, at index 1 of the content, stands at index
        // 2 of the strip.
        Assert.Equal([c, a, b, c, a], reel.ShownPrizes);
        Assert.Same(b, reel.WonPrize);
        // Two turns of 300 plus 100 for the won index 1 make 700.
        Assert.Equal(700, reel.CalcTargetRotation(2));
        // 350 is one turn and 50 more; adding one entry height for the repeated entry in front
        // gives 150, downwards.
        Assert.Equal(new Vector3(0, -150, 0), reel.GetGridLocalPos(350));

        int stops = 0;
        reel.OnStoppedRotating += () => stops++;
        reel.Rotate(1000, 2);
        // The first half second leaves the reel short of its target. The further updates must stop
        // it at exactly 700 and raise the event once, even though one of them may come after it
        // has stopped.
        reel.Update(0.5f);
        Assert.True(reel.IsRotating);
        reel.Update(0.5f);
        reel.Update(0.5f);
        Assert.False(reel.IsRotating);
        Assert.Equal((700f, 1), (reel.CurrentRotation, stops));
        // Entry k stands at k heights up the strip, so the strip lowered by two heights shows the won entry.
        Assert.Equal(new Vector3(0, -200, 0), strip.Transform.LocalPosition);

        // A prize shown immediately starts at its target, so a later update has no stop to report
        // and the count stays at 1.
        var atRest = new DailyPrizeView.SlotMachiene([a, b, c], 2, strip, showPrizeImmediately: true);
        Assert.Equal(atRest.TargetRotation, atRest.CurrentRotation);
        atRest.OnStoppedRotating += () => stops++;
        atRest.Update(0.5f);
        Assert.Equal(1, stops);
    }
}
