/*
 * Keeps the service records in one dictionary, keyed by kind and, for a service bound to a base,
 * by the base's id. The handlers of server answers fill it: onGetPremiumServices replaces the
 * whole list and onBuyLocalService puts in one record. The queries look a record up through Held
 * and compare its end with the server tick. Switching on or off changes the record's flag first
 * and then sends a command, whose answer only raises the matching event.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>
/// The older premium layer: services kept by a fixed list of kinds, bought and switched by dedicated commands. Its
/// purchases only say that the premium services window should be used instead, where every purchase now goes.
/// </summary>
public class PremiumServiceOld : BaseService<PremiumServiceOld>
{
    /// <summary>
    /// The handlers are kept in this holder and the static event's accessors only forward to it.
    /// Raising goes through Handlers, which is null-checked; the three events below work the same
    /// way.
    /// </summary>
    static readonly SessionEvent<Action<PremiumPopUpData>> OnBuyPremiumServiceHeld = new();
    public static event Action<PremiumPopUpData>? OnBuyPremiumService
    {
        add => OnBuyPremiumServiceHeld.Add(value);
        remove => OnBuyPremiumServiceHeld.Remove(value);
    }
    static readonly SessionEvent<Action<LocalPremiumServiceInfo?>> OnEnableLocalPremiumServiceHeld = new();
    public static event Action<LocalPremiumServiceInfo?>? OnEnableLocalPremiumService
    {
        add => OnEnableLocalPremiumServiceHeld.Add(value);
        remove => OnEnableLocalPremiumServiceHeld.Remove(value);
    }
    static readonly SessionEvent<Action<LocalPremiumServiceInfo?>> OnDisableLocalPremiumServiceHeld = new();
    public static event Action<LocalPremiumServiceInfo?>? OnDisableLocalPremiumService
    {
        add => OnDisableLocalPremiumServiceHeld.Add(value);
        remove => OnDisableLocalPremiumServiceHeld.Remove(value);
    }
    static readonly SessionEvent<Action> OnLoadPremiumServicesHeld = new();
    public static event Action? OnLoadPremiumServices
    {
        add => OnLoadPremiumServicesHeld.Add(value);
        remove => OnLoadPremiumServicesHeld.Remove(value);
    }

    /// <summary>
    /// Records are stored under their own key, while lookups build it with keyByType. The two
    /// formats must stay alike: LocalPremiumServiceInfo appends "_" and the base's id just as
    /// keyByType does for ids from 1, so a change to one needs the same change to the other.
    /// </summary>
    readonly Dictionary<string, PremiumServiceInfo> _premiumServices = [];

    /// <summary>The kind's name, followed by the base's id for a service bound to one.</summary>
    public static string keyByType(PremiumServiceType type, int id) => id >= 1 ? $"{type}_{id}" : type.ToString();

    /// <summary>
    /// True for a record that is switched off or has run out as well; only the presence of the key
    /// counts.
    /// </summary>
    public bool containsPremiumService(PremiumServiceType type, int id) =>
        _premiumServices.ContainsKey(keyByType(type, id));

    /// <summary>When a switched-on service ends; 0 when it is off or not held.</summary>
    public long premiumServiceEndTime(PremiumServiceType type, int id) =>
        Held(type, id) is { enabled: true } service ? service.date : 0;

    /// <summary>
    /// An id of -1 is below 1, so the key is the bare kind and only a service not bound to a base
    /// is found.
    /// </summary>
    public bool isActivePremiumService(PremiumServiceType type) => IsRunning(type, -1);

    public bool isActiveLocalPremiumService(PremiumServiceType type, int id) => IsRunning(type, id);

    /// <summary>Whether the service on the base was bought and has time left, switched on or not.</summary>
    public bool isBoughtLocalPremiumService(PremiumServiceType type, int id) =>
        Held(type, id) is { } service && AppGlobalVariables.ServerTick < service.date;

    public void buyPremiumAccount(
        string? premiumServiceName,
        string intervalName,
        int baseId,
        int generalId,
        bool autoprolong
    ) => DebugLog.Error("buyPremium service UI should be shown ");

    public void buyAutoEspionageService(int days, int baseId, int quantity) =>
        DebugLog.Error("buyAutoEspionageService UI should be shown ");

    public void buyAutoExplorationService(int days, int baseId, int quantity) =>
        DebugLog.Error("buyAutoExplorationService UI should be shown ");

    /// <summary>Switches a held service on a base on; a kind that isn't held is left alone.</summary>
    public void enableLocalService(PremiumServiceType type, int baseId, int quantity)
    {
        if (Held(type, baseId) is not { } service)
            return;

        // Set before the answer comes, so the queries count the service as on at once. This holds
        // for a kind without a command below too, though that one sends nothing and raises no
        // event.
        service.enabled = true;
        // A quantity below 1 still sends a command, but PremiumEnableLocalService then gives it
        // the PremiumServiceSwitchState code instead of the kind's own.
        PremiumEnableLocalService? command = type switch
        {
            PremiumServiceType.AUTO_EXPLORATION => new PremiumServiceEnableAutoExplorationCommand(
                service.key,
                service.id,
                quantity
            ),
            PremiumServiceType.AUTO_ESPIONAGE => new PremiumServiceEnableAutoEspionageCommand(
                service.key,
                service.id,
                quantity
            ),
            _ => null,
        };
        if (command is not null)
            Command.ExecuteWithUIResponder(command).AddResponder<Response>(onEnableLocalService);
    }

    public bool disableLocalService(PremiumServiceType type, int baseId)
    {
        // Refuses a service that isn't held, is off or has run out, which is also why the lookup
        // below can't be null.
        if (!isActiveLocalPremiumService(type, baseId))
            return false;

        var service = Held(type, baseId)!;
        // From here premiumServiceEndTime gives 0, so a second call returns false and sends no
        // second command.
        service.enabled = false;
        Command
            .ExecuteWithUIResponder(new PremiumServiceSwitchState(type, service.id, baseId))
            .AddResponder<Response>(onDisableLocalService);
        return true;
    }

    /// <summary>
    /// The answer's own data isn't read: the record is found by the key that the command carries.
    /// Handlers get null when the record has left the dictionary meanwhile or isn't bound to a
    /// base.
    /// </summary>
    public void onEnableLocalService(Response response) =>
        OnEnableLocalPremiumServiceHeld.Handlers?.Invoke(
            _premiumServices.GetValueOrDefault(((PremiumEnableLocalService)response.command).key)
                as LocalPremiumServiceInfo
        );

    public void onDisableLocalService(Response response)
    {
        var command = (PremiumServiceSwitchState)response.command;
        // The kind and the base come from the command, which keeps the base's id for this lookup
        // without sending it.
        OnDisableLocalPremiumServiceHeld.Handlers?.Invoke(
            Held((PremiumServiceType)command.premiumType, command.baseId) as LocalPremiumServiceInfo
        );
    }

    public void onBuyPremiumAccount(BuyPremiumAccountCommandResponse response)
    {
        AppUtils.updateCash();
        OnBuyPremiumServiceHeld.Handlers?.Invoke(response.getCommand.premiumData);
    }

    /// <summary>Takes the whole list again; of two records under one key the first stays.</summary>
    public void onGetPremiumServices(Response response)
    {
        // New objects replace the old ones, so a record obtained before a load no longer follows
        // the dictionary.
        _premiumServices.Clear();
        foreach (var record in response.data.GetRecordsOrEmpty("data"))
        {
            // The presence of "baseId" decides the class and with it the key; as a plain record, a
            // base's service would be missed by every lookup with its base's id.
            PremiumServiceInfo service = record.ContainsKey("baseId")
                ? new LocalPremiumServiceInfo(record)
                : new PremiumServiceInfo(record);
            if (!_premiumServices.TryAdd(service.key, service))
                DebugLog.Warning($"serviceInfo {service.key} already exist");
        }
        // Raised after the loop, so handlers can query the complete list.
        OnLoadPremiumServicesHeld.Handlers?.Invoke();
    }

    public void onBuyLocalService(Response response)
    {
        var service = new LocalPremiumServiceInfo(response.data.GetCommandData("data"));
        // Replaces a record already held under the key, where loading the list keeps the first.
        // The purchase is then announced by the same event as a switching on.
        _premiumServices[service.key] = service;
        OnEnableLocalPremiumServiceHeld.Handlers?.Invoke(service);
    }

    PremiumServiceInfo? Held(PremiumServiceType type, int id) =>
        _premiumServices.GetValueOrDefault(keyByType(type, id));

    /// <summary>
    /// An end of 0 means off, so it is ruled out before the comparison. With an end of 5000 the
    /// service runs at tick 4999 and no longer at 5000.
    /// </summary>
    bool IsRunning(PremiumServiceType type, int id) =>
        Held(type, id) is not null
        && premiumServiceEndTime(type, id) is var end and not 0
        && AppGlobalVariables.ServerTick < end;
}
