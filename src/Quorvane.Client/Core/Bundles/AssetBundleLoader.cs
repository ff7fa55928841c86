namespace Quorvane.Client.Core;

/// <summary>
/// The operations of a loader of downloadable bundles. All content is packaged, so this one holds nothing; a loader that
/// really downloads would override them.
/// </summary>
public abstract class AssetBundleLoader(string remotePath, string extension, Action onChecksumsDownloaded)
{
    public event Action<string>? AssetBundleLoadedEvent;

    public string RemotePath { get; set; } = remotePath;
    public string Extension => extension;
    public virtual string State => "not implemented";

    public virtual Routine? Preload(string name) => null;

    public virtual void StopPreload(string name) { }

    public virtual bool IsPreloading(string name) => false;

    public virtual float GetPreloadingProgress(string name) => 0;

    public virtual bool IsCached(string name) => false;

    public virtual bool IsAvailable(string name) => false;

    public virtual bool Unload(string name) => true;

    public virtual void UnloadAll() { }

    protected void ReportChecksums() => onChecksumsDownloaded();

    protected void ReportLoaded(string name) => AssetBundleLoadedEvent?.Invoke(name);
}
