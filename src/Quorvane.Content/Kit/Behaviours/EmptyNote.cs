namespace Quorvane.Content;

/// <summary>Shows a note while a list has no items.</summary>
internal sealed class EmptyNote : Behaviour
{
    [Wired]
    internal Transform _items = null!;

    [Wired]
    internal SceneObject _note = null!;

    protected override void LateFrameTick()
    {
        var isEmpty = true;
        for (var i = 0; isEmpty && i < _items.ChildCount; i++)
            isEmpty = !_items.GetChild(i).SceneObject.IsActive;
        _note.SetActive(isEmpty);
    }
}
