namespace Quorvane.Client.Trade;

/// <summary>
/// The goods of a base as tiles: in the shop those it takes, with the player's cards on the IMPROVE tab, a tap
/// offering an item to the shop; at a starbase its shells in stock, which are dragged onto a cannon or pressed.
/// </summary>
public class StorageView : Behaviour
{
    [Wired]
    internal GridLayout _grid = null!;

    [Wired]
    internal StorageSlotView _slotTemplate = null!;

    [Wired(Optional = true)]
    internal SceneObject? _emptyParent;

    readonly List<StorageSlotView> _slots = [];
    readonly List<ShopLot> _lots = [];
    ProductCategory _tab;
    long _baseId;
    long _playerId = -1;
    bool _draggingEnabled;
    Action<DragDropContainer?, ShopLot>? _onDrop;
    Action<ShopLot>? _onClick;

    public IReadOnlyList<StorageSlotView> Slots => _slots;

    /// <summary>The shop's storage of the current player's base, on a tab.</summary>
    public void Show(ProductCategory tab, long baseId, Action<ShopLot>? onClick)
    {
        (_tab, _baseId, _playerId, _draggingEnabled, _onDrop, _onClick) = (tab, baseId, -1, false, null, onClick);
        UpdateData();
    }

    /// <summary>The shells in stock on a player's base; the handlers hear of a tile dropped somewhere or pressed.</summary>
    public void Show(
        long baseId,
        long playerId,
        bool draggingEnabled,
        Action<DragDropContainer?, ShopLot>? onDrop,
        Action<ShopLot>? onPressed
    )
    {
        (_tab, _baseId, _playerId, _draggingEnabled, _onDrop, _onClick) = (
            ProductCategory.ALL_SHELLS,
            baseId,
            playerId,
            draggingEnabled,
            onDrop,
            onPressed
        );
        UpdateData();
    }

    public void UpdateTab(ProductCategory tab)
    {
        _tab = tab;
        UpdateData();
    }

    public void UpdateAsteroid(long baseId)
    {
        _baseId = baseId;
        UpdateData();
    }

    /// <summary>Draws the storage again from the base and the player's cards.</summary>
    public void UpdateData()
    {
        foreach (var lot in _lots)
            lot.Destroy();
        _lots.Clear();
        _lots.AddRange(
            _tab switch
            {
                ProductCategory.IMPROVE => Cards(),
                ProductCategory.ALL_SHELLS when _playerId >= 0 => Shells(),
                _ => Countables(),
            }
        );
        while (_slots.Count < _lots.Count)
            _slots.Add(_slotTemplate.Copy(_grid.Transform));
        for (int i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            slot.SceneObject.Name = $"Item{i:D3}";
            if (i < _lots.Count)
                slot.Init(_lots[i], _draggingEnabled, _onDrop, _onClick);
            else
                slot.SceneObject.SetActive(false);
        }
        _emptyParent?.SetActive(_lots.Count == 0);
        _grid.Reposition();
    }

    protected override void EnableHook() => _slotTemplate.SceneObject.SetActive(false);

    protected override void DestroyHook()
    {
        foreach (var lot in _lots)
            lot.Destroy();
        _lots.Clear();
    }

    IEnumerable<ShopLot> Countables()
    {
        var home = PlayerModel.Current.GetBaseModel(_baseId);
        if (home is null)
            yield break;
        foreach (var type in MarketConfig.Instance.lotConfigs.Keys.Where(ShopController2.CanBeSoldInShop))
            if (home.EntitiesCountOnBase(type) is > 0 and var count)
                yield return new ShopCountableLot(type, count, isInShop: true);
    }

    /// <summary>The shells in stock on the player's base, in the order of their types.</summary>
    IEnumerable<ShopLot> Shells()
    {
        if (PlayerModel.GetPlayer(_playerId)?.GetBaseModel(_baseId) is not { } home)
            yield break;
        foreach (
            var type in home.CountableEntitiesOnBase()
                .Where(type => Entity.EntityTypeToCategory(type) == EntityCategory.Shell)
                .Order()
        )
            if (home.EntitiesCountOnBase(type) is > 0 and var count)
                yield return new ShopCountableLot(type, count, isInShop: false);
    }

    static IEnumerable<ShopLot> Cards() =>
        new[] { EntityType.Officer, EntityType.Improve, EntityType.Artifact, EntityType.Contract }
            .SelectMany(PlayerModel.Current.Cards.GetCardsByType)
            .Select(card => new ShopCardLot(card, isInShop: true));
}
