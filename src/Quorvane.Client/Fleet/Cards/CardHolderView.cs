using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Fleet;

/// <summary>
/// A list of the cards of one holder that pass a filter, with a free place shown for each officer and artifact place
/// left and one for the improves, sorted, counted against the capacities, and handing clicks and drops to its owner.
/// </summary>
public class CardHolderView : Behaviour, IObserver
{
    public const string PopupName = "General/CardHolderViewPopup";

    [Wired(Optional = true)]
    internal LabelWidget? _title;

    [Wired]
    internal StorageSlotView _itemTemplate = null!;

    /// <summary>The panel that scrolls the items; it goes back to its start when the list changes.</summary>
    [Wired(Optional = true)]
    internal ScrollView? _draggablePanel;

    [Wired(Optional = true)]
    internal GridLayout? _itemsParent;

    /// <summary>Holds the items where the list has no grid.</summary>
    [Wired(Optional = true)]
    internal TableLayout? _itemsParentTable;

    /// <summary>Pages of the list, where the list is paged.</summary>
    [Wired(Optional = true)]
    internal PaginationView? _pagination;

    /// <summary>Keeps only <see cref="_pageSize"/> views that follow the scrolling, instead of a view for each card.</summary>
    internal bool _endlessScroll;

    internal int _pageSize = 8;

    /// <summary>Stand at the first and the last item of a scrolling list, so that the scrolled area spans them all.</summary>
    [Wired(Optional = true)]
    internal Widget? _startScrollHelper,
        _endScrollHelper;

    [Wired(Optional = true)]
    internal SceneObject? _noItemsParent;

    [Wired(Optional = true)]
    internal LabelWidget? _artifactsCountAndLimit,
        _officersCountAndLimit,
        _improvesCountAndLimit,
        _inventoryCountAndLimit,
        _contractsCount;

    readonly List<StorageSlotView> _itemViews = [];
    readonly List<CardModel> _sortedModel = [];
    readonly List<ShopCardLot> _lots = [];
    bool _draggingEnabled;
    Action<DragDropContainer?, ShopCardLot>? _onDropped;
    bool _clickingEnabled;
    Action<ShopCardLot>? _onClicked;
    CardFilter _cardFilter = NoConstraints();
    readonly EndlessScroll<CardModel, StorageSlotView> _scroll;

    public CardHolderView() => _scroll = new(_itemViews, SetView);

    public IReadonlyCardsHolder? ShownCards { get; set; }
    public IReadOnlyList<StorageSlotView> ItemViews => _itemViews;
    public IReadOnlyList<CardModel> SortedModel => _sortedModel;

    /// <summary>Opens a list of cards in a window of its own, where a click explains a card.</summary>
    public static void Show(IReadonlyCardsHolder cards, string title)
    {
        var view = PopUpController.Instance.showPopUp(PopupName)?.Get<CardHolderView>();
        if (view == null)
            return;
        view.SetCardsHolder(cards, null, false, null, true, null);
        view._title?.Text = title;
    }

    public void SetCardsHolder(
        IReadonlyCardsHolder? shownCards,
        CardFilter? filter,
        bool draggingEnabled,
        Action<DragDropContainer?, ShopCardLot>? onDropped,
        bool clickingEnabled,
        Action<ShopCardLot>? onClicked
    )
    {
        ShownCards?.RemoveObserver(this);
        if (shownCards != null && SceneObject.IsActiveInScene)
            shownCards.AddObserver(this);
        bool changed = shownCards != ShownCards;
        ShownCards = shownCards;
        if (changed)
            ResetPanel();
        InitView(filter, draggingEnabled, onDropped, clickingEnabled, onClicked);
        if (shownCards == null)
            return;
        UpdateView();
        if (_pagination != null && !_endlessScroll)
        {
            _pagination.SetItemsCount(_sortedModel.Count, true);
            ShowItemsPage();
        }
    }

    public void InitView(
        CardFilter? filter,
        bool draggingEnabled,
        Action<DragDropContainer?, ShopCardLot>? onDropped,
        bool clickingEnabled,
        Action<ShopCardLot>? onClicked
    )
    {
        ResetPanel();
        (_draggingEnabled, _onDropped, _clickingEnabled, _onClicked) = (
            draggingEnabled,
            onDropped,
            clickingEnabled,
            onClicked
        );
        _itemTemplate.SceneObject.SetActive(false);
        SetFilter(filter);
    }

    public void SetFilter(CardFilter? filter)
    {
        _cardFilter = filter ?? NoConstraints();
        UpdateView();
        ResetPanel();
    }

    public void UpdateView()
    {
        if (ShownCards is not { } cards)
            return;
        _artifactsCountAndLimit?.Text = $"{cards.ArtifactsCount}/{cards.ArtifactsCapacity}";
        _officersCountAndLimit?.Text = $"{cards.OfficersCount}/{cards.OfficersCapacity}";
        _improvesCountAndLimit?.Text = $"{cards.ImprovesCount}/{cards.ImprovesCapacity}";
        _inventoryCountAndLimit?.Text = $"{PlayerModel.CurrPlayer?.CurrInventoryItemsCount ?? 0}/{cards.TotalCapacity}";
        _contractsCount?.Text = $"{cards.ContractsCount}";

        _sortedModel.Clear();
        _sortedModel.AddRange(cards.Where(_cardFilter.Contains));
        if (_cardFilter.ContainsByCardType(EntityType.Artifact))
            for (int i = cards.ArtifactsCount; i < cards.ArtifactsCapacity; i++)
                _sortedModel.Add(new ArtefactModel(-1, ""));
        if (_cardFilter.ContainsByCardType(EntityType.Officer))
            for (int i = cards.OfficersCount; i < cards.OfficersCapacity; i++)
                _sortedModel.Add(new OfficerModel(-1, "", -1, -1, false));
        // However many improve places are free, one stands for them all.
        if (_cardFilter.ContainsByCardType(EntityType.Improve) && cards.ImprovesCount < cards.ImprovesCapacity)
            _sortedModel.Add(new ImproveModel(-1, "", -1, -1, false));
        _sortedModel.Sort(CardLists.CompareCards);
        _noItemsParent?.SetActive(_sortedModel.Count == 0);
        if (Scrolls)
        {
            ReleaseLots();
            _scroll.Refill(
                _sortedModel,
                _itemTemplate,
                _draggablePanel!,
                _itemsParent!,
                _pageSize,
                _startScrollHelper,
                _endScrollHelper
            );
            return;
        }
        _pagination?.SetItemsCount(_sortedModel.Count, false);
        ShowItemsPage();
    }

    bool Scrolls => _endlessScroll && _itemsParent != null && _draggablePanel != null;

    void ShowItemsPage()
    {
        var parent = (Component?)_itemsParent ?? _itemsParentTable;
        if (parent == null)
            return;
        ReleaseLots();
        int start = _pagination != null ? Math.Clamp(_pagination.StartInd, 0, _sortedModel.Count) : 0;
        int count =
            _pagination != null
                ? Math.Clamp(_pagination.CurrPageItemsCount, 0, _sortedModel.Count - start)
                : _sortedModel.Count;
        AppUtils.AdjustViewsCount(_itemViews, parent.SceneObject, _itemTemplate, count, true);
        for (int i = 0; i < count; i++)
            SetView(_sortedModel[start + i], _itemViews[i]);
        var layout = (IRepositionable)parent;
        MainLoopInstance.RepositionAfterSmallDelay(layout);
        layout.Reposition();
    }

    void OnPageChanged(int page)
    {
        ShowItemsPage();
        ResetPanel();
    }

    void ResetPanel() => _draggablePanel?.ResetPosition();

    void SetView(CardModel model, StorageSlotView view)
    {
        var lot = new ShopCardLot(model, isInShop: false);
        _lots.Add(lot);
        view.Init(lot, _draggingEnabled && model.id != -1, OnItemDropped, OnItemClicked);
    }

    void ReleaseLots()
    {
        foreach (var lot in _lots)
            lot.Destroy();
        _lots.Clear();
    }

    /// <summary>A dragged card destroys its tile, so the list is drawn again, or its window refilled at once.</summary>
    public void UpdateAfterDragging()
    {
        if (!_draggingEnabled)
            return;
        if (Scrolls)
            _scroll.Follow(_sortedModel, _itemTemplate, _draggablePanel!, _itemsParent!, _pageSize, force: true);
        else
            UpdateView();
    }

    protected override void FrameTick()
    {
        if (Scrolls && ShownCards != null)
            _scroll.Follow(_sortedModel, _itemTemplate, _draggablePanel!, _itemsParent!, _pageSize);
    }

    void OnItemDropped(DragDropContainer? target, ShopLot lot)
    {
        if (lot is ShopCardLot card)
            _onDropped?.Invoke(target, card);
    }

    void OnItemClicked(ShopLot lot)
    {
        // A free place is no card; a surprise box has no id either, but opens from its information.
        if (!_clickingEnabled || lot is not ShopCardLot card || card is { Card.id: -1, Name: "" })
            return;
        if (_onClicked != null)
            _onClicked(card);
        else
            ShopItemInfoPopup.ShowIdentifiableInfo(card);
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    void IObserver.UpdateData(IObservable data) => UpdateView();

    protected override void EnableHook()
    {
        ShownCards?.AddObserver(this);
        UpdateView();
        _pagination?.OnPageChanged += OnPageChanged;
    }

    protected override void DisableHook()
    {
        ShownCards?.RemoveObserver(this);
        _pagination?.OnPageChanged -= OnPageChanged;
    }

    protected override void DestroyHook() => ReleaseLots();

    static CardFilter NoConstraints() => new(null, null, CardFilter.AllCards, null);
}
