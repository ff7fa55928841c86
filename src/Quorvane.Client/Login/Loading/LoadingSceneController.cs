/*
 * Runs each scene switch as one routine: it closes the popups, passes through the loading scene
 * when needed, waits for downloads and for the login, and then loads the target. LoadingSceneName
 * marks the switch that is in charge; a waiting switch that finds another name there gives up.
 * External bundles queued beforehand are handed to a DLCDownloader by the next switch that starts
 * a download. The static members answer which bundles a scene needs and whether they are cached or
 * in memory.
 */
using System.Collections;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Login;

/// <summary>Performs every change of scene: through the loading scene, and into the game only once start-up has ended.</summary>
public class LoadingSceneController
{
    const float ReleaseWeight = 1;
    const float DownloadWeight = 15;
    const float SceneWeight = 2;

    /// <summary>
    /// Null or empty means that no external download is due; LoadingSceneBundle takes the list over
    /// and resets this to null.
    /// </summary>
    static readonly SessionLocal<List<ExternalDownloadingTask>?> _externalDownloadings = new();

    DLCDownloader? _downloader;
    SceneLoad? _loadLevelOperation;
    bool _unusedAssetsReleased;

    /// <summary>
    /// Private, so that Instance is the way in and the scene event gets one subscription per
    /// controller.
    /// </summary>
    LoadingSceneController() => Scene.OnSceneLoad += OnSceneLoaded;

    public static LoadingSceneController Instance => InSession<LoadingSceneController>.Made(static () => new());

    /// <summary>
    /// Lists full bundles only; GetAllAssetBundlesForScene adds the starter variants. Several
    /// scenes share bundles, such as the sound bundle, which is why AllAssetBundles removes
    /// duplicates.
    /// </summary>
    public static OrderedDictionary<string, List<string>> AssetBundlesPerScene { get; } =
        new()
        {
            [Scene.Base] =
            [
                DLC.AssetBundleAsteroidsBase,
                DLC.AssetBundleAsteroidsOther,
                DLC.AssetBundleBuildings,
                DLC.AssetBundleStarbasesBase,
                DLC.AssetBundleStarbaseWeaponsSmall,
                DLC.AssetBundleStarbaseWeaponsCommon,
                DLC.AssetBundleMusicBase,
                DLC.AssetBundleSound,
            ],
            [Scene.Hangar] =
            [
                DLC.AssetBundleAsteroidsSmall,
                DLC.AssetBundleShipsHangar,
                DLC.AssetBundleStarbasesHangar,
                DLC.AssetBundleStarbaseWeaponsLarge,
                DLC.AssetBundleStarbaseWeaponsCommon,
                DLC.AssetBundleMusicHangar,
                DLC.AssetBundleSound,
            ],
            [Scene.Fight] =
            [
                DLC.AssetBundleMusicArena,
                DLC.AssetBundleMusicBattle,
                DLC.AssetBundleSound,
                DLC.AssetBundleAsteroidsSmall,
                DLC.AssetBundleAsteroidsOther,
                DLC.AssetBundleStarbasesBattle,
                DLC.AssetBundleStarbaseWeaponsSmall,
                DLC.AssetBundleStarbaseWeaponsCommon,
                DLC.AssetBundleShipsBattle,
                DLC.AssetBundleBattle,
            ],
            [Scene.OortCloud] =
            [
                DLC.AssetBundleAsteroidsSmall,
                DLC.AssetBundleAsteroidsOther,
                DLC.AssetBundleStarbasesHangar,
                DLC.AssetBundleStarbaseWeaponsLarge,
                DLC.AssetBundleStarbaseWeaponsCommon,
                DLC.AssetBundleMusicOortCloud,
                DLC.AssetBundleSound,
                DLC.AssetBundleOortAssets,
            ],
        };

    public static List<string> AllAssetBundles =>
        [.. AssetBundlesPerScene.Keys.SelectMany(GetAllAssetBundlesForScene).Distinct()];
    public static List<string> BaseStarterScenes => [Scene.Base];
    public static List<string> BaseFullScenes => [];

    /// <summary>
    /// Takes the starter variant where one exists and the full bundle otherwise, and leaves out
    /// audio. BaseFullAssets is the remainder: audio and the full bundles that a starter stood in
    /// for. A group without a starter therefore appears only here.
    /// </summary>
    public static List<string> BaseStarterAssets =>
        [
            .. AssetBundlesPerScene[Scene.Base]
                .Where(group => !IsAudio(group))
                .Select(group => DLC.StarterAssetBundles.GetValueOrDefault(group, group)),
        ];

    public static List<string> BaseFullAssets =>
        [
            .. AssetBundlesPerScene[Scene.Base]
                .Where(group => IsAudio(group) || DLC.StarterAssetBundles.ContainsKey(group)),
        ];

    public static bool AreAllScenesAvailable => AssetBundlesPerScene.Keys.All(IsSceneAvailable);
    public static bool AreAllScenesCached => AssetBundlesPerScene.Keys.All(IsSceneCached);
    public static bool AreAllScenesLoaded => AssetBundlesPerScene.Keys.All(IsSceneLoaded);
    public static bool IsBaseStarterCached => AreCached(BaseStarterScenes, BaseStarterAssets);
    public static bool IsBaseStarterLoaded => AreLoaded(BaseStarterScenes, BaseStarterAssets);
    /// <summary>
    /// With managed memory, content is loaded on demand and being cached is enough; otherwise it
    /// must be in memory already.
    /// </summary>
    public static bool IsBaseStarterAvailable => DLC.ManageMemory ? IsBaseStarterCached : IsBaseStarterLoaded;

    /// <summary>The scene being switched to; null outside a switch.</summary>
    public string? LoadingSceneName { get; set; }

    public string? PreviousScene { get; set; }
    public string? CachedSceneName { get; set; }
    public string HintText { get; set; } = "";
    public bool IsLoadingNewContent { get; set; }
    public bool IsLoadLevelAssyncBegin { get; set; }
    public bool IsExternalDlcDownloadNeeded =>
        AppGlobalVariables.UseExternalDLC && _externalDownloadings.Value is { Count: > 0 };
    public bool IsDlcDownloadNeeded => IsExternalDlcDownloadNeeded;

    /// <summary>Nothing is cached in the background, so this never moves.</summary>
    public float CacheProgress => 0;

    public float LoadingProgress
    {
        get
        {
            // Without an enabled content manager there is no progress to report.
            if (DLC.Instance is not { Enabled: true })
                return 0;

            var total =
                (DLC.ManageMemory ? ReleaseWeight : 0)
                + (IsExternalDlcDownloadNeeded ? DownloadWeight : 0)
                + SceneWeight;
            // With managed memory, no download, memory released and the scene half loaded, this is
            // (1 + 0 + 2 × 0.5) / (1 + 2), or about 0.67.
            var done =
                (_unusedAssetsReleased ? ReleaseWeight : 0)
                + DownloadWeight * (_downloader?.Progress ?? 0)
                + SceneWeight * (_loadLevelOperation?.Progress ?? 0);
            return Maths.Clamp01(done / total);
        }
    }

    /// <summary>
    /// Gives each group's starter before its full bundle; a scene that is not in the table gives an
    /// empty list.
    /// </summary>
    public static List<string> GetAllAssetBundlesForScene(string sceneName) =>
        [
            .. AssetBundlesPerScene
                .GetValueOrDefault(sceneName, [])
                .SelectMany(group =>
                    DLC.StarterAssetBundles.TryGetValue(group, out var starter) ? [starter, group] : new[] { group }
                ),
        ];

    public static bool IsSceneCached(string scene) => AreCached([scene], GetAllAssetBundlesForScene(scene));

    /// <summary>
    /// Available means cached here, not loaded into memory; IsSceneLoaded tells the latter.
    /// </summary>
    public static bool IsSceneAvailable(string scene) => IsSceneCached(scene);

    public static bool IsSceneLoaded(string scene) => AreLoaded([scene], GetAllAssetBundlesForScene(scene));

    public static void QueueDownloadingExternalBundleOnNextLoadScene(string assetBundleName, float size) =>
        (_externalDownloadings.Value ??= []).Add(new ExternalDownloadingTask(assetBundleName, size));

    public Routine LoadScene(
        string sceneToLoad,
        string previousScene,
        Action? onComplete,
        bool downloaderCanExistAlready
    ) =>
        MainLoopInstance.Instance.StartRoutine(
            LoadingScene(sceneToLoad, previousScene, onComplete, downloaderCanExistAlready)
        );

    /// <summary>
    /// Never allows a second download beside a running one. With preloading off, it also refuses
    /// when the caller says that a downloader may exist already.
    /// </summary>
    public bool ShouldStartNewDlcDownload(bool downloaderCanExistAlready) =>
        (DLC.TurnOnPreloading || !downloaderCanExistAlready) && _downloader is not { IsDownloading: true };

    public void OnLoadingNewContent()
    {
        SetNextNewContentHint();
        IsLoadingNewContent = true;
    }

    public void OnLoadingOldContent() => HintText = ConfigLoadingHints.GetRandomNewContentForOldDownloadingHint();

    public void OnFinishedLoadingNewContent() => IsLoadingNewContent = false;

    public LoadingHint SetNextNewContentHint()
    {
        var hint = ConfigLoadingHints.GetNewContentDownloadingHint();
        HintText = hint.TextHint;
        return hint;
    }

    // All content is packaged, so the routines that would fetch it have nothing to do and report nothing.
    public IEnumerator LoadingBaseBundles() => NoSteps();

    public IEnumerator LoadingBaseStarterBundles() => NoSteps();

    public IEnumerator LoadingBaseFullBundles(Action onComplete) => NoSteps();

    public IEnumerator CachingSceneAssets(string sceneName, Action onCachingComplete) => NoSteps();

    public IEnumerator CachingAllScenesAndLoadingSceneBundle(string sceneToLoad, string previousScene) => NoSteps();

    static IEnumerator NoSteps()
    {
        yield break;
    }

    static bool IsAudio(string group) => group is DLC.AssetBundleMusicBase or DLC.AssetBundleSound;

    /// <summary>
    /// Asks about the cache, while AreLoaded asks about memory. Both need the atlases too, and an
    /// empty list counts as fulfilled.
    /// </summary>
    static bool AreCached(List<string> scenes, List<string> bundles) =>
        AtlasManager.AreAtlasesCached && scenes.All(DLC.IsSceneBundleCached) && bundles.All(DLC.IsAssetBundleCached);

    static bool AreLoaded(List<string> scenes, List<string> bundles) =>
        AtlasManager.AreAtlasesLoaded && scenes.All(DLC.IsSceneAvailable) && bundles.All(DLC.IsAvailable);

    static IEnumerator WaitWhile(Func<bool> condition)
    {
        // The condition is checked once per frame; if it is false at the start, the routine ends
        // without waiting for a frame.
        while (condition())
            yield return Wait.EndOfFrame;
    }

    /// <summary>
    /// The new-content state ends with any scene load, whichever switch caused it.
    /// </summary>
    void OnSceneLoaded(string sceneName) => OnFinishedLoadingNewContent();

    IEnumerator LoadingScene(
        string sceneToLoad,
        string previousScene,
        Action? onComplete,
        bool downloaderCanExistAlready
    )
    {
        PreviousScene = previousScene;
        PopUpController.Instance.closeAllPopups();
        // The old popups must be gone before the switch is marked as begun.
        yield return WaitWhile(() => PopUpController.Instance.getLastActivePopUp() is not null);

        // Stays false during the switch; each way out has to set it to true again, or leave that
        // to the switch that has taken over.
        PopUpController.Instance.PopupsInitedNotBetweenScene = false;
        (_unusedAssetsReleased, _loadLevelOperation, LoadingSceneName) = (false, null, sceneToLoad);
        // Decided once and kept, because LoadingSceneBundle empties the queue and a later check
        // would give another answer.
        var startsDownload = IsExternalDlcDownloadNeeded && ShouldStartNewDlcDownload(downloaderCanExistAlready);
        // Drops the finished downloader, so that its progress does not count towards this switch.
        if (startsDownload)
            _downloader = null;

        var mustCache = DLC.TurnOnPreloading && !AreAllScenesAvailable;
        // Other switches go straight from the current scene to the target.
        if (mustCache || IsExternalDlcDownloadNeeded || (sceneToLoad == Scene.Base && previousScene == Scene.Login))
            yield return Stage.Load(Scene.Loading);
        ReleaseUnusedAssets();

        if (startsDownload)
            MainLoopInstance.Run(
                mustCache ? CachingAllScenesAndLoadingSceneBundle(sceneToLoad, previousScene) : LoadingSceneBundle()
            );
        // This also waits for a download that an earlier switch started, since _downloader is
        // replaced only when this switch starts its own.
        yield return WaitWhile(() => _downloader is { IsDownloading: true });

        // The login scene is exempt: after a stopped start-up, the checks below would otherwise
        // abandon the very switch that returns to it.
        if (sceneToLoad != Scene.Login)
        {
            // Ends when the base may be shown, when the start-up has stopped or when another
            // switch has changed the name.
            yield return WaitWhile(() =>
                !LoginController.IsReadyToShowBase && !LoginController.Stopped && LoadingSceneName == sceneToLoad
            );

            // The window that offers another try opens only outside a switch.
            if (LoginController.Stopped && LoadingSceneName == sceneToLoad)
                (LoadingSceneName, PopUpController.Instance.PopupsInitedNotBetweenScene) = (null, true);

            // The start-up failed meanwhile, and a switch back to the login scene has taken over.
            if (LoadingSceneName != sceneToLoad)
                yield break;
        }

        DebugLog.Info("start loading scene " + sceneToLoad);
        // The operation is kept in the field while it is awaited, so that LoadingProgress can read
        // how far it is.
        yield return _loadLevelOperation = Stage.LoadGradually(sceneToLoad);
        DebugLog.Info("end loading scene " + sceneToLoad);
        // Cleared before the callback, so that onComplete already runs outside a switch and may
        // begin another.
        LoadingSceneName = null;
        PopUpController.Instance.PopupsInitedNotBetweenScene = true;
        ReleaseUnusedAssets();

        yield return Wait.Seconds(0.5f);
        onComplete?.Invoke();
    }

    void ReleaseUnusedAssets()
    {
        // The flag stays false without managed memory, which matches the total in LoadingProgress
        // that then leaves out the release weight.
        if (!DLC.ManageMemory)
            return;

        GC.Collect();
        _unusedAssetsReleased = true;
    }

    IEnumerator LoadingSceneBundle()
    {
        OnLoadingOldContent();
        // The downloader keeps the list object itself, so resetting the queue below does not take
        // its tasks away; bundles queued from then on go into a new list for a later switch.
        if (IsExternalDlcDownloadNeeded)
            _downloader = new DLCDownloader(!DLC.ManageMemory, externalBundlesToDownload: _externalDownloadings.Value);
        _externalDownloadings.Value = null;
        if (_downloader is not null)
            yield return _downloader.Run();
    }
}
