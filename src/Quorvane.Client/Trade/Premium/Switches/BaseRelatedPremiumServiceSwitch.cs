/*
 * Narrows the general switch to the service record of the base that ShownSelection names. While
 * enabled it also observes ShownSelection.Changes, so a move to another base runs the inherited
 * refresh, which calls GetPremService again and shifts the observation to that base's record.
 */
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
        // A missing config or an unknown name passes; only a known entry of another type fails.
        AppUtils.Assert(
            PremiumServicesConfig.Instance?.Configs.GetValueOrDefault(_serviceName) is not { } entry
                || entry.Type == PremiumServicesConfig.PremiumServiceType.APPLYABLE_ON_BASE,
            "Wrong prem service name"
        );
    }

    protected override void EnableHook()
    {
        base.EnableHook();
        ShownSelection.Changes.AddObserver(this);
    }

    protected override void DisableHook()
    {
        ShownSelection.Changes.RemoveObserver(this);
        base.DisableHook();
    }

    protected override DurablePremiumService? GetPremService() =>
        BaseModel.PremiumServices?.GetServiceForBase(_serviceName, ShownSelection.BaseId);

    protected override void ShowBuyProposition()
    {
        var shown = ShownSelection.BaseId;
        // Automatic exploration and espionage have their own purchase dialogs; other services
        // share the local one, with -1 for the general.
        if (_serviceName == PremiumServicesConfig.AutoExplorationServiceName)
            PremiumServicesView.ShowBuyAutoexplorationServiceProposition(shown, null);
        else if (_serviceName == PremiumServicesConfig.AutoEspionageServiceName)
            PremiumServicesView.ShowBuyAutoespionageServiceProposition(shown, null);
        else
            PremiumServicesView.ShowBuyLocalServiceProposition("", _serviceName, shown, -1, null);
    }
}
