/*
 * Lets the player choose how many packs of a lot to buy and hands the prepared purchase to
 * TradeController. Show opens the popup and Init binds it to a PurchasePopUpData, whose
 * currentQuantity setter rounds to whole packs within the lot. Stepping, typing and sliding write
 * that property and then call UpdateView, which redraws the widgets from the data. Confirming
 * leaves the popup open until onPurchaseSuccess or OnClosePressed closes it.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>The purchase popup: whole packs of another player's lot, from his base to one of the player's.</summary>
public class MakePurchasePopUpObserver : Behaviour
{
    public const string PopupName = "Market/MarketBuyPopup";

    [Wired(Optional = true)]
    internal LabelWidget? _titleLabel,
        _totalPrice,
        _sellerAsterName,
        _buyerAsterName,
        _resourceName,
        _lotQuantity,
        _quantityLimit;

    [Wired(Optional = true)]
    internal SpriteWidget? _resourceIcon;

    [Wired(Optional = true)]
    internal AvatarView? _seller,
        _buyer;

    [Wired(Optional = true)]
    internal PlusMinusBehaviourWithAcceleration? _incDecCount;

    [Wired(Optional = true)]
    internal SliderWidget? _slider;

    /// <summary>
    /// Set while UpdateView writes the widgets, so that OnSliderChanged does not take such a write
    /// for a drag and clear _askedQuantity before the note reads it.
    /// </summary>
    bool _programmaticalChangeEnabled;
    bool _subscribed;

    // The quantity last asked for, typed or stepped, which the field's note compares with the one that applies.
    long? _askedQuantity;

    public PurchasePopUpData? GetData { get; private set; }

    InputWidget? Input => _incDecCount?._input;

    public static void Show(PurchasePopUpData data) =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<MakePurchasePopUpObserver>()?.Init(data);

    public void Init(PurchasePopUpData data)
    {
        GetData = data;
        // The handlers read GetData when they run instead of capturing data, so one subscription
        // serves later calls of Init too.
        if (!_subscribed && _incDecCount != null)
        {
            _subscribed = true;
            _incDecCount.Subscribe(
                delta => SetQuantity((GetData?.currentQuantity ?? 0) + delta * (GetData?.packSize ?? 1)),
                delta => SetQuantity((GetData?.currentQuantity ?? 0) - delta * (GetData?.packSize ?? 1)),
                SetTypedQuantity
            );
            PackLimit.ShowAppliedOnLeaving(Input, UpdateView);
        }
        _askedQuantity = null;
        // The setter rounds this down: a lot of 250 in packs of 100 starts at 200, and a lot
        // smaller than a pack starts at 0. With no asked quantity, the rounding raises no note.
        data.currentQuantity = data.info.quantity;
        // One position per whole pack and one for zero: 250 in packs of 100 gives 3 steps.
        _slider?.Steps = (int)Math.Min(int.MaxValue, data.info.quantity / data.packSize + 1);
        _titleLabel?.Text = QuorvaneLocalization.getValue(
            data.info.IsLocal ? "OORT_TRADE_PURCHASE_LABEL" : "OORT_TRADE_GLOBAL_PURCHASE_LABEL"
        );
        _resourceIcon?.SpriteName = data.resourceSpriteName;
        _resourceName?.Text = data.resourceName;
        _lotQuantity?.Text = $"{data.info.quantity}";
        _seller?.SetUser(data.info.username);
        _sellerAsterName?.Text = data.info.baseInfo.name;
        _buyer?.SetUser(PlayerModel.CurrPlayerName);
        _buyerAsterName?.Text = data.buyerBaseName;
        UpdateView();
    }

    public void UpdateView()
    {
        if (GetData is not { } data)
            return;
        _programmaticalChangeEnabled = true;
        if (Input is { IsSelected: false } input)
            input.Text = $"{data.currentQuantity}";
        _totalPrice?.Text = data.totalPrice.ToString(CultureInfo.InvariantCulture);
        // An empty lot would divide 0 by 0, which is NaN in floating point.
        _slider?.Value = data.info.quantity == 0 ? 0 : (float)data.currentQuantity / data.info.quantity;
        _programmaticalChangeEnabled = false;
        PackLimit.Tell(_quantityLimit, _askedQuantity, data.currentQuantity, data.packSize, data.info.quantity);
    }

    public void OnSliderChanged()
    {
        if (_programmaticalChangeEnabled || GetData is not { } data || _slider is null)
            return;
        // With 3 steps, a value of 0.8 gives 1.6, which rounds to 2 packs.
        int step = (int)MathF.Round(_slider.Value * Math.Max(0, _slider.Steps - 1));
        _askedQuantity = null;
        data.currentQuantity = (long)data.packSize * step;
        UpdateView();
    }

    public void OnProcessPurchase()
    {
        if (GetData is { } data)
            TradeController.Instance?.OnProcessPurchase(data);
    }

    public void onPurchaseSuccess(Response response) => PopUpController.Instance.closePopup();

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    /// <summary>
    /// Keeps the raw request beside the applied one: at 200 of a 250 lot, one more pack of 100 asks
    /// for 300, the setter holds 200, and the note appears.
    /// </summary>
    void SetQuantity(long quantity)
    {
        if (GetData is not { } data)
            return;
        (_askedQuantity, data.currentQuantity) = (quantity, quantity);
        UpdateView();
    }

    /// <summary>A typed quantity counts in whole packs only: what is past the last whole pack is not bought.</summary>
    void SetTypedQuantity(int typed)
    {
        // The division drops a part pack before the setter sees it, since the setter would raise
        // 50 to a full pack of 100; a typed 50 thus applies 0.
        if (GetData is not { } data)
            return;
        (_askedQuantity, data.currentQuantity) = (typed, typed / data.packSize * (long)data.packSize);
        PackLimit.Typed(Input, typed, data.currentQuantity, data.info.quantity);
        UpdateView();
    }
}
