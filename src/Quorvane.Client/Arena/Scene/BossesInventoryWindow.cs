/*
 * Lists the current player's boss cards whenever it is enabled, and turns a click on one into a
 * battle request whose success replaces this popup with the battle lobby.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Arena;

/// <summary>The player's boss cards, opened from the arena's summon icon: a card clicked calls up its boss battle.</summary>
public class BossesInventoryWindow : Behaviour
{
    public const string PopupName = "Arena/BossCardsPopUp";

    [Wired]
    internal CardHolderView _cards = null!;

    protected override void EnableHook() =>
        _cards.SetCardsHolder(
            PlayerModel.CurrPlayer?.Cards,
            new CardFilter([EntityType.Boss], null),
            false,
            null,
            true,
            OnCardClicked
        );

    void OnCardClicked(ShopCardLot lot)
    {
        // The holder reports a general card lot, so anything but a boss card is ignored here.
        if (lot.Card is not BossCardModel boss)
            return;
        ArenaController.CreateBattle(
            boss,
            success =>
            {
                // After a failure the popup stays open and another card can be chosen.
                if (!success)
                    return;
                PopUpController.Instance.closePopup();
                BattleLobbyView.ShowFromPresetBattle();
            }
        );
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();
}
