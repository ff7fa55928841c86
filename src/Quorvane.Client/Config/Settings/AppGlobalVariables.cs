using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The client's global settings, and its clock in step with the server's.</summary>
public static class AppGlobalVariables
{
    public const bool UseDLC = false;
    public const int BigNumber = 200;
    public const int SmallNumber = 10;
    public const float accelerationRatio = 3f;
    public const float MaxSpeedForShips = 300f;
    public const float MaxSpeedForBullets = 3000f;

    public static readonly DateTime UnixEpoch = new(1970, 1, 1);

    static bool _loggingNetworkEnabled;
    static string _clientLanguage = "";
    static BaseUIStrategy _uiStrategy = new();

    static long _serverDeltaTime;
    static long _smoothServerDeltaTime;
    static long _prevServerTick;
    static long _firstDelta;
    static List<long>? _serverDeltas;

    public static bool ForDrennow { get; set; }
    public static bool ForPlomtar { get; set; }
    public static bool ForSarnick { get; set; }
    public static bool ForKelpo { get; set; }
    public static bool ForMacStore { get; set; }
    public static bool ForVKweb { get; set; }
    public static bool ForOKweb { get; set; }
    public static bool ForSteam { get; set; }
    public static bool ForIranBazaar { get; set; }

    public static string VersionNumber { get; set; } = "2.1.9";
    public static string? BundleId { get; set; }
    public static bool UnitTestsEnabled { get; set; }
    public static bool TutorialEnabled { get; set; }
    public static bool UseExternalDLC { get; set; }
    public static int DLCVersion { get; set; } = 1;
    public static bool DoNotResendCommands { get; set; }
    public static bool ExtensiveLogging { get; set; }
    public static int OverridenQualityLevel { get; set; } = -1;
    public static bool LogTutorial { get; set; }
    public static bool AutoLoginSetting { get; set; }
    public static bool MobileUI { get; set; } = true;
    public static bool EmulateMobile { get; set; }
    public static bool IAPDisabled { get; set; } = true;
    public static bool IAPDebug { get; set; } = true;
    public static bool ZIP_TRAFFIC { get; set; }
    public static EntityType ResourceToLog { get; set; }

    public static List<string>? MasterConfigAdresses { get; set; }
    public static string VersionForMasterConfig { get; set; } = "";
    public static string ConfigServer { get; set; } = "";
    public static int Port { get; set; }
    public static int PolicyServerPort { get; set; } = 80;
    public static RandomIpFromURLLoader? RandomIpLoader { get; set; }
    public static bool PlayAsGuest { get; set; }
    public static bool NETWORK_DELAY_EMULATION_ENABLED { get; set; }
    public static float NETWORK_DELAY_EMULATION { get; set; } = 1.5f;

    public static string? CurrentLogin { get; set; }
    public static string? CurrentUserEmail { get; set; }
    public static ClientRoleType ClientRole { get; set; }
    public static string? ClientId { get; set; }
    public static AuthType authType { get; set; } = AuthType.UNKNOWN;

    public static EntityContainer? PriceForStartSecondConveyour { get; set; }

    /// <summary>Set for the rest of the run once the general visualization document has failed its signature test.</summary>
    public static bool isUseModuleSystem { get; set; }
    public static Dictionary<string, string> ErrorCodesLocalization { get; } = [];
    public static long startNotificationBarTime { get; set; }
    public static bool ShowTrajectories { get; set; }
    public static bool DebugDrawGeometryInBattle { get; set; }
    public static long LastDestinationBaseInTransportationPopup { get; set; }
    public static long LastSourceBaseInTransportationPopup { get; set; }

    /// <summary>Whether this is a mobile build; the layout follows <see cref="MobileUI"/> instead.</summary>
    public static bool IsMobile => true;

    public static string PlatformWithoutEditor => Device.Platform;

    public static bool AlternativeFightInterface =>
        SettingsController.GetSetting(SettingsEnum.AlternativeFightInterface) && MobileUI;

    public static List<BaseInfo> AllUserBases => BasesService.instance.AllUserBases;

    /// <summary>The language code; empty until one is chosen.</summary>
    [AllowNull]
    public static string ClientLanguage
    {
        get => _clientLanguage;
        set
        {
            _clientLanguage = value ?? "";
            // After a log-out the store may be in this language already, but without its texts.
            if (
                Localization.instance.currentLanguage == _clientLanguage
                && QuorvaneLocalization.HasTexts(_clientLanguage)
            )
                return;
            Localization.instance.currentLanguage = _clientLanguage;
            ConfigController.Instance.InitEmbeddedConfigs();
            QuorvaneLocalization.updateLanguage();
        }
    }

    public static bool LoggingNetworkEnabled
    {
        get => _loggingNetworkEnabled;
        set
        {
            if (_loggingNetworkEnabled == value)
                return;
            _loggingNetworkEnabled = value;
            QVNetwork.Logging = value;
            DebugLog.Info(value ? "NETWORK LOGS ENABLED" : "NETWORK LOGS DISABLED");
        }
    }

    public static BaseUIStrategy getUIStrategy => _uiStrategy;

    public static BaseUIStrategy setUIStrategy
    {
        set
        {
            value.ApplyAnotherStrategy(_uiStrategy);
            _uiStrategy = value;
        }
    }

    /// <summary>Real milliseconds since start-up, sampled once a frame so that all readers of a frame agree.</summary>
    public static long ClientTick { get; private set; }

    /// <summary>The engine's scaled time in seconds, sampled with <see cref="ClientTick"/>.</summary>
    public static float GameTime { get; private set; }

    /// <summary>Server milliseconds since the Unix epoch, or the battle time of the replay that is playing.</summary>
    public static long ServerTick => BattleSession.Current.ReplayServerBattleTime ?? ClientTick - _serverDeltaTime;

    /// <summary>The server tick for drawing battles: it walks towards a corrected time instead of jumping.</summary>
    public static long SmoothServerTick =>
        BattleSession.Current.ReplayServerBattleTime ?? ClientTick - _smoothServerDeltaTime;

    /// <summary>How far the server tick moved between the last two frames.</summary>
    public static long ServerTickDelta { get; private set; }

    public static long LocalServerTick => GetLocalTime(ServerTick);
    public static float TimeScale => BattleSession.Current.ReplayTimeScale ?? 1;
    public static DateTime ServerTime => GetDateFromTicks(ServerTick);
    public static DateTime ShownTime => LocalDateByTimestamp(ServerTick);

    /// <summary>The device's own wall clock, for log lines.</summary>
    public static string ServerTimeString =>
        Clock.Now.ToString("dd:MM:yyyy HH:mm:ss:fff", CultureInfo.InvariantCulture);

    /// <summary>The median of the logged battle-time samples. Reading it drops the outliers of a long log for good.</summary>
    public static long ServerDeltaMedian
    {
        get
        {
            if (_serverDeltas is not { Count: > 0 } deltas)
                return 0;
            deltas.Sort();
            if (deltas.Count > BigNumber)
            {
                deltas.RemoveRange(deltas.Count - SmallNumber, SmallNumber);
                deltas.RemoveRange(0, SmallNumber);
            }
            return deltas[deltas.Count / 2] + _firstDelta;
        }
    }

    static long TimeShiftInMilliseconds => ConfigGeneralVisualization.Instance?.TimeShiftInMilliseconds ?? 0;

    public static void SetIPLoader(RandomIpFromURLLoader? loader) => RandomIpLoader = loader;

    public static T? getTypizedUIStrategy<T>()
        where T : BaseUIStrategy => _uiStrategy as T;

    /// <summary>Stores the network logging switch without telling the transport, which may not exist yet.</summary>
    internal static void PresetNetworkLogging(bool enabled) => _loggingNetworkEnabled = enabled;

    public static void Update()
    {
        UpdateTime();
        UpdateServerTickDelta();
    }

    public static void UpdateTime()
    {
        ClientTick = Clock.RealMilliseconds;
        GameTime = Clock.Time;
    }

    public static void UpdateServerTickDelta()
    {
        ServerTickDelta = ServerTick - _prevServerTick;
        _prevServerTick = ServerTick;
    }

    public static void SyncWithServerTime(long tick)
    {
        UpdateServerDeltaTime(tick);
        _smoothServerDeltaTime = _serverDeltaTime;
    }

    public static void SyncWithServerTimeSmooth(long serverTick) => UpdateServerDeltaTime(serverTick);

    public static void SyncWithServerTimeMedianSmooth() => _serverDeltaTime = ServerDeltaMedian;

    public static void UpdateServerDeltaTime(long tick) => _serverDeltaTime = ClientTick - tick;

    public static void DebugAddSecondToServerTime() => UpdateServerDeltaTime(ServerTick + 1000);

    /// <summary>Moves the smoothed tick towards the real one by at most twice the last frame's duration.</summary>
    public static void UpdateSmoothServerTime()
    {
        var step = (long)MathF.Ceiling(2 * Clock.Delta * 1000);
        _smoothServerDeltaTime += Math.Clamp(_serverDeltaTime - _smoothServerDeltaTime, -step, step);
    }

    public static void InitServerDeltaLog() => _serverDeltas = [];

    /// <summary>Whether battle-time samples have been logged since the battle awoke.</summary>
    public static bool HasServerDeltaSamples => _serverDeltas is { Count: > 0 };

    public static void OutputServerDeltaLog() => _serverDeltas = null;

    /// <summary>Marks why the clock was set again; the reason is not kept.</summary>
    public static void AppendServerDeltaLog(string text) { }

    public static void OnServerBattleTimeReceived(long serverBattleTime)
    {
        if (_serverDeltas is null)
            return;
        var delta = ClientTick - serverBattleTime;
        if (_serverDeltas.Count == 0)
            _firstDelta = delta;
        _serverDeltas.Add(delta - _firstDelta);
    }

    /// <summary>The seconds by which the clock differs from the median of the battle-time samples.</summary>
    public static float GetSyncDelta(long serverTick) => (_serverDeltaTime - ServerDeltaMedian) * 0.001f;

    public static DateTime GetDateFromTicks(long time) => UnixEpoch.AddMilliseconds(time);

    public static long GetLocalTime(long timestamp) => timestamp + TimeShiftInMilliseconds;

    /// <summary>The date to show for a time stamp; the server's mark for "never" gives the empty date.</summary>
    public static DateTime LocalDateByTimestamp(long timestamp) =>
        timestamp == long.MaxValue ? default : DateByTimestamp(timestamp);

    public static DateTime DateByTimestamp(long timestamp) => GetDateFromTicks(GetLocalTime(timestamp));

    public static DateTime DateByTimestampWihtoutZoneOffset(long timestamp) => GetDateFromTicks(timestamp);

    public static long TicksByTimestamp(long timestamp) => DateByTimestamp(timestamp).Ticks;

    public static long LocalTicksByTimestamp(long timestamp) => LocalDateByTimestamp(timestamp).Ticks;
}
