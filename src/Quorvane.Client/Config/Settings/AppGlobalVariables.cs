/*
 * Keeps the session's settings and an estimate of the server's clock. Update samples the device
 * clock into ClientTick, and the sync methods store how far that lies from a server time;
 * ServerTick is then ClientTick minus this offset, unless a replay supplies its own time. A second
 * offset, for drawing, follows the first in small steps through UpdateSmoothServerTime. During a
 * battle, samples logged between InitServerDeltaLog and OutputServerDeltaLog yield a median offset
 * that can replace the current one. State sits in SessionLocal holders, so it belongs to a session
 * and not to the class.
 */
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
    /// <summary>
    /// The sample count above which ServerDeltaMedian trims its log, by SmallNumber at each end. It
    /// must stay above twice SmallNumber, so that samples remain after a trim.
    /// </summary>
    public const int BigNumber = 200;
    public const int SmallNumber = 10;
    public const float accelerationRatio = 3f;
    public const float MaxSpeedForShips = 300f;
    public const float MaxSpeedForBullets = 3000f;

    /// <summary>
    /// Its Kind is Unspecified, and dates computed from it keep that. ToUniversalTime would take
    /// such a date for device-local time and shift it.
    /// </summary>
    public static readonly DateTime UnixEpoch = new(1970, 1, 1);

    /// <summary>
    /// The settings below follow this pattern: a SessionLocal holder, and a ref property onto its
    /// value. Assigning to the property therefore writes into the holder, and a lambda passed to
    /// the holder gives the starting value.
    /// </summary>
    static readonly SessionLocal<bool> _loggingNetworkEnabledHeld = new();
    static ref bool _loggingNetworkEnabled => ref _loggingNetworkEnabledHeld.Ref;
    static readonly SessionLocal<string> _clientLanguageHeld = new(() => "");
    static ref string _clientLanguage => ref _clientLanguageHeld.Ref;
    static readonly SessionLocal<BaseUIStrategy> _uiStrategyHeld = new(() => new());
    static ref BaseUIStrategy _uiStrategy => ref _uiStrategyHeld.Ref;

    /// <summary>
    /// Client tick minus server tick, in milliseconds. With ClientTick at 5,000 and a server time
    /// of 1,000,000 it is -995,000, and ServerTick gives 5,000 + 995,000 = 1,000,000. It is
    /// normally negative, since the client counts from start-up and the server from 1970.
    /// </summary>
    static readonly SessionLocal<long> _serverDeltaTimeHeld = new();
    static ref long _serverDeltaTime => ref _serverDeltaTimeHeld.Ref;
    /// <summary>
    /// The same kind of offset as _serverDeltaTime, but used by SmoothServerTick; it may lag behind
    /// until UpdateSmoothServerTime has closed the gap.
    /// </summary>
    static readonly SessionLocal<long> _smoothServerDeltaTimeHeld = new();
    static ref long _smoothServerDeltaTime => ref _smoothServerDeltaTimeHeld.Ref;
    static readonly SessionLocal<long> _prevServerTickHeld = new();
    static ref long _prevServerTick => ref _prevServerTickHeld.Ref;
    /// <summary>
    /// The offset of the first logged sample. The log holds differences from it, and
    /// ServerDeltaMedian adds it back.
    /// </summary>
    static readonly SessionLocal<long> _firstDeltaHeld = new();
    static ref long _firstDelta => ref _firstDeltaHeld.Ref;
    /// <summary>
    /// Null means that samples are not being logged; an empty list means that logging is on but no
    /// sample has arrived yet.
    /// </summary>
    static readonly SessionLocal<List<long>?> _serverDeltasHeld = new();
    static ref List<long>? _serverDeltas => ref _serverDeltasHeld.Ref;

    static readonly SessionLocal<bool> ForDrennowHeld = new();
    public static ref bool ForDrennow => ref ForDrennowHeld.Ref;
    static readonly SessionLocal<bool> ForPlomtarHeld = new();
    public static ref bool ForPlomtar => ref ForPlomtarHeld.Ref;
    static readonly SessionLocal<bool> ForSarnickHeld = new();
    public static ref bool ForSarnick => ref ForSarnickHeld.Ref;
    static readonly SessionLocal<bool> ForKelpoHeld = new();
    public static ref bool ForKelpo => ref ForKelpoHeld.Ref;
    static readonly SessionLocal<bool> ForMacStoreHeld = new();
    public static ref bool ForMacStore => ref ForMacStoreHeld.Ref;
    static readonly SessionLocal<bool> ForVKwebHeld = new();
    public static ref bool ForVKweb => ref ForVKwebHeld.Ref;
    static readonly SessionLocal<bool> ForOKwebHeld = new();
    public static ref bool ForOKweb => ref ForOKwebHeld.Ref;
    static readonly SessionLocal<bool> ForSteamHeld = new();
    public static ref bool ForSteam => ref ForSteamHeld.Ref;
    static readonly SessionLocal<bool> ForIranBazaarHeld = new();
    public static ref bool ForIranBazaar => ref ForIranBazaarHeld.Ref;

    static readonly SessionLocal<string> VersionNumberHeld = new(() => "2.1.9");
    public static ref string VersionNumber => ref VersionNumberHeld.Ref;
    static readonly SessionLocal<string?> BundleIdHeld = new();
    public static ref string? BundleId => ref BundleIdHeld.Ref;
    static readonly SessionLocal<bool> UnitTestsEnabledHeld = new();
    public static ref bool UnitTestsEnabled => ref UnitTestsEnabledHeld.Ref;
    static readonly SessionLocal<bool> TutorialEnabledHeld = new();
    public static ref bool TutorialEnabled => ref TutorialEnabledHeld.Ref;
    static readonly SessionLocal<bool> UseExternalDLCHeld = new();
    public static ref bool UseExternalDLC => ref UseExternalDLCHeld.Ref;
    static readonly SessionLocal<int> DLCVersionHeld = new(() => 1);
    public static ref int DLCVersion => ref DLCVersionHeld.Ref;
    static readonly SessionLocal<bool> DoNotResendCommandsHeld = new();
    public static ref bool DoNotResendCommands => ref DoNotResendCommandsHeld.Ref;
    static readonly SessionLocal<bool> ExtensiveLoggingHeld = new();
    public static ref bool ExtensiveLogging => ref ExtensiveLoggingHeld.Ref;
    static readonly SessionLocal<int> OverridenQualityLevelHeld = new(() => -1);
    public static ref int OverridenQualityLevel => ref OverridenQualityLevelHeld.Ref;
    static readonly SessionLocal<bool> LogTutorialHeld = new();
    public static ref bool LogTutorial => ref LogTutorialHeld.Ref;
    static readonly SessionLocal<bool> AutoLoginSettingHeld = new();
    public static ref bool AutoLoginSetting => ref AutoLoginSettingHeld.Ref;
    static readonly SessionLocal<bool> MobileUIHeld = new(() => true);
    public static ref bool MobileUI => ref MobileUIHeld.Ref;
    static readonly SessionLocal<bool> EmulateMobileHeld = new();
    public static ref bool EmulateMobile => ref EmulateMobileHeld.Ref;
    static readonly SessionLocal<bool> IAPDisabledHeld = new(() => true);
    public static ref bool IAPDisabled => ref IAPDisabledHeld.Ref;
    static readonly SessionLocal<bool> IAPDebugHeld = new(() => true);
    public static ref bool IAPDebug => ref IAPDebugHeld.Ref;
    static readonly SessionLocal<bool> ZIP_TRAFFICHeld = new();
    public static ref bool ZIP_TRAFFIC => ref ZIP_TRAFFICHeld.Ref;
    static readonly SessionLocal<EntityType> ResourceToLogHeld = new();
    public static ref EntityType ResourceToLog => ref ResourceToLogHeld.Ref;

    static readonly SessionLocal<List<string>?> MasterConfigAdressesHeld = new();
    public static ref List<string>? MasterConfigAdresses => ref MasterConfigAdressesHeld.Ref;
    static readonly SessionLocal<string> VersionForMasterConfigHeld = new(() => "");
    public static ref string VersionForMasterConfig => ref VersionForMasterConfigHeld.Ref;
    static readonly SessionLocal<string> ConfigServerHeld = new(() => "");
    public static ref string ConfigServer => ref ConfigServerHeld.Ref;
    static readonly SessionLocal<int> PortHeld = new();
    public static ref int Port => ref PortHeld.Ref;
    static readonly SessionLocal<int> PolicyServerPortHeld = new(() => 80);
    public static ref int PolicyServerPort => ref PolicyServerPortHeld.Ref;
    static readonly SessionLocal<RandomIpFromURLLoader?> RandomIpLoaderHeld = new();
    public static ref RandomIpFromURLLoader? RandomIpLoader => ref RandomIpLoaderHeld.Ref;
    static readonly SessionLocal<bool> PlayAsGuestHeld = new();
    public static ref bool PlayAsGuest => ref PlayAsGuestHeld.Ref;
    static readonly SessionLocal<bool> NETWORK_DELAY_EMULATION_ENABLEDHeld = new();
    public static ref bool NETWORK_DELAY_EMULATION_ENABLED => ref NETWORK_DELAY_EMULATION_ENABLEDHeld.Ref;
    static readonly SessionLocal<float> NETWORK_DELAY_EMULATIONHeld = new(() => 1.5f);
    public static ref float NETWORK_DELAY_EMULATION => ref NETWORK_DELAY_EMULATIONHeld.Ref;

    static readonly SessionLocal<string?> CurrentLoginHeld = new();
    public static ref string? CurrentLogin => ref CurrentLoginHeld.Ref;
    static readonly SessionLocal<string?> CurrentUserEmailHeld = new();
    public static ref string? CurrentUserEmail => ref CurrentUserEmailHeld.Ref;
    static readonly SessionLocal<ClientRoleType> ClientRoleHeld = new();
    public static ref ClientRoleType ClientRole => ref ClientRoleHeld.Ref;
    static readonly SessionLocal<string?> ClientIdHeld = new();
    public static ref string? ClientId => ref ClientIdHeld.Ref;
    static readonly SessionLocal<AuthType> authTypeHeld = new(() => AuthType.UNKNOWN);
    public static ref AuthType authType => ref authTypeHeld.Ref;

    static readonly SessionLocal<EntityContainer?> PriceForStartSecondConveyourHeld = new();
    public static ref EntityContainer? PriceForStartSecondConveyour => ref PriceForStartSecondConveyourHeld.Ref;

    static readonly SessionLocal<bool> isUseModuleSystemHeld = new();

    /// <summary>Set for the rest of the run once the general visualization document has failed its signature test.</summary>
    public static ref bool isUseModuleSystem => ref isUseModuleSystemHeld.Ref;
    /// <summary>
    /// Exposed without ref, unlike the settings around it: callers can fill the dictionary but
    /// cannot put another in its place.
    /// </summary>
    static readonly SessionLocal<Dictionary<string, string>> ErrorCodesLocalizationHeld = new(() => []);
    public static Dictionary<string, string> ErrorCodesLocalization => ErrorCodesLocalizationHeld.Value;
    static readonly SessionLocal<long> startNotificationBarTimeHeld = new();
    public static ref long startNotificationBarTime => ref startNotificationBarTimeHeld.Ref;
    static readonly SessionLocal<bool> ShowTrajectoriesHeld = new();
    public static ref bool ShowTrajectories => ref ShowTrajectoriesHeld.Ref;
    static readonly SessionLocal<bool> DebugDrawGeometryInBattleHeld = new();
    public static ref bool DebugDrawGeometryInBattle => ref DebugDrawGeometryInBattleHeld.Ref;
    static readonly SessionLocal<long> LastDestinationBaseInTransportationPopupHeld = new();
    public static ref long LastDestinationBaseInTransportationPopup =>
        ref LastDestinationBaseInTransportationPopupHeld.Ref;
    static readonly SessionLocal<long> LastSourceBaseInTransportationPopupHeld = new();
    public static ref long LastSourceBaseInTransportationPopup => ref LastSourceBaseInTransportationPopupHeld.Ref;

    /// <summary>Whether this is a mobile build; the layout follows <see cref="MobileUI"/> instead.</summary>
    public static bool IsMobile => true;

    public static string PlatformWithoutEditor => Device.Platform;

    /// <summary>
    /// The player's setting counts only while MobileUI is on.
    /// </summary>
    public static bool AlternativeFightInterface =>
        SettingsController.GetSetting(SettingsEnum.AlternativeFightInterface) && MobileUI;

    public static List<BaseInfo> AllUserBases => BasesService.instance.AllUserBases;

    /// <summary>The language code; empty until one is chosen.</summary>
    [AllowNull]
    public static string ClientLanguage
    {
        get => _clientLanguage;
        // Null is stored as the empty string. The field is set before the early return, so the
        // getter reports the new language even when nothing is reloaded. Setting "EN" twice
        // reloads nothing the second time, provided that its texts are still there; otherwise the
        // store's language is switched first, and then the embedded configs and the texts are
        // loaded again.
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
            // An unchanged value neither touches QVNetwork nor writes a log line.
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
            // The new strategy must see the old one before the field is overwritten; in the other
            // order it would be handed itself. A null value throws here and leaves the old
            // strategy in place.
            value.ApplyAnotherStrategy(_uiStrategy);
            _uiStrategy = value;
        }
    }

    static readonly SessionLocal<long> ClientTickHeld = new();

    /// <summary>Real milliseconds since start-up, sampled once a frame so that all readers of a frame agree.</summary>
    public static long ClientTick
    {
        get => ClientTickHeld.Value;
        private set => ClientTickHeld.Value = value;
    }

    static readonly SessionLocal<float> GameTimeHeld = new();

    /// <summary>The engine's scaled time in seconds, sampled with <see cref="ClientTick"/>.</summary>
    public static float GameTime
    {
        get => GameTimeHeld.Value;
        private set => GameTimeHeld.Value = value;
    }

    /// <summary>Server milliseconds since the Unix epoch, or the battle time of the replay that is playing.</summary>
    public static long ServerTick => BattleSession.Current.ReplayServerBattleTime ?? ClientTick - _serverDeltaTime;

    /// <summary>The server tick for drawing battles: it walks towards a corrected time instead of jumping.</summary>
    public static long SmoothServerTick =>
        BattleSession.Current.ReplayServerBattleTime ?? ClientTick - _smoothServerDeltaTime;

    static readonly SessionLocal<long> ServerTickDeltaHeld = new();

    /// <summary>How far the server tick moved between the last two frames.</summary>
    public static long ServerTickDelta
    {
        get => ServerTickDeltaHeld.Value;
        private set => ServerTickDeltaHeld.Value = value;
    }

    /// <summary>
    /// Shifted for display, so it must not be compared with time stamps from the server; ServerTick
    /// is the value for that.
    /// </summary>
    public static long LocalServerTick => GetLocalTime(ServerTick);
    /// <summary>
    /// Stays at 1 unless a replay gives its own scale.
    /// </summary>
    public static float TimeScale => BattleSession.Current.ReplayTimeScale ?? 1;
    /// <summary>
    /// Carries no display shift, whereas ShownTime adds the configured one.
    /// </summary>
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
            // Covers both a missing log and an empty one. The 0 is then no measured offset, so
            // callers should ask HasServerDeltaSamples first.
            if (_serverDeltas is not { Count: > 0 } deltas)
                return 0;
            // Sorts the log itself, so the order of arrival is lost. That does no harm to the
            // base, which is kept apart in _firstDelta and not read from the first entry.
            deltas.Sort();
            // With 201 samples the 10 highest and 10 lowest go and 181 stay. The median of this
            // read is unaffected, because index 90 now holds what index 100 held; the trim limits
            // the log and alters only how later samples weigh in.
            if (deltas.Count > BigNumber)
            {
                deltas.RemoveRange(deltas.Count - SmallNumber, SmallNumber);
                deltas.RemoveRange(0, SmallNumber);
            }
            // For an even count this takes the upper of the two middle values: the offsets 0, 2,
            // 5, 9 give 5, and with a _firstDelta of 1,000 the result is 1,005.
            return deltas[deltas.Count / 2] + _firstDelta;
        }
    }

    /// <summary>
    /// Until the visualization config exists the shift is 0, so shown times equal server times.
    /// </summary>
    static long TimeShiftInMilliseconds => ConfigGeneralVisualization.Instance?.TimeShiftInMilliseconds ?? 0;

    public static void SetIPLoader(RandomIpFromURLLoader? loader) => RandomIpLoader = loader;

    /// <summary>
    /// Gives null when the current strategy is not a T, so callers must test the result.
    /// </summary>
    public static T? getTypizedUIStrategy<T>()
        where T : BaseUIStrategy => _uiStrategy as T;

    /// <summary>Stores the network logging switch without telling the transport, which may not exist yet.</summary>
    internal static void PresetNetworkLogging(bool enabled) => _loggingNetworkEnabled = enabled;

    /// <summary>
    /// The order matters: ServerTick is computed from ClientTick, so measuring the delta first
    /// would report the previous frame's movement.
    /// </summary>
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

    /// <summary>
    /// The difference also contains any correction of the clock since the last call, so it can jump
    /// or be negative and is not a pure frame duration.
    /// </summary>
    public static void UpdateServerTickDelta()
    {
        ServerTickDelta = ServerTick - _prevServerTick;
        _prevServerTick = ServerTick;
    }

    /// <summary>
    /// Sets both offsets at once, so the drawn time jumps to the server's. SyncWithServerTimeSmooth
    /// changes only the real one and leaves the drawn time to catch up through
    /// UpdateSmoothServerTime.
    /// </summary>
    public static void SyncWithServerTime(long tick)
    {
        UpdateServerDeltaTime(tick);
        _smoothServerDeltaTime = _serverDeltaTime;
    }

    public static void SyncWithServerTimeSmooth(long serverTick) => UpdateServerDeltaTime(serverTick);

    /// <summary>
    /// Needs logged samples: without them the median is 0, and ServerTick would fall back to the
    /// bare ClientTick.
    /// </summary>
    public static void SyncWithServerTimeMedianSmooth() => _serverDeltaTime = ServerDeltaMedian;

    /// <summary>
    /// Measures against the ClientTick of the last UpdateTime and not the present moment, so that
    /// ServerTick equals the given tick for the rest of that frame outside a replay.
    /// </summary>
    public static void UpdateServerDeltaTime(long tick) => _serverDeltaTime = ClientTick - tick;

    /// <summary>
    /// Outside a replay this lowers the offset by 1,000 and so moves ServerTick one second ahead.
    /// </summary>
    public static void DebugAddSecondToServerTime() => UpdateServerDeltaTime(ServerTick + 1000);

    /// <summary>Moves the smoothed tick towards the real one by at most twice the last frame's duration.</summary>
    public static void UpdateSmoothServerTime()
    {
        // Clock.Delta is in seconds and the step in milliseconds: a frame of 0.025 gives a step of
        // 50, so a gap of 120 closes in moves of 50, 50 and 20. Rounding up keeps the step at 1 or
        // more for very short frames, so the gap still shrinks.
        var step = (long)MathF.Ceiling(2 * Clock.Delta * 1000);
        _smoothServerDeltaTime += Math.Clamp(_serverDeltaTime - _smoothServerDeltaTime, -step, step);
    }

    /// <summary>
    /// Starts a fresh log and drops earlier samples. Battle times received before this call are
    /// ignored.
    /// </summary>
    public static void InitServerDeltaLog() => _serverDeltas = [];

    /// <summary>Whether battle-time samples have been logged since the battle awoke.</summary>
    public static bool HasServerDeltaSamples => _serverDeltas is { Count: > 0 };

    /// <summary>
    /// Ends the logging by discarding the list; the median reads 0 from then on, so it must be used
    /// before this call.
    /// </summary>
    public static void OutputServerDeltaLog() => _serverDeltas = null;

    /// <summary>Marks why the clock was set again; the reason is not kept.</summary>
    public static void AppendServerDeltaLog(string text) { }

    public static void OnServerBattleTimeReceived(long serverBattleTime)
    {
        if (_serverDeltas is null)
            return;
        var delta = ClientTick - serverBattleTime;
        // The first sample becomes the base and is stored as 0. Offsets of 5,000 and then 5,012
        // are logged as 0 and 12.
        if (_serverDeltas.Count == 0)
            _firstDelta = delta;
        _serverDeltas.Add(delta - _firstDelta);
    }

    /// <summary>The seconds by which the clock differs from the median of the battle-time samples.</summary>
    public static float GetSyncDelta(long serverTick) => (_serverDeltaTime - ServerDeltaMedian) * 0.001f;

    /// <summary>
    /// Takes milliseconds since 1970, not .NET ticks. A value beyond the range of DateTime, such as
    /// long.MaxValue, throws.
    /// </summary>
    public static DateTime GetDateFromTicks(long time) => UnixEpoch.AddMilliseconds(time);

    public static long GetLocalTime(long timestamp) => timestamp + TimeShiftInMilliseconds;

    /// <summary>The date to show for a time stamp; the server's mark for "never" gives the empty date.</summary>
    public static DateTime LocalDateByTimestamp(long timestamp) =>
        timestamp == long.MaxValue ? default : DateByTimestamp(timestamp);

    /// <summary>
    /// Has no check for the "never" mark, so long.MaxValue throws here; use LocalDateByTimestamp
    /// where that mark can occur.
    /// </summary>
    public static DateTime DateByTimestamp(long timestamp) => GetDateFromTicks(GetLocalTime(timestamp));

    public static DateTime DateByTimestampWihtoutZoneOffset(long timestamp) => GetDateFromTicks(timestamp);

    /// <summary>
    /// Returns .NET ticks, units of 100 nanoseconds counted from year 1, whereas the argument is in
    /// milliseconds since 1970. The display shift is included.
    /// </summary>
    public static long TicksByTimestamp(long timestamp) => DateByTimestamp(timestamp).Ticks;

    /// <summary>
    /// Gives 0 for long.MaxValue, because the empty date has no ticks, where TicksByTimestamp would
    /// throw.
    /// </summary>
    public static long LocalTicksByTimestamp(long timestamp) => LocalDateByTimestamp(timestamp).Ticks;
}
