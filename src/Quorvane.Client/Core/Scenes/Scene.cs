/*
 * Switches between scenes through a registered loader and tells listeners about each stage.
 * LoadScene tidies up, then finishes at once for a scene that is already current, stops if the
 * interface strategy denies access, or records the target, raises the two start events and hands
 * over to Loader. The loader receives Complete as its callback, which clears the target and raises
 * OnSceneLoad before the caller's own callback. Loader starts out null, so it must be set before a
 * switch or a read of LoadedSceneName.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Core;

/// <summary>The names of the game's scenes, and the one way to switch between them.</summary>
public static class Scene
{
    public const string Login = "login";
    public const string Base = "base";
    public const string Hangar = "hangar";
    public const string Fight = "fight";
    public const string Shop = "shop";
    public const string PremiumServices = "premiumServices";
    public const string Buffs = "buffs";
    public const string Science = "science";
    public const string OortCloud = "oortCloud";
    public const string Auction = "auction";
    public const string Missions = "missions";
    public const string Profile = "profile";
    public const string Rating = "rating";
    public const string InternalMail = "internalMail";
    public const string Diplomacy = "diplomacy";
    public const string Clan = "clan";
    public const string EventsQuests = "eventsQuests";
    public const string Loading = "loading";
    public const string Trade = "trade";
    public const string Lords = "lords";
    public const string ServerInfo = "serverInfo";
    public const string Tutorial = "Tutorial";
    public const string UnitTest = "UnitTest";
    public const string Quests = "Quests";
    public const string CameraControlling = "CameraControlling";
    public const string DebugPanel = "debugPanel";
    public const string DebugPage = "DebugPage";
    public const string BattleConfiguration = "BattleConfiguration";
    public const string News = "News";
    public const int intLogin = 0;

    /// <summary>
    /// Target of the switch under way, or empty when there is none. LoadScene sets it and Complete
    /// clears it.
    /// </summary>
    static readonly SessionLocal<string> _loadingSceneNameHeld = new(() => "");
    static ref string _loadingSceneName => ref _loadingSceneNameHeld.Ref;

    static readonly SessionEvent<Action<string>> OnSceneLoadHeld = new();
    public static event Action<string>? OnSceneLoad
    {
        add => OnSceneLoadHeld.Add(value);
        remove => OnSceneLoadHeld.Remove(value);
    }
    static readonly SessionEvent<Action> OnSceneChangingStartedHeld = new();
    public static event Action? OnSceneChangingStarted
    {
        add => OnSceneChangingStartedHeld.Add(value);
        remove => OnSceneChangingStartedHeld.Remove(value);
    }

    /// <summary>Raised when a scene switch begins, after the scene's own listeners have heard of it.</summary>
    public static event Action? OnSwitchBegun;

    /// <summary>Raised first when a scene load is asked for, for the features to forget what the scene held.</summary>
    public static event Action? OnTidyUp;

    /// <summary>The loading screen that carries the switches out; the login feature registers it when the client starts.</summary>
    public static ISceneLoader Loader { get; set; } = null!;

    public static string CurrentScene => Stage.Current;
    public static string CurrentSceneName => CurrentScene;

    /// <summary>The scene that the loading controller is working on; empty outside a switch.</summary>
    public static string LoadedSceneName => Loader.LoadingSceneName ?? "";
    /// <summary>
    /// This asks the loader, while TargetScene reads the name recorded here, so the two can differ
    /// for a moment: during OnSwitchBegun the target is set but the loader has not yet been called.
    /// </summary>
    public static bool IsSceneChanging => LoadedSceneName.Length > 0;
    public static string TargetScene => _loadingSceneName.Length > 0 ? _loadingSceneName : CurrentScene;

    public static void LoadScene(
        string scene,
        bool downloaderCanExistAlready = false,
        bool canLoadFromSameScene = false,
        Action? OnSceneLoaded = null
    )
    {
        DebugLog.Info($"Scene.LoadScene {scene} from scene {CurrentScene}");
        // Runs before both checks, so listeners of OnTidyUp are called even when no switch
        // follows.
        TidyUp();
        if (scene == CurrentScene && !canLoadFromSameScene)
        {
            DebugLog.Info($"{scene} already loaded!");
            // The callback runs synchronously here, and neither the start events nor OnSceneLoad
            // are raised.
            OnSceneLoaded?.Invoke();
            return;
        }
        if (!AppGlobalVariables.getUIStrategy.isAccessToLoadScene(scene))
        {
            // A denied request ends without invoking OnSceneLoaded, so callers can't count on the
            // callback.
            DebugLog.Info($"Access denies for scene {scene}");
            return;
        }

        // Raised before the target is recorded, so handlers still read the old TargetScene;
        // handlers of OnSwitchBegun read the new one.
        OnSceneChangingStartedHeld.Handlers?.Invoke();
        _loadingSceneName = scene;
        OnSwitchBegun?.Invoke();
        Loader.LoadScene(scene, CurrentScene, () => Complete(scene, OnSceneLoaded), downloaderCanExistAlready);
    }

    static void TidyUp()
    {
        OnTidyUp?.Invoke();
        if (QualityResourcesController.LowOnMemory)
            SoundController.Instance?.StopMusicInstantly();
        ClientInterface.Current.ResetScene();
    }

    static void Complete(string scene, Action? onSceneLoaded)
    {
        // Cleared before the handlers run, so that a handler which starts another switch keeps the
        // target it has just set.
        _loadingSceneName = "";
        OnSceneLoadHeld.Handlers?.Invoke(scene);
        onSceneLoaded?.Invoke();
    }
}
