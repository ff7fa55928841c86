/*
 * Fills the IMPROVE tab. AddImproveStoreItems collects lots for free cards and cards in use
 * through AddCards, which asks CardPasses, and adds one countable lot for the surprise boxes.
 * CompareLots orders them; then the list is paged and bound to slots or given to the endless
 * scroll. It becomes _identifyableLots, whose lots live until the next clear destroys them.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Trade;

// The IMPROVE tab: the player's cards and surprise boxes, filtered and ordered.
public partial class StorageView
{
    void AddImproveStoreItems(bool initial)
    {
        var list = new List<ShopLot>();
        var cards = Cards;
        if (_showFreeCards && cards != null)
            foreach (var type in new[] { EntityType.Artifact, EntityType.Improve, EntityType.Officer })
                AddCards(list, cards.GetCardsByType(type), _isInShop);
        // Cards in use are read from the player even when a bag is given, and their lots are
        // marked as in the shop whatever _isInShop says.
        if (_showInUseCards && PlayerModel.GetPlayer(_playerId) is { } player)
            foreach (var type in new[] { EntityType.Artifact, EntityType.Improve, EntityType.Officer })
                AddCards(list, player.GetUsedIdentifables(type), isInShop: true);
        if (_showFreeCards && cards != null)
        {
            AddCards(list, cards.GetCardsByType(EntityType.Boss), _isInShop);
            AddCards(list, cards.GetCardsByType(EntityType.QuestCard), _isInShop);
            // A lot of boxes has no buffs to test, so a buff filter leaves it out; the card type
            // filter doesn't touch it.
            if (_identifyableBuffTypeFilter == null && GetEntitiesCount(EntityType.Surprise) is > 0 and var boxes)
                list.Add(new ShopCountableLot(EntityType.Surprise, boxes, _isInShop));
            AddCards(list, cards.GetCardsByType(EntityType.Contract), _isInShop);
        }
        list.Sort(CompareLots);

        UpdatePagination(list.Count, initial);
        var slice = PageSlice(list);
        // Must come before the new list is stored, since it destroys whatever _identifyableLots
        // holds.
        ClearAll();
        _identifyableLots = list;
        if (_endlessScrollEnabled)
        {
            _slotViewsCountable.Select(slot => slot.SceneObject).SetAllActive(false);
            if (_identifyablesGrid != null && _storePanel != null)
                _identifyablesScroll.Refill(
                    _identifyableLots,
                    _identifyableViewTemplate,
                    _storePanel,
                    _identifyablesGrid,
                    _paginationPageSize
                );
        }
        else if (IdentifyablesParent is { } parent)
        {
            // Asks for zero countable slots, so that those of another tab don't stay beside the
            // cards.
            if (CountablesParent is { } countables)
                AppUtils.AdjustViewsCount(_slotViewsCountable, countables.SceneObject, _countableItemViewTemplate, 0);
            AppUtils.AdjustViewsCount(
                _slotViewsIdentifyable,
                parent.SceneObject,
                _identifyableViewTemplate,
                slice.Count
            );
            for (int i = 0; i < slice.Count; i++)
                SetIdentifyableItem(slice[i], _slotViewsIdentifyable[i]);
        }
        // Counting lots is enough here, as the boxes are added only when there is at least one.
        _emptyStorageTip?.SetActive(list.Count == 0);
        if (IdentifyablesParent is { } cardsParent)
            Reposition(cardsParent);
    }

    void AddCards(List<ShopLot> list, IEnumerable<CardModel> cards, bool isInShop)
    {
        // The card is tested before a lot is built for it, so a rejected card leaves nothing to
        // destroy.
        foreach (var card in cards)
            if (CardPasses(card))
                list.Add(new ShopCardLot(card, isInShop));
    }

    /// <summary>
    /// Both filters must let the card through. Null means no filter, whereas an empty type list
    /// lets no card through.
    /// </summary>
    bool CardPasses(CardModel card) =>
        (_identifyableEntityTypeFilter == null || _identifyableEntityTypeFilter.Contains(card.EnhancementCardType))
        && (_identifyableBuffTypeFilter == null || card.HasBuffsOfType(_identifyableBuffTypeFilter));

    /// <summary>Cards first, in the card list's order; the surprise boxes after them.</summary>
    static int CompareLots(ShopLot a, ShopLot b) =>
        (a, b) switch
        {
            (ShopCardLot { Card: { } x }, ShopCardLot { Card: { } y }) => CardLists.CompareCards(x, y),
            (ShopCardLot, _) => -1,
            (_, ShopCardLot) => 1,
            _ => 0,
        };

    /// <summary>
    /// The callbacks given to Show go straight to the slot, in the shop or not, unlike in
    /// SetCountableItem.
    /// </summary>
    void SetIdentifyableItem(ShopLot lot, StorageSlotView slot) =>
        slot.Init(lot, _draggingEnabled, _onItemDropped, _onItemClick);
}
