/*
 * Suspends and then resumes the first premium service of a developed account, checking each time
 * that the shown base earns less than its boosted income just while the service is suspended, and
 * that client and server still agree.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Trade;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Pausing and resuming a premium service.</summary>
public sealed class PremiumSwitchJourneys
{
    [IsolatedFact]
    public void A_paused_service_stops_its_buff_on_both_sides()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var id = game.OnServer(turn => PremiumServices.Of(turn)[0].Id);
        var boosted = BaseView2.ShownBase!.MineralsIncomePerHour;

        foreach (var paused in (bool[])[true, false])
        {
            PremiumServicesController.Instance.ChangeSuspendState(id, paused, null);
            game.Advance(seconds: 2);
            Assert.Equal(paused, BaseView2.ShownBase.MineralsIncomePerHour < boosted);
            game.ShouldAgree(secondsSinceSync: 10);
        }
    }
}
