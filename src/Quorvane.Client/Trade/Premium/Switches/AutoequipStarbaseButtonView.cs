/*
 * Ties the shared pause, resume and buy button to the starbase cannon service, and sells it for
 * the button's base with -1 as the general.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Trade;

/// <summary>Refills a starbase's cannons by itself.</summary>
public class AutoequipStarbaseButtonView : EnablePremiumServiceButton
{
    public override string GetObservedServiceName() => PremiumServicesConfig.AutoEquipStarbaseServiceName;

    public override void ShowBuyProposition() =>
        PremiumServicesView.ShowBuyLocalServiceProposition("", GetObservedServiceName(), BaseId, -1, null);
}
