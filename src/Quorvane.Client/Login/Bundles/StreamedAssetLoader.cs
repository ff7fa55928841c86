namespace Quorvane.Client.Login;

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

        var quality = QualityResourcesController.GetCurrResourceQuality();
        return Assets.Load($"{quality}/{DLC.ResourcesFolderFull}/{assetPath}", type ?? typeof(object))
            ?? Assets.Load($"{quality}/{DLC.ResourcesFolderStarter}/{assetPath}", type ?? typeof(object));
    }
}
