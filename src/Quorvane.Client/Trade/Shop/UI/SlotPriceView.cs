/*
 * Draws one price: ShowPrice sets the currency icon, the unbuffed price or the not-for-sale text
 * and, where a discount block is wired, the buffed price beside it.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>The price of a shop slot: the nominal price, the buffed one beside it, or that it is not for sale.</summary>
public class SlotPriceView : Behaviour
{
    [Wired(Optional = true)]
    internal SpriteWidget? _currencyPic,
        _notAvailablePriceBlackout;

    [Wired(Optional = true)]
    internal LabelWidget? _currencyPrice,
        _buffDiscountLabel,
        _buffedPriceLabel;

    [Wired(Optional = true)]
    internal SceneObject? _buffDiscountParent;

    public void ShowPrice(CurrencyType currency, int price, int priceWithoutBuffs)
    {
        _currencyPic?.SpriteName = AtlasManager.GetCurrencyPicName(currency);
        // A price below 1 means not for sale: 0 gives the SHOP_PRICE_NA text and the blackout, 1
        // is already a price.
        bool available = price >= 1;
        _currencyPrice?.Text = available ? $"{priceWithoutBuffs}" : QuorvaneLocalization.getValue("SHOP_PRICE_NA");
        _notAvailablePriceBlackout?.SceneObject.SetActive(!available);
        if (_buffDiscountParent is null)
            return;
        // The main label keeps the price without buffs, so 80 against 100 shows 100 there and 80
        // here; equal prices hide the block.
        _buffDiscountParent.SetActive(price != priceWithoutBuffs);
        _buffDiscountLabel?.Text = QuorvaneLocalization.getValue("SHOP_BUFFED_PRICE") + price;
        _buffedPriceLabel?.Text = $"{price}";
    }

    public void OnNotAvailableCurrencyPressed() =>
        PopUpController.Instance.showAlertWithMessageKey("SHOP_PRICE_NA_MESSAGE");
}
