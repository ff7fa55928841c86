/*
 * Assembles the scene that feeds EffectsAtlasManager: an orthographic camera, a beam with three
 * colour tweeners on it, and two end points. These parts are made first and handed over in the
 * last step, together with a square render target and the record flag already set. The beam comes
 * from BattleViewTemplates, and two of the tweeners go on objects searched for inside it, so this
 * scene depends on how that beam is put together.
 */
using Quorvane.Client.Scenery;
using Quorvane.ShellRender;

namespace Quorvane.Content;

/// <summary>
/// The developers' shell atlas renderer: a beam seen straight on through an orthographic camera, recorded into a
/// square target as soon as the scene opens.
/// </summary>
static class ShellRendererScene
{
    public const string Name = "shellRenderer";
    const int AtlasSide = 1024;

    [SceneContent(Name)]
    static SceneObject Build()
    {
        var scene = new SceneObject("Shell renderer");
        var holder = scene.AddChild(Camera.MainName);
        holder.Transform.LocalPosition = new Vector3(0, 0, -100);
        var camera = holder.Add<Camera>(view =>
            (view.IsOrthographic, view.HalfHeight, view.Near, view.Far, view.Clearing, view.Background) = (
                true,
                150,
                1,
                1000,
                Clearing.Sky,
                Color.Black
            )
        );
        var shell = BattleViewTemplates.Beam("Shell", Color.White, 8);
        shell.Transform.SetParent(scene.Transform, keepWorldPose: false);
        var coloring = shell.SceneObject.Add<EffectColorTweener>(tweener => tweener._recursive = true);
        // The search includes inactive children and the index takes the first strip, so a beam
        // without a LineStrip throws here.
        shell
            .SceneObject.GetAllInChildren<LineStrip>(includeInactive: true)[0]
            .SceneObject.Add<EffectColorTweener>(tweener => tweener._tweenShaderColor = true);
        shell
            .SceneObject.GetInChildren<ParticleEmitter>(includeInactive: true)!
            .SceneObject.Add<EffectColorTweener>(tweener => tweener._tweenStartColor = true);
        // The ends mirror each other about the origin, so a beam between them is centred on the
        // camera's axis; its length is the root of 48² + 24², about 53.7.
        var start = scene.AddChild("Shell start").Transform;
        start.LocalPosition = new Vector3(-24, -12, 0);
        var end = scene.AddChild("Shell end").Transform;
        end.LocalPosition = new Vector3(24, 12, 0);
        scene.Add<EffectsAtlasManager>(atlas =>
        {
            (atlas._camera, atlas._renderTexture, atlas._record) = (
                camera,
                new RenderTarget(AtlasSide, AtlasSide),
                true
            );
            (atlas._shellColoring, atlas._linedShell) = (coloring, shell);
            (atlas._linedShellStart, atlas._linedShellEnd) = (start, end);
        });
        return scene;
    }
}
