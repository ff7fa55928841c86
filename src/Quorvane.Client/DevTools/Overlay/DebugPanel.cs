namespace Quorvane.Client.DevTools;

/// <summary>The developer overlay, with its numbered switches that stop parts of the per-frame work.</summary>
public class DebugPanel : Behaviour
{
    public const int SwitchesCountX = 5;
    public const int SwitchesCountY = 8;
    const int GridMargin = 100;

    static readonly string[] _switchesTexts =
    [
        "Skip pool start items",
        "Skip game controller player",
        "Skip small explosions",
        "Skip player update",
        "Dont shou buildings",
        "Skip other updates",
        "Skip tutorial updates",
        "Skip arena updates",
        "Skip player controller updates",
        "Skip player controller updates 2",
        "Skip other bases updates",
        "Skip player update 1",
        "Skip player update 2",
        "Skip player update 3",
        "Skip player update 4",
        "Skip player update 5",
        "Skip player update 6",
        "Skip player update 7",
        "Skip arena faces",
        "Skip cards expiring",
        "Skip general controller update",
        "Skip prem services update",
        "Skip widget hierarchy text",
    ];

    static bool[]? _switches;
    static int width;
    static int height;

    /// <summary>Makes robbery missions drop their generals' data, as if the server had left it out.</summary>
    public static bool DebugFailToShowRobberyMissionCaptains { get; set; }

    /// <summary>Raised when the server announces that the account's data was erased.</summary>
    public static event Action? OnClearAccount;

    /// <summary>True while the overlay is shown, when it takes all input.</summary>
    public static bool IsActive { get; set; }

    /// <summary>A building whose model stands in for the power plant's, to look at it in the base.</summary>
    public static EntityType PowerPlantReplacingModel { get; set; } = EntityType.None;
    public static int PowerPlantReplacingUpgradeInd { get; set; }

    /// <summary>The toggles of the switch grid with their places in pixels; none until the table exists.</summary>
    public static IEnumerable<(int Index, string Label, Rect Cell)> SwitchGrid =>
        _switchesTexts
            .Take(_switches?.Length ?? 0)
            .Select(
                (label, i) =>
                    (i, label, new Rect(i % SwitchesCountX * width, (1 + i / SwitchesCountX) * height, width, height))
            );

    public static bool GetSwitchEnabled(int i) => _switches != null && i >= 0 && i < _switches.Length && _switches[i];

    public static void FlipSwitch(int i) => _switches?[i] ^= true;

    /// <summary>Makes the table once for the whole run, so that the switches outlive a log-out.</summary>
    public static void CreateSwitches(int screenWidth, int screenHeight)
    {
        if (_switches != null)
            return;
        _switches = new bool[_switchesTexts.Length];
        width = (screenWidth - GridMargin) / SwitchesCountX;
        height = (screenHeight - GridMargin) / SwitchesCountY;
    }

    internal static void RaiseClearAccount() => OnClearAccount?.Invoke();

    protected override void CreateHook()
    {
        if (AppGlobalVariables.MobileUI)
            CreateSwitches(Display.Width, Display.Height);
    }
}
