/*
 * Shows the premium services window and the popups that sell or manage one service. Open shows the
 * window, lets it settle and returns the view, on which the tab shots call the tab handlers
 * directly. The proposition and management shots skip Open and call static methods that bring up
 * their own popup.
 */
namespace Quorvane.Dev;

/// <summary>The premium services window on each tab, and the dialogue that buys a service of the whole player.</summary>
static class PremiumShots
{
    [Shot("premium")]
    static void Account(Game game) => Open(game);

    [Shot("premium-global")]
    static void Global(Game game)
    {
        Open(game).OnGlobalTabClicked();
        game.Settle();
    }

    [Shot("premium-local")]
    static void Local(Game game)
    {
        Open(game).OnLocalTabClicked();
        game.Settle();
    }

    [Shot("premium-buy-science-acceleration")]
    static void Proposition(Game game)
    {
        PremiumServicesView.ShowBuyServiceProposition(null, PremiumServicesConfig.AccelerateScienceServiceName, null);
        game.Settle();
    }

    [Shot("premium-buy-power-boost")]
    static void GlobalProposition(Game game)
    {
        PremiumServicesView.ShowBuyServiceProposition(null, PremiumServicesConfig.BoostPowerPlantsName, null);
        game.Settle();
    }

    [Shot("premium-manage-mining-boost")]
    static void Manage(Game game)
    {
        // The account's services must be loaded, or the lookup throws, and must include the mining
        // boost, or a null goes on to the popup.
        ManagePremiumServicePopup.ShowForExistingService(
            null,
            BaseModel.PremiumServices!.GetService(PremiumServicesConfig.BoostMinesName)!
        );
        game.Settle();
    }

    static PremiumServicesView Open(Game game)
    {
        var view = PremiumServicesView.Show()!;
        game.Settle();
        return view;
    }
}
