/*
 * Builds the scene registered under Name: a main camera object holding an orthographic camera,
 * then the map editor, which is handed that camera, and the debug panel.
 */
using Quorvane.Client.DevTools;

namespace Quorvane.Content;

/// <summary>The developers' battle map editor: the map plane seen straight on through an orthographic camera.</summary>
static class BattleMapEditorScene
{
    public const string Name = "battleMapEditor";

    [SceneContent(Name)]
    static SceneObject Build()
    {
        var scene = new SceneObject("Battle map editor");
        var holder = scene.AddChild(Camera.MainName);
        // Centred on (50, 50) with a half height of 80, the view spans y from -30 to 130.
        holder.Transform.LocalPosition = new Vector3(50, 50, -100);
        var camera = holder.Add<Camera>(view =>
            (view.IsOrthographic, view.HalfHeight, view.Near, view.Far, view.Clearing) = (
                true,
                80,
                1,
                1000,
                Clearing.Background
            )
        );
        scene.Add<BattleMapConfigEditor>(editor => editor._camera = camera);
        scene.Add<DebugPanelScene>();
        return scene;
    }
}
