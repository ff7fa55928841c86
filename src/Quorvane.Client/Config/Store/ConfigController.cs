/*
 * Downloads the game configuration as archives, turns the files into typed records and answers
 * lookups by key. SetConfigStructs must register the kinds before DownloadConfigs, which loads the
 * common archive, then the localization archive, and then queues the text of each registered file.
 * ProcessConfigsIfDownloaded drains that queue, builds the records through
 * OnDownloadConfigComplete, and raises the completion event when nothing is left to wait for.
 * Instance gives the session's store until ClearConfigs drops it.
 */
using System.Collections;
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The store of the game configuration: downloads it, builds typed records from it and answers lookups.</summary>
public class ConfigController : BaseController
{
    const string EmbeddedLoginTexts = "UILocalization_Login";

    readonly Dictionary<ConfigAssetType, ConfigAssetStruct> _assetStructs = [];
    readonly Dictionary<ConfigAssetType, string> _namesByAssetTypes = [];
    /// <summary>
    /// Keys are of mixed types: class names for records made from a whole document, other texts or
    /// enumeration values for the rest.
    /// </summary>
    readonly Dictionary<object, BaseConfigInfo> _configMap = [];
    /// <summary>
    /// Files waiting to be built. Json is null when no text was found for the file.
    /// </summary>
    readonly List<(ConfigAssetType Type, string? Json)> _downloadedConfigs = [];
    int _downloadedConfigsCount;
    bool _isDownloadConfigsWasInitiated;

    /// <summary>Raised once for each download, when every file has been processed.</summary>
    public event Action? OnDownloadConfigCompleteEvent;

    static readonly SessionLocal<ConfigController?> SingletonInstanceHeld = new();
    public static ConfigController? SingletonInstance
    {
        get => SingletonInstanceHeld.Value;
        private set => SingletonInstanceHeld.Value = value;
    }
    /// <summary>
    /// Creates a new store on first use and again after ClearConfigs, so a reference kept from
    /// before that points to an abandoned store.
    /// </summary>
    public static ConfigController Instance => SingletonInstance ??= new ConfigController();

    static readonly SessionLocal<List<ConfigAssetType>> CommonConfigAssetsToDownloadHeld = new(() => []);
    public static List<ConfigAssetType> CommonConfigAssetsToDownload => CommonConfigAssetsToDownloadHeld.Value;
    static readonly SessionLocal<List<ConfigAssetType>> LocalizationConfigAssetsToDownloadHeld = new(() => []);
    public static List<ConfigAssetType> LocalizationConfigAssetsToDownload =>
        LocalizationConfigAssetsToDownloadHeld.Value;

    static readonly SessionLocal<int> ActualConfigVersionHeld = new();

    /// <summary>The server's configuration version, which decides whether the cached archives are current.</summary>
    public static ref int ActualConfigVersion => ref ActualConfigVersionHeld.Ref;
    /// <summary>
    /// Values below 1 count as unknown, which covers the -1 that stands for a running or failed
    /// request.
    /// </summary>
    public static bool ActualConfigVersionUnknown => ActualConfigVersion < 1;
    public static bool ConfigMasterAndVersionWasDownloaded =>
        NetworkClient.Instance.ConfigMasterWasDownloaded && !ActualConfigVersionUnknown;

    public bool IsDownloadedAllConfigs { get; set; }
    public float StartDownloadingConfigsTime { get; set; }
    public bool IsCacheConfigs => false;

    public static void StartActualizeConfigVersion(Action<bool, string> onResponse)
    {
        // Reset first, so the old version does not pass for the current one while the request
        // runs.
        ActualConfigVersion = -1;
        GetActualConfigVersion(
            (version, error) =>
            {
                ActualConfigVersion = version;
                onResponse(version != -1, error);
            }
        );
    }

    public static void GetActualConfigVersion(Action<int, string> onResponse) =>
        MainLoopInstance.Run(DownloadingVersionConfig(onResponse));

    /// <summary>Forgets every record, the texts, the archives and the store itself.</summary>
    public static void ClearConfigs()
    {
        // Goes through SingletonInstance because Instance would create a store just to empty it.
        // Emptying the map also takes the records from anyone still holding the old store.
        SingletonInstance?._configMap.Clear();
        SingletonInstance = null;
        BasesConfig.Reset();
        QuorvaneLocalization.ClearLocalization();
        StatisticsConfigInfo.Reset();
        ConfigZipLoader.Reset();
    }

    public override void dealloc()
    {
        _configMap.Clear();
        _assetStructs.Clear();
        _namesByAssetTypes.Clear();
    }

    /// <summary>
    /// Works for records filed under their class name. T must be the concrete class, since the key
    /// comes from GetType().Name; a base class is not found. Throws KeyNotFoundException when the
    /// record is not loaded, which ConfigExists can tell beforehand.
    /// </summary>
    public T getConfig<T>()
        where T : BaseConfigInfo => (T)valueByKey(typeof(T).Name);

    public bool ConfigExists<T>() => _configMap.ContainsKey(typeof(T).Name);

    public bool enhancementConfigByKeyExists(string key) => _configMap.ContainsKey(key);

    public EnhancementConfigInfo enhancementConfigByKey(string key) => (EnhancementConfigInfo)valueByKey(key);

    public TimeEnhancementConfigInfo timeEnhancementConfigByKey(string key) =>
        (TimeEnhancementConfigInfo)valueByKey(key);

    public AuctionConfigInfo auctionConfigByKey(string key) => (AuctionConfigInfo)valueByKey(key);

    public TypeSciencesConfigInfo typeSciencesConfigInfoByKey(TreeScienceType key) =>
        (TypeSciencesConfigInfo)valueByKey(key);

    /// <summary>
    /// Throws on an absent key, whereas findByKey returns null.
    /// </summary>
    public BaseConfigInfo valueByKey(object key) => _configMap[key];

    public BaseConfigInfo? findByKey(object key) => _configMap.GetValueOrDefault(key);

    /// <summary>Files a record, replacing one with the same key.</summary>
    public void AddConfig(BaseConfigInfo instance) => _configMap[instance.key] = instance;

    public void InitConfig(ConfigAssetStruct assetStruct, params object?[] args) =>
        AddConfig((BaseConfigInfo)ClassUtils.createInstance(assetStruct.assetType, args));

    /// <summary>Loads the texts that the login screen needs before anything is downloaded.</summary>
    public void InitEmbeddedConfigs()
    {
        var language = AppGlobalVariables.ClientLanguage;
        // Without a language or an embedded text for it, the method ends quietly and files
        // nothing.
        if (
            language.Length == 0
            || Assets.Load<string>($"EmbededLocalizations/{language}/{EmbeddedLoginTexts}") is not { } texts
        )
            return;
        var assetStruct = new ConfigAssetStruct("NoURLEmbeddedConfig", typeof(LocalizationConfig), language);
        // The struct is passed twice: the first tells InitConfig which class to build, the second
        // is an argument for that class's constructor.
        InitConfig(assetStruct, assetStruct, texts);
    }

    /// <summary>Registers every kind afresh, for the current server and language.</summary>
    public void SetConfigStructs()
    {
        // The maps must be empty here, because AddConfigStruct uses Add, which throws on a type
        // that is already registered.
        _assetStructs.Clear();
        _namesByAssetTypes.Clear();
        CommonConfigAssetsToDownload.Clear();
        LocalizationConfigAssetsToDownload.Clear();
        foreach (var kind in ConfigKinds.All())
            AddConfigStruct(kind.Type, kind.IsCommon, kind.Description);
        if (BasesConfig.ConfigAssetsToDownload is null)
            BasesConfig.InitConfigURLs();
    }

    public void AddConfigStruct(ConfigAssetType type, bool isCommonOrUI, ConfigAssetStruct configStruct)
    {
        (isCommonOrUI ? CommonConfigAssetsToDownload : LocalizationConfigAssetsToDownload).Add(type);
        _assetStructs.Add(type, configStruct);
        // Stores the bare file name by which the text is later found in the archives: a path
        // ending in "/Shop.json" gives "Shop".
        _namesByAssetTypes.Add(type, configStruct.EntryName);
    }

    public void DownloadConfigs()
    {
        StartDownloadingConfigsTime = Clock.RealTime;
        StatisticsConfigInfo.Reset();
        ArtifactConfigInfo.Init();
        OfficerConfigInfo.Init();
        ImproveConfigInfo.Init();
        // Set before the early return below, because VerifOnLoadComplete announces nothing until a
        // download has been asked for.
        _isDownloadConfigsWasInitiated = true;
        IsDownloadedAllConfigs = false;
        // A load under way is not restarted. The flags are already renewed, so its end can still
        // be announced.
        if (ConfigZipLoader.InProgress)
        {
            DebugLog.Info("DownloadConfigs cant exist - ConfigZipLoader.InProgress==true");
            return;
        }
        _downloadedConfigsCount = 0;
        ConfigZipLoader.Reset();
        ConfigZipLoader.CommonConfigLoader.LoadZipConfig(OnCommonConfigsZipDownloaded);
    }

    public int DownloadedConfigsCount() => _downloadedConfigsCount;

    public void OnDownloadConfigFileComplete(ConfigAssetType configAssetType, string? jsonData)
    {
        lock (_downloadedConfigs)
            _downloadedConfigs.Add((configAssetType, jsonData));
        // Counts files without text too, so this is the number of files handled, not of records
        // built.
        _downloadedConfigsCount++;
    }

    /// <summary>Builds the records of every waiting file, then announces the end of the download if it is over.</summary>
    public void ProcessConfigsIfDownloaded()
    {
        // Must run before the check, which refuses to announce the end while files are waiting.
        DoProcessConfigsIfDownloaded();
        VerifOnLoadComplete();
    }

    /// <summary>Builds and files the records of one file, in the way its record class calls for.</summary>
    public void OnDownloadConfigComplete(ConfigAssetStruct assetStruct, string jsonData)
    {
        var recordClass = assetStruct.assetType;
        var name = assetStruct.ConfigName;
        // This branch and the next file one record for the whole document; the last one files a
        // record for each element of the source.
        if (recordClass.IsAssignableTo(typeof(BaseJsonConfigInfo)))
        {
            InitConfig(assetStruct, assetStruct, jsonData);
            return;
        }

        if (recordClass.IsAssignableTo(typeof(BaseDataConfigInfo)))
        {
            InitConfig(assetStruct, [ParseDocument(name, jsonData)]);
            return;
        }
        // Enhancement files hold named cards inside an object, while the remaining kinds are plain
        // lists.
        var sources = recordClass.IsAssignableTo(typeof(EnhancementConfigInfo))
            ? ParseCards(name, jsonData)
            : CommandDataConverter.FromJsonListStringToCommandDataArray(jsonData, name);
        foreach (var source in sources)
            InitConfig(assetStruct, source);
    }

    static IEnumerator DownloadingVersionConfig(Action<int, string> onResponse)
    {
        // The random number makes the address differ between requests, so a cache is unlikely to
        // answer with an old version.
        var address =
            $"{AppGlobalVariables.ConfigServer}{ServiceUrlHelper.VersionConfigPath}?{Dice.Range(0, 1_000_000)}";
        DebugLog.Info("Start downloading version config " + address);
        var request = Http.Get(address);
        yield return request;

        var document = CommandData.FromString(request.Text, "Parsing " + address);
        // Gives -1 when the document is missing, lacks "config" or holds anything but an int
        // there, since the cast does not convert a long or a text.
        var version = document?.GetRawValue("config", null) as int? ?? -1;
        DebugLog.Info("End downloading version config, version = " + version);
        onResponse(version, request.Error);
    }

    // The weapons file is a bare list, which a record cannot be built from.
    static CommandData? ParseDocument(string name, string json) =>
        CommandData.FromString(name == ServiceUrlHelper.ConfigWeaponUrl ? "{\"weapons\":" + json + "}" : json, name);

    static IEnumerable<CommandData> ParseCards(string name, string json)
    {
        var document = CommandData.FromString(json, name) ?? new CommandData();
        // Reads only the record under the last key and drops the card names, so a card's key has
        // to come from its own content.
        return document.GetCommandData(document.GetKeys().LastOrDefault("")).NamedRecords().Select(card => card.Record);
    }

    void OnCommonConfigsZipDownloaded() =>
        ConfigZipLoader.LocalizationConfigLoader.LoadZipConfig(OnLocalizationConfigsZipDownloaded);

    void OnLocalizationConfigsZipDownloaded()
    {
        // Queued first and therefore built last, as the queue is worked from its end: texts L1, L2
        // and common files C1, C2 are built as C2, C1, L2, L1.
        LocalizationConfigAssetsToDownload.ForEach(DownloadFile);
        CommonConfigAssetsToDownload.ForEach(DownloadFile);
        // The bases configuration fetches its own files and then starts the processing pass.
        BasesConfig.Instance.OnConfigsDownloaded();
    }

    void DownloadFile(ConfigAssetType configType)
    {
        if (_namesByAssetTypes.TryGetValue(configType, out var entryName))
        {
            OnDownloadConfigFileComplete(configType, ConfigZipLoader.GetConfigJsonByName(entryName));
            return;
        }
        var time = Clock.Now.ToString("HH:mm:ss:fff", CultureInfo.InvariantCulture);
        DebugLog.Error($"{configType} cant be downloaded");
        DebugLog.Error($"[{time}] Can`t download file {configType} {_assetStructs.GetValueOrDefault(configType).uri}");
    }

    // Last to first: records count on the kinds registered after them being there already.
    void DoProcessConfigsIfDownloaded()
    {
        // Held while the records are built, so another thread that wants to queue a file waits
        // until the pass ends.
        lock (_downloadedConfigs)
        {
            for (var i = _downloadedConfigs.Count - 1; i >= 0; i--)
            {
                if (
                    _downloadedConfigs[i] is (var type, { } json)
                    && _assetStructs.TryGetValue(type, out var assetStruct)
                )
                    ProcessDownloadedConfig(assetStruct, json);
                // Also removes files that were skipped for want of text or registration; otherwise
                // the queue would not empty and the end would not be announced. Going backwards, a
                // removal shifts no index still to be visited.
                _downloadedConfigs.RemoveAt(i);
            }
        }
    }

    void ProcessDownloadedConfig(ConfigAssetStruct assetStruct, string json)
    {
        try
        {
            OnDownloadConfigComplete(assetStruct, json);
        }
        catch (Exception error)
        {
            // One bad file is logged and the pass goes on, so the completion event does not prove
            // that each record exists. Records filed before the error stay, as does an earlier
            // record under the same key.
            DebugLog.Exception(new InvalidDataException("Unable to parse config from " + assetStruct.EntryName, error));
        }
    }

    void VerifOnLoadComplete()
    {
        // The first condition keeps later passes from repeating the event until DownloadConfigs
        // clears the flag.
        if (
            IsDownloadedAllConfigs
            || ConfigZipLoader.InProgress
            || _downloadedConfigs.Count > 0
            || !_isDownloadConfigsWasInitiated
        )
            return;
        // Set before the event, so handlers see the finished state and a handler that starts
        // another pass does not raise it again.
        IsDownloadedAllConfigs = true;
        OnDownloadConfigCompleteEvent?.Invoke();
    }
}
