/*
 * Adapts the ISceneLoader interface to the loading scene's controller: its members forward to
 * LoadingSceneController, two through the current Instance and QueueBundleForNextLoad through a
 * static method, and no state is held here.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Login;

/// <summary>The scene switch handed on to the loading screen's controller.</summary>
public sealed class LoadingSceneLoader : ISceneLoader
{
    public string? LoadingSceneName => LoadingSceneController.Instance.LoadingSceneName;

    public void QueueBundleForNextLoad(string bundleName, float size) =>
        LoadingSceneController.QueueDownloadingExternalBundleOnNextLoadScene(bundleName, size);

    public void LoadScene(
        string sceneToLoad,
        string previousScene,
        Action? onComplete,
        bool downloaderCanExistAlready
    ) => LoadingSceneController.Instance.LoadScene(sceneToLoad, previousScene, onComplete, downloaderCanExistAlready);
}
