using System.Text;
using Quorvane.Client.Core;

namespace Quorvane.Client.Config;

/// <summary>Loads one configuration archive, from the server or from its copy on the device, and hands out its files.</summary>
public class ConfigZipLoader(Func<string> GetFilePathRelativeToServer)
{
    const int NoVersion = -1;

    static readonly SessionLocal<ConfigZipLoader?> _commonConfigLoaderHeld = new();
    static ref ConfigZipLoader? _commonConfigLoader => ref _commonConfigLoaderHeld.Ref;
    static readonly SessionLocal<ConfigZipLoader?> _localizationConfigLoaderHeld = new();
    static ref ConfigZipLoader? _localizationConfigLoader => ref _localizationConfigLoaderHeld.Ref;

    Action? _OnZipDownload;
    bool _inProgress;
    float _progress;

    public ConfigZipLoader(string fileNameRelativeToServer)
        : this(() => fileNameRelativeToServer) { }

    public static ConfigZipLoader CommonConfigLoader =>
        _commonConfigLoader ??= new ConfigZipLoader(ServiceUrlHelper.CommonZipUrl);
    public static ConfigZipLoader LocalizationConfigLoader =>
        _localizationConfigLoader ??= new ConfigZipLoader(ServiceUrlHelper.GetLocalizationZipUrl);
    public static bool InProgress =>
        _commonConfigLoader?._inProgress == true || _localizationConfigLoader?._inProgress == true;
    public static float TotalProgress =>
        ((_commonConfigLoader?.Progress ?? 0) + (_localizationConfigLoader?.Progress ?? 0)) / 2;

    /// <summary>Raised when an archive could be neither downloaded nor read; the login cannot go on without it.</summary>
    public static event Action? LoadFailed;

    public Dictionary<string, byte[]> UnzipConfigDictionary { get; private set; } = [];
    public float Progress => _inProgress ? 0 : _progress;

    public static void Reset()
    {
        _commonConfigLoader?.Destroy();
        _localizationConfigLoader?.Destroy();
        _commonConfigLoader = null;
        _localizationConfigLoader = null;
    }

    /// <summary>The text of a file of either archive; empty when neither has it.</summary>
    public static string GetConfigJsonByName(string name) =>
        CommonConfigLoader.GetCurrConfigJsonByName(name) is { Length: > 0 } text
            ? text
            : LocalizationConfigLoader.GetCurrConfigJsonByName(name);

    public string GetCurrConfigJsonByName(string name) =>
        UnzipConfigDictionary.TryGetValue(name, out var bytes) ? Encoding.UTF8.GetString(bytes) : "";

    /// <summary>Abandons the load under way: its result will be ignored.</summary>
    public void Destroy()
    {
        _OnZipDownload = null;
        _inProgress = false;
    }

    /// <summary>Loads the archive and calls back when it is unpacked: at once from the cache, else in a later frame.</summary>
    public void LoadZipConfig(Action OnZipDownload)
    {
        if (_inProgress)
        {
            DebugLog.Error("Previous loading was not finished, paralell downloading is not supported");
            return;
        }
        UnzipConfigDictionary = [];
        _OnZipDownload = OnZipDownload;
        if (IsCacheCurrent() && LoadFromFile(GetCachedFilePath()))
        {
            _progress = 1;
            OnZipDownload();
            return;
        }
        DownloadConfigsFromURL(
            $"{AppGlobalVariables.ConfigServer}/{GetFilePathRelativeToServer()}?{Dice.Range(0, int.MaxValue)}"
        );
    }

    public string GetCachedVersionPrefName() => GetFilePathRelativeToServer() + "_version";

    public int GetCachedConfigsVersion() => Preferences.GetInt(GetCachedVersionPrefName(), NoVersion);

    public void SaveCachedConfigsVersion(int version) => Preferences.SetInt(GetCachedVersionPrefName(), version);

    // The path holds a language code that the server offered, so no kind of separator may survive in it.
    public string GetCachedFilePath() =>
        Device.DataFolder + "/" + GetFilePathRelativeToServer().Replace('/', '_').Replace('\\', '_');

    static void ReportFailure(string error)
    {
        DebugLog.Error("OnDownloadZipConfig error = " + error);
        LoadFailed?.Invoke();
    }

    bool IsCacheCurrent() =>
        GetCachedConfigsVersion() is not NoVersion and var version
        && version == ConfigController.ActualConfigVersion
        && File.Exists(GetCachedFilePath());

    bool LoadFromFile(string path)
    {
        DebugLog.Info("Loading zip config from path = " + path);
        try
        {
            UnzipConfigDictionary = ConfigArchive.Unpack(File.ReadAllBytes(path));
            return true;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"Dropping the cached archive {path}: {error.Message}");
            SaveCachedConfigsVersion(NoVersion);
            return false;
        }
    }

    void DownloadConfigsFromURL(string url)
    {
        DebugLog.Info("Downloading zip config from url = " + url);
        _inProgress = true;
        WWWLoader.Load(url, OnDownloadZipConfig);
    }

    void OnDownloadZipConfig(byte[] bytes, string? error)
    {
        if (!_inProgress)
            return;
        _inProgress = false;
        _progress = 1;
        if (!string.IsNullOrEmpty(error))
        {
            ReportFailure(error);
            return;
        }
        try
        {
            UnzipConfigDictionary = ConfigArchive.Unpack(bytes);
        }
        catch (Exception damage) when (damage is InvalidDataException or IOException)
        {
            ReportFailure(damage.Message);
            return;
        }
        UpdateCache(bytes);
        _OnZipDownload?.Invoke();
    }

    // The version follows the file, so that a failed write never passes an old archive off as current.
    void UpdateCache(byte[] bytes)
    {
        try
        {
            AtomicFile.Write(GetCachedFilePath(), bytes);
            SaveCachedConfigsVersion(ConfigController.ActualConfigVersion);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"Could not cache {GetFilePathRelativeToServer()}: {error.Message}");
        }
    }
}
