/*
 * Runs the premium window and carries a feature's wish to sell a service through it. Show opens
 * the popup, prepares the tabs and selects Account, and UpdateShownTab switches between tabs from
 * then on. The ShowBuy methods store the service name and a callback in session-local fields, open
 * the window on the fitting tab and, except for account services, put the purchase dialogue on
 * top. The callback is normally invoked in DisableHook, when the window goes away, not when the
 * dialogue is answered.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>
/// The premium services window: the premium account, the services of the whole player and those of one base or general,
/// and promo codes. Features that meet a limit open it on a service, with its purchase dialogue on top.
/// </summary>
public class PremiumServicesView : Behaviour
{
    public const string PopupName = "Premium/PremiumServicesPopup";

    public enum Tabs
    {
        Account = 0,
        Global = 1,
        Local = 2,
    }

    [Wired(Optional = true)]
    internal PremiumAccountTabView? _accountTab;

    [Wired(Optional = true)]
    internal GlobalPremiumServicesTabView? _globalTab;

    [Wired(Optional = true)]
    internal LocalPremiumServicesTabView? _localTab;

    [Wired(Optional = true)]
    internal SpriteWidget? _accountTabBackground;

    [Wired(Optional = true)]
    internal SpriteWidget? _globalTabBackground;

    [Wired(Optional = true)]
    internal SpriteWidget? _localTabBackground;

    internal Color _activeTabBackgroundColor = Color.White;
    internal Color _inactiveTabBackgroundColor = new(1, 1, 1, 0);

    [Wired(Optional = true)]
    internal List<CheckboxWith3States> _showAllServices = [];

    [Wired(Optional = true)]
    internal InputWidget? _promocodeInuptLabel;

    /// <summary>
    /// A name other than null means that a proposition is pending. The name and its callback are
    /// set together and cleared together.
    /// </summary>
    static readonly SessionLocal<string?> _premiumServiceToBuy = new();
    static readonly SessionLocal<Action<bool>?> _onPremiumServiceBoughtResponse = new();
    /// <summary>
    /// Here and in the general's id, -1 stands for no target; the exploration and espionage calls
    /// pass a base and leave the general at -1.
    /// </summary>
    static readonly SessionLocal<long> _baseIdToBuyService = new(() => -1);
    static readonly SessionLocal<long> _generalIdToBuyService = new(() => -1);
    static readonly SessionLocal<Action<bool>?> _onCertainLocalPremiumServiceBoughtResponse = new();

    Tabs _shownTab = Tabs.Account;

    public Tabs ShownTab => _shownTab;

    static PremiumServicesModel Services => BaseModel.PremiumServices!;

    /// <summary>
    /// Returns null when the popup does not open or contains no such view, so callers must check
    /// before using a tab.
    /// </summary>
    public static PremiumServicesView? Show()
    {
        if (PopUpController.Instance.showPopUp(PopupName)?.GetInChildren<PremiumServicesView>() is not { } view)
            return null;
        // The tabs are prepared before one is selected, because their Init hides the templates
        // that the rows are copied from.
        view._accountTab?.Init();
        view._globalTab?.Init();
        view._localTab?.Init();
        // _shownTab already starts as Account, so without force this call would return before
        // showing anything.
        view.UpdateShownTab(Tabs.Account, force: true);
        view.ShowAllBoxes();
        return view;
    }

    public static void ShowBuyServiceProposition(string? question, string serviceName, Action<bool>? onResponse)
    {
        // An unknown name is answered with false at once and no window opens, so the callback may
        // run before this method returns.
        if (!PremiumServicesConfig.Instance.Configs.ContainsKey(serviceName))
        {
            DebugLog.Warning("No premium service " + serviceName + " to propose");
            onResponse?.Invoke(false);
            return;
        }
        if (_premiumServiceToBuy.Value != null)
            DebugLog.Error("Cant show ShowBuyServiceProposition before previous was closed");
        (_premiumServiceToBuy.Value, _onPremiumServiceBoughtResponse.Value) = (serviceName, onResponse);
        // The name and callback are in place before the window opens, since DisableHook looks for
        // them when it closes.
        if (Show() is not { } view)
            return;
        var type = PremiumServicesConfig.Instance.Configs[serviceName].Type;
        // Show has already selected the Account tab, which deals with these two types, so only the
        // question is left to display, and no purchase dialogue follows.
        if (
            type
            is PremiumServicesConfig.PremiumServiceType.PREMIUM_ACCOUNT
                or PremiumServicesConfig.PremiumServiceType.PREMIUM_SUBSCRIPTION
        )
        {
            if (!string.IsNullOrEmpty(question))
                PopUpController.Instance.showMessage(question);
            return;
        }
        // Any remaining type other than GLOBAL counts as local.
        view.UpdateShownTab(
            type == PremiumServicesConfig.PremiumServiceType.GLOBAL ? Tabs.Global : Tabs.Local,
            force: false
        );
        PremiumServicePropositionItemView.ShowProposition(question, serviceName);
    }

    public static void ShowBuyPremiumAccountProposition(string? question, Action<bool>? onResponse) =>
        ShowBuyServiceProposition(question, PremiumAccountTabView.CurrPremiumAccountServiceName, onResponse);

    public static void ShowBuyLocalServiceProposition(
        string? question,
        string serviceName,
        long baseId,
        long generalId,
        Action<bool>? onResponse
    )
    {
        // Stored before the call below, which for an unknown name answers immediately through
        // AnswerLocalProposition, and that method reads this field.
        _onCertainLocalPremiumServiceBoughtResponse.Value = onResponse;
        // GetValueOrDefault lets an unknown name pass without an exception;
        // ShowBuyServiceProposition then turns it down. A global service is only logged and still
        // goes on.
        if (PremiumServicesConfig.Instance.Configs.GetValueOrDefault(serviceName) is { IsGlobal: true })
            DebugLog.Error("PremiumServicesView.ShowBuyLocalServiceProposition called for global service");
        (_baseIdToBuyService.Value, _generalIdToBuyService.Value) = (baseId, generalId);
        ShowBuyServiceProposition(question, serviceName, AnswerLocalProposition);
    }

    public static void ShowBuyAutoexplorationServiceProposition(long baseId, Action<bool>? onResponse) =>
        ShowBuyLocalServiceProposition(null, PremiumServicesConfig.AutoExplorationServiceName, baseId, -1, onResponse);

    public static void ShowBuyAutoespionageServiceProposition(long baseId, Action<bool>? onResponse) =>
        ShowBuyLocalServiceProposition(null, PremiumServicesConfig.AutoEspionageServiceName, baseId, -1, onResponse);

    /// <summary>
    /// Choosing the tab that is already shown does nothing unless forced. Force is for cases where
    /// the tab is the same but must be drawn again, such as a changed "show all" setting or a
    /// window that is enabled again.
    /// </summary>
    public void UpdateShownTab(Tabs tab, bool force)
    {
        if (tab == _shownTab && !force)
            return;
        // Every header is first set to the inactive colour, so the switch below only has to colour
        // the chosen one and need not know which was active before.
        foreach (var header in (SpriteWidget?[])[_accountTabBackground, _globalTabBackground, _localTabBackground])
        {
            header?.SceneObject.SetActive(true);
            header?.Color = _inactiveTabBackgroundColor;
        }
        // All three are hidden, the current one included, so a forced call on the same tab hides
        // and shows it afresh.
        _accountTab?.Hide();
        _globalTab?.Hide();
        _localTab?.Hide();
        _shownTab = tab;
        switch (tab)
        {
            case Tabs.Local:
                _localTab?.Show();
                _localTabBackground?.Color = _activeTabBackgroundColor;
                break;
            case Tabs.Global:
                _globalTab?.Show();
                _globalTabBackground?.Color = _activeTabBackgroundColor;
                break;
            case Tabs.Account:
                _accountTab?.Show();
                _accountTabBackground?.Color = _activeTabBackgroundColor;
                break;
        }
    }

    public void OnAccountTabClicked() => UpdateShownTab(Tabs.Account, force: false);

    public void OnGlobalTabClicked() => UpdateShownTab(Tabs.Global, force: false);

    public void OnLocalTabClicked() => UpdateShownTab(Tabs.Local, force: false);

    public void OnPromocodeInfoPressed() =>
        AlertWithLink.Show("PREMIUM_PROMOCODE_INFO", SafeLink(ConfigGamePortals.GetCurr()?.PromocodesSellingLink));

    public void OnPromocodeApplyPressed()
    {
        // A missing input field and a code of blanks alone both count as empty, and the player
        // then gets the explanation instead of a request being sent.
        string code = _promocodeInuptLabel?.Text.Trim() ?? "";
        if (code.Length == 0)
            OnPromocodeInfoPressed();
        else
            PremiumServicesController.Instance.ApplyPromocode(code);
    }

    public void OnShowAllCheckboxChanged()
    {
        // The setting is the source of truth: it is flipped first, then copied to every box, so
        // several boxes stay equal whichever was pressed.
        GraphicsSettingBehaviour.ShowAllPremiumServices = !GraphicsSettingBehaviour.ShowAllPremiumServices;
        ShowAllBoxes();
        // Forced, because the tab stays the same while the setting has changed.
        UpdateShownTab(_shownTab, force: true);
    }

    public void Close()
    {
        PopUpController.Instance.closePopup();
        PremiumServicesController.Instance.ShowBuySubscriptionPopupIfNeeded();
    }

    /// <summary>The link comes from the server's settings, so only a web address is offered.</summary>
    static string SafeLink(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? link!
            : "";

    static void AnswerLocalProposition(bool serviceBought)
    {
        var answer = _onCertainLocalPremiumServiceBoughtResponse.Value;
        if (answer == null)
            return;
        if (!serviceBought || _premiumServiceToBuy.Value is not { } name)
        {
            answer(false);
            return;
        }
        answer(
            Services
                .GetServices(name)
                .Any(service =>
                    service is BaseRelatedPremiumService { BaseId: var baseId } && baseId == _baseIdToBuyService.Value
                    || service is LordRelatedPremiumService { LordId: var lordId }
                        && lordId == _generalIdToBuyService.Value
                )
        );
    }

    void ShowAllBoxes() =>
        _showAllServices.ForEach(box => box.Checked = GraphicsSettingBehaviour.ShowAllPremiumServices);

    protected override void CreateHook() => _showAllServices.ForEach(box => box._target = SceneObject);

    /// <summary>
    /// DisableHook hid all the tabs but left _shownTab as it was, so enabling the window brings
    /// back the last tab; without force the call would return early.
    /// </summary>
    protected override void EnableHook()
    {
        Transform.LocalScale = Vector3.One;
        UpdateShownTab(_shownTab, force: true);
    }

    /// <summary>However the window closes, the feature that proposed a service learns whether the player has it now.</summary>
    protected override void DisableHook()
    {
        _accountTab?.Hide();
        _globalTab?.Hide();
        _localTab?.Hide();
        // A window opened without a proposition has no name stored and owes nobody an answer.
        if (_premiumServiceToBuy.Value is not { } name)
            return;
        // One owned service of the name is enough, including one owned before the window opened.
        // Without a premium model the comparison with null gives false.
        bool bought = BaseModel.PremiumServices?.GetServices(name).Count > 0;
        var answer = _onPremiumServiceBoughtResponse.Value;
        (_premiumServiceToBuy.Value, _onPremiumServiceBoughtResponse.Value) = (null, null);
        answer?.Invoke(bought);
    }
}
