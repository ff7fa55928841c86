/*
 * Records which bundle an object is to receive and derives its local path and its preference key
 * from the bundle's name.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Login;

/// <summary>Knows where one bundle would lie on this device, and whether it was ever downloaded.</summary>
public class AssetBundleManager : Behaviour
{
    public const string assetBundleNameEnding = ".assetbundle";
    public const string assetBundlePrefsString = "AssetBundleDownloaded";

    public string assetBundleName = "AssetName";
    public SceneObject? recievingObject;

    static readonly SessionLocal<string?> offlinePathHeld = new();
    /// <summary>
    /// Shared by all instances in a session, so it holds the path of the latest DownloadAsset call.
    /// </summary>
    public static string? offlinePath
    {
        get => offlinePathHeld.Value;
        private set => offlinePathHeld.Value = value;
    }

    public void DownloadAsset(string assetBundleName, SceneObject recievingObject)
    {
        (this.assetBundleName, this.recievingObject) = (assetBundleName, recievingObject);
        // Only the last part of the name is used: "maps/Test" becomes "Test.assetbundle" in the
        // data folder. The preference key below keeps the whole name.
        offlinePath = Path.Combine(Device.DataFolder, Path.GetFileName(assetBundleName) + assetBundleNameEnding);
    }

    public bool IsAssetDownloaded() => PreferenceStoreX.GetBool(assetBundlePrefsString + assetBundleName);
}
