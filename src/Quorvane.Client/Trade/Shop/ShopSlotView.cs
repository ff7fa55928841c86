/*
 * Adds a price or a sell mark to a storage slot. Init fills the slot through the base and leaves
 * both hidden; the owner then calls ShowSellingInShop for a price, or ShowInUserStorage for the
 * mark. PriceCurrency tells the currency in use, which may differ from the requested one when the
 * lot has no price in that.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>A lot of the shop: a storage slot with its price in the chosen currency, or the mark that the shop takes it.</summary>
public class ShopSlotView : StorageSlotView
{
    [Wired(Optional = true)]
    internal SlotPriceView? _priceView;

    [Wired(Optional = true)]
    internal LabelWidget? _sellItemText;

    CurrencyType _priceCurrency;

    public CurrencyType PriceCurrency => _priceCurrency;

    /// <summary>Widens the plate behind a count to the count's text.</summary>
    public static void ScaleCountBackground(LabelWidget countLabel, SpriteWidget? countBackground) =>
        ProductInfoView.ScaleCountBackground(countLabel, countBackground);

    public override void Init(
        ShopLot lot,
        bool draggingEnabled,
        Action<DragDropContainer?, ShopLot>? onDragDrop,
        Action<ShopLot>? onClick
    )
    {
        // The base stores the lot first; without it ShowSellingInShop would return at once.
        base.Init(lot, draggingEnabled, onDragDrop, onClick);
        ShowSellingInShop(false, CurrencyType.NONE);
        // The call above may have switched the mark on, so it is hidden again.
        _sellItemText?.SceneObject.SetActive(false);
    }

    public void ShowInUserStorage() => ShowSellingInShop(false, CurrencyType.NONE);

    public void ShowSellingInShop(CurrencyType currency) => ShowSellingInShop(true, currency);

    public void ShowSellingInShop(bool isSellingOrInPlayerStorage, CurrencyType currency)
    {
        if (Lot is not { } lot)
            return;
        _priceCurrency = currency;
        // Needs _priceCurrency set already, since the search checks that currency first and may
        // replace it. A lot priced only in tritium but asked for in credits ends with TRITIUM, and
        // the price below is shown in it.
        if (isSellingOrInPlayerStorage)
            FindExistingCurrencyIfNotExists();
        if (currency != CurrencyType.NONE)
        {
            _priceView?.SceneObject.SetActive(true);
            _priceView?.ShowPrice(
                _priceCurrency,
                lot.GetBuyFromShopPrice().GetPriceInCurrency(_priceCurrency),
                lot.GetBuyFromShopPriceNoBuffs().GetPriceInCurrency(_priceCurrency)
            );
            _sellItemText?.SceneObject.SetActive(false);
        }
        else
        {
            _sellItemText?.SceneObject.SetActive(ShopController2.CanBeSoldInShop(lot.Type));
            _priceView?.SceneObject.SetActive(false);
        }
    }

    public void FindExistingCurrencyIfNotExists()
    {
        // The chain stops at the first currency with a price; if none has one, _priceCurrency
        // stays as it was.
        if (Lot is { } lot && !lot.GetBuyFromShopPrice().PriceInCurrencyExists(_priceCurrency))
            _ =
                SetCurrencyIfExists(CurrencyType.CREDITS)
                || SetCurrencyIfExists(CurrencyType.DEUTERIUM)
                || SetCurrencyIfExists(CurrencyType.TRITIUM);
    }

    public bool SetCurrencyIfExists(CurrencyType currency)
    {
        // A missing lot gives null, which fails the test just as a zero price does.
        if (Lot?.GetBuyFromShopPrice().GetPriceInCurrency(currency) is not > 0)
            return false;
        _priceCurrency = currency;
        return true;
    }
}
