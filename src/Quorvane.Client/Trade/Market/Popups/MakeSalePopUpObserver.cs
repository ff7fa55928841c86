/*
 * Prepares a sale from one base: the player picks a product, a quantity in packs and a price, and
 * the popup passes them to TradeController. SalePopUpData holds the state, and its setters keep
 * quantity and price within their limits, so handlers write a request there and call UpdateView to
 * show what was accepted. Choosing another product replaces the whole SalePopUpData and goes
 * through OnProductChanged, as Init does. The asked values are kept apart from the applied ones
 * only for the notes under the fields.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>The sale popup: whole packs of a product of the base at a price per pack, with the tax it costs.</summary>
public class MakeSalePopUpObserver : Behaviour
{
    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _buySellWaiting;

    [Wired(Optional = true)]
    internal PlusMinusBehaviourWithAcceleration? _incdecCount,
        _incdecPrizePerPack;

    [Wired(Optional = true)]
    internal LabelWidget? _priceTotal,
        _taxCount,
        _lotLimit,
        _packSize,
        _resourceName,
        _stockLeft,
        _priceLimit,
        _quantityLimit;

    [Wired(Optional = true)]
    internal SpriteWidget? _resourceIcon,
        _taxIcon;

    [Wired(Optional = true)]
    internal SliderWidget? _countSlider;

    [Wired(Optional = true)]
    internal PopupListWithIcons? _productsSelection;

    /// <summary>
    /// Set around writes to the slider made by code, so that OnCountSliderChanged does not read
    /// them back as a drag.
    /// </summary>
    bool _settingSlider;
    bool _subscribed;

    // The price and the quantity last asked for, typed or stepped, which the fields' notes compare with those that apply.
    long? _askedPrice;
    long? _askedQuantity;

    public SalePopUpData? GetData { get; private set; }

    InputWidget? QuantityInput => _incdecCount?._input;
    InputWidget? PriceInput => _incdecPrizePerPack?._input;

    public static void Show(SalePopUpData data)
    {
        var popup = PopUpController.Instance.showPopUp(TradeConstants.SALE_POPUP)?.Get<MakeSalePopUpObserver>();
        popup?.Init(data);
        // Must follow Init, because the chooser needs the base held in GetData.
        if (AppGlobalVariables.MobileUI)
            popup?.OpenResourceSelectionWindow();
    }

    public void Init(SalePopUpData data)
    {
        GetData = data;
        (_askedPrice, _askedQuantity) = (null, null);
        SubscribeOnce();
        if (_productsSelection != null)
            ProductChoice.Fill(_productsSelection, data.baseInfo.id, data.type);
        OnProductChanged();
    }

    /// <summary>
    /// Init runs again when the popup is shown with new data, so the flag keeps the handlers from
    /// being added twice; they look up GetData on each call and so follow a change of product.
    /// </summary>
    void SubscribeOnce()
    {
        if (_subscribed)
            return;
        _subscribed = true;
        _incdecCount?.Subscribe(delta => ChangeQuantity(+delta), delta => ChangeQuantity(-delta), SetTypedQuantity);
        PackLimit.ShowAppliedOnLeaving(QuantityInput, UpdateView);
        _incdecPrizePerPack?.Subscribe(delta => ChangePrice(+delta), delta => ChangePrice(-delta), SetPrice);
    }

    public void OnProductChanged()
    {
        if (GetData is not { } data)
            return;
        _packSize?.Text = $"{data.packSize}";
        if (_countSlider != null)
        {
            _settingSlider = true;
            // The bound is the smaller of stock and lot limit. With 350 in stock, a limit of 1000
            // and packs of 100 there are 4 steps, for 0 to 3 packs.
            _countSlider.Steps = data.getMinLimitQuantity / data.packSize + 1;
            // A new SalePopUpData asks for int.MaxValue and is held to the most whole packs, so
            // the slider starts at its far end.
            _countSlider.Value = 1;
            _settingSlider = false;
        }
        UpdateView();
    }

    public void UpdateView()
    {
        if (GetData is not { } data)
            return;
        // A selected field is left alone so that redrawing does not overwrite what is being typed.
        if (QuantityInput is { IsSelected: false } quantity)
            quantity.Text = $"{data.currentQuantity}";
        if (PriceInput is { IsSelected: false } price)
            price.Text = $"{data.currentPrice}";
        _resourceIcon?.SpriteName = data.resourceSpriteName;
        _taxIcon?.SpriteName = data.resourceSpriteName;
        _resourceName?.Text = data.resourceName;
        _lotLimit?.Text = $"{data.getLotLimit}";
        _priceTotal?.Text = $"{data.totalPrice}";
        _taxCount?.Text = $"{data.tax}";
        _stockLeft?.Text = $"{data.currentSourceQuantity}";
        PriceLimit.Tell(_priceLimit, _askedPrice, data.currentPrice, data.getBuffedMinPrice, data.getBuffedMaxPrice);
        PackLimit.Tell(_quantityLimit, _askedQuantity, data.currentQuantity, data.packSize, data.getMinLimitQuantity);
    }

    public void OnCountSliderChanged()
    {
        if (_settingSlider || GetData is not { } data || _countSlider is null)
            return;
        // The inverse of the calculation in SetQuantity: with 4 steps, 0.667 gives about 2 packs.
        int step = (int)MathF.Round(_countSlider.Value * Math.Max(0, _countSlider.Steps - 1));
        _askedQuantity = null;
        data.currentQuantity = step * data.packSize;
        UpdateView();
    }

    public void OnSellClick()
    {
        if (GetData is not { } data || TradeController.Instance is not { } market)
            return;
        if (PriceInput != null)
        {
            // Text that is not a whole number keeps the current price. The clamp comes before the
            // cast, so a huge number becomes int.MaxValue instead of wrapping, and the setter then
            // holds it to the price range.
            _askedPrice = WholePacks.Parse(PriceInput.Text, data.currentPrice);
            data.currentPrice = (int)Math.Clamp(_askedPrice.Value, 0, int.MaxValue);
            // Written directly because UpdateView skips a field that is still selected.
            PriceInput.Text = $"{data.currentPrice}";
        }
        if (QuantityInput != null)
            data.currentQuantity = (int)
                Math.Clamp(WholePacks.Parse(QuantityInput.Text, data.currentQuantity), 0, int.MaxValue);
        // Stores the price after the setter has held it to the range; the SalePopUpData
        // constructor reads it back as the starting price.
        MarketDefaultPricesManager.SetDefaultPrice(ShownSelection.BaseId, data.type, data.currentPrice);
        UpdateView();
        // Shown before the request goes out, so that the callback, however soon it comes, finds
        // the arrow already up to hide.
        _buySellWaiting?.ShowWaiting();
        market.OnSellClick(data, OnCreateSellingLotCreated);
    }

    /// <summary>
    /// Hides the arrow on success and failure alike and leaves the popup open.
    /// </summary>
    public void OnCreateSellingLotCreated(bool success) => _buySellWaiting.OrNull()?.Hide();

    public void OnProductComboboxSelectionChanged()
    {
        if (_productsSelection != null)
            OnProductSelected(ProductChoice.TypeAt(_productsSelection.SelectedInd));
    }

    public void OpenResourceSelectionWindow()
    {
        if (GetData is { } data)
            ProductChoice.Open(data.baseInfo.id, OnProductSelected);
    }

    public void onPurchaseSuccess(Response response)
    {
        _buySellWaiting.OrNull()?.Hide();
        PopUpController.Instance.closePopup();
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    void OnProductSelected(EntityType type)
    {
        // ProductChoice.TypeAt gives None for an index outside the list, and the current product
        // then stays.
        if (type == TradeController.None || GetData is not { } data)
            return;
        // The constructor loads the new product's default price and largest quantity; the asked
        // values are cleared because they belonged to the previous product.
        GetData = new SalePopUpData(type, data.baseInfo);
        (_askedPrice, _askedQuantity) = (null, null);
        OnProductChanged();
    }

    void ChangeQuantity(int packs) => SetQuantity((GetData?.currentQuantity ?? 0) + packs * (GetData?.packSize ?? 1));

    /// <summary>A typed quantity counts in whole packs only: what is past the last whole pack is not put up.</summary>
    void SetTypedQuantity(int typed)
    {
        if (GetData is not { } data)
            return;
        // SetQuantity records the rounded number as the one asked for, so the typed number is put
        // back after it and the view drawn again. Typing 250 with packs of 100 applies 200 and
        // leaves 250 asked, which brings up the note.
        SetQuantity(typed / data.packSize * data.packSize);
        _askedQuantity = typed;
        PackLimit.Typed(QuantityInput, typed, data.currentQuantity, data.getMinLimitQuantity);
        UpdateView();
    }

    void SetQuantity(int quantity)
    {
        if (GetData is not { } data)
            return;
        (_askedQuantity, data.currentQuantity) = (quantity, quantity);
        // With a single step there is no pack to show, and Steps - 1 would be a zero divisor.
        // Otherwise 200 in packs of 100 on 4 steps gives 2 / 3.
        if (_countSlider is { Steps: > 1 })
        {
            _settingSlider = true;
            _countSlider.Value = (float)data.currentQuantity / data.packSize / (_countSlider.Steps - 1);
            _settingSlider = false;
        }
        UpdateView();
    }

    void ChangePrice(int delta) => SetPrice((GetData?.currentPrice ?? 0) + delta);

    /// <summary>
    /// Serves both typing and stepping. The setter clamps the price while _askedPrice keeps the
    /// request, so a price outside the range shows the note.
    /// </summary>
    void SetPrice(int price)
    {
        if (GetData is not { } data)
            return;
        (_askedPrice, data.currentPrice) = (price, price);
        PriceLimit.Typed(PriceInput, price, data.currentPrice);
        UpdateView();
    }
}
