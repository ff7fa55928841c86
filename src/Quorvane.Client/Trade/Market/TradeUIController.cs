/*
 * Handles the clicks of the market window: it reads and changes the screen controller's
 * TradeModel, and leaves server work to that controller. Choosing a base ends in selectBase one
 * frame later; choosing a product updates the selection flags and the market capacity before the
 * lot lists are refreshed. The "all products" path instead gathers the lists here from the current
 * market's maps. Adding a lot or slot first compares the count in use with its limit, then opens
 * either the popup for a new one or an offer to raise the limit. Sort clicks all go through
 * ProcessSorting.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>The market window's own controller: it turns the window's clicks into the screen's calls, popups and sorts.</summary>
public class TradeUIController : BaseInternalController<TradeController>
{
    /// <summary>
    /// One comparer per kind of lot, kept between clicks, so the sort type chosen for one list
    /// leaves the other two alone.
    /// </summary>
    readonly PurchaseTradeLotComparer _purchaseComparer = new();
    readonly SellingTradeLotComparer _sellingComparer = new();
    readonly AutoPurchaseTradeLotComparer _autoPurchaseComparer = new();

    TradeModel Model => controller.model;

    /// <summary>
    /// The configured products decide both which lots Gather collects and in what order.
    /// </summary>
    static IEnumerable<EntityType> Products => MarketConfig.Instance.lotConfigs.Keys;

    protected override void DisableHook()
    {
        base.DisableHook();
        Dealloc();
    }

    public void SelectBase(string baseName) => SelectBase(PlayerModel.Current.GetBaseIdByName(baseName));

    /// <summary>
    /// An id without a base model is ignored. The index is written only when it differs, but the
    /// base is selected again either way.
    /// </summary>
    public void SelectBase(long baseId)
    {
        if (PlayerModel.Current.GetBaseModel(baseId) is not { } home)
            return;
        int index = PlayerModel.Current.GetBaseIndById(baseId);
        if (index != controller.SelectedBaseInd)
            controller.SelectedBaseInd = index;
        onSelectData(new ExtendedBaseInfo(home));
    }

    public void onBasesListChangeSelection() =>
        SelectBase(PlayerModel.Current.GetBaseIdByIndex(controller.SelectedBaseInd));

    /// <summary>
    /// The call waits a frame, and the window may be gone by then, hence OrNull. Data of another
    /// type turns into null and is passed on as such.
    /// </summary>
    public void onSelectData(object? data) =>
        MainLoopInstance.ExecuteAtNextFrame(() => controller.OrNull()?.selectBase(data as ExtendedBaseInfo));

    public void OnRefreshTradeClick() => controller.GetMarket();

    public void OnChooseAllResourcesClick()
    {
        foreach (var product in Model.CurrentProducts)
            product.isSelected = false;
        Model.CurrentProductsProperty.dataChanged();
        UpdateAllLotsLists();
        // Assigning the flag raises a change even for an equal value, so it is written only when
        // it flips.
        if (!Model.IsAllProductFilterEnabled)
            Model.IsAllProductFilterEnabled = true;
    }

    public void OnSelectNewProduct(TradeProductInfo product)
    {
        if (Model.IsAllProductFilterEnabled)
            Model.IsAllProductFilterEnabled = false;
        // Leaves the products of the clicked type selected and clears the rest, so the earlier
        // choice needs no separate reset.
        foreach (var listed in Model.CurrentProducts)
            listed.isSelected = listed.type == product.type;
        Model.CurrentProductsProperty.dataChanged();
        if (Model.selectedResource != product.type)
        {
            // Must come before the capacity line, because getMarketCapacityBySelectedResource
            // reads selectedResource. With no current market the capacity is not worked out at
            // all.
            Model.selectedResource = product.type;
            Model.CurrentMarket?.MarketCapacity = Model.getMarketCapacityBySelectedResource();
        }
        controller.UpdateLotLists();
    }

    /// <summary>
    /// Rebuilds the three lists from the market's maps, so they come out in product order, whatever
    /// sort was clicked before. The change is raised once, after all three are in place.
    /// </summary>
    public void UpdateAllLotsLists()
    {
        if (Model.CurrentMarket is not { } market)
            return;
        market.purchaseLots = GetAllPurchaseLots(true, true);
        market.sellingLots = GetAllSellingLots();
        market.autoLots = GetAllAutoLots();
        controller.RaiseCurrentMarketChanged();
    }

    /// <summary>
    /// Each flag admits one kind of lot: true and false keep only local lots, true and true keep
    /// them all, and two false give an empty list.
    /// </summary>
    public List<PurchaseTradeLotInfo> GetAllPurchaseLots(bool includeLocal, bool includeGlobal) =>
        Gather(market => market.purchaseLotsMap).FindAll(lot => lot.IsLocal ? includeLocal : includeGlobal);

    public List<SellingTradeLotInfo> GetAllSellingLots() => Gather(market => market.sellingLotsMap);

    public List<AutoTradeLotInfo> GetAllAutoLots() => Gather(market => market.autoLotsMap);

    public void OnMakePurchaseClick(PurchaseTradeLotInfo lot) =>
        MakePurchasePopUpObserver.Show(new PurchasePopUpData(lot));

    /// <summary>A new lot, or, at the limit, the service that raises it.</summary>
    public void OnAddSellingLotClick()
    {
        if (Model.CurrentBase is not { } home)
            return;
        // The base's own limit and the extra lots add up: with 5 and 2, the sale popup opens while
        // up to 6 lots are in use, and a seventh lot in use leads to the offer instead.
        if (Model.SellingSlotsCount < Model.InitialLotsLimit + Model.AvailiableExtraLots)
            MakeSalePopUpObserver.Show(new SalePopUpData(Model.selectedResource, home));
        else
            PremiumServicesView.ShowBuyServiceProposition(
                QuorvaneLocalization.getValue("OORT_TRADE_SELLING_SLOTS_OVERLIMIT"),
                PremiumServicesConfig.SellingSlotsLimitName,
                OnSlotsLimitIncreased
            );
    }

    public void OnSlotsLimitIncreased(bool confirmed)
    {
        if (confirmed)
            controller.GetMarket();
    }

    /// <summary>
    /// Runs the limit check again instead of opening the sale popup directly, so the popup appears
    /// only if the counts now leave room.
    /// </summary>
    public void onExtraLotIncreaseSuccess() => OnAddSellingLotClick();

    /// <summary>Buys one more lot on the current base for deuterium.</summary>
    public void OnBuyExtraLotClick()
    {
        if (Model.CurrentBase is not { } home)
            return;
        int price = MarketConfig.Instance.increasingExtraLotsQuantityPriceInDeuterium;
        // A balance equal to the price is enough: at a price of 10, 10 goes on to the confirmation
        // and 9 gets the alert.
        if (PlayerModel.Current.EntitiesCount(EntityType.Deuterium) < price)
        {
            PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGH_DEUTERIUM");
            return;
        }
        SpendingConfirmationPopup.Show(
            confirmed =>
            {
                // The base was captured at the click, so the lot is bought for that base even if
                // another is selected while the question is open.
                if (confirmed)
                    controller
                        .IncreaseExtraLotLimit((int)home.id)
                        .AddSuccessResponder(success =>
                        {
                            // The answer comes later, when the screen may already be destroyed, so
                            // the controller is checked before its lists are rebuilt.
                            if (success)
                                controller.OrNull()?._uiController.UpdateAllLotsLists();
                        });
            },
            QuorvaneLocalization.getValue("OORT_TRADE_BUY_EXTRA_LOT_QUESTION"),
            price,
            CurrencyType.DEUTERIUM
        );
    }

    public void OnAddAutoPurchaseLotClick()
    {
        if (Model.CurrentBase is not { } home)
            return;
        // Reaching the limit already counts as full: with a limit of 3, the third slot can still
        // be opened from 2, but a click at 3 shows the offer.
        if (Model.AutoSlotsCount >= Model.AutoSlotsLimit)
            OnBuyAutoPurchasePremiumClick();
        else
            MakeAutoPurchasePopUpObserver.Show(new AutoPurchasePopUpData(Model.selectedResource, home));
    }

    /// <summary>Offers a slot for deuterium, and, beside it, the premium service that raises the limit.</summary>
    public void OnBuyAutoPurchasePremiumClick() =>
        PremiumAutoBuySlotPopUpObserver.Show(
            new PremiumAutobuySlotPopUpData(
                QuorvaneLocalization.getValue(TradeConstants.OORT_TRADE_AUTOPURCHASE_OVERLIMIT_LABEL),
                MarketConfig.Instance.increasingAutoPurchaseSlotLimitPriceInDeuterium
            )
        );

    public void OnBuyAutoPurchasePremiumServiceClick()
    {
        // closePopup names no popup, so it runs before the service proposition is shown.
        PopUpController.Instance.closePopup();
        PremiumServicesView.ShowBuyServiceProposition(
            QuorvaneLocalization.getValue(TradeConstants.OORT_TRADE_AUTOPURCHASE_OVERLIMIT_LABEL),
            PremiumServicesConfig.AutoPurchaseSlotsServiceName,
            OnBuySlotConfirmed
        );
    }

    public void OnBuySlotConfirmed(bool confirmed)
    {
        if (confirmed)
            controller.UpdateAutoPurchaseSlotsCount();
    }

    public void OnPremiumAccountBuyConfirmed(bool confirmed) => OnBuySlotConfirmed(confirmed);

    public void OnBuyPremiumAccountClick() =>
        PremiumServicesView.ShowBuyPremiumAccountProposition(
            QuorvaneLocalization.getValue("OORT_TRADE_AUTOPURCHASE_BUY_PREMIUM"),
            OnPremiumAccountBuyConfirmed
        );

    public void OnPremiumYesClick(PremiumAutobuySlotPopUpData premiumData)
    {
        // The balance is read on the selected base, or on the shown one when none is selected. On
        // a shortfall the method returns before closePopup, so it leaves the offer open behind the
        // alert.
        long baseId = Model.CurrentBase?.id ?? ShownSelection.BaseId;
        if (PlayerModel.Current.EntitiesCount(EntityType.Deuterium, baseId) < premiumData.price)
        {
            PopUpController.Instance.showAlertWithMessageKey("NOT_ENOUGH_DEUTERIUM");
            return;
        }
        PopUpController.Instance.closePopup();
        controller.IncreaseAutoPurchaseSlotLimit();
    }

    public void OnPremiumNoClick() => PopUpController.Instance.closePopup();

    public void OnConfirmationDeclined(object? data) => PopUpController.Instance.closePopup();

    public void OnPremiumAccepted()
    {
        PopUpController.Instance.closePopup();
        DebugLog.Error("TradeUIController.OnPremiumAccepted");
    }

    /// <summary>Switches the open auto-purchase popup to the next or previous product of the same base.</summary>
    public void updateAutoPurchasePopUp(int offset)
    {
        // Does nothing unless the last active popup is the auto-purchase one. That popup is
        // initialised again with the new product, so no second one is opened.
        if (PopUpController.Instance.getLastActivePopUp()?.Get<MakeAutoPurchasePopUpObserver>() is not { } popup)
            return;
        if (Model.CurrentBase is not { } home)
            return;
        popup.Init(new AutoPurchasePopUpData(controller.NextResource(offset), home));
    }

    public void OnSortPurchaseByCountClick(SceneObject? sender) =>
        ProcessSorting(TradeLotSortType.ByCount, _purchaseComparer, Model.CurrentMarket?.purchaseLots);

    public void OnSortPurchaseByPricePerUnitClick() =>
        ProcessSorting(TradeLotSortType.ByPricePerUnit, _purchaseComparer, Model.CurrentMarket?.purchaseLots);

    public void OnSortPurchaseByPriceClick() =>
        ProcessSorting(TradeLotSortType.ByPrice, _purchaseComparer, Model.CurrentMarket?.purchaseLots);

    public void OnSortBySellerClick() =>
        ProcessSorting(TradeLotSortType.BySeller, _purchaseComparer, Model.CurrentMarket?.purchaseLots);

    public void OnSortByAvailiabilityClick() =>
        ProcessSorting(TradeLotSortType.ByAvailiability, _purchaseComparer, Model.CurrentMarket?.purchaseLots);

    public void OnSortSellingByCountClick() =>
        ProcessSorting(TradeLotSortType.ByCount, _sellingComparer, Model.CurrentMarket?.sellingLots);

    public void OnSortSellingByPricePerUnitClick() =>
        ProcessSorting(TradeLotSortType.ByPricePerUnit, _sellingComparer, Model.CurrentMarket?.sellingLots);

    public void OnSortSellingByPriceClick() =>
        ProcessSorting(TradeLotSortType.ByPrice, _sellingComparer, Model.CurrentMarket?.sellingLots);

    public void OnSortByLastBuyerClick() =>
        ProcessSorting(TradeLotSortType.ByLastBuyer, _sellingComparer, Model.CurrentMarket?.sellingLots);

    public void OnSortByDesiredCountClick() =>
        ProcessSorting(TradeLotSortType.ByDesiredCount, _autoPurchaseComparer, Model.CurrentMarket?.autoLots);

    public void OnSortByPurchasedClick() =>
        ProcessSorting(TradeLotSortType.ByPurchased, _autoPurchaseComparer, Model.CurrentMarket?.autoLots);

    public void OnSortAutoByPricePerUnitClick() =>
        ProcessSorting(TradeLotSortType.ByPricePerUnit, _autoPurchaseComparer, Model.CurrentMarket?.autoLots);

    public void OnSortByLastSellerClick() =>
        ProcessSorting(TradeLotSortType.ByLastSeller, _autoPurchaseComparer, Model.CurrentMarket?.autoLots);

    /// <summary>
    /// Shared by the sort clicks. The type is set first because the comparer carries it into the
    /// sort. Sorting happens in place and assigns no property, so the change has to be raised by
    /// hand; a null list skips the sort but still raises it. List.Sort is not stable, so lots that
    /// compare as equal may swap places.
    /// </summary>
    void ProcessSorting<T>(TradeLotSortType type, BaseTradeLotComparer<T> comparer, List<T>? list)
        where T : BaseTradeLotInfo
    {
        comparer.SortingType = type;
        list?.Sort(comparer);
        controller.RaiseCurrentMarketChanged();
    }

    /// <summary>
    /// Returns a new list, never null: empty without a current market, and a product with no entry
    /// in the map adds nothing. Sorting the result leaves the map's own lists in their order, but
    /// the lots are the same objects, so changing one shows in both.
    /// </summary>
    List<T> Gather<T>(Func<MarketData, Dictionary<EntityType, List<T>>> map)
    {
        var gathered = new List<T>();
        if (Model.CurrentMarket is { } market)
            foreach (var product in Products)
                gathered.AddRange(map(market).GetValueOrDefault(product) ?? []);
        return gathered;
    }
}
