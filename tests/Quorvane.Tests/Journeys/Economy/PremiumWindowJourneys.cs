/*
 * Buys premium services by clicks in the client and checks each purchase in the client's model, in
 * the visible text and, for some steps, in the sandbox server's own data. The first journey goes
 * from the account to a service with a limit of three and then to one service held by two bases,
 * so each step builds on the purchases before it. The second compares production before and after
 * a boost while the window stays open. Both wait on a condition of the model after a click,
 * because the purchase has to travel to the server and back before anything can be asserted.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The premium services window as a player uses it: the account, a one-time service and a service of an asteroid.</summary>
public sealed class PremiumWindowJourneys
{
    /// <summary>
    /// Read anew at each use, so a polled condition sees the model as it is at that moment. It
    /// needs a logged-in game, hence the null-forgiving mark.
    /// </summary>
    static PremiumServicesModel Services => BaseModel.PremiumServices!;

    [IsolatedFact]
    public void The_account_a_one_time_service_and_an_outpost_s_service_are_bought_and_the_outpost_s_is_paused_and_resumed()
    {
        // The journey relies on this account having a second base, which is later looked up at
        // index 1.
        using var game = Game.StartLoggedIn(Accounts.Developed);
        // Taken before the first purchase, as the only way to show afterwards that the price was
        // paid.
        long deuterium = PlayerModel.CurrPlayer!.EntitiesCount(EntityType.Deuterium);
        game.Click("More");
        game.Click("Premium");
        game.Settle();
        game.Click("Buy");
        game.Click("Accept");
        game.WaitUntil(() => Services.IsPremiumAccountActive, "the premium account");
        game.ShouldShow("The premium account is active.");
        // The server's count for the main base must match the client's, so a price taken off on
        // the client alone would fail here.
        Assert.Equal(
            game.Server.With(game.Player.Name, turn => turn.Estate.Count(turn, "DEUTERIUM", turn.MainBase.Id)),
            PlayerModel.CurrPlayer.EntitiesCount(EntityType.Deuterium)
        );
        Assert.True(PlayerModel.CurrPlayer.EntitiesCount(EntityType.Deuterium) < deuterium);
        PopUpController.Instance.closeAllPopups();

        PremiumServicesView.Show()!.OnGlobalTabClicked();
        game.Settle();
        var global = game.The<GlobalPremiumServicesTabView>();
        // The first round finds no activated row and buys from the proposed one; once a row is
        // activated, the next rounds buy through it. The row is looked up again each time, since a
        // purchase may move the service from one list to the other.
        for (var bought = 1; bought <= 3; bought++)
        {
            var row = global.ActivatedItems.FirstOrDefault(item =>
                item.Service?.Name == PremiumServicesConfig.IncreasingUnionLimit
            );
            if (row == null)
                global
                    .ProposedItems.First(item => item.ServiceName == PremiumServicesConfig.IncreasingUnionLimit)
                    .OnManageClicked();
            else
                row.OnManageClicked();
            game.Settle();
            game.Click("Accept");
            // The exact count, 1, then 2, then 3, ties each round to one purchase and keeps the
            // next click from coming before the answer.
            game.WaitUntil(
                () => Services.GetServices(PremiumServicesConfig.IncreasingUnionLimit).Count == bought,
                "one more union slot"
            );
            game.Settle();
        }
        // Single also proves that the three purchases share one row and do not add a row each.
        var full = global.ActivatedItems.Single(item =>
            item.Service?.Name == PremiumServicesConfig.IncreasingUnionLimit
        );
        Assert.Equal("3/3", ((PremiumServiceGlobalItemView)full)._boughtCount!.Text);
        // At 3 of 3 the row must no longer offer a purchase.
        Assert.False(full._manageButtonParent!.IsActive);

        // The outpost hides from the radar; the selected target pauses and resumes it.
        OpenLocalOffer(game, game.The<PremiumServicesView>(), PremiumServicesConfig.HideAsteroidInRadar);
        game.Click("Far Reach");
        game.Click("Activate");
        game.Click("Accept");
        // Index 1 is the outpost and index 0, used further down, the capital.
        long outpost = PlayerModel.CurrPlayer.GetBaseIdByIndex(1);
        game.WaitUntil(
            () => Services.IsActiveOnBase(PremiumServicesConfig.HideAsteroidInRadar, outpost),
            "the hidden outpost"
        );
        game.Settle();
        game.Click("Far Reach");
        game.WaitUntil(
            () => Services.IsSuspendedOnBase(PremiumServicesConfig.HideAsteroidInRadar, outpost),
            "the pause"
        );
        game.Settle();
        game.Click("Far Reach");
        game.WaitUntil(
            () => !Services.IsSuspendedOnBase(PremiumServicesConfig.HideAsteroidInRadar, outpost),
            "the resumption"
        );
        // The server must agree that the pause is over. Single holds only while the outpost is the
        // one base with this service, so the check has to come before the capital buys it too.
        Assert.False(
            game.Server.With(
                game.Player.Name,
                turn => PremiumServices.Of(turn).Single(service => service.Name == "HIDE_ASTEROID").Suspend
            )
        );

        // The capital hides too and prolongs itself; with one of two targets prolonging, the row's box is uncertain.
        game.Server.With(game.Player.Name, turn => turn.Estate.Add(turn, "DEUTERIUM", 1000, turn.MainBase.Id));
        // The deuterium was added on the server alone; the client has to learn of it before it is
        // asked to pay.
        game.Sync();
        game.Click("Meridian");
        var manage = game.The<ManageLocalPremiumServicePopup>();
        // Ticked before the purchase and for the capital only. The outpost's service was bought
        // without this click, and that difference is what the mixed state below needs.
        game.Click(manage._autoprolongCheckbox!);
        game.Click("Activate");
        game.Click("Accept");
        long capital = PlayerModel.CurrPlayer.GetBaseIdByIndex(0);
        game.WaitUntil(
            () => Services.IsActiveOnBase(PremiumServicesConfig.HideAsteroidInRadar, capital),
            "the hidden capital"
        );
        // Closes just the top popup, as the tab beneath it is read next.
        PopUpController.Instance.closePopup();
        game.Settle();
        // One row gathers the service's targets, so it is found by any of its services having the
        // name.
        var box = game.The<LocalPremiumServicesTabView>()
            .ActivatedItems.OfType<PremiumServiceLocalItemView>()
            .Single(item => item.Services.Any(service => service.Name == PremiumServicesConfig.HideAsteroidInRadar))
            ._autoEnlongationCheckbox!;
        // The state and the two marks are checked apart, because a right state could still be
        // drawn with the wrong mark.
        Assert.Equal(CheckboxWith3States.States.Uncertain, box.State);
        Assert.True(box._uncertainCheck!.SceneObject.IsActive);
        Assert.False(box._check.SceneObject.IsActive);
    }

    /// <summary>
    /// Figures are compared by direction, not by a fixed percentage, so a change of the boost's
    /// strength does not break the journey.
    /// </summary>
    [IsolatedFact]
    public void Boosts_bought_from_a_plant_s_switch_and_for_the_capital_s_research_change_the_figures_of_the_open_windows_at_once()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        long capital = PlayerModel.CurrPlayer!.GetBaseIdByIndex(0);
        game.ClickBuilding(EntityType.PowerPlant);
        game.Click(game.The<SwitchableBuildingView>()._boostButtonParent);
        // The result is dropped; the call is here to have the purchase popup found before its
        // button is clicked.
        game.The<ManagePremiumServicePopup>();
        game.Click("Activate");
        game.WaitUntil(
            () => Services.IsActiveAndUnpaused(PremiumServicesConfig.BoostPowerPlantsName),
            "the power boost"
        );
        PopUpController.Instance.closeAllPopups();
        game.Settle();

        game.ClickBuilding(EntityType.PowerPlant);
        // Measured with the boost running, as the figure that the pause has to bring down.
        var boosted = EnergyOf(capital);
        var boost = game.The<SwitchableBuildingView>()._boostButtonParent;
        Assert.True(boost._enabledParent!.IsActive);
        game.ShouldShow("Power boost");
        game.ShouldShow($"{boosted}");

        // With the boost already bought, the same button pauses it instead of opening a purchase.
        game.Click(boost);
        game.WaitUntil(() => boost._disabledParent!.IsActive, "the paused switch");
        Assert.True(EnergyOf(capital) < boosted);
        game.ShouldNotShow("Power boost");
        // The building's window has not been reopened since the pause, so the new figure can only
        // come from a refresh in place.
        game.ShouldShow($"{EnergyOf(capital)}");
        PopUpController.Instance.closeAllPopups();

        // A research boost bought for the capital raises the research that its target row shows at once.
        var capitalModel = PlayerModel.CurrPlayer.GetBaseModel(capital)!;
        // The same model object is read again after the purchase, so its figure has to change
        // without the base being fetched anew.
        int research = capitalModel.ScienceGeneration;
        OpenLocalOffer(game, PremiumServicesView.Show()!, PremiumServicesConfig.AccelerateScienceServiceName);
        game.Click("Activate");
        game.Click("Accept");
        game.WaitUntil(
            () => Services.IsActiveOnBase(PremiumServicesConfig.AccelerateScienceServiceName, capital),
            "the research boost"
        );
        Assert.True(capitalModel.ScienceGeneration > research);
        game.ShouldShow($"{capitalModel.ScienceGeneration} / h");
    }

    /// <summary>Opens the purchase of a service of the local tab, which no one holds yet.</summary>
    static void OpenLocalOffer(Game game, PremiumServicesView window, string service)
    {
        window.OnLocalTabClicked();
        game.Settle();
        // Searches the proposed services only, so First throws if the service is already
        // activated. The tab has to settle first, or its rows may not be there yet.
        game.The<LocalPremiumServicesTabView>()
            .ProposedItems.First(item => item.ServiceName == service)
            .OnManageClicked();
        game.Settle();
    }

    /// <summary>
    /// Asks the client's model at each call, so calls before and after a pause can be compared.
    /// </summary>
    static int EnergyOf(long baseId) => PlayerModel.CurrPlayer!.GetBaseModel(baseId)!.EnergyGeneration;
}
