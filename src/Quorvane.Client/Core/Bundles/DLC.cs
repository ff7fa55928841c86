/*
 * Gives the game one static front for loading, preloading and unloading assets and scenes, and
 * hands the work to an asset loader and a scene loader kept in session holders. CreateHook
 * publishes the component as Instance, and Init makes the two loaders with the paths of a
 * configured bundle set. Until Init has run, calls that go through a loader do nothing or answer
 * null, false or 0. The loaders sit in static holders, not in the component, so replacing the
 * component leaves them in place. ChangeDLCServer later points the same loaders at the next bundle
 * set.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Core;

/// <summary>
/// The content manager. Everything loaded by path comes through it from the packaged resources of the current quality;
/// its bundle operations are served by loaders that hold no bundles.
/// </summary>
public class DLC : Behaviour
{
    public const string AssetBundleBuildingsStarter = "BuildingsStarter";
    public const string AssetBundleBuildings = "Buildings";
    public const string AssetBundleAsteroidsBaseStarter = "AsteroidsBaseStarter";
    public const string AssetBundleAsteroidsBase = "AsteroidsBase";
    public const string AssetBundleStarbasesBaseStarter = "StarbasesBaseStarter";
    public const string AssetBundleStarbasesBase = "StarbasesBase";
    public const string AssetBundleStarbaseWeaponsSmallStarter = "StarbaseWeaponsSmallStarter";
    public const string AssetBundleStarbaseWeaponsSmall = "StarbaseWeaponsSmall";
    public const string AssetBundleAsteroidsOther = "AsteroidsOther";
    public const string AssetBundleAsteroidsSmall = "AsteroidsSmall";
    public const string AssetBundleStarbasesHangar = "StarbasesHangar";
    public const string AssetBundleStarbasesBattle = "StarbasesBattle";
    public const string AssetBundleStarbaseWeaponsLarge = "StarbasesWeaponsLarge";
    public const string AssetBundleStarbaseWeaponsCommon = "StarbaseWeaponsCommon";
    public const string AssetBundleShipsHangar = "ShipsHangar";
    public const string AssetBundleShipsBattle = "ShipsBattle";
    public const string AssetBundleMusicBase = "MusicBase";
    public const string AssetBundleMusicHangar = "MusicHangar";
    public const string AssetBundleMusicBattle = "MusicBattle";
    public const string AssetBundleMusicArena = "MusicArena";
    public const string AssetBundleOortAssets = "OORTassets";
    public const string AssetBundleMusicOortCloud = "MusicOortCloud";
    public const string AssetBundleSound = "Sound";
    public const string AssetBundleBattle = "Battle";
    /// <summary>
    /// StreamedAssetLoader puts these folder names between quality and asset path, as in
    /// quality/Full/path, and tries the full folder before the starter one, so they must match the
    /// layout of the packaged resources.
    /// </summary>
    public const string ResourcesFolderStarter = "Starter";
    public const string ResourcesFolderFull = "Full";
    public const float AtlasTexturesTotalSize = 28.2f;

    /// <summary>
    /// Sizes by bundle name. Every bundle constant above has an entry; a new one without an entry
    /// is reported as 0 by GetAssetBundleSize, with no error logged.
    /// </summary>
    static readonly Dictionary<string, float> BundleMegabytes = new()
    {
        [AssetBundleBuildingsStarter] = 10.4f,
        [AssetBundleBuildings] = 11.6f,
        [AssetBundleAsteroidsBaseStarter] = 15.5f,
        [AssetBundleAsteroidsBase] = 15.3f,
        [AssetBundleStarbasesBaseStarter] = 0.435f,
        [AssetBundleStarbasesBase] = 0.003f,
        [AssetBundleStarbaseWeaponsSmallStarter] = 0.188f,
        [AssetBundleStarbaseWeaponsSmall] = 0.323f,
        [AssetBundleAsteroidsOther] = 1.8f,
        [AssetBundleAsteroidsSmall] = 24.5f,
        [AssetBundleStarbasesHangar] = 7.3f,
        [AssetBundleStarbasesBattle] = 0.489f,
        [AssetBundleStarbaseWeaponsLarge] = 1.3f,
        [AssetBundleStarbaseWeaponsCommon] = 0.198f,
        [AssetBundleShipsHangar] = 12.3f,
        [AssetBundleShipsBattle] = 4.1f,
        [AssetBundleMusicBase] = 6f,
        [AssetBundleMusicHangar] = 2.4f,
        [AssetBundleMusicBattle] = 2f,
        [AssetBundleMusicArena] = 2f,
        [AssetBundleOortAssets] = 11.6f,
        [AssetBundleMusicOortCloud] = 6.4f,
        [AssetBundleSound] = 1.5f,
        [AssetBundleBattle] = 3f,
    };

    static readonly Dictionary<string, float> SceneMegabytes = new()
    {
        [Scene.Base] = 4.1f,
        [Scene.Fight] = 17.4f,
        [Scene.Hangar] = 27.9f,
        [Scene.OortCloud] = 35.8f,
    };

    /// <summary>
    /// The loaders are reached through ref properties, so that an assignment such as the ??= in
    /// Init writes into the session's holder and not into a copy.
    /// </summary>
    static readonly SessionLocal<StreamedSceneLoader?> _sceneLoaderHeld = new();
    static ref StreamedSceneLoader? _sceneLoader => ref _sceneLoaderHeld.Ref;
    static readonly SessionLocal<StreamedAssetLoader?> _assetLoaderHeld = new();
    static ref StreamedAssetLoader? _assetLoader => ref _assetLoaderHeld.Ref;
    /// <summary>
    /// -1 means that no bundle set has been picked yet; afterwards it is an index into
    /// ConfigMaster.BundlesSets.
    /// </summary>
    static readonly SessionLocal<int> _dlcSetIndHeld = new(() => -1);
    static ref int _dlcSetInd => ref _dlcSetIndHeld.Ref;

    public bool _detailedLog;

    /// <summary>The bundles that objects of the star map can name.</summary>
    public enum AssetBundlesEnum
    {
        AssetBundleAsteroidsSmall,
        AssetBundleAsteroidsOther,
        AssetBundleStarbaseWeaponsSmall,
        AssetBundleOortAssets,
        AssetBundleStarbasesBase,
        None,
    }

    /// <summary>
    /// Handlers are attached directly to the loaders that exist at that moment, and nothing is
    /// remembered here. A subscription made before Init therefore reaches no loader, so subscribe
    /// after it.
    /// </summary>
    public static event Action<string>? AssetBundleLoadedEvent
    {
        add
        {
            _sceneLoader?.AssetBundleLoadedEvent += value;
            _assetLoader?.AssetBundleLoadedEvent += value;
        }
        remove
        {
            _sceneLoader?.AssetBundleLoadedEvent -= value;
            _assetLoader?.AssetBundleLoadedEvent -= value;
        }
    }

    static readonly SessionLocal<DLC?> InstanceHeld = new();
    public static DLC? Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    /// <summary>Raised when the lasting loader is made, for the interface to load its atlases ahead.</summary>
    public static event Action? OnCreated;

    /// <summary>
    /// Maps a full bundle to its smaller starter counterpart. Bundles without a starter version are
    /// absent, so look them up with TryGetValue.
    /// </summary>
    public static Dictionary<string, string> StarterAssetBundles { get; } =
        new()
        {
            [AssetBundleBuildings] = AssetBundleBuildingsStarter,
            [AssetBundleAsteroidsBase] = AssetBundleAsteroidsBaseStarter,
            [AssetBundleStarbasesBase] = AssetBundleStarbasesBaseStarter,
            [AssetBundleStarbaseWeaponsSmall] = AssetBundleStarbaseWeaponsSmallStarter,
        };

    public static bool DetailedLog => Instance?._detailedLog ?? false;
    public static bool TurnOnPreloading => true;
    /// <summary>
    /// True on a mobile device only while the mobile interface is off.
    /// </summary>
    public static bool ManageMemory => AppGlobalVariables.IsMobile && !AppGlobalVariables.MobileUI;

    /// <summary>
    /// Init clears both flags, and the callbacks it hands to the loaders set them.
    /// </summary>
    public bool SceneChecksumsDownloaded { get; private set; }
    public bool AssetChecksumsDownloaded { get; private set; }

    /// <summary>The packaged resource at a path, or null; also null until the start-up has called <see cref="Init"/>.</summary>
    public static object? Load(string assetPath, string assetBundleName, Type? type = null) =>
        _assetLoader?.Load(assetPath, isExternalBundle: false, type);

    /// <summary>
    /// A resource of another type gives null through the cast, just like a missing one, so null
    /// alone does not prove that the path is wrong. The bundle name has no influence on the lookup.
    /// </summary>
    public static T? Load<T>(string assetPath, string assetBundleName)
        where T : class => Load(assetPath, assetBundleName, typeof(T)) as T;

    /// <summary>
    /// The asset loader answers null to every external request, so callers must be ready to go on
    /// without the template.
    /// </summary>
    public static SceneObject? LoadFromExternalBundle(string assetBundleName, string templateName) =>
        _assetLoader?.Load(templateName, isExternalBundle: true) as SceneObject;

    /// <summary>Lets an asset that will soon be loaded begin the part of its making that other cores can do.</summary>
    public static void Prepare(string assetPath) => _assetLoader?.Prepare(assetPath);

    public static bool CanLoad(string assetPath) => _assetLoader?.IsAvailable(assetPath) ?? false;

    public static bool IsSceneLoadingAvailable(string sceneName) => true;

    /// <summary>
    /// Gives null when there is no scene loader, so a caller must check the routine before waiting
    /// on it. The loadToMemory argument does not change the request.
    /// </summary>
    public static Routine? PreloadScene(string sceneName, bool loadToMemory) => _sceneLoader?.Preload(sceneName);

    /// <summary>
    /// External and internal bundles take the same way here; the flag is not passed on.
    /// </summary>
    public static Routine? Preload(string assetBundleName, bool isExternalBundle) =>
        _assetLoader?.Preload(assetBundleName);

    public static Routine? PreloadExternalBundle(string assetBundleName) =>
        Preload(assetBundleName, isExternalBundle: true);

    public static void StopPreload(string assetBundleName) => _assetLoader?.StopPreload(assetBundleName);

    public static void StopScenePreload(string sceneName) => _sceneLoader?.StopPreload(sceneName);

    public static bool IsAssetBundleCached(string name) => _assetLoader?.IsCached(name) ?? false;

    public static bool IsSceneBundleCached(string sceneName) => _sceneLoader?.IsCached(sceneName) ?? false;

    public static bool IsAvailable(string name) => _assetLoader?.IsAvailable(name) ?? false;

    public static bool IsSceneAvailable(string sceneName) => _sceneLoader?.IsAvailable(sceneName) ?? false;

    /// <summary>
    /// One name is tried with both loaders, as the caller need not know whether it belongs to a
    /// scene or to assets. Comparing with true turns the null of a missing loader into false.
    /// </summary>
    public static bool IsPreloading(string name) =>
        _assetLoader?.IsPreloading(name) == true || _sceneLoader?.IsPreloading(name) == true;

    public static float GetAssetPreloadingProgress(string name) => _assetLoader?.GetPreloadingProgress(name) ?? 0;

    public static float GetScenePreloadingProgress(string name) => _sceneLoader?.GetPreloadingProgress(name) ?? 0;

    public static void Unload(string name) => _assetLoader?.Unload(name);

    public static void UnloadExternalBundle(string name) => Unload(name);

    public static void UnloadScene(string name) => _sceneLoader?.Unload(name);

    public static void UnloadAll()
    {
        _assetLoader?.UnloadAll();
        _sceneLoader?.UnloadAll();
    }

    public static void LogState() =>
        DebugLog.Info($"Logging DLC\nAsset loader:\n{_assetLoader?.State}\nScene loader:\n{_sceneLoader?.State}");

    public static float GetAssetBundleSize(string name) => BundleMegabytes.GetValueOrDefault(name);

    /// <summary>
    /// Unlike the asset sizes, an unknown scene is logged as an error and counted as 1 megabyte,
    /// not 0.
    /// </summary>
    public static float GetSceneBundleSize(string scene)
    {
        if (!SceneMegabytes.ContainsKey(scene))
            DebugLog.Error($"Size for scene assetbundle ({scene}) not defined");
        return SceneMegabytes.GetValueOrDefault(scene, 1);
    }

    /// <summary>
    /// None and any value without an arm in the switch end as an empty name with an error logged. A
    /// new enum member therefore needs its own arm here.
    /// </summary>
    public static string GetAssetBundlesPath(AssetBundlesEnum kind)
    {
        var name = kind switch
        {
            AssetBundlesEnum.AssetBundleAsteroidsSmall => AssetBundleAsteroidsSmall,
            AssetBundlesEnum.AssetBundleAsteroidsOther => AssetBundleAsteroidsOther,
            AssetBundlesEnum.AssetBundleStarbaseWeaponsSmall => AssetBundleStarbaseWeaponsSmall,
            AssetBundlesEnum.AssetBundleOortAssets => AssetBundleOortAssets,
            AssetBundlesEnum.AssetBundleStarbasesBase => AssetBundleStarbasesBase,
            _ => "",
        };
        if (name.Length == 0)
            DebugLog.Error("DLC bundle path not set for " + kind);
        return name;
    }

    /// <summary>The paths of the next bundle set of the master configuration; the first call picks one at random.</summary>
    public static (string Scenes, string Assets) GetRemotePathes()
    {
        // With external content turned off, the empty paths are the normal result and no set index
        // is used up.
        if (!AppGlobalVariables.UseExternalDLC)
            return ("", "");
        if (ConfigMaster.BundlesSets is not { Count: > 0 } sets)
        {
            DebugLog.Error(
                "DLC.Init failed - can't find links to dlc - no hardcoded ones and no links from master config"
            );
            return ("", "");
        }

        // Each later call moves on by one and wraps round: with 3 sets, index 1 goes to 2 and then
        // (2 + 1) % 3 = 0. Taking the remainder by the current count keeps the index in range even
        // if the configuration now holds fewer sets.
        _dlcSetInd = _dlcSetInd < 0 ? Dice.Range(0, sets.Count) : (_dlcSetInd + 1) % sets.Count;
        return (sets[_dlcSetInd].SceneBundlesRemotePathAndroid, sets[_dlcSetInd].AssetBundlesRemotePathAndroid);
    }

    /// <summary>
    /// Moves both loaders to the next set together, so scenes and assets come from the same one.
    /// The set index advances even if the loaders do not exist yet.
    /// </summary>
    public static void ChangeDLCServer()
    {
        var (scenes, assets) = GetRemotePathes();
        DebugLog.Info($"Trying to change asset bundle download source, new source pathes are {scenes} and {assets}");
        _sceneLoader?.RemotePath = scenes;
        _assetLoader?.RemotePath = assets;
    }

    public void Init()
    {
        var (scenes, assets) = GetRemotePathes();
        // Cleared before the loaders are made, because a loader could report its checksums as soon
        // as it has the callback, and a later reset would wipe that out.
        SceneChecksumsDownloaded = AssetChecksumsDownloaded = false;
        // Loaders from an earlier call are kept, with their state and their remote paths. A
        // repeated Init therefore does not give them the paths just fetched; ChangeDLCServer does
        // that.
        _sceneLoader ??= new StreamedSceneLoader(scenes, () => SceneChecksumsDownloaded = true);
        _assetLoader ??= new StreamedAssetLoader(assets, () => AssetChecksumsDownloaded = true);
        if (_detailedLog)
            DebugLog.Info($"sceneBundlesRemotePath = {scenes}\nassetBundlesRemotePath = {assets}");
    }

    public void Update()
    {
        if (_detailedLog && QuorvaneInput.GetKeyUp(Key.D))
            LogState();
    }

    protected override void CreateHook()
    {
        // The order matters: the former component's object is destroyed while Instance still
        // refers to it, then this one takes its place. OnCreated comes last, so its handlers
        // already see the new Instance, though loads still give null if Init has not run.
        Instance.OrNull()?.SceneObject.Destroy();
        Instance = this;
        SceneObject.KeepAcrossScenes();
        OnCreated?.Invoke();
    }
}
