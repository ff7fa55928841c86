using System.Globalization;

namespace Quorvane.Client.Trade;

/// <summary>
/// What a player holds, as slots: the countable goods of one base or of a given bag (microchips, minibots, the special
/// resources and shells) on the countable tabs, the player's cards and surprise boxes on the IMPROVE tab. The shop, the
/// captain's armory and the starbase's cannons place it; each says what a drop or a click of a slot means.
/// </summary>
public class StorageView : Behaviour, IObserver
{
    const string UnknownAsteroid = "????";

    /// <summary>The level of access below which another player's storage stays closed.</summary>
    const ObtainedAccessLevel LowestStorageAccess = ObtainedAccessLevel.MISSIONS;

    Action<DragDropContainer?, ShopLot>? _onItemDropped;
    Action<ShopLot>? _onItemClick;
    bool _draggingEnabled;
    bool _clickingEnabled;
    long _baseId = -1;
    long _playerId = -1;
    bool _showFreeCards;
    bool _showInUseCards;
    EntityContainer? _entities;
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

    int _prevShownPage = -1;

    [Wired(Optional = true)]
    internal LabelWidget? _minibotsCountAndCap;

    readonly IndissolubleNumber _shownMinibots = new(2, 0);
    bool _observedBaseChangedCurrLoop;

    [Wired(Optional = true)]
    internal SceneObject? _minibotsIncrementing,
        _minibotsDecrementing;

    [Wired(Optional = true)]
    internal StorageSlotView? _minibotsDraggableTemplate;

    StorageSlotView? _minibotsDraggable;

    [Wired(Optional = true)]
    internal SceneObject? _minibotsDraggableParent;

    List<ShopLot> _identifyableLots = [];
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
    internal int _paginationPageSize = 5;

    /// <summary>Keeps only a window of slots and refills them as the panel scrolls, instead of pages.</summary>
    internal bool _endlessScrollEnabled;

    [Wired(Optional = true)]
    internal SpriteWidget? _startScrollHlp,
        _endScrollHlp;

    readonly EndlessScroll<ShopCountableLot, StorageSlotView> _countablesScroll;
    readonly EndlessScroll<ShopLot, StorageSlotView> _identifyablesScroll;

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
        if (baseId != _baseId || playerId != _playerId)
            _observedBaseChangedCurrLoop = true;
        (_baseId, _playerId) = (baseId, playerId);
        // The minibots of another base are shown as they stand, not rolled towards.
        _shownMinibots.SetTargetValue(GetEntitiesCount(EntityType.Minibot), _observedBaseChangedCurrLoop);

        _countableItemViewTemplate.SceneObject.SetActive(false);
        _notAccessibleParent?.SetActive(false);

        Subscribe();
        UpdateAll(initial: true);
        UpdateMinibotsDraggable(force: true);
        InitShellsFilters(initial: true);
        InitIdentifyableFilters(initial: true);
        _storePanel?.ResetPosition();
        MainLoopInstance.ExecuteAtNextFrame(() => this.OrNull()?._storePanel?.ResetPosition());
    }

    /// <summary>
    /// A base opens its storage when it is known, inspected and not seen from a battle; another player's storage needs at
    /// least the access of missions.
    /// </summary>
    static bool IsAccessible(long baseId, long playerId, bool showCaptainNotOnBaseAnyway)
    {
        var home = PlayerModel.GetPlayer(playerId)?.GetBaseModel(baseId);
        bool viewable = home is { Inspected: true } && !BattleClient.BattleEntered;
        return viewable && !showCaptainNotOnBaseAnyway && home!.AccessLevel >= LowestStorageAccess;
    }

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

    public void Hide() => Unsubscribe();

    /// <summary>Draws the storage again from what the player holds now.</summary>
    public void UpdateData() => Refresh(null);

    public void UpdateData(IObservable data) => Refresh(data);

    void Refresh(IObservable? observable)
    {
        if (!_dataExists || !SceneObject.IsActiveInScene)
            return;
        _shownMinibots.SetTargetValue(GetEntitiesCount(EntityType.Minibot), _observedBaseChangedCurrLoop);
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
        if (type == EntityType.Minibot)
        {
            UpdateMinibotsSeparateView();
            return;
        }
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
        store();
        UpdateData();
    }

    static bool SameTypes(List<EntityType>? a, List<EntityType>? b) =>
        a == null || b == null ? a == b : a.SequenceEqual(b);

    public void UpdateTab(ProductCategory tab)
    {
        if (tab != _tab)
            _storePanel?.ResetPosition();
        _tab = tab;
        UpdateAll(initial: true);
    }

    public void UpdateAsteroid(long baseId, long playerId)
    {
        Unsubscribe();
        (_baseId, _playerId) = (baseId, playerId);
        Subscribe();
        UpdateData();
    }

    public void ClearAll()
    {
        ClearCountables();
        ClearIdentifyables();
    }

    void ClearCountables()
    {
        Release(_countableLots);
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

    public int GetEntitiesCount(EntityType type) =>
        _entities?.GetQuantityInEntityType(type) ?? PlayerModel.GetPlayer(_playerId)?.EntitiesCount(type, _baseId) ?? 0;

    public int GetEntitiesCount(EntityCategory category) =>
        _entities?.GetQuantityByCategory(category)
        ?? PlayerModel.GetPlayer(_playerId)?.EntitiesCountByCategoryOnBase(category, _baseId)
        ?? 0;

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

    /// <summary>The resources a tab may list, and the one it lists even when the shown base holds none.</summary>
    static (EntityType Always, EntityType[] Others) GetResourceLotsInStoreTab(ProductCategory tab) =>
        tab switch
        {
            ProductCategory.UNIQUE => (
                EntityType.Minibot,
                [EntityType.Resource9, EntityType.Resource10, EntityType.Resource11]
            ),
            ProductCategory.BASIC => (
                EntityType.Microchip,
                [
                    .. Enumerable.Range((int)EntityType.Resource1, 8).Select(type => (EntityType)type),
                    .. Enumerable.Range((int)EntityType.Resource12, 8).Select(type => (EntityType)type),
                ]
            ),
            _ => (EntityType.None, []),
        };

    static IEnumerable<EntityType> ResourceCandidates(ProductCategory tab)
    {
        var (always, others) = GetResourceLotsInStoreTab(tab);
        if (always == EntityType.None)
            yield break;
        yield return always;
        if (BaseView2.ShownBase is not { } shown)
            yield break;
        foreach (var type in others)
            if (shown.EntitiesCountOnBase(type) >= 1)
                yield return type;
    }

    /// <summary>The shells a tab lists, by category, then sector, then type.</summary>
    List<ShopCountableLot> GetShellLotsInStoreByType(ProductCategory tab, WeaponCategory shellFilter)
    {
        IEnumerable<EntityType> types =
            tab == ProductCategory.ALL_COUNTABLES
                ? _entities?.Quantities.Keys.ToList() ?? []
                : Entity.ReturnAllEntityTypeByCategory(EntityCategory.Shell);
        var lots = new List<ShopCountableLot>();
        foreach (var type in types)
        {
            if (GetEntitiesCount(type) is var count && count == 0)
                continue;
            var lot = new ShopCountableLot(type, count, _isInShop);
            if (ShellKept(type, tab, shellFilter))
                lots.Add(lot);
            else
                lot.Destroy();
        }
        lots.Sort(SortShells);
        return lots;
    }

    static bool ShellKept(EntityType type, ProductCategory tab, WeaponCategory shellFilter)
    {
        var weapon = WeaponConfig.Instance?.GetConfig(type);
        bool unique = weapon?.sector == WeaponSector.Unique;
        if (tab == ProductCategory.BASIC && weapon != null && unique)
            return false;
        if (tab == ProductCategory.UNIQUE && weapon != null && !unique)
            return false;
        return shellFilter == WeaponCategory.NONE || (weapon != null && weapon.category == shellFilter);
    }

    static int SortShells(ShopLot a, ShopLot b)
    {
        int byCategory = ShellConfig.GetWeaponCategory(a.Type).CompareTo(ShellConfig.GetWeaponCategory(b.Type));
        if (byCategory != 0)
            return byCategory;
        int bySector = ShellConfig.GetShellSector(a.Type).CompareTo(ShellConfig.GetShellSector(b.Type));
        return bySector != 0 ? bySector : ((int)a.Type).CompareTo((int)b.Type);
    }

    void AddCountableStoreItems(bool initial, ProductCategory tab)
    {
        var list = GetShellLotsInStoreByType(tab, _shellFilter);
        if (!_showOnlyShells)
        {
            var candidates = ResourceCandidates(tab)
                .Select(type => new ShopCountableLot(type, GetEntitiesCount(type), isInShop: true))
                .ToList();
            foreach (var candidate in candidates)
                if (candidate.Count > 0 || candidate.Type is EntityType.Minibot or EntityType.Microchip)
                    list.Insert(0, new ShopCountableLot(candidate.Type, candidate.Count, isInShop: true));
            Release(candidates);
        }
        UpdatePagination(list.Count, initial);
        _emptyStorageTip?.SetActive(list.Sum(lot => (long)lot.Count) == 0);
        AddShellsSeparatorToStore(list);
    }

    void AddShellsSeparatorToStore(List<ShopCountableLot> list)
    {
        _slotViewsIdentifyable.Select(slot => slot.SceneObject).SetAllActive(false);
        var slice = PageSlice(list);
        ClearAll();
        _countableLots = list;
        if (_endlessScrollEnabled)
        {
            if (_itemsGrid != null && _storePanel != null)
                _countablesScroll.Refill(
                    _countableLots,
                    _countableItemViewTemplate,
                    _storePanel,
                    _itemsGrid,
                    _paginationPageSize,
                    _startScrollHlp,
                    _endScrollHlp
                );
            return;
        }
        if (CountablesParent is not { } parent)
            return;
        AppUtils.AdjustViewsCount(_slotViewsCountable, parent.SceneObject, _countableItemViewTemplate, slice.Count);
        for (int i = 0; i < slice.Count; i++)
        {
            var slot = _slotViewsCountable[i];
            slot.SceneObject.SetActive(true);
            slot.Transform.LocalScale = Vector3.One;
            SetCountableItem(slice[i], slot);
        }
        Reposition(parent);
    }

    void SetCountableItem(ShopCountableLot lot, StorageSlotView slot)
    {
        if (!_isInShop)
        {
            slot.Init(lot, _draggingEnabled, OnItemDropped, OnItemClick);
            return;
        }
        slot.Init(lot, _draggingEnabled, _onItemDropped, _onItemClick);
        (slot as ShopSlotView)?.ShowInUserStorage();
    }

    void AddImproveStoreItems(bool initial)
    {
        var list = new List<ShopLot>();
        var cards = Cards;
        if (_showFreeCards && cards != null)
            foreach (var type in new[] { EntityType.Artifact, EntityType.Improve, EntityType.Officer })
                AddCards(list, cards.GetCardsByType(type), _isInShop);
        if (_showInUseCards && PlayerModel.GetPlayer(_playerId) is { } player)
            foreach (var type in new[] { EntityType.Artifact, EntityType.Improve, EntityType.Officer })
                AddCards(list, player.GetUsedIdentifables(type), isInShop: true);
        if (_showFreeCards && cards != null)
        {
            AddCards(list, cards.GetCardsByType(EntityType.Boss), _isInShop);
            AddCards(list, cards.GetCardsByType(EntityType.QuestCard), _isInShop);
            if (_identifyableBuffTypeFilter == null && GetEntitiesCount(EntityType.Surprise) is > 0 and var boxes)
                list.Add(new ShopCountableLot(EntityType.Surprise, boxes, _isInShop));
            AddCards(list, cards.GetCardsByType(EntityType.Contract), _isInShop);
        }
        list.Sort(CompareLots);

        UpdatePagination(list.Count, initial);
        var slice = PageSlice(list);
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
        _emptyStorageTip?.SetActive(list.Count == 0);
        if (IdentifyablesParent is { } cardsParent)
            Reposition(cardsParent);
    }

    void AddCards(List<ShopLot> list, IEnumerable<CardModel> cards, bool isInShop)
    {
        foreach (var card in cards)
            if (CardPasses(card))
                list.Add(new ShopCardLot(card, isInShop));
    }

    bool CardPasses(CardModel card) =>
        (_identifyableEntityTypeFilter == null || _identifyableEntityTypeFilter.Contains(card.EnhancementCardType))
        && (_identifyableBuffTypeFilter == null || card.HasBuffsOfType(_identifyableBuffTypeFilter));

    /// <summary>Cards first, in the card list's order; the surprise boxes after them.</summary>
    static int CompareLots(ShopLot a, ShopLot b) =>
        (a, b) switch
        {
            (ShopCardLot { Card: { } x }, ShopCardLot { Card: { } y }) => CardHolderView.CompareCards(x, y),
            (ShopCardLot, _) => -1,
            (_, ShopCardLot) => 1,
            _ => 0,
        };

    void SetIdentifyableItem(ShopLot lot, StorageSlotView slot) =>
        slot.Init(lot, _draggingEnabled, _onItemDropped, _onItemClick);

    /// <summary>With paging on, the lots of the current page; otherwise all of them.</summary>
    List<T> PageSlice<T>(List<T> list)
    {
        if (!_paginationEnabled || _pagination == null)
            return list;
        int start = Math.Min(_pagination.CurrPage * _paginationPageSize, list.Count);
        return list.GetRange(start, Math.Min(_paginationPageSize, list.Count - start));
    }

    void UpdatePagination(int itemsCount, bool initial)
    {
        if (_pagination == null)
            return;
        int page = _pagination.CurrPage;
        if (initial)
        {
            _paginationEnabled = itemsCount >= _paginationEnablingTreshold;
            _pagination.SceneObject.SetActive(_paginationEnabled);
            page = 0;
        }
        if (_paginationEnabled)
            _pagination.SetPagesCount(Maths.Ceiling(itemsCount / (float)_paginationPageSize), page);
        _prevShownPage = _pagination.CurrPage;
    }

    public void OnPageChanged(int page)
    {
        if (page == _prevShownPage)
            return;
        _prevShownPage = page;
        UpdateAll(initial: false);
    }

    void InitShellsFilters(bool initial)
    {
        var held = GetShellLotsInStoreByType(ProductCategory.ALL_SHELLS, WeaponCategory.NONE);
        var types = held.Select(lot => lot.Type).ToList();
        Release(held);
        var categories = Enum.GetValues<WeaponCategory>();
        if (_shellCategorySelection != null)
        {
            var icons = categories
                .Select(category =>
                    category == WeaponCategory.NONE ? "" : AtlasManager.GetWeaponCategoryPicName(category)
                )
                .ToList();
            var texts = categories
                .Select(category =>
                    category == WeaponCategory.NONE
                        ? QuorvaneLocalization.getValue("ALL")
                        : QuorvaneLocalization.GetWeaponCategoryName(category)
                )
                .ToList();
            var counts = categories
                .Select(category => (Func<string>?)AddToCounts(types, category, ShellKind.Both))
                .ToList();
            CardHolderView.Fill(_shellCategorySelection, icons, texts, counts, initial);
        }
        if (_premiumShellSelection != null)
        {
            List<string> texts =
            [
                QuorvaneLocalization.getValue("ALL"),
                QuorvaneLocalization.getValue("SHOP_TAB_BASE"),
                QuorvaneLocalization.getValue("SHOP_TAB_UNIQUE"),
            ];
            List<Func<string>?> counts =
            [
                AddToCounts(types, WeaponCategory.NONE, ShellKind.Both),
                AddToCounts(types, WeaponCategory.NONE, ShellKind.Common),
                AddToCounts(types, WeaponCategory.NONE, ShellKind.Unique),
            ];
            CardHolderView.Fill(_premiumShellSelection, null, texts, counts, initial);
        }
    }

    enum ShellKind
    {
        Both,
        Common,
        Unique,
    }

    /// <summary>Counts kinds of shells held, not their units.</summary>
    static Func<string> AddToCounts(List<EntityType> types, WeaponCategory category, ShellKind kind) =>
        () =>
            types
                .Count(type =>
                    WeaponConfig.Instance?.GetConfig(type) is { } weapon
                    && (category == WeaponCategory.NONE || weapon.category == category)
                    && kind switch
                    {
                        ShellKind.Common => weapon.sector != WeaponSector.Unique,
                        ShellKind.Unique => weapon.sector == WeaponSector.Unique,
                        _ => true,
                    }
                )
                .ToString(CultureInfo.InvariantCulture);

    void InitIdentifyableFilters(bool initial)
    {
        if (initial)
            (_identifyableEntityTypeFilter, _identifyableBuffTypeFilter) = (null, null);
        if (PlayerModel.GetPlayer(_playerId)?.Cards is { } cards)
            CardHolderView.InitSelection(cards, _cardTypeSelection, _buffTypeSelection, initial);
        UpdateBuffTypesComboboxVisibility();
    }

    void UpdateBuffTypesComboboxVisibility() =>
        _buffTypeSelection?.SceneObject.SetActive(
            CardHolderView.ContainsCardWithBuffs(CardHolderView.GetCardTypeFilter(_cardTypeSelection))
        );

    public void OnShellCategorySelectionChange()
    {
        int index = _shellCategorySelection?.SelectedInd ?? -1;
        var categories = Enum.GetValues<WeaponCategory>();
        UpdateFilter(index >= 0 && index < categories.Length ? categories[index] : WeaponCategory.NONE);
    }

    public void OnPremiumOrCommonSelectionChange() =>
        UpdateFilter(
            _premiumShellSelection?.SelectedInd switch
            {
                1 => ProductCategory.BASIC,
                2 => ProductCategory.UNIQUE,
                _ => ProductCategory.ALL_SHELLS,
            }
        );

    public void OnBuffsTypeSelectionChanged() =>
        UpdateFilter(CardHolderView.GetSelectedBuffTypeFilter(_buffTypeSelection));

    public void OnCardTypeSelectionChanged()
    {
        var types = CardHolderView.GetCardTypeFilter(_cardTypeSelection);
        if (!CardHolderView.ContainsCardWithBuffs(types))
        {
            _buffTypeSelection?.SetSelected(0);
            _identifyableBuffTypeFilter = null;
        }
        UpdateFilter(types);
    }

    void UpdateShellsCountAndCap()
    {
        bool cards = _tab == ProductCategory.IMPROVE;
        int count,
            capacity;
        if (cards)
        {
            var player = PlayerModel.GetPlayer(_playerId);
            (count, capacity) = (player?.CurrInventoryItemsCount ?? 0, player?.CurrCardsCapacity ?? 0);
        }
        else
            (count, capacity) = (
                GetEntitiesCount(EntityCategory.Shell),
                BaseModel?.GetStorageCapacity(EntityCategory.Shell) ?? 0
            );
        shellsCountAndCapParent?.SetActive(!cards);
        improvesCountAndCapPic?.SceneObject.SetActive(cards);
        improvesParent?.SetActive(cards);
        shellsCountAndCap?.Text = CountAndCapacity(count, capacity);
    }

    /// <summary>The count over its capacity, the count in red once it is beyond it.</summary>
    public static string CountAndCapacity(int count, int capacity) =>
        capacity < count
            ? string.Create(CultureInfo.InvariantCulture, $"[FF9A9A]{count}[-][FF9900]/[-] {capacity}")
            : string.Create(CultureInfo.InvariantCulture, $"{count}[FF9900]/[-] {capacity}");

    void UpdateMinibotsSeparateView()
    {
        _minibotsCountAndCap?.Text = BaseModel is { } home
            ? string.Create(
                CultureInfo.InvariantCulture,
                $"{_shownMinibots.IntValue}/{home.GetStorageCapacity(EntityCategory.Minibot)}"
            )
            : "???/???";
        UpdateMinibotsDraggable(force: true);
    }

    /// <summary>A minibot slot of its own, apart from the lists, from which minibots are always dragged.</summary>
    void UpdateMinibotsDraggable(bool force) =>
        StorageSlotView.KeepOne(
            _minibotsDraggableTemplate,
            _minibotsDraggableParent ?? SceneObject,
            ref _minibotsDraggable,
            force,
            slot =>
            {
                slot.SceneObject.SetActive(_dataExists);
                if (BaseModel != null && _dataExists)
                    slot.Init(
                        new ShopCountableLot(EntityType.Minibot, GetEntitiesCount(EntityType.Minibot), _isInShop),
                        _draggingEnabled,
                        OnItemDropped,
                        OnItemClick
                    );
            }
        );

    void UpdateIndissolables()
    {
        _observedBaseChangedCurrLoop = false;
        if (_shownMinibots.IsChanging)
        {
            _minibotsIncrementing?.SetActive(_shownMinibots.FloatValue < _shownMinibots.IntTargetValue);
            _minibotsDecrementing?.SetActive(_shownMinibots.FloatValue > _shownMinibots.IntTargetValue);
            _shownMinibots.Update();
            UpdateMinibotsLabel();
        }
        else
        {
            _minibotsIncrementing?.SetActive(false);
            _minibotsDecrementing?.SetActive(false);
        }
    }

    void UpdateMinibotsLabel()
    {
        if (_minibotsCountAndCap != null && BaseModel is { } home)
            _minibotsCountAndCap.Text = string.Create(
                CultureInfo.InvariantCulture,
                $"{_shownMinibots.IntValue}/{home.GetStorageCapacity(EntityCategory.Minibot)}"
            );
    }

    public void OnItemClick(ShopLot lot)
    {
        if (!_clickingEnabled)
            return;
        if (_onItemClick != null)
            _onItemClick(lot);
        else if (lot is ShopCountableLot countable)
            WeaponInfoPopup.Show(countable.Type, countable.Count, _baseId, -1, false, _playerId);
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
        float y = 0;
        foreach (var transform in transforms)
        {
            transform.LocalPosition = new Vector3(0, y, 0);
            y -= WidgetUtils.CalculateRelativeWidgetBounds(transform).Size.Y;
        }
    }

    Component? CountablesParent => (Component?)_itemsGrid ?? _itemsTable;

    Component? IdentifyablesParent => (Component?)_identifyablesGrid ?? _identifyablesTable;

    public GridLayout? ItemsGrid(bool cards) => cards ? _identifyablesGrid : _itemsGrid;

    public TableLayout? ItemsTable(bool cards) => cards ? _identifyablesTable : _itemsTable;

    public Component? ItemsParent(bool cards) => cards ? IdentifyablesParent : CountablesParent;

    static void Reposition(Component parent)
    {
        if (parent is IRepositionable layout)
        {
            layout.Reposition();
            MainLoopInstance.RepositionAfterSmallDelay(layout);
        }
    }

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
        if (_dataExists)
            UpdateAll(initial: false);
    }

    protected override void DisableHook()
    {
        Unsubscribe();
        _pagination?.OnPageChanged -= OnPageChanged;
        ClearAll();
    }

    protected override void FrameTick()
    {
        UpdateMinibotsDraggable(force: false);
        UpdateIndissolables();
        if (!_endlessScrollEnabled || _storePanel == null)
            return;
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
