namespace Quorvane.Dev;

/// <summary>The starbase's statistics and the generals' ships, sales and panels.</summary>
static class GeneralShots
{
    [Shot("starbase-statistics")]
    static void StarbaseStatistics(Game game)
    {
        StarbasePopup.Show();
        game.Settle();
        StarbasePopup.Instance!.OnRadarsTabShown();
        game.Settle();
        game.The<StarbaseStatisticView>().SceneObject.GetInParents<ScrollView>()!.Amount = Vector2.One;
        game.Advance(seconds: 1);
    }
}
