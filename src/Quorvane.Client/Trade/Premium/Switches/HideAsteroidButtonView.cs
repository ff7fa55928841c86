/*
 * Points the shared suspend-or-buy button at the radar hiding service, and offers it for the bound
 * base with no general (-1).
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Trade;

/// <summary>Hides a base from other players' radars.</summary>
public class HideAsteroidButtonView : EnablePremiumServiceButton
{
    public override string GetObservedServiceName() => PremiumServicesConfig.HideAsteroidInRadar;

    public override void ShowBuyProposition() =>
        PremiumServicesView.ShowBuyLocalServiceProposition("", GetObservedServiceName(), BaseId, -1, null);
}
