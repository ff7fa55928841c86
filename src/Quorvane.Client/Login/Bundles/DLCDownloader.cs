/*
 * Carries out one content run: it unloads what nobody wants, caches bundles, brings in the
 * atlases, loads bundles into memory and finally fetches external ones. The two bundle kinds share
 * the same code through BundleKind, which holds the operations, and Order, which works out what is
 * missing. Each piece of work passes through Step, which reports its weight to the progress
 * monitor. The monitor's total is fixed at construction, whereas TotalSize is worked out anew on
 * each read and shrinks as content arrives.
 */
using System.Collections;
using Quorvane.Client.Core;

namespace Quorvane.Client.Login;

/// <summary>One run that unloads, caches and loads content for a scene switch, with a progress weighted by size.</summary>
public class DLCDownloader
{
    static readonly BundleKind Scenes = new(
        DLC.IsSceneBundleCached,
        DLC.IsSceneAvailable,
        DLC.GetSceneBundleSize,
        DLC.GetScenePreloadingProgress,
        DLC.PreloadScene,
        DLC.UnloadScene
    );
    /// <summary>
    /// The load flag is ignored for asset bundles: DLC.Preload gets false in both the caching and
    /// the loading pass.
    /// </summary>
    static readonly BundleKind Bundles = new(
        DLC.IsAssetBundleCached,
        DLC.IsAvailable,
        DLC.GetAssetBundleSize,
        DLC.GetAssetPreloadingProgress,
        (name, _) => DLC.Preload(name, false),
        DLC.Unload
    );

    readonly YieldProgressMonitor _progressMonitor;
    readonly Order _scenes;
    readonly Order _assets;
    readonly List<ExternalDownloadingTask> _externalBundlesToDownload;
    /// <summary>
    /// Decides what counts as done for the atlases: true requires them in memory, false only in the
    /// cache.
    /// </summary>
    readonly bool _loadAtlases;

    public DLCDownloader(
        bool loadAtlases,
        List<string>? sceneBundlesToCache = null,
        List<string>? assetBundlesToCache = null,
        List<string>? sceneBundlesToLoad = null,
        List<string>? assetBundlesToLoad = null,
        List<string>? sceneBundlesToUnload = null,
        List<string>? assetBundlesToUnload = null,
        List<ExternalDownloadingTask>? externalBundlesToDownload = null
    )
    {
        _loadAtlases = loadAtlases;
        _scenes = new Order(Scenes, sceneBundlesToCache ?? [], sceneBundlesToLoad ?? [], sceneBundlesToUnload ?? []);
        _assets = new Order(Bundles, assetBundlesToCache ?? [], assetBundlesToLoad ?? [], assetBundlesToUnload ?? []);
        _externalBundlesToDownload = externalBundlesToDownload ?? [];
        // Must come after the other fields are set, because TotalSize reads both orders, the
        // external list and the atlas flag.
        _progressMonitor = new YieldProgressMonitor(TotalSize);
        if (DLC.DetailedLog)
        {
            DebugLog.Info(
                $"DLCDownloader ctor, sceneBundlesToCache = {Describe(_scenes.ToCache)}, assetBundlesToCache={Describe(_assets.ToCache)}"
                    + $", sceneBundlesToLoad={Describe(_scenes.ToLoad)}, assetBundlesToLoad={Describe(_assets.ToLoad)}"
                    + $", sceneBundlesToUnload={Describe(_scenes.ToUnload)}, assetBundlesToUnload={Describe(_assets.ToUnload)}"
            );
        }
    }

    /// <summary>
    /// True from the first step of the run to its end; LoadingSceneController waits on it before it
    /// loads a scene.
    /// </summary>
    public bool IsDownloading { get; private set; }
    public float Progress => _progressMonitor.Progress;

    /// <summary>The megabytes that are still to be brought in.</summary>
    public float TotalSize =>
        (AtlasesAreThere ? 0 : DLC.AtlasTexturesTotalSize)
        + _scenes.MissingSize
        + _assets.MissingSize
        + _externalBundlesToDownload.Sum(task => task.Size);

    bool AtlasesAreThere => _loadAtlases ? AtlasManager.AreAtlasesLoaded : AtlasManager.AreAtlasesCached;

    public Routine Run() => MainLoopInstance.Instance.StartRoutine(Running());

    static string Describe(List<string> names) =>
        names.Count == 0 ? "(empty list)" : $"list=({string.Join(',', names)},)";

    IEnumerator Running()
    {
        IsDownloading = true;
        // Unloading comes first, so that unwanted bundles do not take up memory while new ones are
        // brought in.
        _scenes.UnloadUnwanted();
        _assets.UnloadUnwanted();
        // The missing names are worked out lazily, so each bundle is checked when its turn comes
        // and one that has arrived meanwhile is skipped.
        yield return Fetching(Scenes, _scenes.MissingFromCache, loadAssets: false);
        yield return Fetching(Bundles, _assets.MissingFromCache, loadAssets: false);
        yield return FetchingAtlases();
        yield return Fetching(Scenes, _scenes.MissingFromMemory, loadAssets: true);
        yield return Fetching(Bundles, _assets.MissingFromMemory, loadAssets: true);
        foreach (var (name, size) in _externalBundlesToDownload)
            yield return Step(size, () => DLC.GetAssetPreloadingProgress(name), DLC.PreloadExternalBundle(name));
        IsDownloading = false;
    }

    IEnumerator Fetching(BundleKind kind, IEnumerable<string> names, bool loadAssets)
    {
        foreach (var name in names)
        {
            // Preload is called while the arguments are evaluated, so the work is requested before
            // the body of Step registers its weight.
            yield return Step(kind.SizeOf(name), () => kind.ProgressOf(name), kind.Preload(name, loadAssets));
            // Caching only has to leave the bundle in the cache, so its copy in memory is given up
            // before the next one is fetched.
            if (!loadAssets)
                kind.Unload(name);
        }
    }

    IEnumerator FetchingAtlases()
    {
        if (AtlasesAreThere)
            yield break;

        // Atlases that are cached but not in memory need no download, so the new-content hint is
        // left out for them.
        if (!AtlasManager.AreAtlasesCached)
            LoadingSceneController.Instance.OnLoadingNewContent();
        yield return Step(
            DLC.AtlasTexturesTotalSize,
            () => AtlasManager.AtlasPreloadingProgress,
            AtlasManager.PreloadingAtlasTextures(_loadAtlases)
        );
    }

    IEnumerator Step(float weight, Func<float> progress, object? work)
    {
        // The progress function is polled while the work is pending. Afterwards the full weight is
        // booked, even if the work was null or its last reported progress was below 1.
        _progressMonitor.OnYieldStart(weight, progress);
        yield return work;
        _progressMonitor.OnYieldEnd();
    }

    /// <summary>The content manager's operations for scene bundles, or for asset bundles.</summary>
    sealed record BundleKind(
        Func<string, bool> IsCached,
        Func<string, bool> IsAvailable,
        Func<string, float> SizeOf,
        Func<string, float> ProgressOf,
        Func<string, bool, Routine?> Preload,
        Action<string> Unload
    );

    /// <summary>What a run is to do with the bundles of one kind.</summary>
    sealed record Order(BundleKind Kind, List<string> ToCache, List<string> ToLoad, List<string> ToUnload)
    {
        /// <summary>
        /// A bundle that is also to be loaded is left to the loading pass, so it is neither fetched
        /// nor counted twice. With A (10 MB) and B (5 MB) to cache, B also to load and neither
        /// present, this gives A, MissingFromMemory gives B, and MissingSize is 15.
        /// </summary>
        public IEnumerable<string> MissingFromCache => ToCache.Except(ToLoad).Where(name => !Kind.IsCached(name));
        public IEnumerable<string> MissingFromMemory => ToLoad.Where(name => !Kind.IsAvailable(name));
        public float MissingSize => MissingFromCache.Concat(MissingFromMemory).Sum(Kind.SizeOf);

        /// <summary>
        /// A bundle that is wanted again stays: unloading A, B and C while caching B and loading C
        /// unloads only A.
        /// </summary>
        public void UnloadUnwanted() => ToUnload.Except(ToCache).Except(ToLoad).ToList().ForEach(Kind.Unload);
    }
}
