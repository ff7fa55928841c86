namespace Quorvane.Client.Interface;

/// <summary>The root of dragged items for as long as it is enabled; it shows hints while something is dragged.</summary>
public class DragDropScopedRoot : DragRoot
{
    internal List<SceneObject> _enabledWhileDragging = [];
    DragDropScopedRoot? _prevInstance;

    public static DragDropScopedRoot? Instance
    {
        get => InSession<DragDropScopedRoot?>.Value.OrNull();
        private set => InSession<DragDropScopedRoot?>.Value = value;
    }

    public DragDropItem? DraggedItem { get; private set; }

    public void OnDraggingStart(DragDropItem item)
    {
        if (DraggedItem != null)
        {
            DebugLog.Info("Suppressing prev dragging.");
            OnDraggingEnd(DraggedItem);
        }
        SetDraggingInProcessEnabled(true);
        DraggedItem = item;
    }

    public void OnDraggingEnd(DragDropItem item)
    {
        if (item != DraggedItem)
            return;
        SetDraggingInProcessEnabled(false);
        DraggedItem = null;
    }

    public void SetDraggingInProcessEnabled(bool enabled) => _enabledWhileDragging.SetAllActive(enabled);

    // Unlike a plain root, this one doesn't take over merely by being made.
    protected override void CreateHook() { }

    protected override void EnableHook() => (_prevInstance, Current, Instance) = (Instance, Transform, this);

    protected override void DisableHook()
    {
        if (Current == Transform)
            (Current, Instance) = (_prevInstance?.Transform, _prevInstance);
    }
}
