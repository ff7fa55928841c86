/*
 * Picks one set of build settings at start-up and copies it into the AppGlobalVariables statics
 * that the rest of the client reads. CreateHook registers the scene object and calls Init, which
 * chooses the settings, lays the parameter text over them if there is any, publishes them and then
 * points the client at a server. The nested BuildSettings also converts itself to and from a
 * "name=value" string, reaching its public fields by reflection through one ordered list of names.
 * Publishing must come before the server choice, because that choice reads a global that
 * publishing has just set.
 */
using System.Globalization;
using System.Reflection;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Config;

/// <summary>The login scene's object that holds the edition's build settings and puts them in force.</summary>
public class DevelopmentSettings : Behaviour
{
    /// <summary>The servers that an edition can be aimed at.</summary>
    public enum ServerEnum
    {
        /// <summary>
        /// Parameter text may give either the name or the number, so "Server=Qa" and "Server=4"
        /// select the same member. Renumbering a member changes what existing text means.
        /// </summary>
        Prod = 0,
        OVH = 1,
        Autodeploy = 2,
        Vekkander = 3,
        Qa = 4,
        Morwitt = 5,
        Localhost = 6,
        Alpha = 7,
        Stage = 8,
        StageExternal = 9,
        ProdChina = 10,
    }

    /// <summary>
    /// Built when the object is constructed, and ForThisEdition reads
    /// LaunchSettings.DeveloperEdition at that moment, so the launch settings must be in place
    /// before the scene object is created.
    /// </summary>
    public BuildSettings _buildSettingsFromLoginScene = BuildSettings.ForThisEdition();
    /// <summary>
    /// Holds the class defaults until Init replaces it, so Server reads Autodeploy if it is asked
    /// before CreateHook has run.
    /// </summary>
    public BuildSettings actualBuildSettings = new();
    public bool OnGUIEnabled = true;
    public bool MobileUI = true;
    public bool ShowChangeBuildSettingsGUI = LaunchSettings.DeveloperEdition;
    public bool LogResourceChangeEnabled;
    public EntityType ResourceToLog;

    static readonly SessionLocal<DevelopmentSettings?> InstanceHeld = new();
    public static DevelopmentSettings? Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    static readonly SessionLocal<BuildSettings?> BuildSettingsEnteredInRuntimeHeld = new();

    /// <summary>Settings entered in the developer tools; they outlive the scene and replace its own.</summary>
    public static ref BuildSettings? BuildSettingsEnteredInRuntime => ref BuildSettingsEnteredInRuntimeHeld.Ref;

    public static string StandaloneBuildSettingsFilePath => Device.DataFolder + "/BuildSettings.txt";

    static readonly SessionLocal<string> BuildParametersTextHeld = new(() => "");

    /// <summary>The parameter string laid over the scene's settings at start-up; this edition has none.</summary>
    internal static ref string BuildParametersText => ref BuildParametersTextHeld.Ref;

    public ServerEnum Server => actualBuildSettings.Server;

    public static void LogStringDictionary(string header, IEnumerable<KeyValuePair<string, string>> pairs) =>
        DebugLog.Info(header + ":\n" + string.Concat(pairs.Select(pair => $"{pair.Key}=>{pair.Value}\n")));

    /// <summary>
    /// Settings entered at run time win outright: they replace the scene's object and also suppress
    /// the parameter text. The text is laid only over the scene's own settings.
    /// </summary>
    public void Init()
    {
        // This takes a reference and makes no copy, so later changes to actualBuildSettings also
        // show in the object it came from.
        actualBuildSettings = BuildSettingsEnteredInRuntime ?? _buildSettingsFromLoginScene;
        if (BuildSettingsEnteredInRuntime is null && BuildParametersText.Length > 0)
            ApplyBuildParametersText();
        // Must precede AimAtServer, whose Prod address depends on AppGlobalVariables.ForDrennow,
        // which is set in here.
        CopyToGlobals(actualBuildSettings);
        AimAtServer(Server);
        // Enumeration text may be any integer, so a value outside the two members can arrive here;
        // it leaves the flag as it was.
        AppGlobalVariables.IAPDebug = actualBuildSettings.mobileServicesKeys switch
        {
            MobileServicesKeysConfiguration.Vantrel_QA => true,
            MobileServicesKeysConfiguration.Vantrel_PROD => false,
            _ => AppGlobalVariables.IAPDebug,
        };
    }

    protected override void CreateHook()
    {
        // Registered before Init, so code that Init calls can already find this object through
        // Instance.
        Instance = this;
        Init();
    }

    protected override void DestroyHook()
    {
        // If another object has registered itself in the meantime, its registration must survive
        // the destruction of this one.
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// Maps the chosen server to its master configuration addresses and policy port, which are
    /// replaced together. Morwitt gives an empty address list. Localhost copies the launch
    /// addresses into a new list, and reading them first runs any pending wait for the server, so
    /// this call can block start-up.
    /// </summary>
    static void AimAtServer(ServerEnum server)
    {
        (List<string> Addresses, int PolicyPort)? target = server switch
        {
            ServerEnum.Prod => (
                MasterAt(AppGlobalVariables.ForDrennow ? "https://config.quorvane.example" : "http://192.0.2.10"),
                80
            ),
            ServerEnum.OVH => (MasterAt("http://config.quorvane.example"), 80),
            ServerEnum.Autodeploy => (MasterAt("http://dev.quorvane.example"), 443),
            ServerEnum.Qa => (MasterAt("http://qa.quorvane.example"), 443),
            ServerEnum.Morwitt => ([], 443),
            ServerEnum.Localhost => ([.. LaunchSettings.MasterConfigAddresses], 443),
            ServerEnum.Alpha => (MasterAt("http://alpha.quorvane.example"), 443),
            ServerEnum.Stage => (MasterAt("http://stage.quorvane.example"), 443),
            ServerEnum.StageExternal => (MasterAt("http://preview.quorvane.example"), 80),
            ServerEnum.ProdChina => (MasterAt("http://publisher.quorvane.example/Config_for_CN(test)"), 80),
            _ => null,
        };
        // Vekkander and numbers outside the enumeration have no target, so the addresses and port
        // already in force stay.
        if (target is not { } known)
            return;
        AppGlobalVariables.MasterConfigAdresses = known.Addresses;
        AppGlobalVariables.PolicyServerPort = known.PolicyPort;

        static List<string> MasterAt(string host) => [host + ServiceUrlHelper.MasterConfigPath];
    }

    void ApplyBuildParametersText()
    {
        // The whole text is split into pairs before any field is set, so a malformed or repeated
        // parameter changes nothing. An unreadable enumeration value is found only while setting,
        // when the parameters listed before it are already applied. In both cases start-up goes on
        // with the settings as they then stand.
        try
        {
            actualBuildSettings.ApplyOnTop(
                BuildParametersText,
                "Build params received from file, time=" + AppGlobalVariables.ServerTimeString
            );
        }
        catch (Exception error) when (error is FormatException or ArgumentException or OverflowException)
        {
            DebugLog.Error("Error text file build settins params");
        }
    }

    /// <summary>
    /// Copies rather than links: a change made to the settings afterwards has no effect on the
    /// globals until Init runs again.
    /// </summary>
    void CopyToGlobals(BuildSettings settings)
    {
        AppGlobalVariables.PresetNetworkLogging(settings.LoggingNetworkEnabled);
        AppGlobalVariables.IAPDisabled = settings.IAPDisabled;
        // Both version strings pass through IBuildVersions, which may return a forced version
        // instead of the one in the settings. It must therefore be registered before this object
        // is created.
        AppGlobalVariables.VersionNumber = Registered<IBuildVersions>.Current.GetVersionNumber(
            settings.VersionNumber ?? ""
        );
        AppGlobalVariables.UseExternalDLC = settings.UseExternalDLC;
        AppGlobalVariables.DLCVersion = settings.DLCVersion;
        AppGlobalVariables.VersionForMasterConfig = Registered<IBuildVersions>.Current.GetMasterConfigVersion(
            settings.VersionForMasterConfig
        );
        AppGlobalVariables.ForDrennow = settings.forDrennow;
        AppGlobalVariables.UnitTestsEnabled = settings.UnitTestsEnabled;
        AppGlobalVariables.TutorialEnabled = settings.TutorialEnabled;
        AppGlobalVariables.DoNotResendCommands = settings.DoNotResendCommands;
        AppGlobalVariables.ExtensiveLogging = settings.ExtensiveLogging;
        // This value and MobileUI below come from the scene object itself, so parameter text
        // cannot change them.
        AppGlobalVariables.ResourceToLog = ResourceToLog;
        AppGlobalVariables.OverridenQualityLevel = settings.OverridenQualityLevel;
        AppGlobalVariables.ForPlomtar = settings.forPlomtar;
        AppGlobalVariables.ForSarnick = settings.forSarnick;
        AppGlobalVariables.ForKelpo = settings.forKelpo;
        AppGlobalVariables.ForMacStore = settings.forMacStore;
        AppGlobalVariables.ForVKweb = settings.forVKweb;
        AppGlobalVariables.ForOKweb = settings.forOKweb;
        AppGlobalVariables.ForSteam = settings.forSteam;
        AppGlobalVariables.ForIranBazaar = settings.forIranBazaar;
        AppGlobalVariables.LogTutorial = settings.LogTutorial;
        AppGlobalVariables.AutoLoginSetting = settings.AutoLogin;
        AppGlobalVariables.ZIP_TRAFFIC = settings.ZipTraffic;
        AppGlobalVariables.EmulateMobile = settings.EmulateMobile;
        // Both the scene and the launch settings must allow the mobile layout; either one alone
        // can turn it off.
        AppGlobalVariables.MobileUI = MobileUI && LaunchSettings.MobileInterface;
        AppGlobalVariables.BundleId = settings.BundleId;
    }

    /// <summary>The parameters of an edition, and their external form: "BuildSettings?name=value&amp;...".</summary>
    [TemplateData]
    public class BuildSettings
    {
        const string Header = "BuildSettings?";

        /// <summary>The parameters in written order. Only the enumerations can fail to read, so the order serves both ways.</summary>
        static readonly string[] ParameterNames =
        [
            nameof(Server),
            nameof(VersionForMasterConfig),
            nameof(BundleId),
            nameof(mobileServicesKeys),
            nameof(forDrennow),
            nameof(forSarnick),
            nameof(forKelpo),
            nameof(forMacStore),
            nameof(forVKweb),
            nameof(forOKweb),
            nameof(forPlomtar),
            nameof(forSteam),
            nameof(forIranBazaar),
            nameof(IAPDisabled),
            nameof(UseDLC),
            nameof(UseExternalDLC),
            nameof(DLCVersion),
            nameof(VersionNumber),
            nameof(UnitTestsEnabled),
            nameof(TutorialEnabled),
            nameof(LoggingNetworkEnabled),
            nameof(DoNotResendCommands),
            nameof(ExtensiveLogging),
            nameof(OverridenQualityLevel),
            nameof(EmulateMobile),
            nameof(ZipTraffic),
            nameof(LogTutorial),
            nameof(AutoLogin),
        ];

        /// <summary>
        /// A new parameter needs a public field here and its name in ParameterNames; without the
        /// name it is neither written by ToString nor read by ApplyOnTop.
        /// </summary>
        public ServerEnum Server = ServerEnum.Autodeploy;
        public string VersionForMasterConfig = "100";
        public string? BundleId;
        public MobileServicesKeysConfiguration mobileServicesKeys;
        public bool forDrennow = true;
        public bool forPlomtar;
        public bool forSteam;
        public bool forIranBazaar;
        public bool forSarnick;
        public bool forKelpo;
        public bool forMacStore;
        public bool forVKweb;
        public bool forOKweb;
        public bool IAPDisabled = true;
        public bool UseDLC;
        public bool UseExternalDLC;
        public int DLCVersion = 1;
        public string? VersionNumber;
        public bool UnitTestsEnabled = true;
        public bool TutorialEnabled;
        public bool LoggingNetworkEnabled;
        public bool DoNotResendCommands;
        public bool ExtensiveLogging;
        public int OverridenQualityLevel;
        public bool EmulateMobile;
        public bool ZipTraffic;
        public bool LogTutorial;
        public bool AutoLogin;

        /// <summary>
        /// The settings of the desktop edition, which goes wherever <see cref="LaunchSettings"/> points; the
        /// developer's edition differs only in having the recordings on.
        /// </summary>
        public static BuildSettings ForThisEdition() =>
            new()
            {
                Server = ServerEnum.Localhost,
                VersionNumber = "2.1.9",
                forDrennow = false,
                UnitTestsEnabled = LaunchSettings.DeveloperEdition,
                TutorialEnabled = true,
                AutoLogin = true,
                OverridenQualityLevel = -1,
            };

        /// <summary>
        /// Turns the one-per-line form back into the compact one:
        /// "BuildSettings?\nServer=Qa\nDLCVersion=3" becomes
        /// "BuildSettings?Server=Qa&amp;DLCVersion=3". Carriage returns go first, so that "?\r\n"
        /// is recognised too. A final newline would become a final "&amp;", which
        /// GetParamsFromString rejects as an empty piece.
        /// </summary>
        public static string GetParamsStringFromReadableString(string text) =>
            text.Replace("\r", "").Replace("?\n", "?").Replace('\n', '&');

        /// <summary>
        /// Splits the text after the first "?" into pairs in written order. The header itself is
        /// not checked, and with no "?" IndexOf gives -1, so the slice starts at 0 and takes the
        /// whole text. A repeated name makes Add throw an ArgumentException.
        /// </summary>
        public static OrderedDictionary<string, string> GetParamsFromString(string text)
        {
            var pairs = new OrderedDictionary<string, string>();
            foreach (var piece in text[(text.IndexOf('?') + 1)..].Split('&'))
            {
                // Only the first two parts are used, so "a=b=c" yields a with the value b, while
                // "a=" is valid and yields an empty value. A piece without "=", including an empty
                // one, throws.
                if (piece.Split('=') is not [var name, var value, ..])
                    throw new FormatException($"The build parameter \"{piece}\" has no value.");
                pairs.Add(name, value.Replace("'", ""));
            }
            return pairs;
        }

        /// <summary>
        /// Writes with the invariant culture so that the text reads back the same on any machine. A
        /// null string is written as nothing after the "=", and so comes back as an empty string.
        /// </summary>
        public override string ToString() =>
            Header
            + string.Join(
                '&',
                ParameterNames.Select(name =>
                    name + "=" + Convert.ToString(Parameter(name).GetValue(this), CultureInfo.InvariantCulture)
                )
            );

        public string ToReadableString() => ToString().Replace("?", "?\n").Replace('&', '\n');

        public void ApplyOnTop(string text, string? description)
        {
            var pairs = GetParamsFromString(text);
            if (!string.IsNullOrEmpty(description))
                LogStringDictionary(description, pairs);
            ApplyOnTop(pairs);
        }

        /// <summary>
        /// Walks the known names rather than the given pairs, so unknown names are ignored and a
        /// parameter that is absent keeps its present value.
        /// </summary>
        public void ApplyOnTop(IReadOnlyDictionary<string, string> pairs)
        {
            foreach (var name in ParameterNames)
            {
                if (pairs.TryGetValue(name, out var text))
                    Parameter(name).SetValue(this, ReadValue(Parameter(name).FieldType, text));
            }
        }

        /// <summary>
        /// GetField without flags finds public fields only. Making a parameter private or turning
        /// it into a property would give null here and fail at its first use.
        /// </summary>
        static FieldInfo Parameter(string name) => typeof(BuildSettings).GetField(name)!;

        /// <summary>
        /// Converts by field type. For a bool, anything but "true" in any letter case is false, "1"
        /// included. For an int, text that does not parse or does not fit gives 0, because TryParse
        /// leaves 0 behind.
        /// </summary>
        static object ReadValue(Type type, string text)
        {
            if (type == typeof(string))
                return text;
            if (type == typeof(bool))
                return text.Equals("true", StringComparison.OrdinalIgnoreCase);
            var isNumber = int.TryParse(text, CultureInfo.InvariantCulture, out var number);
            if (type == typeof(int))
                return number;
            // Names must match exactly, including case, while any number in int range is accepted
            // even if no member has it: "Server=99" passes here and then finds no target in
            // AimAtServer.
            return isNumber || Enum.IsDefined(type, text)
                ? Enum.Parse(type, text)
                : throw new FormatException($"\"{text}\" is no {type.Name}.");
        }
    }
}
