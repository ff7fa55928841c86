/*
 * Lets the player pick one base or general and buy, prolong, pause or resume a premium service on
 * it. Show runs the inherited Init to set _serviceName, registers with the services model and only
 * then fills the table, since the service's type decides between bases and generals. The Selected
 * flags of the items are the shared state: price, button text, auto-prolong box and both
 * confirmation handlers read the target through SelectedItem. Requests go to
 * PremiumServicesController, and the view is redrawn when the model or the selected service
 * notifies.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>
/// Buys and manages a service of one base or general: every base (or captain) of the player is a target with its own
/// state, remaining time and switch, and the service is activated, prolonged, paused or resumed on the selected one.
/// </summary>
public class ManageLocalPremiumServicePopup : ManagePremiumServicePopup
{
    public new const string PopupName = "Premium/ManageLocalServicePopup";

    readonly List<DurablePremiumService> _observedServices = [];

    [Wired(Optional = true)]
    internal LabelWidget? _selectTargetLabel;

    [Wired]
    internal TableLayout _itemsTable = null!;

    readonly List<SelectableItemViewForPremium> _items = [];

    internal string _selectBaseKey = "PREMIUM_SELECT_BASE";

    [Wired]
    internal SelectableBaseViewForPremium _baseTemplate = null!;

    internal string _selectGeneralKey = "PREMIUM_SELECT_GENERAL";

    [Wired]
    internal SelectableGeneralViewForPremium _generalTemplate = null!;

    internal string _activateConfirmationQuestionKey = "PREMIUM_LOCAL_ACTIVATE_QUESTION";
    internal string _prolongConfirmationQuestionKey = "PREMIUM_LOCAL_PROLONG_QUESTION";

    public IReadOnlyList<SelectableItemViewForPremium> Items => _items;

    public SelectableItemViewForPremium? SelectedItem => _items.FirstOrDefault(item => item.Selected);

    static PremiumServicesModel Services => BaseModel.PremiumServices!;

    public static ManageLocalPremiumServicePopup? ShowForLocalService(string? question, string serviceName) =>
        Show<ManageLocalPremiumServicePopup>(PopupName, question, serviceName);

    /// <summary>
    /// The order matters: Init sets the service name that FillTargets looks up. The null response
    /// means nobody waits for an answer. Returns null when the popup did not open, and then
    /// registers nothing.
    /// </summary>
    protected static T? Show<T>(string popupName, string? question, string serviceName)
        where T : ManageLocalPremiumServicePopup
    {
        if (Open<T>(popupName) is not { } popup)
            return null;
        popup.Init(question, serviceName, null);
        Services.AddObserver(popup);
        popup.FillTargets();
        return popup;
    }

    protected void FillTargets()
    {
        if (
            PremiumServicesConfig.Instance.Configs[_serviceName].Type
            == PremiumServicesConfig.PremiumServiceType.APPLYABLE_ON_BASE
        )
            InitBases();
        else
            InitGenerals();
    }

    public void InitBases() =>
        InitTargets(
            _selectBaseKey,
            PlayerModel.CurrPlayer!.Bases,
            model =>
            {
                var target = Add(_baseTemplate);
                target.Init(model, _serviceName, OnTargetClicked);
                // A base without the service has nothing to register with; a service that appears
                // later is picked up through the model's notification.
                if (target.Service is { } service)
                {
                    service.AddObserver(this);
                    _observedServices.Add(service);
                }
                return target;
            }
        );

    public void InitGenerals() =>
        InitTargets(
            _selectGeneralKey,
            PlayerModel.CurrPlayer!.OwnLords,
            general =>
            {
                var target = Add(_generalTemplate);
                target.Init(general, _serviceName, OnTargetClicked);
                return target;
            }
        );

    public virtual void UpdateSelectedItemView(SelectableItemViewForPremium? item)
    {
        // One pass selects the new item and clears the old one, so at most one stays selected;
        // null clears them all.
        _items.ForEach(target => target.Selected = target == item);
        UpdateAutoProlong();
        UpdateActivateOrProlongButton();
        UpdatePrice();
    }

    public override void OnOkPressed()
    {
        if (SelectedItem is not { } selected || SelectedIntervalName is not { } interval)
            return;
        var config = Config;
        // Whether the target already has the service picks both the question and the handler, so
        // the two agree.
        bool owned = selected.Service != null;
        SpendingConfirmationPopup.Show(
            owned ? OnProlongConfirmed : OnActivateConfirmed,
            string.Format(
                CultureInfo.InvariantCulture,
                QuorvaneLocalization.getValue(
                    owned ? _prolongConfirmationQuestionKey : _activateConfirmationQuestionKey
                ),
                config.GetLocalizedTitle()
            ),
            config.GetLocalizedIcon(),
            PremiumServicePropositionItemView.AtlasName,
            config.GetPricePerInterval(interval),
            CurrencyType.DEUTERIUM
        );
    }

    public override void OnCancelPressed()
    {
        CallResponseAction(false, SelectedIntervalName);
        PopUpController.Instance.closePopup();
    }

    public virtual void OnActivateConfirmed(bool confirmed)
    {
        _items.ForEach(target => target.UpdateView());
        if (!confirmed)
            return;
        // The selection is read now, not when the question was shown. The cast that does not match
        // yields -1: a base with id 7 is sent as 7 and -1, a general with id 7 as -1 and 7.
        var selected = SelectedItem;
        PremiumServicesController.Instance.Activate(
            _serviceName,
            SelectedIntervalName,
            (selected as SelectableBaseViewForPremium)?.BaseId ?? -1,
            (selected as SelectableGeneralViewForPremium)?.GeneralId ?? -1,
            -1,
            -1,
            AutoProlongChecked,
            null
        );
    }

    public virtual void OnProlongConfirmed(bool confirmed)
    {
        _items.ForEach(target => target.UpdateView());
        // The service is looked up again, so nothing is sent if it is gone by the time the player
        // confirms.
        if (confirmed && SelectedItem?.Service is { } service && SelectedIntervalName is { } interval)
            PremiumServicesController.Instance.Prolong(service.Id, interval, null);
    }

    public override void UpdateAutoProlong()
    {
        // For a target without the service the box keeps its state, because OnActivateConfirmed
        // sends that state with a purchase.
        if (SelectedItem?.Service is { } service)
            AutoProlongChecked = service.IsAutoProlong;
    }

    public override void OnAutoprolongChanged()
    {
        // The flag is raised while AutoProlongChecked writes the box, which keeps a refresh from
        // being sent back as a player's change. The request is the opposite of the service's
        // state, not a reading of the box.
        if (!_programaticalChangesEnabled && SelectedItem?.Service is { } service)
            PremiumServicesController.Instance.ChangeAutoProlongState(service.Id, !service.IsAutoProlong);
    }

    public override void UpdateActivateOrProlongButton() =>
        _activateOrProlongLabel?.Text = QuorvaneLocalization.getValue(
            SelectedItem?.Service != null ? _prolongButtonKey : _activateButtonKey
        );

    /// <summary>
    /// Pausing is done by pressing the selected target, so the call from the inherited Init leaves
    /// the _on and _off objects alone.
    /// </summary>
    public override void InitSuspend() { }

    /// <summary>A prolongation of the selected target's service may not pass the catalogue's latest end.</summary>
    public override void UpdatePrice()
    {
        var interval = SelectedIntervalName;
        PriceLabel?.Text = Config.GetPricePerInterval(interval).ToString(CultureInfo.InvariantCulture);
        // Enabled without a service or an interval; otherwise the new end must fit. With
        // MaxDurationTo 1000 and an interval of 300, an end at 700 gives 1000 and is allowed, 701
        // is not.
        ActivateButton?.IsEnabled =
            SelectedItem?.Service is not { } service
            || interval == null
            || Config.MaxDurationTo >= service.EndTime + PremiumServicesConfig.Instance.GetIntervalByKey(interval);
    }

    public override void UpdateView()
    {
        UpdateAutoProlong();
        UpdateActivateOrProlongButton();
        UpdatePrice();
    }

    protected override void UpdateData(IObservable observable)
    {
        if (observable is PremiumServicesModel)
        {
            // Items update their service before the redraw, since the redraw reads it through
            // SelectedItem. A single service, below, matters only while it is the selected one.
            _items.ForEach(target => target.UpdateService());
            UpdateView();
        }
        else if (observable == SelectedItem?.Service)
            UpdateView();
    }

    protected override void CallResponseAction(bool confirmed, string? interval) { }

    protected override void DisableHook()
    {
        base.DisableHook();
        // The list holds the objects registered in InitBases, so they are released even if the
        // items were rebuilt since.
        _observedServices.ForEach(service => service.RemoveObserver(this));
        _observedServices.Clear();
        BaseModel.PremiumServices?.RemoveObserver(this);
    }

    /// <summary>A press selects a target; on the selected one it pauses or resumes its service, or offers to buy it there.</summary>
    void OnTargetClicked(SelectableItemViewForPremium target)
    {
        if (!target.Selected)
        {
            UpdateSelectedItemView(target);
            return;
        }
        if (target.Service is { } service)
            PremiumServicesController.Instance.ChangeSuspendState(service.Id, !service.IsSuspended, null);
        else
            OnOkPressed();
    }

    void InitTargets<T>(string headingKey, IEnumerable<T> targets, Func<T, SelectableItemViewForPremium> add)
    {
        _selectTargetLabel?.Text = QuorvaneLocalization.getValue(headingKey);
        // Both templates are hidden, whichever kind is listed, so only the copies made by Add
        // show.
        _baseTemplate.SceneObject.SetActive(false);
        _generalTemplate.SceneObject.SetActive(false);
        _items.ForEach(target => target.SceneObject.DestroyNow());
        _items.Clear();
        foreach (var target in targets)
            _items.Add(add(target));
        // The first target starts selected; with an empty list this passes null, which still
        // refreshes the price and the button.
        UpdateSelectedItemView(_items.FirstOrDefault());
        _itemsTable.Reposition();
    }

    T Add<T>(T template)
        where T : SelectableItemViewForPremium
    {
        var copy = WidgetTools.AddChild(_itemsTable.SceneObject, template.SceneObject);
        copy.SetActive(true);
        // The count is taken before the item is added, so copies are numbered from zero: 000, 001,
        // 002, each followed by the copy's former name.
        copy.Name = $"{_items.Count:000} {copy.Name}";
        return copy.Get<T>()!;
    }
}
