using Quorvane.Client.Domain;

namespace Quorvane.Client.Trade;

/// <summary>The tab of the services that act on one base or one general.</summary>
public class LocalPremiumServicesTabView : PremiumServicesTabView
{
    protected override List<string> GetProposedServicesNames() => Proposed(global: false);

    protected override List<PremiumService> GetShownPremiumServices() => Owned(global: false);
}
