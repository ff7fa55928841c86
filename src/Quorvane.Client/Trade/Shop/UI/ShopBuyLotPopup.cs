/*
 * Shows one shop lot with its prices and, after a spending confirmation, sends the request to buy
 * it. Show opens the popup and hands the lot to Init, which stores it in _lot, prepares the
 * currency box and then fills prices, item slot and texts. UpdatePrices runs again when the
 * currency changes. OnOkPressed puts the question with BuyLot as its callback, and BuyLot closes
 * the popup and passes lot, base and currency to ShopController2. Until Init has run, _lot is null
 * and the price and purchase methods return without doing anything.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>Buys a lot of the shop after a confirmation: its nominal, buffed and discounted price in a chosen currency.</summary>
public class ShopBuyLotPopup : Behaviour
{
    public const string PopupName = "Shop/BuyItemFromShopPopup";

    [Wired(Optional = true)]
    internal LabelWidget? _title,
        _description,
        _buffs,
        _nominalPrice,
        _buffedPrice,
        _discount,
        _priceWithDiscount,
        _overflow;

    [Wired(Optional = true)]
    internal ScrollView? _descriptionDraggable;

    [Wired(Optional = true)]
    internal SceneObject? _buffedParent;

    [Wired]
    internal Transform _itemTemplateParent = null!;

    [Wired(Optional = true)]
    internal CurrencySelectionCombobox? _currencySelection;

    [Wired(Optional = true)]
    internal SpriteWidget? _currencyIcon,
        _currencyIcon2,
        _confirmBack;

    [Wired]
    internal StorageSlotView _countableItemTemplate = null!,
        _identifiableItemTemplate = null!;

    /// <summary>
    /// Transform of the slot made by the last AddItemSlot, kept so that the next call can destroy
    /// it.
    /// </summary>
    Transform? _itemInfo;
    ShopLot? _lot;

    public ShopLot? Lot => _lot;

    /// <summary>
    /// Falls through three sources: the popup's own combobox, then the shop window's currency, then
    /// credits when neither exists. Prices, confirmation and request read it here, so they agree on
    /// the currency.
    /// </summary>
    public CurrencyType selectedCurrency =>
        _currencySelection?.SelectedCurrency ?? ShopView2.Instance.OrNull()?.SelectedCurrency ?? CurrencyType.CREDITS;

    public static void Show(ShopLot lot) =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<ShopBuyLotPopup>()?.Init(lot);

    public void Init(ShopLot lot)
    {
        _lot = lot;
        var windowCurrency = ShopView2.Instance.OrNull()?.SelectedCurrency ?? CurrencyType.CREDITS;
        _currencySelection?.eventReceiver ??= SceneObject;
        // The box starts on the shop window's currency and is limited to the currencies this lot
        // can be bought for. It has to be ready before UpdatePrices, which reads the selected
        // currency from it.
        _currencySelection?.Init(windowCurrency, lot.GetBuyFromShopAvailableCurrencies());
        UpdatePrices();
        AddItemSlot();
        _title?.Text = lot.GetLocalizedName();
        _description?.Text = lot.GetLocalizedDescription();
        // A lot that is not a card writes an empty text, so the buffs of a card shown earlier do
        // not stay on the label.
        _buffs?.Text = lot is ShopCardLot card ? card.GetLocalizedBuffs() : "";
        _overflow?.SceneObject.SetActive(WouldOverflow(lot));
        _descriptionDraggable?.ResetPosition();
    }

    /// <summary>
    /// Whether goods of the lot would not all fit the storage of the base they go to, where what is over the capacity
    /// spoils: the shop still sells them, and the popup says what becomes of them.
    /// </summary>
    public static bool WouldOverflow(ShopLot lot)
    {
        if (lot is not ShopCountableLot goods || !BasesConfig.Instance.CanBeSpoiled(goods.Type))
            return false;
        // The same choice of base as in BuyLot, so the warning concerns the base that the request
        // will name.
        long baseId = ShopView2.Instance.OrNull()?.ShownAsteroidId ?? ShownSelection.BaseId;
        if (PlayerModel.Current.GetBaseModel(baseId) is not { } home)
            return false;
        var category = Entity.EntityTypeToCategory(goods.Type);
        // All goods of the category share one capacity. With 90 stored and a capacity of 100, a
        // lot of 20 gives 110 and overflows, while a lot of 10 gives exactly 100 and fits. The
        // cast makes the sum 64-bit, so large counts do not wrap.
        return (long)home.EntitiesCountByCategoryOnBase(category) + goods.Count > home.GetStorageCapacity(category);
    }

    public void UpdatePrices()
    {
        if (_lot is null)
            return;
        var currency = selectedCurrency;
        int nominal = _lot.GetBuyFromShopPriceNoBuffs().GetPriceInCurrency(currency);
        int buffed = _lot.GetBuyFromShopPrice().GetPriceInCurrency(currency);
        // The discount is worked out from the buffed price, not from the nominal one, so the order
        // of these three steps matters.
        ShopLot.GetBuyPriceAndDiscountWithCurrency(currency, buffed, out int discount, out int withDiscount);
        _nominalPrice?.Text = $"{nominal}";
        // The buffed price appears only when a buff changes it: nominal 100 and buffed 80 show the
        // block, 100 and 100 hide it.
        _buffedParent?.SetActive(buffed != nominal);
        _buffedPrice?.Text = $"{buffed}";
        _discount?.Text = $"{discount}";
        _priceWithDiscount?.Text = $"{withDiscount}";
        _currencyIcon?.SpriteName = AtlasManager.GetCurrencyPicName(currency);
        _currencyIcon2?.SpriteName = AtlasManager.GetCurrencyPicName(currency);
        // A currency without a colour of its own leaves the button as it is.
        _confirmBack?.Color = currency switch
        {
            CurrencyType.CREDITS => new Color(0, 1, 0, 1),
            CurrencyType.DEUTERIUM => AppGlobalConstants.DeuteriumColor,
            CurrencyType.TRITIUM => AppGlobalConstants.TritiumColor,
            _ => _confirmBack.Color,
        };
    }

    public void OnCurrencyChanged() => UpdatePrices();

    /// <summary>
    /// Only asks the question; the purchase itself happens in BuyLot when the confirmation calls
    /// back.
    /// </summary>
    public void OnOkPressed()
    {
        if (_lot is null)
            return;
        var player = PlayerModel.Current;
        // A card needs a free place, so a full inventory stops here before any question. Countable
        // lots pass, since goods over the capacity are announced by the overflow label instead.
        if (_lot is ShopCardLot && player.CurrInventoryItemsCount >= player.CurrCardsCapacity)
        {
            PopUpController.Instance.showAlertWithMessageKey("SHOP_IDENTIFIABLES_CAPACITY_FULL");
            return;
        }
        var currency = selectedCurrency;
        _lot.GetBuyPriceAndDiscountWithCurrency(currency, out _, out int withDiscount);
        SpendingConfirmationPopup.Show(
            BuyLot,
            // The question names the lot and how many it holds: a countable lot is sold by the lot, not by the piece.
            string.Format(
                QuorvaneLocalization.getValue("SHOP_CONFIRMAION_QUESTION_BUY"),
                _lot.GetLocalizedName(),
                _lot is ShopCountableLot countable ? countable.Count : 1
            ),
            withDiscount,
            currency
        );
    }

    public void BuyLot(bool confirm)
    {
        if (!confirm || _lot is null)
            return;
        // Lot, currency and base are read before Close, so the request does not depend on the
        // state of a popup that is already closed.
        var (lot, currency) = (_lot, selectedCurrency);
        long baseId = ShopView2.Instance.OrNull()?.ShownAsteroidId ?? ShownSelection.BaseId;
        Close();
        ShopController2.Instance.SendBuyFromShopItemRequest(lot, baseId, currency, null);
    }

    public void Close()
    {
        PopUpController.Instance.closePopup();
        ShopView2.Instance.OrNull()?.UpdateAfterDragging();
    }

    public void ShowDiscountInfoPopup() => ShopView2.ShowDiscountInfoPopupStatic();

    void AddItemSlot()
    {
        // Init may run again on the same popup, so the previous slot goes first; otherwise two
        // items would share the parent.
        _itemInfo.OrNull()?.SceneObject.Destroy();
        if (_lot is null)
            return;
        var slot = StorageSlotView.ShowAlone(
            _lot,
            _countableItemTemplate,
            _identifiableItemTemplate,
            _itemTemplateParent
        );
        if (slot is ShopSlotView shopSlot)
            shopSlot.ShowSellingInShop(CurrencyType.NONE);
        _itemInfo = slot.Transform;
    }
}
