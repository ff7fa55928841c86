/*
 * Shows the price of an extra auto-purchase slot and passes the player's answer to the market's UI
 * controller. Show opens the popup and DataHasChanged fills it, keeping the offer in Data for
 * OnYesClick to send on.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

/// <summary>The offer of one more auto-purchase slot for deuterium; its premium button shows while buffs give none.</summary>
public class PremiumAutoBuySlotPopUpObserver : Behaviour
{
    public const string PopupName = "Market/MarketAutobuySlotPopup";

    [Wired(Optional = true)]
    internal SceneObject? _premiumButton;

    [Wired(Optional = true)]
    internal LabelWidget? _message,
        _price;

    public string marketContainer = "";

    public PremiumAutobuySlotPopUpData? Data { get; private set; }

    public static void Show(PremiumAutobuySlotPopUpData data) =>
        PopUpController.Instance.showPopUp(PopupName)?.Get<PremiumAutoBuySlotPopUpObserver>()?.DataHasChanged(data);

    public void DataHasChanged(PremiumAutobuySlotPopUpData data)
    {
        Data = data;
        marketContainer = "MARKET";
        // The base value is 0, so a result of 0 means that no buff adds a slot, and the premium
        // button is shown.
        int slots = BuffableInt.ReadOnce(
            new BuffableInt(0, "MARKET/AUTO_PURCHASE_SLOTS_LIMIT", PlayerModel.Current.Id, new PredicatesCollection())
        );
        _premiumButton?.SetActive(slots == 0);
        _message?.Text = data.message;
        _price?.Text = $"{data.price}";
    }

    /// <summary>
    /// Does nothing before an offer is set, and leaves the popup open.
    /// </summary>
    public void OnYesClick()
    {
        if (Data is { } data)
            TradeController.Instance.OrNull()?._uiController.OnPremiumYesClick(data);
    }

    /// <summary>
    /// Needs no offer, unlike OnYesClick, since the premium service is not bought at the slot's
    /// price.
    /// </summary>
    public void OnPremiumClick() =>
        TradeController.Instance.OrNull()?._uiController.OnBuyAutoPurchasePremiumServiceClick();

    public void OnNoClick() => PopUpController.Instance.closePopup();
}
