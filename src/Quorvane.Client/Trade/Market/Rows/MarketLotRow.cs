/*
 * Fills one row from whichever kind of lot it is given, skipping the widgets that the row's layout
 * does not wire. Show sets everything but the countdown, which FrameTick then redraws for other
 * players' lots. The buttons pass the shown lot on to the TradeController of the session and do
 * nothing when no window is open.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>
/// One lot in a list: another player's lot with its seller and time left, or one of the player's own lots and slots
/// with its last buyer or seller.
/// </summary>
public class MarketLotRow : Behaviour
{
    [Wired(Optional = true)]
    internal SpriteWidget? _entityIcon;

    [Wired(Optional = true)]
    internal LabelWidget? _entityName,
        _entityCount,
        _pricePerEntity,
        _priceTotal,
        _lastBuyer,
        _purchased,
        _timeLeft;

    [Wired(Optional = true)]
    internal AvatarView? _buyersAvatar;

    [Wired(Optional = true)]
    internal SceneObject? _profileButton;

    long _shownSecond = -1;

    public BaseTradeLotInfo? Lot { get; private set; }

    public void Show(BaseTradeLotInfo lot)
    {
        // Set before the switch, since ShowPlayer falls back on Lot for the text of a lot without
        // a partner.
        Lot = lot;
        _entityIcon?.SpriteName = lot.spriteName;
        _entityName?.Text = QuorvaneLocalization.GetCountableTitle(lot.type);
        _entityCount?.Text = $"{lot.quantity}";
        // Fifteen significant digits hide the binary noise of a double, so 0.1 + 0.2 reads 0.3.
        _pricePerEntity?.Text = lot.price.ToString("G15", CultureInfo.InvariantCulture);
        _priceTotal?.Text = $"{lot.totalPrice}";
        switch (lot)
        {
            case PurchaseTradeLotInfo offered:
                ShowPlayer(offered.username);
                break;
            case AutoTradeLotInfo slot:
                _purchased?.Text = $"{slot.purchasedQuantity}";
                ShowPlayer(MarkNobody(slot, TradeConstants.OORT_TRADE_NO_AUTOPURCHASES_LABEL));
                break;
            case SellingTradeLotInfo own:
                ShowPlayer(MarkNobody(own, TradeConstants.OORT_TRADE_NO_SALES_LABEL));
                break;
        }
        // A reused row may get another lot within the same second; the reset makes the next frame
        // draw its countdown all the same.
        _shownSecond = -1;
    }

    public void OnBuyPressed()
    {
        if (Lot is PurchaseTradeLotInfo lot)
            TradeController.Instance.OrNull()?._uiController.OnMakePurchaseClick(lot);
    }

    public void OnCancelPressed()
    {
        var market = TradeController.Instance.OrNull();
        // An auto slot is also a SellingTradeLotInfo, so it must be tested first or it would be
        // cancelled as a sale.
        if (Lot is AutoTradeLotInfo slot)
            market?.OnCancelAutoPurchaseLotClick(slot);
        else if (Lot is SellingTradeLotInfo own)
            market?.OnCancelLotClick(own);
    }

    protected override void FrameTick()
    {
        if (Lot is not PurchaseTradeLotInfo lot || _timeLeft is null)
            return;
        // The server tick counts milliseconds; the text is rebuilt once per whole second, not on
        // each frame.
        long second = AppGlobalVariables.ServerTick / 1000;
        if (second == _shownSecond)
            return;
        _shownSecond = second;
        _timeLeft.Text = Math.Max(0, lot.expireAt - AppGlobalVariables.ServerTick).ToDayHourMinutesSecondsString(3);
    }

    /// <summary>
    /// A lot that nobody traded with keeps the text that says so in its name, so that a sort by name orders it among them.
    /// </summary>
    static string? MarkNobody(SellingTradeLotInfo lot, string nobodyKey)
    {
        string nobody = QuorvaneLocalization.getValue(nobodyKey);
        // Both placeholder texts count as no partner, because an earlier Show may have written one
        // of them into the name.
        bool hasPartner =
            !string.IsNullOrEmpty(lot.lastBuyerUsername)
            && lot.lastBuyerUsername != QuorvaneLocalization.getValue(TradeConstants.OORT_TRADE_NO_AUTOPURCHASES_LABEL)
            && lot.lastBuyerUsername != QuorvaneLocalization.getValue(TradeConstants.OORT_TRADE_NO_SALES_LABEL);
        if (!hasPartner)
        {
            lot.lastBuyerUsername = nobody;
            // Null hides the avatar and the profile button, while the label still shows the
            // placeholder kept in the lot.
            return null;
        }
        return lot.lastBuyerUsername;
    }

    void ShowPlayer(string? name)
    {
        _buyersAvatar?.SceneObject.SetActive(name != null);
        _profileButton?.SetActive(name != null);
        if (name != null)
            _buyersAvatar?.SetUser(name);
        _lastBuyer?.Text = name ?? (Lot as SellingTradeLotInfo)?.lastBuyerUsername ?? "";
    }
}
