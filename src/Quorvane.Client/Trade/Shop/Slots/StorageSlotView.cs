using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Quests;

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

    [Wired(Optional = true)]
    internal SpriteWidget? _countBackground,
        _weaponCategoryPic,
        _hexagonBackground;

    /// <summary>Pictures are shown at their own size.</summary>
    internal bool _makeIcoPixelPerfect = true;

    [Wired(Optional = true)]
    internal GridLayout? _buffIconsParent;

    [Wired(Optional = true)]
    internal SpriteWidget? _buffIconTemplate;

    readonly List<SpriteWidget> _shownBuffIcons = [];

    [Wired(Optional = true)]
    internal SceneObject? _officerImproveArtifactRoot,
        _cardGlow,
        _inUseIcon,
        _contractRoot,
        _packRoot;

    [Wired(Optional = true)]
    internal TimeOutputLabel? _officerDuration,
        _contractDuration;

    [Wired(Optional = true)]
    internal LabelWidget? _officerType;

    [Wired(Optional = true)]
    internal IdentifyableBossCardView? _bossView;

    [Wired(Optional = true)]
    internal IdentifyableQuestCardView? _questCardView;

    [Wired(Optional = true)]
    internal SpriteWidget? _packIco;

    /// <summary>The filled look of the slot, and the look of a free card place.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _existingItemParent;

    [Wired(Optional = true)]
    internal IdentifyablePlaceHolderView? _emptyItemParent;

    /// <summary>The slot's outline, which tells its size to lists that place slots themselves.</summary>
    [Wired(Optional = true)]
    internal BoxCollider? _sizeCollider;

    /// <summary>A collider of its own that takes the drag, where the slot has one: on only while dragging is allowed.</summary>
    [Wired(Optional = true)]
    internal Collider? _draggingCollier;

    internal List<SceneObject> _disableOnDrag = [];
    DragDropItem? _draggingItem;
    bool _draggingInProcess;
    bool _subscribed;
    ColorTween? _specialTween;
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
        _lot = lot;
        if (lot is ShopCardLot { Name: "" } && _emptyItemParent != null)
        {
            SetItemExistance(false);
            _entityName.Text = "";
            SetEmptyPlaceHolderView(lot.Type);
            InitDragging(false);
            return;
        }
        SetItemExistance(true);
        SceneObjectUtils.setLocalZPosition(Transform, 0);
        SceneObject.SetActive(true);
        (_onClick, _onDragDrop) = (onClick, onDragDrop);
        InitDragging(draggingEnabled);
        _parent = Transform.Parent;

        // Without its own placeholder a free place reads as one, with the plain empty card.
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

    void SetItemExistance(bool exists)
    {
        _existingItemParent?.SetActive(exists);
        _emptyItemParent?.SceneObject.SetActive(!exists);
    }

    void SetEmptyPlaceHolderView(EntityType type)
    {
        SceneObject.SetActive(true);
        _emptyItemParent?.Init(type);
    }

    public void SetActivateQuestEnabled(bool enabled) => _questCardView?.SetActivateEnabled(enabled);

    public ShopLot? Lot => _lot;

    /// <summary>The size of the slot's outline: the one the template names, or else the slot's own.</summary>
    public Vector2 Size => (_sizeCollider ??= SceneObject.Get<BoxCollider>())?.Size.AsVector2() ?? Vector2.Zero;

    /// <summary>Shows another count on a countable slot, such as what stays after a sale.</summary>
    public void SetCount(int count) => _count.Text = $"{count}";

    public void OnClick()
    {
        if (_lot != null)
            _onClick?.Invoke(_lot);
    }

    public void SetActivateSurprizeEnabled(bool enabled) => _surprizeActivate?.SetActive(enabled);

    public void OnActivateSurprizeClick() => ActivateSurprise();

    /// <summary>
    /// The one slot of a kind that a view keeps apart from its lists, made from its hidden template the first time
    /// and kept after; it is shown afresh on a forced call, and an unforced one only makes it when it is missing.
    /// </summary>
    public static void KeepOne(
        StorageSlotView? template,
        SceneObject parent,
        ref StorageSlotView? made,
        bool force,
        Action<StorageSlotView> show
    )
    {
        if (template == null || (made.Exists() && !force))
            return;
        template.SceneObject.SetActive(false);
        if (!made.Exists())
            made = WidgetTools.AddChild(parent, template.SceneObject).Get<StorageSlotView>();
        if (made != null)
            show(made);
    }

    /// <summary>A still copy of the template that fits the lot, at the parent's centre, for a popup about that lot.</summary>
    public static StorageSlotView ShowAlone(
        ShopLot lot,
        StorageSlotView countableTemplate,
        StorageSlotView identifiableTemplate,
        Transform parent
    )
    {
        var slot = (lot is ShopCountableLot ? countableTemplate : identifiableTemplate).Copy(parent);
        slot.Transform.LocalScale = Vector3.One;
        slot.Transform.LocalPosition = Vector3.Zero;
        slot.Init(lot, draggingEnabled: false, onDragDrop: null, onClick: null);
        return slot;
    }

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
            Registered<IFeatureWindows>.Current.ShowCards(
                cards,
                QuorvaneLocalization.getValue("SURPRIZE_OPEN_POPUP_TITLE")
            );
        bag.AddToPlayer(ShownSelection.BaseId, player.Id);
    }

    void ShowCountable(ShopCountableLot lot)
    {
        _surprizeRoot?.SetActive(lot.Type == EntityType.Surprise);
        _itemPic.SpriteName = AtlasManager.GetEntityPicName(lot.Type);
        if (_makeIcoPixelPerfect)
            _itemPic.FitToPicture();
        bool counted = lot.Count != -1;
        _count.SceneObject.SetActive(counted);
        _countBackground?.SceneObject.SetActive(counted);
        _count.Text = lot.AdditionalCount > 0 ? $"{lot.Count} [FFB300]/[-] {lot.AdditionalCount}" : $"{lot.Count}";
        if (counted)
            ShopSlotView.ScaleCountBackground(_count, _countBackground);
        var isShell = Entity.EntityTypeToCategory(lot.Type) == EntityCategory.Shell;
        _shellBubblePic?.SceneObject.SetActive(isShell);
        _shellBubblePic?.SpriteName = isShell ? AtlasManager.GetWeaponBubblePicName(lot.Type) : null;
        _weaponCategoryPic?.SceneObject.SetActive(isShell);
        _weaponCategoryPic?.SpriteName = isShell
            ? AtlasManager.GetWeaponCategoryPicName(Registered<IShellKinds>.Current.GetWeaponCategory(lot.Type))
            : null;
        _hexagonBackground?.SceneObject.SetActive(isShell);
        TutorialControl.SetTutorialControlName(Entity.EntityTypeToName(lot.Type), Transform);
    }

    void ShowIdentifyable(ShopCardLot lot)
    {
        _buffIconTemplate?.SceneObject.SetActive(false);
        var type = lot.Type;
        bool enhancement = type is EntityType.Officer or EntityType.Improve or EntityType.Artifact;
        _officerImproveArtifactRoot?.SetActive(enhancement);
        _contractRoot?.SetActive(type == EntityType.Contract);
        _packRoot?.SetActive(type == EntityType.Pack);
        _surprizeRoot?.SetActive(type == EntityType.Surprise);
        _bossView?.SceneObject.SetActive(type == EntityType.Boss);
        _questCardView?.SceneObject.SetActive(type == EntityType.QuestCard);
        _questCardView?.SetActivateEnabled(lot.Id != -1);
        if (_specialTween != null)
            _specialTween.Enabled = false;
        _officerPic.Color = Color.White;
        _officerCardPic?.Color = Color.White;
        _cardGlow?.SetActive(false);
        _inUseIcon?.SetActive(lot.InUse);
        _officerPic.SceneObject.SetActive(true);
        _officerDuration?.SceneObject.SetActive(type is EntityType.Improve or EntityType.Officer);
        _officerType?.SceneObject.SetActive(type == EntityType.Officer);
        ClearBuffIcons();
        switch (type)
        {
            case EntityType.QuestCard:
                _questCardView?.Init(lot);
                _officerCardPic?.SpriteName = null;
                // The quest card's own view carries its picture where there is one.
                _officerPic.SpriteName =
                    _questCardView == null ? AtlasManager.GetIdentifyableEntityPicName(type, lot.Name) : null;
                break;
            case EntityType.Pack:
                _packIco?.SpriteName = AtlasManager.GetIdentifyableEntityPicName(type, lot.Name);
                break;
            case EntityType.Improve:
            case EntityType.Officer:
            case EntityType.Artifact:
                _officerDuration?.Duration =
                    type == EntityType.Officer ? lot.Card?.Duration ?? 0 : lot.RemainingDuration;
                _officerType?.Text = lot.GetLocalizedDescription();
                ShowCardPictures(lot);
                ShowBuffIcons(lot.Name);
                break;
            case EntityType.Boss:
                _bossView?.Init(lot);
                _officerCardPic?.SpriteName = null;
                _officerPic.SpriteName = AtlasManager.GetIdentifyableEntityPicName(type, lot.Name);
                break;
            case EntityType.Contract:
                _contractDuration?.Duration = lot.RemainingDuration;
                _officerCardPic?.SpriteName = null;
                _officerPic.SpriteName = AtlasManager.GetIdentifyableEntityPicName(type, lot.Name);
                break;
            case EntityType.Surprise:
                // The box's marker belongs to the countable face, so a box among cards shows its picture on the card's.
                _officerCardPic?.SpriteName = null;
                _officerPic.SpriteName = AtlasManager.GetEntityPicName(type);
                break;
            default:
                DebugLog.Info("IdentifiableItemView cant show item of type " + Entity.EntityTypeToName(type));
                break;
        }
        if (_officerPic.SpriteName is { } picture && picture.Contains("_special", StringComparison.Ordinal))
        {
            _officerPic.SpriteName = picture[..picture.IndexOf("_special", StringComparison.Ordinal)];
            SwingTowardMagenta();
        }
        TutorialControl.SetTutorialControlName(lot.Name, Transform);
    }

    void ShowCardPictures(ShopCardLot lot)
    {
        _officerCardPic?.SpriteName = AtlasManager.GetCardPicName(lot.Name);
        _officerPic.SpriteName = AtlasManager.GetIdentifyableEntityPicName(lot.Type, lot.Name);
        _cardGlow?.SetActive(_officerCardPic?.SpriteName?.Contains("gold", StringComparison.Ordinal) == true);
    }

    /// <summary>A special officer's picture swings toward magenta and back; the tween is made once.</summary>
    void SwingTowardMagenta()
    {
        _specialTween ??= _officerPic.SceneObject.Add<ColorTween>(tween =>
        {
            (tween.From, tween.To, tween.Duration) = (Color.White, new Color(1f, 0.35f, 1f), 0.8f);
            tween.Repeat = TweenRepeat.PingPong;
        });
        _specialTween.Enabled = true;
    }

    /// <summary>One icon for each kind of statistic that the card's buffs change.</summary>
    void ShowBuffIcons(string name)
    {
        if (
            _buffIconsParent == null
            || _buffIconTemplate == null
            || !ConfigController.Instance.enhancementConfigByKeyExists(name)
            || ConfigController.Instance.enhancementConfigByKey(name).BuffsConfig is not { Count: > 0 } buffs
        )
            return;
        var icons = StatisticsConfigInfo
            .generateStatConfigsByBuffs(buffs)
            .Select(stat => stat.icon)
            .Distinct()
            .ToList();
        AppUtils.AdjustViewsCount(_shownBuffIcons, _buffIconsParent.SceneObject, _buffIconTemplate, icons.Count);
        for (int i = 0; i < icons.Count; i++)
            _shownBuffIcons[i].SpriteName = icons[i];
        MainLoopInstance.RepositionAfterSmallDelay(_buffIconsParent);
    }

    void ClearBuffIcons()
    {
        if (_buffIconsParent != null && _buffIconTemplate != null)
            AppUtils.AdjustViewsCount(_shownBuffIcons, _buffIconsParent.SceneObject, _buffIconTemplate, 0);
    }

    protected override void FrameTick()
    {
        if (_lot is ShopCardLot { DurableCard: { IsInUse: true } card } && _officerDuration != null)
            _officerDuration.Duration = card.Duration;
    }

    void InitDragging(bool enabled)
    {
        _draggingItem = SceneObject.Get<DragDropItem>();
        if (_draggingItem == null)
            return;
        _draggingItem.Enabled = enabled;
        _draggingCollier?.Enabled = enabled;
        if (!_draggingInProcess)
            _totalDrag = Vector2.Zero;
        if (enabled)
            SetSubscribed(true);
    }

    /// <summary>Listens to the slot's drag, once however often it is asked.</summary>
    public void SetSubscribed(bool on)
    {
        if (on == _subscribed || _draggingItem == null)
            return;
        _subscribed = on;
        if (on)
        {
            _draggingItem.OnDrop += OnDropped;
            _draggingItem.OnDragging += OnDragging;
        }
        else
        {
            _draggingItem.OnDrop -= OnDropped;
            _draggingItem.OnDragging -= OnDragging;
        }
    }

    /// <summary>A slot switched off stops listening; switched on again as it was, it listens again.</summary>
    protected override void EnableHook()
    {
        if (_draggingItem is { Enabled: true })
            SetSubscribed(true);
    }

    protected override void DisableHook() => SetSubscribed(false);

    void OnDragging(Vector2 delta)
    {
        _totalDrag += delta;
        _draggingInProcess = true;
        _disableOnDrag.SetAllActive(false);
    }

    /// <summary>A slot that was really moved is gone afterwards, so its owner rebuilds the list.</summary>
    void OnDropped(DragDropContainer? target)
    {
        _draggingInProcess = false;
        SceneObjectUtils.setLocalZPosition(Transform, 0);
        if (_totalDrag.LengthSquared() < 1)
        {
            Transform.SetParent(_parent, keepWorldPose: true);
            _draggingItem?.UpdateTable();
            return;
        }
        SetSubscribed(false);
        if (SceneObject.Exists())
            SceneObject.DestroyNow();
        else
            DebugLog.Warning("WTF");
        _onDragDrop?.Invoke(target, _lot!);
    }
}
