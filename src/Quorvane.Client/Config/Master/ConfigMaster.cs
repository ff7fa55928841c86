using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>
/// The first document read at start-up: servers, version gates, login switches and web addresses.
/// Most values are class-wide, so an optional one that a later document leaves out keeps its earlier value.
/// </summary>
public class ConfigMaster
{
    public const string AssetBundlesFileExtension = ".txt";
    public const string CheckSumsFileName = "checksums.txt";

    static List<string> _serverIPS = [];
    Dictionary<string, string> _knownHosts = [];

    public ConfigMaster(CommandData data)
    {
        Instance = this;
        if (!data.GetBool("success", true))
        {
            Error = data.GetString("error");
            return;
        }
        if (data.GetCommandDataOrNull(AppGlobalVariables.VersionForMasterConfig) is not { } section)
        {
            Error = AppGlobalConstants.ErrorCodes.NoMasterConfigVersion;
            return;
        }

        ReadVersions(section);
        ReadServers(section);
        ReadContentLocations(section);
        ReadWebAddresses(section);
        ReadAccountSwitches(section);
        ReadPortals(section);
        ReadSharedTables(data);
        VisualizationMode = section.GetString("visualizationMode", "normal");
        DeviceSettings.UpdateVisualizationMode();
        MainTask = [.. section.OptionalTextList("MainTask")];
        ReadForcedUpdate(section);
        OnMasterConfigParsed?.Invoke();
    }

    public static event Action? OnMasterConfigParsed;

    /// <summary>The document read last; none before the first one and after <see cref="Reset"/>.</summary>
    public static ConfigMaster Instance { get; set; } = null!;

    /// <summary>The newest client version.</summary>
    public static string Version { get; set; } = "000";
    public static bool VersionIsBlocked { get; private set; }
    public static string BlockedVersionMessage { get; private set; } = "";
    public static string BlockedVersionTitle { get; private set; } = "";
    public static string BlockedVersionButtonName { get; private set; } = "";
    public static string BlockedVersionURL { get; private set; } = "";
    public static PlatformDependantConfig PlatformDependant { get; private set; } = new(null);

    public static string? ServerDomain { get; private set; }
    public static string ConfigServer { get; private set; } = "";
    public static int Port { get; private set; }
    public static int PolicyServerPort => AppGlobalVariables.PolicyServerPort;

    public static List<BundlesSet> BundlesSets { get; private set; } = [];
    public static string CachingDomain { get; private set; } = "";
    public static long CachingSize { get; private set; } = -1;
    public static int CachingExpiration { get; private set; } = -1;
    public static string CachingSignature { get; private set; } = "";

    public static string UpdateClientURL { get; private set; } = "";
    public static string LogoutURL { get; private set; } = "";
    public static string LastVersionURL { get; private set; } = "";
    public static string GamePicturesURL { get; private set; } = "";

    public static bool SocialLoginEnabled { get; set; }
    public static bool SocialVKLoginEnabled { get; set; }
    public static bool SocialTwitterLoginEnabled { get; set; }
    public static bool SocialFacebookLoginEnabled { get; set; }
    public static bool SocialGooglePlusLoginEnabled { get; set; }
    public static bool PromocodesEnabled { get; set; }
    public static bool AccountLoginPasswordModifyingEnabled { get; set; }
    public static bool AccountEmailModifyingEnabled { get; set; }
    public static List<string>? AllowedLogins { get; private set; }

    public static HashSet<string> MainTask { get; private set; } = [];
    public static bool ForceSetLoginPass { get; private set; }
    public static string ForceVersion { get; private set; } = "";
    public static string ForceMasterConfigVersion { get; private set; } = "";
    public static string ForceUpdateLink { get; private set; } = "";

    /// <summary>The error code of a document that could not be used; empty on success.</summary>
    public string Error { get; } = "";
    public string VisualizationMode { get; } = "normal";

    /// <summary>The portal of each offered language; -1 stands for a portal that this client does not know.</summary>
    public OrderedDictionary<string, GamePortal> GamePortalByLang { get; } = [];
    public bool ShowRegisterButton { get; private set; }
    public bool RegistrationReferral { get; private set; }
    public List<AuthType> LinkingAllowedAuthTypes { get; } = [];
    public long ServerReadyMaxTriesCount { get; set; } = 5;
    public OrderedDictionary<string, int> TutorialVersionCodes { get; } = [];

    public static void Reset() => Instance = null!;

    public static List<string> GetServerIPS() => _serverIPS;

    public static bool LoginAllowed(string login) => AllowedLogins?.Contains(login) ?? true;

    public string ResolveHost(string domain) => _knownHosts.GetValueOrDefault(domain, domain);

    static void ReadVersions(CommandData section)
    {
        var blocker = section.GetCommandDataOrNull("VersionBlocker");
        VersionIsBlocked = blocker?.GetBool("Enabled") ?? false;
        if (blocker is not null && VersionIsBlocked)
        {
            BlockedVersionMessage = blocker.GetString("Message", "");
            BlockedVersionTitle = blocker.GetString("Title", "");
            BlockedVersionButtonName = blocker.GetString("ButtonCaption", "");
            BlockedVersionURL = blocker.GetString("URL", "");
        }
        Version = section.GetString("Version", "000");
        PlatformDependant = new PlatformDependantConfig(section.GetCommandDataOrNull("PlatformDependant"));
    }

    static void ReadContentLocations(CommandData section)
    {
        var sets = section.ContainsKey("bundlesSets") ? section.RecordList("bundlesSets") : [section];
        BundlesSets = [.. sets.Select(set => new BundlesSet(set))];
        CachingDomain = section.GetString("CachingDomain", "");
        CachingSize = section.GetLong("CachingSize", -1);
        CachingExpiration = section.GetInt("CachingExpiration", -1);
        CachingSignature = section.GetString("CachingSignature", "");
    }

    static void ReadWebAddresses(CommandData section)
    {
        UpdateClientURL = section.GetString("UpdateClientURL");
        LogoutURL = section.GetString("LogoutURL", LogoutURL);
        LastVersionURL = section.GetString("LastVersionURL", AppGlobalConstants.DefaultSite + "/patches/");
        GamePicturesURL = section.GetString("GamePicturesURL", "");
    }

    static void ReadForcedUpdate(CommandData section)
    {
        ForceSetLoginPass = section.GetBool("ForceSetLoginPass", false);
        ForceVersion = section.GetString("ForceVersion", "");
        ForceMasterConfigVersion = section.GetString("ForceMasterConfigVersion", "");
        ForceUpdateLink = section.GetString("ForceUpdateLink", "");
    }

    void ReadServers(CommandData section)
    {
        _serverIPS = section.OptionalTextList("servers");
        if (!section.ContainsKey("servers"))
            ServerDomain = section.TryGetString("server");
        ConfigServer = section.GetString("config");
        if (section.ContainsKey("policyServerPort"))
            AppGlobalVariables.PolicyServerPort = section.GetInt("policyServerPort");
        Port = section.GetInt("port");
        ServerReadyMaxTriesCount = section.GetLong("ServerReadyMaxTriesCount", 5);
    }

    void ReadAccountSwitches(CommandData section)
    {
        LinkingAllowedAuthTypes.AddRange(
            section.OptionalTextList("LinkingAllowedAuthTypes").Select(MemberNames.Parse<AuthType>)
        );
        AppGlobalVariables.PlayAsGuest = section.GetBool("PlayAsGuest", false);
        PromocodesEnabled = section.GetBool("PromocodesEnabled", true);
        AccountLoginPasswordModifyingEnabled = section.GetBool("AccountLoginPasswordModifyingEnabled", false);
        AccountEmailModifyingEnabled = section.GetBool("AccountEmailModifyingEnabled", false);
        if (section.ContainsKey("AllowedLogins"))
            AllowedLogins = section.TextList("AllowedLogins");
        SocialLoginEnabled = section.GetBool("SocialLoginEnabled", true);
        SocialVKLoginEnabled = section.GetBool("SocialVKLoginEnabled", true);
        SocialTwitterLoginEnabled = section.GetBool("SocialTwitterLoginEnabled", true);
        SocialFacebookLoginEnabled = section.GetBool("SocialFacebookLoginEnabled", true);
        SocialGooglePlusLoginEnabled = section.GetBool("SocialGooglePlusLoginEnabled", true);
    }

    void ReadPortals(CommandData section)
    {
        var portals = section.GetCommandData("GamePortals");
        foreach (var language in portals.GetKeys())
            GamePortalByLang[language] =
                MemberNames.Find<GamePortal>(portals.GetString(language, "")) ?? (GamePortal)(-1);

        var registration = section.RecordOrEmpty("RegistrationButton");
        ShowRegisterButton = registration.GetBool("Enabled", false);
        RegistrationReferral = registration.GetBool("FileRefferal", false);
    }

    void ReadSharedTables(CommandData document)
    {
        var tutorials = document.RecordOrEmpty("TutorialVersions");
        foreach (var version in tutorials.GetKeys())
            TutorialVersionCodes[version] = tutorials.GetInt(version);
        _knownHosts = document.RecordOrEmpty("KnownHosts").TextsByKey();
    }
}
