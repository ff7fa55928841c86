/*
 * Runs the shop window: draws the lots of one tab, keeps the storage beside it in step, and leads
 * clicks and drops to the buy, sell or info popup. Show sets the shared Instance, draws once,
 * subscribes to the base, the player and the shop model, and asks the server for an update. Later
 * changes arrive in UpdateData, which raises _changesExist, and the next FrameTick redraws
 * everything through UpdateAll. Tab, currency and base choices redraw directly. OnHide removes the
 * subscriptions that Show made.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>
/// The shop window: one tab's assortment in the chosen currency beside the storage of a base, with the discount
/// balance, the price buff, the tab's renewal and the purchase of the whole tab.
/// </summary>
public class ShopView2 : Behaviour, IObserver
{
    public const string PopupName = "Shop/ShopView";

    /// <summary>
    /// The discount balances shown in the window; UpdateData lets changes of these through to a
    /// redraw.
    /// </summary>
    static readonly EntityType[] _observedResources =
    [
        EntityType.CreditsDiscount,
        EntityType.DeuteriumDiscount,
        EntityType.TritiumDiscount,
    ];

    [Wired(Optional = true)]
    internal SceneObject? _basicTabActiveParent,
        _uniqueTabActiveParent,
        _improvesTabActiveParent,
        _shopEmptyParent,
        _priceBuffParent;

    [Wired(Optional = true)]
    internal LabelWidget? _storageTitleLabel,
        _inventoryTitleLabel,
        _availableDiscountLabel,
        _updatePrice,
        _priceBuffTitle,
        _priceBuffVal;

    [Wired(Optional = true)]
    internal SpriteWidget? _availableDiscountPic;

    /// <summary>What the BASIC and the UNIQUE tab show of their own.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _basicTabShown,
        _uniqueTabShown;

    [Wired(Optional = true)]
    internal ScrollView? _shopPanel;

    /// <summary>One table for every lot where the window has it, else a grid for each kind of lot.</summary>
    [Wired(Optional = true)]
    internal TableLayout? _shopItemsTable;

    [Wired(Optional = true)]
    internal GridLayout? _shopItemsCountableGrid,
        _shopItemsIdentifyableGrid;

    [Wired]
    internal ShopSlotView _countableItemViewTemplate = null!,
        _identifiableViewTemplate = null!;

    [Wired(Optional = true)]
    internal CurrencySelectionCombobox? _currencySelection;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _updateWaiting,
        _buyAllWaiting;

    [Wired(Optional = true)]
    internal PopupListWithIcons? _asteroidSelectionCombobox;

    [Wired(Optional = true)]
    internal StorageView? _storage;

    /// <summary>The drop areas over the shop's list and over the storage.</summary>
    [Wired(Optional = true)]
    internal DragDropContainer? _shopDraggingTarget,
        _storageDraggingTarget;

    /// <summary>
    /// Parts of the shop half, which UpdateShopStorageToggle switches as one; _storageShown is its
    /// counterpart for the storage.
    /// </summary>
    internal List<SceneObject> _shopShown = [];
    internal List<SceneObject> _storageShown = [];

    /// <summary>Slide the halves in where the window shows one at a time.</summary>
    [Wired(Optional = true)]
    internal ButtonTween? _showStorageTweener,
        _hideShopTweener;

    /// <summary>
    /// Set by anything that makes the window stale and cleared by FrameTick, so several changes
    /// between two ticks cost one redraw.
    /// </summary>
    bool _changesExist;
    ProductCategory _shownCategory = ProductCategory.BASIC;
    /// <summary>
    /// False until the first tab press, which lets that press through even when it names the tab
    /// already on view.
    /// </summary>
    bool _tabsInited;
    readonly List<ShopSlotView> _shopItemViewsCountable = [];
    readonly List<ShopSlotView> _shopItemViewsIdentifyable = [];
    /// <summary>
    /// Base ids in the order of the combobox entries, so that a selected index can be turned back
    /// into a base.
    /// </summary>
    List<long> _asteroidListIds = [];
    /// <summary>
    /// True for the storage half, false for the shop half; it matters for visibility on the mobile
    /// layout.
    /// </summary>
    bool _storageOrShopShown;
    bool _discountsAlertAlreadyShown;
    /// <summary>
    /// The base this window is subscribed to, remembered so that exactly that subscription can be
    /// removed.
    /// </summary>
    IReadonlyBaseModel? _observedBase;

    public static ShopView2? Instance
    {
        get => InSession<ShopView2?>.Value;
        private set => InSession<ShopView2?>.Value = value;
    }

    public long ShownAsteroidId { get; private set; }
    public ProductCategory ShownCategory => _shownCategory;
    /// <summary>
    /// Countable slots first, then cards. Slots that no longer exist or are switched off are left
    /// out, because the lists may hold slots not in use for the current tab.
    /// </summary>
    public IReadOnlyList<ShopSlotView> ShownSlots =>
        [
            .. _shopItemViewsCountable.Where(view => view.Exists() && view.SceneObject.IsActive),
            .. _shopItemViewsIdentifyable.Where(view => view.Exists() && view.SceneObject.IsActive),
        ];
    public bool StorageShown => _storageOrShopShown;

    /// <summary>
    /// Without a combobox the currency follows from the tab, and setting it changes nothing but
    /// still redraws what depends on it.
    /// </summary>
    public CurrencyType SelectedCurrency
    {
        get => _currencySelection?.SelectedCurrency ?? GetDefaultCurrencyByTab(_shownCategory);
        set
        {
            _currencySelection?.SelectedCurrency = value;
            UpdateShopTabContents();
            UpdateUpdateAssortmentPrice();
            UpdateAvailableDiscount();
        }
    }

    public static void Show() => Show(ProductCategory.BASIC);

    public static void Show(ProductCategory shownTab) => Show(shownTab, ShownSelection.BaseId);

    public static void Show(ProductCategory shownTab, long baseId)
    {
        if (PopUpController.Instance.showPopUp(PopupName)?.Get<ShopView2>() is not { } view)
            return;
        // Must come before InitWithModelInstance, which subscribes Instance, and before the
        // storage gets its static drop handler, which finds the window through Instance.
        Instance = view;
        view.Transform.LocalScale = Vector3.One;
        (view.ShownAsteroidId, view._shownCategory, view._changesExist) = (baseId, shownTab, true);
        // Draws at once instead of waiting for the next tick. The flag set just above makes it
        // run, and it also initialises the currency box if that has not happened yet.
        view.FrameTick();
        // A box initialised on an earlier opening may still hold another tab's currency, so it is
        // brought to this tab's default.
        view.UpdateCurrencySelectionAfterTabChanged();
        view.Observe(PlayerModel.Current.GetBaseModel(baseId));
        PlayerModel.Current.AddResourceObserver(view);
        InitWithModelInstance();
        view._storage?.Show(
            null,
            null,
            true,
            false,
            WeaponCategory.NONE,
            shownTab,
            baseId,
            PlayerModel.Current.Id,
            null,
            view.DragNDropEnabled,
            false,
            OnStorageItemDropped,
            true,
            OnStorageItemPressed,
            true
        );
        view._shopPanel?.ResetPosition();
        // Sent after the observers are in place, so changes that follow in the shop model reach
        // UpdateData.
        ShopController2.Instance.SendUpdateRequest(null);
        view.ShowDiscountsAlertIfNeeded();
        view._storageOrShopShown = false;
        view.UpdateShopStorageToggle();
    }

    public static void InitWithModelInstance() => ShopModel2.Instance.AddObserver(Instance!);

    /// <summary>
    /// Only the BASIC tab starts in credits; UNIQUE and IMPROVE start in deuterium.
    /// </summary>
    public static CurrencyType GetDefaultCurrencyByTab(ProductCategory category) =>
        category == ProductCategory.BASIC ? CurrencyType.CREDITS : CurrencyType.DEUTERIUM;

    public static EntityType GetDiscountTypeByCurrency(CurrencyType currency) =>
        currency switch
        {
            CurrencyType.TRITIUM => EntityType.TritiumDiscount,
            CurrencyType.DEUTERIUM => EntityType.DeuteriumDiscount,
            _ => EntityType.CreditsDiscount,
        };

    /// <summary>The last of the player's buffs that lowers or raises the shop's buying prices.</summary>
    public static BuffConfig? GetExistingPriceBuff() =>
        PlayerModel
            .Current.Buffs.GetBuffs()
            .LastOrDefault(buff =>
                buff.Config.Name == ShopLot.PriceBuffableName
                && buff.Config.MacrosPredicates.ToList().IndexOf(MacrosPredicate.SHOP_OPERATION) is >= 0 and var at
                && buff.PredicatesValues.ElementAtOrDefault(at) == (long)ShopOperation.BUY_FROM_SHOP
            )
            ?.Config;

    public void Hide() => PopUpController.Instance.closePopup();

    public void OnClosePressed() => Hide();

    public void OnPopupClosed() => OnHide();

    /// <summary>
    /// Undoes the three subscriptions of Show: base, player and shop model. A missing base or
    /// player is skipped, so closing works without them.
    /// </summary>
    public void OnHide()
    {
        _observedBase?.RemoveResourceObserver(this);
        _observedBase = null;
        PlayerModel.CurrPlayer?.RemoveResourceObserver(this);
        ShopModel2.Instance.RemoveObserver(this);
    }

    protected override void EnableHook()
    {
        _currencySelection?.eventReceiver ??= SceneObject;
        // The templates are only patterns for the slots, so they are kept from showing up beside
        // them.
        _countableItemViewTemplate.SceneObject.SetActive(false);
        _identifiableViewTemplate.SceneObject.SetActive(false);
    }

    public void UpdateData(IObservable data)
    {
        // Drops news about a single resource unless it is a discount balance or belongs to the
        // Shell category. A notice with type None, or one of another kind such as a change of the
        // shop model, passes and causes a redraw.
        if (
            data is OneResourceObservable { Type: not EntityType.None } one
            && !_observedResources.Contains(one.Type)
            && Entity.EntityTypeToCategory(one.Type) != EntityCategory.Shell
        )
            return;
        _changesExist = true;
    }

    protected override void FrameTick()
    {
        if (!_changesExist)
            return;
        // Cleared before the redraw, so a change reported while drawing sets it again and is
        // handled on the next tick instead of being lost.
        _changesExist = false;
        // Has to precede UpdateAll, since slots, balance and icon read the selected currency from
        // the box.
        if (_currencySelection is { Inited: false })
            InitCurrencySelection();
        UpdateAll();
    }

    public void UpdateAll()
    {
        _basicTabActiveParent?.SetActive(_shownCategory == ProductCategory.BASIC);
        _uniqueTabActiveParent?.SetActive(_shownCategory == ProductCategory.UNIQUE);
        _improvesTabActiveParent?.SetActive(_shownCategory == ProductCategory.IMPROVE);
        _storageTitleLabel?.SceneObject.SetActive(_shownCategory != ProductCategory.IMPROVE);
        _inventoryTitleLabel?.SceneObject.SetActive(_shownCategory == ProductCategory.IMPROVE);
        UpdateAvailableDiscount();
        UpdateAsteroidSelectionCombobox();
        UpdateTabLayouts();
        UpdateProceBuff();
        UpdateShopTabContents();
        UpdateUpdateAssortmentPrice();
    }

    public void UpdateTabContents()
    {
        UpdateShopTabContents();
        UpdateUpdateAssortmentPrice();
    }

    /// <summary>Each slot reads the currency when its tab is drawn, so nothing is left to change here.</summary>
    public void UpdateCurrencyInShopTabContents() { }

    public void UpdateShopTabContents()
    {
        switch (_shownCategory)
        {
            case ProductCategory.BASIC:
                AddBasicShopItems();
                break;
            case ProductCategory.UNIQUE:
                AddUniqueShopItems();
                break;
            case ProductCategory.IMPROVE:
                AddImproveShopItems();
                break;
        }
    }

    public void AddBasicShopItems() => AddTabLots(ProductCategory.BASIC, countables: true);

    public void AddUniqueShopItems() => AddTabLots(ProductCategory.UNIQUE, countables: true);

    public void AddImproveShopItems() => AddTabLots(ProductCategory.IMPROVE, countables: false);

    /// <summary>
    /// A shared table wins over the grids and then serves both kinds of lot; null means that the
    /// window has no place for this kind.
    /// </summary>
    public Transform? ShopItemsParent(bool forCountables) =>
        _shopItemsTable.OrNull()?.Transform
        ?? (forCountables ? _shopItemsCountableGrid : _shopItemsIdentifyableGrid).OrNull()?.Transform;

    public void UpdateTabLayouts()
    {
        _basicTabShown?.SetActive(_shownCategory == ProductCategory.BASIC);
        _uniqueTabShown?.SetActive(_shownCategory == ProductCategory.UNIQUE);
    }

    public void UpdateUpdateAssortmentPrice() =>
        _updatePrice?.Text = $"{ShopConfig.Instance.GetUpdateShopItemsPrice(_shownCategory).Deuterium}";

    public void UpdateAvailableDiscount()
    {
        _availableDiscountLabel?.Text =
            $"{PlayerModel.Current.EntitiesCount(GetDiscountTypeByCurrency(SelectedCurrency))}";
        _availableDiscountPic?.SpriteName = AtlasManager.GetCurrencyPicName(SelectedCurrency);
    }

    public void UpdateProceBuff()
    {
        if (_priceBuffParent is null)
            return;
        // A buff counts when its config bears the shop price name and has SHOP_OPERATION among its
        // predicates, with BUY_FROM_SHOP as the value at the same position. If that predicate is
        // second in MacrosPredicates, the second entry of PredicatesValues is compared. Null hides
        // the whole block.
        var buff = GetExistingPriceBuff();
        _priceBuffParent.SetActive(buff != null);
        if (buff is null)
            return;
        _priceBuffTitle?.Text = buff.LocalizedTitle;
        _priceBuffVal?.Text = buff.GetBuffValue;
    }

    public void ShowDiscountsAlertIfNeeded()
    {
        // The flag is set only once a message is really shown, so opening the window without a
        // price buff does not use up the one alert of this view.
        if (!AppGlobalVariables.MobileUI || _discountsAlertAlreadyShown || GetExistingPriceBuff() is not { } buff)
            return;
        _discountsAlertAlreadyShown = true;
        PopUpController.Instance.showMessage(buff.LocalizedTitle + " " + buff.GetBuffValue);
    }

    public void OnBasicTabPressed() => OnTabButtonPressed(ProductCategory.BASIC);

    public void OnUniqueTabPressed() => OnTabButtonPressed(ProductCategory.UNIQUE);

    public void OnImprovesTabPressed() => OnTabButtonPressed(ProductCategory.IMPROVE);

    public void OnTabButtonPressed(ProductCategory newShownCategory)
    {
        if (newShownCategory == _shownCategory && _tabsInited)
            return;
        // The tab is stored first because the default currency derives from it, and the currency
        // is settled before UpdateAll so that the slots are drawn with the right prices.
        _tabsInited = true;
        _shownCategory = newShownCategory;
        UpdateCurrencySelectionAfterTabChanged();
        UpdateAll();
        _storage?.UpdateTab(newShownCategory);
        _shopPanel?.ResetPosition();
    }

    public void InitCurrencySelection()
    {
        _currencySelection?.Init(GetDefaultCurrencyByTab(_shownCategory), null);
        UpdateAvailableDiscount();
    }

    public void UpdateCurrencySelectionAfterTabChanged()
    {
        var preferred = GetDefaultCurrencyByTab(_shownCategory);
        // Leaves an initialised box alone if it already has the tab's currency; one not yet
        // initialised is set in any case.
        if (
            _currencySelection is null
            || (_currencySelection.Inited && _currencySelection.SelectedCurrency == preferred)
        )
            return;
        _currencySelection.SelectedCurrency = preferred;
        UpdateAvailableDiscount();
    }

    /// <summary>
    /// The box already holds the new currency here, so only the parts that depend on it are
    /// redrawn: lots, renewal price and discount balance.
    /// </summary>
    public void OnCurrencyChangedFromGUI()
    {
        UpdateShopTabContents();
        UpdateUpdateAssortmentPrice();
        UpdateAvailableDiscount();
    }

    public void UpdateAsteroidSelectionCombobox()
    {
        if (_asteroidSelectionCombobox is null)
            return;
        _asteroidSelectionCombobox.SceneObject.SetActive(_shownCategory != ProductCategory.IMPROVE);
        // Cards of the IMPROVE tab are not tied to a base, so the hidden list is not filled.
        if (_shownCategory == ProductCategory.IMPROVE)
            return;
        var bases = PlayerModel.Current.Bases;
        _asteroidListIds = [.. bases.Select(home => home.Id)];
        // Entries are numbered from 1 while indexes start at 0: a second base named Alpha reads
        // "2:Alpha" and has index 1. A shown base missing from the list gives the index -1.
        _asteroidSelectionCombobox.SetItems(
            [.. bases.Select(_ => "")],
            null,
            [.. bases.Select((home, index) => $"{index + 1}:{home.Name}")],
            null,
            _asteroidListIds.IndexOf(ShownAsteroidId)
        );
    }

    public void OnAsteroidSelectionChanged()
    {
        // An index outside the list yields 0 from ElementAtOrDefault, which fails the test for a
        // positive id, so the shown base stays as it is.
        if (
            _asteroidSelectionCombobox is null
            || _asteroidListIds.ElementAtOrDefault(_asteroidSelectionCombobox.SelectedInd) is not (> 0 and var id)
        )
            return;
        ShownAsteroidId = id;
        // Moves the resource subscription to the new base; otherwise changes in the old one would
        // go on redrawing the window.
        Observe(PlayerModel.Current.GetBaseModel(id));
        UpdateAll();
        _storage?.UpdateAsteroid(id, PlayerModel.Current.Id);
    }

    /// <summary>Lots and items move between the halves only where the window has both drop areas.</summary>
    public bool DragNDropEnabled => _shopDraggingTarget != null && _storageDraggingTarget != null;

    public void OnShopItemClicked(ShopLot lot) => ShopBuyLotPopup.Show(lot);

    /// <summary>A lot dropped on the storage is bought; dropped anywhere else it only goes back.</summary>
    public void OnShopItemDropped(DragDropContainer? target, ShopLot lot)
    {
        // Refreshes first, whatever the target, so the dragged slot returns to its place even when
        // a popup follows.
        UpdateAfterDragging();
        if (IsIn(target, _storageDraggingTarget))
            ShopBuyLotPopup.Show(lot);
    }

    public static void OnStorageItemPressed(ShopLot lot) => ShowSellPopup(lot);

    /// <summary>An item of the storage dropped on the shop is offered for sale.</summary>
    public static void OnStorageItemDropped(DragDropContainer? target, ShopLot lot)
    {
        if (Instance.OrNull() is not { } view)
            return;
        view.UpdateAfterDragging();
        if (IsIn(target, view._shopDraggingTarget))
            ShowSellPopup(lot);
    }

    /// <summary>A drop on the area, or on an item that the area holds, which takes drops as well.</summary>
    static bool IsIn(DragDropContainer? target, DragDropContainer? area)
    {
        // Climbs from the drop target through its parents until it meets the area. A drop on a
        // slot inside the storage therefore counts as a drop on the storage, and a null target or
        // area gives false.
        for (var place = target?.Transform; place != null && area != null; place = place.Parent)
        {
            if (place == area.Transform)
                return true;
        }
        return false;
    }

    /// <summary>What the shop takes may be sold; anything else is explained.</summary>
    public static void ShowSellPopup(ShopLot lot)
    {
        // The zero test concerns countable lots alone: an empty stack is explained instead of
        // sold, while for a card the type decides.
        if (ShopController2.CanBeSoldInShop(lot.Type) && lot is not ShopCountableLot { Count: 0 })
            ShopSellLotPopup.Show(lot);
        else
            ShopItemInfoPopup.ShowInfoPopup(lot);
    }

    /// <summary>
    /// The two halves refresh differently: the shop waits for the next FrameTick, the storage
    /// updates at once. The buy and sell popups call this too.
    /// </summary>
    public void UpdateAfterDragging()
    {
        _changesExist = true;
        _storage?.UpdateData();
    }

    public void ShowDiscountInfoPopup() => ShowDiscountInfoPopupStatic();

    public static void ShowDiscountInfoPopupStatic() =>
        GeneralInfoPopup.Show(
            QuorvaneLocalization.getValue("SHOP_DISCOUNT_INFO_TITLE"),
            QuorvaneLocalization.getValue("SHOP_DISCOUNT_INFO_DESCRIPTION"),
            "Sale_V"
        );

    public void OnUpdateAssortmentPressed() =>
        SpendingConfirmationPopup.Show(
            OnUpdateAssortmentConfirmPressed,
            QuorvaneLocalization.getValue("SHOP_UPDATE_PRODUCT_CONFIRM"),
            ShopConfig.Instance.GetUpdateShopItemsPrice(_shownCategory).Deuterium,
            CurrencyType.DEUTERIUM
        );

    public void OnUpdateAssortmentConfirmPressed(bool confirmed)
    {
        if (!confirmed)
            return;
        _updateWaiting?.ShowWaiting();
        // The answer may arrive after the window is gone, hence the check before the waiting sign
        // is hidden.
        ShopController2.Instance.SendUpdateCategoryRequest(_shownCategory, (_, _) => _updateWaiting.OrNull()?.Hide());
    }

    public void OnBuyAllPressed()
    {
        // Computed once and handed to the callback, so the funds are checked against the same
        // price that the question showed.
        var price = ShopController2.GetBuyAllPrice(_shownCategory, SelectedCurrency);
        SpendingConfirmationPopup.Show(
            confirmed => OnBuyAllConfirmed(confirmed, price),
            QuorvaneLocalization.getValue("SHOP_BUY_ALL_CONFIRMATION"),
            price
        );
    }

    public void OnBuyAllConfirmed(bool confirmed, EntityContainer price)
    {
        if (!confirmed)
            return;
        var player = PlayerModel.Current;
        // Checks the currencies one after another and stops at the first shortage. A price of 500
        // credits and 20 deuterium, with 600 and 10 in hand, passes credits, reports
        // NOT_ENOUGH_DEUTERIUM and sends nothing. Currencies absent from the price are skipped.
        foreach (
            var (currency, key) in new[]
            {
                (EntityType.Credits, "NOT_ENOUGH_CREDITS"),
                (EntityType.Deuterium, "NOT_ENOUGH_DEUTERIUM"),
                (EntityType.Tritium, "NOT_ENOUGH_TRITIUM"),
            }
        )
        {
            int needed = price.GetQuantityInEntityType(currency);
            if (needed > 0 && player.EntitiesCount(currency) < needed)
            {
                PopUpController.Instance.showAlertWithMessageKey(key);
                return;
            }
        }
        _buyAllWaiting?.ShowWaiting();
        // Tab, currency and base are read at this moment, after the confirmation.
        ShopController2.Instance.SendBuyAllFromShopRequest(
            _shownCategory,
            SelectedCurrency,
            ShownAsteroidId,
            _ => _buyAllWaiting.OrNull()?.Hide()
        );
    }

    public void OnShopStorageTogglePressed()
    {
        _storageOrShopShown = !_storageOrShopShown;
        UpdateShopStorageToggle();
    }

    /// <summary>On the mobile layout the window shows one half at a time; the desktop shows both.</summary>
    public void UpdateShopStorageToggle()
    {
        // On the desktop both lists stay active whatever the toggle says; on mobile exactly one of
        // them is.
        bool both = !AppGlobalVariables.MobileUI;
        foreach (var part in _shopShown)
            part.SetActive(both || !_storageOrShopShown);
        foreach (var part in _storageShown)
            part.SetActive(both || _storageOrShopShown);
        _showStorageTweener?.Play(_storageOrShopShown);
        _hideShopTweener?.Play(!_storageOrShopShown);
    }

    /// <summary>
    /// Leaves the old base before joining the new one, so at most one base is observed through this
    /// field. Null ends the observation without starting another.
    /// </summary>
    void Observe(IReadonlyBaseModel? home)
    {
        _observedBase?.RemoveResourceObserver(this);
        _observedBase = home;
        home?.AddResourceObserver(this);
    }

    void AddTabLots(ProductCategory tab, bool countables)
    {
        var model = ShopModel2.Instance;
        // The order of the two lists is the order on screen: lots fetched with permanentLots: true
        // go to basicLots and come first. The second list fills the parameter called
        // permanentLots, although it was fetched with false.
        AddShopLots(model.GetLots(tab, permanentLots: true), model.GetLots(tab, permanentLots: false), countables);
    }

    /// <summary>Shows a tab's permanent lots, then its changing ones, as slots of one kind; the other kind hides.</summary>
    void AddShopLots(List<ShopLot> basicLots, List<ShopLot> permanentLots, bool countables)
    {
        if (ShopItemsParent(countables) is not { } parent)
            return;
        var (template, views) = countables
            ? (_countableItemViewTemplate, _shopItemViewsCountable)
            : (_identifiableViewTemplate, _shopItemViewsIdentifyable);
        var others = countables ? _shopItemViewsIdentifyable : _shopItemViewsCountable;
        // Brings the other kind down to no slots. Where one table serves both kinds, cards of the
        // last tab would otherwise remain among the countable lots, or the reverse.
        if (ShopItemsParent(!countables) is { } otherParent)
            AppUtils.AdjustViewsCount(
                others,
                otherParent.SceneObject,
                countables ? _identifiableViewTemplate : _countableItemViewTemplate,
                0
            );
        // Gives one view for each lot, which the indexing below relies on: 2 permanent and 3
        // changing lots need 5 views.
        AppUtils.AdjustViewsCount(
            views,
            parent.SceneObject,
            template,
            basicLots.Count + permanentLots.Count,
            sortedNames: true
        );
        int at = 0;
        foreach (var lot in basicLots.Concat(permanentLots))
            views[at++].Init(lot, DragNDropEnabled, OnShopItemDropped, OnShopItemClicked);
        // Limited to the slots filled in this pass, since the list may be longer than the number
        // of lots.
        foreach (var view in views.Take(at))
            view.ShowSellingInShop(SelectedCurrency);
        MainLoopInstance.RepositionAfterSmallDelay(parent.SceneObject.Get<ChildLayout>());
        // After the loop, at equals the number of lots drawn, so the empty notice appears only for
        // a tab with none.
        _shopEmptyParent?.SetActive(at == 0);
    }
}
