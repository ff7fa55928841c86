using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Trade;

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

    /// <summary>What a send of spies meets when every espionage slot is taken.</summary>
    [Shot("premium-buy-espionage-slot")]
    static void EspionageSlot(Game game)
    {
        PremiumServicesView.ShowBuyServiceProposition(null, PremiumServicesConfig.IncreaseEspionageSlotsLimit, null);
        game.Settle();
    }

    [Shot("premium-manage-mining-boost")]
    static void Manage(Game game)
    {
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

    [Shot("premium-asteroids")]
    static void Asteroids(Game game)
    {
        BuyPremiumAsteroidView.Show();
        game.Settle();
    }

    /// <summary>The outpost's asteroid has more kinds on offer than there are slots, so the row pages.</summary>
    [Shot("premium-asteroids-paged", Alone = true)]
    static void Paged(Game game)
    {
        BaseView2.SetShownBaseAndReloadScene(PlayerModel.CurrPlayer!.GetBaseIdByIndex(1));
        game.WaitForBase();
        BuyPremiumAsteroidView.Show();
        game.Settle();
        game.The<BuyPremiumAsteroidView>().NextButtonPressed();
        game.Settle();
    }

    [Shot("premium-asteroids-preview")]
    static void Preview(Game game)
    {
        BuyPremiumAsteroidView.Show();
        game.Settle();
        game.The<BuyPremiumAsteroidView>().OnPreviewAsteroid1Pressed();
        game.Settle();
    }

    /// <summary>Short of memory the slots show pictures and no preview opens.</summary>
    [Shot("premium-asteroids-low-memory", Alone = true)]
    static void LowMemory(Game game)
    {
        QualityResourcesController.OnLowMemory();
        BuyPremiumAsteroidView.Show();
        game.Settle();
        game.The<BuyPremiumAsteroidView>().OnPreviewAsteroid1Pressed();
        game.Settle();
    }

    [Shot("premium-auto-exploration")]
    static void AutoExploration(Game game)
    {
        ManageAutoEspionageAutoExploration.ShowForAutoExploration(null);
        game.Settle();
    }

    /// <summary>The mining boost of the developed account runs out within the day, so the HUD warns.</summary>
    /// <remarks>
    /// The boost is cut short in the sandbox's record, which the next login brings: six days of it passing in frames
    /// took minutes of the processor for one picture.
    /// </remarks>
    [Shot("premium-alarm", Alone = true)]
    static void Alarm(Game game)
    {
        game.Server.With(
            game.Player.Name,
            turn =>
                Sandbox.PremiumServices.Of(turn).Single(service => service.Name == "MINE_ACCELERATION").EndTime =
                    turn.Now + 23 * Sandbox.Spans.Hour
        );
        game.Relogin();
        game.Settle();
    }

    [Shot("premium-account-active", Alone = true)]
    static void ActiveAccount(Game game)
    {
        game.Server.With(
            game.Player.Name,
            turn => Sandbox.PremiumServices.Grant(turn, "PREMIUM_ACCOUNT", 3 * Sandbox.Spans.Day)
        );
        game.WaitUntil(() => BaseModel.PremiumServices!.IsPremiumAccountActive, "the premium account");
        Open(game);
    }

    /// <summary>With every service shown, those that wait for a science are offered too.</summary>
    [Shot("premium-local-all", Alone = true)]
    static void LocalAll(Game game)
    {
        var view = Open(game);
        view.OnLocalTabClicked();
        view.OnShowAllCheckboxChanged();
        game.Settle();
    }

    /// <summary>The offer that follows the promo period, as a player who never subscribed sees it.</summary>
    [Shot("premium-buy-subscription")]
    static void BuySubscription(Game game)
    {
        BuySubscriptionPopup.Show();
        game.Settle();
    }
}
