using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Core;

/// <summary>Keeps each player's settings in the preference store, announces their changes and applies the graphics quality.</summary>
public static class SettingsController
{
    /// <summary>What keeps the frame-rate watchdog from proposing another quality, besides its own reasons; the features add theirs at start.</summary>
    public static List<Func<bool>> WatchdogPauses { get; } = [];

    /// <summary>Raised when a change of quality reloads the resources, before the cameras stop.</summary>
    public static event Action? ResourcesReloading;

    /// <summary>Raised when a change of quality reloads the resources, for the atlases to follow it.</summary>
    public static event Action? AtlasesReloading;

    static readonly SettingsEnum[] _platformDependantSettings =
    [
        SettingsEnum.SelectedQualityLevel,
        SettingsEnum.AdvancedEffects,
        SettingsEnum.QualityChosenByPlayer,
    ];
    static readonly SessionLocal<QualityWatchdog> _watchdogHeld = new(() => new());
    static QualityWatchdog _watchdog => _watchdogHeld.Value;
    static readonly SessionLocal<FPSCounter?> _fpsCounterForShowingHeld = new();
    static ref FPSCounter? _fpsCounterForShowing => ref _fpsCounterForShowingHeld.Ref;
    static readonly SessionLocal<FPSCounter?> _fpsCounterPresizeHeld = new();
    static ref FPSCounter? _fpsCounterPresize => ref _fpsCounterPresizeHeld.Ref;
    static readonly SessionLocal<bool> _dontShowChangeFPSHeld = new();
    internal static ref bool _dontShowChangeFPS => ref _dontShowChangeFPSHeld.Ref;

    static readonly SessionLocal<int> _pendingProposalHeld = new();

    /// <summary>A proposal of another quality level waiting for the other windows to close: +1 higher, -1 lower.</summary>
    static ref int _pendingProposal => ref _pendingProposalHeld.Ref;

    static readonly SessionEvent<Action> OnQualityLevelChangedHeld = new();
    public static event Action? OnQualityLevelChanged
    {
        add => OnQualityLevelChangedHeld.Add(value);
        remove => OnQualityLevelChangedHeld.Remove(value);
    }
    static readonly SessionEvent<Action> OnResolutionScreenChangeHeld = new();
    public static event Action? OnResolutionScreenChange
    {
        add => OnResolutionScreenChangeHeld.Add(value);
        remove => OnResolutionScreenChangeHeld.Remove(value);
    }
    static readonly SessionEvent<Action<SettingsEnum>> OnSettingChangedHeld = new();
    public static event Action<SettingsEnum>? OnSettingChanged
    {
        add => OnSettingChangedHeld.Add(value);
        remove => OnSettingChangedHeld.Remove(value);
    }

    public static float FPS => _fpsCounterForShowing?.FPS ?? 0;

    static int HighestQualityLevel => QualityResourcesController.GetGraphicsQualityLevelsCountForDevice() - 1;

    static bool WatchdogStandsBy =>
        _dontShowChangeFPS
        || Scene.CurrentScene != Scene.Base
        || Scene.IsSceneChanging
        || WatchdogPauses.Exists(pauses => pauses())
        || QualityConfirmationPopup.Shown
        || Quality.Level == GetSettingInt(SettingsEnum.QualityChosenByPlayer, -1);

    /// <summary>
    /// Records the level that the player has settled on himself, by choosing it in the settings or by answering a
    /// proposal: the watchdog asks no more about it, on this device and after a restart as well.
    /// </summary>
    public static void OnQualityChosenByPlayer(int level)
    {
        _pendingProposal = 0;
        SetSetting(SettingsEnum.QualityChosenByPlayer, level);
    }

    static readonly SessionLocal<Dictionary<SettingsEnum, (string Owner, string Key)>> _keysHeld = new(() => []);

    /// <summary>The last key made for each setting and whose it was: the map reads settings for each of its objects.</summary>
    static Dictionary<SettingsEnum, (string Owner, string Key)> _keys => _keysHeld.Value;

    public static string GetSettingKey(SettingsEnum setting)
    {
        var owner = _platformDependantSettings.Contains(setting) ? Device.Platform : PlayerModel.CurrPlayerName;
        if (_keys.TryGetValue(setting, out var known) && known.Owner == owner)
            return known.Key;
        var key = $"{owner}_{setting}";
        _keys[setting] = (owner, key);
        return key;
    }

    public static bool GetSetting(SettingsEnum setting) =>
        Preferences.GetString(GetSettingKey(setting)) == bool.TrueString;

    public static int GetSettingInt(SettingsEnum setting) => Preferences.GetInt(GetSettingKey(setting));

    public static int GetSettingInt(SettingsEnum setting, int fallback) =>
        Preferences.GetInt(GetSettingKey(setting), fallback);

    public static void SetSetting(SettingsEnum setting, bool value)
    {
        Preferences.SetString(GetSettingKey(setting), value.ToString());
        OnSettingChangedHeld.Handlers?.Invoke(setting);
    }

    public static void SetSetting(SettingsEnum setting, int value)
    {
        Preferences.SetInt(GetSettingKey(setting), value);
        OnSettingChangedHeld.Handlers?.Invoke(setting);
    }

    public static void InitSetting(SettingsEnum setting, bool defaultValue)
    {
        if (!Preferences.Has(GetSettingKey(setting)))
            SetSetting(setting, defaultValue);
    }

    public static void InitSetting(SettingsEnum setting, int defaultValue)
    {
        if (!Preferences.Has(GetSettingKey(setting)))
            SetSetting(setting, defaultValue);
    }

    /// <summary>The quality level that the login scene will apply, as far as the stored settings tell before it.</summary>
    public static int StoredQualityLevel =>
        Math.Clamp(
            GetSettingInt(SettingsEnum.SelectedQualityLevel, Math.Min(1, HighestQualityLevel)),
            0,
            Quality.Presets.Count - 1
        );

    /// <summary>Applies the stored quality level, and tells whether that has started a reload of the scene.</summary>
    public static bool OnLoginSceneLoaded()
    {
        _fpsCounterForShowing = new FPSCounter();
        _fpsCounterPresize = new FPSCounter { updateInterval = 0.1f };
        var defaultLevel = Math.Min(1, HighestQualityLevel);
        DebugLog.Info($"Default quality level for this device is {defaultLevel}");
        InitSetting(SettingsEnum.SelectedQualityLevel, defaultLevel);
        return SetQuality(GetSettingInt(SettingsEnum.SelectedQualityLevel));
    }

    public static void OnLogin()
    {
        foreach (var (setting, value) in Defaults(ConfigGeneralVisualization.Instance!))
        {
            if (value is bool flag)
                InitSetting(setting, flag);
            else
                InitSetting(setting, (int)value);
        }
        OnSettingChangedHeld.Handlers?.Invoke(SettingsEnum.None);
    }

    public static bool SetQuality(int index) => SetQuality(index, Display.Width, Display.Height, Display.FullScreen);

    /// <summary>Applies a quality level and a screen mode, and tells whether that has started a reload of the scene.</summary>
    public static bool SetQuality(int index, int width, int height, bool fullScreen)
    {
        index = Math.Clamp(index, 0, Quality.Presets.Count - 1);
        var reload = ApplyingQualityLevelChangesResourceQuality(index) && Scene.CurrentScene != Scene.Login;
        Quality.Level = index;
        SetSetting(SettingsEnum.SelectedQualityLevel, index);
        OnQualityLevelChangedHeld.Handlers?.Invoke();
        if (fullScreen != Display.FullScreen)
            Display.FullScreen = fullScreen;
        if (width != Display.Width || height != Display.Height)
            Display.Resize(width, height);
        QualityResourcesController.UpdateQuality();
        OnResolutionScreenChangeHeld.Handlers?.Invoke();
        if (reload)
            ReloadResources();
        return reload;
    }

    public static bool ApplyingQualityLevelChangesResourceQuality(int level) =>
        QualityResourcesController.GetResourceQualityIndByQuality(level)
        != QualityResourcesController.GetCurrResourceQualityInd();

    /// <summary>Measures the frame rate, and proposes another quality level when it has long been too low or high.</summary>
    public static void Update()
    {
        _fpsCounterForShowing?.Update();
        _fpsCounterPresize?.Update();
        if (_pendingProposal != 0)
        {
            ProposeWhenFree();
            return;
        }
        if (_fpsCounterPresize == null || WatchdogStandsBy || ConfigGeneralVisualization.Instance is not { } config)
        {
            _watchdog.Reset();
            return;
        }

        var limits = new QualityWatchdog.Limits(
            config.SmallFPSTreshold,
            config.SmallFPSDuration,
            config.BigFPSTreshold,
            config.BigFPSDuration
        );
        var step = _watchdog.Watch(_fpsCounterPresize.FPS, Clock.Delta, Quality.Level, HighestQualityLevel, limits);
        if (step == 0)
            return;
        if (GetSetting(SettingsEnum.ShowChangeQualityBecauseOfFPS))
            Propose(step);
        else
            _dontShowChangeFPS = true;
    }

    /// <summary>
    /// Asks about another quality level, but only over no other window and once the player has stopped pressing:
    /// opening over a window, or under a press on its way, it would take the click that the player was giving there.
    /// </summary>
    internal static void Propose(int step)
    {
        _pendingProposal = step;
        ProposeWhenFree();
    }

    static void ProposeWhenFree()
    {
        if (WatchdogStandsBy || ClientInterface.Current.OpenedPopupsCount > 0 || !WidgetEvents.HasStoppedPressing)
            return;
        QualityConfirmationPopup.Show(higher: _pendingProposal > 0);
        _pendingProposal = 0;
    }

    static void ReloadResources()
    {
        ResourcesReloading?.Invoke();
        Camera.Main?.Enabled = false;
        WidgetEvents.MainCamera?.Enabled = false;
        AtlasesReloading?.Invoke();
        if (BaseModel.LoggedIn)
            BaseModel.ReenterBaseScene();
        else
            Scene.LoadScene(Scene.Login, canLoadFromSameScene: true);
    }

    static (SettingsEnum Setting, object Value)[] Defaults(ConfigGeneralVisualization config) =>
        [
            (SettingsEnum.OortShowEnemies, true),
            (SettingsEnum.OortShowAllies, true),
            (SettingsEnum.OortShowAgressions, true),
            (SettingsEnum.OortShowClan, true),
            (SettingsEnum.OortShowOwn, true),
            (SettingsEnum.OortShowAsteroidNames, true),
            (SettingsEnum.OortShowLordsNames, true),
            (SettingsEnum.OortShowCoo, true),
            (SettingsEnum.OortShowAI, true),
            (SettingsEnum.OortShowGrid, false),
            (SettingsEnum.OortShowStarbaseOff, false),
            (SettingsEnum.SelectedQualityLevel, HighestQualityLevel),
            (SettingsEnum.AdvancedEffects, false),
            (SettingsEnum.ShowChangeQualityBecauseOfFPS, true),
            (SettingsEnum.ShowFPS, false),
            (SettingsEnum.ChatJoinMessagesMuted, config.ChatJoinMessagesMutedByDefault),
            (SettingsEnum.ChatSystemMessagesMuted, config.ChatSystemMessagesMutedByDefault),
            (SettingsEnum.ChatOtherLangsMuted, config.ChatOtherLangsMutedByDefault),
            (SettingsEnum.PresetsShown, false),
            (SettingsEnum.MissionsTypesFilter, 255),
            (SettingsEnum.MissionsStatusFilter, 0),
            (SettingsEnum.ShownBattleTrajectoriesCount, 0),
            (SettingsEnum.AlternativeFightInterface, true),
            (SettingsEnum.TrajectoryInFight, true),
            (SettingsEnum.BattleFullscreenMode, false),
            (SettingsEnum.BattleLobbySelectedTab, 0),
            (SettingsEnum.BattleLobbySelectedBattleModePvE, -2),
            (SettingsEnum.BattleLobbySelectedBattleModePvP, -2),
            (SettingsEnum.BattleResetWeaponAfterShot, false),
            (SettingsEnum.MoveScreenArrowBorders, true),
            (SettingsEnum.RatingFilter, 0),
            (SettingsEnum.RatingSortedColumn, 9),
            (SettingsEnum.RatingSortAscending, false),
            (SettingsEnum.RatingOffset, -1),
            (SettingsEnum.RatingTab, 2),
        ];
}
