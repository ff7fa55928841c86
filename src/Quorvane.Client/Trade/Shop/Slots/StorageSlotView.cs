namespace Quorvane.Client.Trade;

/// <summary>A slot that shows one lot, a countable entity or a card, and may be clicked or dragged away.</summary>
public class StorageSlotView : Behaviour
{
    [Wired]
    internal SceneObject _countableParent = null!;

    [Wired]
    internal SceneObject _identifyableParent = null!;

    [Wired]
    internal LabelWidget _entityName = null!;

    [Wired]
    internal LabelWidget _count = null!;

    [Wired]
    internal SpriteWidget _itemPic = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _shellBubblePic;

    [Wired]
    internal SpriteWidget _officerPic = null!;

    [Wired(Optional = true)]
    internal SpriteWidget? _officerCardPic;

    /// <summary>The look of a surprise box, and its open button where the window offers one.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _surprizeRoot,
        _surprizeActivate;
    internal List<SceneObject> _disableOnDrag = [];
    ShopLot? _lot;
    Transform? _parent;
    Action<ShopLot>? _onClick;
    Action<DragDropContainer?, ShopLot>? _onDragDrop;
    Vector2 _totalDrag;

    public virtual void Init(
        ShopLot lot,
        bool draggingEnabled,
        Action<DragDropContainer?, ShopLot>? onDragDrop,
        Action<ShopLot>? onClick
    )
    {
        (_lot, _onClick, _onDragDrop, _parent) = (lot, onClick, onDragDrop, Transform.Parent);
        SceneObjectUtils.setLocalZPosition(Transform, 0);
        SceneObject.SetActive(true);
        InitDragging(draggingEnabled);

        // A card without a name is a free place of its kind on a general or a starbase.
        _entityName.Text = lot is ShopCardLot { Name: "" }
            ? QuorvaneLocalization.getValue("CARD_FREE_PLACE")
            : lot.GetLocalizedName();
        _countableParent.SetActive(lot is ShopCountableLot);
        _identifyableParent.SetActive(lot is not ShopCountableLot);
        if (lot is ShopCountableLot countable)
            ShowCountable(countable);
        else if (lot is ShopCardLot card)
            ShowIdentifyable(card);
    }

    public ShopLot? Lot => _lot;

    /// <summary>Shows another count on a countable slot, such as what stays after a sale.</summary>
    public void SetCount(int count) => _count.Text = $"{count}";

    public void OnClick()
    {
        if (_lot != null)
            _onClick?.Invoke(_lot);
    }

    public void SetActivateSurprizeEnabled(bool enabled) => _surprizeActivate?.SetActive(enabled);

    public void OnActivateSurprizeClick() => ActivateSurprise();

    /// <summary>Opens a surprise box for deuterium; what it held is shown, and goes to the shown base.</summary>
    public static void ActivateSurprise()
    {
        int price = MissionConfig.Instance.surpriceActivatePrice;
        SpendingConfirmationPopup.Show(
            confirmed =>
            {
                if (!confirmed)
                    return;
                PopUpController.Instance.closePopup();
                NetworkCommandsProcessor.SendToServer(
                    new CommandData(ServerCommand.ProfileActivateSerprise),
                    (answer, _) => OnSurpriseOpened(answer, price)
                );
            },
            QuorvaneLocalization.getValue("ACTIVATE_SURPRISE_QUESTION"),
            price,
            CurrencyType.DEUTERIUM
        );
    }

    static void OnSurpriseOpened(CommandData answer, int price)
    {
        string error = NetworkCommandsProcessor.GetError(answer);
        if (error == "NOT_ENOUGH_DEUTERIUM")
            PopUpController.Instance.showAlertWithMessageKey(error);
        if (error.Length > 0)
            return;
        var player = PlayerModel.Current;
        player.SubtractFromEntitiesCount(EntityType.Deuterium, price);
        player.SubtractFromEntitiesCount(EntityType.Surprise, 1);
        var bag = new EntityContainer(answer.GetCommandDataOrNull("data"), canContainIdentifyables: true);
        if (bag.Identifiables is { Count: > 0 } cards)
            CardHolderView.Show(cards, QuorvaneLocalization.getValue("SURPRIZE_OPEN_POPUP_TITLE"));
        bag.AddToPlayer(BaseView2.ShownBaseId, player.Id);
    }

    void ShowCountable(ShopCountableLot lot)
    {
        _surprizeRoot?.SetActive(lot.Type == EntityType.Surprise);
        _itemPic.SpriteName = AtlasManager.GetEntityPicName(lot.Type);
        _count.SceneObject.SetActive(lot.Count != -1);
        _count.Text = lot.AdditionalCount > 0 ? $"{lot.Count} [FFB300]/[-] {lot.AdditionalCount}" : $"{lot.Count}";
        var isShell = Entity.EntityTypeToCategory(lot.Type) == EntityCategory.Shell;
        _shellBubblePic?.SceneObject.SetActive(isShell);
        _shellBubblePic?.SpriteName = isShell ? AtlasManager.GetWeaponBubblePicName(lot.Type) : null;
        TutorialControl.SetTutorialControlName(Entity.EntityTypeToName(lot.Type), Transform);
    }

    void ShowIdentifyable(ShopCardLot lot)
    {
        bool free = lot.Name == "";
        _officerPic.SceneObject.SetActive(!free);
        if (free)
        {
            _officerCardPic?.SpriteName = "icon_slot_clear";
            return;
        }
        // Only officers, improves and artifacts have a configured card cover; the other kinds show their picture alone.
        _officerCardPic?.SpriteName = lot.Type is EntityType.Officer or EntityType.Improve or EntityType.Artifact
            ? AtlasManager.GetCardPicName(lot.Name)
            : null;
        _officerPic.SpriteName = AtlasManager.GetIdentifyableEntityPicName(lot.Type, lot.Name)?.Split("_special")[0];
        TutorialControl.SetTutorialControlName(lot.Name, Transform);
    }

    void InitDragging(bool enabled)
    {
        if (SceneObject.Get<DragDropItem>() is not { } item)
            return;
        item.Enabled = enabled;
        if (!item.mIsDragging)
            _totalDrag = Vector2.Zero;
        item.OnDrop -= OnDropped;
        item.OnDragging -= OnDragging;
        item.OnDrop += OnDropped;
        item.OnDragging += OnDragging;
    }

    void OnDragging(Vector2 delta)
    {
        _totalDrag += delta;
        _disableOnDrag.SetAllActive(false);
    }

    /// <summary>A slot that was really moved is gone afterwards, so its owner rebuilds the list.</summary>
    void OnDropped(DragDropContainer? target)
    {
        if (_totalDrag.LengthSquared() < 1)
        {
            Transform.SetParent(_parent, keepWorldPose: true);
            SceneObject.Get<DragDropItem>()?.UpdateTable();
            return;
        }
        SceneObject.DestroyNow();
        _onDragDrop?.Invoke(target, _lot!);
    }
}
