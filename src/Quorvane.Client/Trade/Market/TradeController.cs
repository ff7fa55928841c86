/*
 * Runs the market window between the server's commands, the model and the widgets. GetMarket asks
 * for the lots, onMarketLoaded stores them in the model, and UpdateKestrabosGUI derives the lists,
 * counts and labels from them. A trade is checked and sent by its click method, then its success
 * handler applies the result to the local stock and lots, while a refusal leads to a fresh load.
 * Changes go into a market's maps first; UpdateLotLists must then rebuild the flat lists that the
 * tabs draw and CountLots counts. Most handlers need a base chosen through selectBase, which sets
 * the current base and market.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>
/// The market window's screen: it picks the base whose market is shown, loads and refreshes the markets, lists the lots
/// by the product filter, keeps the counters, applies the market's pushes and carries out the player's trades.
/// </summary>
public class TradeController : BaseTypeSceneController<TradeModel, TradeView>
{
    public const string PopupName = "Market/MarketPopup";
    public const string NotBuiltYet = "MARKET_NOT_BUILT_YET";
    public const int AllProductsFilter = 0;
    /// <summary>
    /// Milliseconds between automatic reloads, used only while the visualization config is not
    /// there.
    /// </summary>
    const long DefaultUpdateInterval = 30000;

    [Wired(Optional = true)]
    internal PopupListWithIcons? _basesCombobox;

    [Wired(Optional = true)]
    internal TabButtonsView? _tabs;

    internal TradeUIController _uiController = null!;

    [Wired(Optional = true)]
    internal PopupListWithIcons? _productsFilterCombobox;

    /// <summary>
    /// The callback of the sale in progress. OnSellClick stores it before sending, and the success
    /// or fault handler calls it; there is one slot, so a second sale replaces the first one's
    /// callback.
    /// </summary>
    Action<bool>? _onCreateSellingLotComplete;
    /// <summary>
    /// The client tick of the last request, not of the last answer. Init sets it as well, so the
    /// first automatic reload comes a full interval after the window is set up.
    /// </summary>
    long _lastUpdateClientTick;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _loadMarketWaiting;

    [Wired(Optional = true)]
    internal SceneObject? _globalTabRemainingTimeParent,
        _localTabRemainingTimeParent;

    [Wired(Optional = true)]
    internal LabelWidget? _globalTabRemainingTime,
        _localTabRemainingTime;

    [Wired(Optional = true)]
    internal LabelWidget? _globalLotsCount,
        _localLotsCount,
        _sellingLotsCount,
        _autopurchaseLotsCount;

    /// <summary>The lists of the four tabs, which redraw whenever the listed lots change.</summary>
    [Wired(Optional = true)]
    internal MarketLotsList? _globalList,
        _localList,
        _sellingList,
        _autoList;

    /// <summary>
    /// The server second the remaining-time labels were last drawn for; -1 matches no real second,
    /// so the first frame draws them.
    /// </summary>
    long _shownSecond = -1;

    /// <summary>
    /// Set in Init and cleared in DisableHook, one per session. Answers that arrive late compare it
    /// with themselves to learn whether their window is still the current one.
    /// </summary>
    public static TradeController? Instance
    {
        get => InSession<TradeController?>.Value;
        private set => InSession<TradeController?>.Value = value;
    }

    /// <summary>
    /// A marker that stands for no product; the filter's counters take it to mean that lots of
    /// every type count.
    /// </summary>
    public static EntityType None => (EntityType)(-999);

    /// <summary>
    /// Reads -1 without a combobox. The setter skips an index that is already selected, so the
    /// combobox is not assigned the same choice twice.
    /// </summary>
    public int SelectedBaseInd
    {
        get => _basesCombobox?.SelectedInd ?? -1;
        set
        {
            if (_basesCombobox != null && _basesCombobox.SelectedInd != value)
                _basesCombobox.SelectedInd = value;
        }
    }

    /// <summary>
    /// The config's key order is the order of the product filter and of CurrentProducts, so those
    /// lists stay in step as long as both are built from here.
    /// </summary>
    static IEnumerable<EntityType> Products => MarketConfig.Instance.lotConfigs.Keys;

    static long ShownPlayerId => ShownSelection.Player?.Id ?? PlayerModel.Current.Id;

    /// <summary>Whether the market of the shown base may open; tells the player what stands in the way.</summary>
    public static bool handleShowMarket()
    {
        // The market asks in its own words, and fetches the base again once the starbase has answered.
        if (ShownSelection.Base?.Starbase is { Switch.Enabled: false })
        {
            TradeConfirmationBehaviour.Show();
            return false;
        }
        // The pattern fails for a missing base, a missing market and a paused one alike; all three
        // end in the alert at the bottom.
        if (
            ShownSelection.Base?.GetBuildingByType(EntityType.Market) is IReadonlySwitchableBuildingModel
            {
                Paused: false
            } market
        )
        {
            // A market still being built has no lots yet, nor any that the server would renew.
            if (market.CurrentProcessType != ProcessType.CONSTRUCTION)
                return true;
            PopUpController.Instance.showAlertWithMessageKey(NotBuiltYet);
            return false;
        }

        PopUpController.Instance.showAlertWithMessageKey("NO_BASES_WITH_MARKET_FOUND");
        return false;
    }

    /// <summary>Opens the market of the shown base where it may open.</summary>
    public static void OpenMarket()
    {
        if (handleShowMarket())
            PopUpController.Instance.showPopUp(PopupName);
    }

    public override void Init()
    {
        base.Init();
        // The inner controller comes before Instance is published, so that whoever finds the
        // window through Instance can already use it.
        _uiController = InitInternalController<TradeUIController>();
        Instance = this;
        _lastUpdateClientTick = AppGlobalVariables.ClientTick;
    }

    public override void registerNotifications()
    {
        // Each handler added here must be removed in unRegisterNotifications, or the service would
        // go on calling a closed window.
        TradeService.OnTradeSaleNotificationRecieved += TradeSaleNotificationHandler;
        TradeService.OnTradeAutoPurchaseNotificationRecieved += TradeAutoPurchaseNotificationHandler;
        base.registerNotifications();
    }

    public override void unRegisterNotifications()
    {
        TradeService.OnTradeSaleNotificationRecieved -= TradeSaleNotificationHandler;
        TradeService.OnTradeAutoPurchaseNotificationRecieved -= TradeAutoPurchaseNotificationHandler;
        base.unRegisterNotifications();
    }

    protected override void EnableHook()
    {
        base.EnableHook();
        UpdateAutoPurchaseSlotsCount();
        _loadMarketWaiting?.ShowWaiting();
        var bases = model.PlayerBases;
        // The index is -1 when the shown base is not among the player's own, for instance while
        // another player's base is on screen.
        _basesCombobox?.SetItems(
            [.. bases.Select(home => AtlasManager.GetBaseIconPicName(home.Type))],
            null,
            [.. bases.Select(home => home.BaseName)],
            null,
            bases.FindIndex(home => home.id == ShownSelection.BaseId),
            bases
        );
        _uiController.SelectBase(ShownSelection.Base?.Name ?? "");
        UpdateProductsFilter(true);
        // Subscribed after the filter has been filled, and taken off again in DisableHook, so that
        // reopening does not stack handlers.
        if (_tabs != null)
            _tabs.OnTabChanged += OnTabChanged;
    }

    protected override void DisableHook()
    {
        if (_tabs != null)
            _tabs.OnTabChanged -= OnTabChanged;
        // Clears the reference only if it still points here; a newer window that has already taken
        // it over keeps it.
        if (ReferenceEquals(Instance, this))
            Instance = null;
        base.DisableHook();
    }

    protected override void FrameTick()
    {
        UpdateAutoRefresh();
        UpdateRemainingTime();
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    /// <summary>Shows a base's market; reached one frame after the choice, through the window's own controller.</summary>
    public void selectBase(ExtendedBaseInfo? baseInfo)
    {
        // A base whose market the model does not hold is ignored, and the previous selection stays
        // in place.
        if (baseInfo is null || model.getMarketByBase(baseInfo.id) is not { } market)
            return;
        var home = PlayerModel.Current.GetBaseModel(baseInfo.id);
        if (home?.Starbase is { Switch.Enabled: false })
        {
            PopUpController.Instance.showAlertWithMessageKey(TradeConstants.STARBASE_DISABLED);
            // The combobox already shows the refused base, so the name goes back to the base that
            // is still current.
            _uiController.SelectBase(model.CurrentBase?.BaseName ?? "");
            return;
        }

        // Level 0 marks a market that was not given a level here yet, so its lots are requested.
        // This must be tested before the level is written below; a base without a market building
        // stays at 0 and is requested at each choice.
        if (market.MarketLevel == 0)
            GetMarket();
        model.CurrentBase = baseInfo;
        market.MarketLevel = home?.GetBuildingByType(EntityType.Market)?.Level ?? 0;
        market.MarketCapacity = model.getMarketCapacityBySelectedResource();
        model.CurrentMarket = market;
        model.AvailiableExtraLots = market.extraLots;
        CountLots(market);
        model.currentBaseSpriteName = AtlasManager.GetBaseIconPicName(baseInfo.Type);
        UpdateCurrentProducts();
        // The first product of the config becomes the selection, or Minerals when the config lists
        // none. The next call then switches the lists to all products.
        model.selectedResource = model.CurrentProducts.FirstOrDefault()?.type ?? EntityType.Minerals;
        _uiController.OnChooseAllResourcesClick();
        UpdateCounters();
    }

    public void GetMarket()
    {
        // Stamped before the answer is in; otherwise UpdateAutoRefresh would send another request
        // on each frame until it came.
        _lastUpdateClientTick = AppGlobalVariables.ClientTick;
        AppService.TradeService.TradeGetMarket().AddResponderWithCommand<TradeGetMarketCommand>(onMarketLoaded);
    }

    public void onMarketLoaded(TradeGetMarketCommand command)
    {
        // The answer may come after the window is gone, hence the check on the widget here and the
        // one on Instance below, which keeps a closed window from writing to the model.
        _loadMarketWaiting.OrNull()?.Hide();
        if (command.data != null && Instance == this)
        {
            model.ApplyDataToMarkets(command.data);
            UpdateKestrabosGUI();
        }
    }

    /// <summary>Refreshes every market value on screen after a change of market data.</summary>
    public void UpdateKestrabosGUI()
    {
        // Before a base is selected there is nothing to refresh.
        if (model.CurrentMarket is not { } market)
            return;
        market.MarketCapacity = model.getMarketCapacityBySelectedResource();
        model.AvailiableExtraLots = market.extraLots;
        RaiseCurrentMarketChanged();
        // The load has emptied the flat lists, so they are rebuilt from the maps before CountLots
        // reads them. In the other order the counters would show 0.
        UpdateLotLists();
        CountLots(market);
        UpdateCounters();
        UpdateProductsFilter(false);
    }

    public void UpdateLotLists()
    {
        UpdateCounters();
        // With all products shown the inner controller builds the lists; otherwise each flat list
        // is set to the selected product's list below.
        if (model.IsAllProductFilterEnabled)
        {
            _uiController.UpdateAllLotsLists();
            return;
        }
        if (model.CurrentMarket is not { } market)
            return;
        // This hands over the map's own list, not a copy, so a lot added to or removed from the
        // map later shows up here too. Only a product without lots gets a separate empty list.
        market.purchaseLots = GetLotsListByEntity(market.purchaseLotsMap, model.selectedResource);
        market.sellingLots = GetLotsListByEntity(market.sellingLotsMap, model.selectedResource);
        market.autoLots = GetLotsListByEntity(market.autoLotsMap, model.selectedResource);
        RaiseCurrentMarketChanged();
    }

    public void UpdateCurrentProducts()
    {
        // Without a current base, or with one that the player model does not know, each product is
        // listed with a stock of 0.
        var home = model.CurrentBase is { } current ? PlayerModel.Current.GetBaseModel(current.id) : null;
        model.CurrentProducts =
        [
            .. Products.Select(type => new TradeProductInfo(
                type,
                TradeConstants.TitleOf(type),
                AtlasManager.GetEntityPicName(type),
                home?.EntitiesCountOnBase(type) ?? 0
            )),
        ];
        UpdateCounters();
    }

    public void UpdateCounters()
    {
        _globalLotsCount?.Text = $"{model.GlobalMarketLotsCount}";
        _localLotsCount?.Text = $"{model.LocalMarketLotsCount}";
        // Extra lots appear only when there are some: 3 lots of 5 with 2 extra read 3/5+2, and
        // without extra 3/5.
        string extra = model.AvailiableExtraLots >= 1 ? $"+{model.AvailiableExtraLots}" : "";
        _sellingLotsCount?.Text = $"{model.SellingSlotsCount}/{model.InitialLotsLimit}{extra}";
        _autopurchaseLotsCount?.Text = $"{model.AutoSlotsCount}/{model.AutoSlotsLimit}";
    }

    public void UpdateProductsFilter(bool initial)
    {
        if (_productsFilterCombobox is null)
            return;
        var counts = new List<Func<string>?>();
        // The entry for all products goes first, because the texts are matched to the filter's
        // items by position and item 0 is ALL.
        AddLotsCount(counts, None);
        foreach (var product in Products)
            AddLotsCount(counts, product);
        // A later refresh replaces only the counts; setting the items again would throw the
        // player's choice back to ALL.
        if (!initial)
        {
            _productsFilterCombobox.SetSecondaryTexts(counts);
            return;
        }
        _productsFilterCombobox.SetItems(
            ["", .. Products.Select(AtlasManager.GetEntityPicName)],
            ["", .. Products.Select(AtlasManager.GetWeaponBubblePicName)],
            [QuorvaneLocalization.getValue("ALL"), .. Products.Select(QuorvaneLocalization.GetCountableTitle)],
            counts,
            AllProductsFilter
        );
    }

    /// <summary>A count that follows the selected tab each time the filter draws it.</summary>
    public void AddLotsCount(List<Func<string>?> counts, EntityType product) =>
        counts.Add(() =>
        {
            // The tab is read when the text is drawn, not when the counter is made. Without tabs
            // the count is that of tab 0, and any index above 2 counts the auto slots.
            IEnumerable<BaseTradeLotInfo> lots = (_tabs?.SelectedInd ?? 0) switch
            {
                0 => _uiController.GetAllPurchaseLots(false, true),
                1 => _uiController.GetAllPurchaseLots(true, false),
                2 => _uiController.GetAllSellingLots(),
                _ => _uiController.GetAllAutoLots(),
            };
            return $"{lots.Count(lot => product == None || lot.type == product)}";
        });

    public void OnTabChanged(int tabInd) => UpdateProductsFilter(false);

    public void OnProductFilterChanged()
    {
        int selected = _productsFilterCombobox?.SelectedInd ?? AllProductsFilter;
        // Item 0 is ALL, so the products start at item 1 and the index is shifted down: item 3 is
        // the product at position 2.
        if (selected == AllProductsFilter)
            _uiController.OnChooseAllResourcesClick();
        else
            _uiController.OnSelectNewProduct(new TradeProductInfo(ProductChoice.TypeAt(selected - 1)));
        UpdateProductsFilter(false);
    }

    public void OnChooseAllResourcesClick() => _uiController.OnChooseAllResourcesClick();

    /// <summary>Steps the selected product, wrapping at both ends; Minerals when the selection is no product.</summary>
    public EntityType NextResource(int offset)
    {
        // With 5 products, one step forward from position 4 gives 0 and one step back from 0 gives
        // 4. A longer step past an end also lands on the opposite end and does not carry the rest
        // over: 3 plus 2 gives 0. An empty list has no match and returns Minerals before any
        // indexing.
        var products = model.CurrentProducts;
        int index = products.FindIndex(product => product.type == model.selectedResource);
        if (index < 0)
            return EntityType.Minerals;
        int next = index + offset;
        var chosen =
            next < 0 ? products[^1]
            : next >= products.Count ? products[0]
            : products[next];
        model.selectedResource = chosen.type;
        return chosen.type;
    }

    /// <summary>
    /// OfType drops the nulls of bases whose market the model does not hold, so callers need no
    /// null check.
    /// </summary>
    public List<MarketData> GetAllMarkets() =>
        [.. model.PlayerBases.Select(home => model.getMarketByBase(home.id)).OfType<MarketData>()];

    /// <summary>
    /// A product without lots gives a new empty list that is not put into the map; adding to it
    /// would not list a lot there.
    /// </summary>
    public static List<T> GetLotsListByEntity<T>(Dictionary<EntityType, List<T>> map, EntityType type) =>
        map.TryGetValue(type, out var list) ? list : [];

    /// <summary>The player's own lots are selling lots; a sold one is looked for there.</summary>
    public SellingTradeLotInfo? GetSellingLotById(long id) =>
        GetAllMarkets()
            .SelectMany(market => market.sellingLotsMap.Values.SelectMany(list => list))
            .FirstOrDefault(lot => lot.id == id);

    public PurchaseTradeLotInfo? GetPurchaseLotById(long id) =>
        GetAllMarkets()
            .SelectMany(market => market.purchaseLotsMap.Values.SelectMany(list => list))
            .FirstOrDefault(lot => lot.id == id);

    public AutoTradeLotInfo? GetAutoPurchaseSlotById(long id) =>
        GetAllMarkets()
            .SelectMany(market => market.autoLotsMap.Values.SelectMany(list => list))
            .FirstOrDefault(lot => lot.id == id);

    public void TradeSaleNotificationHandler(TradeSaleNotification notification)
    {
        // A sale of a lot that is not known locally means the local markets are behind, so they
        // are loaded again instead of being patched.
        if (GetSellingLotById(notification.lotId) is not { } lot)
        {
            GetMarket();
            return;
        }
        // The notification carries the amount sold, not the rest: a lot of 100 after a sale of 30
        // keeps 70. The total is a stored value, so it has to be worked out again from the new
        // quantity.
        lot.quantity -= notification.Quantity;
        lot.totalPrice = BaseTradeLotInfo.TotalOf(lot.price, lot.quantity);
        lot.lastBuyerUsername = notification.lastBuyerUserName;
        if (lot.quantity <= 0)
            RemoveSold(lot);
        RaiseCurrentMarketChanged();
    }

    public void TradeAutoPurchaseNotificationHandler(AutoPurchaseNotificationData notification)
    {
        if (GetAutoPurchaseSlotById(notification.slotId) is not { } slot)
        {
            GetMarket();
            return;
        }
        slot.purchasedQuantity += notification.Quantity;
        slot.lastBuyerUsername = notification.lastBuyerUserName;
        // A filled slot is not removed by hand; the reload brings the server's list. Until then
        // the slot stays listed with its new bought amount.
        if (slot.purchasedQuantity >= slot.quantity)
            GetMarket();
        RaiseCurrentMarketChanged();
        // Builds the product list again, so that it shows the base's stock as the player model has
        // it now.
        UpdateCurrentProducts();
    }

    /// <summary>Lets the bound views and the lists re-read the current market, which changed inside.</summary>
    public void RaiseCurrentMarketChanged()
    {
        // The property still holds the same market object, so no assignment tells its listeners of
        // the change; it has to be raised by hand.
        model.CurrentMarketProperty.dataChanged();
        if (model.CurrentMarket is not { } market)
            return;
        _globalList?.Show(market.purchaseLotsGlobal);
        _localList?.Show(market.purchaseLotsLocal);
        _sellingList?.Show(market.sellingLots);
        _autoList?.Show(market.autoLots);
        // The filter's face counts the shown tab's lots, which a lot put up, bought or withdrawn changes.
        UpdateProductsFilter(false);
    }

    // A lot that is sold out leaves the market; the server has taken it off already.
    void RemoveSold(SellingTradeLotInfo lot)
    {
        // The sale may belong to a base that is not on screen, so all markets are searched. Under
        // a product filter the flat list and the map's list are one object, and the second Remove
        // then finds nothing.
        foreach (var market in GetAllMarkets())
        {
            market.sellingLots.Remove(lot);
            foreach (var list in market.sellingLotsMap.Values)
                list.Remove(lot);
        }
        model.SellingSlotsCount = model.CurrentMarket?.sellingLots.Count ?? 0;
        UpdateCounters();
    }

    /// <summary>
    /// Counts the flat lists, not the maps, so under a product filter the numbers cover that
    /// product alone.
    /// </summary>
    void CountLots(MarketData market)
    {
        model.AutoSlotsCount = market.autoLots.Count;
        model.SellingSlotsCount = market.sellingLots.Count;
        model.LocalMarketLotsCount = market.purchaseLotsLocal.Count;
        model.GlobalMarketLotsCount = market.purchaseLotsGlobal.Count;
    }

    void UpdateAutoRefresh()
    {
        long interval = ConfigGeneralVisualization.Instance?.MarketUpdateInterval ?? DefaultUpdateInterval;
        // The comparison is strict: after a request at 100000 with an interval of 30000, the first
        // frame with a tick above 130000 sends the next. GetMarket moves the stamp, which starts
        // the wait anew.
        if (_lastUpdateClientTick + interval < AppGlobalVariables.ClientTick)
            GetMarket();
    }

    void UpdateRemainingTime()
    {
        if (model?.CurrentMarket is not { } market)
            return;
        long second = AppGlobalVariables.ServerTick / 1000;
        // Limits the search for the soonest expiry and the label updates to once per server
        // second.
        if (second == _shownSecond)
            return;
        _shownSecond = second;
        UpdateRemainingTimeForTab(_globalTabRemainingTime, _globalTabRemainingTimeParent, market.purchaseLotsGlobal);
        UpdateRemainingTimeForTab(_localTabRemainingTime, _localTabRemainingTimeParent, market.purchaseLotsLocal);
    }

    static void UpdateRemainingTimeForTab(LabelWidget? label, SceneObject? parent, List<PurchaseTradeLotInfo> lots)
    {
        // A tab without the parent object shows no time at all, even if its label is wired.
        if (parent is null)
            return;
        parent.SetActive(lots.Count > 0);
        // The empty list is handled first, since SoonestExpiry would return long.MaxValue for it.
        // A lot already past its expiry shows 0 until a reload takes it away.
        label?.Text =
            lots.Count == 0
                ? ""
                : Math.Max(0, SoonestExpiry(lots) - AppGlobalVariables.ServerTick).ToDayHourMinutesSecondsString(3);
    }

    /// <summary>The lot that leaves first, whatever order the list is sorted in: the label tells of the soonest.</summary>
    internal static long SoonestExpiry(List<PurchaseTradeLotInfo> lots)
    {
        long soonest = long.MaxValue;
        foreach (var lot in lots)
            soonest = Math.Min(soonest, lot.expireAt);
        return soonest;
    }

    /// <summary>
    /// Starts from the configured capacity and applies the buffs that match this player, base and
    /// category; the lot capacity below works the same way with its own buff name.
    /// </summary>
    public static int GetCapacity(long playerId, long baseId, EntityCategory soldCategory) =>
        Buffed(
            MarketConfig.Instance.initialMarketCapacity,
            PredicateContainerManager.MarketCapacity,
            playerId,
            ByCategory(baseId, soldCategory)
        );

    public static int GetLotCapacity(long playerId, long baseId, EntityCategory soldCategory) =>
        Buffed(
            MarketConfig.Instance.initialLotCapacity,
            PredicateContainerManager.MarketLotCapacity,
            playerId,
            ByCategory(baseId, soldCategory)
        );

    /// <summary>
    /// The indexer throws for a product that has no lot config, so call this and GetMaxPrice only
    /// with types from Products. Unlike the capacities, the buffs are matched by the product and
    /// not by its category.
    /// </summary>
    public static int GetMinPrice(long playerId, long baseId, EntityType soldEntity) =>
        Buffed(
            MarketConfig.Instance.lotConfigs[soldEntity].minPrice,
            PredicateContainerManager.MinPrice,
            playerId,
            ByType(baseId, soldEntity)
        );

    public static int GetMaxPrice(long playerId, long baseId, EntityType soldEntity) =>
        Buffed(
            MarketConfig.Instance.lotConfigs[soldEntity].maxPrice,
            PredicateContainerManager.MaxPrice,
            playerId,
            ByType(baseId, soldEntity)
        );

    public static int GetLotsLimit(long playerId, long baseId) =>
        Buffed(
            MarketConfig.Instance.initialLotsLimit,
            PredicateContainerManager.LotsLimit,
            playerId,
            new PredicatesCollection().AddBaseId((int)baseId)
        );

    /// <summary>The share of the goods sold that the market keeps.</summary>
    public static float GetTax(long playerId, long baseId)
    {
        var buffable = new BuffableFloat(
            MarketConfig.Instance.tax,
            PredicateContainerManager.Tax,
            playerId,
            new PredicatesCollection().AddBaseId((int)baseId)
        );
        // The value has to be taken before Destroy. Buffed does the same for whole numbers through
        // ReadOnce.
        float value = buffable.Value;
        buffable.Destroy();
        return value;
    }

    /// <summary>
    /// The units of tax on a sale, rounded up. The rate is read back as the decimal it was written as: a float's binary
    /// error taken into the product would round 5 % of 20 up to 2.
    /// </summary>
    public static int TaxOf(float rate, long quantity) => (int)Math.Ceiling((decimal)rate * quantity);

    /// <summary>
    /// Falls back to 1 for a product without a config, which keeps the division of a pack price by
    /// it valid and makes the pack price the unit price.
    /// </summary>
    public static int PackSizeOf(EntityType type) =>
        MarketConfig.Instance.lotConfigs.GetValueOrDefault(type)?.packSize ?? 1;

    /// <summary>
    /// The base value is 0, so the whole limit comes from buffs; without any the player has no
    /// slots. It is read when the window is enabled, and a later purchase only adds 1 to it.
    /// </summary>
    public void UpdateAutoPurchaseSlotsCount() =>
        model.AutoSlotsLimit = Buffed(
            0,
            $"{PredicateContainerManager.Market}/{PredicateContainerManager.AutoSlotsLimit}",
            PlayerModel.Current.Id,
            new PredicatesCollection()
        );

    /// <summary>Checks the sale against the base's live stock, tax included, and sends it.</summary>
    public void OnSellClick(SalePopUpData data, Action<bool>? onComplete)
    {
        if (data.currentQuantity == 0)
        {
            PopUpController.Instance.showAlertWithMessageKey("SHOP_EMPTY_SELLINNG_SLOT");
            onComplete?.Invoke(false);
            return;
        }
        // A base that the player model does not know counts as holding nothing, so any sale from
        // it is refused.
        int held = PlayerModel.Current.GetBaseModel(data.baseInfo.id)?.EntitiesCountOnBase(data.type) ?? 0;
        // The tax is paid in goods on top of the lot: 100 units with a tax of 5 need 105 in stock,
        // and 104 are refused. The cast makes the sum a long, so a huge quantity cannot overflow.
        if (held < (long)data.currentQuantity + data.tax)
        {
            PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGHT_RESOURCES_FOR_PAY_TAX");
            onComplete?.Invoke(false);
            return;
        }
        _onCreateSellingLotComplete = onComplete;
        // The quantity that PreSpoil returns replaces the chosen one before the request is built,
        // so the server is sent the adjusted amount.
        data.SetQuantityUnchecked(AppService.BaseService.PreSpoil(data.currentQuantity, data.type, data.baseInfo.id));
        AppService
            .TradeService.TradeAddMarketLot(data.baseInfo.id, data.currentQuantity, data.currentPrice, data.type)
            .AddResponderWithCommand<TradeAddMarketLotCommand>(onSellSuccess, onSellFaultAction);
    }

    public void onSellSuccess(TradeAddMarketLotCommand command)
    {
        PopUpController.Instance.closePopup();
        // The command's price is for a pack, while a lot keeps its price per unit: 500 for a pack
        // of 100 becomes 5. The cast to double keeps fractions, so 5 for a pack of 2 becomes 2.5.
        int packSize = PackSizeOf(command.type);
        if (model.CurrentMarket is { } current)
            TradeModel.AddElementToMap(
                current.sellingLotsMap,
                new SellingTradeLotInfo(
                    command.lotId,
                    (double)command.price / packSize,
                    command.quantity,
                    command.type,
                    ""
                )
            );
        // Taken from the live base, so that what it produced since the window opened stays.
        int tax = TaxOf(GetTax(ShownPlayerId, model.CurrentBase?.id ?? command.baseId), command.quantity);
        // Both the lot and its tax leave the stock: 100 units at 5 % take 105.
        PlayerModel.Current.SubtractFromEntitiesCount(command.type, command.quantity + tax, command.baseId);
        // Tested before the count goes up. With a limit of 5, the fifth lot finds a count of 4 and
        // is free, while the sixth finds 5 and uses up an extra lot. Counting first would charge
        // the fifth one too.
        if (model.SellingSlotsCount >= model.InitialLotsLimit && model.getMarketByBase(command.baseId) is { } market)
        {
            // The extra lots are kept in the market and, for the base on screen, in the model as
            // well; both must drop together or the counter would jump back at the next refresh.
            // Neither goes below 0.
            market.extraLots = Math.Max(0, market.extraLots - 1);
            if (model.CurrentBase?.id == command.baseId)
                model.AvailiableExtraLots = Math.Max(0, model.AvailiableExtraLots - 1);
        }
        model.SellingSlotsCount += 1;
        UpdateLotLists();
        _onCreateSellingLotComplete?.Invoke(true);
        UpdateCurrentProducts();
    }

    public void onSellFaultAction(ServiceException exception)
    {
        // The sale's own callback is told first, then the refusal is handled like that of any
        // other trade.
        _onCreateSellingLotComplete?.Invoke(false);
        onFaultAction(exception);
    }

    /// <summary>
    /// A refused request closes the lot popup it was made from, where one is still open, and never the market window:
    /// a withdrawal from a row is refused with the window on top. The markets are then read again.
    /// </summary>
    public void onFaultAction(ServiceException exception)
    {
        CloseLotPopups();
        // A withdrawal takes its lot off the lists before the server answers, so after a refusal
        // the local lists cannot be relied on and are read again.
        GetMarket();
    }

    static void CloseLotPopups()
    {
        ReadOnlySpan<string> names =
        [
            TradeConstants.SALE_POPUP,
            MakePurchasePopUpObserver.PopupName,
            TradeConstants.AUTO_PURCHASE_POPUP,
        ];
        // The active popup is looked up by the last part of its path: Market/MarketPopup would
        // give MarketPopup. A name without a slash is used whole, as LastIndexOf returns -1 and
        // the slice then starts at 0.
        foreach (var name in names)
            if (PopUpController.Instance.GetActivePopUpByName(name[(name.LastIndexOf('/') + 1)..]) is { } popup)
                PopUpController.Instance.CloseIfStacked(popup);
    }

    public void OnProcessPurchase(PurchasePopUpData data)
    {
        if (data.currentQuantity == 0)
            return;
        // Compared with the player's credits as known locally, so a purchase that cannot be paid
        // is stopped before a request is sent.
        if (data.totalPrice > PlayerModel.Current.EntitiesCount(EntityType.Credits))
        {
            PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGH_CREDITS");
            return;
        }
        var lot = data.info;
        AppService
            .TradeService.TradeMakePurchase(
                data.currentQuantity,
                lot.id,
                lot.username,
                lot.baseInfo.id,
                model.CurrentBase?.id ?? ShownSelection.BaseId,
                lot.type
            )
            .AddResponderWithCommand<TradeMakePurchaseCommand>(onPurchaseSuccess, onFaultAction);
    }

    public void onPurchaseSuccess(TradeMakePurchaseCommand command)
    {
        PopUpController.Instance.closePopup();
        var list = model.CurrentMarket is { } current
            ? model.getMarketByBase(current.baseId)?.purchaseLotsMap.GetValueOrDefault(command.type)
            : null;
        // The test fails both for a missing list, which gives null, and for an unknown lot, which
        // gives -1. Price and type are taken from the local lot, so without it no stock is changed
        // here.
        if (list?.FindLastIndex(lot => lot.id == command.lotId) is >= 0 and var index)
        {
            var lot = list[index];
            // The cost is capped at int.MaxValue before the cast, since a larger value would wrap
            // to a wrong amount.
            int cost = (int)Math.Min(BaseTradeLotInfo.CostOf(lot.price, command.quantity), int.MaxValue);
            PlayerModel.Current.SubtractFromEntitiesCount(EntityType.Credits, cost);
            PlayerModel.Current.AddToEntitiesCount(lot.type, (int)command.quantity, command.playerBaseId);
            // A lot bought whole is removed; otherwise it stays with the rest, so 30 of 100 leaves
            // 70 and a new total.
            if (lot.quantity == command.quantity)
                list.RemoveAt(index);
            else
            {
                lot.quantity -= command.quantity;
                lot.totalPrice = BaseTradeLotInfo.TotalOf(lot.price, lot.quantity);
            }
        }
        UpdateKestrabosGUI();
        UpdateCurrentProducts();
    }

    public void OnCancelLotClick(SellingTradeLotInfo lot)
    {
        if (model.CurrentMarket is not { } market || model.CurrentBase is not { } home)
            return;
        // The row disappears at once, without waiting for the answer. The goods come back and the
        // counter drops only in onCancelLotSuccess.
        Unlist(lot, market.sellingLots, market.sellingLotsMap);
        AppService
            .TradeService.TradeCancelMarketLot(home.id, lot.id, lot.type, lot.quantity)
            .AddResponderWithCommand<TradeCancelMarketLotCommand>(onCancelLotSuccess, onFaultAction);
    }

    /// <summary>What was left of the lot comes back; the tax stays with the market.</summary>
    public void onCancelLotSuccess(TradeCancelMarketLotCommand command)
    {
        PlayerModel.Current.AddToEntitiesCount(
            command.type,
            (int)command.quantity,
            model.CurrentBase?.id ?? command.baseId
        );
        // The lot itself left the lists when the request was sent, so only the count is still to
        // be lowered.
        model.SellingSlotsCount -= 1;
        UpdateCounters();
        UpdateCurrentProducts();
    }

    public void OnMakeAutoPurchaseClick(AutoPurchasePopUpData data)
    {
        // An order for nothing is stopped with a message, whereas OnProcessPurchase drops a zero
        // quantity silently.
        if (data.currentQuantity == 0)
        {
            PopUpController.Instance.showAlertWithMessageKey(TradeConstants.CHOOSE_DESIRED_QUANTITY_MESSAGE);
            return;
        }
        AppService
            .TradeService.TradeAddAutoPurchaseSlot(
                data.baseInfo.id,
                data.currentQuantity,
                data.currentPrice,
                data.type,
                data.packSize
            )
            .AddResponderWithCommand<TradeAddAutoPurchaseSlotCommand>(onMakeAutoPurchaseSuccess, onFaultAction);
    }

    /// <summary>
    /// The credits of the whole order are set aside at once; an order filled at once leaves no slot. What the order
    /// bought at once from the lots on offer is on the base already, and no push will bring it.
    /// </summary>
    public void onMakeAutoPurchaseSuccess(TradeAddAutoPurchaseSlotCommand command)
    {
        PopUpController.Instance.closePopup();
        // The price is per pack and the result is rounded down: 3 units at 5 for a pack of 2 cost
        // 7.5, so 7 credits are set aside. The full quantity is charged even if only part was
        // bought at once.
        int setAside = (int)MathF.Floor((float)command.price * command.quantity / command.packSize);
        PlayerModel.Current.SubtractFromEntitiesCount(EntityType.Credits, setAside);
        // Only the part bought at once is added here; later purchases arrive as pushes that raise
        // the slot's bought amount.
        if (command.purchasedQuantity > 0)
            PlayerModel.Current.AddToEntitiesCount(command.type, command.purchasedQuantity, command.baseId);
        if (command.purchasedQuantity >= command.quantity)
            return;
        // The slot starts with what was already bought, so an order for 100 that found 40 on offer
        // is listed as 40 of 100.
        if (model.CurrentMarket is { } market)
            TradeModel.AddElementToMap(
                market.autoLotsMap,
                new AutoTradeLotInfo(
                    command.slotId,
                    command.pricePerUnit,
                    command.quantity,
                    command.type,
                    command.purchasedQuantity,
                    TradeConstants.PlainName(command.lastSellerUserName ?? "")
                )
            );
        model.AutoSlotsCount += 1;
        UpdateLotLists();
    }

    public void OnCancelAutoPurchaseLotClick(AutoTradeLotInfo slot)
    {
        if (model.CurrentMarket is not { } market || model.CurrentBase is not { } home)
            return;
        // Taken off before the answer, as with a sale; a refusal brings the server's lists back
        // through onFaultAction.
        Unlist(slot, market.autoLots, market.autoLotsMap);
        AppService
            .TradeService.TradeCancelAutoPurchaseSlot(home.id, slot.id)
            .AddResponderWithCommand<TradeCancelAutoPurchaseSlotCommand>(onCancelAutoPurchaseLotSuccess, onFaultAction);
    }

    public void onCancelAutoPurchaseLotSuccess(TradeCancelAutoPurchaseSlotCommand command)
    {
        // The refund is the amount the server names, not one worked out here from the slot's price
        // and what it still lacked.
        PlayerModel.Current.AddToEntitiesCount(EntityType.Credits, command.returnedCreditsQuantity);
        model.AutoSlotsCount -= 1;
        UpdateCounters();
        UpdateCurrentProducts();
    }

    public void IncreaseAutoPurchaseSlotLimit() =>
        AppService
            .TradeService.TradeIncreaseAutoPurchaseSlotLimit()
            .AddResponder(new Responder(onAutoPurchaseSlotLimitIncreased));

    public void onAutoPurchaseSlotLimitIncreased(Response response)
    {
        // The new limit is counted up locally, and the price is taken off only now that the server
        // has answered.
        model.AutoSlotsLimit += 1;
        SpendDeuterium(MarketConfig.Instance.increasingAutoPurchaseSlotLimitPriceInDeuterium);
        UpdateCounters();
    }

    /// <summary>
    /// The token is returned, so a caller can attach its own responder beside the one that updates
    /// the counters here.
    /// </summary>
    public AsyncToken IncreaseExtraLotLimit(int baseId) =>
        AppService
            .TradeService.TradeIncreaseExtraSlotsQuantity(baseId)
            .AddResponderWithCommand<TradeIncreaseExtraLotsQuantityCommand>(onExtraSlotLimitIncreased);

    public void onExtraSlotLimitIncreased(TradeIncreaseExtraLotsQuantityCommand command)
    {
        // The base may have changed while the request was under way: its own market gets the extra
        // lot in any case, the model's number for the screen only if that base is still the
        // current one.
        if (model.getMarketByBase(command.baseId) is { } market)
            market.extraLots += 1;
        if (model.CurrentBase?.id == command.baseId)
            model.AvailiableExtraLots += 1;
        SpendDeuterium(MarketConfig.Instance.increasingExtraLotsQuantityPriceInDeuterium);
        UpdateCounters();
    }

    public void OnUpdateGlobalMarketPressed()
    {
        int price = MarketConfig.Instance.GlobalMarketUpdatePrice;
        // Holding exactly the price is enough; only with less does the alert replace the
        // confirmation.
        if (PlayerModel.Current.EntitiesCount(EntityType.Deuterium) < price)
            PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGH_DEUTERIUM");
        else
            SpendingConfirmationPopup.Show(
                OnUpdateGlobalMarketConfirmed,
                QuorvaneLocalization.getValue("MARKET_UPDATE_QUESTION"),
                price,
                CurrencyType.DEUTERIUM
            );
    }

    public void OnUpdateGlobalMarketConfirmed(bool confirmed)
    {
        // The base is read at the moment of confirming, and a refusal or a missing base sends
        // nothing.
        if (confirmed && model.CurrentBase is { } home)
            SendUpdateGlobalMarketAssortment(home.id, OnMarketUpdated);
    }

    public static void SendUpdateGlobalMarketAssortment(long baseId, SendToServerResponseDelegate? onResponse)
    {
        var request = new CommandData(ServerCommand.MarketGlobalLotsUpdate);
        request.SetLong(MessageField.BaseId, baseId);
        NetworkCommandsProcessor.SendToServer(
            request,
            (answer, sent) =>
            {
                // On an error the method stops here, so neither the price is taken nor the markets
                // are loaded.
                if (NetworkCommandsProcessor.ShowErrorIfExists(answer))
                    return;
                PlayerModel.Current.SubtractFromEntitiesCount(
                    EntityType.Deuterium,
                    MarketConfig.Instance.GlobalMarketUpdatePrice
                );
                // The method is static and can be answered with no window open, in which case only
                // the price is booked and the caller's callback runs.
                Instance.OrNull()?.GetMarket();
                onResponse?.Invoke(answer, sent);
            }
        );
    }

    public void OnMarketUpdated(CommandData answer, CommandData? request) =>
        PopUpController.Instance.showAlertWithMessageKey("SHOP_ASSORTMENT_UPDATED");

    /// <summary>Takes a lot off the list on screen and off the first product's list that holds it.</summary>
    void Unlist<T>(T lot, List<T> listed, Dictionary<EntityType, List<T>> map)
        where T : BaseTradeLotInfo
    {
        // With one product shown, the list on screen is the map's own, so this already removes the
        // lot from both and the search below finds nothing. With all products shown the two are
        // separate lists, and the second removal is needed, or the lot would return at the next
        // rebuild.
        listed.Remove(lot);
        Products
            .Select(type => map.GetValueOrDefault(type))
            .FirstOrDefault(list => list?.Contains(lot) == true)
            ?.Remove(lot);
        RaiseCurrentMarketChanged();
    }

    /// <summary>
    /// Passes the amount that is left, not the difference: 50 held and a price of 20 give 30.
    /// Callers must therefore run it once per purchase, after the server's answer.
    /// </summary>
    static void SpendDeuterium(int price) =>
        AppUtils.changeEntitiesCountOnBase(
            ShownSelection.BaseId,
            EntityType.Deuterium,
            PlayerModel.Current.EntitiesCount(EntityType.Deuterium) - price
        );

    /// <summary>
    /// For a value needed a single time; the name picks the buffs and the predicates narrow them to
    /// a base, category or product. The result is a snapshot that does not follow later buffs, so
    /// callers ask again when they need a current one.
    /// </summary>
    static int Buffed(int initial, string name, long playerId, PredicatesCollection predicates) =>
        BuffableInt.ReadOnce(new BuffableInt(initial, name, playerId, predicates));

    static PredicatesCollection ByCategory(long baseId, EntityCategory category) =>
        new PredicatesCollection().AddBaseId((int)baseId).AddCategory(category);

    static PredicatesCollection ByType(long baseId, EntityType type) =>
        new PredicatesCollection().AddBaseId((int)baseId).AddType(type);
}
