using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Goes to another of the game's scenes from a button, once that scene's content is downloaded.</summary>
public static class SceneLoads
{
    const float StillLoadingSeconds = 1.5f;

    public static void LoadWhenDownloaded(string sceneName, WaitingArrowWithBlackout? waiting)
    {
        if (!DLC.IsSceneLoadingAvailable(sceneName))
        {
            AutoClosedAlert.Show(QuorvaneLocalization.getValue("GAME_SCENE_IS_STILL_LOADING"), StillLoadingSeconds);
            DebugLog.Info("scene cant be shown because of DLC incomplete downloading" + sceneName);
        }
        else
        {
            waiting?.ShowWaiting();
            Scene.LoadScene(sceneName);
        }
    }
}
