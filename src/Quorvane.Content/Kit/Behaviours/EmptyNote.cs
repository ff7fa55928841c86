namespace Quorvane.Content;

/// <summary>Shows a note while a list has no items.</summary>
internal sealed class EmptyNote : Behaviour
{
    [Wired]
    internal Transform _items = null!;

    [Wired]
    internal SceneObject _note = null!;

    /// <summary>Objects that stand among the items for a while without being items, such as a button at the list's end.</summary>
    internal readonly List<SceneObject> _guests = [];

    protected override void LateFrameTick()
    {
        var isEmpty = true;
        for (var i = 0; isEmpty && i < _items.ChildCount; i++)
        {
            var child = _items.GetChild(i).SceneObject;
            isEmpty = !child.IsActive || _guests.Contains(child);
        }
        _note.SetActive(isEmpty);
    }
}
