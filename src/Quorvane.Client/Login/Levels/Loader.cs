/*
 * Stores the wanted level in the preferences, leaves the current scene and later loads the stored
 * level. TryBeginChange closes a gate, so further requests are ignored until LoadStoredLevel or
 * SetAllowLoadLevel opens it again. The level name travels through the preferences, because the
 * scene objects that asked for it are destroyed on the way. LoaderController completes the change
 * by calling LoadStoredLevel.
 */
namespace Quorvane.Client.Login;

/// <summary>The plain way to change levels that the test scenes use: clear the scene, release memory, load the stored level.</summary>
public static class Loader
{
    public const string loadLevel = "LoadLevel";
    public const string returningFromGameString = "ReturningFromGame";

    const string LoaderScene = "Loader";

    static readonly string[] SparedObjects = ["MenuMusic", "Advertising"];
    /// <summary>
    /// Names added by LoadBundles; null until the first addition and again after LoadStoredLevel.
    /// </summary>
    static readonly SessionLocal<List<string>?> assetsToLoadList = new();
    static readonly SessionLocal<bool> allowLoadLevel = new(() => true);

    /// <summary>
    /// Goes through the AssetUnloader scene, which collects garbage and then opens the loader
    /// scene; the overload with two parameters goes to the loader scene directly.
    /// </summary>
    public static void SetLoadLevel(string levelName) => LeaveFor("AssetUnloader", levelName, false);

    public static void SetLoadLevel(string levelName, bool isReturningFromGame) =>
        LeaveFor(LoaderScene, levelName, isReturningFromGame);

    public static void SetLoadLevelNoLoader(string levelName)
    {
        // Keeps the current scene and its objects, and puts a copy of the loader controller into
        // it to finish the change.
        if (TryBeginChange(levelName, false))
            Assets.Load<SceneObject>("Loader/LoaderController")!.Copy().Name = "LoaderController";
    }

    public static void SetAllowLoadLevel() => allowLoadLevel.Value = true;

    public static bool GetReturningFromGame() => Preferences.GetInt(returningFromGameString) == 1;

    public static bool GetIsReturningFromGame() => GetReturningFromGame();

    public static void SetReturningFromGameFalse() => Preferences.SetInt(returningFromGameString, 0);

    public static void UnloadAssetsAndContinue()
    {
        GC.Collect();
        DebugLog.Info("Loading Loader scene");
        Stage.Load(LoaderScene);
    }

    public static void LoadBundles()
    {
        DebugLog.Info("Loading asset bundles");
        (assetsToLoadList.Value ??= []).AddRange(AssetBundleRegistry.GetAssetsToLoad(Preferences.GetString(loadLevel)));
    }

    public static void CleanAssetsToLoadList() =>
        assetsToLoadList.Value = assetsToLoadList.Value?.FindAll(IsBundleInLoadList);

    public static bool IsBundleInLoadList(string name)
    {
        var listed = name.Length > 0 && assetsToLoadList.Value?.Contains(name) == true;
        DebugLog.Info(name + (listed ? " IsBundleInLoadList = true" : " IsBundleInLoadList = false"));
        return listed;
    }

    public static void LoadStoredLevel()
    {
        // The level is read from the preferences, so TryBeginChange must have stored it before;
        // opening the gate here lets the new level request the next change.
        var level = Preferences.GetString(loadLevel);
        (allowLoadLevel.Value, assetsToLoadList.Value) = (true, null);
        DebugLog.Info("Loading stored level " + level);
        Stage.Load(level);
    }

    /// <summary>All content is packaged, so no bundle is ever left to load.</summary>
    public static int GetAssetsToLoadAmount() => 0;

    public static bool isBundleLoaded(string name) => false;

    static bool TryBeginChange(string levelName, bool isReturningFromGame)
    {
        // A refused request changes nothing: the level and the returning flag of the change under
        // way stay as they are.
        if (!allowLoadLevel.Value)
            return false;

        allowLoadLevel.Value = false;
        Preferences.SetInt(returningFromGameString, isReturningFromGame ? 1 : 0);
        Preferences.SetString(loadLevel, levelName);
        return true;
    }

    static void LeaveFor(string nextScene, string levelName, bool isReturningFromGame)
    {
        if (!TryBeginChange(levelName, isReturningFromGame))
            return;

        // Root objects are spared by exact name, so renaming one of them would have it destroyed
        // at the next change.
        foreach (var root in Stage.Roots.Where(root => !SparedObjects.Contains(root.Name)))
            root.Destroy();
        Stage.Load(nextScene);
    }
}
