/*
 * Shows the cards of the player in ShownSelection, narrowed by three selection lists. InitView
 * starts from an empty filter, fills the lists from all cards and then loads the view. Later
 * choices change the shared _filter: card type and buff category only filter the loaded cards,
 * while a new owner loads _cards again. After each change the lists are recounted. EnableHook
 * observes the player's cards, and a change there runs InitView again.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Profile;

/// <summary>
/// Every card of the player on screen: in storage, as surprise boxes, on each general and on each starbase, filtered
/// by kind, by buff category and by owner.
/// </summary>
public class InventoryPopup : Behaviour, IObserver
{
    public const string PopupName = "Profile/ProfileInventoryPopUp";

    [Wired]
    internal CardHolderView _inventoryView = null!;

    [Wired]
    internal PopupListWithIcons _cardTypeSelection = null!;

    [Wired]
    internal PopupListWithIcons _buffTypeSelection = null!;

    [Wired]
    internal PopupListWithIcons _ownerSelection = null!;

    CardFilter _filter = new(null, null);
    /// <summary>
    /// One holder for the whole life of the popup: it is filled again in place and handed to the
    /// view, so its content depends on the last fill.
    /// </summary>
    readonly CardsHolder _cards = new();
    /// <summary>
    /// The player subscribed to in EnableHook, kept so that DisableHook unsubscribes from the same
    /// one even if ShownSelection has moved to another.
    /// </summary>
    PlayerModel? _observedPlayer;

    public CardFilter Filter => _filter;
    public IReadonlyCardsHolder Cards => _cards;

    public static void Show() => PopUpController.Instance.showPopUp(PopupName);

    /// <summary>The cards of one owner, as the card filter names owners.</summary>
    public static void InitCardHolderFromPlayer(CardsHolder cards, PlayerModel player, long ownerCapOrBaseId) =>
        CardFilter.FillFromPlayer(cards, player, ownerCapOrBaseId);

    /// <summary>
    /// Goes through the full start, so a change in the player's cards also drops the filter chosen
    /// so far.
    /// </summary>
    public void UpdateData(IObservable data) => InitView();

    public void OnCardTypeSelectionChanged()
    {
        _filter.SetCardTypeFilter(CardLists.GetCardTypeFilter(_cardTypeSelection));
        // Choosing contracts resets the buff category in both the list and the filter, so that an
        // earlier category does not stay combined with them. CardTypes may be null, which counts
        // as not containing contracts.
        if (_filter.CardTypes?.Contains(EntityType.Contract) == true)
        {
            _buffTypeSelection.SetSelected(0);
            _filter.SetBuffTypeFilter(null);
        }
        _inventoryView.SetFilter(_filter);
        RecountSelection();
    }

    public void OnBuffsTypeSelectionChanged()
    {
        _filter.SetBuffTypeFilter(CardLists.GetSelectedBuffTypeFilter(_buffTypeSelection));
        _inventoryView.SetFilter(_filter);
        RecountSelection();
    }

    public void OnOwnerTypeSelectionChanged()
    {
        long owner = CardLists.GetOwnerIdFilter(_ownerSelection, ShownSelection.Player);
        // Choosing the same owner again would only load the same cards, so it stops here.
        if (owner == _filter.OwnerId)
            return;
        // Must come before InitCardHolder, which reads the owner from the filter.
        _filter.SetOwnerIdFilter(owner);
        InitCardHolder();
        RecountSelection();
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    void InitView()
    {
        _filter = new CardFilter(null, null);
        if (ShownSelection.Player is not { } player)
            return;
        // The lists are first filled from the cards of all owners; only then does InitCardHolder
        // fill the same holder by the filter's owner. Swapping these steps would hand
        // FillSelection other contents.
        InitCardHolderFromPlayer(_cards, player, CardFilter.AllCards);
        FillSelection(player, initial: true);
        InitCardHolder();
        _inventoryView.SetFilter(_filter);
    }

    /// <summary>Each list counts what its options would show beside the choices of the other two.</summary>
    void RecountSelection()
    {
        if (ShownSelection.Player is { } player)
            FillSelection(player, initial: false);
    }

    void FillSelection(PlayerModel player, bool initial) =>
        CardLists.InitSelection(_cards, player, _cardTypeSelection, _buffTypeSelection, _ownerSelection, initial);

    void InitCardHolder()
    {
        if (ShownSelection.Player is not { } player)
            return;
        InitCardHolderFromPlayer(_cards, player, _filter.OwnerId);
        _inventoryView.SetCardsHolder(_cards, _filter, false, null, true, ShopItemInfoPopup.ShowInfoPopup);
    }

    protected override void EnableHook()
    {
        InitView();
        _observedPlayer = ShownSelection.Player;
        _observedPlayer?.AddCardsObserver(this);
    }

    protected override void DisableHook()
    {
        _observedPlayer?.RemoveCardsObserver(this);
        _observedPlayer = null;
    }
}
