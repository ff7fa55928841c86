using Quorvane.Client.Config;

namespace Quorvane.Client.Core;

/// <summary>Derives the class of packaged resources from the quality level, and tells devices with little memory apart.</summary>
public static class QualityResourcesController
{
    const int LowMemoryMegabytes = 1500;
    const int FrameRate = 60;

    public static readonly string[] qualityLevels = ["QualityLevel1", "QualityLevel2"];
    public static readonly int[] ResourceQualityByGraphicsQuality = [0, 1, 1, 1];
    static readonly SessionLocal<bool> _initedHeld = new();
    static ref bool _inited => ref _initedHeld.Ref;

    static readonly SessionLocal<bool> LowOnMemoryHeld = new();
    public static bool LowOnMemory
    {
        get => LowOnMemoryHeld.Value;
        private set => LowOnMemoryHeld.Value = value;
    }

    static readonly SessionLocal<Observable> QualityLevelObservableHeld = new(() => new());

    /// <summary>Notified whenever the quality may have changed.</summary>
    public static Observable QualityLevelObservable => QualityLevelObservableHeld.Value;

    /// <summary>Raised after the observers of the quality level have heard of a change.</summary>
    public static event Action? QualityUpdated;

    public static void Init()
    {
        if (_inited)
            return;
        _inited = true;
        Scene.OnSceneLoad += OnSceneLoaded;
        Display.RunsInBackground = true;
        SetRefreshRate();
    }

    public static void OnLoginLoaded()
    {
        DebugLog.Info($"SystemInfo.systemMemorySize = {Device.MemoryMegabytes}");
        LowOnMemory = Device.MemoryMegabytes < LowMemoryMegabytes || AppGlobalVariables.EmulateMobile;
    }

    /// <summary>What the device's warning of low memory does; desktops send none, so the developer tools send it.</summary>
    public static void OnLowMemory() => LowOnMemory = true;

    public static int GetGraphicsQualityLevelsCountForDevice() => LowOnMemory ? 1 : 2;

    public static int GetResourceQualityIndByQuality(int level) =>
        AppGlobalVariables.OverridenQualityLevel != -1
            ? AppGlobalVariables.OverridenQualityLevel
            : ResourceQualityByGraphicsQuality[level];

    public static int GetCurrResourceQualityInd() => GetResourceQualityIndByQuality(Quality.Level);

    public static string GetCurrResourceQuality() => qualityLevels[GetCurrResourceQualityInd()];

    public static void UpdateQuality()
    {
        QualityLevelObservable.NotifyObservers();
        QualityUpdated?.Invoke();
    }

    public static void SetRefreshRate() => Display.FrameRateLimit = FrameRate;

    static void OnSceneLoaded(string scene) => UpdateQuality();
}
