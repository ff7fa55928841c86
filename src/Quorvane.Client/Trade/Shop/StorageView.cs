/*
 * Shows a base's shells as a grid of reusable slots. Show stores the base, player and handlers,
 * then UpdateData reads the stock and fills the tiles; call UpdateData again after the stock
 * changes. Enabling the view also refreshes it, with whatever Show stored last.
 */
namespace Quorvane.Client.Trade;

/// <summary>The shells in stock on a base, as tiles that can be pressed or dragged onto a ship or cannon.</summary>
public class StorageView : Behaviour
{
    [Wired]
    internal StorageSlotView _slotTemplate = null!;

    [Wired]
    internal ChildLayout _grid = null!;

    readonly List<StorageSlotView> _shownSlots = [];
    /// <summary>
    /// Both stay -1 until Show is called, though EnableHook may already run UpdateData before that.
    /// </summary>
    long _baseId = -1,
        _playerId = -1;
    bool _draggingEnabled;
    Action<DragDropContainer?, ShopLot>? _onDrop;
    Action<ShopLot>? _onPressed;

    public IReadOnlyList<StorageSlotView> ShownSlots => _shownSlots;

    /// <summary>Shows the shells of the given base; the handlers hear of a tile dropped somewhere or pressed.</summary>
    public void Show(
        long baseId,
        long playerId,
        bool draggingEnabled,
        Action<DragDropContainer?, ShopLot>? onDrop,
        Action<ShopLot>? onPressed
    )
    {
        (_baseId, _playerId, _draggingEnabled, _onDrop, _onPressed) = (
            baseId,
            playerId,
            draggingEnabled,
            onDrop,
            onPressed
        );
        UpdateData();
    }

    public void UpdateData()
    {
        // When the player or base is not found, the tiles already shown stay untouched.
        if (PlayerModel.GetPlayer(_playerId)?.GetBaseModel(_baseId) is not { } home)
            return;
        // Types with no stock get no tile, and sorting by type keeps the tiles in the same order
        // between refreshes.
        List<ShopCountableLot> lots =
        [
            .. home.CountableEntitiesOnBase()
                .Where(type =>
                    Entity.EntityTypeToCategory(type) == EntityCategory.Shell && home.EntitiesCountOnBase(type) > 0
                )
                .Order()
                .Select(type => new ShopCountableLot(type, home.EntitiesCountOnBase(type), false)),
        ];
        // Matches the number of slots to the lots, so the loop below can index both lists alike.
        AppUtils.AdjustViewsCount(_shownSlots, _grid.SceneObject, _slotTemplate, lots.Count, sortedNames: true);
        for (int i = 0; i < lots.Count; i++)
            _shownSlots[i].Init(lots[i], _draggingEnabled, _onDrop, _onPressed);
        _grid.Reposition();
        MainLoopInstance.RepositionAfterSmallDelay(_grid);
    }

    protected override void EnableHook()
    {
        _slotTemplate.SceneObject.SetActive(false);
        UpdateData();
    }
}
