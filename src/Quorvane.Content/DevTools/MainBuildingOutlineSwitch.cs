using Quorvane.Client.Core;
using Quorvane.Client.DevTools;

namespace Quorvane.Content;

/// <summary>The base's outline of its main building, switched from the developer overlay's debug page.</summary>
static class MainBuildingOutlineSwitch
{
    [SceneContent(Scene.Base)]
    static SceneObject Build()
    {
        var root = new SceneObject("Debug screen outline");
        var outline = root.AddChild("Main building outline");
        outline.Add<MainBuildingOutline>();
        outline.SetActive(false);
        root.Add<DebugScreenOutlineEnabler>(enabler => enabler._enabledObject = outline);
        return root;
    }
}
