/*
 * Builds the loading scene and two scenes that hold one component apiece, and registers a
 * generated cover picture. Loading joins the flight from Approach to a LoadingSceneView, whose
 * fields are filled while the interface's nodes are made, before Build runs.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Login;

namespace Quorvane.Content;

/// <summary>The scenes that stand between two others.</summary>
static class LoadingScenes
{
    [SceneContent(Scene.Loading)]
    static SceneObject Loading()
    {
        var root = new SceneObject("Loading");
        var view = root.Add<LoadingSceneView>();
        // The asteroid ahead serves as the progress bar: the view gets its transform, not a
        // widget.
        view.progressBar = Approach.AddTo(root).Destination;
        SceneInterface(
                view._texture = Picture().Size(640, 360),
                Approach.Caption(view.progressLabel = Title(), Paragraph().Centered().Into(view.HintLabels))
            )
            .Build(root);
        return root;
    }

    [SceneContent("AssetUnloader")]
    static SceneObject Unloader() => new SceneObject("Unloader").Add<AssetUnloader>().SceneObject;

    [SceneContent("Loader")]
    [Template("Loader/LoaderController")]
    static SceneObject LevelLoader() =>
        new SceneObject("Loader").Add<LoaderController>(loader => loader.useLoadingImage = true).SceneObject;

    /// <summary>
    /// The colour depends on point.Y alone, so a width of two pixels is enough for the gradient.
    /// </summary>
    [AssetSource]
    static void RegisterCover() =>
        Assets.Register(
            "Loader/Loading",
            () => Texture.Generate(2, 64, point => Color.Blend(Theme.Space, Theme.Panel, point.Y))
        );
}
