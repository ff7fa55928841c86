/*
 * Carries a sale from opening the window to the request sent to the shop. DataHasChanged keeps the
 * record and lets it draw itself on the panel through Build; OnSellPressed later reads the amount
 * and currency back from that same panel. A successful response closes the window, while a failed
 * one leaves it open.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Fleet;

/// <summary>
/// The sale window "PopupSell": it hands the record it opens with to its sale panel and, on the player's word, sells
/// the chosen amount to the shop for the chosen currency.
/// </summary>
public class PopupSellView : BaseDataTypeObserverBehaviour<SellSlotInfo>
{
    public const string PopupName = "PopupSell";

    [Wired(Optional = true)]
    internal LabelWidget? _title,
        _description;

    [Wired]
    internal StorageSellSlot _slot = null!;

    [Wired(Optional = true)]
    internal SceneObject? _sellButtonParent;

    SellSlotInfo? _record;

    public StorageSellSlot Slot => _slot;

    public static void Show(SellSlotInfo? record) => PopUpController.Instance.showPopUpWithData(PopupName, record);

    public override void DataHasChanged(string key, SellSlotInfo? record)
    {
        Transform.LocalScale = Vector3.One;
        _record = record;
        // A contract can be looked at here but not sold, so it gets no sell button.
        _sellButtonParent?.SetActive(record is not null and not ContractSellSlotInfo);
        if (record == null)
            return;
        _title?.Text = record.PopUpTitle;
        _description?.Text = record.SlotDescription;
        record.Build(_slot);
    }

    public void OnSellPressed()
    {
        if (_record is not { } record)
            return;
        // A card sells as one without asking the panel. Otherwise the amount is worked out afresh
        // from the slider: 0.5 of a stock of 10 gives 5.
        int count = record is CardSellSlotInfo ? 1 : _slot.SelectedAmountToSell?.Quantity ?? 0;
        if (count <= 0)
        {
            PopUpController.Instance.showAlertWithMessageKey("SHOP_SELL_NOTHING_CHOSEN");
            return;
        }
        // With another player on show, the sale falls back to the current player's first base, so
        // that list must not be empty.
        long baseId = ShownSelection.IsCurrPlayerShown ? ShownSelection.BaseId : PlayerModel.Current.Bases[0].Id;
        ShopController2.Instance.SendSellToShopItemRequest(
            baseId,
            record.Card?.EnhancementCardType ?? record.SlotSubType,
            count,
            record.Card?.id ?? -1,
            record.Card?.name,
            _slot.Currency,
            (response, _) =>
            {
                if (NetworkCommandsProcessor.GetSuccess(response))
                    PopUpController.Instance.closePopup();
            }
        );
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();
}
