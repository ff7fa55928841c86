/*
 * Sells a countable stack in a chosen quantity, or a single card, to the shop. Init splits the lot
 * into _countable or _identifyable, and later steps branch on which of them is set. Slider, plus
 * and minus buttons and typed input all write _quantityToSell and then meet in UpdateSellCount,
 * which clamps it and brings the widgets and the price into line. OnOkPressed asks for
 * confirmation, and SellLot closes the popup and sends the request.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>Sells an item of the storage to the shop, for the discount balance of the shop window's currency.</summary>
public class ShopSellLotPopup : Behaviour
{
    public const string PopupName = "Shop/SellToShopPopup";
    public const string SaleTitle = "SHOP_SELL_CONFIRM_TITLE";

    [Wired(Optional = true)]
    internal LabelWidget? _title,
        _description,
        _buffs,
        _price,
        _countToSell;

    [Wired]
    internal Transform _itemTemplateParent = null!;

    [Wired(Optional = true)]
    internal SceneObject? _buffInfoParent,
        _countableParent;

    [Wired(Optional = true)]
    internal SpriteWidget? _priceCurrency;

    [Wired(Optional = true)]
    internal SliderWidget? _quantitySlider;

    [Wired(Optional = true)]
    internal PlusMinusBehaviourWithAcceleration? _plusMinusButtons;

    [Wired]
    internal StorageSlotView _countableItemTemplate = null!,
        _identifiableItemTemplate = null!;

    ShopCountableLot? _countable;
    ShopCardLot? _identifyable;
    ShopLot? _lot;
    StorageSlotView? _itemView;
    /// <summary>
    /// True while UpdateSellCount moves the slider itself, so that OnCountChanged ignores that
    /// move.
    /// </summary>
    bool _programaticalChangesEnabled;
    /// <summary>
    /// Init may run again on the same popup; this keeps the count buttons from being subscribed a
    /// second time.
    /// </summary>
    bool _subscribed;
    /// <summary>
    /// Number of items to sell. The input handlers may leave it out of range for a moment;
    /// UpdateSellCount brings it back between 1 and the stack's size.
    /// </summary>
    int _quantityToSell;

    public int QuantityToSell => _quantityToSell;

    static CurrencyType Currency => ShopView2.Instance.OrNull()?.SelectedCurrency ?? CurrencyType.CREDITS;

    public static void Show(ShopLot lot) =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<ShopSellLotPopup>()?.Init(lot);

    /// <summary>
    /// Compares the two prices in the current currency, so a buff that leaves that amount unchanged
    /// does not count.
    /// </summary>
    public static bool PriceIsBuffed(ShopLot lot) =>
        lot.GetSellToShopPriceNoBuffs().GetPriceInCurrency(Currency)
        != lot.GetSellToShopPrice().GetPriceInCurrency(Currency);

    public void Init(ShopLot lot)
    {
        (_lot, _countable, _identifyable) = (lot, lot as ShopCountableLot, lot as ShopCardLot);
        _title?.Text = lot.GetLocalizedName();
        _description?.Text = lot.GetLocalizedDescription();
        // The slot must exist before the count is set, because UpdateSellCount returns early while
        // _itemView is null.
        AddItemSlot();
        _countableParent?.SetActive(_countable != null);
        if (_countable != null)
        {
            if (!_subscribed && _plusMinusButtons != null)
            {
                _subscribed = true;
                _plusMinusButtons.Subscribe(OnCountIncrease, OnCountDecrease, typed => OnInputSellCount($"{typed}"));
            }
            _quantitySlider?.Steps = Math.Max(0, _countable.Count);
            // Takes the starting quantity from the slider and reaches UpdatePrices through
            // UpdateSellCount, which is why only the other branch calls it directly.
            OnCountChanged();
        }
        else
            UpdatePrices();
        _buffs?.Text = _identifyable?.GetLocalizedBuffs() ?? "";
        _buffInfoParent?.SetActive(PriceIsBuffed(lot));
    }

    public void OnCountChanged()
    {
        if (_programaticalChangesEnabled || _countable is null)
            return;
        // Without a slider the value 1 stands for the whole stack. For a stack of 5, the slider at
        // 0.5 gives 1 + round(0.5 * 4) = 3, at 0 it gives 1 and at 1 it gives 5.
        _quantityToSell = CountAt(_quantitySlider?.Value ?? 1, _countable.Count);
        UpdateSellCount();
    }

    /// <summary>
    /// The slider runs from one item to the whole stack, one step an item, the same scale on which the count places
    /// it, so that every count has a position of its own.
    /// </summary>
    public static int CountAt(float sliderValue, int stack) =>
        1 + (int)MathF.Round(Math.Clamp(sliderValue, 0, 1) * Math.Max(0, stack - 1));

    public void OnInputSellCount(string sellCount)
    {
        if (_itemView is null)
            return;
        // Text that is not a number becomes 0, which the clamp then raises to 1; typing 999 for a
        // stack of 5 ends at 5.
        _quantityToSell = int.TryParse(sellCount, out int count) ? count : 0;
        UpdateSellCount();
    }

    public void OnCountIncrease(int delta)
    {
        _quantityToSell += delta;
        UpdateSellCount();
    }

    public void OnCountDecrease(int delta)
    {
        _quantityToSell -= delta;
        UpdateSellCount();
    }

    /// <summary>
    /// Moves only the slider; its end position means the whole stack when OnCountChanged reads it.
    /// </summary>
    public void OnSellAllPressed() => _quantitySlider?.Value = 1;

    public void UpdateSellCount()
    {
        if (_itemView is null || _countable is null)
            return;
        _quantityToSell = Math.Clamp(_quantityToSell, 1, Math.Max(1, _countable.Count));
        _countToSell?.Text = $"{_quantityToSell}";
        // The field is left alone while the player is typing in it, so the text is not replaced
        // under the cursor.
        if (_plusMinusButtons?._input is { IsSelected: false } typed)
            typed.Text = $"{_quantityToSell}";
        // The slot shows what remains after the sale: a stack of 5 with 3 to sell shows 2.
        _itemView.SetCount(_countable.Count - _quantityToSell);
        // A stack of one has no range, and the division below would be by zero.
        if (_countable.Count > 1 && _quantitySlider != null)
        {
            _programaticalChangesEnabled = true;
            // The inverse of CountAt: 3 of 5 gives 2 / 4 = 0.5, which CountAt turns back into 3.
            _quantitySlider.Value = (_quantityToSell - 1f) / (_countable.Count - 1);
            _programaticalChangesEnabled = false;
        }
        UpdatePrices();
    }

    public void UpdatePrices()
    {
        var price = SalePrice();
        _price?.Text = $"{price}";
        _priceCurrency?.SpriteName = AtlasManager.GetCurrencyPicName(Currency);
    }

    public void OnOkPressed()
    {
        if (_lot is null)
            return;
        SpendingConfirmationPopup
            .Show(
                SellLot,
                string.Format(QuorvaneLocalization.getValue("SHOP_CONFIRMAION_QUESTION_SELL"), _lot.GetLocalizedName()),
                SalePrice(),
                Currency
            )
            ?.Titled(SaleTitle);
    }

    public void SellLot(bool confirmed)
    {
        if (!confirmed || _lot is null)
            return;
        long baseId = ShopView2.Instance.OrNull()?.ShownAsteroidId ?? ShownSelection.BaseId;
        var currency = Currency;
        Close();
        // A stack is named by type and quantity, with 0 and an empty name for the identity. A card
        // is sent as one piece with its own id and name.
        if (_countable != null)
            ShopController2.Instance.SendSellToShopItemRequest(
                baseId,
                _countable.Type,
                _quantityToSell,
                0,
                "",
                currency,
                OnSellResponse
            );
        else if (_identifyable != null)
            ShopController2.Instance.SendSellToShopItemRequest(
                baseId,
                _identifyable.Type,
                1,
                _identifyable.Id,
                _identifyable.Name,
                currency,
                null
            );
    }

    /// <summary>
    /// Answer to the sale of a stack: shows the error if there is one, then refreshes the shop
    /// window in either case.
    /// </summary>
    public void OnSellResponse(CommandData responseData, CommandData? requestData)
    {
        NetworkCommandsProcessor.ShowErrorIfExists(responseData);
        ShopView2.Instance.OrNull()?.UpdateAfterDragging();
    }

    public void Close() => PopUpController.Instance.closePopup();

    public void ShowDiscountInfoPopup() => ShopView2.ShowDiscountInfoPopupStatic();

    /// <summary>
    /// A stack is priced for the chosen quantity, a card as a whole, and with neither set the price
    /// is 0. The label and the confirmation both use this, so they show the same figure.
    /// </summary>
    int SalePrice() =>
        _countable != null
            ? _countable.GetSellToShopShopPrice(_quantityToSell).GetPriceInCurrency(Currency)
            : _identifyable?.GetSellToShopPrice().GetPriceInCurrency(Currency) ?? 0;

    void AddItemSlot()
    {
        _itemView.OrNull()?.SceneObject.Destroy();
        if (_lot is null)
            return;
        _itemView = StorageSlotView.ShowAlone(
            _lot,
            _countableItemTemplate,
            _identifiableItemTemplate,
            _itemTemplateParent
        );
    }
}
