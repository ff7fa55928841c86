/*
 * Shortens the entry into the base by creating its building models while the player is still on
 * the login screen. OnLogin writes the main base's type and buildings to the preferences;
 * OnLoginSceneInited reads them back into a queue, and FrameTick then makes one model per interval
 * and releases it to the pool. Loading a scene other than Login or Loading drops what is left of
 * the queue. The object is kept across scenes, but destroys itself when the target is neither Base
 * nor Login.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>Remembers the main base's buildings at login, and loads their models into the pool during the next login screen.</summary>
public class BuildingsPoolManager : Behaviour
{
    public const string PrefKey = "CachedMainBase";
    public const float BuildingsPreloadingInterval = 0.5f;

    static ref BuildingsPoolManager? _instance => ref InSession<BuildingsPoolManager?>.Ref;

    /// <summary>
    /// Halts FrameTick without clearing the queue, so preloading resumes where it stopped once this
    /// is false again.
    /// </summary>
    internal bool _disabled;

    BaseType _savedBaseType;
    Queue<BuildingModelDesc> _savedBuildings = [];
    bool _isPreLoadingBuildings;
    /// <summary>
    /// Counted down by Clock.Delta; the next model is made once it is zero or less.
    /// </summary>
    float _preloadingNextBuildingRemainingTime;

    /// <summary>One model to preload.</summary>
    public record BuildingModelDesc(EntityType BuildingType, int UpgradeInd);

    public static BuildingsPoolManager? Instance => _instance.OrNull();

    public static void OnLoginSceneInited() => Instance?.StartBuildingsPreloading();

    public static void Clear() => Instance?.SceneObject.Destroy();

    public void OnLogin() => SaveMainBaseBuildingsLocally();

    /// <summary>
    /// The queue is filled before the flag is raised. The remaining time of -1 lets the first model
    /// be made on the next tick instead of after a full interval.
    /// </summary>
    public void StartBuildingsPreloading()
    {
        LoadMainBaseBuildingsLocally();
        (_preloadingNextBuildingRemainingTime, _isPreLoadingBuildings) = (-1, true);
    }

    /// <summary>
    /// Writes the base type, the building count, then a type and upgrade pair per building, which
    /// LoadMainBaseBuildingsLocally must read in the same order. Two buildings make 2 + 2 × 2 = 6
    /// integers, or 24 bytes before encoding. Without a player or main base it returns early and
    /// the earlier saved description stays.
    /// </summary>
    public void SaveMainBaseBuildingsLocally()
    {
        if (
            PlayerModel.CurrPlayer is not { } player
            || player.GetBaseModel(player.GetBaseIdByIndex(0)) is not { } mainBase
        )
            return;
        _savedBaseType = mainBase.Type;
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write((int)_savedBaseType);
        writer.Write(mainBase.BuildingsCount);
        foreach (var building in mainBase.Buildings)
        {
            writer.Write((int)building.BuildingType);
            writer.Write(BuildingConfig.GetUpgradeInd(building.BuildingType, building.Level, _savedBaseType));
        }
        Preferences.SetString(PrefKey, Convert.ToBase64String(bytes.ToArray()));
    }

    /// <summary>A description that is absent or damaged leaves nothing to preload.</summary>
    public void LoadMainBaseBuildingsLocally()
    {
        try
        {
            using var reader = new BinaryReader(
                new MemoryStream(Convert.FromBase64String(Preferences.GetString(PrefKey)))
            );
            (_savedBaseType, _savedBuildings) = ((BaseType)reader.ReadInt32(), []);
            // Arguments are evaluated left to right, so the type is read before the upgrade, as
            // written. If the data ends early, the catch also discards the entries already queued.
            for (int left = reader.ReadInt32(); left > 0; left--)
                _savedBuildings.Enqueue(new BuildingModelDesc((EntityType)reader.ReadInt32(), reader.ReadInt32()));
        }
        catch (Exception damage) when (damage is FormatException or EndOfStreamException)
        {
            (_savedBaseType, _savedBuildings) = (BaseType.NONE, []);
        }
    }

    protected override void CreateHook()
    {
        // A duplicate stops here and never subscribes to the scene events. Its DestroyHook still
        // unsubscribes, which has no effect for a handler that was never added.
        if (!this.ClaimSingleInstance(ref _instance))
            return;
        BaseClient.KeepAcrossScenes(SceneObject, destroyOnLogout: true);
        Scene.OnSceneChangingStarted += OnSceneChangingStarted;
        Scene.OnSceneLoad += OnSceneLoad;
    }

    protected override void DestroyHook()
    {
        Scene.OnSceneChangingStarted -= OnSceneChangingStarted;
        Scene.OnSceneLoad -= OnSceneLoad;
        if (_instance == this)
            _instance = null;
    }

    protected override void FrameTick()
    {
        // The order of the tests matters: time is only subtracted while preloading is running and
        // not disabled.
        if (_disabled || !_isPreLoadingBuildings || (_preloadingNextBuildingRemainingTime -= Clock.Delta) > 0)
            return;
        _preloadingNextBuildingRemainingTime = BuildingsPreloadingInterval;
        if (_savedBuildings.TryDequeue(out var next))
        {
            // Releasing at once leaves the model in the pool for the base scene to take. One that
            // can't be loaded is skipped, but still uses up its interval.
            CreateModel(next)?.Release();
            return;
        }
        _isPreLoadingBuildings = false;
        DebugLog.Info("Buildings ready");
    }

    /// <summary>
    /// The description holds no branch, so ordinary buildings are made with branch 0. Starbases
    /// count cannons instead of upgrades: upgrade 2 asks for 3 cannons, which
    /// CreateStarbaseInstance turns back into stage 2 for the key. Passing null for the cannons
    /// leaves the weapons out.
    /// </summary>
    BuildingView? CreateModel(BuildingModelDesc model)
    {
        if (!StarbaseModel.IsStarbase(model.BuildingType))
            return BaseResourceContainer.CreateBuildingModelInstance(
                model.BuildingType,
                model.UpgradeInd,
                0,
                false,
                _savedBaseType
            );
        bool isPremium = model.BuildingType == EntityType.StarbasePremium;
        return CommonResourceContainer
            .CreateStarbaseInstance(model.UpgradeInd + 1, null, isPremium, isAlien: false, isSmall: true)
            ?.Get<BuildingView>();
    }

    void OnSceneChangingStarted()
    {
        if (Scene.TargetScene is not (Scene.Base or Scene.Login))
            SceneObject.Destroy();
    }

    void OnSceneLoad(string scene)
    {
        // Login and Loading come before the base, so the queue must survive them.
        if (Scene.CurrentScene is Scene.Login or Scene.Loading)
            return;
        _savedBuildings.Clear();
        _isPreLoadingBuildings = false;
    }
}
