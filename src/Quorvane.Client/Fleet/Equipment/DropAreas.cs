using Quorvane.Client.Interface;

namespace Quorvane.Client.Fleet;

/// <summary>Tells where a dragged shell was let go, for the windows that move shells between two areas.</summary>
public static class DropAreas
{
    /// <summary>Whether a drop landed on the area or on one of the items inside it.</summary>
    public static bool IsWithin(DragDropContainer? target, DragDropContainer? area)
    {
        if (target == null || area == null)
            return false;
        for (var place = target.Transform; place != null; place = place.Parent)
            if (place == area.Transform)
                return true;
        return false;
    }
}
