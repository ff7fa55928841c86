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
    readonly CardsHolder _cards = new();
    PlayerModel? _observedPlayer;

    public CardFilter Filter => _filter;
    public IReadonlyCardsHolder Cards => _cards;

    public static void Show() => PopUpController.Instance.showPopUp(PopupName);

    /// <summary>The cards of one owner: 0 all, -1 the free ones with a card a surprise box, -2 those in use, or one general's or base's.</summary>
    public static void InitCardHolderFromPlayer(CardsHolder cards, PlayerModel player, long ownerCapOrBaseId)
    {
        cards.Clear();
        if (ownerCapOrBaseId is CardFilter.AllCards or CardFilter.FreeCards)
        {
            foreach (var card in player.Cards)
                cards.Add(card);
            for (int i = 0; i < player.EntitiesCount(EntityType.Surprise); i++)
                cards.Add(new SurprizeCardModel());
        }
        foreach (var general in player.OwnLords)
            if (Owns(ownerCapOrBaseId, general.Id))
                AddAll(cards, general.CardsHolder);
        foreach (var baseModel in player.Bases)
            if (Owns(ownerCapOrBaseId, baseModel.Id) && baseModel.Starbase is { } starbase)
                AddAll(cards, starbase.CardsHolder);
        cards.SetCapatities(-1, -1, -1, () => player.CurrCardsCapacity);
    }

    static bool Owns(long owner, long id) => owner is CardFilter.AllCards or CardFilter.CardsInUse || owner == id;

    static void AddAll(CardsHolder cards, IReadonlyCardsHolder from)
    {
        foreach (var card in from)
            cards.Add(card);
    }

    public void UpdateData(IObservable data) => InitView();

    public void OnCardTypeSelectionChanged()
    {
        _filter.SetCardTypeFilter(CardHolderView.GetCardTypeFilter(_cardTypeSelection));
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
        _filter.SetBuffTypeFilter(CardHolderView.GetSelectedBuffTypeFilter(_buffTypeSelection));
        _inventoryView.SetFilter(_filter);
        RecountSelection();
    }

    public void OnOwnerTypeSelectionChanged()
    {
        long owner = CardHolderView.GetOwnerIdFilter(_ownerSelection, ShownSelection.Player);
        if (owner == _filter.OwnerId)
            return;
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
        CardHolderView.InitSelection(_cards, player, _cardTypeSelection, _buffTypeSelection, _ownerSelection, initial);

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
