/*
 * Reads the remote paths of scene and asset bundles for five platforms out of one record.
 * ConfigMaster builds an instance for each entry of its bundle list, or a single one from its
 * whole section. The paths are fixed at construction.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>Where one set of content bundles is found, for each platform.</summary>
public class BundlesSet(CommandData data)
{
    /// <summary>
    /// An empty record sends each property to its fallback, so this set has only empty paths.
    /// </summary>
    public BundlesSet()
        : this(new CommandData()) { }

    /// <summary>
    /// The property's name is also the document key, so renaming it changes which entry is read.
    /// </summary>
    public string SceneBundlesRemotePathWebPlayer { get; } =
        data.GetString(nameof(SceneBundlesRemotePathWebPlayer), "");
    public string SceneBundlesRemotePathIOS { get; } = data.GetString(nameof(SceneBundlesRemotePathIOS), "");
    public string SceneBundlesRemotePathAndroid { get; } = data.GetString(nameof(SceneBundlesRemotePathAndroid), "");
    public string SceneBundlesRemotePathWindows { get; } = data.GetString(nameof(SceneBundlesRemotePathWindows), "");
    public string SceneBundlesRemotePathMac { get; } = data.GetString(nameof(SceneBundlesRemotePathMac), "");
    public string AssetBundlesRemotePathWebPlayer { get; } =
        data.GetString(nameof(AssetBundlesRemotePathWebPlayer), "");
    public string AssetBundlesRemotePathIOS { get; } = data.GetString(nameof(AssetBundlesRemotePathIOS), "");
    public string AssetBundlesRemotePathAndroid { get; } = data.GetString(nameof(AssetBundlesRemotePathAndroid), "");
    public string AssetBundlesRemotePathWindows { get; } = data.GetString(nameof(AssetBundlesRemotePathWindows), "");
    public string AssetBundlesRemotePathMac { get; } = data.GetString(nameof(AssetBundlesRemotePathMac), "");
}
