/*
 * Each shot brings up one window of the starbase or of a captain's ship through the client's own
 * calls, then lets game time pass for it to draw. The ship shots take the player's first captain
 * and his best piloting skill, so the account must have both.
 */
namespace Quorvane.Dev;

/// <summary>The starbase's statistics and the generals' ships, sales and panels.</summary>
static class GeneralShots
{
    [Shot("starbase-statistics")]
    static void StarbaseStatistics(Game game)
    {
        StarbasePopup.Show();
        game.Settle();
        // Instance is read only after the popup has settled.
        StarbasePopup.Instance!.OnRadarsTabShown();
        game.Settle();
        game.The<StarbaseStatisticView>().SceneObject.GetInParents<ScrollView>()!.Amount = Vector2.One;
        game.Advance(seconds: 1);
    }

    [Shot("zoomed-ship")]
    static void ZoomedShip(Game game)
    {
        var captain = PlayerModel.Current.OwnLords[0];
        var skill = captain.GetSkill(TreeSkillCategory.PILOT, captain.BestPilotingSkill!.Name);
        ZoomedShipPopup.Show(skill, captain.Id, captain.type);
        game.Advance(seconds: 1);
    }

    [Shot("buy-premium-ship")]
    static void BuyPremiumShip(Game game)
    {
        var captain = PlayerModel.Current.OwnLords[0];
        BuyPremiumShipButton.ShowBuyPremiumShipPopup(
            captain.GetSkill(TreeSkillCategory.PILOT, captain.BestPilotingSkill!.Name)
        );
        game.Advance(seconds: 1);
    }
}
