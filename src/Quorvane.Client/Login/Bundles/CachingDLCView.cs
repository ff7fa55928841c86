/*
 * Chooses the next game scene whose content is not yet cached, starts one caching routine for it
 * and shows its progress. DownloadNextScene asks GetNeededCachingScene for the scene, and a
 * session-wide flag keeps a second routine from starting while the first is under way. The
 * instance side only hides the progress items and fills the one that belongs to the scene the
 * loading controller names as being cached.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Login;

/// <summary>Caches the content of the game's scenes in the background, one after another, with a progress item each.</summary>
public class CachingDLCView : Behaviour
{
    /// <summary>
    /// The order is the priority: the first scene that is not available is cached next. The last
    /// entry also serves IsDownloadingWebDLC as the sign that everything has arrived, so a new
    /// scene's position matters.
    /// </summary>
    public static readonly List<string> OrderedSceneToDownload =
    [
        Scene.Base,
        Scene.Hangar,
        Scene.Fight,
        Scene.OortCloud,
    ];

    /// <summary>
    /// Set before a routine starts and cleared by the completion callbacks; while it is true,
    /// GetNeededCachingScene returns an empty name.
    /// </summary>
    static readonly SessionLocal<bool> _isCachingSceneAssets = new();

    [Wired(Optional = true)]
    public CachingDLCViewItem? _loadingBaseVisualizer;

    [Wired(Optional = true)]
    public CachingDLCViewItem? _loadingArenaVisualizer;

    [Wired(Optional = true)]
    public CachingDLCViewItem? _loadingBattleVisualizer;

    [Wired(Optional = true)]
    public CachingDLCViewItem? _loadingHangarVisualizer;

    [Wired(Optional = true)]
    public CachingDLCViewItem? _loadingOortVisualizer;

    public static bool IsDownloadingWebDLC => !DLC.IsSceneLoadingAvailable(OrderedSceneToDownload[^1]);

    public static string GetNeededCachingScene() =>
        _isCachingSceneAssets.Value
            ? ""
            : OrderedSceneToDownload.Find(scene => !LoadingSceneController.IsSceneAvailable(scene)) ?? "";

    public static void DownloadNextScene()
    {
        var scene = GetNeededCachingScene();
        DebugLog.Info("sceneToCache = " + scene);
        if (scene.Length == 0)
            return;

        _isCachingSceneAssets.Value = true;
        var loading = LoadingSceneController.Instance;
        // The base scene has its own routine and callback, because its full bundles replace
        // starter content that may be on screen already.
        MainLoopInstance.Run(
            scene == Scene.Base
                ? loading.LoadingBaseFullBundles(OnBaseFullBundlesDownloadedDuringPlay)
                : loading.CachingSceneAssets(scene, OnCachingFinished)
        );
    }

    public CachingDLCViewItem? GetSceneLoadingVisualizer(string? sceneName) =>
        sceneName switch
        {
            Scene.Base => _loadingBaseVisualizer,
            Scene.Hangar => _loadingHangarVisualizer,
            Scene.Fight => _loadingArenaVisualizer,
            Scene.OortCloud => _loadingOortVisualizer,
            _ => null,
        };

    public void UpdateView() =>
        OrderedSceneToDownload.ForEach(scene => GetSceneLoadingVisualizer(scene)?.SceneObject.SetActive(false));

    public void UpdateProgressbars()
    {
        var loading = LoadingSceneController.Instance;
        // A null or unlisted scene name gives no item, and a hidden item is left alone.
        if (GetSceneLoadingVisualizer(loading.CachedSceneName) is { SceneObject.IsActiveInScene: true } item)
            item.UpdateProgress(loading.CacheProgress);
    }

    protected override void FirstFrameHook()
    {
        UpdateView();
        // No scene maps to this item, so UpdateView does not reach it and it is hidden here.
        _loadingBattleVisualizer?.SceneObject.SetActive(false);
    }

    static void OnCachingFinished()
    {
        DebugLog.Info("caching scene finished");
        _isCachingSceneAssets.Value = false;
    }

    static void OnBaseFullBundlesDownloadedDuringPlay()
    {
        _isCachingSceneAssets.Value = false;
        BaseView2.MakeNextHideAsteroidDestroyAsteroid();
        SyncCommand.Send();
        DebugLog.Info("---BASE starter changing to base full---");
    }
}
