/*
 * Holds the view's state, its entry points and its life cycle. Show stores a request, subscribes
 * and calls UpdateAll, which draws the list of the current tab and then the counts; observer calls
 * and filter changes come back through Refresh, page changes straight through UpdateAll. Counts
 * come from the bag if one is given, else from the player and base named by _playerId and _baseId.
 * Those ids also decide what Subscribe observes, so changing them takes an Unsubscribe before and
 * a Subscribe after. Disabling drops observers and lots, and enabling brings them back.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>
/// What a player holds, as slots: the countable goods of one base or of a given bag (microchips, minibots, the special
/// resources and shells) on the countable tabs, the player's cards and surprise boxes on the IMPROVE tab. The shop, the
/// captain's armory and the starbase's cannons place it; each says what a drop or a click of a slot means.
/// </summary>
public partial class StorageView : Behaviour, IObserver
{
    const string UnknownAsteroid = "????";

    /// <summary>The level of access below which another player's storage stays closed.</summary>
    const ObtainedAccessLevel LowestStorageAccess = ObtainedAccessLevel.MISSIONS;

    Action<DragDropContainer?, ShopLot>? _onItemDropped;
    /// <summary>
    /// When null, OnItemClick opens an information window of its own choice.
    /// </summary>
    Action<ShopLot>? _onItemClick;
    bool _draggingEnabled;
    bool _clickingEnabled;
    long _baseId = -1;
    long _playerId = -1;
    bool _showFreeCards;
    bool _showInUseCards;
    /// <summary>
    /// A bag shown in place of a base. When set, counts and cards are read from it and Show skips
    /// the access check.
    /// </summary>
    EntityContainer? _entities;
    /// <summary>
    /// True while the last Show was let through; when false, Refresh and EnableHook draw nothing.
    /// </summary>
    bool _dataExists;
    bool _isInShop;
    ProductCategory _tab;
    WeaponCategory _shellFilter;

    /// <summary>The countable tabs list shells alone.</summary>
    internal bool _showOnlyShells;

    [Wired(Optional = true)]
    internal ScrollView? _storePanel;

    [Wired]
    internal StorageSlotView _countableItemViewTemplate = null!;

    [Wired]
    internal StorageSlotView _identifyableViewTemplate = null!;

    [Wired(Optional = true)]
    internal SceneObject? _emptyStorageTip;

    [Wired(Optional = true)]
    internal LabelWidget? _asteroidName;

    /// <summary>
    /// Minus one matches no page, so before the first draw no page change is taken for a repeat.
    /// </summary>
    int _prevShownPage = -1;

    [Wired(Optional = true)]
    internal LabelWidget? _minibotsCountAndCap;

    /// <summary>
    /// The minibot count as it stands on screen: SetTargetValue gives it a goal and
    /// UpdateIndissolables moves it on each frame.
    /// </summary>
    readonly IndissolubleNumber _shownMinibots = new(2, 0);
    /// <summary>
    /// Raised by Show when the base or player differs, lowered by the next frame's
    /// UpdateIndissolables.
    /// </summary>
    bool _observedBaseChangedCurrLoop;

    [Wired(Optional = true)]
    internal SceneObject? _minibotsIncrementing,
        _minibotsDecrementing;

    [Wired(Optional = true)]
    internal StorageSlotView? _minibotsDraggableTemplate;

    /// <summary>
    /// Passed by ref to StorageSlotView.KeepOne; it belongs to neither of the slot lists.
    /// </summary>
    StorageSlotView? _minibotsDraggable;

    [Wired(Optional = true)]
    internal SceneObject? _minibotsDraggableParent;

    /// <summary>
    /// The whole IMPROVE list, not just the page shown. This view owns the lots and destroys them
    /// in ClearIdentifyables.
    /// </summary>
    List<ShopLot> _identifyableLots = [];
    /// <summary>
    /// The endless scrolls are built over these two list instances, so their contents may change
    /// but the lists can't be swapped for new ones.
    /// </summary>
    readonly List<StorageSlotView> _slotViewsCountable = [];
    readonly List<StorageSlotView> _slotViewsIdentifyable = [];

    [Wired(Optional = true)]
    internal GridLayout? _itemsGrid,
        _identifyablesGrid;

    [Wired(Optional = true)]
    internal TableLayout? _itemsTable,
        _identifyablesTable;

    [Wired(Optional = true)]
    internal PaginationView? _pagination;

    internal int _paginationEnablingTreshold = 30;
    /// <summary>
    /// Lots on a page; the endless scrolls are given the same number.
    /// </summary>
    internal int _paginationPageSize = 5;

    /// <summary>Keeps only a window of slots and refills them as the panel scrolls, instead of pages.</summary>
    internal bool _endlessScrollEnabled;

    [Wired(Optional = true)]
    internal SpriteWidget? _startScrollHlp,
        _endScrollHlp;

    readonly EndlessScroll<ShopCountableLot, StorageSlotView> _countablesScroll;
    readonly EndlessScroll<ShopLot, StorageSlotView> _identifyablesScroll;

    /// <summary>
    /// The scrolls are made here because a field initializer can't refer to other instance fields
    /// or methods.
    /// </summary>
    public StorageView()
    {
        _countablesScroll = new(_slotViewsCountable, SetCountableItem);
        _identifyablesScroll = new(_slotViewsIdentifyable, SetIdentifyableItem);
    }

    bool _paginationEnabled;

    [Wired(Optional = true)]
    internal LabelWidget? shellsCountAndCap;

    [Wired(Optional = true)]
    internal SceneObject? shellsCountAndCapParent;

    [Wired(Optional = true)]
    internal SpriteWidget? improvesCountAndCapPic;

    [Wired(Optional = true)]
    internal SceneObject? improvesParent;

    [Wired(Optional = true)]
    internal SceneObject? _notAccessibleParent,
        _notEnoughAccessLevelParent,
        _notOnBaseParent;

    [Wired(Optional = true)]
    internal PopupListWithIcons? _shellCategorySelection,
        _premiumShellSelection,
        _cardTypeSelection,
        _buffTypeSelection;

    List<EntityType>? _identifyableEntityTypeFilter;
    StatisticsConfigInfo? _identifyableBuffTypeFilter;
    List<ShopCountableLot> _countableLots = [];
    /// <summary>
    /// The objects actually subscribed to. Unsubscribe works from these and not from the ids, which
    /// may already name another base.
    /// </summary>
    IReadonlyBaseModel? _observedBase;
    PlayerModel? _observedPlayer;

    /// <summary>The slots shown now, countable or cards, the minibot slot aside.</summary>
    public IReadOnlyList<StorageSlotView> Slots =>
        [
            .. _slotViewsCountable
                .Concat(_slotViewsIdentifyable)
                .Where(slot => slot.Exists() && slot.SceneObject.IsActive),
        ];

    public StorageSlotView? MinibotsDraggable => _minibotsDraggable;

    public bool Accessible => _dataExists;

    public ProductCategory Tab => _tab;

    public WeaponCategory ShellFilter => _shellFilter;

    /// <summary>The viewed player's base model with the viewed base id.</summary>
    public IReadonlyBaseModel? BaseModel => PlayerModel.GetPlayer(_playerId)?.GetBaseModel(_baseId);

    /// <summary>The bag's cards when a bag is given, else the viewed player's.</summary>
    public IReadonlyCardsHolder? Cards =>
        _entities != null ? _entities.Identifiables : PlayerModel.GetPlayer(_playerId)?.Cards;

    /// <summary>
    /// Opens a storage: drops the old observers, checks access, stores the request, subscribes,
    /// draws, then fills the filter lists. When access is refused it returns before the ids,
    /// callbacks and filters are stored, so the earlier ones stay in their fields.
    /// </summary>
    public void Show(
        List<EntityType>? identifyableFilter,
        StatisticsConfigInfo? buffTypeFilter,
        bool showFreeCards,
        bool showInUseCards,
        WeaponCategory shellFilter,
        ProductCategory tab,
        long baseId,
        long playerId,
        EntityContainer? entities,
        bool draggingEnabled,
        bool showCaptainNotOnBaseAnyway,
        Action<DragDropContainer?, ShopLot>? onItemDropped,
        bool pressingEnabled,
        Action<ShopLot>? onItemClick,
        bool isInShop
    )
    {
        Unsubscribe();
        (_entities, _isInShop) = (entities, isInShop);
        if (entities == null && !IsAccessible(baseId, playerId, showCaptainNotOnBaseAnyway))
        {
            // Nothing of the storage shown before may come back with the next change.
            _dataExists = false;
            ShowBaseNotAccessible(playerId == PlayerModel.CurrPlayer?.Id);
            return;
        }

        _dataExists = true;
        _storePanel?.ResetPosition();
        (_onItemDropped, _onItemClick, _draggingEnabled, _clickingEnabled) = (
            onItemDropped,
            onItemClick,
            draggingEnabled,
            pressingEnabled
        );
        (_identifyableEntityTypeFilter, _identifyableBuffTypeFilter) = (identifyableFilter, buffTypeFilter);
        (_showFreeCards, _showInUseCards, _tab, _shellFilter) = (showFreeCards, showInUseCards, tab, shellFilter);
        // Has to be compared before the ids are overwritten below. The flag is only raised here,
        // never lowered, so a second Show in the same frame doesn't undo the first.
        if (baseId != _baseId || playerId != _playerId)
            _observedBaseChangedCurrLoop = true;
        (_baseId, _playerId) = (baseId, playerId);
        // The minibots of another base are shown as they stand, not rolled towards.
        _shownMinibots.SetTargetValue(GetEntitiesCount(EntityType.Minibot), _observedBaseChangedCurrLoop);

        _countableItemViewTemplate.SceneObject.SetActive(false);
        _notAccessibleParent?.SetActive(false);

        // Comes after the ids are stored, because Subscribe looks up the base and player by them.
        Subscribe();
        UpdateAll(initial: true);
        UpdateMinibotsDraggable(force: true);
        InitShellsFilters(initial: true);
        InitIdentifyableFilters(initial: true);
        _storePanel?.ResetPosition();
        // The panel is reset once more a frame later; OrNull covers a view that is gone by then.
        MainLoopInstance.ExecuteAtNextFrame(() => this.OrNull()?._storePanel?.ResetPosition());
    }

    /// <summary>
    /// A base opens its storage when it is known, inspected and not seen from a battle; another player's storage needs at
    /// least the access of missions.
    /// </summary>
    static bool IsAccessible(long baseId, long playerId, bool showCaptainNotOnBaseAnyway)
    {
        // An unknown player or base gives null, which fails the pattern below and so counts as
        // closed.
        var home = PlayerModel.GetPlayer(playerId)?.GetBaseModel(baseId);
        bool viewable = home is { Inspected: true } && !BattleSession.Current.BattleEntered;
        // The captain flag closes the storage whatever the access level. The null-forgiving home
        // is reached only when viewable holds, which implies a base.
        return viewable && !showCaptainNotOnBaseAnyway && home!.AccessLevel >= LowestStorageAccess;
    }

    /// <summary>
    /// For the viewer's own base the reason shown is not being there, for another player's the
    /// access level. Slots are only hidden; their lots stay until the next clear.
    /// </summary>
    void ShowBaseNotAccessible(bool own)
    {
        _notAccessibleParent?.SetActive(true);
        _notEnoughAccessLevelParent?.SetActive(!own);
        _notOnBaseParent?.SetActive(own);
        _countableItemViewTemplate.SceneObject.SetActive(false);
        _emptyStorageTip?.SetActive(false);
        _slotViewsCountable.Select(slot => slot.SceneObject).SetAllActive(false);
        if (IdentifyablesParent != null)
            _slotViewsIdentifyable.Select(slot => slot.SceneObject).SetAllActive(false);
        _minibotsDraggable?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Ends the observing and nothing more: slots, lots and _dataExists stay as they are.
    /// </summary>
    public void Hide() => Unsubscribe();

    /// <summary>Draws the storage again from what the player holds now.</summary>
    public void UpdateData() => Refresh(null);

    public void UpdateData(IObservable data) => Refresh(data);

    /// <summary>
    /// A null observable asks for a full redraw. An inactive view is skipped, as EnableHook redraws
    /// it when it returns.
    /// </summary>
    void Refresh(IObservable? observable)
    {
        if (!_dataExists || !SceneObject.IsActiveInScene)
            return;
        _shownMinibots.SetTargetValue(GetEntitiesCount(EntityType.Minibot), _observedBaseChangedCurrLoop);
        // A change of one named resource takes the narrow path; everything else redraws the list.
        if (observable is OneResourceObservable { Type: not EntityType.None } one)
            UpdateResource(one.Type);
        else
            UpdateAll(initial: false);
        UpdateBuffTypesComboboxVisibility();
        InitIdentifyableFilters(initial: false);
        InitShellsFilters(initial: false);
    }

    void UpdateResource(EntityType type)
    {
        // Only the minibot label and its separate slot are updated; the list is not rebuilt.
        if (type == EntityType.Minibot)
        {
            UpdateMinibotsSeparateView();
            return;
        }
        // Shells and cards can enter or leave a list, so they need the full draw; a change in
        // another category leaves the list standing.
        if (Entity.EntityTypeToCategory(type) is EntityCategory.Shell or EntityCategory.Card)
            UpdateAll(initial: false);
    }

    public void UpdateFilter(List<EntityType>? cardTypes) =>
        ChangeFilter(
            !SameTypes(cardTypes, _identifyableEntityTypeFilter),
            () => _identifyableEntityTypeFilter = cardTypes
        );

    public void UpdateFilter(StatisticsConfigInfo? buffType) =>
        ChangeFilter(buffType != _identifyableBuffTypeFilter, () => _identifyableBuffTypeFilter = buffType);

    public void UpdateFilter(ProductCategory tab) => ChangeFilter(tab != _tab, () => _tab = tab);

    public void UpdateFilter(WeaponCategory weaponCategory) =>
        ChangeFilter(weaponCategory != _shellFilter, () => _shellFilter = weaponCategory);

    /// <summary>A new filter starts the list from its top; choosing the same one again changes nothing.</summary>
    void ChangeFilter(bool changed, Action store)
    {
        if (!changed)
            return;
        _storePanel?.ResetPosition();
        // The field must be set before UpdateData, which draws by it. If the storage is closed the
        // filter is stored all the same and nothing is drawn.
        store();
        UpdateData();
    }

    /// <summary>
    /// Null equals only null. Order counts: A, B and B, A are different, which costs no more than a
    /// redraw.
    /// </summary>
    static bool SameTypes(List<EntityType>? a, List<EntityType>? b) =>
        a == null || b == null ? a == b : a.SequenceEqual(b);

    /// <summary>
    /// Unlike the filter for a tab, this draws as initial even when the tab is the same: back to
    /// the first page, paging decided anew and the card filters cleared.
    /// </summary>
    public void UpdateTab(ProductCategory tab)
    {
        if (tab != _tab)
            _storePanel?.ResetPosition();
        _tab = tab;
        UpdateAll(initial: true);
    }

    public void UpdateAsteroid(long baseId, long playerId)
    {
        // Needed before Subscribe, which overwrites the observed fields; the former base would
        // otherwise keep this view as an observer with no reference left to remove it.
        Unsubscribe();
        (_baseId, _playerId) = (baseId, playerId);
        Subscribe();
        UpdateData();
    }

    /// <summary>
    /// Destroys the lots of both tabs but leaves the slot views, which the next draw binds again.
    /// </summary>
    public void ClearAll()
    {
        ClearCountables();
        ClearIdentifyables();
    }

    void ClearCountables()
    {
        Release(_countableLots);
        // The new empty list keeps a second clear from destroying the same lots twice.
        _countableLots = [];
    }

    void ClearIdentifyables()
    {
        Release(_identifyableLots);
        _identifyableLots = [];
    }

    static void Release(IEnumerable<ShopLot> lots)
    {
        foreach (var lot in lots)
            lot.Destroy();
    }

    /// <summary>
    /// Only null falls through to the next source, so a bag that answers 0 is believed and the
    /// player isn't asked; with neither bag nor player the count is 0.
    /// </summary>
    public int GetEntitiesCount(EntityType type) =>
        _entities?.GetQuantityInEntityType(type) ?? PlayerModel.GetPlayer(_playerId)?.EntitiesCount(type, _baseId) ?? 0;

    public int GetEntitiesCount(EntityCategory category) =>
        _entities?.GetQuantityByCategory(category)
        ?? PlayerModel.GetPlayer(_playerId)?.EntitiesCountByCategoryOnBase(category, _baseId)
        ?? 0;

    /// <summary>
    /// An initial draw starts at the first page and decides on paging anew, while a refresh asks
    /// for the current page again and leaves the panel where it is.
    /// </summary>
    void UpdateAll(bool initial)
    {
        _asteroidName?.Text = BaseModel?.Name ?? UnknownAsteroid;
        if (_tab == ProductCategory.IMPROVE)
            AddImproveStoreItems(initial);
        else
            AddCountableStoreItems(initial, _tab);
        UpdateShellsCountAndCap();
        UpdateMinibotsSeparateView();
        if (initial && _storePanel != null && !_endlessScrollEnabled)
            _storePanel.ResetPosition();
        if (initial)
            InitIdentifyableFilters(initial: true);
    }

    public void OnItemClick(ShopLot lot)
    {
        if (!_clickingEnabled)
            return;
        // A handler given to Show takes the click entirely; the windows below serve only views
        // without one.
        if (_onItemClick != null)
            _onItemClick(lot);
        else if (lot is ShopCountableLot countable)
            Registered<IFeatureWindows>.Current.ShowWeapon(
                countable.Type,
                countable.Count,
                _baseId,
                -1,
                false,
                _playerId
            );
        else
            ShopItemInfoPopup.ShowInfoPopup(lot as ShopCardLot);
    }

    public void OnItemDropped(DragDropContainer? target, ShopLot lot)
    {
        if (_draggingEnabled)
            _onItemDropped?.Invoke(target, lot);
    }

    /// <summary>Stacks the objects in a column, each under the one before.</summary>
    public static void PlaceItemsVertically(IReadOnlyList<Transform> transforms)
    {
        // Y grows upwards, so each height is subtracted: heights of 40 and 60 put the second
        // object at -40 and the third at -100.
        float y = 0;
        foreach (var transform in transforms)
        {
            transform.LocalPosition = new Vector3(0, y, 0);
            y -= WidgetUtils.CalculateRelativeWidgetBounds(transform).Size.Y;
        }
    }

    /// <summary>
    /// The grid wins when both layouts are wired; with neither, the result is null and the paged
    /// draw places no slots.
    /// </summary>
    Component? CountablesParent => (Component?)_itemsGrid ?? _itemsTable;

    Component? IdentifyablesParent => (Component?)_identifyablesGrid ?? _identifyablesTable;

    public GridLayout? ItemsGrid(bool cards) => cards ? _identifyablesGrid : _itemsGrid;

    public TableLayout? ItemsTable(bool cards) => cards ? _identifyablesTable : _itemsTable;

    public Component? ItemsParent(bool cards) => cards ? IdentifyablesParent : CountablesParent;

    /// <summary>
    /// Lays out now and once more after a small delay; a parent that can't be repositioned is left
    /// alone.
    /// </summary>
    static void Reposition(Component parent)
    {
        if (parent is IRepositionable layout)
        {
            layout.Reposition();
            MainLoopInstance.RepositionAfterSmallDelay(layout);
        }
    }

    /// <summary>
    /// Observes only the current player's own storage; another player's is redrawn on calls alone.
    /// While the object is inactive nothing is subscribed, and EnableHook makes up for it.
    /// </summary>
    void Subscribe()
    {
        if (!SceneObject.IsActiveInScene || PlayerModel.CurrPlayer is not { } current)
            return;
        if (_playerId != current.Id)
            return;
        _observedBase = current.GetBaseModel(_baseId);
        _observedPlayer = current;
        _observedBase?.AddResourceObserver(this);
        current.AddResourceObserver(this);
        current.AddCardsObserver(this);
    }

    /// <summary>
    /// Clearing the fields makes a second call do nothing, as when Hide is followed by DisableHook.
    /// </summary>
    void Unsubscribe()
    {
        _observedBase?.RemoveResourceObserver(this);
        _observedPlayer?.RemoveResourceObserver(this);
        _observedPlayer?.RemoveCardsObserver(this);
        (_observedBase, _observedPlayer) = (null, null);
    }

    protected override void EnableHook()
    {
        _countableItemViewTemplate.SceneObject.SetActive(false);
        _identifyableViewTemplate.SceneObject.SetActive(false);
        Subscribe();
        _pagination?.OnPageChanged += OnPageChanged;
        // DisableHook has destroyed the lots, so an open storage must be drawn again before its
        // slots are of use.
        if (_dataExists)
            UpdateAll(initial: false);
    }

    protected override void DisableHook()
    {
        Unsubscribe();
        // Pairs with EnableHook; without it each enabling would add one more handler to the
        // pagination.
        _pagination?.OnPageChanged -= OnPageChanged;
        ClearAll();
    }

    protected override void FrameTick()
    {
        UpdateMinibotsDraggable(force: false);
        UpdateIndissolables();
        // What follows serves the endless scroll alone, and that needs both a panel and a grid; a
        // table layout is not followed.
        if (!_endlessScrollEnabled || _storePanel == null)
            return;
        // The scroll must match the tab, since a draw clears both lists and fills only the one it
        // belongs to.
        if (_tab != ProductCategory.IMPROVE && _itemsGrid != null)
            _countablesScroll.Follow(
                _countableLots,
                _countableItemViewTemplate,
                _storePanel,
                _itemsGrid,
                _paginationPageSize
            );
        else if (_tab == ProductCategory.IMPROVE && _identifyablesGrid != null)
            _identifyablesScroll.Follow(
                _identifyableLots,
                _identifyableViewTemplate,
                _storePanel,
                _identifyablesGrid,
                _paginationPageSize
            );
    }
}
