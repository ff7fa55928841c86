using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Trade;

/// <summary>The switch of a service bound to the base on show, which follows the player from base to base.</summary>
public class BaseRelatedPremiumServiceSwitch : PremiumServiceSwitch
{
    protected override void CreateHook()
    {
        base.CreateHook();
        AppUtils.Assert(
            PremiumServicesConfig.Instance?.Configs.GetValueOrDefault(_serviceName) is not { } entry
                || entry.Type == PremiumServicesConfig.PremiumServiceType.APPLYABLE_ON_BASE,
            "Wrong prem service name"
        );
    }

    protected override void EnableHook()
    {
        base.EnableHook();
        BaseView2.ShownBaseChanges.AddObserver(this);
    }

    protected override void DisableHook()
    {
        BaseView2.ShownBaseChanges.RemoveObserver(this);
        base.DisableHook();
    }

    protected override DurablePremiumService? GetPremService() =>
        BaseModel.PremiumServices?.GetServiceForBase(_serviceName, BaseView2.ShownBaseId);

    protected override void ShowBuyProposition()
    {
        var shown = BaseView2.ShownBaseId;
        if (_serviceName == PremiumServicesConfig.AutoExplorationServiceName)
            PremiumServicesView.ShowBuyAutoexplorationServiceProposition(shown, null);
        else if (_serviceName == PremiumServicesConfig.AutoEspionageServiceName)
            PremiumServicesView.ShowBuyAutoespionageServiceProposition(shown, null);
        else
            PremiumServicesView.ShowBuyLocalServiceProposition("", _serviceName, shown, -1, null);
    }
}
