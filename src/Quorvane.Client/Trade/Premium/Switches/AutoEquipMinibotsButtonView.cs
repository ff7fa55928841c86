using Quorvane.Client.Config;

namespace Quorvane.Client.Trade;

/// <summary>Refills a general's minibots by itself before each battle.</summary>
public class AutoEquipMinibotsButtonView : EnablePremiumServiceButton
{
    public override string GetObservedServiceName() => PremiumServicesConfig.AutoEquipMinibotsServiceName;

    public override void ShowBuyProposition() =>
        PremiumServicesView.ShowBuyLocalServiceProposition("", GetObservedServiceName(), -1, LordId, null);
}
