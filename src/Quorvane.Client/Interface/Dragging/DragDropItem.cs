using System.Collections;
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>An item that the pointer lifts out of its list and drops into a container, or back.</summary>
public class DragDropItem : Behaviour
{
    const int LeftButton = -1;

    internal bool _destroyAfterDrop;
    internal List<Behaviour> _disableOnDrag = [];
    internal List<SceneObject> _deactivateOnDrag = [];

    /// <summary>Added to the pointer, in pixels; z is the item's depth while it is dragged.</summary>
    internal Vector3 _onDragShift;
    bool mSticky;
    Transform? mParent;

    /// <summary>Raised after every drop, without a container when the item went back.</summary>
    public event Action<DragDropContainer?>? OnDrop;
    public event Action<Vector2>? OnDragging;

    public bool mIsDragging
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _disableOnDrag.ForEach(behaviour => behaviour.Enabled = !value);
            _deactivateOnDrag.SetAllActive(!value);
        }
    }

    public void OnPress(bool pressed)
    {
        if (!Enabled)
            return;
        KeepPressSticky(pressed);
        var wasDragged = mIsDragging;
        mIsDragging = false;

        // Without its collider the item lets the pointer find what lies beneath.
        SceneObject.Get<Collider>()?.Enabled = !pressed;
        if (!pressed && (wasDragged || Transform.Parent == DragRoot.Current))
            Drop();
        if (this.Exists() && Transform.Parent is { } parent)
            mParent = parent;
    }

    public void OnDrag(Vector2 delta)
    {
        if (!Enabled || WidgetEvents.Pointer.Id < LeftButton)
            return;
        if (mIsDragging)
            FollowPointer(delta);
        else
            Lift();
    }

    public void Drop()
    {
        var container = WidgetEvents.LastHit.OrNull()?.SceneObject.Get<DragDropContainer>();
        MoveUnder(container?.Transform ?? mParent.OrNull());
        UpdateTable();
        OnDrop?.Invoke(container);
        DragDropScopedRoot.Instance?.OnDraggingEnd(this);
        if (_destroyAfterDrop && this.Exists())
            SceneObject.DestroyNow();
    }

    public void UpdateTable() =>
        (
            SceneObject.GetInParents<TableLayout>() ?? (ChildLayout?)SceneObject.GetInParents<GridLayout>()
        )?.NeedsReposition = true;

    /// <summary>Switches the parent off and on twice; it has to run on a behaviour outside that parent.</summary>
    public IEnumerator FixingWidgets()
    {
        for (var step = 0; step < 4; step++)
        {
            yield return Wait.Seconds(0.2f);
            Transform.Parent.OrNull()?.SceneObject.SetActive(step % 2 == 1);
        }
    }

    void KeepPressSticky(bool pressed)
    {
        if (WidgetEvents.Current is not { } events)
            return;
        if (pressed ? !events.StickyPress : mSticky)
            events.StickyPress = mSticky = pressed;
    }

    void Lift()
    {
        mIsDragging = true;
        mParent = Transform.Parent;
        MoveUnder(DragRoot.Current ?? Transform.Root);
        DragDropScopedRoot.Instance?.OnDraggingStart(this);
    }

    void FollowPointer(Vector2 delta)
    {
        if (PopUpController.GetLastActiveUIRoot()?.GetInChildren<Camera>() is { } camera)
            Transform.FollowPointer(camera, _onDragShift);
        SceneObjectUtils.setLocalZPosition(Transform, _onDragShift.Z);
        OnDragging?.Invoke(delta);
    }

    void MoveUnder(Transform? parent)
    {
        Transform.SetParent(parent, keepWorldPose: true);
        SceneObjectUtils.setLocalZPosition(Transform, 0);
    }
}
