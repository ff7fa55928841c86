/*
 * Shows and sells the player's main premium service, which is either the premium account or the
 * subscription. ShowPremiumAccountWithoutWithdraw decides between the two, and service,
 * configuration and preference key follow from it at each read. Init fills the intervals and the
 * description, Show refreshes the state, and FrameTick keeps both countdowns running. The button
 * leads through a confirmation to one of three routes: prolong, activate, or complete the
 * subscription quest and prolong the service that appears. The tab observes the services model and
 * the current main service, and their notifications redraw it while it is active.
 */
using System.Collections;
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Trade;

/// <summary>
/// The Account tab: the premium account, or on a server with a subscription the subscription, with what it includes,
/// its remaining time, the price of the chosen interval, the auto-prolong box and the buy or prolong button.
/// </summary>
public class PremiumAccountTabView : Behaviour, IObserver
{
    const string AutoEnlongationSuffix = "_AUTOENLONGATION";
    const float WaitStepSeconds = 0.5f;
    /// <summary>
    /// Together with WaitStepSeconds this limits the wait for a new subscription to 60 times 0.5,
    /// or 30 seconds.
    /// </summary>
    const int MostWaitSteps = 60;

    [Wired(Optional = true)]
    internal SceneObject? _serviceActivatedParent;

    [Wired(Optional = true)]
    internal LabelWidget? _timer;

    [Wired(Optional = true)]
    internal ButtonWidget? _activateButton;

    [Wired(Optional = true)]
    internal LabelWidget? _promoTimer;

    [Wired(Optional = true)]
    internal LabelWidget? _promoDurationLeft;

    [Wired(Optional = true)]
    internal SceneObject? _premiumStar;

    [Wired(Optional = true)]
    internal SceneObject? _premiumSubscriptionStar;

    [Wired(Optional = true)]
    internal SceneObject? _premiumInactive;

    [Wired(Optional = true)]
    internal SceneObject? _premiumActive;

    [Wired(Optional = true)]
    internal SceneObject? _activateButtonLabel;

    [Wired(Optional = true)]
    internal SceneObject? _activatedButtonLabel;

    internal string _buyPremiumAccountConfirmationKey = "PREMIUM_ACCOUNT_BUY_QUESTION";
    internal string _enlongPremiumAccountConfirmationKey = "PREMIUM_ACCOUNT_PROLONG_QUESTION";

    [Wired(Optional = true)]
    internal SceneObject? _premiumSubscriptionInfoButton;

    [Wired(Optional = true)]
    internal SceneObject? _promocodesParent;

    [Wired(Optional = true)]
    internal SceneObject? _premiumAccountStatusText;

    [Wired(Optional = true)]
    internal SceneObject? _premiumSubscriptionStatusText;

    [Wired(Optional = true)]
    internal PopupListWithIcons? _intervalCombobox;

    [Wired(Optional = true)]
    internal LabelWidget? _price;

    [Wired(Optional = true)]
    internal LabelWidget? _premiumServicesDescriptionLabel;

    [Wired(Optional = true)]
    internal CheckboxWith3States? _autoEnlongationCheckbox;

    List<string> _intervalNames = [];
    /// <summary>
    /// Last remaining time drawn, cut to whole seconds. long.MinValue is no multiple of 1000, so it
    /// matches no computed value and forces a redraw.
    /// </summary>
    long _prevRemainingTicks = long.MinValue;
    DurablePremiumService? _observedService;
    bool _programaticalChangesEnabled;

    /// <summary>True in account mode, false while the subscription is on offer.</summary>
    public static bool ShowPremiumAccountWithoutWithdraw
    {
        get
        {
            if (!PremiumServicesConfig.ServerWithSubscription || BuySubscriptionQuest is not { } quest)
                return true;
            var services = BaseModel.PremiumServices;
            // A missing model, a promo period or an owned subscription selects the subscription
            // whatever the quest's status. Otherwise the quest decides: Started still offers the
            // subscription, while Completed, Claimed or Failed brings the account back.
            if (services == null || services.IsPromoPeriod || services.GetPremiumSubscriptionService() != null)
                return false;
            return quest.Status is QuestStatus.Completed or QuestStatus.Claimed or QuestStatus.Failed;
        }
    }

    /// <summary>
    /// Worked out at each read and not stored, because the answer can change with the quest or the
    /// model. It is also part of the preference key, so account and subscription remember their
    /// boxes apart.
    /// </summary>
    public static string CurrPremiumAccountServiceName =>
        (
            ShowPremiumAccountWithoutWithdraw
                ? PremiumServicesConfig.PremiumAccountName
                : PremiumServicesConfig.PremiumSubscriptionServiceName
        ) ?? "";

    static QuestModel? BuySubscriptionQuest => BuySubscriptionPopup.BuySubscriptionQuest;

    /// <summary>
    /// Null when the service is not owned or not durable. It may have expired, so callers that need
    /// a running service check Expired.
    /// </summary>
    static DurablePremiumService? MainService =>
        BaseModel.PremiumServices?.GetService(CurrPremiumAccountServiceName) as DurablePremiumService;

    static PremiumServicesConfig.PremiumServiceConfig? MainConfig =>
        PremiumServicesConfig.Instance.Configs.GetValueOrDefault(CurrPremiumAccountServiceName);

    /// <summary>
    /// Index into the reversed list; an index out of range gives the first row, and an empty list,
    /// as before Init, gives null.
    /// </summary>
    string? SelectedInterval =>
        _intervalCombobox is { SelectedInd: var index } && index >= 0 && index < _intervalNames.Count
            ? _intervalNames[index]
            : _intervalNames.FirstOrDefault();

    public void Init()
    {
        _promocodesParent?.SetActive(ConfigMaster.PromocodesEnabled);
        if (MainConfig is not { } config)
            return;
        _intervalNames = config.GetAllowedIntervalNames();
        _intervalNames.Reverse();
        var texts = config.GetLocalisedAllowedIntervalNames();
        texts.Reverse();
        _intervalCombobox?.SetItems(null, null, texts, null, 0);
        // Read once, so that the whole list is filtered for the same mode even though the query
        // runs only when string.Concat enumerates it.
        bool subscription = !ShowPremiumAccountWithoutWithdraw;
        var included = PremiumServicesConfig
            .Instance.Configs.Values.Where(entry =>
                subscription ? entry.IsInPremiumSubscription : entry.IsInPremiumAccount
            )
            .Select(entry => "\n- " + entry.GetLocalizedDescription());
        _premiumServicesDescriptionLabel?.Text = config.GetLocalizedDescription() + string.Concat(included);
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        UpdateServiceStatus();
        UpdatePrice();
    }

    public void Hide() => SceneObject.SetActive(false);

    public void UpdateServiceStatus()
    {
        // Forces UpdateTimer to write the label even when the second shown has not changed.
        _prevRemainingTicks = long.MinValue;
        UpdateTimer();
        ShowPremiumActive(MainService is { Expired: false });
        UpdatePrice();
        UpdateEnlongation();
    }

    public void OnIntervalSelectionChanged() => UpdatePrice();

    public void OnAutoEnlongationChanged()
    {
        // The flag is raised while UpdateEnlongation writes the box, so a refresh neither sends a
        // request nor overwrites the preference.
        if (_programaticalChangesEnabled || _autoEnlongationCheckbox == null)
            return;
        if (MainService is { } service)
            PremiumServicesController.Instance.ChangeAutoProlongState(service.Id, !service.IsAutoProlong);
        // Stored with or without a service; UpdateEnlongation reads it back only while none is
        // owned, so the next purchase starts from the last choice.
        Preferences.SetInt(
            CurrPremiumAccountServiceName + AutoEnlongationSuffix,
            _autoEnlongationCheckbox.Checked ? 1 : 0
        );
    }

    public void OnActivateOrEnlongPressed()
    {
        if (MainConfig is not { } config || SelectedInterval is not { } interval)
            return;
        int price = config.GetPricePerInterval(interval);
        // A balance equal to the price passes: 500 for a price of 500 goes on to the question, 499
        // gives the alert.
        if (PlayerModel.CurrPlayer!.EntitiesCount(EntityType.Deuterium) < price)
        {
            PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGH_DEUTERIUM");
            return;
        }
        // Chooses only the wording; the confirmed handler looks the service up again, as it may
        // have changed while the question was open. Price and interval stay those of the press.
        var exists = MainService != null;
        SpendingConfirmationPopup.Show(
            confirmed =>
            {
                if (confirmed)
                    OnActivateOrEnlongConfirmed(interval);
            },
            QuorvaneLocalization.getValue(
                exists ? _enlongPremiumAccountConfirmationKey : _buyPremiumAccountConfirmationKey
            ),
            config.GetLocalizedIcon(),
            PremiumServicePropositionItemView.AtlasName,
            price,
            CurrencyType.DEUTERIUM
        );
    }

    public void OnPremiumInfoPressed() =>
        GeneralInfoPopup.Show(
            QuorvaneLocalization.getValue("PREMIUM_INFOPOPUP_TITLE"),
            QuorvaneLocalization.getValue(
                BaseModel.PremiumServices?.IsPromoPeriod == true ? "PROMO_PERIOD_INFO_MESSAGE"
                : ShowPremiumAccountWithoutWithdraw ? "PREMIUM_ACCOUNT_INFO_MESSAGE"
                : "PREMIUM_SUBSCRIPTION_INFO_MESSAGE"
            ),
            null
        );

    void OnActivateOrEnlongConfirmed(string interval)
    {
        var controller = PremiumServicesController.Instance;
        // An owned service is prolonged in either mode. Otherwise account mode buys directly,
        // while in subscription mode the purchase is the completion of the quest, and the service
        // to prolong appears afterwards.
        if (MainService is { } service)
            controller.Prolong(service.Id, interval, (answer, _) => OnPremimBuyResponse(answer, buyOrProlong: false));
        else if (!PremiumServicesConfig.ServerWithSubscription || ShowPremiumAccountWithoutWithdraw)
            controller.Activate(
                CurrPremiumAccountServiceName,
                interval,
                -1,
                -1,
                -1,
                -1,
                _autoEnlongationCheckbox?.Checked ?? false,
                (answer, _) => OnPremimBuyResponse(answer, buyOrProlong: true)
            );
        else if (BuySubscriptionQuest is { } quest)
            QuestsController.Instance.SendCompleteNow(
                quest.Id,
                true,
                completed =>
                {
                    // Only a completed quest makes the server create the subscription that is then prolonged.
                    if (completed is { Status: QuestStatus.Completed or QuestStatus.Claimed })
                        MainLoopInstance.Run(WaitingAndProlongingPremiumAccount(this, BaseModel.PremiumServices));
                }
            );
    }

    /// <summary>Waits a bounded time for the new subscription, within the login that bought it, and prolongs only that.</summary>
    static IEnumerator WaitingAndProlongingPremiumAccount(PremiumAccountTabView tab, PremiumServicesModel? login)
    {
        // Each login has a model of its own, so a logout ends the wait.
        for (var step = 0; step < MostWaitSteps && login != null && login == BaseModel.PremiumServices; step++)
        {
            if (login.GetPremiumSubscriptionService() is { } subscription)
            {
                // The tab may have been destroyed during the wait; the subscription's own
                // auto-prolong interval then replaces the player's choice. With a null interval
                // nothing is sent, but the wait still ends.
                string? interval = tab.Exists() ? tab.SelectedInterval : subscription.Config.AutoProlongIntervalName;
                if (interval != null)
                    PremiumServicesController.Instance.Prolong(
                        subscription.Id,
                        interval,
                        (answer, _) => OnPremimBuyResponse(answer, buyOrProlong: false)
                    );
                yield break;
            }
            yield return Wait.Seconds(WaitStepSeconds);
        }
    }

    /// <summary>
    /// Static, so that the waiting routine can use it after the tab is gone. buyOrProlong is true
    /// for a purchase and false for a prolongation; an answer that is not accepted shows no message
    /// from here.
    /// </summary>
    static void OnPremimBuyResponse(CommandData answer, bool buyOrProlong)
    {
        if (!DirectRequest.Accepted(answer))
            return;
        PopUpController.Instance.showAlertWithMessageKey(
            buyOrProlong ? "PREMIUM_ACCOUNT_ACTIVATED" : "PREMIUM_ACCOUNT_PROLONG"
        );
    }

    void UpdatePrice()
    {
        if (MainConfig is not { } config)
            return;
        var interval = SelectedInterval;
        _price?.Text = config.GetPricePerInterval(interval).ToString(CultureInfo.InvariantCulture);
        // A prolongation may end exactly at the limit: an end at 900 and an interval of 100 fit a
        // MaxDurationTo of 1000. The other branch enables the button again, since an earlier
        // service may have disabled it.
        if (MainService is { } service && interval != null)
            _activateButton?.IsEnabled =
                config.MaxDurationTo >= service.EndTime + PremiumServicesConfig.Instance.GetIntervalByKey(interval);
        else
            _activateButton?.IsEnabled = true;
    }

    void UpdateEnlongation()
    {
        if (_autoEnlongationCheckbox == null)
            return;
        _programaticalChangesEnabled = true;
        // The comparison binds tighter than ??, so an owned service gives its own state, and
        // without one the box is ticked only if the stored preference is 1.
        _autoEnlongationCheckbox.Checked =
            MainService?.IsAutoProlong
            ?? Preferences.GetInt(CurrPremiumAccountServiceName + AutoEnlongationSuffix) == 1;
        _programaticalChangesEnabled = false;
    }

    void ShowPremiumActive(bool active)
    {
        bool account = ShowPremiumAccountWithoutWithdraw;
        _premiumAccountStatusText?.SetActive(account);
        _premiumSubscriptionStatusText?.SetActive(!account);
        _premiumStar?.SetActive(active && account);
        _premiumSubscriptionStar?.SetActive(active && !account);
        _premiumInactive?.SetActive(!active);
        _activateButtonLabel?.SetActive(!active);
        _premiumActive?.SetActive(active);
        _activatedButtonLabel?.SetActive(active);
        // Both a refresh and the model's notification pass through here, and either can bring a
        // new service object; without this step its later changes would go unseen.
        Observe(MainService);
        _premiumSubscriptionInfoButton?.SetActive(PremiumServicesConfig.ServerWithSubscription);
    }

    void UpdateTimer()
    {
        // Checked at each frame, so the countdown disappears once the service expires, without
        // waiting for a notification.
        if (MainService is not { Expired: false } service)
        {
            _serviceActivatedParent?.SetActive(false);
            return;
        }
        _serviceActivatedParent?.SetActive(true);
        // Drops the part below a second: 5400 and 5399 both become 5000, so the text is built once
        // a second rather than at each frame.
        long remaining = (service.EndTime - AppGlobalVariables.ServerTick) / 1000 * 1000;
        if (remaining == _prevRemainingTicks)
            return;
        _prevRemainingTicks = remaining;
        _timer?.Text = remaining.ToDayHourMinutesSecondsString(3);
    }

    void UpdatePromoTimer()
    {
        var quest = QuestsModel.Instance.GetQuestByName(QuestsConfig.PromoPeriod, true);
        // A missing quest fails the pattern too, so quest is not null wherever shown is true.
        bool shown = quest is { Status: QuestStatus.Started };
        _promoTimer?.SceneObject.SetActive(shown);
        _promoDurationLeft?.SceneObject.SetActive(shown);
        // A quest still Started past its expiration time shows zero rather than a negative time.
        if (shown)
            _promoTimer?.Text = Math.Max(0, quest!.ExpirationTime - AppGlobalVariables.ServerTick)
                .ToDayHourMinutesSecondsString(3);
    }

    void Observe(DurablePremiumService? service)
    {
        // The same service again is left alone, which avoids a second registration; null only
        // unregisters.
        if (service == _observedService)
            return;
        _observedService?.RemoveObserver(this);
        _observedService = service;
        service?.AddObserver(this);
    }

    void IObserver.UpdateData(IObservable observable)
    {
        if (!SceneObject.IsActive)
            return;
        // The model's notification can mean another service object, so the active state and the
        // registration are redone. A change of the service itself can move its end or
        // auto-prolong, so everything is refreshed.
        if (observable is PremiumServicesModel)
            ShowPremiumActive(MainService is { Expired: false });
        else
            UpdateServiceStatus();
    }

    protected override void CreateHook() => _autoEnlongationCheckbox?._target = SceneObject;

    protected override void EnableHook() => BaseModel.PremiumServices?.AddObserver(this);

    protected override void DisableHook()
    {
        // Ends the registration with the service as well as the model; ShowPremiumActive makes it
        // anew at the next refresh.
        Observe(null);
        BaseModel.PremiumServices?.RemoveObserver(this);
    }

    protected override void FrameTick()
    {
        UpdateTimer();
        UpdatePromoTimer();
    }
}
