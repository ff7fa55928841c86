namespace Quorvane.Tests;

public class DailyRewardTests
{
    [IsolatedFact]
    public void EveryShippedReelFillsAndKeepsTheWonPrizeClearOfItsEnd()
    {
        using var rig = new FeatureRig();
        DailyRewardConfig.Init();
        var view = new SceneObject("Daily prize").Add<DailyPrizeView>();
        var won = new DailyPrizeView.EnumeratedPrize(EntityType.Credits, 1);

        for (int day = 1; day <= 5; day++)
        {
            Assert.NotNull(DailyRewardConfig.Instance.GetPossibleGifts(day, 0));
            for (int slot = 0; view.GetPrizesForSlot(day, slot, won) is { } reel; slot++)
            {
                Assert.Equal(10, reel.Count);
                Assert.InRange(reel.IndexOf(won), 0, 7);
            }
        }
        Assert.Null(view.GetPrizesForSlot(6, 0, won));
    }
}
