/*
 * Shows one premium service with its price per interval, and either collects the choices for a
 * purchase or manages an owned service. _service tells the two cases apart: ShowForNewService
 * leaves it null and the choices go back through _response, while ShowForExistingService sets it,
 * observes it and sends changes to PremiumServicesController. Init must run before anything that
 * reads Config, as it sets _serviceName. Notifications arrive through UpdateData and end in
 * UpdateView, and subclasses override the virtual steps to work on another target.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>
/// Buys or manages a durable service of the whole player: for a new one the interval and auto-prolong, answered to the
/// caller; for an owned one prolonging, auto-prolong and pausing.
/// </summary>
public class ManagePremiumServicePopup : Behaviour, IObserver
{
    public const string PopupName = "Premium/ManageGlobalServicePopup";

    /// <summary>
    /// This class passes -1 for both ids, because a service of the whole player has no target;
    /// intervalName is null when there are no intervals to choose from.
    /// </summary>
    public delegate void Response(bool confirmed, string? intervalName, int baseId, int generalId, bool autoprolong);

    [Wired(Optional = true)]
    internal LabelWidget? _description;

    [Wired(Optional = true)]
    internal LabelWidget? _name;

    [Wired(Optional = true)]
    internal SpriteWidget? _icon;

    [Wired(Optional = true)]
    internal LabelWidget? _priceLabel;

    [Wired(Optional = true)]
    internal PopupListWithIcons? _periodSelectionCombobox;

    internal string _activateButtonKey = "PREMIUM_ACTIVATE";
    internal string _prolongButtonKey = "PREMIUM_PROLONG";

    [Wired(Optional = true)]
    internal LabelWidget? _activateOrProlongLabel;

    [Wired(Optional = true)]
    internal CheckboxWith3States? _autoprolongCheckbox;

    [Wired(Optional = true)]
    internal ButtonWidget? _activateButton;

    [Wired(Optional = true)]
    internal SceneObject? _on;

    [Wired(Optional = true)]
    internal SceneObject? _off;

    List<string> _intervalNames = [];
    Response? _response;
    protected string _serviceName = "";
    protected PremiumService? _service;
    /// <summary>
    /// Raised while AutoProlongChecked writes the box, so that OnAutoprolongChanged can tell a
    /// refresh from a press of the player.
    /// </summary>
    protected bool _programaticalChangesEnabled;

    /// <summary>
    /// An index outside the list falls back to the first row: with names A, B, C, index 1 gives B
    /// and index -1 gives A. Null comes only from an empty list.
    /// </summary>
    public string? SelectedIntervalName =>
        _periodSelectionCombobox is { SelectedInd: var index } && index >= 0 && index < _intervalNames.Count
            ? _intervalNames[index]
            : _intervalNames.FirstOrDefault();

    public bool AutoProlongChecked
    {
        get => _autoprolongCheckbox?.Checked ?? false;
        set
        {
            _programaticalChangesEnabled = true;
            _autoprolongCheckbox?.Checked = value;
            _programaticalChangesEnabled = false;
        }
    }

    protected PremiumServicesConfig.PremiumServiceConfig Config => PremiumServicesConfig.Instance.Configs[_serviceName];

    public static void ShowForNewService(Response onResponse, string? question, string serviceName) =>
        Open()?.Init(question, serviceName, onResponse);

    public static void ShowForExistingService(string? question, PremiumService service)
    {
        if (Open() is not { } popup)
            return;
        // Set before Init, whose price and button text depend on whether a service is owned.
        // UpdateView afterwards adds the auto-prolong state, which Init does not touch.
        popup._service = service;
        service.AddObserver(popup);
        popup.Init(question, service.Name, null);
        popup.UpdateView();
    }

    public virtual void Init(string? question, string serviceName, Response? onResponse)
    {
        Transform.LocalScale = Vector3.One;
        _response = onResponse;
        _serviceName = serviceName;
        var config = Config;
        string description = config.GetLocalizedDescription();
        _description?.Text = string.IsNullOrEmpty(question) ? description : description + "\n" + question;
        _name?.Text = config.GetLocalizedTitle();
        _icon?.SpriteName = config.GetLocalizedIcon();
        // Names and texts are reversed alike, so row n of the combobox still belongs to name n.
        // Row 0, the last interval the config returns, is preselected.
        _intervalNames = config.GetAllowedIntervalNames();
        _intervalNames.Reverse();
        var texts = config.GetLocalisedAllowedIntervalNames();
        texts.Reverse();
        _periodSelectionCombobox?.SetItems(null, null, texts, null, 0);
        UpdatePrice();
        InitSuspend();
        UpdateActivateOrProlongButton();
    }

    public virtual void UpdateView()
    {
        UpdateAutoProlong();
        InitSuspend();
        UpdateActivateOrProlongButton();
    }

    public virtual void UpdatePrice()
    {
        var interval = SelectedIntervalName;
        _priceLabel?.Text = Config.GetPricePerInterval(interval).ToString(CultureInfo.InvariantCulture);
        // A purchase leaves the button as it is. A prolongation must fit the latest end: with an
        // end at 500 and an interval of 100, MaxDurationTo 600 enables the button and 599 disables
        // it.
        if (_service is DurablePremiumService durable && interval != null)
            _activateButton?.IsEnabled =
                Config.MaxDurationTo >= durable.EndTime + PremiumServicesConfig.Instance.GetIntervalByKey(interval);
    }

    public virtual void InitSuspend()
    {
        if (_on == null || _off == null)
            return;
        bool owned = _service is DurablePremiumService;
        // The two objects exclude each other: a running service shows _on, a paused one _off, and
        // without a durable service both are hidden.
        _on.SetActive(_service is DurablePremiumService { IsSuspended: false });
        _off.SetActive(_service is DurablePremiumService { IsSuspended: true });
        if (!owned)
            _on.SetActive(false);
    }

    public virtual void UpdateAutoProlong()
    {
        // A null service matches no case, so the box of a purchase keeps what the player ticked;
        // an owned service that is not durable hides it.
        switch (_service)
        {
            case DurablePremiumService durable:
                _autoprolongCheckbox?.SceneObject.SetActive(true);
                AutoProlongChecked = durable.IsAutoProlong;
                break;
            case { }:
                _autoprolongCheckbox?.SceneObject.SetActive(false);
                break;
        }
    }

    public virtual void UpdateActivateOrProlongButton() =>
        _activateOrProlongLabel?.Text = QuorvaneLocalization.getValue(
            _service != null ? _prolongButtonKey : _activateButtonKey
        );

    public virtual void OnOkPressed()
    {
        // Interval and service are read before closing, since closing can run DisableHook, which
        // clears _service; read afterwards, a prolongation could be taken for a purchase.
        var interval = SelectedIntervalName;
        var service = _service;
        PopUpController.Instance.closePopup();
        if (service == null)
            CallResponseAction(true, interval);
        else if (interval != null)
            PremiumServicesController.Instance.Prolong(service.Id, interval, null);
    }

    public virtual void OnCancelPressed()
    {
        CallResponseAction(false, SelectedIntervalName);
        PopUpController.Instance.closePopup();
    }

    public void OnIntervalSelectionChanged() => UpdatePrice();

    public string SelectedTitle => Config.GetLocalizedTitle();

    public virtual void OnAutoprolongChanged()
    {
        if (!_programaticalChangesEnabled && _service is DurablePremiumService durable)
            PremiumServicesController.Instance.ChangeAutoProlongState(durable.Id, AutoProlongChecked);
    }

    public virtual void OnSuspendChanged()
    {
        if (_service is DurablePremiumService durable)
            PremiumServicesController.Instance.ChangeSuspendState(durable.Id, !durable.IsSuspended, null);
    }

    void IObserver.UpdateData(IObservable observable) => UpdateData(observable);

    protected virtual void UpdateData(IObservable observable) => UpdateView();

    protected virtual void CallResponseAction(bool confirmed, string? interval)
    {
        // Cleared before the call, so a second press, or a call made from inside the response,
        // finds nothing left to answer.
        var answer = _response;
        _response = null;
        answer?.Invoke(confirmed, interval, -1, -1, AutoProlongChecked);
    }

    protected static T? Open<T>(string name)
        where T : ManagePremiumServicePopup => PopUpController.Instance.showPopUp(name)?.GetInChildren<T>();

    protected override void CreateHook() => _autoprolongCheckbox?._target = SceneObject;

    protected override void DisableHook()
    {
        // Clearing _service also returns the popup to the purchase case, so a later
        // ShowForNewService on the same object does not treat the old service as owned.
        _service?.RemoveObserver(this);
        _service = null;
    }

    protected ButtonWidget? ActivateButton => _activateButton;
    protected LabelWidget? PriceLabel => _priceLabel;

    static ManagePremiumServicePopup? Open() => Open<ManagePremiumServicePopup>(PopupName);
}
