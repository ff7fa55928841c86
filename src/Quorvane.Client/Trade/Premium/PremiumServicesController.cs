/*
 * Keeps the player's premium services in step with the server. Whole lists replace the model
 * through Deserialize, while pushed services are added to it; requests change the model from the
 * callbacks of their answers. Update works without a request: it finds a service that has run out
 * and prolongs, suspends or removes it locally. As an observer of resources the class also
 * compares a base's pilots and spies with the last counts seen, which
 * InitAutoExplorationEspionageObserver must set beforehand, and asks for a sync when a crew
 * becomes complete.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>Sends the premium requests, applies their answers and lets services run out on the server's clock.</summary>
public class PremiumServicesController : IObserver
{
    /// <summary>Stands for an id or a count that a request leaves out.</summary>
    public const int NotGiven = -1;
    const int SkipUpdateSwitch = 21;

    /// <summary>
    /// The last count seen, by base id; a base without an entry counts as 0.
    /// </summary>
    readonly Dictionary<long, int> _prevUpdatePilots = [];
    readonly Dictionary<long, int> _prevUpdateSpies = [];

    public static PremiumServicesController Instance => InSession<PremiumServicesController>.Made(static () => new());
    public static IPremiumServiceModelControllable Model => Services;

    /// <summary>
    /// Presumes that the model exists. Update can run before it does and so tests
    /// BaseModel.PremiumServices first.
    /// </summary>
    static PremiumServicesModel Services => BaseModel.PremiumServices!;
    static PlayerModel Player => PlayerModel.CurrPlayer!;

    public void Initialize(CommandData data) => Deserialize(data, append: false);

    public void Deserialize(CommandData data, bool append)
    {
        var services = data.GetRecords("premiumServices");
        // A push brings only new services, so it leaves the others in place and doesn't raise the
        // subscription popup.
        if (append)
        {
            Model.AddServices(services);
            return;
        }
        Model.InitServices(services);
        ShowBuySubscriptionPopupIfNeeded();
    }

    public void OnCreatePremiumServiceNotificationReceived(CommandData data) => Deserialize(data, append: true);

    public void GetFromServer() =>
        DirectRequest.Send(
            new CommandData(ServerCommand.GetPremiumServices),
            answer => Deserialize(answer, append: false)
        );

    public void LoadBasesData() => SyncCommand.Send(null);

    public PremiumServicesConfig.PremiumServiceConfig? GetConfig(long id) => Model.GetService(id)?.Config;

    public PremiumServicesConfig.PremiumServiceConfig GetConfig(string name) =>
        PremiumServicesConfig.Instance.Configs[name];

    /// <summary>
    /// A missing or empty interval means the service's plain price. Pay relies on both being
    /// treated alike, since Activate sends a null interval as an empty string.
    /// </summary>
    public int GetActivatePrice(string name, string? intervalName) =>
        string.IsNullOrEmpty(intervalName) ? GetConfig(name).Price : GetConfig(name).GetPricePerInterval(intervalName);

    /// <summary>
    /// A service that isn't held gives 0, so 0 alone doesn't tell that it is free.
    /// </summary>
    public int GetActivatePrice(long id, string? intervalName) =>
        Model.GetService(id) is { } service ? GetActivatePrice(service.Name, intervalName) : 0;

    /// <summary>Whether the player can pay; tells the player when not.</summary>
    public bool CheckDeuterium(string name, string? intervalName)
    {
        if (Player.EntitiesCount(EntityType.Deuterium) >= GetActivatePrice(name, intervalName))
            return true;
        PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGH_DEUTERIUM");
        return false;
    }

    /// <summary>
    /// Returns whether the request was sent, not whether the server accepted it; that is known only
    /// in the answer. The service and the payment are applied by OnActivated.
    /// </summary>
    public bool Activate(
        string name,
        string? intervalName,
        long baseId,
        long lordId,
        int spies,
        int pilots,
        bool autoprolong,
        SendToServerResponseDelegate? onResponse
    )
    {
        if (!CheckDeuterium(name, intervalName))
            return false;
        var request = new CommandData(ServerCommand.ActivatePremiumService);
        request.SetString("name", name);
        request.SetString("intervalName", intervalName ?? "");
        // Only NotGiven leaves a field out: 0 spies is a real value and is sent, -1 is not.
        if (baseId != NotGiven)
            request.SetLong("baseId", baseId);
        if (lordId != NotGiven)
            request.SetLong("lordId", lordId);
        if (spies != NotGiven)
            request.SetInt("spies", spies);
        if (pilots != NotGiven)
            request.SetInt("pilots", pilots);
        request.SetBool("autoprolong", autoprolong);
        NetworkCommandsProcessor.SendToServer(request, [OnActivated, onResponse]);
        return true;
    }

    /// <summary>
    /// False means that nothing was sent, because the service isn't held or the player can't pay.
    /// OnProlonged applies the new time later.
    /// </summary>
    public bool Prolong(int id, string intervalName, SendToServerResponseDelegate? onResponse)
    {
        if (Model.GetService(id) is not { } service || !CheckDeuterium(service.Name, intervalName))
            return false;
        var request = ServiceRequest(ServerCommand.ProlongPremiumService, service);
        request.SetString("intervalName", intervalName);
        NetworkCommandsProcessor.SendToServer(request, [OnProlonged, onResponse]);
        return true;
    }

    public void ChangeAutoProlongState(int id, bool autoprolong) =>
        Change(
            ServerCommand.ChangePremiumServiceAutoprolongState,
            id,
            ("autoprolong", autoprolong),
            () => Model.SetAutoProlong(id, autoprolong)
        );

    public void ChangeSuspendState(int id, bool suspend, Action<bool>? onResponse) =>
        Change(
            ServerCommand.ChangePremiumServiceSuspendState,
            id,
            ("suspend", suspend),
            () => Model.SetSuspended(id, suspend),
            onResponse
        );

    public void SetSpies(int id, int spies) =>
        Change(ServerCommand.PremiumAutoEspionageSpiesChange, id, ("spies", spies), () => Model.SetSpies(id, spies));

    public void SetPilots(int id, int pilots) =>
        Change(
            ServerCommand.PremiumAutoExplorationPilotsChange,
            id,
            ("pilots", pilots),
            () => Model.SetPilots(id, pilots)
        );

    /// <summary>
    /// The model keeps the service until the answer's callback runs; an id that isn't held sends
    /// nothing.
    /// </summary>
    public void Remove(long id)
    {
        if (Model.GetService(id) is { } service)
            DirectRequest.Send(
                ServiceRequest(ServerCommand.RemovePremiumService, service),
                _ => Model.RemoveService(id)
            );
    }

    /// <summary>The services that the code grants arrive by a push.</summary>
    public void ApplyPromocode(string code)
    {
        var request = new CommandData(ServerCommand.PromocodeActivate);
        // Spaces around a pasted code would otherwise be sent as part of it.
        request.SetString("code", code.Trim());
        DirectRequest.Send(
            request,
            _ => PopUpController.Instance.showAlertWithMessageKey("PREMIUM_PROMOCODE_ACTIVATED")
        );
    }

    /// <summary>Handles at most one service that has run out: the account first, then the subscription, then the rest.</summary>
    public void Update()
    {
        if (DeveloperOverlay.Current.GetSwitchEnabled(SkipUpdateSwitch) || BaseModel.PremiumServices == null)
            return;
        // Each search runs only if the one before found nothing, and the model is changed only
        // after the search is over, so FirstDrained never enumerates services while one is
        // removed. Three services that run out together take three calls.
        if (
            (
                IfDrained(Services.GetPremiumAccountService())
                ?? IfDrained(Services.GetPremiumSubscriptionService())
                ?? FirstDrained()
            ) is
            { } service
        )
            OnPremiumServiceTimeDrained(service);
    }

    public void ShowBuySubscriptionPopupIfNeeded()
    {
        if (!PremiumServicesConfig.ServerWithSubscription || Services.IsPromoPeriod)
            return;
        // A held subscription decides alone, by whether it has expired. Without one, the popup is
        // due while its quest exists and is unfinished; a missing quest gives false.
        bool due =
            Services.GetPremiumSubscriptionService()?.Expired
            ?? BuySubscriptionPopup.BuySubscriptionQuest is { IsFinished: false };
        if (due)
            GameController.WaitForPopupsInitedAndCall(BuySubscriptionPopup.Show);
    }

    /// <summary>
    /// Sets the baseline for SyncWhenCrewIsReady and needs the player's bases to be loaded. Without
    /// it a base with 8 pilots and a need of 5 would seem to rise from 0 at its first update and
    /// cause a needless sync.
    /// </summary>
    public void InitAutoExplorationEspionageObserver()
    {
        _prevUpdatePilots.Clear();
        _prevUpdateSpies.Clear();
        foreach (var model in Player.Bases)
        {
            _prevUpdatePilots[model.Id] = model.EntitiesCountOnBase(EntityType.Pilot);
            _prevUpdateSpies[model.Id] = model.EntitiesCountOnBase(EntityType.Spy);
        }
    }

    /// <summary>
    /// Both methods get the resource, but each looks only at its own type, so a change of pilots or
    /// spies reaches one of them.
    /// </summary>
    void IObserver.UpdateData(IObservable observable)
    {
        if (observable is not OneResourceObservable resource)
            return;
        SendSyncForAutoExplorationNotification(resource);
        SendSyncForAutoEspionageNotification(resource);
    }

    public void SendSyncForAutoExplorationNotification(OneResourceObservable resource)
    {
        // Without a running service for the base nothing is compared, and the last count isn't
        // updated either.
        if (
            resource.Type == EntityType.Pilot
            && Services.GetServiceForBase(PremiumServicesConfig.AutoExplorationServiceName, resource.BaseId)
                is AutoexplorationModel { IsSuspended: false } service
        )
            SyncWhenCrewIsReady(resource, service.Pilots, _prevUpdatePilots);
    }

    public void SendSyncForAutoEspionageNotification(OneResourceObservable resource)
    {
        if (
            resource.Type == EntityType.Spy
            && Services.GetServiceForBase(PremiumServicesConfig.AutoEspionageServiceName, resource.BaseId)
                is AutoespionageModel { IsSuspended: false } service
        )
            SyncWhenCrewIsReady(resource, service.Spies, _prevUpdateSpies);
    }

    /// <summary>The server sends an automatic mission only when asked, so ask as soon as its crew is complete.</summary>
    static void SyncWhenCrewIsReady(OneResourceObservable resource, int needed, Dictionary<long, int> lastSeen)
    {
        // Must be read before the next line overwrites it.
        int previous = lastSeen.GetValueOrDefault(resource.BaseId);
        int current = lastSeen[resource.BaseId] = Player.EntitiesCount(resource.Type, resource.BaseId);
        // Only the step across the threshold counts. With 10 needed, 7 to 10 asks for a sync and
        // 10 to 12 doesn't; after a fall to 4, reaching 10 asks again.
        if (previous < needed && needed <= current)
            SyncCommand.SendAnticipateNotifications(null);
    }

    static bool IsSubscription(PremiumService service) =>
        service.Name == PremiumServicesConfig.PremiumSubscriptionServiceName;

    // A subscription that ran out stays, suspended, and needs no more handling.
    static DurablePremiumService? IfDrained(PremiumService? service) =>
        service is DurablePremiumService { Expired: true } durable && !(durable.IsSuspended && IsSubscription(durable))
            ? durable
            : null;

    static DurablePremiumService? FirstDrained()
    {
        foreach (var service in Services.Services.Values)
        {
            if (IfDrained(service) is { } drained)
                return drained;
        }
        return null;
    }

    static void OnPremiumServiceTimeDrained(DurablePremiumService service)
    {
        // Suspending makes IfDrained pass over the subscription from now on, and OnProlonged can
        // lift it later. Any other service is removed unless it prolongs itself and the price
        // could be taken; the order of the tests keeps a service without auto-prolongation from
        // being charged.
        if (IsSubscription(service))
            Model.SetSuspended(service.Id, true);
        else if (!service.IsAutoProlong || !AutoProlongOnClient(service))
            Model.RemoveService(service.Id);
    }

    /// <summary>The server takes the price when the service runs out, so the client does too, or it would show deuterium that is gone.</summary>
    static bool AutoProlongOnClient(DurablePremiumService service)
    {
        // No interval set for automatic prolongation means false, and the caller then removes the
        // service.
        if (service.Config.AutoProlongIntervalName is not { } interval)
            return false;
        int price = service.Config.GetPricePerInterval(interval);
        // Checked before anything changes, so a false result leaves both the service and the
        // balance as they were.
        if (Player.EntitiesCount(EntityType.Deuterium) < price)
            return false;
        // Counts from the server's tick, as no answer brings a time here; OnProlonged takes it
        // from the answer.
        Model.Prolong(service.Id, interval, AppGlobalVariables.ServerTick);
        Player.SubtractFromEntitiesCount(EntityType.Deuterium, price);
        return true;
    }

    /// <summary>
    /// The fields are also read back later: OnProlonged takes the id and Pay the name from the
    /// request, so renaming a key here breaks them.
    /// </summary>
    static CommandData ServiceRequest(ServerCommand command, PremiumService service)
    {
        var request = new CommandData(command);
        request.SetInt("id", service.Id);
        request.SetString("name", service.Name);
        return request;
    }

    /// <summary>
    /// Sends one setting of a held service and runs apply from the answer's callback, so the model
    /// doesn't run ahead of the server. If the service isn't held, nothing is sent and onResponse
    /// gets false at once.
    /// </summary>
    static void Change(
        ServerCommand command,
        int id,
        (string Key, object Value) setting,
        Action apply,
        Action<bool>? onResponse = null
    )
    {
        if (Model.GetService(id) is not { } service)
        {
            onResponse?.Invoke(false);
            return;
        }
        var request = ServiceRequest(command, service);
        request.SetObject(setting.Key, setting.Value);
        DirectRequest.Send(request, _ => apply(), onResponse);
    }

    void OnActivated(CommandData answer, CommandData? request)
    {
        // The request is needed to work out the price, and a refused answer must neither add the
        // service nor take deuterium.
        if (request == null || !DirectRequest.Accepted(answer))
            return;
        Model.AddService(answer.GetCommandData("premiumService"));
        Pay(request);
    }

    void OnProlonged(CommandData answer, CommandData? request)
    {
        if (request == null || !DirectRequest.Accepted(answer))
            return;
        int id = request.GetInt("id");
        // The id and interval come from the request, the starting time from the answer.
        Model.Prolong(id, request.GetString("intervalName"), answer.GetLong("servt"));
        Pay(request);
        // Lifts the suspension that OnPremiumServiceTimeDrained put on a subscription that had run
        // out. Other services keep theirs, since prolonging them says nothing about it.
        if (Model.GetService(id) is DurablePremiumService { IsSuspended: true } service && IsSubscription(service))
            Model.SetSuspended(id, false);
    }

    /// <summary>
    /// Takes the price locally, worked out again from the request's name and interval with the same
    /// method as CheckDeuterium, so the amount checked and the amount taken follow one rule.
    /// </summary>
    void Pay(CommandData request) =>
        Player.SubtractFromEntitiesCount(
            EntityType.Deuterium,
            GetActivatePrice(request.GetString("name"), request.GetString("intervalName"))
        );
}
