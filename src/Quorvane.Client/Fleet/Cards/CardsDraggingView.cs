/*
 * Connects two card lists, the player's storage and the cards in use, for either a general or a
 * starbase. InitCaptain or InitStarbase sets the owner, fills both lists and resets the selection.
 * Drops and clicks come back through callbacks, which send the change to the server or open a
 * popup; they don't move cards between the holders themselves. Changes in the selection lists
 * update one filter that both views share.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Fleet;

/// <summary>
/// The cards tab of a general or a starbase: the owner's stored cards beside the cards in use, moved between them by
/// dragging, both narrowed by the same kind and category lists.
/// </summary>
public class CardsDraggingView : Behaviour
{
    [Wired]
    internal CardHolderView _inventoryView = null!,
        _cardsInUseView = null!;

    [Wired(Optional = true)]
    internal SceneObject? _inventoryNotEnoughAccessLevel,
        _notOnBaseParent;

    /// <summary>
    /// Read only while the lists are filled, so it must be set before an Init call to take effect.
    /// </summary>
    internal bool _disableDrag;

    [Wired(Optional = true)]
    internal DragDropContainer? _inventoryDragTarget,
        _inUseDragTarget;

    [Wired(Optional = true)]
    internal PopupListWithIcons? _cardTypeSelection,
        _buffTypeSelection;

    /// <summary>
    /// At most one of the two owners is set; each Init method clears the other.
    /// </summary>
    LordInfo? _captain;
    IReadonlyStarbaseModel? _starbase;
    long _playerId;
    CardFilter _cardFilter = new(null, null);

    public bool CaptainOrStarbase => _captain != null;

    /// <summary>
    /// The general's position comes first, then the starbase; -1 stands for neither.
    /// </summary>
    public long BaseId => _captain?.position.BaseId ?? _starbase?.BaseId ?? -1;

    /// <summary>
    /// A general decides for itself. Otherwise the player must have full control of the base, and
    /// an unknown player or base counts as not allowed.
    /// </summary>
    public bool EquippingEnabled =>
        _captain?.EquippingAllowed
        ?? PlayerModel.GetPlayer(_playerId)?.GetBaseModel(BaseId)?.AccessLevel == ObtainedAccessLevel.FULL_CONTROLL;

    public void InitCaptain(LordInfo captain)
    {
        (_playerId, _starbase, _captain) = (captain.PlayerId, null, captain);
        Fill(captain.CardsHolder);
        ShowNotEnoughAccessLevelForInventory(captain.PlayerId);
    }

    /// <summary>
    /// If the player, base or starbase isn't found, the method stops before filling, so both views
    /// keep what they showed before.
    /// </summary>
    public void InitStarbase(long baseId, long playerId)
    {
        (_playerId, _captain) = (playerId, null);
        _starbase = PlayerModel.GetPlayer(playerId)?.GetBaseModel(baseId)?.Starbase;
        if (_starbase == null)
            return;
        Fill(_starbase.CardsHolder);
        ShowNotEnoughAccessLevelForInventory(playerId);
    }

    void Fill(IReadonlyCardsHolder inUse)
    {
        // Worked out once per fill; a later change of access doesn't switch dragging until the
        // next Init call.
        bool dragging = EquippingEnabled && !_disableDrag;
        if (PlayerModel.GetPlayer(_playerId)?.Cards is { } stored)
            _inventoryView.SetCardsHolder(
                stored,
                null,
                dragging,
                OnItemFromInventoryDropped,
                true,
                OnItemFromInventoryClicked
            );
        _cardsInUseView.SetCardsHolder(inUse, null, dragging, OnItemFromInUseDropped, true, OnItemFromInUseClicked);
        // Must follow the filling, which passes null filters: the fresh filter here has no limits
        // either, so lists and filter agree.
        InitSelection();
    }

    public void InitSelection()
    {
        _cardFilter = new(null, null, CardFilter.AllCards, null);
        if (PlayerModel.GetPlayer(_playerId)?.Cards is { } stored)
            CardLists.InitSelection(stored, _cardTypeSelection, _buffTypeSelection, initial: true);
        UpdateBuffTypesComboboxVisibility();
    }

    /// <summary>Tells why the storage can't be used: too little access to the owner, or a general away or fighting.</summary>
    public void ShowNotEnoughAccessLevelForInventory(long playerId)
    {
        if (_inventoryNotEnoughAccessLevel == null)
            return;
        // One message at most is shown. Access hides both; a general away from a base brings up
        // the second, and so does a battle when access is missing; otherwise, also for an unknown
        // player, the first appears.
        bool granted = false;
        bool away = false;
        if (PlayerModel.GetPlayer(playerId) is { } owner)
        {
            // Access to any one of the player's bases is enough, not necessarily to the base
            // shown.
            bool access = owner.Bases.Any(home => home.AccessLevel > ObtainedAccessLevel.HANGAR_AND_RESOURCES);
            if (_starbase != null || _captain?.position.Type == LordsPositionType.BASE)
                granted = access;
            else
                away = true;
        }
        _inventoryNotEnoughAccessLevel.SetActive(!granted && !away && !BattleClient.BattleEntered);
        _notOnBaseParent?.SetActive(!granted && (away || BattleClient.BattleEntered));
    }

    public void OnItemFromInventoryDropped(DragDropContainer? target, ShopCardLot lot)
    {
        // Comes before the target check because the dragged tile is gone even when the drop
        // misses, and the list must be redrawn.
        _inventoryView.UpdateAfterDragging();
        if (!DropAreas.IsWithin(target, _inUseDragTarget))
            return;
        // The card is looked up again by id, since it may have left the storage during the drag.
        // Free places and cards that can't be equipped stop here as well.
        if (_inventoryView.ShownCards?.GetCard(lot.Id) is not { CanBeEquipped: true } card)
            return;
        // Improves aren't sent directly but go through the popup.
        if (card.EnhancementCardType == EntityType.Improve)
            ShowCardSetUnsetPopup(lot);
        else if (_captain != null)
            Registered<ICaptainEquipment>.Current.ApplyCard(_captain, card, true, null);
        else if (_starbase != null)
            StarbaseController.SendSetCard(card.id, _starbase.BaseId, _playerId, null);
    }

    public void OnItemFromInUseDropped(DragDropContainer? target, ShopCardLot lot)
    {
        _cardsInUseView.UpdateAfterDragging();
        if (!DropAreas.IsWithin(target, _inventoryDragTarget))
            return;
        // No check of CanBeEquipped is made here, as the card is being taken off.
        if (_cardsInUseView.ShownCards?.GetCard(lot.Id) is not { } card)
            return;
        if (card.EnhancementCardType == EntityType.Improve)
            ShowCardSetUnsetPopup(lot);
        else if (_captain != null)
            Registered<ICaptainEquipment>.Current.ApplyCard(_captain, card, false, null);
        else if (_starbase != null)
            StarbaseController.SendUnsetCard(card.id, _starbase.BaseId, _playerId, null);
    }

    public void OnItemFromInventoryClicked(ShopCardLot lot)
    {
        // The popup for putting on is offered only for cards that can be equipped; others just
        // show their information.
        if (lot.Card is { CanBeEquipped: true })
            ShowCardSetUnsetPopup(lot);
        else
            ShopItemInfoPopup.ShowInfoPopup(new ShopCardLot(lot.Card, false));
    }

    public void OnItemFromInUseClicked(ShopCardLot lot) => ShowCardSetUnsetPopup(lot);

    public void ShowCardSetUnsetPopup(ShopCardLot lot)
    {
        // The cards in use are searched first, so a card found in both lists is taken as in use.
        var card = _cardsInUseView.ShownCards?.GetCard(lot.Id) ?? _inventoryView.ShownCards?.GetCard(lot.Id);
        // Contracts don't get this popup; they are not put on a general or starbase here.
        if (card == null || card is ContractModel)
            return;
        // A starbase always gets the popup, while a general gets it only if equipping is allowed
        // and otherwise shows plain information.
        if (_starbase != null)
            SetUnsetCardPopup.Show(card, _starbase);
        else if (_captain is { EquippingAllowed: true } captain)
            SetUnsetCardPopup.Show(card, captain);
        else
            ShopItemInfoPopup.ShowInfoPopup(lot);
    }

    public void OnCardTypeSelectionChanged()
    {
        _cardFilter.SetCardTypeFilter(CardLists.GetCardTypeFilter(_cardTypeSelection));
        // The filter's tests are joined, so a buff category left over from before would still
        // narrow the contracts; list and filter are reset together.
        if (_cardFilter.ContainsFilterWithCardType(EntityType.Contract))
        {
            _buffTypeSelection?.SetSelected(0);
            _cardFilter.SetBuffTypeFilter(null);
        }
        UpdateFilters();
    }

    public void OnBuffsTypeSelectionChanged()
    {
        _cardFilter.SetBuffTypeFilter(CardLists.GetSelectedBuffTypeFilter(_buffTypeSelection));
        UpdateFilters();
    }

    public void UpdateFilters()
    {
        // Both views hold this same filter object, so each must be told to redraw after it was
        // changed in place.
        _inventoryView.SetFilter(_cardFilter);
        _cardsInUseView.SetFilter(_cardFilter);
        UpdateBuffTypesComboboxVisibility();
    }

    /// <summary>
    /// Hidden only when quest cards are chosen explicitly; with no kind limit the list stays
    /// visible.
    /// </summary>
    public void UpdateBuffTypesComboboxVisibility() =>
        _buffTypeSelection?.SceneObject.SetActive(!_cardFilter.ContainsFilterWithCardType(EntityType.QuestCard));
}
