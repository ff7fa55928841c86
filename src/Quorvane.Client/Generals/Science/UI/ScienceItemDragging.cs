using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>Lets a tile of the science window be dragged while its science may be researched or queued.</summary>
public class ScienceItemDragging : Behaviour
{
    [Wired(Optional = true)]
    internal ScienceDragging? _root;

    [Wired]
    internal ScienceItemView _view = null!;

    [Wired]
    internal DragDropItem _draggable = null!;

    Transform? _parent;

    public void UpdateView(ScienceInfo science)
    {
        Enabled = _draggable.Enabled = science.IsAvailable;
        // Its home is where it was first shown: a drop passes it through the drag layer and the target first.
        if (!_draggable.mIsDragging)
            _parent ??= Transform.Parent;
    }

    public void OnDropped(DragDropContainer? target)
    {
        if (!Enabled)
            return;
        if (_parent != null)
            Transform.SetParent(_parent, keepWorldPose: false);
        _draggable.UpdateTable();
        (
            _root ?? SceneObject.GetInParents<ScienceViewPopup>()?.SceneObject.GetInChildren<ScienceDragging>()
        )?.OnDropped(_view, target);
    }

    protected override void CreateHook() => _draggable.OnDrop += OnDropped;

    protected override void DestroyHook() => _draggable.OnDrop -= OnDropped;
}
