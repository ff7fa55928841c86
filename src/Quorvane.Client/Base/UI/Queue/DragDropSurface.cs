/*
 * Passes a dropped scene object to its onDrop listeners, then treats the drop as a possible
 * reorder of the construction queue. Both the surface's own object and the dropped one must
 * resolve to a building through BuildingIn; the queue positions of the two then go to the server.
 */
namespace Quorvane.Client.Base;

/// <summary>A drop target; between two slots of the construction queue it has the server swap them.</summary>
public class DragDropSurface : Behaviour
{
    public event Action<SceneObject>? onDrop;

    public void OnDrop(SceneObject dropped)
    {
        onDrop?.Invoke(dropped);
        if (
            BuildingIn(SceneObject) is not { } own
            || BuildingIn(dropped) is not { } other
            || BaseView2.ShownBase is not { } shown
        )
            return;

        var (ownInd, otherInd) = (
            shown.ConstructionLine.GetIndInQueue(own),
            shown.ConstructionLine.GetIndInQueue(other)
        );
        // A negative index means a building isn't in the queue, and equal indices mean a slot
        // dropped on itself; neither sends anything.
        if (ownInd >= 0 && otherInd >= 0 && ownInd != otherInd)
            ConstructionLineController.SendSwapItemsInQueue(
                ownInd,
                otherInd,
                BaseView2.ShownBaseId,
                BaseView2.ShownPlayer!.Id,
                null
            );
    }

    static long? BuildingIn(SceneObject slot) => slot.OrNull()?.Get<BuildingInConstructionPanel>()?.Building?.Id;
}
