/*
 * Turns a bound collection into item views, one for each element, kept in _items in the
 * collection's order. A change reaches DataHasChanged, and ShowItems then creates, places and
 * fills the items one after another and removes those left over. Each place is worked out from the
 * item before it, so the order of these steps matters. Where that item still measures zero, one
 * delayed pass places the whole list again. Subclasses can change how an item is made, measured or
 * filled.
 */
using System.Collections;
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Shows a bound collection as a column or a row of copies of an item template, reused by position.</summary>
public class DataListObserverBehaviour : BaseRecursiveDataTypeObserverBehaviour<object>
{
    const float SecondsUntilMeasurable = 0.3f;

    public bool AddIndToName;

    [Wired]
    internal SceneObject _itemTemplate = null!;
    internal Vector2 _itemOffset = Vector2.Zero;
    internal float _itemSpaceOffset = 0;
    internal bool _isVerticalDirection = true;
    internal List<SceneObject> _items = [];

    /// <summary>
    /// Set while a delayed pass is pending or running, so that many unmeasured items ask for only
    /// one.
    /// </summary>
    bool _waitAndPlaceAllItemsInProgress;

    public override void DataHasChanged(string key, object? data)
    {
        if (!string.IsNullOrEmpty(key))
            ShowItems(data);
    }

    /// <summary>
    /// The key only has to be non-empty to get past the check in DataHasChanged.
    /// </summary>
    public void UpdateDataManually(object? data) => DataHasChanged(".", data);

    public void SetItemTemplate(SceneObject template) => _itemTemplate = template;

    public void ApplyForAnother(DataListObserverBehaviour behaviour)
    {
        behaviour.EventName = EventName;
        behaviour._itemTemplate = _itemTemplate;
        behaviour._itemOffset = _itemOffset;
        behaviour._itemSpaceOffset = _itemSpaceOffset;
        behaviour._isVerticalDirection = _isVerticalDirection;
    }

    public virtual SceneObject CreateItemByItemData(object? itemData, int ind)
    {
        var item = WidgetTools.AddChild(SceneObject, _itemTemplate);
        if (AddIndToName)
            item.Name = $"{ind:000}{item.Name}";
        item.SetActive(true);
        return item;
    }

    public virtual Bounds calculateRelativeWidgetBounds(Transform trChild) =>
        WidgetUtils.CalculateRelativeWidgetBounds(trChild);

    public virtual void placeItem(SceneObject item, SceneObject? previousItem)
    {
        var place = previousItem is null ? _itemOffset : PlaceAfter(previousItem.Transform);
        item.Transform.LocalScale = Vector3.One;
        item.Transform.LocalPosition = new Vector3(place, item.Transform.LocalPosition.Z);
    }

    public void removeItem(SceneObject item)
    {
        // Destruction waits for the end of the frame, and no layout should count the item until then.
        item.SetActive(false);
        item.Destroy();
    }

    /// <summary>Places all items again a little later, when their widgets can be measured.</summary>
    public void WaitAndPlaceAllItems()
    {
        if (_waitAndPlaceAllItemsInProgress || SceneObject.GetInParents<WidgetRoot>() is not { } root)
            return;

        _waitAndPlaceAllItemsInProgress = true;
        root.CallLater(PlaceAllItems, SecondsUntilMeasurable);
    }

    protected void ShowItems(object? data)
    {
        var count = 0;
        // Null counts as an empty collection and so removes every item.
        foreach (var element in (IEnumerable?)data ?? Array.Empty<object>())
        {
            if (count >= _items.Count)
                _items.Add(CreateItemByItemData(element, count));
            // The item before this one was filled in the previous turn, so its measured size can
            // already include its new content.
            PlaceItemAt(count);
            FillItem(_items[count++], element);
        }

        // Goes backwards so that a removal doesn't shift the items still to go: with five items
        // and three elements, positions 4 and 3 are removed.
        for (var i = _items.Count - 1; i >= count; i--)
        {
            removeItem(_items[i]);
            _items.RemoveAt(i);
        }
    }

    protected virtual void FillItem(SceneObject item, object? element) => SetValueToListener(element, item);

    /// <summary>Lets the enclosing layouts, and then the list's own, take in the new items.</summary>
    protected void RepositionLayouts()
    {
        SceneObject.SendUp(nameof(IRepositionable.Reposition));
        SceneObject.Send(nameof(IRepositionable.Reposition));
    }

    Vector2 PlaceAfter(Transform previous)
    {
        var size = calculateRelativeWidgetBounds(previous).Size;
        if (size == Vector3.Zero)
            WaitAndPlaceAllItems();

        // In a vertical list, with the previous item at Y -10, a height of 40 and a spacing of 5,
        // the next Y is -10 - 40 - 5 = -55, while X stays at the list's offset.
        return _isVerticalDirection
            ? _itemOffset with
            {
                Y = previous.LocalPosition.Y - size.Y - _itemSpaceOffset,
            }
            : _itemOffset with
            {
                X = previous.LocalPosition.X + size.X + _itemSpaceOffset,
            };
    }

    void PlaceItemAt(int index) => placeItem(_items[index], index > 0 ? _items[index - 1] : null);

    void PlaceAllItems()
    {
        if (!this.Exists())
            return;

        for (var i = 0; i < _items.Count; i++)
            PlaceItemAt(i);
        SceneObject.Get<ScrollView>()?.UpdateScrollBars();
        // Cleared last: an item that still measures zero asks for another pass during the loop,
        // and clearing the flag before it would let the passes repeat without end.
        _waitAndPlaceAllItemsInProgress = false;
    }
}
