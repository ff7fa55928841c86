namespace Quorvane.Client.Trade;

/// <summary>
/// The storage half of the shop: the goods of the shown base that the shop takes, and the player's cards on the
/// IMPROVE tab; a tap offers the item to the shop.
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
    Action<ShopLot>? _onClick;

    public IReadOnlyList<StorageSlotView> Slots => _slots;

    public void Show(ProductCategory tab, long baseId, Action<ShopLot>? onClick)
    {
        (_tab, _baseId, _onClick) = (tab, baseId, onClick);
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
        _lots.AddRange(_tab == ProductCategory.IMPROVE ? Cards() : Countables());
        while (_slots.Count < _lots.Count)
            _slots.Add(_slotTemplate.Copy(_grid.Transform));
        for (int i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            slot.SceneObject.Name = $"Item{i:D3}";
            if (i < _lots.Count)
                slot.Init(_lots[i], draggingEnabled: false, onDragDrop: null, _onClick);
            else
                slot.SceneObject.SetActive(false);
        }
        _emptyParent?.SetActive(_lots.Count == 0);
        _grid.Reposition();
    }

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

    static IEnumerable<ShopLot> Cards() =>
        new[] { EntityType.Officer, EntityType.Improve, EntityType.Artifact, EntityType.Contract }
            .SelectMany(PlayerModel.Current.Cards.GetCardsByType)
            .Select(card => new ShopCardLot(card, isInShop: true));
}
