/*
 * Lets the player set the product, price and quantity of an auto-purchase slot and hands the
 * result to TradeController. Show opens the popup and calls Init, which takes the data, subscribes
 * the plus-minus widgets and fills the view. Changes go through the data's setters, which bound
 * them, and UpdateView then shows what applies and compares it with what was asked for. Another
 * product means a new data object for the same base.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>The auto-purchase popup: a standing order for whole packs of a product at a price per pack.</summary>
public class MakeAutoPurchasePopUpObserver : Behaviour
{
    [Wired(Optional = true)]
    internal SpriteWidget? _selectedProduct;

    [Wired(Optional = true)]
    internal LabelWidget? _selectedProductName,
        _packSize,
        _totalPrice,
        _priceLimit,
        _quantityLimit;

    [Wired(Optional = true)]
    internal PlusMinusBehaviourWithAcceleration? _pricePlusMinus,
        _countPlusMinus;

    [Wired(Optional = true)]
    internal PopupListWithIcons? _productsSelection;

    bool _subscribed;

    // The price and the quantity last asked for, typed or stepped, which the fields' notes compare with those that apply.
    long? _askedPrice;
    long? _askedQuantity;

    /// <summary>
    /// Null until Init, and the methods that need it return early then. It is replaced when another
    /// product is chosen, so read it afresh instead of keeping a reference.
    /// </summary>
    public AutoPurchasePopUpData? GetData { get; private set; }

    InputWidget? PriceInput => _pricePlusMinus?._input;
    InputWidget? CountInput => _countPlusMinus?._input;

    public static void Show(AutoPurchasePopUpData data)
    {
        var popup = PopUpController
            .Instance.showPopUpWithData(TradeConstants.AUTO_PURCHASE_POPUP, data)
            ?.Get<MakeAutoPurchasePopUpObserver>();
        // Init comes before the selection window, which does not open without GetData.
        popup?.Init(data);
        if (AppGlobalVariables.MobileUI)
            popup?.OpenResourceSelectionWindow();
    }

    public void Init(AutoPurchasePopUpData data)
    {
        GetData = data;
        (_askedPrice, _askedQuantity) = (null, null);
        SubscribeOnce();
        if (_productsSelection != null)
            ProductChoice.Fill(_productsSelection, data.baseInfo.id, data.type);
        UpdateView();
    }

    public void UpdateView()
    {
        if (GetData is not { } data)
            return;
        _selectedProduct?.SpriteName = data.resourceSpriteName;
        _selectedProductName?.Text = data.resourceName;
        // A field being edited keeps its text, so it can differ from the value that applies until
        // it loses the focus.
        if (PriceInput is { IsSelected: false } price)
            price.Text = $"{data.currentPrice}";
        if (CountInput is { IsSelected: false } count)
            count.Text = $"{data.currentQuantity}";
        _totalPrice?.Text = $"{data.totalPrice}";
        _packSize?.Text = $"{data.packSize}";
        // Asking 500 where the highest price is 300 passes both 500 and 300, so the note can tell
        // them apart; the asked value is null while nothing has been asked.
        PriceLimit.Tell(_priceLimit, _askedPrice, data.currentPrice, data.getBuffedMinPrice, data.getBuffedMaxPrice);
        PackLimit.Tell(_quantityLimit, _askedQuantity, data.currentQuantity, data.packSize, data.affordableQuantity);
    }

    /// <summary>The market window answers the message with the next product of the same base.</summary>
    public void OnNextResourceClick() => SendProductStep(+1);

    public void OnPrevResourceClick() => SendProductStep(-1);

    public void OnMakeAutoPurchaseClick()
    {
        if (GetData is not { } data)
            return;
        if (PriceInput != null)
        {
            // The fields are read again here, since they may hold text that has not yet been
            // applied.
            _askedPrice = WholePacks.Parse(PriceInput.Text, data.currentPrice);
            data.currentPrice = _askedPrice.Value;
            PriceInput.Text = $"{data.currentPrice}";
        }
        // Follows the price, because the quantity's setter works out what the credits pay for at
        // the current price. The division drops a part pack: 250 with packs of 100 becomes 200.
        if (CountInput != null)
            data.currentQuantity =
                WholePacks.Parse(CountInput.Text, data.currentQuantity) / data.packSize * data.packSize;
        // Refreshes the popup before the order is passed on, so it shows the bounded values that
        // are sent.
        UpdateView();
        TradeController.Instance?.OnMakeAutoPurchaseClick(data);
    }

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

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    static void SendProductStep(int offset) => AppFacade.UiSendMessageReceiver?.Send("updateAutoPurchasePopUp", offset);

    void OnProductSelected(EntityType type)
    {
        // A choice of None keeps the present product.
        if (type == TradeController.None || GetData is not { } data)
            return;
        // The new object starts from the product's own recommended price, within its bounds, and a
        // quantity of 0, so neither number carries over from the former product.
        GetData = new AutoPurchasePopUpData(type, data.baseInfo);
        (_askedPrice, _askedQuantity) = (null, null);
        UpdateView();
    }

    void SubscribeOnce()
    {
        if (_subscribed)
            return;
        _subscribed = true;
        // The handlers read GetData at each call and not when subscribed, so they keep working
        // after the product is replaced.
        _pricePlusMinus?.Subscribe(
            delta => SetPrice((GetData?.currentPrice ?? 0) + delta),
            delta => SetPrice((GetData?.currentPrice ?? 0) - delta),
            typed => SetPrice(typed)
        );
        // One step is one pack: with packs of 100 a delta of 3 moves the quantity by 300. The cast
        // to long keeps the product from overflowing an int.
        _countPlusMinus?.Subscribe(
            delta => SetCount((GetData?.currentQuantity ?? 0) + (long)delta * (GetData?.packSize ?? 1)),
            delta => SetCount((GetData?.currentQuantity ?? 0) - (long)delta * (GetData?.packSize ?? 1)),
            SetTypedCount
        );
        // UpdateView skips the count field while it has the focus, so the quantity that applies is
        // written there on leaving it.
        PackLimit.ShowAppliedOnLeaving(CountInput, UpdateView);
    }

    void SetPrice(long price)
    {
        if (GetData is not { } data)
            return;
        (_askedPrice, data.currentPrice) = (price, price);
        // currentPrice is read back after its setter, so this passes the clamped price beside the
        // one asked for.
        PriceLimit.Typed(PriceInput, price, data.currentPrice);
        UpdateView();
    }

    void SetCount(long count)
    {
        if (GetData is not { } data)
            return;
        (_askedQuantity, data.currentQuantity) = (count, count);
        UpdateView();
    }

    /// <summary>A typed quantity counts in whole packs only: what is past the last whole pack is not ordered.</summary>
    void SetTypedCount(int typed)
    {
        if (GetData is not { } data)
            return;
        (_askedQuantity, data.currentQuantity) = (typed, typed / data.packSize * (long)data.packSize);
        // With packs of 100 a typed 250 has become 200 by now, or less if the credits do not
        // reach, while _askedQuantity keeps the 250 for the note.
        PackLimit.Typed(CountInput, typed, data.currentQuantity, data.affordableQuantity);
        UpdateView();
    }
}
