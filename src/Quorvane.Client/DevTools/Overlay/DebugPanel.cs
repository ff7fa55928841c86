using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Client.Quests;

namespace Quorvane.Client.DevTools;

/// <summary>
/// The developer overlay: a framed window of tabbed pages over the game (the switch grid in the mobile layout), shown
/// and hidden with the back-quote key. While shown it takes the pointer and the keys from the interface and the base.
/// What it offers depends on the role the server gave the account; the server checks every command again.
/// </summary>
public class DebugPanel : Behaviour
{
    public const Key DebugPanelToggleKey = Key.BackQuote;
    public const Key QuoteKey = Key.Quote;
    public const int SwitchesCountX = 5;
    public const int SwitchesCountY = 8;
    public const int border = 50;
    public const int tabY = 180;
    public const int tabShifts = 10;
    const int GridMargin = 100;
    const int DrawOrder = 0;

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

    static readonly SessionLocal<bool[]?> _switchesHeld = new();
    static ref bool[]? _switches => ref _switchesHeld.Ref;
    static readonly SessionLocal<int> widthHeld = new();
    static ref int width => ref widthHeld.Ref;
    static readonly SessionLocal<int> heightHeld = new();
    static ref int height => ref heightHeld.Ref;
    static ref DebugPanel? _instance => ref InSession<DebugPanel?>.Ref;

    readonly ConsoleLog _debugLog = new();
    readonly List<string> _shownLog = [];
    readonly Action _draw;
    bool _active;
    Camera? _currentCamera;
    string? _currentGuiScene = "UnitTest";
    string _input = "";
    Vector2 scrollPosition;
    Vector2 _scroll;
    FPSCounter _fpsCounter = null!;

    public DebugPanel() => _draw = Draw;

    /// <summary>The panel that woke last.</summary>
    public static DebugPanel? Instance
    {
        get => InSession<DebugPanel?>.Value;
        private set => InSession<DebugPanel?>.Value = value;
    }

    /// <summary>Makes robbery missions drop their generals' data, as if the server had left it out.</summary>
    static readonly SessionLocal<bool> DebugFailToShowRobberyMissionCaptainsHeld = new();
    public static bool DebugFailToShowRobberyMissionCaptains
    {
        get => DebugFailToShowRobberyMissionCaptainsHeld.Value;
        set => DebugFailToShowRobberyMissionCaptainsHeld.Value = value;
    }

    static readonly SessionEvent<Action> OnClearAccountHeld = new();

    /// <summary>Raised when the server announces that the account's data was erased.</summary>
    public static event Action? OnClearAccount
    {
        add => OnClearAccountHeld.Add(value);
        remove => OnClearAccountHeld.Remove(value);
    }

    /// <summary>A building whose model stands in for the power plant's, to look at it in the base.</summary>
    static readonly SessionLocal<EntityType> PowerPlantReplacingModelHeld = new(() => EntityType.None);
    public static EntityType PowerPlantReplacingModel
    {
        get => PowerPlantReplacingModelHeld.Value;
        set => PowerPlantReplacingModelHeld.Value = value;
    }
    static readonly SessionLocal<int> PowerPlantReplacingUpgradeIndHeld = new();
    public static int PowerPlantReplacingUpgradeInd
    {
        get => PowerPlantReplacingUpgradeIndHeld.Value;
        set => PowerPlantReplacingUpgradeIndHeld.Value = value;
    }

    /// <summary>The player whom the pages' requests are about, shared by the pages that name one.</summary>
    static readonly SessionLocal<string> InteractingUserNameHeld = new(() => "CHANGEME3");
    public static string InteractingUserName
    {
        get => InteractingUserNameHeld.Value;
        set => InteractingUserNameHeld.Value = value;
    }

    /// <summary>True while the overlay is shown, when it takes all input.</summary>
    public static bool IsActive
    {
        get => _instance.OrNull() is { _active: true };
        set
        {
            if (_instance.OrNull() is not { } panel)
                return;
            panel._active = value;
            ImmediateGui.TakesInput = value;
            if (WidgetEvents.Main is not { } events)
                return;
            (events.UsesMouse, events.UsesKeyboard, events.UsesTouch) = (!value, !value, !value);
        }
    }

    /// <summary>The role that decides what the overlay offers: a visiting game master is one whatever the account.</summary>
    public static ClientRoleType CurrRole =>
        QVNetwork.GameMasterVisitingAccount ? ClientRoleType.GAME_MASTER
        : PlayerModel.CurrPlayer == null ? ClientRoleType.GAMER
        : AppGlobalVariables.ClientRole;

    public static bool ClientRoleNotLess(ClientRoleType role) => CurrRole >= role;

    public static bool IsDeveloper => CurrRole > ClientRoleType.GAMER;

    /// <summary>The console's lines, oldest first.</summary>
    public ConsoleLog DebugLog => _debugLog;

    /// <summary>The key of the page shown; one that names no page shows the console.</summary>
    public string? CurrentPage
    {
        get => _currentGuiScene;
        set => _currentGuiScene = value;
    }

    /// <summary>The typed command line of the console.</summary>
    public string Input
    {
        get => _input;
        set => _input = value ?? "";
    }

    /// <summary>
    /// The toggles of the switch grid with their places in pixels; none until the table exists. The columns stand
    /// half the spare margin in from the left, so that the grid is centred instead of touching the window's edge.
    /// </summary>
    public static IEnumerable<(int Index, string Label, Rect Cell)> SwitchGrid =>
        _switchesTexts
            .Take(_switches?.Length ?? 0)
            .Select(
                (label, i) =>
                    (
                        i,
                        label,
                        new Rect(
                            GridMargin / 2 + i % SwitchesCountX * width,
                            (1 + i / SwitchesCountX) * height,
                            width,
                            height
                        )
                    )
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

    /// <summary>
    /// Creates the overlay, hidden, unless one is active; in a scene of its own it replaces any other and is shown at
    /// once. Builds without the overlay create nothing.
    /// </summary>
    public static void Init(bool inseparateScene)
    {
        if (!AppGlobalConstants.isUseDebugPanel || (_instance.Exists() && !inseparateScene))
            return;
        if (inseparateScene && _instance.Exists())
        {
            _instance!.SceneObject.DestroyNow();
            _instance = null;
        }
        var holder = new SceneObject("DebugPanel");
        holder.Add<DebugLines>();
        var panel = holder.Add<DebugPanel>();
        _instance ??= panel;
        IsActive = inseparateScene;
        BaseClient.KeepAcrossScenes(holder, destroyOnLogout: false);
    }

    public static void DestroyDebugPanel()
    {
        if (_instance.OrNull() is { } panel)
            panel.SceneObject.DestroyNow();
        _instance = null;
    }

    internal static void RaiseClearAccount() => OnClearAccountHeld.Handlers?.Invoke();

    /// <summary>Writes a typed line to the console; the command line does nothing else.</summary>
    public void ProcessCommand(string input)
    {
        if (!string.IsNullOrEmpty(input))
            _debugLog.Add(input);
    }

    /// <summary>The overlay's way to the server: the recorder hears of the command first.</summary>
    public static void NetworkCommandsProcessorSendToServer(CommandData data, SendToServerResponseDelegate? response)
    {
        UnitTestDebugPanel.OnDebugPanelCommandReceived(data);
        NetworkCommandsProcessor.SendToServer(data, response);
    }

    public static void NetworkCommandsProcessorSendToServer(CommandData data) =>
        NetworkCommandsProcessorSendToServer(data, null);

    protected override void CreateHook()
    {
        Instance = this;
        _fpsCounter = new FPSCounter();
        SceneGUITemplateInstantiator.onInterfaceInstantiated += FindCamera;
        FindCamera();
        if (_instance.Exists() && _instance != this)
        {
            Quorvane.Engine.DebugLog.Warning("DebugPanel is already initialized");
            SceneObject.Destroy();
            return;
        }
        _instance = this;
        if (AppGlobalVariables.MobileUI)
            CreateSwitches(Display.Width, Display.Height);
        ImmediateGui.Register(_draw, DrawOrder);
    }

    protected override void FirstFrameHook()
    {
        BasePage.Prepare();
        Quorvane.Engine.DebugLog.Written += LogCallback;
        CommandProcessor.Instance.RegisterHandler(
            ServerCommand.EraseUserdata,
            new CommandHandler<EraseAccountInfo>(_ => RaiseClearAccount())
        );
    }

    protected override void DestroyHook()
    {
        ImmediateGui.Unregister(_draw);
        SceneGUITemplateInstantiator.onInterfaceInstantiated -= FindCamera;
        if (_instance != this)
            return;
        IsActive = false;
        _instance = null;
        DebugPage.ResetPanelState();
        QuestsPage.ResetPanelState();
        SupportPage.ResetPanelState();
        FightPage.ResetPanelState();
        LordsPage.ResetPanelState();
        NewsPage.ResetPanelState();
        OortPage.ResetPanelState();
        PremiumPage.ResetPanelState();
        Quorvane.Engine.DebugLog.Written -= LogCallback;
        CommandProcessor.Instance.UnregisterHandler(ServerCommand.EraseUserdata);
    }

    protected override void FrameTick()
    {
        if (_instance != this)
            return;
        UnitTestDebugPanel.Update();
        _fpsCounter.Update();
        TutorialDebugPanel.Update();
        OortPage.DrawOortGeometry();
        // An apostrophe or a back-quote typed into a field is text, not the toggle.
        if (
            !WidgetEvents.InputHasFocus
            && !ImmediateGui.HasFocus
            && (QuorvaneInput.GetKeyDown(DebugPanelToggleKey) || QuorvaneInput.GetKeyDown(QuoteKey))
        )
        {
            IsActive = !_active;
            if (_active)
                _scroll = new Vector2(0, float.MaxValue);
        }
        if (!_active)
            return;
        if (QuorvaneInput.GetKeyDown(Key.Enter))
        {
            if (CurrRole == ClientRoleType.GAMER)
                return;
            ProcessCommand(_input);
            _input = "";
        }
        DebugPage.PingTestStep(this);
    }

    void LogCallback(DebugLogLine line) =>
        _debugLog.Add($"{line.Severity}:\n{line.Text}\n{line.Exception?.StackTrace}");

    void FindCamera()
    {
        _currentCamera = Camera.Main ?? Camera.All.FirstOrDefault();
        if (_currentCamera == null)
            Quorvane.Engine.DebugLog.Error("Cannot create DebugPanel, cannot find main camera in scene.");
    }

    void Draw()
    {
        if (!_active || !_currentCamera.Exists() && !FindsCamera())
            return;
        var (w, h) = (_currentCamera!.PixelArea.Width, _currentCamera.PixelArea.Height);
        if (BattleMapConfigEditor.Instance is { } editor)
            editor.DrawGUI();
        else if (AppGlobalVariables.MobileUI)
            DrawSwitches();
        else
            DrawFrame(w, h);
    }

    bool FindsCamera()
    {
        _currentCamera = Camera.Main ?? Camera.All.FirstOrDefault();
        return _currentCamera != null;
    }

    static void DrawSwitches()
    {
        ImmediateGui.Backdrop(new Rect(GridMargin / 2, height, SwitchesCountX * width, (SwitchesCountY - 3) * height));
        foreach (var (index, label, cell) in SwitchGrid)
        {
            if (ImmediateGui.Toggle(cell, GetSwitchEnabled(index), label) != GetSwitchEnabled(index))
                FlipSwitch(index);
        }
    }

    void DrawFrame(float w, float h)
    {
        ImmediateGui.Box(new Rect(border, 40, w - 100, h - 50), "Debug Panel");
        ImmediateGui.BeginArea(new Rect(60, 60, w - 120, h - 200));
        ImmediateGui.Label(
            PlayerModel.CurrPlayer != null
                ? "Curr user role = " + AppGlobalVariables.ClientRole
                : "No curr user = role is not defined"
        );
        DrawFPS();
        for (var row = 1; row <= 2; row++)
        {
            ImmediateGui.BeginHorizontal();
            foreach (var page in OverlayPages.All)
            {
                if (page.Row == row && ClientRoleNotLess(page.LowestRole) && ImmediateGui.Button(page.Caption))
                    _currentGuiScene = page.Key;
            }
            ImmediateGui.EndHorizontal();
        }
        ImmediateGui.EndArea();

        // The page stands inside the frame, and is told the frame's width, so that its text never leaves it.
        var area = new Rect(border + tabShifts, tabY, w - 2 * (border + tabShifts), h - tabY - 20);
        var inner = w - 2 * border;
        ImmediateGui.BeginArea(area);
        scrollPosition = ImmediateGui.BeginScrollView(scrollPosition, area.Width - 10, area.Height - 10);
        var shown = OverlayPages.Find(_currentGuiScene);
        if (shown is null)
            DrawConsole(inner, h);
        else
            shown.Draw(this, inner, h);
        ImmediateGui.EndScrollView();
        ImmediateGui.EndArea();
        if (shown is null)
            DrawConsoleInput(w, h);
    }

    internal void DrawFPS() =>
        ImmediateGui.Label(string.Format(CultureInfo.InvariantCulture, "FPS={0:F2}", _fpsCounter.FPS));

    /// <summary>The console: the frame rate and the whole log since the last "Clear", latest at the bottom.</summary>
    internal void DrawConsole(float w, float h)
    {
        DrawFPS();
        _scroll = ImmediateGui.BeginScrollView(_scroll, w - 60, h - 300);
        _debugLog.CopyTo(_shownLog);
        foreach (var line in _shownLog)
            ImmediateGui.Label(line, w - 80);
        ImmediateGui.EndScrollView();
    }

    void DrawConsoleInput(float w, float h)
    {
        if (!IsDeveloper)
            return;
        // Right-aligned inside the frame, as the page is.
        var right = w - border - tabShifts;
        _input = ImmediateGui.TextField(new Rect(60, h - 90, right - 220, 30), _input);
        if (ImmediateGui.Button(new Rect(right - 150, h - 90, 70, 30), "Send"))
        {
            ProcessCommand(_input);
            _input = "";
        }
        if (ImmediateGui.Button(new Rect(right - 70, h - 90, 70, 30), "Clear"))
            _debugLog.Clear();
    }

    /// <summary>A field that edits a number; a text that is no number leaves it, and the next pass shows it again.</summary>
    public static int NumericTextField(int value, float fieldWidth = 80) =>
        int.TryParse(
            Field(value.ToString(CultureInfo.InvariantCulture), fieldWidth),
            CultureInfo.InvariantCulture,
            out var typed
        )
            ? typed
            : value;

    public static long NumericTextField(long value, float fieldWidth = 80) =>
        long.TryParse(
            Field(value.ToString(CultureInfo.InvariantCulture), fieldWidth),
            CultureInfo.InvariantCulture,
            out var typed
        )
            ? typed
            : value;

    public static float NumericTextField(float value, float fieldWidth = 80) =>
        float.TryParse(
            Field(value.ToString(CultureInfo.InvariantCulture), fieldWidth),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var typed
        )
            ? typed
            : value;

    public static Vector2 Vector2InputField(Vector2 value)
    {
        ImmediateGui.BeginHorizontal();
        ImmediateGui.Label("x = ");
        value.X = NumericTextField(value.X);
        ImmediateGui.Label("y = ");
        value.Y = NumericTextField(value.Y);
        ImmediateGui.EndHorizontal();
        return value;
    }

    /// <summary>A toolbar that wraps after a number of items a line; the chosen item is bold.</summary>
    public static int ToolbarMultiline(int selected, IReadOnlyList<string> items, int maxItemsInLine)
    {
        var result = selected;
        for (var row = 0; row * maxItemsInLine < items.Count; row++)
        {
            ImmediateGui.BeginHorizontal();
            for (var i = row * maxItemsInLine; i < Math.Min(items.Count, (row + 1) * maxItemsInLine); i++)
            {
                ImmediateGui.Bold = i == selected;
                if (ImmediateGui.Button(items[i]))
                    result = i;
            }
            ImmediateGui.Bold = false;
            ImmediateGui.EndHorizontal();
        }
        return result;
    }

    /// <summary>The id of the current player's general at a typed index, or −1.</summary>
    public static long GetLordIdByInd(string text)
    {
        if (!int.TryParse(text, CultureInfo.InvariantCulture, out var index))
            return -1;
        if (PlayerModel.CurrPlayer?.GetGeneralByInd(index) is { } lord && index >= 0)
            return lord.Id;
        Quorvane.Engine.DebugLog.Error("incorrect lord ind");
        return -1;
    }

    /// <summary>The id of the shown player's base at a typed index, or −1.</summary>
    public static long GetBaseIdByInd(string text)
    {
        if (!int.TryParse(text, CultureInfo.InvariantCulture, out var index))
            return -1;
        if (index >= 0 && index < BaseModel.BasesCount)
            return BaseModel.GetBaseIdByInd(index);
        Quorvane.Engine.DebugLog.Error($"incorrect base ind {index}");
        return -1;
    }

    static string Field(string shown, float fieldWidth) => ImmediateGui.TextField(shown, fieldWidth);

    /// <summary>A circle in the plane z = 0 as one segment per unit of radius; under half a unit draws nothing.</summary>
    public static void DrawCircle(Vector2 center, float radius, Color color, float duration) =>
        DrawCircleSegments(center, radius, null, color, duration);

    /// <summary>The segments of <see cref="DrawCircle"/> that start on the normal's side of the centre.</summary>
    public static void DrawHalfCircle(Vector2 center, float radius, Vector2 normal, Color color, float duration) =>
        DrawCircleSegments(center, radius, normal, color, duration);

    /// <summary>An X of two lines across the centre, in the plane parallel to z = 0.</summary>
    public static void DrawCross(Vector3 center, float size, Color color, float duration)
    {
        DebugLines.Line(center + new Vector3(size, size, 0), center + new Vector3(-size, -size, 0), color, duration);
        DebugLines.Line(center + new Vector3(size, -size, 0), center + new Vector3(-size, size, 0), color, duration);
    }

    static void DrawCircleSegments(Vector2 center, float radius, Vector2? normal, Color color, float duration)
    {
        var count = (int)MathF.Round(radius, MidpointRounding.AwayFromZero);
        for (var i = 0; i < count; i++)
        {
            var start = center + radius * Direction(i, count);
            if (normal is { } side && Vector2.Dot(side, start - center) <= 1e-4f * radius)
                continue;
            var end = center + radius * Direction(i + 1, count);
            DebugLines.Line(new Vector3(start, 0), new Vector3(end, 0), color, duration);
        }
    }

    static Vector2 Direction(int index, int count)
    {
        var angle = index * 2 * MathF.PI / count;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }
}
