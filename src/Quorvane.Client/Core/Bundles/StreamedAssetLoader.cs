namespace Quorvane.Client.Core;

/// <summary>The loader of asset bundles, which finds every asset among the packaged resources.</summary>
public class StreamedAssetLoader(string remotePath, Action onChecksumsDownloaded)
    : AssetBundleLoader(remotePath, ".txt", onChecksumsDownloaded)
{
    public static string GetAssetBundleName(string assetName, string qualityLevel) => assetName + qualityLevel;

    /// <summary>Looks among the full resources of the current quality, then among its starter resources.</summary>
    public object? Load(string assetPath, bool isExternalBundle, Type? type = null)
    {
        if (isExternalBundle)
            return null;

        var (full, starter) = PlacesOf(assetPath);
        return Assets.Load(full, type ?? typeof(object)) ?? Assets.Load(starter, type ?? typeof(object));
    }

    /// <summary>Prepares what <see cref="Load"/> would find first.</summary>
    public void Prepare(string assetPath)
    {
        var (full, starter) = PlacesOf(assetPath);
        Assets.Prepare(Assets.Has(full) ? full : starter);
    }

    static (string Full, string Starter) PlacesOf(string assetPath)
    {
        var quality = QualityResourcesController.GetCurrResourceQuality();
        return (
            $"{quality}/{DLC.ResourcesFolderFull}/{assetPath}",
            $"{quality}/{DLC.ResourcesFolderStarter}/{assetPath}"
        );
    }
}
