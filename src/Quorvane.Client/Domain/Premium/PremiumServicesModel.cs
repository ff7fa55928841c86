/*
 * Keeps the player's services by id and passes each change on to the buffs, the observers and the
 * two activity events. Server records enter through AddOrUpdate, which updates a held service in
 * place or creates one, then adds its buffs and announces it. Writes go through the explicitly
 * implemented interface, so they can't be called on the class itself, while the queries are open
 * to all. Activity events are raised by comparing Active before and after a write, so a service
 * that merely runs out raises none here.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;
using ServiceType = Quorvane.Client.Config.PremiumServicesConfig.PremiumServiceType;

namespace Quorvane.Client.Domain;

/// <summary>The premium services that the player owns. It keeps their buffs in step with them.</summary>
public class PremiumServicesModel : Observable, IPremiumServiceModelControllable
{
    static readonly SessionEvent<Action<string>> OnServiceBecomeInactiveHeld = new();
    public static event Action<string>? OnServiceBecomeInactive
    {
        add => OnServiceBecomeInactiveHeld.Add(value);
        remove => OnServiceBecomeInactiveHeld.Remove(value);
    }
    static readonly SessionEvent<Action<string>> OnServiceBecomeActiveHeld = new();
    public static event Action<string>? OnServiceBecomeActive
    {
        add => OnServiceBecomeActiveHeld.Add(value);
        remove => OnServiceBecomeActiveHeld.Remove(value);
    }

    /// <summary>
    /// Keyed by the service's own Id and kept in the order of adding, which decides the answer when
    /// a lookup by name or type fits several services.
    /// </summary>
    public OrderedDictionary<long, PremiumService> Services { get; } = [];

    /// <summary>
    /// Only expiry is tested, so a paused account or subscription still counts.
    /// </summary>
    public bool IsPremiumAccountActive => GetPremiumAccountOrSubscriptionService() is { Expired: false };

    /// <summary>The free time that comes before a subscription is asked for.</summary>
    public bool IsPromoPeriod =>
        PremiumServicesConfig.ServerWithSubscription
        && GetPremiumSubscriptionService() == null
        && Registered<IQuestNames>.Current.QuestStatusByName(QuestsConfig.PromoPeriod) is null or QuestStatus.Started;

    /// <summary>
    /// The current player must be set before a write that touches buffs; the null-forgiving mark
    /// does no check when the code runs.
    /// </summary>
    static long PlayerId => PlayerModel.CurrPlayer!.Id;

    static IBuffsControl Buffs => Registered<IBuffsControl>.Current;

    public PremiumService? GetService(long id) => Services.GetValueOrDefault(id);

    /// <summary>
    /// Several services may share a name, one for each base for example; this gives the first one
    /// added.
    /// </summary>
    public PremiumService? GetService(string name) => Services.Values.FirstOrDefault(service => service.Name == name);

    public List<PremiumService> GetServices(string name) => [.. Services.Values.Where(service => service.Name == name)];

    public BaseRelatedPremiumService? GetServiceForBase(string name, long baseId) =>
        Services
            .Values.OfType<BaseRelatedPremiumService>()
            .FirstOrDefault(service => service.Name == name && service.BaseId == baseId);

    public LordRelatedPremiumService? GetServiceForGeneral(string name, long generalId) =>
        Services
            .Values.OfType<LordRelatedPremiumService>()
            .FirstOrDefault(service => service.Name == name && service.LordId == generalId);

    public DurablePremiumService? GetPremiumAccountService() =>
        FirstOfType(static type => type == ServiceType.PREMIUM_ACCOUNT);

    public DurablePremiumService? GetPremiumSubscriptionService() =>
        FirstOfType(static type => type == ServiceType.PREMIUM_SUBSCRIPTION);

    public DurablePremiumService? GetPremiumAccountOrSubscriptionService() =>
        FirstOfType(static type => type is ServiceType.PREMIUM_ACCOUNT or ServiceType.PREMIUM_SUBSCRIPTION);

    /// <summary>Whether the service is held and has not run out; a paused one counts.</summary>
    public bool IsActive(string name) => GetService(name) is not (null or DurablePremiumService { Expired: true });

    /// <summary>
    /// For a durable service Active means neither expired nor paused; a non-durable one that is
    /// held always passes.
    /// </summary>
    public bool IsActiveAndUnpaused(string name) => GetService(name) is { Active: true };

    /// <summary>
    /// A paused service still counts here, unlike in IsActiveOnGeneral, which tests Active.
    /// </summary>
    public bool IsActiveOnBase(string name, long baseId) => GetServiceForBase(name, baseId) is { Expired: false };

    public bool IsSuspendedOnBase(string name, long baseId) => GetServiceForBase(name, baseId) is { IsSuspended: true };

    public bool IsActiveOnGeneral(string name, long generalId) =>
        GetServiceForGeneral(name, generalId) is { Active: true };

    void IPremiumServiceModelControllable.InitServices(IEnumerable<CommandData> services)
    {
        // The old buffs must go before the list is cleared, since the list is the only record here
        // of which services gave them.
        foreach (var dropped in Services.Values)
            Buffs.RemovePremiumServiceBuffs(PlayerId, dropped);
        Services.Clear();
        // The model's observers are not told, but buffs are still announced for each service, and
        // each active one raises OnServiceBecomeActive because it is new to the list.
        foreach (var service in services)
            AddOrUpdate(service, notify: false);
    }

    void IPremiumServiceModelControllable.AddServices(IEnumerable<CommandData> services)
    {
        // The additions are bracketed as one batch of changes; the finally closes it even when a
        // record throws, so the model is not left in the middle of a batch.
        StartBatchChange();
        try
        {
            foreach (var service in services)
                AddOrUpdate(service, notify: true);
        }
        finally
        {
            EndBatchChange();
        }
    }

    PremiumService? IPremiumServiceModelControllable.AddService(CommandData data) => AddOrUpdate(data, notify: true);

    void IPremiumServiceModelControllable.RemoveService(long id)
    {
        // An unknown id ends here, with no notice and no event.
        if (GetService(id) is not { } service)
            return;
        Buffs.RemovePremiumServiceBuffs(PlayerId, service);
        // The service leaves the list before anyone is told, so observers no longer find it.
        Services.Remove(id);
        NotifyObservers();
        Buffs.AnnounceBuffsUpdated();
        // A service that was already expired or paused was not active, so its removal raises no
        // event.
        if (service.Active)
            OnServiceBecomeInactiveHeld.Handlers?.Invoke(service.Name);
    }

    /// <summary>
    /// An id that is not held and a non-durable service both give null from the cast, so nothing
    /// happens. The service tells its own observers; the model's are not told.
    /// </summary>
    void IPremiumServiceModelControllable.Prolong(long id, string intervalName, long serverTime) =>
        (GetService(id) as IDurablePremiumServiceControllable)?.Prolong(intervalName, serverTime);

    void IPremiumServiceModelControllable.SetAutoProlong(long id, bool enabled) =>
        (GetService(id) as IDurablePremiumServiceControllable)?.SetAutoProlong(enabled);

    void IPremiumServiceModelControllable.SetSuspended(long id, bool suspended)
    {
        if (GetService(id) is not DurablePremiumService service)
            return;
        // Must be read before the write, as Active changes with the pause. Resuming an expired
        // service goes from false to false, so AnnounceActivity stays silent.
        bool wasActive = service.Active;
        ((IDurablePremiumServiceControllable)service).SetSuspended(suspended);
        if (suspended)
            Buffs.RemovePremiumServiceBuffs(PlayerId, service);
        else
            Buffs.AddPremiumServiceBuffs(PlayerId, service);
        NotifyObservers();
        Buffs.AnnounceBuffsUpdated();
        AnnounceActivity(service, wasActive);
    }

    void IPremiumServiceModelControllable.SetSpies(long id, int spies)
    {
        // This also fails for an id that is not held, which is logged as well.
        if (GetService(id) is not IAutoespionageControllable espionage)
        {
            DebugLog.Error("cant set spies, IAutoespionageControllable doesnt exist");
            return;
        }
        espionage.SetSpies(spies);
        NotifyObservers();
    }

    void IPremiumServiceModelControllable.SetPilots(long id, int pilots)
    {
        if (GetService(id) is not IAutoexplorationControllable exploration)
        {
            DebugLog.Error("cant set pilots, IAutoexplorationControllable doesnt exist");
            return;
        }
        exploration.SetPilots(pilots);
        NotifyObservers();
    }

    static void AnnounceActivity(PremiumService service, bool wasActive)
    {
        // Only a real change is announced: true to false raises the inactive event, false to true
        // the active one.
        if (service.Active != wasActive)
            (wasActive ? OnServiceBecomeInactiveHeld : OnServiceBecomeActiveHeld).Handlers?.Invoke(service.Name);
    }

    PremiumService? AddOrUpdate(CommandData data, bool notify)
    {
        var service = GetService(data.GetInt("id"));
        // False for a service not yet held, so a new one that arrives active is announced as
        // having become active.
        bool wasActive = service is { Active: true };
        bool added = service == null;
        if (service != null)
            service.ApplyCommandData(data);
        else
        {
            // A name that the catalogue lacks gives null, and the record is skipped before the
            // list or the buffs are touched.
            service = PremiumService.Create(data);
            if (service == null)
                return null;
            Services.Add(service.Id, service);
        }
        // The buffs come first, so that whoever is told of the service reads the values it gives.
        Buffs.AddPremiumServiceBuffs(PlayerId, service);
        Buffs.AnnounceBuffsUpdated();
        // Observers of the model hear only of additions; an update is told to the service's own
        // observers by ApplyCommandData.
        if (added && notify)
            NotifyObservers();
        AnnounceActivity(service, wasActive);
        return service;
    }

    DurablePremiumService? FirstOfType(Func<ServiceType, bool> wanted)
    {
        foreach (var service in Services.Values)
        {
            // The search ends at the first service of a wanted type. If that one is not durable
            // the cast gives null, and later services are not tried.
            if (wanted(service.Config.Type))
                return service as DurablePremiumService;
        }
        return null;
    }
}
