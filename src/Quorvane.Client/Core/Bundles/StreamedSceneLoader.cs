namespace Quorvane.Client.Core;

/// <summary>The loader of scene bundles.</summary>
public class StreamedSceneLoader(string remotePath, Action onChecksumsDownloaded)
    : AssetBundleLoader(remotePath, ".txt", onChecksumsDownloaded);
