using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Trade;

/// <summary>An alarm icon, in place of a premium icon where there is one, while a watched service is about to run out.</summary>
public class PremiumServiceExpirationAlarmView : Behaviour
{
    internal bool _alarmOnPremiumServiceOrSubscription;
    internal bool _alarmOnAnyLocalDurablePremiumService;

    [Wired]
    internal SceneObject _alarmIcon = null!;

    [Wired(Optional = true)]
    internal SceneObject? _premiumIcon;

    /// <summary>A single service to watch, as a local row's target has.</summary>
    public DurablePremiumService? Service { get; set; }

    public bool IsAlarmShown => _alarmIcon.IsActive;

    /// <summary>A service that has run out counts as running out.</summary>
    public static bool IsExpiring(DurablePremiumService? service) =>
        service != null && service.EndTime - AppGlobalVariables.ServerTick <= PremiumServicesConfig.Instance.AlarmAt;

    protected override void FrameTick()
    {
        var model = BaseModel.PremiumServices;
        bool alarm =
            (_alarmOnPremiumServiceOrSubscription && IsExpiring(model?.GetPremiumAccountOrSubscriptionService()))
            || (_alarmOnAnyLocalDurablePremiumService && model != null && AnyExpiring(model))
            || IsExpiring(Service);
        if (_alarmIcon.IsActive != alarm)
            _alarmIcon.SetActive(alarm);
        if (_premiumIcon != null && _premiumIcon.IsActive == alarm)
            _premiumIcon.SetActive(!alarm);
    }

    // Asked in every frame, so it looks through the services without a query.
    static bool AnyExpiring(PremiumServicesModel model)
    {
        foreach (var service in model.Services.Values)
            if (service is DurablePremiumService durable && IsExpiring(durable))
                return true;
        return false;
    }
}
