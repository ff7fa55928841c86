namespace Quorvane.Client.Quests;

/// <summary>Places the tutorial's pointers at points of the interface camera's space, keeping their own depth.</summary>
static class InterfacePlacement
{
    public static void PlaceAt(Transform item, Vector2 interfacePoint)
    {
        if (item.Root.SceneObject.GetInChildren<WidgetEvents>() is not { } camera)
            return;
        var world = camera.Transform.PointToWorld(new Vector3(interfacePoint, 0));
        item.Position = world with { Z = item.Position.Z };
    }
}
