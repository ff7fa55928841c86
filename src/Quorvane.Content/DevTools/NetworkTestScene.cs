using Quorvane.Client.DevTools;

namespace Quorvane.Content;

/// <summary>The developers' network test: the transport alone, its outcomes in the overlay's console.</summary>
static class NetworkTestScene
{
    public const string Name = "networkTest";

    [SceneContent(Name)]
    static SceneObject Build()
    {
        var scene = new SceneObject("Network test");
        scene.AddChild(Camera.MainName).Add<Camera>(camera => camera.Clearing = Clearing.Background);
        scene.Add<NetworkTest>();
        scene.Add<DebugPanelScene>();
        return scene;
    }
}
