using Quorvane.Client.Base;
using Quorvane.Client.Core;

namespace Quorvane.Content;

/// <summary>The base scene's one interface, with all that is docked to the screen's edges, and the scene's client.</summary>
static class BaseInterface
{
    [SceneContent(Scene.Base)]
    static SceneObject Build()
    {
        var client = new SceneObject("Base client").Add<BaseClient>();
        SceneInterface(out client._errorDialog, BaseHud.Make()).Build(client.SceneObject);
        return client.SceneObject;
    }
}
