/*
 * Keeps a window of rows around the visible part of a long list. At each interval DoDueAction
 * takes at most one step: add a batch above or below, remove some at one end, or close gaps
 * between rows. The content source makes and destroys the rows, while _items mirrors them from top
 * to bottom. That order must hold, since the visibility tests and the stacking rely on it.
 */
namespace Quorvane.Client.Interface;

/// <summary>A long list that keeps only the rows near its visible part, growing or shrinking by one batch a tick.</summary>
public class DynamicContentUIPanel : Behaviour
{
    [Wired]
    internal WidgetPanel _panel = null!;

    [Wired]
    internal ScrollView _draggablePanel = null!;

    /// <summary>Rows in a batch, and also the rows kept beyond each edge.</summary>
    internal int _spawnedItemsCount = 5;
    /// <summary>
    /// Keep this below _spawnedItemsCount. With 5 and 3, a removal leaves two hidden rows at that
    /// edge; if none were left, the next step would spawn them again.
    /// </summary>
    internal int _removedItemsCount = 3;
    internal float _delay = 1;

    [Wired(Optional = true)]
    internal Transform? _contentSourceTransform;
    IDynamicContentView? _contentSource;
    List<DynamicContentItem> _items = [];
    float _remainingTimeToUpdate;

    /// <summary>Forgets the rows without destroying them.</summary>
    public void Reset() => _items = [];

    protected override void CreateHook() =>
        _contentSource = _contentSourceTransform?.SceneObject.Get<IDynamicContentView>();

    protected override void EnableHook() => Reset();

    protected override void FrameTick()
    {
        // The remaining time starts at zero, so the first tick acts without waiting.
        _remainingTimeToUpdate -= Clock.Delta;
        if (_remainingTimeToUpdate > 0)
            return;
        _remainingTimeToUpdate = _delay;
        if (_contentSource != null)
            DoDueAction(_contentSource);
    }

    void DoDueAction(IDynamicContentView source)
    {
        // Also guards the indexing below: with more than 5 rows, both the fifth from the top and
        // the fifth from the bottom exist.
        var hasSpareRows = _items.Count > _spawnedItemsCount;
        // Adding is tried before removing, so that a gap in view is filled first. The first row is
        // hidden above only when its lower edge has passed the clip's top.
        if (_items.Count > 0 && !UpperThanVisible(_items[0]) && source.CanSpawnUp())
            SpawnUp(source);
        else if (_items.Count == 0 || (!LowerThanVisible(_items[^1]) && source.CanSpawnDown()))
            SpawnDown(source);
        else if (hasSpareRows && UpperThanVisible(_items[_spawnedItemsCount - 1]) && source.CanRemoveUp())
            _items = [.. _items.Skip(source.RemoveItemsUp(_removedItemsCount))];
        else if (hasSpareRows && LowerThanVisible(_items[^_spawnedItemsCount]) && source.CanRemoveDown())
            _items = [.. _items.SkipLast(source.RemoveItemsDown(_removedItemsCount))];
        else if (_items.Exists(item => item.ShouldBeRepositioned))
        {
            RepositionFromTop();
            // Records the new edges, without which the rows would count as moved at every later
            // step.
            _items.ForEach(item => item.OnReposition());
        }
    }

    void SpawnUp(IDynamicContentView source)
    {
        // The source yields the nearest row first, so inserting each at the front restores the
        // order: C, given B and then A, becomes A, B, C.
        foreach (var item in source.SpawnItemsUp(_spawnedItemsCount, this) ?? [])
            _items.Insert(0, item);
        // Stacks upwards from the last row, so that the new rows go on top and the rows already in
        // view aren't pushed down.
        RepositionFromBottom();
    }

    void SpawnDown(IDynamicContentView source)
    {
        var isFirstFill = _items.Count == 0;
        if (isFirstFill)
            _draggablePanel.ResetPosition();
        _items.AddRange(source.SpawnItemsDown(_spawnedItemsCount, this) ?? []);
        if (isFirstFill)
            _draggablePanel.ResetPosition();
        // The first row stays put and the new ones line up beneath it.
        RepositionFromTop();
    }

    void RepositionFromTop()
    {
        // Moves each row's top to the bottom of the one before: with that bottom at -100 and this
        // top at -130, the row rises by 30. Going downwards means the row before is already in its
        // final place.
        for (var i = 1; i < _items.Count; i++)
            _items[i].MoveUp(_items[i - 1].Bottom - _items[i].Top);
    }

    void RepositionFromBottom()
    {
        for (var i = _items.Count - 2; i >= 0; i--)
            _items[i].MoveUp(_items[i + 1].Top - _items[i].Bottom);
    }

    bool LowerThanVisible(DynamicContentItem row) => AboveCenter(row.TopMarker) < -_panel.ClipSize.Y / 2;

    /// <summary>
    /// With a clip 400 high, a row is above view once its lower edge is more than 200 over the
    /// clip's center.
    /// </summary>
    bool UpperThanVisible(DynamicContentItem row) => AboveCenter(row.BottomMarker) > _panel.ClipSize.Y / 2;

    float AboveCenter(Transform marker) => _panel.Transform.PointToLocal(marker.Position).Y - _panel.ClipCenter.Y;
}
