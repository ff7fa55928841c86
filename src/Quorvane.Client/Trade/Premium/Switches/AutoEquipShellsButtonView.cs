using Quorvane.Client.Config;

namespace Quorvane.Client.Trade;

/// <summary>Refills a general's shells by itself before each battle.</summary>
public class AutoEquipShellsButtonView : EnablePremiumServiceButton
{
    public override string GetObservedServiceName() => PremiumServicesConfig.AutoEquipShellsServiceName;

    public override void ShowBuyProposition() =>
        PremiumServicesView.ShowBuyLocalServiceProposition("", GetObservedServiceName(), -1, LordId, null);
}
