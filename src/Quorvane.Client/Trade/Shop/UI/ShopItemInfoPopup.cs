/*
 * Describes one lot, or an entity or card wrapped in a lot made just for display, and offers
 * buttons to the shop and the market. The static Show methods all end in Open, which shows the
 * popup and calls DataHasChanged. That method stores the lot, rebuilds the item slot, fills the
 * texts and decides which buttons appear. A null lot is accepted and gives empty texts, no slot
 * and no trade buttons.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>Explains an entity or a card, with the ways to the shop and to the market where they trade it.</summary>
public class ShopItemInfoPopup : Behaviour
{
    public const string PopupName = "Shop/ShopItemInfoPopup";

    [Wired(Optional = true)]
    internal LabelWidget? _title,
        _description,
        _buffs;

    [Wired(Optional = true)]
    internal ScrollView? _descriptionDragPanel;

    [Wired]
    internal Transform _countableParent = null!,
        _identifyableParent = null!;

    [Wired]
    internal StorageSlotView _countableItemTemplate = null!,
        _identifiableItemTemplate = null!;

    [Wired(Optional = true)]
    internal SceneObject? _openShopButton,
        _openMarketButton,
        _noButtonsParent;

    Transform? _itemInfo;
    ShopLot? _lot;

    public static ShopItemInfoPopup? Instance
    {
        get => InSession<ShopItemInfoPopup?>.Value;
        private set => InSession<ShopItemInfoPopup?>.Value = value;
    }

    public ShopLot? Lot => _lot;

    /// <summary>
    /// Anything that is not a countable lot goes the card way, and the cast turns null or another
    /// kind of lot into null, which opens the popup empty.
    /// </summary>
    public static void ShowInfoPopup(ShopLot? lot)
    {
        if (lot is ShopCountableLot countable)
            ShowEnumerableInfo(countable);
        else
            ShowIdentifiableInfo(lot as ShopCardLot);
    }

    public static void ShowEnumerableInfo(ShopCountableLot lot) => Open(lot);

    public static void ShowIdentifiableInfo(ShopCardLot? lot) => Open(lot);

    /// <summary>
    /// The lot exists only to be shown here, so it is marked as not being in the shop.
    /// </summary>
    public static void ShowEnumerableInfo(EntityType type, int count) =>
        Open(new ShopCountableLot(type, count, isInShop: false));

    public static void ShowQuestInfo(int id, string name) =>
        Open(new ShopCardLot(new QuestCardModel(id, name), isInShop: false));

    public static void ShowContractInfoInfo(EntityType type, string name, long remainingDuration) =>
        Open(new ShopCardLot(CardModel.CreateCard(type, name), isInShop: false));

    static void Open(ShopLot? lot) =>
        PopUpController.Instance.showPopUpWithData(PopupName, lot)?.Get<ShopItemInfoPopup>()?.DataHasChanged(lot);

    public void DataHasChanged(ShopLot? lot)
    {
        Instance = this;
        _lot = lot;
        Transform.LocalScale = Vector3.One;
        AddItemSlot();
        _title?.Text = lot?.GetLocalizedName() ?? "";
        _description?.Text = lot?.GetLocalizedDescription() ?? "";
        _descriptionDragPanel?.ResetPosition();
        // Stays false for cards, so they get no trade buttons.
        bool wanted = false;
        if (lot is ShopCardLot card)
            _buffs?.Text = card.GetLocalizedBuffs();
        else
        {
            _buffs?.Text = "";
            // The buttons need a lot, the player's own things on view, and either one of the three
            // named types or a type of the People or Shell category.
            wanted =
                lot != null
                && ShownSelection.IsCurrPlayerShown
                && (
                    lot.Type is EntityType.Minibot or EntityType.Microchip or EntityType.Minerals
                    || Entity.EntityTypeToCategory(lot.Type) is EntityCategory.People or EntityCategory.Shell
                );
        }
        // During a battle the ways to the shop and the market are closed whatever the lot is.
        if (BattleSession.Current.BattleEntered)
            wanted = false;
        _openShopButton?.SetActive(wanted);
        // People can be had in the shop but not on the market, so they get the first button alone.
        // The null-forgiving lot is read only when wanted is true, which already requires a lot.
        _openMarketButton?.SetActive(wanted && Entity.EntityTypeToCategory(lot!.Type) != EntityCategory.People);
        // Takes the place of the buttons, so exactly one of the two states is on view.
        _noButtonsParent?.SetActive(!wanted);
    }

    public void Close() => PopUpController.Instance.closePopup();

    public void OpenShop()
    {
        Close();
        ShopView2.Show();
    }

    public void OpenMarket()
    {
        for (int i = 0; i < 4; i++)
            PopUpController.Instance.closePopup();
        PopUpController.Instance.closeAllPopups();
        // The market is opened with a delay instead of directly, after the calls that close the
        // popups.
        MainLoopInstance.ExecuteAfterDelay(0.5f, TradeController.OpenMarket);
    }

    void AddItemSlot()
    {
        _itemInfo.OrNull()?.SceneObject.Destroy();
        if (_lot is null)
            return;
        // The kind of lot picks both the template and the parent, and the two must match.
        bool countable = _lot is ShopCountableLot;
        var slot = (countable ? _countableItemTemplate : _identifiableItemTemplate).Copy(
            countable ? _countableParent : _identifyableParent
        );
        slot.Transform.LocalScale = Vector3.One;
        slot.Transform.LocalPosition = Vector3.Zero;
        slot.Init(_lot, draggingEnabled: false, onDragDrop: null, onClick: null);
        // Switched on or off for each lot, so that only a lot of the Surprise type has it enabled.
        slot.SetActivateSurprizeEnabled(_lot.Type == EntityType.Surprise);
        _itemInfo = slot.Transform;
    }
}
