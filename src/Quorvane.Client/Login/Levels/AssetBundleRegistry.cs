/*
 * Looks up a level's bundles in a fixed table; a level that is not listed gets an empty array and
 * thus an amount of 0, with only a log line to tell.
 */
namespace Quorvane.Client.Login;

/// <summary>Names the bundles that a level needs.</summary>
public static class AssetBundleRegistry
{
    static readonly Dictionary<string, string[]> _levelAssetBundles = new() { ["Test"] = ["TestAtlas"] };

    public static string[] GetAssetsToLoad(string levelName) => _levelAssetBundles.GetValueOrDefault(levelName, []);

    public static int GetAssetBundlesAmount(string levelName)
    {
        if (!_levelAssetBundles.ContainsKey(levelName))
            DebugLog.Info("Scene does not require assetbundles");
        return GetAssetsToLoad(levelName).Length;
    }
}
