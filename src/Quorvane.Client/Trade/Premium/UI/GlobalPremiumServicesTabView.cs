using Quorvane.Client.Domain;

namespace Quorvane.Client.Trade;

/// <summary>The tab of the services that act on the whole player.</summary>
public class GlobalPremiumServicesTabView : PremiumServicesTabView
{
    protected override List<string> GetProposedServicesNames() => Proposed(global: true);

    protected override List<PremiumService> GetShownPremiumServices() => Owned(global: true);
}
