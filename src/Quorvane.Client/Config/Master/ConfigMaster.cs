/*
 * Parses the start-up document and spreads its values over class-wide properties and a few
 * per-document ones. The constructor publishes itself as Instance, rejects a failed document or
 * one without a section for this client's version, then runs the Read methods and raises
 * OnMasterConfigParsed last. The class-wide values outlive the instance, so what an absent key
 * does depends on its reader: some reset to a default, others leave the earlier value. Callers
 * should check Error before relying on the instance, because a rejected document becomes Instance
 * too.
 */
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

    /// <summary>
    /// The ref property below lets ReadServers swap the whole list with a plain assignment, while
    /// GetServerIPS reads the same slot.
    /// </summary>
    static readonly SessionLocal<List<string>> _serverIPSHeld = new(() => []);
    static ref List<string> _serverIPS => ref _serverIPSHeld.Ref;
    /// <summary>
    /// Belongs to one document, unlike the server list. It stays empty when the document is
    /// rejected, and ResolveHost then returns names unchanged.
    /// </summary>
    Dictionary<string, string> _knownHosts = [];

    public ConfigMaster(CommandData data)
    {
        // This comes before any check, so a rejected document still replaces the previous
        // Instance, and its Error can be read there.
        Instance = this;
        // A document without the "success" key counts as successful; it takes an explicit false to
        // end here.
        if (!data.GetBool("success", true))
        {
            Error = data.GetString("error");
            return;
        }
        // Settings sit in a section named after the client's master configuration version.
        // Returning here skips all readers and the event, so class-wide values stay as the last
        // accepted document left them.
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
        // This reader gets the whole document, not the section, because the tutorial versions and
        // known hosts stand beside the version sections.
        ReadSharedTables(data);
        // The mode is stored before DeviceSettings is told to update, so the new value is already
        // in Instance when that call runs. Keep these two statements in this order.
        VisualizationMode = section.GetString("visualizationMode", "normal");
        DeviceSettings.UpdateVisualizationMode();
        // Spreading the list into a set collapses duplicate names.
        MainTask = [.. section.OptionalTextList("MainTask")];
        ReadForcedUpdate(section);
        // Raised after the last reader, so handlers find the new values in place. It is not raised
        // for a rejected document, nor when a reader throws.
        OnMasterConfigParsedHeld.Handlers?.Invoke();
    }

    static readonly SessionEvent<Action> OnMasterConfigParsedHeld = new();
    public static event Action? OnMasterConfigParsed
    {
        add => OnMasterConfigParsedHeld.Add(value);
        remove => OnMasterConfigParsedHeld.Remove(value);
    }

    static readonly SessionLocal<ConfigMaster> InstanceHeld = new();

    /// <summary>The document read last; none before the first one and after <see cref="Reset"/>.</summary>
    public static ConfigMaster Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    /// <summary>
    /// The starting value equals the fallback in ReadVersions, so "000" means that no version has
    /// been given. The property returns a reference, which lets other classes overwrite the value.
    /// </summary>
    static readonly SessionLocal<string> VersionHeld = new(() => "000");

    /// <summary>The newest client version.</summary>
    public static ref string Version => ref VersionHeld.Ref;
    static readonly SessionLocal<bool> VersionIsBlockedHeld = new();
    public static bool VersionIsBlocked
    {
        get => VersionIsBlockedHeld.Value;
        private set => VersionIsBlockedHeld.Value = value;
    }
    static readonly SessionLocal<string> BlockedVersionMessageHeld = new(() => "");
    public static string BlockedVersionMessage
    {
        get => BlockedVersionMessageHeld.Value;
        private set => BlockedVersionMessageHeld.Value = value;
    }
    static readonly SessionLocal<string> BlockedVersionTitleHeld = new(() => "");
    public static string BlockedVersionTitle
    {
        get => BlockedVersionTitleHeld.Value;
        private set => BlockedVersionTitleHeld.Value = value;
    }
    static readonly SessionLocal<string> BlockedVersionButtonNameHeld = new(() => "");
    public static string BlockedVersionButtonName
    {
        get => BlockedVersionButtonNameHeld.Value;
        private set => BlockedVersionButtonNameHeld.Value = value;
    }
    static readonly SessionLocal<string> BlockedVersionURLHeld = new(() => "");
    public static string BlockedVersionURL
    {
        get => BlockedVersionURLHeld.Value;
        private set => BlockedVersionURLHeld.Value = value;
    }
    /// <summary>
    /// Building from null gives an empty tutorial version and no updater address, so readers find
    /// an object here even before the first document.
    /// </summary>
    static readonly SessionLocal<PlatformDependantConfig> PlatformDependantHeld = new(() => new(null));
    public static PlatformDependantConfig PlatformDependant
    {
        get => PlatformDependantHeld.Value;
        private set => PlatformDependantHeld.Value = value;
    }

    static readonly SessionLocal<string?> ServerDomainHeld = new();
    public static string? ServerDomain
    {
        get => ServerDomainHeld.Value;
        private set => ServerDomainHeld.Value = value;
    }
    static readonly SessionLocal<string> ConfigServerHeld = new(() => "");
    public static string ConfigServer
    {
        get => ConfigServerHeld.Value;
        private set => ConfigServerHeld.Value = value;
    }
    static readonly SessionLocal<int> PortHeld = new();
    public static int Port
    {
        get => PortHeld.Value;
        private set => PortHeld.Value = value;
    }
    /// <summary>
    /// The port is stored in AppGlobalVariables, not here; ReadServers changes it there when the
    /// document names one.
    /// </summary>
    public static int PolicyServerPort => AppGlobalVariables.PolicyServerPort;

    static readonly SessionLocal<List<BundlesSet>> BundlesSetsHeld = new(() => []);
    public static List<BundlesSet> BundlesSets
    {
        get => BundlesSetsHeld.Value;
        private set => BundlesSetsHeld.Value = value;
    }
    static readonly SessionLocal<string> CachingDomainHeld = new(() => "");
    public static string CachingDomain
    {
        get => CachingDomainHeld.Value;
        private set => CachingDomainHeld.Value = value;
    }
    /// <summary>
    /// Here and for the expiration below, -1 is both the starting value and the fallback, and so
    /// marks a limit that the document did not give.
    /// </summary>
    static readonly SessionLocal<long> CachingSizeHeld = new(() => -1);
    public static long CachingSize
    {
        get => CachingSizeHeld.Value;
        private set => CachingSizeHeld.Value = value;
    }
    static readonly SessionLocal<int> CachingExpirationHeld = new(() => -1);
    public static int CachingExpiration
    {
        get => CachingExpirationHeld.Value;
        private set => CachingExpirationHeld.Value = value;
    }
    static readonly SessionLocal<string> CachingSignatureHeld = new(() => "");
    public static string CachingSignature
    {
        get => CachingSignatureHeld.Value;
        private set => CachingSignatureHeld.Value = value;
    }

    static readonly SessionLocal<string> UpdateClientURLHeld = new(() => "");
    public static string UpdateClientURL
    {
        get => UpdateClientURLHeld.Value;
        private set => UpdateClientURLHeld.Value = value;
    }
    static readonly SessionLocal<string> LogoutURLHeld = new(() => "");
    public static string LogoutURL
    {
        get => LogoutURLHeld.Value;
        private set => LogoutURLHeld.Value = value;
    }
    static readonly SessionLocal<string> LastVersionURLHeld = new(() => "");
    public static string LastVersionURL
    {
        get => LastVersionURLHeld.Value;
        private set => LastVersionURLHeld.Value = value;
    }
    static readonly SessionLocal<string> GamePicturesURLHeld = new(() => "");
    public static string GamePicturesURL
    {
        get => GamePicturesURLHeld.Value;
        private set => GamePicturesURLHeld.Value = value;
    }

    static readonly SessionLocal<bool> SocialLoginEnabledHeld = new();
    public static ref bool SocialLoginEnabled => ref SocialLoginEnabledHeld.Ref;
    static readonly SessionLocal<bool> SocialVKLoginEnabledHeld = new();
    public static ref bool SocialVKLoginEnabled => ref SocialVKLoginEnabledHeld.Ref;
    static readonly SessionLocal<bool> SocialTwitterLoginEnabledHeld = new();
    public static ref bool SocialTwitterLoginEnabled => ref SocialTwitterLoginEnabledHeld.Ref;
    static readonly SessionLocal<bool> SocialFacebookLoginEnabledHeld = new();
    public static ref bool SocialFacebookLoginEnabled => ref SocialFacebookLoginEnabledHeld.Ref;
    static readonly SessionLocal<bool> SocialGooglePlusLoginEnabledHeld = new();
    public static ref bool SocialGooglePlusLoginEnabled => ref SocialGooglePlusLoginEnabledHeld.Ref;
    static readonly SessionLocal<bool> PromocodesEnabledHeld = new();
    public static ref bool PromocodesEnabled => ref PromocodesEnabledHeld.Ref;
    static readonly SessionLocal<bool> AccountLoginPasswordModifyingEnabledHeld = new();
    public static ref bool AccountLoginPasswordModifyingEnabled => ref AccountLoginPasswordModifyingEnabledHeld.Ref;
    static readonly SessionLocal<bool> AccountEmailModifyingEnabledHeld = new();
    public static ref bool AccountEmailModifyingEnabled => ref AccountEmailModifyingEnabledHeld.Ref;
    /// <summary>
    /// Null and empty differ: null means that no list was ever read and admits everyone, while an
    /// empty list admits nobody.
    /// </summary>
    static readonly SessionLocal<List<string>?> AllowedLoginsHeld = new();
    public static List<string>? AllowedLogins
    {
        get => AllowedLoginsHeld.Value;
        private set => AllowedLoginsHeld.Value = value;
    }

    static readonly SessionLocal<HashSet<string>> MainTaskHeld = new(() => []);
    public static HashSet<string> MainTask
    {
        get => MainTaskHeld.Value;
        private set => MainTaskHeld.Value = value;
    }
    static readonly SessionLocal<bool> ForceSetLoginPassHeld = new();
    public static bool ForceSetLoginPass
    {
        get => ForceSetLoginPassHeld.Value;
        private set => ForceSetLoginPassHeld.Value = value;
    }
    static readonly SessionLocal<string> ForceVersionHeld = new(() => "");
    public static string ForceVersion
    {
        get => ForceVersionHeld.Value;
        private set => ForceVersionHeld.Value = value;
    }
    static readonly SessionLocal<string> ForceMasterConfigVersionHeld = new(() => "");
    public static string ForceMasterConfigVersion
    {
        get => ForceMasterConfigVersionHeld.Value;
        private set => ForceMasterConfigVersionHeld.Value = value;
    }
    static readonly SessionLocal<string> ForceUpdateLinkHeld = new(() => "");
    public static string ForceUpdateLink
    {
        get => ForceUpdateLinkHeld.Value;
        private set => ForceUpdateLinkHeld.Value = value;
    }

    /// <summary>The error code of a document that could not be used; empty on success.</summary>
    public string Error { get; } = "";
    public string VisualizationMode { get; } = "normal";

    /// <summary>The portal of each offered language; -1 stands for a portal that this client does not know.</summary>
    public OrderedDictionary<string, GamePortal> GamePortalByLang { get; } = [];
    /// <summary>
    /// This and the referral switch are set in ReadPortals, so both stay false on a rejected
    /// document.
    /// </summary>
    public bool ShowRegisterButton { get; private set; }
    public bool RegistrationReferral { get; private set; }
    public List<AuthType> LinkingAllowedAuthTypes { get; } = [];
    /// <summary>
    /// The initial 5 matches the fallback in ReadServers, so a rejected document offers the same
    /// number of tries as one that leaves the key out.
    /// </summary>
    public long ServerReadyMaxTriesCount { get; set; } = 5;
    public OrderedDictionary<string, int> TutorialVersionCodes { get; } = [];

    /// <summary>
    /// Drops only the instance. Class-wide values such as Version, the server list and
    /// AllowedLogins remain. Afterwards Instance is null although its type does not say so, so a
    /// new document must be read before it is used again.
    /// </summary>
    public static void Reset() => Instance = null!;

    /// <summary>
    /// Hands out the list itself, not a copy, so a caller's change is seen by other callers until
    /// the next accepted document replaces the list.
    /// </summary>
    public static List<string> GetServerIPS() => _serverIPS;

    /// <summary>
    /// The comparison is exact, including case. With the list holding "anna", "anna" passes and
    /// "Anna" does not; with no list, the null falls through to true.
    /// </summary>
    public static bool LoginAllowed(string login) => AllowedLogins?.Contains(login) ?? true;

    /// <summary>
    /// Looks up once and does not resolve the result again: if a maps to b and b maps to c, asking
    /// for a gives b. A name without an entry comes back as it was.
    /// </summary>
    public string ResolveHost(string domain) => _knownHosts.GetValueOrDefault(domain, domain);

    static void ReadVersions(CommandData section)
    {
        var blocker = section.GetCommandDataOrNull("VersionBlocker");
        // A missing blocker record means not blocked, so a later document without one lifts an
        // earlier block.
        VersionIsBlocked = blocker?.GetBool("Enabled") ?? false;
        // The texts are written only while blocked. After a block is lifted they keep their old
        // contents, so check VersionIsBlocked before showing them.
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
        // A section without "bundlesSets" is itself treated as the single set, with the paths
        // standing directly in it. If the key is present with an empty list, the result is no sets
        // at all, so callers cannot count on a first element.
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
        // The current value is its own fallback, so a document without this key keeps the earlier
        // address. The last-version and pictures addresses below go back to their defaults
        // instead.
        LogoutURL = section.GetString("LogoutURL", LogoutURL);
        LastVersionURL = section.GetString("LastVersionURL", AppGlobalConstants.DefaultSite + "/patches/");
        GamePicturesURL = section.GetString("GamePicturesURL", "");
    }

    static void ReadForcedUpdate(CommandData section)
    {
        // Each absent key goes back to false or empty, so a document that leaves these out cancels
        // what an earlier one demanded.
        ForceSetLoginPass = section.GetBool("ForceSetLoginPass", false);
        ForceVersion = section.GetString("ForceVersion", "");
        ForceMasterConfigVersion = section.GetString("ForceMasterConfigVersion", "");
        ForceUpdateLink = section.GetString("ForceUpdateLink", "");
    }

    void ReadServers(CommandData section)
    {
        // A document gives either a list under "servers" or one domain under "server". When the
        // list is present the single domain is not read, and ServerDomain keeps whatever it held
        // before.
        _serverIPS = section.OptionalTextList("servers");
        if (!section.ContainsKey("servers"))
            ServerDomain = section.TryGetString("server");
        ConfigServer = section.GetString("config");
        // The guard keeps the port already in AppGlobalVariables when the document names none.
        if (section.ContainsKey("policyServerPort"))
            AppGlobalVariables.PolicyServerPort = section.GetInt("policyServerPort");
        Port = section.GetInt("port");
        ServerReadyMaxTriesCount = section.GetLong("ServerReadyMaxTriesCount", 5);
    }

    void ReadAccountSwitches(CommandData section)
    {
        // The list belongs to this instance and starts empty, so adding to it does not pile up
        // entries from earlier documents.
        LinkingAllowedAuthTypes.AddRange(
            section.OptionalTextList("LinkingAllowedAuthTypes").Select(MemberNames.Parse<AuthType>)
        );
        AppGlobalVariables.PlayAsGuest = section.GetBool("PlayAsGuest", false);
        // The fallbacks differ on purpose of use: promocodes and the social logins are on unless
        // the document turns them off, while guest play and changes to login, password or e-mail
        // are off unless it turns them on.
        PromocodesEnabled = section.GetBool("PromocodesEnabled", true);
        AccountLoginPasswordModifyingEnabled = section.GetBool("AccountLoginPasswordModifyingEnabled", false);
        AccountEmailModifyingEnabled = section.GetBool("AccountEmailModifyingEnabled", false);
        // Without the key the previous list stays in force, so leaving it out of a later document
        // does not lift the restriction.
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
        // A portal name that Find cannot match is stored as -1 rather than skipped, so the
        // language still appears among the offered ones, in the order of the document's keys.
        foreach (var language in portals.GetKeys())
            GamePortalByLang[language] =
                MemberNames.Find<GamePortal>(portals.GetString(language, "")) ?? (GamePortal)(-1);

        // An absent record reads as empty, which leaves both switches false.
        var registration = section.RecordOrEmpty("RegistrationButton");
        ShowRegisterButton = registration.GetBool("Enabled", false);
        RegistrationReferral = registration.GetBool("FileRefferal", false);
    }

    void ReadSharedTables(CommandData document)
    {
        var tutorials = document.RecordOrEmpty("TutorialVersions");
        foreach (var version in tutorials.GetKeys())
            TutorialVersionCodes[version] = tutorials.GetInt(version);
        // Replaces the map as a whole instead of adding to it.
        _knownHosts = document.RecordOrEmpty("KnownHosts").TextsByKey();
    }
}
