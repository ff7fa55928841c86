/*
 * Turns a dropped tile into a ScienceService request. OnDropped settles which place was hit,
 * redraws the window, then chooses: the research slot starts research, outside removes from the
 * queue, and a queue place starts, adds or swaps. Requests go through Send, which shows the
 * waiting arrow until the answer.
 */
using Quorvane.Client.Interface;

namespace Quorvane.Client.Generals;

/// <summary>Takes the tiles of the science window dropped on the research slot, on a queue place or outside.</summary>
public class ScienceDragging : Behaviour
{
    [Wired]
    internal ScienceViewPopup _view = null!;

    [Wired(Optional = true)]
    internal DragDropContainer? _inProgressDropTarget;

    [Wired(Optional = true)]
    internal List<DragDropContainer> _inQueueDropTargets = [];

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _waiting;

    public void OnDropped(ScienceItemView tile, DragDropContainer? target)
    {
        // A null target may only mean that another tile covers the place, so this is checked
        // before the drop counts as outside.
        target ??= PlaceUnderPointer(tile);
        _view.UpdateTab(true);
        _view.UpdateProgressAndQueue();
        if (tile.ShownScience is not { } science)
            return;

        if (target != null && target == _inProgressDropTarget)
        {
            if (science.IsAvailable)
                Send(done => ScienceService.SendLearnScience(science.name, done));
            return;
        }
        // Where the tile stood in the queue, or -1 if it was not there; place below is where it
        // landed.
        int index = _view.GetIndInQueue(tile);
        if (target == null)
        {
            if (science.IsInQueue)
                Send(done => ScienceService.SendRemoveFromQueue(index, done));
            return;
        }
        int place = _inQueueDropTargets.IndexOf(target);
        if (place < 0)
            return;
        // With nothing under research, a drop on a queue place starts research at once.
        if (!ScienceService.instance.hasActiveResearch)
        {
            Send(done => ScienceService.SendLearnScience(science.name, done));
            return;
        }
        if (!science.IsAvailable || index == place)
            return;
        if (index == -1)
        {
            Send(done => ScienceService.SendAddToQueue(science.name, done));
            return;
        }
        // There may be more places than entries: with 3 queued, tile 0 dropped on place 4 swaps
        // with entry 2, the last, while tile 2 dropped there stays put and sends nothing.
        var queue = ScienceService.GetQueue();
        if (index < place)
            place = Math.Min(place, queue.Count - 1);
        if (place == index)
            return;
        (queue[index], queue[place]) = (queue[place], queue[index]);
        Send(done => ScienceService.SendSetQueue(queue, done));
    }

    /// <summary>A queued or researched tile covers its place, so a drop on it means that place.</summary>
    DragDropContainer? PlaceUnderPointer(ScienceItemView dropped)
    {
        if (WidgetEvents.LastHit.OrNull()?.SceneObject.GetInParents<ScienceItemView>() is not { } under)
            return null;
        if (under == dropped)
            return null;
        if (under._isCurrStudiedSlot)
            return _inProgressDropTarget;
        int index = _view.GetIndInQueue(under);
        return index >= 0 && index < _inQueueDropTargets.Count ? _inQueueDropTargets[index] : null;
    }

    void Send(Action<Action<bool>> request)
    {
        _waiting?.ShowWaiting();
        request(_ => _waiting.OrNull()?.Hide());
    }
}
